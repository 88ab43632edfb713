using System.Numerics;

namespace TavikRide.Engine;

/// <summary>One recorded point of a trail: where its object was and at which game time.</summary>
public readonly struct TrailPoint
{
    public readonly Vector3 position;
    public readonly float time;

    public TrailPoint(Vector3 position, float time)
    {
        this.position = position;
        this.time = time;
    }
}
