namespace TavikRide.Engine;

/// <summary>How an image shows its sprite.</summary>
public enum ImageType
{
    Simple,
    /// <summary>Only the <see cref="Image.fillAmount"/> part shows.</summary>
    Filled,
}

/// <summary>The direction a filled image grows in.</summary>
public enum FillMethod
{
    Horizontal,
    Vertical,
    /// <summary>A pie sweeping from the top.</summary>
    Radial360,
}
