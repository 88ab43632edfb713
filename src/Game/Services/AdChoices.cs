namespace TavikRide.Game;

/// <summary>Which network serves banners.</summary>
public enum BannersNetwork
{
    Primary,
    nothing,
}

/// <summary>Which network serves interstitials.</summary>
public enum InterstitialNetwork
{
    Primary,
    Secondary,
    nothing,
}

/// <summary>Where the banner sits.</summary>
public enum BannersPosition
{
    Bottom,
    Top,
    BottomLeft,
    BottomRight,
    TopLeft,
    TopRight,
}
