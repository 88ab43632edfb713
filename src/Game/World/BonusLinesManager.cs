using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The height lines in the sky: the first climb through each pays points and shows its message,
/// and falling below the bottom line arms all three again. Only the bottom line is drawn; it
/// fades in and out with the runs.
/// </summary>
public sealed class BonusLinesManager : SingleInstance<BonusLinesManager>
{
    const float FadeSeconds = 0.5f;
    /// <summary>Past both edges of the view, so a turn of the zoom never shows the line's ends.</summary>
    const float SpanMargin = 1.25f;

    public Transform? bottomLine;
    public Transform? topLine;
    public Transform? skyLine;
    public SpriteRenderer? bottomLineSprite;
    public Color bottomLineSpriteStartColor;
    public Color bottomLineFadeColor;
    public bool bottomTaken;
    public bool topTaken;
    public bool skyTaken;

    public override void Awake()
    {
        base.Awake();
        var line = BottomSprite;
        bottomLineSpriteStartColor = line.color;
        var c = line.color;
        c.a = 0f;
        bottomLineFadeColor = c;
        HideRenderer(topLine);
        HideRenderer(skyLine);
    }

    public override void Start() => BottomSprite.color = bottomLineFadeColor;

    public override void Update()
    {
        var cam = Camera.main ?? throw new InvalidOperationException($"'{name}' needs a main camera");
        var bottom = Line(bottomLine, nameof(bottomLine));
        SpanView(bottom, cam);

        float y = (BallManager.instance ?? throw new InvalidOperationException($"'{name}' needs the ball")).transform.position.Y;
        float bottomY = bottom.position.Y;
        if (y > bottomY && !bottomTaken)
        {
            bottomTaken = true;
            TakeBottomLine();
        }
        if (y > Line(topLine, nameof(topLine)).position.Y && !topTaken)
        {
            topTaken = true;
            TakeTopLine();
        }
        if (y > Line(skyLine, nameof(skyLine)).position.Y && !skyTaken)
        {
            skyTaken = true;
            TakeSkyLine();
        }
        if (y < bottomY && bottomTaken)
        {
            bottomTaken = false;
            topTaken = false;
            skyTaken = false;
        }
    }

    /// <summary>Keeps the drawn line under the camera and as wide as the view, whatever its zoom and shape.</summary>
    void SpanView(Transform bottom, Camera cam)
    {
        var p = bottom.position;
        bottom.position = new Vector3(cam.transform.position.X, p.Y, p.Z);
        var sprite = BottomSprite.sprite ?? throw new InvalidOperationException($"'{name}' has no bottom line picture");
        float width = cam.viewBounds.size.X * SpanMargin;
        var s = bottom.localScale;
        bottom.localScale = new Vector3(width / sprite.bounds.size.X, s.Y, s.Z);
    }

    public void TakeBottomLine() => Messages.instance.TriggerPointMessage(getBonus(1));

    public void TakeTopLine() => Messages.instance.TriggerSkyMessage(getBonus(2), 1);

    public void TakeSkyLine() => Messages.instance.TriggerSkyMessage(getBonus(4), 2);

    /// <summary>Pays the line's factor times the latest landing's multiplier, at least once the factor.</summary>
    public int getBonus(int multiplier)
    {
        int points = multiplier * Mathf.Clamp(BallManager.instance.lastLandingBonus, 1, 999);
        GameEventsCollection.instance.IncreasePoint(points);
        return points;
    }

    /// <summary>Fades the bottom line in (true) or out (false) over half a second.</summary>
    public void FadeBottomLine(bool inOut) => StartCoroutine(fadeBottomLineAnimation(inOut));

    IEnumerator fadeBottomLineAnimation(bool inOut)
    {
        float t = 0f;
        var a = inOut ? bottomLineFadeColor : bottomLineSpriteStartColor;
        var b = inOut ? bottomLineSpriteStartColor : bottomLineFadeColor;
        var line = BottomSprite;
        while (t <= 1f)
        {
            line.color = Color.Lerp(a, b, t);
            yield return WaitForEndOfFrame.Instance;
            t += Time.deltaTime / FadeSeconds;
        }
    }

    SpriteRenderer BottomSprite => bottomLineSprite ?? throw new InvalidOperationException($"'{name}' has no bottom line sprite");

    Transform Line(Transform? line, string field) => line ?? throw new InvalidOperationException($"'{name}' has no {field} set");

    static void HideRenderer(Transform? line)
    {
        var r = line?.GetComponent<SpriteRenderer>();
        if (r != null) r.enabled = false;
    }
}
