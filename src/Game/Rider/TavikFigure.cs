using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Builds Tavik standing on the ball: a body of jointed parts the outfit dresses and the
/// animations move, and the shirt-coloured streak behind him.
/// </summary>
public static class TavikFigure
{
    /// <summary>The hip above the ball's centre: the soles just touch the top of the ball.</summary>
    public const float BodyHeight = RiderSetup.BallRadius + TavikArt.AnkleHeight + TavikArt.LegLength - 0.06f;

    // In front of the ball (10), the far limbs behind the chest, the near ones before it.
    const int TrailOrder = 9, FarArmOrder = 11, FarLegOrder = 12, FarFootOrder = 13, ChestOrder = 14;
    const int NearLegOrder = 15, NearFootOrder = 16, NearArmOrder = 17;
    /// <summary>The backmost of the figure's parts, which the ghost's copy orders from.</summary>
    public const int LowestPartOrder = FarArmOrder;
    static readonly Color FarShade = new(0.82f, 0.82f, 0.86f);

    public static GameObject Build(Vector3 at)
    {
        var root = new GameObject("Tavik") { layer = TaviksAnimator.RiderLayer };
        root.transform.position = at;

        var body = Node(root.transform, SceneNames.Figure.Body, new Vector2(0f, BodyHeight));
        var chests = Node(body, SceneNames.Figure.NameOf(SceneNames.Figure.Chests), Vector2.Zero);
        Sprite(chests, SceneNames.Figure.NameOf(SceneNames.Figure.NormalChest), Vector2.Zero, ChestOrder);
        Sprite(chests, SceneNames.Figure.NameOf(SceneNames.Figure.SadChest), Vector2.Zero, ChestOrder).gameObject.SetActive(false);
        Sprite(body, SceneNames.Figure.NameOf(SceneNames.Figure.LeftArm), TavikArt.ShoulderLeft, NearArmOrder);
        Sprite(body, SceneNames.Figure.NameOf(SceneNames.Figure.RightArm), TavikArt.ShoulderRight, FarArmOrder).color = FarShade;

        var ankle = new Vector2(0f, -TavikArt.LegLength);
        var leftLeg = Sprite(body, SceneNames.Figure.NameOf(SceneNames.Figure.LeftLeg), TavikArt.HipLeft, NearLegOrder).transform;
        Sprite(leftLeg, SceneNames.Figure.NameOf(SceneNames.Figure.LeftFoot), ankle, NearFootOrder);
        var rightLeg = Sprite(body, SceneNames.Figure.NameOf(SceneNames.Figure.RightLeg), TavikArt.HipRight, FarLegOrder);
        rightLeg.color = FarShade;
        Sprite(rightLeg.transform, SceneNames.Figure.NameOf(SceneNames.Figure.RightFoot), ankle, FarFootOrder).color = FarShade;

        var sadLegs = Sprite(body, SceneNames.Figure.NameOf(SceneNames.Figure.SadLegs), Vector2.Zero, NearLegOrder);
        sadLegs.gameObject.SetActive(false);
        Sprite(sadLegs.transform, SceneNames.Figure.NameOf(SceneNames.Figure.SadRightFoot), TavikArt.SadAnkleRight, FarFootOrder).color = FarShade;
        Sprite(sadLegs.transform, SceneNames.Figure.NameOf(SceneNames.Figure.SadLeftFoot), TavikArt.SadAnkleLeft, NearFootOrder);

        BuildTrail(root.transform);

        root.AddComponent<Animator>().runtimeAnimatorController = TavikAnimations.Figure;
        // The follower first: the speed is measured where this frame has put the figure.
        root.AddComponent<BallGraphicMovement>();
        root.AddComponent<TaviksAnimator>();
        return root;
    }

    /// <summary>
    /// A thin streak behind the ball, in the shirt's colour once the outfit is on, down the middle
    /// of the ball's pale wake. It starts at the ball's centre, which the lean does not swing
    /// about, so it never folds back on itself.
    /// </summary>
    static void BuildTrail(Transform root)
    {
        var go = new GameObject(SceneNames.Figure.Trail);
        go.transform.SetParent(root, false);
        var trail = go.AddComponent<TrailRenderer>();
        trail.time = 0.3f;
        trail.startWidth = 0.1f;
        trail.endWidth = 0f;
        trail.minVertexDistance = 0.08f;
        trail.sortingOrder = TrailOrder;
    }

    static Transform Node(Transform parent, string name, Vector2 at)
    {
        var go = new GameObject(name) { layer = TaviksAnimator.RiderLayer };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(at, 0f);
        return go.transform;
    }

    static SpriteRenderer Sprite(Transform parent, string name, Vector2 at, int order)
    {
        var r = Node(parent, name, at).gameObject.AddComponent<SpriteRenderer>();
        r.sortingOrder = order;
        return r;
    }
}
