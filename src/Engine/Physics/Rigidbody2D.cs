using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace TavikRide.Engine;

/// <summary>
/// Puts its object under the physics world's control. The body follows its transform when code
/// moves the object, and writes its position and z rotation back to the transform after each
/// step (z depth kept). Angles are in degrees. A disabled body, an inactive object or
/// <see cref="simulated"/> off takes the body and its colliders out of the simulation.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    internal readonly Body body = new() { BodyType = BodyType.Dynamic, AngularDamping = 0.05f };
    RigidbodyType2D type = RigidbodyType2D.Dynamic;
    RigidbodyConstraints2D frozen;
    float massValue = 1f;
    bool simulatedFlag = true;

    // State owned by the physics world.
    internal bool massDirty = true;
    internal bool inSimulation;
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation;
    internal Vector2 stepStartPosition;
    internal float stepStartRotation;
    internal Vector2? restoreVelocity;
    internal Vector2 stepStartVelocity;
    internal Vector2 previousPosition;
    internal float previousRotation;
    internal Vector2? moveTarget;

    public RigidbodyType2D bodyType
    {
        get => type;
        set
        {
            if (type == value) return;
            type = value;
            body.BodyType = value switch
            {
                RigidbodyType2D.Dynamic => BodyType.Dynamic,
                RigidbodyType2D.Kinematic => BodyType.Kinematic,
                _ => BodyType.Static,
            };
            massDirty = true;
        }
    }

    /// <summary>Off takes the body and its colliders out of the simulation, keeping its state.</summary>
    public bool simulated
    {
        get => simulatedFlag;
        set => simulatedFlag = value;
    }

    /// <summary>Mass of a dynamic body; inertia scales with it from the colliders' shapes.</summary>
    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f)) throw new ArgumentOutOfRangeException(nameof(mass), value, "A body's mass must be positive");
            massValue = value;
            massDirty = true;
        }
    }

    /// <summary>Multiplies <see cref="Physics2D.gravity"/> for this body; 0 floats.</summary>
    public float gravityScale { get; set; } = 1f;

    public Vector2 velocity
    {
        get => body.LinearVelocity.ToNumerics();
        set => body.LinearVelocity = value.ToAether();
    }

    /// <summary>Degrees per second, counter-clockwise positive.</summary>
    public float angularVelocity
    {
        get => body.AngularVelocity * Mathf.Rad2Deg;
        set => body.AngularVelocity = value * Mathf.Deg2Rad;
    }

    /// <summary>The body's position; setting it moves the body at once, the transform after the next step.</summary>
    public Vector2 position
    {
        get => body.Position.ToNumerics();
        set
        {
            body.Position = value.ToAether();
            previousPosition = value;
        }
    }

    /// <summary>The body's angle in degrees (not wrapped).</summary>
    public float rotation
    {
        get => body.Rotation * Mathf.Rad2Deg;
        set
        {
            body.Rotation = value * Mathf.Deg2Rad;
            previousRotation = value;
        }
    }

    /// <summary>Linear damping per second.</summary>
    public float drag
    {
        get => body.LinearDamping;
        set => body.LinearDamping = value;
    }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag
    {
        get => body.AngularDamping;
        set => body.AngularDamping = value;
    }

    public RigidbodyConstraints2D constraints
    {
        get => frozen;
        set
        {
            frozen = value;
            body.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
            massDirty = true;
        }
    }

    public RigidbodyInterpolation2D interpolation { get; set; }

    /// <summary>Force acts over the next step at the body's origin; Impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) body.ApplyLinearImpulse(force.ToAether());
        else body.ApplyForce(force.ToAether());
    }

    /// <summary>Torque (counter-clockwise positive) over the next step, or an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (mode == ForceMode2D.Impulse) body.ApplyAngularImpulse(torque);
        else body.ApplyTorque(torque);
    }

    /// <summary>
    /// Moves the body to the point during the next step: a kinematic body travels there (pushing
    /// what it meets), a dynamic or static one is placed there.
    /// </summary>
    public void MovePosition(Vector2 target) => moveTarget = target;

    /// <summary>
    /// Where to draw the body between steps. With interpolation on, it blends the positions before
    /// and after the last step by <paramref name="alpha"/>, the share of a step elapsed since it
    /// (<see cref="PhysicsWorld2D.InterpolationAlpha"/>); otherwise the body's position.
    /// </summary>
    internal Vector2 DrawPosition(float alpha) => interpolation == RigidbodyInterpolation2D.Interpolate
        ? Vector2.Lerp(previousPosition, position, Mathf.Clamp01(alpha))
        : position;

    /// <summary>The angle in degrees to draw with, blended like <see cref="DrawPosition"/>.</summary>
    internal float DrawRotation(float alpha) => interpolation == RigidbodyInterpolation2D.Interpolate
        ? Mathf.Lerp(previousRotation, rotation, alpha)
        : rotation;
}
