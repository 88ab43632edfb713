namespace TavikRide.Engine;

/// <summary>What a clip's curve drives on the object at its path.</summary>
public enum AnimationProperty
{
    LocalPositionX,
    LocalPositionY,
    LocalPositionZ,
    /// <summary>The z angle in degrees; x and y stay as they are.</summary>
    LocalEulerAnglesZ,
    LocalScaleX,
    LocalScaleY,
    /// <summary>Colour channels of the object's sprite renderer, or else of its interface graphic.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,
    /// <summary>The object's active flag: active while the curve is above 0.5.</summary>
    Active,
}
