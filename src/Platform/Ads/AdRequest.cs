namespace TavikRide.Platform;

/// <summary>What an ad is loaded for; the game asks for nothing in particular.</summary>
public sealed class AdRequest
{
}
