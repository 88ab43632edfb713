namespace TavikRide.Engine;

/// <summary>
/// Surface of a collider. Shared by reference: changing a material's values reaches every
/// collider using it at the next physics step.
/// </summary>
public sealed class PhysicsMaterial2D
{
    public const float DefaultFriction = 0.4f;

    public string name { get; set; }
    public float friction { get; set; } = DefaultFriction;
    /// <summary>Restitution: 0 does not bounce, 1 bounces back at full speed.</summary>
    public float bounciness { get; set; }

    public PhysicsMaterial2D(string name = "PhysicsMaterial2D") => this.name = name;
}
