namespace TavikRide.Engine;

/// <summary>How a body takes part in the simulation.</summary>
public enum RigidbodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies, is not pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself.</summary>
    Static,
}

/// <summary>Axes a body is not allowed to move or turn along.</summary>
[Flags]
public enum RigidbodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>Whether the drawn position is smoothed between physics steps.</summary>
public enum RigidbodyInterpolation2D
{
    None,
    Interpolate,
}

/// <summary>How <see cref="Rigidbody2D.AddForce"/> treats its argument.</summary>
public enum ForceMode2D
{
    /// <summary>A force (mass × acceleration) acting over the next step.</summary>
    Force,
    /// <summary>An instant change of momentum (mass × velocity).</summary>
    Impulse,
}
