using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Reads the ground chains straight under a point: its height and slope, for the bots. A bot that
/// plays by sight is given the view it sees; ground and coins outside it are not there for it.
/// </summary>
internal sealed class GroundProbe
{
    readonly List<EdgeCollider2D> chains = new();

    /// <summary>The part of the world the bot sees; null sees everything.</summary>
    public Rect? view { get; set; }

    public bool Sees(Vector2 point) => view is not { } seen || seen.Contains(point);

    /// <summary>Takes the scene's ground chains; pieces are moved, never created, so once is enough.</summary>
    public void Collect()
    {
        chains.Clear();
        chains.AddRange(Component.FindObjectsOfType<EdgeCollider2D>());
    }

    /// <summary>The highest ground under x, with its rise over run; false where there is none.</summary>
    public bool Sample(float x, out float height, out float slope)
    {
        height = float.NegativeInfinity;
        slope = 0f;
        for (int c = 0; c < chains.Count; c++)
        {
            var chain = chains[c];
            if (!chain.gameObject.activeInHierarchy) continue;
            // Pieces are laid without rotation or scale, so world x is local x plus the offset.
            Vector3 origin = chain.transform.position;
            var points = chain.points;
            float localX = x - origin.X - chain.offset.X;
            if (localX < points[0].X || localX > points[^1].X) continue;
            int i = Segment(points, localX);
            Vector2 a = points[i], b = points[i + 1];
            if (b.X <= a.X) continue;
            float s = (b.Y - a.Y) / (b.X - a.X);
            float y = origin.Y + chain.offset.Y + a.Y + s * (localX - a.X);
            if (y > height) { height = y; slope = s; }
        }
        return height > float.NegativeInfinity && Sees(new Vector2(x, height));
    }

    static int Segment(Vector2[] points, float x)
    {
        int lo = 0, hi = points.Length - 2;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (points[mid].X <= x) lo = mid; else hi = mid - 1;
        }
        return lo;
    }
}
