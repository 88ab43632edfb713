/*
 * Builds the playable demo in one call: camera and sky, dunes, ball, then interface. The order
 * matters, because the camera follow needs the ball's transform and the button needs its DemoBall.
 * Dune colliders and dune pictures both come from DemoDunes.Height, so what the ball touches
 * matches what is drawn. Pictures are painted at build time by DemoArt, whose rows count from the
 * top while the pixel arrays start at the bottom row.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A first playable look at the world: dunes, a rolling ball, a following camera, a label and a button.</summary>
public static class DemoScene
{
    /// <summary>
    /// Shared by the dune, ball and button pictures. A 6-unit dune piece becomes 600 pixels wide;
    /// doubling this would quadruple the dune pixels painted at start-up.
    /// </summary>
    const int PixelsPerUnit = 100;
    /// <summary>
    /// Height(0.5) is about 1.16, so the ball starts near y 2.66. With its radius of 0.32 it begins
    /// clear of the ground and drops onto it.
    /// </summary>
    static readonly Vector2 BallStart = new(0.5f, DemoDunes.Height(0.5f) + 1.5f);

    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camera.AddComponent<Camera>();
        cam.orthographicSize = 5f;
        cam.backgroundColor = Color.FromBytes(70, 150, 230);
        camera.transform.position = new Vector3(BallStart.X, BallStart.Y, -10f);

        var sky = new GameObject("Sky");
        sky.transform.SetParent(camera.transform, false);
        // Local to the camera at z -10, so the sky lies at world z 0.5, beyond the dunes at z 0,
        // and travels with the camera.
        sky.transform.localPosition = new Vector3(0f, 0f, 10.5f);
        // Four columns at 12.8 pixels a unit are 0.3125 units, stretched to 25 wide. The 1.05
        // makes the height 10.5, half a unit more than the view.
        sky.transform.localScale = new Vector3(80f, 1.05f, 1f);
        var skyRenderer = sky.AddComponent<SpriteRenderer>();
        // 12.8 pixels a unit: the 128 rows span the 10 units the camera sees; stretched sideways for wide windows.
        skyRenderer.sprite = Paint("Sky", 4, 128, DemoArt.Sky, 12.8f);
        skyRenderer.sortingOrder = -100;

        BuildDunes();
        var ball = BuildBall();

        var follow = camera.AddComponent<DemoCameraFollow>();
        follow.target = ball.transform;

        BuildInterface(ball.GetComponent<DemoBall>()!);
    }

    /// <summary>
    /// Works in two passes: a piece's right neighbour does not exist while the piece is being made,
    /// so the colliders are collected first and linked at the end.
    /// </summary>
    static void BuildDunes()
    {
        var pieces = new EdgeCollider2D[DemoDunes.PieceCount];
        for (int i = 0; i < DemoDunes.PieceCount; i++)
        {
            var piece = new GameObject("Dune " + i);
            float x0 = i * DemoDunes.PieceWidth;
            var surface = DemoDunes.Surface(i);
            // Each piece gets its own box, from 0.2 above its highest surface point to 6 below its
            // lowest, so picture heights differ between pieces.
            float top = surface.Max(p => p.Y) + 0.2f;
            float bottom = surface.Min(p => p.Y) - 6f;
            piece.transform.position = new Vector3(x0, bottom, 0f);

            var edge = piece.AddComponent<EdgeCollider2D>();
            // Surface gives world points; subtracting the piece's position makes them local, with
            // x running from 0 to 6. Without this the position would count twice.
            edge.points = surface.Select(p => new Vector2(p.X - x0, p.Y - bottom)).ToArray();
            pieces[i] = edge;

            int w = (int)(DemoDunes.PieceWidth * PixelsPerUnit), h = (int)MathF.Ceiling((top - bottom) * PixelsPerUnit);
            var texture = new Texture2D(w, h) { name = "Dune " + i };
            var pixels = new Color[w * h];
            for (int x = 0; x < w; x++)
            {
                // The surface's height in rows above the box's bottom, sampled at the pixel's
                // centre. If it is 600 in a picture 800 rows high, the painter gets a surface
                // depth of 200 from the top.
                float surfaceRow = (DemoDunes.Height(x0 + (x + 0.5f) / PixelsPerUnit) - bottom) * PixelsPerUnit;
                // Adding i * w carries the column count on from piece to piece, so the grain does
                // not repeat in each one.
                for (int y = 0; y < h; y++)
                    pixels[y * w + x] = DemoArt.Dune(i * w + x, h - 1 - y, h - surfaceRow, 7);
            }
            texture.SetPixels(pixels);
            texture.Apply();
            var renderer = piece.AddComponent<SpriteRenderer>();
            renderer.sprite = Sprite.Create(texture, new Rect(0, 0, w, h), Vector2.Zero, PixelsPerUnit);
        }
        // The first piece has no left neighbour and the last no right one, so they pass null
        // there.
        for (int i = 0; i < pieces.Length; i++)
            pieces[i].SetAdjacent(i > 0 ? pieces[i - 1] : null, i + 1 < pieces.Length ? pieces[i + 1] : null);
    }

    static GameObject BuildBall()
    {
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(BallStart.X, BallStart.Y, 0f);
        var body = ball.AddComponent<Rigidbody2D>();
        body.interpolation = RigidbodyInterpolation2D.Interpolate;
        var circle = ball.AddComponent<CircleCollider2D>();
        circle.radius = 0.32f;
        var renderer = ball.AddComponent<SpriteRenderer>();
        // 64 pixels at 100 a unit make 0.64 units, exactly twice the collider's radius. Change the
        // two together, or the ball will seem to float or sink.
        renderer.sprite = Paint("Ball", 64, 64, (x, y, w, _) => DemoArt.Ball(x, y, w), PixelsPerUnit);
        renderer.sortingOrder = 10;
        var trail = ball.AddComponent<TrailRenderer>();
        trail.time = 0.6f;
        trail.startWidth = 0.35f;
        trail.endWidth = 0f;
        trail.startColor = new Color(1f, 1f, 1f, 0.7f);
        trail.endColor = new Color(1f, 1f, 1f, 0f);
        trail.sortingOrder = 5;
        // DemoBall.Awake looks up the Rigidbody2D, so the body is added earlier. Restart returns
        // the ball to start, which would otherwise be the origin.
        ball.AddComponent<DemoBall>().start = BallStart;
        return ball;
    }

    static void BuildInterface(DemoBall ball)
    {
        var canvasObject = new GameObject("Canvas");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();

        var label = Element("Title", canvasObject.transform, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(1000f, 220f));
        var text = label.AddComponent<Text>();
        text.text = "TAVIKRIDE\nhold to push the ball down";
        text.fontSize = 64;
        text.lineSpacing = 1.3f;
        text.fontStyle = FontStyle.Bold;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        // DemoBall ignores a hold while the pointer is over the interface, so the title must not
        // count as a pointer target.
        text.raycastTarget = false;

        var buttonObject = Element("Again", canvasObject.transform, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(520f, 150f));
        var face = buttonObject.AddComponent<Image>();
        // 104 by 30 pixels shown at 520 by 150 is a scale of 5 both ways, which keeps the corners
        // round.
        face.sprite = Paint("Button", 104, 30, (x, y, w, h) => DemoArt.Panel(x, y, w, h, 12), PixelsPerUnit);
        face.color = Color.FromBytes(232, 64, 60);
        var button = buttonObject.AddComponent<Button>();
        button.onClick.AddListener(ball.Restart);

        var caption = Element("Caption", buttonObject.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(520f, 150f));
        var captionText = caption.AddComponent<Text>();
        captionText.text = "Roll again";
        captionText.fontSize = 56;
        captionText.fontStyle = FontStyle.Bold;
        captionText.alignment = TextAnchor.MiddleCenter;
        captionText.color = Color.white;
        captionText.raycastTarget = false;
    }

    /// <summary>
    /// Both anchors are the same point, so size is the element's real size and position runs from
    /// that point to its centre. The title, 220 high and 150 below the top edge, spans 40 to 260
    /// below it.
    /// </summary>
    static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        var rt = go.AddComponent<RectTransform>();
        rt.SetParent(parent, false);
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return go;
    }

    /// <summary>A texture painted by a function of (x, y from the top, width, height).</summary>
    static Sprite Paint(string name, int w, int h, Func<int, int, int, int, Color> paint, float pixelsPerUnit)
    {
        var texture = new Texture2D(w, h) { name = name };
        var pixels = new Color[w * h];
        // Array row 0 is the bottom one, so it is painted as row h - 1: with 64 rows, row 0 asks
        // the painter for row 63.
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                pixels[y * w + x] = paint(x, h - 1 - y, w, h);
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, pixelsPerUnit);
    }
}
