using System.Text.Json;
using System.Text.Json.Serialization;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The outside services' configuration: identifiers, addresses and ad frequencies, read once per
/// launch from "services.json" in the data folder. Every value has a safe default, so a missing or
/// damaged file still starts the game. No secret belongs here or in the code.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "services.json";

    /// <summary>The primary ad network's application identifier.</summary>
    public string AdApplicationId { get; init; } = "tavikride-desktop";
    public string RewardedVideoUnitId { get; init; } = "house-rewarded-video";
    /// <summary>The placement shown by the get-coin and second-chance videos.</summary>
    public string RewardedVideoPlacement { get; init; } = "rewardedVideo";
    public string BannerUnitId { get; init; } = "house-banner";
    public string InterstitialUnitId { get; init; } = "house-interstitial";
    public string NativeUnitId { get; init; } = "house-native";
    /// <summary>Decimal text, as the network reports a template's identifier.</summary>
    public string NativeTemplateId { get; init; } = "10104090";
    public string SecondaryAppId { get; init; } = "house-partner";
    public string SecondaryAppSignature { get; init; } = "";

    /// <summary>"Primary" or "nothing".</summary>
    public string BannerNetwork { get; init; } = "Primary";
    /// <summary>"Primary", "Secondary" or "nothing".</summary>
    public string InterstitialNetwork { get; init; } = "Primary";
    /// <summary>Top is where the heads-up makes room; Bottom, TopLeft, TopRight, BottomLeft and BottomRight also serve.</summary>
    public string BannerPosition { get; init; } = "Top";
    /// <summary>An interstitial on every X-th game over: a beginner's runs are short, and a card after each would bury them.</summary>
    public int LoadInterstitialEveryXCalls { get; init; } = 3;
    /// <summary>Game overs of a new installation that show no interstitial: the first runs are for learning.</summary>
    public int HideInitialAdCount { get; init; } = 3;

    /// <summary>Every video fails instead of playing: for tests, and for players who want none.</summary>
    public bool VideosFail { get; init; }
    public float VideoSeconds { get; init; } = 6f;
    public float VideoSkipAfterSeconds { get; init; } = 2f;
    /// <summary>How long an ad takes to "download" before it is ready.</summary>
    public float AdLoadSeconds { get; init; } = 1f;
    /// <summary>After a video, the next is ready only this much later: networks cap how often they fill.</summary>
    public float VideoCooldownSeconds { get; init; } = 120f;

    /// <summary>Sharing, rating, the best runs and the like offer.</summary>
    public SocialSettings Social { get; init; } = new();

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The settings of the data folder; defaults, with one log line, when the file is missing or unreadable.</summary>
    public static ServiceSettings Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path))
        {
            Debug.Log($"No {FileName} in {dataDirectory}: the services use their defaults");
            return new ServiceSettings();
        }
        try
        {
            return JsonSerializer.Deserialize<ServiceSettings>(File.ReadAllText(path), Options) ?? new ServiceSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{path} cannot be read ({e.Message}): the services use their defaults");
            return new ServiceSettings();
        }
    }
}
