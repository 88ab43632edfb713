using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The surface of one dune piece, local to its left end: cubic blends between key points that
/// match each key's height and slope, so the surface has no kinks. Drawn pieces start and end
/// level at height 0, so any two of them meet smoothly.
/// </summary>
sealed class DuneProfile
{
    /// <summary>Spacing of the collision chain's vertices along x.</summary>
    public const float ChainStep = 0.25f;

    readonly DuneKey[] keys;

    public string name { get; }
    public int spriteIndex { get; }
    public float width => keys[^1].x;
    public float maxHeight { get; }

    public DuneProfile(string name, int spriteIndex, params DuneKey[] keys)
    {
        if (keys.Length < 2) throw new ArgumentException($"dune '{name}' needs at least two key points", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].x <= keys[i - 1].x) throw new ArgumentException($"dune '{name}' key points must run left to right", nameof(keys));
        this.name = name;
        this.spriteIndex = spriteIndex;
        this.keys = keys;
        float top = 0f;
        foreach (var p in ChainPoints()) top = Mathf.Max(top, p.Y);
        maxHeight = top;
    }

    /// <summary>Surface height at local x (clamped to the piece).</summary>
    public float Height(float x)
    {
        int i = Segment(x, out float t, out float span);
        float t2 = t * t, t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * keys[i].y + (t3 - 2f * t2 + t) * span * keys[i].slope
             + (3f * t2 - 2f * t3) * keys[i + 1].y + (t3 - t2) * span * keys[i + 1].slope;
    }

    /// <summary>dy/dx of the surface at local x.</summary>
    public float Slope(float x)
    {
        int i = Segment(x, out float t, out float span);
        float t2 = t * t;
        return 6f * (t2 - t) / span * (keys[i].y - keys[i + 1].y)
             + (3f * t2 - 4f * t + 1f) * keys[i].slope + (3f * t2 - 2f * t) * keys[i + 1].slope;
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

    int Segment(float x, out float t, out float span)
    {
        x = Mathf.Clamp(x, keys[0].x, width);
        int i = 0;
        while (i < keys.Length - 2 && x > keys[i + 1].x) i++;
        span = keys[i + 1].x - keys[i].x;
        t = (x - keys[i].x) / span;
        return i;
    }
}
