namespace TavikRide.Engine;

/// <summary>What a camera does to the picture before drawing.</summary>
public enum CameraClearFlags
{
    /// <summary>Fill with the background colour.</summary>
    SolidColor,
    /// <summary>Keep what earlier cameras drew.</summary>
    Depth,
}
