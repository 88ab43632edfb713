using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The surface of one dune piece, local to its left end: a run of crests and troughs joined by
/// half-cosine blends, level at every key point. Every piece starts and ends at height 0 with a
/// level slope, so any two pieces meet without a kink.
/// </summary>
sealed class DuneProfile
{
    /// <summary>Spacing of the collision chain's vertices along x.</summary>
    public const float ChainStep = 0.25f;

    readonly Vector2[] keys;

    public string name { get; }
    public int spriteIndex { get; }
    public float width => keys[^1].X;
    public float maxHeight { get; }

    public DuneProfile(string name, int spriteIndex, params Vector2[] keys)
    {
        if (keys.Length < 2) throw new ArgumentException($"dune '{name}' needs at least two key points", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].X <= keys[i - 1].X) throw new ArgumentException($"dune '{name}' key points must run left to right", nameof(keys));
        this.name = name;
        this.spriteIndex = spriteIndex;
        this.keys = keys;
        float top = 0f;
        foreach (var k in keys) top = Mathf.Max(top, k.Y);
        maxHeight = top;
    }

    public float StartHeight => keys[0].Y;
    public float EndHeight => keys[^1].Y;

    /// <summary>Surface height at local x (clamped to the piece).</summary>
    public float Height(float x)
    {
        int i = Segment(x, out float t);
        return Mathf.LerpUnclamped(keys[i].Y, keys[i + 1].Y, (1f - MathF.Cos(MathF.PI * t)) * 0.5f);
    }

    /// <summary>dy/dx of the surface at local x.</summary>
    public float Slope(float x)
    {
        int i = Segment(x, out float t);
        float span = keys[i + 1].X - keys[i].X;
        return (keys[i + 1].Y - keys[i].Y) * MathF.PI * 0.5f * MathF.Sin(MathF.PI * t) / span;
    }

    /// <summary>The collision chain: the surface sampled every <see cref="ChainStep"/>, both ends included.</summary>
    public Vector2[] ChainPoints()
    {
        int n = Mathf.Max(1, Mathf.CeilToInt(width / ChainStep));
        var points = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float x = width * i / n;
            points[i] = new Vector2(x, Height(x));
        }
        return points;
    }

    int Segment(float x, out float t)
    {
        x = Mathf.Clamp(x, keys[0].X, width);
        int i = 0;
        while (i < keys.Length - 2 && x > keys[i + 1].X) i++;
        t = (x - keys[i].X) / (keys[i + 1].X - keys[i].X);
        return i;
    }
}
