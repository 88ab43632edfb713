namespace TavikRide.Platform;

/// <summary>A load that found no ad, with the network's reason.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What the viewer earned by watching a rewarded video to the end.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}

/// <summary>A loaded native ad of a custom template.</summary>
public sealed class CustomNativeEventArgs(ICustomNativeTemplateAd ad) : EventArgs
{
    public ICustomNativeTemplateAd nativeAd { get; } = ad;
}
