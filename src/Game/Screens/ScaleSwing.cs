using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The scale swing the pop-in and breathing effects share: out to the overshoot, then back to the authored size.</summary>
static class ScaleSwing
{
    /// <summary>One frame's move of x and y, straight toward the overshoot until it is reached, then toward the authored size; z is flat. True when it lands back on the authored size.</summary>
    public static bool Step(Transform target, Vector3 finalSize, float maxDilatationOffset, float maxDistance, ref bool reachedMaxDilatation)
    {
        if (!reachedMaxDilatation)
        {
            var peak = new Vector2(finalSize.X + maxDilatationOffset, finalSize.Y + maxDilatationOffset);
            target.localScale = Toward(target.localScale, peak, maxDistance);
            if (target.localScale.X == peak.X) reachedMaxDilatation = true;
            return false;
        }
        target.localScale = Toward(target.localScale, finalSize.XY(), maxDistance);
        return target.localScale.X == finalSize.X;
    }

    /// <summary>Lands on the target exactly once it is within reach, so the equality checks above can end a swing.</summary>
    static Vector3 Toward(Vector3 scale, Vector2 target, float maxDistance)
    {
        var from = scale.XY();
        var gap = target - from;
        float distance = gap.Length();
        var next = distance <= maxDistance ? target : from + gap / distance * maxDistance;
        return new Vector3(next.X, next.Y, 0f);
    }
}
