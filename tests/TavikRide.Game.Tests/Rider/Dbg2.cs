/*
 * Writes the bot's summary of 3600 frames for the seeds 1 to 6, with a new scene for each; nothing
 * is asserted.
 */
using Xunit.Abstractions;
namespace TavikRide.Game.Tests;
[Collection("physics")]
public class Dbg2Tests
{
    readonly ITestOutputHelper o;
    public Dbg2Tests(ITestOutputHelper o) => this.o = o;
    [Fact]
    public void Seeds()
    {
        for (int seed = 1; seed <= 6; seed++)
        {
            using var ride = new RideScene(seed);
            var bot = RideBot.Attach(ride.Host);
            ride.Host.RunFrames(3600);
            o.WriteLine($"seed {seed}: " + bot.Summary());
        }
    }
}
