using System.Text.Json;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The social services' configuration: the "social" section of "services.json" in the data folder
/// (the file the other outside services read too). Every value has a safe default, so a missing or
/// damaged file or section still starts the game. Addresses are checked again when opened.
/// </summary>
public sealed class SocialSettings
{
    public const string FileName = "services.json";
    public const string Section = "social";

    /// <summary>The game's store page, opened by RATE and by the rate pop-up.</summary>
    public string StorePageUrl { get; init; } = "https://example.com/tavikride/rate";
    public string AppleId { get; init; } = "";
    /// <summary>The game's page on the social network, opened by LIKE US.</summary>
    public string SocialPageUrl { get; init; } = "https://example.com/tavikride/page";
    public string ShareMessage { get; init; } = "I rode the dunes in TavikRide!";
    public string LeaderboardId { get; init; } = "tavikride-best-runs";
    /// <summary>Seconds of play between rate prompts.</summary>
    public int RateEverySeconds { get; init; } = 600;

    static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static SocialSettings Load(string dataDirectory)
    {
        string path = Path.Combine(dataDirectory, FileName);
        if (!File.Exists(path)) return new SocialSettings();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object || !document.RootElement.TryGetProperty(Section, out var section))
                return new SocialSettings();
            return section.Deserialize<SocialSettings>(Options) ?? new SocialSettings();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Debug.LogWarning($"{path} cannot be read for its \"{Section}\" section ({e.Message}): sharing, rating and best runs use their defaults");
            return new SocialSettings();
        }
    }
}
