/*
 * Measures the pop-in, the breathing and the leaving of a screen frame by frame, on a one-element
 * canvas built for the purpose. Screen builds it hidden, Effect adds effects to the element's
 * list, and the test then activates the screen, which starts them. That order matters: sizes,
 * delays and effects are set before the screen is shown. The expected frame counts come from
 * distance divided by velocity × step, so they hold only for the shared step length.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The effects on a small screen of their own: pop-in and breathing curves, the order of an element's effects, the disappear step.</summary>
public class ScreenEffectsTests
{
    const float Step = TestGame.Step;

    /// <summary>A hidden screen with one element; shown by the test.</summary>
    static (GameObject screen, GUIElement element) Screen(float seconds = 0f)
    {
        var screen = UiBuild.Canvas("EffectsTest", 50, hidden: true).gameObject;
        screen.AddComponent<GUICanvas>().secondsToWaitBeforeDeactivating = seconds;
        var rect = UiBuild.Rect("Element", screen.transform, size: new(200f, 100f));
        UiBuild.Picture(rect);
        rect.gameObject.AddComponent<Button>();
        return (screen, rect.gameObject.AddComponent<GUIElement>());
    }

    /// <summary>
    /// Adds the effect to the object given by on, which may be a child, while the element's list
    /// starts it in the order added. Velocity and offset are set for Enlarge and Pulsate; another
    /// effect type would keep its defaults.
    /// </summary>
    static T Effect<T>(GUIElement element, Transform on, float velocity, float offset) where T : GUIEffect, new()
    {
        var effect = on.gameObject.AddComponent<T>();
        if (effect is Enlarge e) { e.enlargmentVelocity = velocity; e.maxDilatationOffset = offset; }
        if (effect is Pulsate p) { p.enlargmentVelocity = velocity; p.maxDilatationOffset = offset; }
        element.spawnEffects.Add(effect);
        return effect;
    }

    [Theory]
    // Per frame the scale moves velocity × 0.02 along the straight line to its target.
    [InlineData(1f, 1f, 0.2f, 4f, 22, 4)]   // 1.2·√2 / 0.08 = 21.2 frames out, 0.2·√2 / 0.08 = 3.5 back
    [InlineData(1f, 1f, 0.15f, 6f, 14, 2)]  // the screens' pop: 13.6 out, 1.8 back
    [InlineData(2f, 1f, 0.5f, 5f, 30, 8)]   // |(2.5, 1.5)| / 0.1 = 29.2 out, |(0.5, 0.5)| / 0.1 = 7.1 back
    public void APopInGrowsFromNothingPastItsSizeAndSettlesOnItExactly(float width, float height, float offset, float velocity, int framesOut, int framesBack)
    {
        using var game = TestGame.InScene();
        var (screen, element) = Screen();
        // The scale held when the screen is shown is the size the pop-in settles on. Only X and Y
        // survive: Z is 1 here, but 0 during the growth and at the end.
        element.transform.localScale = new Vector3(width, height, 1f);
        var enlarge = Effect<Enlarge>(element, element.transform, velocity, offset);
        screen.SetActive(true);
        // Zero at once, before a frame has run, so the element never flashes at full size.
        Assert.Equal(Vector3.Zero, element.transform.localScale);

        var peak = new Vector3(width + offset, height + offset, 0f);
        int frame = 0, firstGrowth = -1, peakFrame = -1, endFrame = -1;
        float previous = 0f;
        // Stops at 200 frames if the effect never settles; endFrame then stays -1 and the count
        // below fails.
        while (frame < 200 && endFrame < 0)
        {
            game.Host.RunFrames(1, Step);
            frame++;
            var scale = element.transform.localScale;
            // Zero is allowed only while the pop-in has yet to start; falling back to it after the
            // peak fails.
            if (scale == Vector3.Zero) { Assert.True(peakFrame < 0); continue; }
            if (firstGrowth < 0) firstGrowth = frame;
            Assert.Equal(0f, scale.Z);
            Assert.True(scale.X <= peak.X && scale.Y <= peak.Y, $"frame {frame}: {scale}");
            // An exact match works because the last, partial step lands on the target instead of
            // passing it. That is also why 21.2 frames count as 22.
            if (scale == peak) peakFrame = frame;
            if (peakFrame < 0) Assert.True(scale.X > previous, "it grows until the overshoot");
            else if (frame > peakFrame) Assert.True(scale.X < previous, "then shrinks");
            if (scale == new Vector3(width, height, 0f)) endFrame = frame;
            previous = scale.X;
        }

        // The first frame of growth is itself a step, hence the + 1: growth from frame 2 to a peak
        // on frame 23 is 22 steps. Shrinking starts on the frame after the peak, so the way back
        // needs no such addition.
        Assert.Equal(framesOut, peakFrame - firstGrowth + 1);
        Assert.Equal(framesBack, endFrame - peakFrame);
        Assert.True(enlarge.isFinished);
        Assert.False(enlarge.isExecuting);
        game.Host.RunFrames(10, Step);
        Assert.Equal(new Vector3(width, height, 0f), element.transform.localScale);
    }

    [Theory]
    [InlineData(0.1f, 1f, 8)]   // 0.1·√2 / 0.02 = 7.1 frames each way
    [InlineData(0.2f, 4f, 4)]   // 0.2·√2 / 0.08 = 3.5
    [InlineData(0.12f, 0.17f, 50)] // the play caption: 0.17 / 0.0034 = 49.9
    public void ABreathSwingsBetweenItsSizeAndTheOvershootForAsLongAsItShows(float offset, float velocity, int framesEachWay)
    {
        using var game = TestGame.InScene();
        var (screen, element) = Screen();
        var pulsate = Effect<Pulsate>(element, element.transform, velocity, offset);
        screen.SetActive(true);

        // Holds the frames on which the direction of change flips. As rising starts at 0, the
        // first movement is recorded too.
        var turns = new List<int>();
        int rising = 0;
        float previous = 1f;
        // Eight swings, plus four frames to cover the start: with 8 frames each way that is 68
        // frames, enough for the seven turns asked for below.
        for (int frame = 1; frame <= framesEachWay * 8 + 4; frame++)
        {
            game.Host.RunFrames(1, Step);
            float x = element.transform.localScale.X;
            Assert.InRange(x, 1f, 1f + offset);
            // Zero while the scale stands still, as before the effect starts; such frames are not
            // counted as turns.
            int direction = Math.Sign(x - previous);
            if (direction != 0 && direction != rising) { turns.Add(frame); rising = direction; }
            previous = x;
        }

        // Up, down, up, down...: every turn lies one full swing after the one before.
        Assert.True(turns.Count >= 7, string.Join(",", turns));
        for (int i = 1; i < turns.Count; i++) Assert.Equal(framesEachWay, turns[i] - turns[i - 1]);
        Assert.False(pulsate.isFinished);

        element.gameObject.SetActive(false);
        Assert.False(pulsate.isExecuting);
    }

    [Fact]
    public void AnElementWaitsItsDelayThenStartsEachEffectOneFrameAfterThePrevious()
    {
        using var game = TestGame.InScene();
        var (screen, element) = Screen();
        element.secondsToWaitToStart = 0.5f;
        // The second effect gets a transform of its own, so each effect's scale can be watched
        // without the other changing it.
        var child = UiBuild.Rect("Caption", element.transform, size: new(100f, 50f));
        var enlarge = Effect<Enlarge>(element, element.transform, 4f, 0.2f);
        var pulsate = Effect<Pulsate>(element, child, 1f, 0.1f);
        screen.SetActive(true);

        int enlargeFrom = -1, pulsateFrom = -1, firstMove = -1;
        for (int frame = 1; frame <= 40; frame++)
        {
            game.Host.RunFrames(1, Step);
            if (enlarge.isExecuting && enlargeFrom < 0) enlargeFrom = frame;
            if (pulsate.isExecuting && pulsateFrom < 0) pulsateFrom = frame;
            if (element.transform.localScale != Vector3.Zero && firstMove < 0) firstMove = frame;
            if (frame < 25) Assert.Equal(Vector3.One, child.localScale);
        }

        Assert.Equal(25, enlargeFrom); // 25 frames of 0.02 s are the half second
        Assert.Equal(26, firstMove);   // its first step is the next frame's
        // The second effect waits only for the first to start, not to finish: it begins on frame
        // 26, when the pop-in has just made its first step.
        Assert.Equal(enlargeFrom + 1, pulsateFrom);
    }

    /// <summary>
    /// The frame count is the delay divided by 0.02 s, so 0.2 s gives 10. A delay of 0 still takes
    /// one frame.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 10)]
    [InlineData(0.5f, 25)]
    [InlineData(0f, 1)]
    public void LeavingLocksTheButtonsHidesTheElementsAtOnceAndSwitchesOffAfterTheDelay(float seconds, int frames)
    {
        using var game = TestGame.InScene();
        var (screen, element) = Screen(seconds);
        Effect<Enlarge>(element, element.transform, 6f, 0.15f);
        var button = element.GetComponent<Button>()!;
        var picture = element.GetComponent<Image>()!;
        screen.SetActive(true);
        game.Host.RunFrames(30, Step);
        Assert.Equal(1f, picture.drawColor.a);

        screen.GetComponent<GUICanvas>()!.deactivateCanvas();
        // Checked with no frame run since the call: the lock and the hiding are immediate, and
        // only the switch-off waits.
        Assert.False(button.IsInteractable());
        Assert.Equal(0f, picture.drawColor.a);
        // Stops one frame short of the delay, so the next two checks pin the switch-off to an
        // exact frame. For a delay of 0 this runs no frames, and the screen must still be on
        // straight after the call.
        game.Host.RunFrames(frames - 1, Step);
        Assert.True(screen.activeSelf);
        game.Host.RunFrames(1, Step);
        Assert.False(screen.activeSelf);

        // Shown again, it comes back visible and pressable, popping in once more.
        screen.SetActive(true);
        Assert.True(button.IsInteractable());
        Assert.Equal(Vector3.Zero, element.transform.localScale);
        game.Host.RunFrames(30, Step);
        Assert.Equal(1f, picture.drawColor.a);
        Assert.Equal(new Vector3(1f, 1f, 0f), element.transform.localScale);
    }

    [Fact]
    public void AnElementHiddenAndShownByItsScreensCodePopsInAgain()
    {
        using var game = TestGame.InScene();
        var (screen, element) = Screen();
        Effect<Enlarge>(element, element.transform, 6f, 0.15f);
        screen.SetActive(true);
        game.Host.RunFrames(30, Step);

        // Only the element is switched off; the screen stays active, so the effects must restart
        // from the element's own activation.
        element.gameObject.SetActive(false);
        game.Host.RunFrames(1, Step);
        element.gameObject.SetActive(true);
        // The pop takes 14 frames out and 2 back at this velocity and offset, so 30 frames leave
        // room for it to settle.
        game.Host.RunFrames(30, Step);

        Assert.Equal(new Vector3(1f, 1f, 0f), element.transform.localScale);
    }
}
