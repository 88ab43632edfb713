/*
 * Checks where the world's billboard stands, when it moves on and which poster it shows.
 * BillboardPlacer puts it ahead of the camera once PosterBillboardAds has its pictures, so the
 * tests hold the camera still and move it by hand. Placer and pictures outlive a scene reload,
 * hence the test that the same board carries on with the next poster.
 */
using System.Numerics;
using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game.Tests;

public class BillboardTests
{
    static BillboardPlacer Placer => GameObject.FindObjectOfType<BillboardPlacer>()!;
    static PosterBillboardAds Ads => GameObject.FindObjectOfType<PosterBillboardAds>()!;

    /// <summary>The camera held still where the test puts it: its rig would follow the ball.</summary>
    static Camera HeldCamera(float size, float x)
    {
        var cam = Camera.main!;
        cam.GetComponent<CameraManager>()!.enabled = false;
        cam.orthographicSize = size;
        cam.transform.position = new Vector3(x, 0f, -10f);
        return cam;
    }

    /// <summary>
    /// Distances and camera are set before time runs, because the first placement happens as soon
    /// as the pictures are in and uses them.
    /// </summary>
    static TestGame Downloaded()
    {
        var game = SocialPlay.InScene();
        Placer.yPosition = 30f;
        Placer.distanceBetweenBoards = 20f;
        HeldCamera(10f, 100f);
        game.Host.RunSeconds(1.1f);
        Assert.True(Ads.Downloaded);
        return game;
    }

    [Fact]
    public void TheBillboardGoesJustBeyondTheRightEdgeOnceThePicturesAreIn()
    {
        using var game = Downloaded();
        var board = Placer.Billboard!;
        Assert.True(board.activeSelf);
        // Half the view's width is 10 * 1080 / 1920 = 5.625, so x is 100 + 5.625 + 20 = 125.625.
        Assert.Equal(new Vector3(125.625f, 30f, 1.5f), board.transform.position);
        Assert.Same(BillboardPosters.All[0], board.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Theory]
    [InlineData(175f, 125.625f)]           // 49.375 behind: stays
    [InlineData(175.7f, 175.7f + 25.625f)] // more than 50 behind: placed ahead again
    public void TheBillboardMovesOnlyWhenTheCameraIsMoreThanFiftyUnitsPast(float cameraX, float expectedX)
    {
        using var game = Downloaded();
        HeldCamera(10f, cameraX);
        game.Host.RunFrames(1);
        Assert.Equal(expectedX, Placer.Billboard!.transform.position.X, 3);
    }

    /// <summary>
    /// The camera is far past any board, so only the missing pictures can keep it from being
    /// placed.
    /// </summary>
    [Fact]
    public void BeforeThePicturesAreInTheBillboardIsNeverPlaced()
    {
        using var game = SocialPlay.InScene();
        HeldCamera(10f, 500f);
        game.Host.RunFrames(20);
        Assert.False(Placer.Billboard!.activeSelf);
        Assert.False(Ads.Downloaded);
    }

    [Fact]
    public void AfterAReloadTheKeptBillboardShowsTheNextPosterAndIsPlacedAgainAhead()
    {
        using var game = Downloaded();
        var placer = Placer;
        var board = placer.Billboard!;

        SceneManager.LoadScene(GameScene.Name);
        game.Host.RunFrames(1);
        // The new scene is built; its copies start with the next frame, the camera still short of x = 0.
        HeldCamera(10f, -10f);
        game.Host.RunFrames(1);

        Assert.Same(placer, Placer);
        Assert.Single(GameObject.FindObjectsOfType<BillboardPlacer>());
        Assert.Single(GameObject.FindObjectsOfType<PosterBillboardAds>());
        Assert.Same(board, Placer.Billboard);
        Assert.Same(BillboardPosters.All[1], board.GetComponent<SpriteRenderer>()!.sprite);
        // The restart puts the board at -50. The camera at -10 is only 40 past it, so it stays
        // there to be seen.
        Assert.Equal(-50f, board.transform.position.X);

        // Now the camera is 50.5 past the board, just over the limit of 50, so it goes to 0.5 + 20
        // + 5.625 = 26.125.
        HeldCamera(10f, 0.5f);
        game.Host.RunFrames(1);
        Assert.Equal(0.5f + 20f + 5.625f, board.transform.position.X, 3);
    }

    [Fact]
    public void ThePostersButtonOpensTheDialogAndItsCloseIsLogged()
    {
        using var game = SocialPlay.InScene();
        SceneObjects.Require("MainMenuGUI").GetComponent<BillboardExtraRev>()!.OnShowDialog();
        SocialPlay.Press("Dialog", "Panel/CloseButton");
        Assert.Equal(1, game.LogCount("Dialog Done: closed"));
    }
}
