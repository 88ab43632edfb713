namespace TavikRide.Platform.Tests;

public sealed class SocialSettingsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-settings-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void TheSocialSectionIsReadAndTheOtherServicesKeysAreLeftAlone()
    {
        File.WriteAllText(Path.Combine(folder, SocialSettings.FileName), """
            {
              // the ads read their own keys
              "bannerPosition": "Bottom",
              "social": { "shareMessage": "Beat my run!", "leaderboardId": "desert", "rateEverySeconds": 90, },
            }
            """);
        var s = SocialSettings.Load(folder);
        Assert.Equal(("Beat my run!", "desert", 90), (s.ShareMessage, s.LeaderboardId, s.RateEverySeconds));
        Assert.Equal(new SocialSettings().StorePageUrl, s.StorePageUrl);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("{ \"bannerPosition\": \"Top\" }")]
    [InlineData("{ \"social\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"social\": { \"rateEverySeconds\": \"soon\" } }")]
    public void AMissingOrDamagedFileOrSectionGivesTheDefaults(string? text)
    {
        if (text != null) File.WriteAllText(Path.Combine(folder, SocialSettings.FileName), text);
        using var host = Engine.GameHost.CreateHeadless(new Engine.HostOptions { DataDirectory = folder });
        var s = SocialSettings.Load(folder);
        var d = new SocialSettings();
        Assert.Equal((d.ShareMessage, d.StorePageUrl, d.SocialPageUrl, d.LeaderboardId, d.RateEverySeconds),
            (s.ShareMessage, s.StorePageUrl, s.SocialPageUrl, s.LeaderboardId, s.RateEverySeconds));
    }
}
