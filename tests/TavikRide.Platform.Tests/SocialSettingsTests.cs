/*
 * Checks the social section of services.json, which ServiceSettings.Load reads along with the
 * other services' keys. Each test writes its file, or none, into a temporary folder and loads from
 * there, comparing against a fresh SocialSettings for the defaults.
 */
using TavikRide.Engine;

namespace TavikRide.Platform.Tests;

public sealed class SocialSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-settings-").FullName;
    readonly GameHost host;

    public SocialSettingsTests() => host = GameHost.CreateHeadless(new HostOptions { DataDirectory = folder });

    public void Dispose()
    {
        host.Dispose();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void TheSocialSectionIsReadBesideTheOtherServicesKeys()
    {
        // Comments and trailing commas must be accepted inside the nested section too, not only at
        // the top level.
        File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), """
            {
              // the ads read their own keys
              "bannerPosition": "Bottom",
              "social": { "shareMessage": "Beat my run!", "leaderboardId": "desert", "rateEverySeconds": 90, },
            }
            """);
        var settings = ServiceSettings.Load(folder);
        var s = settings.Social;
        Assert.Equal(("Beat my run!", "desert", 90), (s.ShareMessage, s.LeaderboardId, s.RateEverySeconds));
        // The store page is not in the file, so it must keep its default although other keys of
        // the section are given.
        Assert.Equal(new SocialSettings().StorePageUrl, s.StorePageUrl);
        Assert.Equal("Bottom", settings.BannerPosition);
    }

    /// <summary>
    /// No file, a file without the section, a text cut off midway, and a word where a number is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ \"bannerPosition\": \"Top\" }")]
    [InlineData("{ \"social\": ")]
    [InlineData("{ \"social\": { \"rateEverySeconds\": \"soon\" } }")]
    public void AMissingOrDamagedFileOrSectionGivesTheDefaults(string? text)
    {
        if (text != null) File.WriteAllText(Path.Combine(folder, ServiceSettings.FileName), text);
        var s = ServiceSettings.Load(folder).Social;
        var d = new SocialSettings();
        // Tuples compare value by value, so this checks all five settings at once.
        Assert.Equal((d.ShareMessage, d.StorePageUrl, d.SocialPageUrl, d.LeaderboardId, d.RateEverySeconds),
            (s.ShareMessage, s.StorePageUrl, s.SocialPageUrl, s.LeaderboardId, s.RateEverySeconds));
    }
}
