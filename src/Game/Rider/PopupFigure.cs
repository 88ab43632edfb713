using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Builds the pop-up Tavik: a big Tavik in the default outfit waiting out of sight under the bottom
/// edge of the low view, with a speech bubble for each reaction.
/// </summary>
public static class PopupFigure
{
    /// <summary>The bottom edge of the view while the ball rides low.</summary>
    public const float Height = RiderSetup.CameraLowY - RiderSetup.CameraLowSize;
    /// <summary>Right of the view's middle, clear of the ball riding left of it.</summary>
    const float Aside = 1.4f;
    const float Scale = 1.7f;
    const float BubbleScale = 0.6f;
    const int Order = 40;

    public static SupriseTaviks Build(float x)
    {
        var root = new GameObject(SceneNames.SupriseTaviks) { layer = TaviksAnimator.RiderLayer };
        root.transform.position = new Vector3(x, Height, 0f);
        var body = root.AddComponent<Rigidbody2D>();
        body.bodyType = RigidbodyType2D.Kinematic;

        var figure = Child(root.transform, "Figure", new Vector2(Aside, PopupClips.Down));
        figure.localScale = new Vector3(Scale, Scale, 1f);
        string id = OutfitCatalog.DefaultId;
        Picture(figure, "RightArm", TavikArt.ShoulderRight, "R_Arm_" + id, Order);
        Picture(figure, "Chest", Vector2.Zero, "Chest_" + id, Order + 1);
        Picture(figure, "LeftArm", TavikArt.ShoulderLeft, "L_Arm_" + id, Order + 2);
        Bubble(figure, "Exclaim", PopupArt.Exclaim);
        Bubble(figure, "UpThere", PopupArt.UpThere);

        root.AddComponent<Animator>().runtimeAnimatorController = PopupClips.Controller;
        return root.AddComponent<SupriseTaviks>();
    }

    static void Bubble(Transform figure, string name, Sprite sprite)
    {
        var at = Child(figure, name, new Vector2(0.3f, 0.8f));
        at.localScale = new Vector3(BubbleScale, BubbleScale, 1f);
        var r = at.gameObject.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = Order + 3;
        r.gameObject.SetActive(false);
    }

    static void Picture(Transform parent, string name, Vector2 at, string sprite, int order)
    {
        var r = Child(parent, name, at).gameObject.AddComponent<SpriteRenderer>();
        r.sprite = OutfitSheet.Sheet.Get(sprite) ?? throw new InvalidOperationException($"The outfit sheet has no \"{sprite}\" for the pop-up");
        r.sortingOrder = order;
    }

    static Transform Child(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name) { layer = TaviksAnimator.RiderLayer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        return go.transform;
    }
}
