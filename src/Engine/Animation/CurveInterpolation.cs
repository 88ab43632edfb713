namespace TavikRide.Engine;

/// <summary>How a curve moves between its keys.</summary>
public enum CurveInterpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>Cubic segments with tangents through the neighbours, flat at the first and last key.</summary>
    Smooth,
}
