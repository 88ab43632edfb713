namespace TavikRide.Engine;

/// <summary>Anything a camera draws: sprites, trails, particles. Drawn by sorting order, then creation order.</summary>
public abstract class Renderer : Behaviour
{
    public int sortingOrder { get; set; }

    /// <summary>The box this renderer covers in world space.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>False while there is nothing to draw (no sprite, no points, no live particles).</summary>
    internal abstract bool hasContent { get; }
}
