using Xunit.Abstractions;

namespace TavikRide.Game.Tests;

public class RideBotTests
{
    readonly ITestOutputHelper output;
    public RideBotTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Bot_rides_a_minute_with_a_good_landing_and_a_high_flight()
    {
        using var ride = new RideScene();
        var bot = RideBot.Attach(ride.Host);
        ride.Host.RunFrames(3600);
        output.WriteLine(bot.Summary());
        Assert.True(bot.Landings(LandingOutcome.Perfect) + bot.Landings(LandingOutcome.Smooth) >= 1, bot.Summary());
        Assert.True(bot.highestPoint > 4f, bot.Summary());
        Assert.Equal(1, ScoreHandler.instance.numberOfGames);
    }
}
