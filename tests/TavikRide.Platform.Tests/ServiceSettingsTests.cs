namespace TavikRide.Platform.Tests;

public class ServiceSettingsTests
{
    [Fact]
    public void WithoutAFileEveryValueIsTheDefaultAndOneLineSaysSo()
    {
        using var host = new StandInHost();
        var settings = host.Services.settings;

        Assert.Equal("rewardedVideo", settings.RewardedVideoPlacement);
        Assert.Equal("Top", settings.BannerPosition);
        // The shipped ads: none for a new installation's first 3 game overs, then one in every 3; videos two minutes apart.
        Assert.Equal((3, 3, 120f), (settings.HideInitialAdCount, settings.LoadInterstitialEveryXCalls, settings.VideoCooldownSeconds));
        Assert.False(settings.VideosFail);
        Assert.Equal(1, host.LogCount("No services.json in"));
    }

    [Theory]
    [InlineData("{ \"hideInitialAdCount\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"hideInitialAdCount\": \"many\" }")]
    [InlineData("{ \"videosFail\": 3 }")]
    public void ADamagedFileStartsFromTheDefaultsWithOneWarning(string json)
    {
        using var host = new StandInHost(json);

        Assert.Equal(3, host.Services.settings.HideInitialAdCount);
        Assert.Equal(1, host.LogCount("services.json cannot be read"));
    }

    [Fact]
    public void GivenKeysOverrideTheirDefaultsAndUnknownOnesAreLeftForOthers()
    {
        using var host = new StandInHost("""
            {
              // comments and trailing commas are fine
              "hideInitialAdCount": 3,
              "loadInterstitialEveryXCalls": "2",
              "videosFail": true,
              "storePageAddress": "https://example.com/store",
            }
            """);
        var settings = host.Services.settings;

        Assert.Equal(3, settings.HideInitialAdCount);
        Assert.Equal(2, settings.LoadInterstitialEveryXCalls);
        Assert.True(settings.VideosFail);
        Assert.Equal("house-banner", settings.BannerUnitId);
        Assert.Equal(0, host.LogCount("cannot be read"));
    }

    [Fact]
    public void TheFileIsReadOncePerLaunch()
    {
        using var host = new StandInHost("{ \"videoSeconds\": 3 }");
        var first = host.Services;
        File.WriteAllText(Path.Combine(host.DataDirectory, ServiceSettings.FileName), "{ \"videoSeconds\": 9 }");
        host.Host.LoadScene("empty");
        host.Host.RunFrames(1);

        Assert.Same(first, host.Services);
        Assert.Equal(3f, host.Services.settings.VideoSeconds);
    }
}
