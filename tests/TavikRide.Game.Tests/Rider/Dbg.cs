/*
 * Lets a RideBot ride one scene for up to 1200 frames, stopping at the ball's death, and writes
 * each judged landing and the ball's state to the test output. Nothing is asserted, so only an
 * exception can fail it.
 */
using Xunit.Abstractions;
using TavikRide.Engine;
namespace TavikRide.Game.Tests;
[Collection("physics")]
public class DbgTests
{
    readonly ITestOutputHelper o;
    public DbgTests(ITestOutputHelper o) => this.o = o;
    [Fact]
    public void Dbg()
    {
        using var ride = new RideScene();
        var bot = RideBot.Attach(ride.Host);
        LandingManager.instance!.judged += (out_, v) => o.WriteLine($"   JUDGED {out_} {v:0.00} vAfter={ride.Ball.rigid.velocity}");
        for (int f = 0; f < 1200; f++)
        {
            ride.Host.RunFrames(1);
            var b = ride.Ball;
            // Frames 0, 3, 6 and so on are written, and the frame of death whatever its number.
            if (f % 3 == 0 || b.dead) o.WriteLine($"{f} p=({b.transform.position.X:0.00},{b.transform.position.Y:0.00}) v=({b.rigid.velocity.X:0.00},{b.rigid.velocity.Y:0.00}) g={b.isGround} hold={Input.GetMouseButton(0)} gs={b.rigid.gravityScale:0.00} bonus={b.landingBonus} dead={b.dead}");
            if (b.dead) break;
        }
        o.WriteLine(bot.Summary());
    }
}
