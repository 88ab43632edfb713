namespace TavikRide.Platform;

/// <summary>
/// The social services' part of the settings, the "social" section of "services.json": store and
/// page addresses, the share message, the leaderboard and the rate prompt's pace. Addresses are
/// checked again when opened.
/// </summary>
public sealed record SocialSettings
{
    /// <summary>The game's store page, opened by RATE and by the rate pop-up.</summary>
    public string StorePageUrl { get; init; } = "https://example.com/tavikride/rate";
    public string AppleId { get; init; } = "";
    /// <summary>The game's page on the social network, opened by LIKE US.</summary>
    public string SocialPageUrl { get; init; } = "https://example.com/tavikride/page";
    public string ShareMessage { get; init; } = "I rode the dunes in TavikRide!";
    public string LeaderboardId { get; init; } = "tavikride-best-runs";
    /// <summary>Seconds of play between rate prompts.</summary>
    public int RateEverySeconds { get; init; } = 600;
}
