using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The effects where the game uses them: the main menu's and game-over screen's buttons popping in and leaving, and their buttons still working after.</summary>
public class ScreenEffectsInSceneTests
{
    const float Step = TestGame.Step;
    static readonly Vector3 Authored = new(1f, 1f, 0f);

    /// <summary>The frames, counted from the scene's first, on which a button first shows and first stands at its size.</summary>
    static (int shows, int settles, float largest) Watch(TestGame game, Transform button, int frames)
    {
        int shows = -1, settles = -1;
        float largest = 0f;
        for (int frame = 1; frame <= frames; frame++)
        {
            game.Host.RunFrames(1, Step);
            var scale = button.localScale;
            if (scale != Vector3.Zero && shows < 0) shows = frame;
            if (scale == Authored && settles < 0) settles = frame;
            largest = MathF.Max(largest, scale.X);
        }
        return (shows, settles, largest);
    }

    [Theory]
    // The menu shows on the scene's first frame; counted from the next, a button waits its delay,
    // starts on the frame the wait ends and moves from the frame after.
    [InlineData("PlayButton", 6)]     // 0.1 s
    [InlineData("ShopButton", 11)]    // 0.2 s
    [InlineData("RateButton", 16)]    // 0.3 s
    [InlineData("LikeUsButton", 21)]  // 0.4 s
    public void TheMenusButtonsPopInOneAfterAnotherAfterTheSceneStarts(string button, int shows)
    {
        using var game = new TestGame();
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1, Step);
        var watched = Watch(game, MainMenuGUI.instance.transform.Find(button)!, 60);

        Assert.Equal(shows, watched.shows);
        Assert.Equal(shows + 15, watched.settles); // 14 frames out to 1.15, 2 back
        Assert.Equal(1.15f, watched.largest, 5);
    }

    [Fact]
    public void ThePlayCaptionStartsBreathingAFrameAfterThePlayButtonStartsPoppingAndKeepsOn()
    {
        using var game = new TestGame();
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(1, Step);
        var play = MainMenuGUI.instance.transform.Find("PlayButton")!;
        var caption = play.Find("Label")!;

        int popping = -1, breathing = -1;
        float smallest = 2f, largest = 0f;
        for (int frame = 1; frame <= 300; frame++)
        {
            game.Host.RunFrames(1, Step);
            if (play.localScale != Vector3.Zero && popping < 0) popping = frame;
            if (caption.localScale != Vector3.One && breathing < 0) breathing = frame;
            if (breathing < 0) continue;
            smallest = MathF.Min(smallest, caption.localScale.X);
            largest = MathF.Max(largest, caption.localScale.X);
        }

        Assert.Equal(popping + 1, breathing);
        Assert.Equal(1f, smallest, 5);
        Assert.Equal(1.12f, largest, 5);
    }

    /// <summary>BACK pressed the moment the shop shows finds the menu it left, not one about to switch off.</summary>
    [Fact]
    public void TheMenuHidesAtOnceForTheShopAndComesBackFromItWorking()
    {
        using var game = TestGame.InMenu();
        var menu = MainMenuGUI.instance;
        var play = menu.Child("PlayButton").GetComponent<Button>()!;

        game.ClickOn(menu.Child("ShopButton"));
        Assert.False(menu.gameObject.activeSelf);

        game.ClickOn(GUIManager.instance.shopGUI.Child("BackButton"));
        Assert.True(menu.gameObject.activeSelf);
        game.Host.RunFrames(30, Step);
        Assert.True(menu.gameObject.activeSelf);
        Assert.Equal(Authored, play.transform.localScale);
        Assert.Equal(1f, play.GetComponent<Image>()!.drawColor.a);
        Assert.Equal(1f, menu.Child("Title").GetComponent<Text>()!.drawColor.a);

        game.ClickOn(play.gameObject);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
    }

    /// <summary>A screen shown again while its disappear step runs stays, with its buttons answering and its elements drawn.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AScreenShownAgainIsNotSwitchedOffByALeaveBegunBefore(bool byItsCanvas)
    {
        using var game = TestGame.InMenu();
        var menu = MainMenuGUI.instance;
        var canvas = menu.GetComponent<GUICanvas>()!;
        var play = menu.Child("PlayButton").GetComponent<Button>()!;

        canvas.deactivateCanvas();
        game.Host.RunFrames(3, Step);
        Assert.False(play.IsInteractable());
        if (byItsCanvas) canvas.activateCanvas();
        else GUIManager.instance.ShowMainMenuGUI();
        game.RunOutLeaving(MainMenuGUI.SecondsToLeave);
        game.Host.RunFrames(30, Step);

        Assert.True(menu.gameObject.activeSelf);
        Assert.True(play.IsInteractable());
        Assert.Equal(1f, play.GetComponent<Image>()!.drawColor.a);
        game.ClickOn(play.gameObject);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
    }

    [Theory]
    // The screen shows in the frame the run ends; a button shows once its delay has passed, counted from there.
    [InlineData("PlayButton", 5)]         // 0.1 s
    [InlineData("ShopButton", 13)]        // 0.25 s
    [InlineData("LeaderboardButton", 15)] // 0.3 s
    [InlineData("ShareButton", 18)]       // 0.35 s
    [InlineData("GetCoinButton", 20)]     // 0.4 s
    public void TheGameOverButtonsPopInOneAfterAnother(string button, int shows)
    {
        using var game = ScreensPlay.Running();
        game.EndRun();
        var screen = GUIManager.instance.gameOverGUI;
        Assert.True(screen.gameObject.activeSelf);

        var watched = Watch(game, screen.transform.Find(button)!, 60);
        Assert.Equal(shows, watched.shows);
        Assert.Equal(shows + 15, watched.settles);
    }

    [Fact]
    public void PlayAgainHiddenWhileAScoreUploadsComesBackPoppedInAndWorks()
    {
        using var game = ScreensPlay.Running();
        game.EndRun();
        var screen = GUIManager.instance.gameOverGUI;
        game.Host.RunSeconds(GameOverGUI.SecondsToSpawn, Step);

        var leaderboard = GameObject.FindObjectOfType<Leaderboard>()!;
        leaderboard.isUploadingScore = true;
        game.Host.RunFrames(3, Step);
        Assert.False(screen.playButton.activeSelf);
        leaderboard.isUploadingScore = false;
        game.Host.RunFrames(30, Step);

        Assert.Equal(Authored, screen.playButton.transform.localScale);
        var oldMenu = MainMenuGUI.instance;
        game.ClickOn(screen.playButton);
        game.Host.RunFrames(1, Step);
        Assert.NotSame(oldMenu, MainMenuGUI.instance);
    }
}
