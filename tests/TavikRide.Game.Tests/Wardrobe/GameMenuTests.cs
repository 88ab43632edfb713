/*
 * Drives GameMenu, which swaps the main menu for the select menu while the camera glides up and
 * the background darkens, and undoes it on closing. Frames are stepped by hand, so a test can look
 * at the glide halfway and again once it is over. GameMenu.instance is static, and what it hangs
 * from changes when a run starts. The last tests cover that hand-over and a fresh load of the game
 * scene.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class GameMenuTests
{
    /// <summary>
    /// Found by position: child 0 of the select menu is the background and child 1 the content, so
    /// reordering them breaks these tests.
    /// </summary>
    static Image Background => GameMenu.instance.selectMenu.transform.GetChild(0).GetComponent<Image>()!;

    [Fact]
    public void TheCameraGlidesUpFiveUnitsInAThirdOfASecondWhileTheBackgroundFadesToHalf()
    {
        using var game = TestGame.InMenu();
        var cam = Camera.main!;
        var start = cam.transform.position;
        var nav = GameMenu.instance;

        nav.ActivateSelectMenu();
        var content = nav.selectMenu.transform.GetChild(1).gameObject;
        Assert.True(nav.selectMenu.activeSelf);
        // The menu's root shows at once, but its content waits for the end of the glide.
        Assert.False(content.activeSelf);
        Assert.True(CameraManager.instance!.isOnSelectMenu);

        game.Host.RunFrames(10, MenusPlay.Frame);
        // Wide bounds inside the five-unit path: a camera that has not moved fails, and so does
        // one that jumped straight to the end.
        Assert.InRange(cam.transform.position.Y, start.Y + 1f, start.Y + 4f);
        Assert.InRange(Background.color.a, 0.1f, 0.45f);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);

        game.Host.RunFrames(12, MenusPlay.Frame);
        Assert.Equal(start + new Vector3(0f, 5f, 0f), cam.transform.position);
        // 128 / 255 is about 0.502, compared to three decimals.
        Assert.Equal(128f / 255f, Background.color.a, 3);
        Assert.True(content.activeSelf);
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.False(InGameGUI.instance.gameObject.activeSelf);

        nav.DeactivateMainStore();
        // The flag drops as soon as closing begins, while the camera, the fade and the two GUIs
        // need the frames that follow.
        Assert.False(CameraManager.instance.isOnSelectMenu);
        game.Host.RunFrames(22, MenusPlay.Frame);
        Assert.Equal(start.Y, cam.transform.position.Y, 2);
        Assert.Equal(0f, Background.color.a);
        Assert.False(nav.selectMenu.activeSelf);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.True(InGameGUI.instance.gameObject.activeSelf);
    }

    [Fact]
    public void ASecondOpeningGlidesBetweenTheFirstRecordedPositions()
    {
        using var game = TestGame.InMenu();
        var cam = Camera.main!;
        var nav = GameMenu.instance;
        nav.ActivateSelectMenu();
        game.Host.RunFrames(25, MenusPlay.Frame);
        var menuPosition = cam.transform.position;
        nav.DeactivateMainStore();
        game.Host.RunFrames(25, MenusPlay.Frame);

        // Knocks the camera three units off its resting place. If the second opening measured from
        // here, it would end about two units above the first start instead of five, and the
        // comparison below would fail.
        cam.transform.position += new Vector3(0f, -3f, 0f);
        nav.ActivateSelectMenu();
        game.Host.RunFrames(25, MenusPlay.Frame);

        Assert.Equal(menuPosition, cam.transform.position);
        Assert.Equal(menuPosition, nav.cameraMenuPosition);
    }

    [Fact]
    public void TheBackButtonClosesTheMenuAndARunStartedAfterwardsLetsGoOfTheNavigator()
    {
        using var game = MenusPlay.OpenItems(0);
        game.ClickOn(GameMenu.instance.selectMenu.transform.Find("Content/BackButton")!.gameObject);
        game.Host.RunFrames(30, MenusPlay.Frame);
        Assert.False(GameMenu.instance.selectMenu.activeSelf);
        Assert.NotNull(GameMenu.instance.transform.parent);
        // Taken while the group is hidden, so that the same object can be seen to appear once the
        // run starts.
        var runButtons = GameMenu.instance.buttonsCompound!;
        Assert.False(runButtons.activeSelf);

        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));

        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        // Starting the run leaves the navigator without a parent, at the root of its scene.
        Assert.Null(GameMenu.instance.transform.parent);
        // The run's button group shows, and its pause button works.
        Assert.True(runButtons.activeInHierarchy);
        game.ClickOn(runButtons.transform.Find("PauseButton")!.gameObject);
        Assert.True(GUIManager.instance.pauseGUI.gameObject.activeSelf);

        // Play again brings the menu back without it.
        GUIManager.instance.pauseGUI.onHomeButtonClick();
        game.Host.RunFrames(2, MenusPlay.Frame);
        Assert.False(GameMenu.instance.buttonsCompound!.activeSelf);
    }

    [Fact]
    public void GoingToTheMainGameLoadsTheGameSceneAfresh()
    {
        using var game = TestGame.InMenu();
        // Kept to tell a real load from none: the scene's name could be the same either way, but a
        // fresh scene brings another BallManager.
        var before = BallManager.instance;

        GameMenu.instance.GoToMainGame();
        game.Host.RunFrames(1, MenusPlay.Frame);

        Assert.Equal("scene", SceneManager.GetActiveScene().name);
        Assert.NotSame(before, BallManager.instance);
    }
}
