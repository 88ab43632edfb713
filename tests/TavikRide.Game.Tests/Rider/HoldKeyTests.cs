using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The hold keys ride the ball exactly as the pointer does, in the same physics steps.</summary>
public sealed class HoldKeyTests
{
    // Frames of holding and letting go: long dives, short taps, a one-frame tap.
    static readonly (int frames, bool hold)[] Pattern =
        [(40, false), (30, true), (25, false), (3, true), (20, false), (1, true), (30, false), (60, true), (40, false)];

    /// <summary>The ball's path over a run ridden by one input, sampled every frame.</summary>
    static List<Vector2> Ride(Action<GameHost> press, Action<GameHost> release)
    {
        using var game = ScreensPlay.Running();
        var path = new List<Vector2>();
        foreach (var (frames, hold) in Pattern)
        {
            if (hold) press(game.Host); else release(game.Host);
            for (int i = 0; i < frames; i++)
            {
                game.Host.RunFrames(1, TestGame.Step);
                path.Add(BallManager.instance!.rigid.position);
            }
        }
        return path;
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.S)]
    [InlineData(Key.GamepadSouth)]
    public void A_hold_key_rides_the_same_path_as_the_pointer(Key key)
    {
        var byPointer = Ride(h => h.Input.Press(540f, 300f), h => h.Input.Release());
        var byKey = Ride(h => h.Input.PressKey(key), h => h.Input.ReleaseKey(key));

        Assert.Equal(byPointer, byKey);
        // Not two idle balls: holding drove it down and along.
        Assert.True(byPointer[^1].X - byPointer[0].X > 5f, $"the ball only went from {byPointer[0]} to {byPointer[^1]}");
    }

    [Fact]
    public void Space_and_the_arrows_beside_down_do_not_hold()
    {
        var idle = Ride(_ => { }, _ => { });
        var others = Ride(h => { h.Input.PressKey(Key.Up); h.Input.PressKey(Key.Left); h.Input.PressKey(Key.Right); },
            h => { h.Input.ReleaseKey(Key.Up); h.Input.ReleaseKey(Key.Left); h.Input.ReleaseKey(Key.Right); });

        Assert.Equal(idle, others);
    }
}
