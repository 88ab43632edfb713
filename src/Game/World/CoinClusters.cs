using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The shapes coins come in, laid out around the cluster's origin in world units: the ball flies
/// in from the left, so every shape is wider than tall and can be swept in one pass.
/// </summary>
static class CoinClusters
{
    const float Spacing = 0.9f;
    /// <summary>
    /// Clusters are placed 9 to 13 up; the coins hang this far below that, where a flight of a
    /// player without a streak still passes (about 5 high), and clear of the heads-up's labels.
    /// </summary>
    public const float BelowOrigin = 5f;
    const int CoinOrder = 6;

    public static readonly Prefab Arc = new("Coins_Arc", () => Build("Coins_Arc", ArcLayout()));
    public static readonly Prefab Line = new("Coins_Line", () => Build("Coins_Line", LineLayout()));
    public static readonly Prefab Diamond = new("Coins_Diamond", () => Build("Coins_Diamond", DiamondLayout()));
    public static readonly Prefab Wave = new("Coins_Wave", () => Build("Coins_Wave", WaveLayout()));
    public static readonly Prefab Ramp = new("Coins_Ramp", () => Build("Coins_Ramp", RampLayout()));

    public static readonly Prefab[] All = { Arc, Line, Diamond, Wave, Ramp };

    /// <summary>A rainbow of nine over a flight's crest.</summary>
    static Vector2[] ArcLayout()
    {
        var at = new Vector2[9];
        for (int i = 0; i < at.Length; i++)
        {
            float a = MathF.PI * (i / (at.Length - 1f));
            at[i] = new Vector2(-MathF.Cos(a) * 4f * Spacing, MathF.Sin(a) * 1.6f * Spacing);
        }
        return at;
    }

    static Vector2[] LineLayout()
    {
        var at = new Vector2[8];
        for (int i = 0; i < at.Length; i++) at[i] = new Vector2((i - 3.5f) * Spacing, 0f);
        return at;
    }

    /// <summary>Rows of 1, 2, 3, 2, 1 across, points left and right.</summary>
    static Vector2[] DiamondLayout()
    {
        var at = new List<Vector2>();
        int[] rows = { 1, 2, 3, 2, 1 };
        for (int col = 0; col < rows.Length; col++)
            for (int k = 0; k < rows[col]; k++)
                at.Add(new Vector2((col - 2) * Spacing, (k - (rows[col] - 1) / 2f) * Spacing));
        return at.ToArray();
    }

    static Vector2[] WaveLayout()
    {
        var at = new Vector2[11];
        for (int i = 0; i < at.Length; i++)
        {
            float x = (i - 5f) * Spacing * 0.85f;
            at[i] = new Vector2(x, MathF.Sin(i * MathF.PI / 2.5f) * Spacing);
        }
        return at;
    }

    /// <summary>A climb of two coins a step, for a ball still rising.</summary>
    static Vector2[] RampLayout()
    {
        var at = new Vector2[10];
        for (int i = 0; i < at.Length; i++)
            at[i] = new Vector2((i / 2 - 2f) * Spacing * 1.2f + (i % 2) * Spacing * 0.6f, (i / 2 - 2f) * Spacing * 0.6f + (i % 2) * Spacing * 0.3f);
        return at;
    }

    static GameObject Build(string name, Vector2[] layout)
    {
        var root = new GameObject(name);
        for (int i = 0; i < layout.Length; i++)
        {
            var coin = Coin("Coin" + i);
            coin.transform.SetParent(root.transform, false);
            coin.transform.localPosition = new Vector3(layout[i].X, layout[i].Y - BelowOrigin, 0f);
        }
        return root;
    }

    /// <summary>The picture is a child, so its looks can swell and shrink it without resizing the trigger.</summary>
    static GameObject Coin(string name)
    {
        var coin = new GameObject(name);
        var shape = coin.AddComponent<CircleCollider2D>();
        shape.radius = CoinArt.Diameter / 2f;
        shape.isTrigger = true;
        var look = new GameObject(CoinArt.LookPath);
        look.transform.SetParent(coin.transform, false);
        var r = look.AddComponent<SpriteRenderer>();
        r.sprite = CoinArt.Face;
        r.sortingOrder = CoinOrder;
        coin.AddComponent<Animator>().runtimeAnimatorController = CoinArt.Looks;
        var burst = new GameObject("Burst");
        burst.transform.SetParent(coin.transform, false);
        var sparks = burst.AddComponent<ParticleEmitter>();
        CoinArt.Burst(sparks);
        sparks.sortingOrder = CoinOrder + 1;
        coin.AddComponent<Money>();
        return coin;
    }
}
