using System.Text.Json;
using System.Text.Json.Serialization;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The outside services' configuration: identifiers, addresses and ad frequencies, read once per
/// launch from "services.json" in the data folder. Every value has a safe default, so a missing or
/// damaged file still starts the game. No secret belongs here or in the code.
/// </summary>
public sealed record ServiceSettings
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

    /// <summary>Far more than every key written out with long addresses: a bigger file is not settings.</summary>
    const long MaxBytes = 1 << 20;

    readonly HashSet<string> warned = new();

    /// <summary>
    /// The settings of the data folder; defaults, with one log line, when the file is missing or
    /// unreadable (a folder, a pipe, a link, too large, not JSON). A value of the wrong range (a
    /// negative or endless duration, no count) is said once and its default used.
    /// </summary>
    public static ServiceSettings Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        try
        {
            string? text = DataFiles.ReadText(path, MaxBytes);
            if (text == null)
            {
                Debug.Log($"No {FileName} in {dataDirectory}: the services use their defaults");
                return new ServiceSettings();
            }
            return Checked(JsonSerializer.Deserialize<ServiceSettings>(text, Options) ?? new ServiceSettings());
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"{path} cannot be read ({Printable.Of(e.Message)}): the services use their defaults");
            return new ServiceSettings();
        }
    }

    /// <summary>
    /// True the first time a setting is found wrong in this launch's file, so a warning about it is
    /// given once, not at every scene that reads it.
    /// </summary>
    public bool FirstWarning(string key) => warned.Add(key);

    static ServiceSettings Checked(ServiceSettings s)
    {
        var d = new ServiceSettings();
        var social = s.Social ?? d.Social;
        return WithoutNulls(s, d) with
        {
            VideoSeconds = Seconds(s.VideoSeconds, d.VideoSeconds, "videoSeconds", above: 0f),
            VideoSkipAfterSeconds = Seconds(s.VideoSkipAfterSeconds, d.VideoSkipAfterSeconds, "videoSkipAfterSeconds"),
            AdLoadSeconds = Seconds(s.AdLoadSeconds, d.AdLoadSeconds, "adLoadSeconds"),
            LoadInterstitialEveryXCalls = Count(s.LoadInterstitialEveryXCalls, d.LoadInterstitialEveryXCalls, "loadInterstitialEveryXCalls", 1),
            HideInitialAdCount = Count(s.HideInitialAdCount, d.HideInitialAdCount, "hideInitialAdCount", 0),
            Social = WithoutNulls(social, d.Social) with { RateEverySeconds = Count(social.RateEverySeconds, d.Social.RateEverySeconds, "rateEverySeconds", 1) },
        };
    }

    static float Seconds(float value, float fallback, string key, float above = -1f)
    {
        if (float.IsFinite(value) && value >= 0f && value > above) return value;
        Debug.LogWarning($"{FileName}: {key} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is not a length of time{(above >= 0f ? " above 0" : "")}; {fallback} s is used");
        return fallback;
    }

    static int Count(int value, int fallback, string key, int least)
    {
        if (value >= least) return value;
        Debug.LogWarning($"{FileName}: {key} {value} is less than {least}; {fallback} is used");
        return fallback;
    }

    // A text given as null would reach the services as none at all; the default stands in.
    static T WithoutNulls<T>(T settings, T defaults) where T : class
    {
        foreach (var property in typeof(T).GetProperties())
            if (property.PropertyType == typeof(string) && property.GetValue(settings) == null)
            {
                Debug.LogWarning($"{FileName}: {JsonNamingPolicy.CamelCase.ConvertName(property.Name)} is null; its default is used");
                property.SetValue(settings, property.GetValue(defaults));
            }
        return settings;
    }
}
