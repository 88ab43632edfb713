using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The ball objects: the ball's looks, each following the ridden ball and rolling with it.</summary>
static class BallObjects
{
    /// <summary>The first ball's colours, which the application icon wears too.</summary>
    public static readonly Color[] BeachSegments =
        { new Color(0.9f, 0.15f, 0.15f), Color.white, new Color(0.15f, 0.4f, 0.9f), Color.white, new Color(1f, 0.8f, 0.1f), Color.white };
    public static readonly Color BeachOutline = new(0.25f, 0.15f, 0.12f);

    static readonly Lazy<Sprite> beach = new(() => BallArt.Paint("Ball_Beach", BeachSegments, BeachOutline));

    static readonly Lazy<Sprite> melon = new(() => BallArt.Paint("Ball_Melon",
        new[] { new Color(0.16f, 0.5f, 0.2f), new Color(0.5f, 0.8f, 0.35f), new Color(0.16f, 0.5f, 0.2f), new Color(0.5f, 0.8f, 0.35f), new Color(0.16f, 0.5f, 0.2f), new Color(0.5f, 0.8f, 0.35f), new Color(0.16f, 0.5f, 0.2f), new Color(0.5f, 0.8f, 0.35f) },
        new Color(0.08f, 0.25f, 0.1f)));

    static readonly Lazy<Sprite> stone = new(() => BallArt.Paint("Ball_Stone",
        new[] { new Color(0.55f, 0.52f, 0.5f), new Color(0.62f, 0.6f, 0.56f), new Color(0.5f, 0.48f, 0.47f) },
        new Color(0.22f, 0.2f, 0.2f)));

    public static readonly Prefab Beach = new("Ball_Beach", () => Build("Ball_Beach", beach.Value));
    public static readonly Prefab Melon = new("Ball_Melon", () => Build("Ball_Melon", melon.Value));
    public static readonly Prefab Stone = new("Ball_Stone", () => Build("Ball_Stone", stone.Value));

    /// <summary>Every ball object, in the order the item menus list them.</summary>
    public static readonly Prefab[] All = { Beach, Melon, Stone };

    /// <summary>The balls' pictures, in the order of <see cref="All"/>.</summary>
    public static Sprite[] Pictures() => new[] { beach.Value, melon.Value, stone.Value };

    static GameObject Build(string name, Sprite sprite)
    {
        var root = new GameObject(name);
        var look = new GameObject("Look");
        look.transform.SetParent(root.transform, false);
        var r = look.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingOrder = 10;
        // The ball is frictionless and never turns by itself: its picture spins with the speed.
        var follow = root.AddComponent<BallGraphicMovement>();
        follow.doLean = false;
        follow.doRotation = true;
        BallEffects.Add(root);
        return root;
    }
}
