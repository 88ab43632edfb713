/*
 * Checks the on-screen messages for landings and heights: their wording, the cash multiplier a
 * landing message sets, the note below it, the pop-up and the animation. Some tests call the
 * board's trigger methods directly; others go through LandingManager.Landing, which judges a
 * landing and then has the board show the result. RideScene supplies the whole setup, and time
 * passes only when a test runs frames, so each animation check depends on the frames run before
 * it.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class MessageTests
{
    static Messages Board => Messages.instance!;

    [Theory]
    [InlineData(4, "PERFECT LANDING\nX4")]
    [InlineData(2, "SMOOTH LANDING\nX2")]
    [InlineData(0, "")]
    [InlineData(3, "")]
    public void A_landing_message_sets_the_cash_multiplier_for_every_value(int value, string text)
    {
        using var ride = new RideScene();
        // Nine is none of the tested values, so a match below proves that the call wrote the
        // multiplier, even for 0 and for 3, which has no text.
        ScoreHandler.instance.cashMultiplier = 9;

        Board.TriggerLandingMessage(value);

        Assert.Equal(value, ScoreHandler.instance.cashMultiplier);
        Assert.Equal(text, Board.landingMessage.text);
        Assert.True(Board.landingMessage.gameObject.activeSelf);
    }

    // Falling at 5 is a landing down a slope; at 1 it is a rough hit on flat ground, which keeps the
    // special point but shows no message, and so no note under it either.
    [Theory]
    [InlineData(1.4f, -5f, "PERFECT LANDING\nX4", "+1 SPECIAL POINT\nFIRE MODE!", 4, 1)]
    [InlineData(3f, -5f, "SMOOTH LANDING\nX2", "+1 SPECIAL POINT", 2, 1)]
    [InlineData(5f, -5f, "", "", 0, 0)]
    [InlineData(1.4f, -1f, "", "", 0, 1)]
    [InlineData(3f, -1f, "", "", 0, 1)]
    public void A_judged_landing_says_what_it_earned(float speedLost, float fall, string text, string note, int multiplier, int pointsEarned)
    {
        using var ride = new RideScene();
        // The velocity must be set before the landing is judged, because the same speed loss gives
        // a different result at another fall: losing 1.4 is perfect at a fall of 5 but shows
        // nothing at 1.
        ride.Place(RideScene.FarAway, new Vector2(8f, fall));
        int points = ScoreHandler.instance.specialPoints;

        LandingManager.instance!.Landing(speedLost);

        Assert.Equal(text, Board.landingMessage.text);
        Assert.Equal(note, Board.landingNote.text);
        Assert.Equal(multiplier, ScoreHandler.instance.cashMultiplier);
        Assert.Equal(pointsEarned, ScoreHandler.instance.specialPoints - points);
    }

    // The pop-up is asked for before the text is set, and only for a perfect landing.
    [Theory]
    [InlineData(4, (int)PopupAnimations.OhMyGawd)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void Only_a_perfect_landing_message_calls_the_pop_up(int value, int expected)
    {
        using var ride = new RideScene();
        var popup = GameObject.Find("SupriseTaviks")!.GetComponent<SupriseTaviks>()!;
        // Ensures that the animator read below belongs to the pop-up the board really calls.
        Assert.Same(popup, Board.supriseTaviks);

        Board.TriggerLandingMessage(value);

        Assert.Equal(expected, popup.anim.GetInteger(SupriseTaviks.AnimationIndexParameter));
    }

    [Fact]
    public void A_landing_message_without_a_judgement_leaves_no_old_note()
    {
        using var ride = new RideScene();
        ride.Place(RideScene.FarAway, new Vector2(8f, -5f));
        // Losing 3 at this fall is a smooth landing and leaves "+1 SPECIAL POINT" in the note,
        // which the direct call must then clear.
        LandingManager.instance!.Landing(3f);
        Board.TriggerLandingMessage(0);
        Assert.Equal("", Board.landingNote.text);
    }

    [Fact]
    public void The_texts_stay_hidden_until_their_first_message()
    {
        using var ride = new RideScene();
        Assert.False(Board.landingMessage.gameObject.activeSelf);
        Assert.False(Board.pointMessage.gameObject.activeSelf);
        Assert.False(Board.skyMessage.gameObject.activeSelf);
    }

    /// <summary>
    /// Each message is two texts, a shadow with a child named Face in front, so wording and alpha
    /// have to be kept equal on both.
    /// </summary>
    static Text Face(Text shadow) => shadow.transform.Find("Face")!.GetComponent<Text>()!;

    [Fact]
    public void A_message_pops_in_holds_and_fades_out_face_and_shadow_together()
    {
        using var ride = new RideScene();
        Board.TriggerLandingMessage(2);
        var text = Board.landingMessage;

        // 0.12 seconds in, the text is larger than its final size; after 30 more frames, at 0.72
        // seconds, it has settled at exactly 1.
        ride.Host.RunFrames(6, 0.02f);
        Assert.True(text.transform.localScale.X > 1f, "it swells past its size as it pops in");
        ride.Host.RunFrames(30, 0.02f);
        Assert.Equal(1f, text.transform.localScale.X, 3);
        Assert.Equal("SMOOTH LANDING\nX2", Face(text).text);
        Assert.Equal(1f, Face(text).color.a);
        Assert.Equal(1f, Face(Board.landingNote).color.a);
        Assert.True(text.color.a > 0f);
        // At 2.72 seconds in total, all four texts, message and note with their faces, must have
        // reached zero alpha.
        ride.Host.RunSeconds(2f);
        foreach (var faded in new[] { text, Face(text), Board.landingNote, Face(Board.landingNote) }) Assert.Equal(0f, faded.color.a);

        // The fade left the alpha at zero, so a new message has to restore it or its text would be
        // set but invisible.
        Board.TriggerLandingMessage(4);
        ride.Host.RunFrames(1, 0.02f);
        Assert.Equal(1f, Face(text).color.a);
        Assert.Equal("PERFECT LANDING\nX4", Face(text).text);
    }

    [Fact]
    public void A_second_height_message_replaces_the_first_and_starts_its_animation_again()
    {
        using var ride = new RideScene();
        Board.TriggerSkyMessage(8, 1);
        ride.Host.RunSeconds(1f);
        Board.TriggerSkyMessage(16, 2);
        // A single frame after the second call the scale is below 1 again, which shows the
        // animation restarted and did not carry on from the first message.
        ride.Host.RunFrames(1, 0.02f);

        Assert.Equal("...AND BEYOND!\n+16", Board.skyMessage.text);
        Assert.True(Board.skyMessage.transform.localScale.X < 1f, "popping in again from small");
    }
}
