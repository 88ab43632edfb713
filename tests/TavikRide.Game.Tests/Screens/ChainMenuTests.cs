using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The pause screen's settings chain: folded at first, unfolding and folding over 0.3 s of real time on a click of its cog, while game time stands still.</summary>
public class ChainMenuTests : IDisposable
{
    const float Step = TestGame.Step;

    // The sound flag is a class-level switch: put it back for the next test.
    public void Dispose() => SoundsManager.audioEnabled = true;

    /// <summary>A run started by a click on play, once the splash has gone and the menu has left.</summary>
    static TestGame Riding()
    {
        var game = TestGame.InMenu();
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        game.RunOutLeaving(MainMenuGUI.SecondsToLeave);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        return game;
    }

    static ChainMenu Paused(TestGame game)
    {
        game.ClickOn(InGameGUI.instance.Child("RunButtons/PauseButton"));
        Assert.Equal(0f, Time.timeScale);
        return GUIManager.instance.pauseGUI.Child("SettingsButton").GetComponent<ChainMenu>()!;
    }

    /// <summary>How far the chain stands unfolded, read from its items' positions and colours and the cog's turn; each must tell the same.</summary>
    static float Unfolded(ChainMenu chain, float expected)
    {
        var cog = chain.ownRect.anchoredPosition;
        for (int i = 0; i < chain.chainItems.Length; i++)
        {
            var wanted = Vector2.Lerp(cog, chain.anchorPositions[i], expected);
            Assert.True(Vector2.Distance(wanted, chain.chainItems[i].anchoredPosition) < 0.01f, $"item {i} at {chain.chainItems[i].anchoredPosition}, wanted {wanted}");
            Assert.Equal(expected, chain.anchoredImages[i].color.a, 4);
        }
        float turn = Mathf.Repeat(chain.transform.localEulerAngles.Z + 180f, 360f) - 180f;
        Assert.Equal(90f * expected, turn, 2);
        return expected;
    }

    [Fact]
    public void TheChainStartsFoldedTransparentAndUnpressable()
    {
        using var game = Riding();
        var chain = Paused(game);
        game.Host.RunFrames(1, Step);

        Assert.False(chain.opened);
        Unfolded(chain, 0f);
        foreach (var item in chain.chainItems) Assert.False(item.GetComponent<Button>()!.IsInteractable());
        Assert.Equal(new Vector2(-200f, -550f), chain.anchorPositions[0]);
        Assert.Equal(new Vector2(-200f, -760f), chain.anchorPositions[1]);
    }

    [Theory]
    // The click's frame steps twice (at the click and at its end), every later frame once, by 0.02 / 0.3.
    [InlineData(true, 0, 2f / 15f)]
    [InlineData(true, 5, 7f / 15f)]
    [InlineData(true, 12, 14f / 15f)]
    [InlineData(true, 14, 1f)]
    [InlineData(true, 30, 1f)]
    [InlineData(false, 0, 13f / 15f)]
    [InlineData(false, 6, 7f / 15f)]
    [InlineData(false, 12, 1f / 15f)]
    [InlineData(false, 14, 0f)]
    public void AClickOnTheCogUnfoldsOrFoldsTheChainOverAThirdOfASecondWhileTimeStandsStill(bool unfold, int framesAfter, float expected)
    {
        using var game = Riding();
        var chain = Paused(game);
        var cog = chain.gameObject;
        game.Host.RunFrames(1, Step);
        if (!unfold)
        {
            game.ClickOn(cog);
            game.Host.RunFrames(20, Step);
        }

        game.ClickOn(cog);
        game.Host.RunFrames(framesAfter, Step);

        Assert.Equal(unfold, chain.opened);
        Unfolded(chain, expected);
        foreach (var item in chain.chainItems) Assert.Equal(unfold, item.GetComponent<Button>()!.IsInteractable());
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void UnfoldedTheSoundItemSwitchesTheSoundAndFoldedItCannotBeReached()
    {
        using var game = Riding();
        var chain = Paused(game);
        var sound = GUIManager.instance.pauseGUI.soundButton.gameObject;
        game.Host.RunFrames(1, Step);

        // Folded, the item lies under the cog: a click there turns the cog, not the sound.
        game.ClickOn(sound);
        Assert.True(SoundsManager.audioEnabled);
        Assert.True(chain.opened);
        game.Host.RunFrames(20, Step);

        game.ClickOn(sound);
        Assert.False(SoundsManager.audioEnabled);
        game.ClickOn(GUIManager.instance.pauseGUI.Child("CloseButton"));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void ClosingThePauseMidUnfoldShowsTheChainWholeWhenItOpensAgain()
    {
        using var game = Riding();
        var pause = GUIManager.instance.pauseGUI;
        var chain = Paused(game);
        game.Host.RunFrames(1, Step);
        game.ClickOn(chain.gameObject);
        game.Host.RunFrames(3, Step);
        pause.OnCloseButtonClick();
        game.Host.RunFrames(5, Step);

        Paused(game);
        Unfolded(chain, 1f);
        foreach (var item in chain.chainItems) Assert.True(item.GetComponent<Button>()!.IsInteractable());
    }

    /// <summary>
    /// Clicks given between two frames all reach the cog they were aimed at, even though the first
    /// one unfolds the chain's buttons over it: an even burst leaves it folded, an odd one unfolded.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(5, true)]
    public void EveryClickOfABurstBetweenTwoFramesReachesTheCog(int clicks, bool unfolded)
    {
        using var game = Riding();
        var chain = Paused(game);
        var cog = ((RectTransform)chain.transform).GetScreenRect().center;
        bool sound = SoundsManager.audioEnabled;

        for (int i = 0; i < clicks; i++) game.Host.Input.Click(cog.X, cog.Y);
        game.Host.RunSeconds(0.5f, Step);

        Assert.Equal(unfolded, chain.opened);
        Unfolded(chain, unfolded ? 1f : 0f);
        Assert.Equal(sound, SoundsManager.audioEnabled);
    }
}
