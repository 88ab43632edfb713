using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Keeps the demo's ball a little left of centre, easing so the steps of the physics do not show.</summary>
public sealed class DemoCameraFollow : Behaviour
{
    public Transform? target;
    public Vector2 offset = new(1.2f, 0.8f);
    public float sharpness = 8f;

    public override void LateUpdate()
    {
        if (target == null) return;
        var p = transform.position;
        var goal = new Vector2(target.position.X + offset.X, target.position.Y + offset.Y);
        float t = 1f - MathF.Exp(-sharpness * Time.deltaTime);
        transform.position = new Vector3(p.X + (goal.X - p.X) * t, p.Y + (goal.Y - p.Y) * t, p.Z);
    }
}
