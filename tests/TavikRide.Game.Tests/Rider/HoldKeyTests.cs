using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The dive's keys, as shipped or as the player bound them, ride the ball exactly as the pointer does, in the same physics steps.</summary>
public sealed class HoldKeyTests
{
    // Frames of holding and letting go: long dives, short taps, a one-frame tap.
    static readonly (int frames, bool hold)[] Pattern =
        [(40, false), (30, true), (25, false), (3, true), (20, false), (1, true), (30, false), (60, true), (40, false)];

    /// <summary>The ball's path over a run ridden by one input, sampled every frame.</summary>
    static List<Vector2> Ride(Action<GameHost> press, Action<GameHost> release, Key bindDive = Key.None)
    {
        using var game = ScreensPlay.Running();
        if (bindDive != Key.None) Assert.True(PlayerSettings.Current.Rebind(GameAction.Dive, bindDive).Done);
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
    [InlineData(Key.Down, false)]
    [InlineData(Key.S, false)]
    [InlineData(Key.GamepadSouth, false)]
    [InlineData(Key.X, true)]
    [InlineData(Key.GamepadRightShoulder, true)]
    public void A_hold_key_rides_the_same_path_as_the_pointer(Key key, bool bound)
    {
        var byPointer = Ride(h => h.Input.Press(540f, 300f), h => h.Input.Release());
        var byKey = Ride(h => h.Input.PressKey(key), h => h.Input.ReleaseKey(key), bound ? key : Key.None);

        Assert.Equal(byPointer, byKey);
        // Not two idle balls: holding drove it down and along.
        Assert.True(byPointer[^1].X - byPointer[0].X > 5f, $"the ball only went from {byPointer[0]} to {byPointer[^1]}");
    }

    /// <summary>S is the dive's beside Down only while no other action has it: given to the ghost, it switches the ghost and dives no more.</summary>
    [Fact]
    public void S_given_to_another_action_no_longer_dives()
    {
        var idle = Ride(_ => { }, _ => { });
        var pressingS = Ride(h =>
        {
            if (PlayerSettings.Current.Keys.Owner(Key.S) == null) Assert.True(PlayerSettings.Current.Rebind(GameAction.Ghost, Key.S).Done);
            h.Input.PressKey(Key.S);
        }, h => h.Input.ReleaseKey(Key.S));

        Assert.Equal(idle, pressingS);
    }

    /// <summary>A tap shorter than a frame, its press and release both before the frame, still dives for the next physics step, as a click does.</summary>
    [Theory]
    [InlineData(Key.Down, false)]
    [InlineData(Key.X, true)]
    public void A_tap_inside_one_frame_dives_for_one_step_as_a_click_does(Key key, bool bound)
    {
        static List<Vector2> Taps(Action<GameHost> tap, Key bindDive)
        {
            using var game = ScreensPlay.Running();
            if (bindDive != Key.None) Assert.True(PlayerSettings.Current.Rebind(GameAction.Dive, bindDive).Done);
            var path = new List<Vector2>();
            game.Host.RunFrames(40, TestGame.Step);
            for (int i = 0; i < 30; i++)
            {
                if (i % 3 == 0) tap(game.Host);
                game.Host.RunFrames(1, TestGame.Step);
                path.Add(BallManager.instance!.rigid.position);
            }
            return path;
        }
        var idle = Taps(_ => { }, Key.None);
        var clicked = Taps(h => h.Input.Click(540f, 300f), Key.None);
        var tapped = Taps(h => h.Input.TapKey(key), bound ? key : Key.None);

        Assert.Equal(clicked, tapped);
        Assert.NotEqual(idle, tapped);
    }

    /// <summary>Keys that are not the dive's hold nothing: the arrows beside Down, and Down and S once the dive has another key.</summary>
    [Theory]
    [InlineData(Key.None, new[] { Key.Up, Key.Left, Key.Right })]
    [InlineData(Key.X, new[] { Key.Down, Key.S })]
    [InlineData(Key.GamepadEast, new[] { Key.GamepadSouth })]
    public void Keys_that_are_not_the_dives_do_not_hold(Key bindDive, Key[] pressed)
    {
        var idle = Ride(_ => { }, _ => { }, bindDive);
        var others = Ride(h => { foreach (var k in pressed) h.Input.PressKey(k); }, h => { foreach (var k in pressed) h.Input.ReleaseKey(k); }, bindDive);

        Assert.Equal(idle, others);
    }
}
