namespace TavikRide.Platform;

/// <summary>How to show a placement: the callback gets the result once, when the video ends.</summary>
public sealed class ShowOptions
{
    public Action<ShowResult>? resultCallback { get; init; }
}
