/*
 * Drives the prompt that asks for a rating through simulated play time and checks when it opens,
 * what each answer stores and whether it returns. Counting prepares the interval, the seconds
 * already counted and any earlier answer before the scene loads, because the prompt's timer reads
 * them from there on. The tests then run the host's clock and compare the open pop-ups with the
 * stored keys POPUPSECONDS and RATEPOPUPPREF.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class RatePromptTests
{
    const float Frame = 0.1f;

    /// <summary>
    /// A null status leaves RATEPOPUPPREF unset, which is the state of a player who has not
    /// answered yet.
    /// </summary>
    static TestGame Counting(int everySeconds, int storedSeconds = 0, string? status = null) => SocialPlay.InScene(game =>
    {
        game.WriteSettings($"{{ \"rateEverySeconds\": {everySeconds} }}");
        game.Host.Prefs.SetInt("POPUPSECONDS", storedSeconds);
        if (status != null) game.Host.Prefs.SetString("RATEPOPUPPREF", status);
    });

    static int Open => SocialServices.Current.Popups.OpenCount;

    [Theory]
    [InlineData(0, 300)]
    [InlineData(250, 50)]
    public void ThePromptComesDueAfterThePlayTimeCountedAcrossStarts(int stored, int dueAfter)
    {
        using var game = Counting(300, stored);

        // Stopping 1.5 seconds early leaves 298 whole seconds counted in both cases: 0 + 298 and
        // 250 + 48. The next two seconds cross 300, which opens the prompt and sets the counter
        // back to 0.
        game.Host.RunSeconds(dueAfter - 1.5f, Frame);
        Assert.Equal(0, Open);
        Assert.Equal(stored + dueAfter - 2, game.Host.Prefs.GetInt("POPUPSECONDS"));

        game.Host.RunSeconds(2f, Frame);
        Assert.Equal(1, Open);
        Assert.True(RateUsPopup.instance.Showing);
        Assert.NotNull(GameObject.Find("RatePopup"));
        Assert.Equal(0, game.Host.Prefs.GetInt("POPUPSECONDS"));
    }

    [Fact]
    public void ADuePromptWaitsForTheRunToEnd()
    {
        using var game = Counting(30);
        // A run under way, held there: a real ride would end by itself before long.
        NimbelGameManager.instance.gameState = GameState.game;

        game.Host.RunSeconds(40f, Frame);
        Assert.Equal(0, Open);
        // The counter stops at the interval while the prompt is held back: after 40 seconds it
        // reads 30, not 40. One frame outside the run is then enough to open it.
        Assert.Equal(30, game.Host.Prefs.GetInt("POPUPSECONDS"));

        NimbelGameManager.instance.gameState = GameState.gameover;
        game.Host.RunFrames(1, Frame);
        Assert.Equal(1, Open);
    }

    [Theory]
    [InlineData("RateButton", "RATED", false)]
    [InlineData("DeclineButton", "DECLINE", false)]
    [InlineData("LaterButton", "REMIND", true)]
    public void AnAnsweredPromptIsStoredAndOnlyLaterAsksAgain(string button, string status, bool asksAgain)
    {
        using var game = Counting(20);
        game.Host.RunSeconds(19f, Frame);
        // Counted a second before the prompt is due, so its own objects are not part of the
        // baseline.
        int objectsBefore = game.Host.SceneObjectCount;
        game.Host.RunSeconds(2f, Frame);
        Assert.Equal(1, Open);

        SocialPlay.Press("RatePopup", "Panel/" + button);
        game.Host.RunFrames(1, Frame);

        Assert.Equal(0, Open);
        // A long session must not gather objects: the closed prompt leaves none behind.
        Assert.Equal(objectsBefore, game.Host.SceneObjectCount);
        Assert.False(RateUsPopup.instance.Showing);
        Assert.Equal(status, game.Host.Prefs.GetString("RATEPOPUPPREF"));
        Assert.Equal(button == "RateButton" ? 1 : 0, game.LogCount("OpenURL: " + RateUsPopup.instance.androidAppURL));
        // Longer than the 20-second interval, so a timer that is still running must ask again
        // within it.
        game.Host.RunSeconds(25f, Frame);
        Assert.Equal(asksAgain ? 1 : 0, Open);
    }

    [Fact]
    public void ADismissedPromptIsNoAnswerAndNoOtherComesThisSession()
    {
        using var game = Counting(5);
        game.Host.RunSeconds(6f, Frame);
        // Pressing the cover closes the pop-up without an answer. Showing stays true, unlike after
        // a button, and no key is written; 20 more seconds, four intervals of 5, bring nothing.
        SocialPlay.Press("RatePopup", "Cover");

        Assert.Equal(0, Open);
        Assert.True(RateUsPopup.instance.Showing);
        Assert.False(game.Host.Prefs.HasKey("RATEPOPUPPREF"));
        game.Host.RunSeconds(20f, Frame);
        Assert.Equal(0, Open);
    }

    [Theory]
    [InlineData("DECLINE")]
    [InlineData("RATED")]
    public void AfterAnAnswerTheTimerEndsAtTheNextStartWithoutCounting(string status)
    {
        using var game = Counting(0, 7, status);
        game.Host.RunSeconds(10f, Frame);

        Assert.Equal(0, Open);
        // Any counting during the ten seconds would have moved the stored 7.
        Assert.Equal(7, game.Host.Prefs.GetInt("POPUPSECONDS"));
    }

    [Fact]
    public void TheTimerSurvivesAReloadAndKeepsCounting()
    {
        using var game = Counting(300);
        var prompt = RateUsPopup.instance;
        game.Host.RunSeconds(10.5f, Frame);
        SceneManager.LoadScene(GameScene.Name);
        game.Host.RunSeconds(10f, Frame);

        Assert.Same(prompt, RateUsPopup.instance);
        Assert.Single(GameObject.FindObjectsOfType<RateUsPopup>());
        // 10.5 seconds before the reload and 10 after it make 20 whole seconds. A restarted timer
        // would read about 10, and a second one beside it would count too many.
        Assert.Equal(20, game.Host.Prefs.GetInt("POPUPSECONDS"));
    }
}
