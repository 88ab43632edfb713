namespace TavikRide.Engine;

/// <summary>The host's physics world (placeholder until the facade lands).</summary>
public sealed class PhysicsWorld2D
{
    internal PhysicsWorld2D(SceneWorld world) { }
    internal void Step(float dt) { }
    internal void DispatchContacts() { }
}

public class Collider2D : Behaviour { }

public sealed class Collision2D { }
