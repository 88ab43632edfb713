using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Reads the slope of the ground chains straight under a point, for the bot's rule.</summary>
internal sealed class GroundProbe
{
    readonly List<EdgeCollider2D> chains = new();

    /// <summary>Takes the scene's ground chains; pieces are moved, never created, so once is enough.</summary>
    public void Collect()
    {
        chains.Clear();
        chains.AddRange(Component.FindObjectsOfType<EdgeCollider2D>());
    }

    /// <summary>Rise over run of the highest ground segment spanning x; 0 where there is none.</summary>
    public float SlopeAt(float x)
    {
        float bestY = float.NegativeInfinity;
        float slope = 0f;
        for (int c = 0; c < chains.Count; c++)
        {
            var chain = chains[c];
            if (!chain.gameObject.activeInHierarchy) continue;
            var t = chain.transform;
            var points = chain.points;
            for (int i = 0; i + 1 < points.Length; i++)
            {
                Vector3 a = t.TransformPoint((points[i] + chain.offset).ToVector3());
                Vector3 b = t.TransformPoint((points[i + 1] + chain.offset).ToVector3());
                if (x < a.X || x > b.X || b.X <= a.X) continue;
                float s = (b.Y - a.Y) / (b.X - a.X);
                float y = a.Y + s * (x - a.X);
                if (y > bestY) { bestY = y; slope = s; }
            }
        }
        return slope;
    }
}
