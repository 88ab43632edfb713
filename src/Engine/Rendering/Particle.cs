using System.Numerics;

namespace TavikRide.Engine;

/// <summary>One live particle, in world space.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float size;
    /// <summary>The colour to draw now (the start colour, faded when the emitter fades).</summary>
    public Color color;
    public Color startColor;
    public float age;
    public float lifetime;
}
