namespace TavikRide.Platform.Tests;

public class ServiceSettingsTests
{
    [Fact]
    public void WithoutAFileEveryValueIsTheDefaultAndOneLineSaysSo()
    {
        using var host = new TestHost();
        var settings = host.StandIns.settings;

        Assert.Equal("rewardedVideo", settings.RewardedVideoPlacement);
        Assert.Equal("Top", settings.BannerPosition);
        // The shipped ads: none for a new installation's first 3 game overs, then one in every 3; videos two minutes apart.
        Assert.Equal((3, 3, 120f), (settings.HideInitialAdCount, settings.LoadInterstitialEveryXCalls, settings.VideoCooldownSeconds));
        Assert.False(settings.VideosFail);
        Assert.Equal(1, host.LogCount("No services.json in"));
    }

    /// <summary>
    /// In turn: JSON cut off in the middle, a list where an object belongs, text for a number and a
    /// number for a true or false.
    /// </summary>
    [Theory]
    [InlineData("{ \"hideInitialAdCount\": ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"hideInitialAdCount\": \"many\" }")]
    [InlineData("{ \"videosFail\": 3 }")]
    public void ADamagedFileStartsFromTheDefaultsWithOneWarning(string json)
    {
        using var host = new TestHost(servicesJson: json);

        Assert.Equal(3, host.StandIns.settings.HideInitialAdCount);
        Assert.Equal(1, host.LogCount("services.json cannot be read"));
    }

    [Fact]
    public void GivenKeysOverrideTheirDefaultsAndUnknownOnesAreLeftForOthers()
    {
        // The number in quotes is read as 2, the key the settings do not know passes without a
        // warning, and bannerUnitId, not being given, keeps its default.
        using var host = new TestHost(servicesJson: """
            {
              // comments and trailing commas are fine
              "hideInitialAdCount": 3,
              "loadInterstitialEveryXCalls": "2",
              "videosFail": true,
              "storePageAddress": "https://example.com/store",
            }
            """);
        var settings = host.StandIns.settings;

        Assert.Equal(3, settings.HideInitialAdCount);
        Assert.Equal(2, settings.LoadInterstitialEveryXCalls);
        Assert.True(settings.VideosFail);
        Assert.Equal("house-banner", settings.BannerUnitId);
        Assert.Equal(0, host.LogCount("cannot be read"));
    }

    [Fact]
    public void TheFileIsReadOncePerLaunch()
    {
        using var host = new TestHost(servicesJson: "{ \"videoSeconds\": 3 }");
        var first = host.StandIns;
        File.WriteAllText(Path.Combine(host.DataDirectory, ServiceSettings.FileName), "{ \"videoSeconds\": 9 }");
        host.Host.LoadScene("empty");
        host.Host.RunFrames(1);

        Assert.Same(first, host.StandIns);
        Assert.Equal(3f, host.StandIns.settings.VideoSeconds);
    }

    /// <summary>
    /// Pairs a file with the warning it must cause. The limits differ by key: videoSeconds refuses
    /// 0 itself, loadInterstitialEveryXCalls starts at 1 and hideInitialAdCount at 0. NaN and
    /// Infinity stand in quotes because JSON has no such numbers. The key nested under social is
    /// named in its warning without its parent.
    /// </summary>
    public static TheoryData<string, string> OutOfRange => new()
    {
        { "{ \"videoSeconds\": -6 }", "videoSeconds -6 is not a length of time above 0; 6 s is used" },
        { "{ \"videoSeconds\": 0 }", "videoSeconds 0 is not a length of time above 0; 6 s is used" },
        { "{ \"adLoadSeconds\": \"NaN\" }", "adLoadSeconds NaN is not a length of time; 1 s is used" },
        { "{ \"videoSkipAfterSeconds\": \"Infinity\" }", "videoSkipAfterSeconds Infinity is not a length of time; 2 s is used" },
        { "{ \"loadInterstitialEveryXCalls\": 0 }", "loadInterstitialEveryXCalls 0 is less than 1; 3 is used" },
        { "{ \"hideInitialAdCount\": -2 }", "hideInitialAdCount -2 is less than 0; 3 is used" },
        { "{ \"social\": { \"rateEverySeconds\": -600 } }", "rateEverySeconds -600 is less than 1; 600 is used" },
        { "{ \"bannerUnitId\": null }", "bannerUnitId is null; its default is used" },
    };

    /// <summary>A value the file can hold but the services cannot use is said once and its default taken.</summary>
    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_is_said_once_and_its_default_used(string json, string warning)
    {
        using var host = new TestHost(servicesJson: json);
        var settings = host.StandIns.settings;
        // Taken from a fresh object, so the comparisons follow a changed default; the warning
        // texts above spell the defaults out and have to be changed with them.
        var defaults = new ServiceSettings();

        Assert.Equal(1, host.LogCount("services.json: " + warning));
        // Every value is compared in every case, so a bad value that upset one of the other
        // settings here would show as well.
        Assert.Equal((defaults.VideoSeconds, defaults.AdLoadSeconds, defaults.VideoSkipAfterSeconds), (settings.VideoSeconds, settings.AdLoadSeconds, settings.VideoSkipAfterSeconds));
        Assert.Equal((defaults.LoadInterstitialEveryXCalls, defaults.HideInitialAdCount, defaults.BannerUnitId), (settings.LoadInterstitialEveryXCalls, settings.HideInitialAdCount, settings.BannerUnitId));
        Assert.Equal(defaults.Social.RateEverySeconds, settings.Social.RateEverySeconds);
    }
}
