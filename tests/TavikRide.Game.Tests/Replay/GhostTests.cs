/*
 * Rides against a best run whose path is a straight line, so the ghost's place can be worked out
 * from the time alone. WithBestRun puts that file in a fresh folder and loads the scene, and
 * StartRun then goes through the menu until the game is in play. Around this, the tests check when
 * the file is read, the two switches over one stored setting, and the cases with no ghost to show.
 * The last test asks RunPath.At directly, without a game.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>The ghost rides the best run's path by the time since the run began; G and the pause screen's switch turn it off for good.</summary>
public class GhostTests
{
    const float Step = TestGame.Step;

    /// <summary>A best run rising steadily 10 mm right and 5 mm up each point, from where the ball waits.</summary>
    static TestGame WithBestRun()
    {
        var folder = Directory.CreateTempSubdirectory("tavikride-ghost-").FullName;
        // At 0.04 s a point, 2000 points last about 80 s, far longer than these tests ride, so the
        // ghost does not run out of path.
        var points = Enumerable.Range(0, 2000).Select(i => (1500 + 10 * i, 500 + 5 * i)).ToArray();
        File.WriteAllText(BestRun.PathIn(folder), BestRunTests.Text(40, points));
        var game = new TestGame(dataDirectory: folder);
        // The prize and the tutorial are settled before the scene loads, so that neither gets in
        // the way of the run.
        game.ClaimTodaysPrize();
        game.Host.Prefs.SetInt(TutorialGUI.ShownKey, 1);
        game.Host.LoadScene(GameScene.Name);
        return game;
    }

    static void StartRun(TestGame game)
    {
        game.Host.RunFrames(100, Step);
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        game.RunOutLeaving(MainMenuGUI.SecondsToLeave);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
    }

    /// <summary>
    /// Looked up anew on each use, because loading the scene again makes another Ghost object.
    /// </summary>
    static GhostRider Ghost => GameObject.Find("Ghost")!.GetComponent<GhostRider>()!;

    [Fact]
    public void The_ghost_rides_the_best_path_by_time_since_the_start_faded()
    {
        using var game = WithBestRun();
        game.Host.RunFrames(100, Step);
        Assert.False(Ghost.look.activeSelf);
        // Its pictures are made with the scene, so racing the best run adds no object mid-game.
        int pieces = Ghost.figure.childCount;
        Assert.True(pieces > 5, $"{pieces} pictures for the rider's parts");
        StartRun(game);
        Assert.Equal(pieces, Ghost.figure.childCount);
        // StartRun returns some way into the run, so the distance covered is measured from here
        // and not from the path's first point.
        float before = Ghost.look.transform.position.X;
        game.Host.RunSeconds(1f, Step);
        var at = Ghost.look.transform.position;
        Assert.True(Ghost.look.activeInHierarchy);
        // 1 s is 25 points of 10 mm each.
        Assert.Equal(0.25f, at.X - before, 2);
        // The path climbs 5 for every 10 to the right: at x 1.75 the ghost must be at y 0.625.
        Assert.Equal(0.5f * (at.X - 1.5f), at.Y - 0.5f, 3);
        var parts = Ghost.look.GetComponentsInChildren<SpriteRenderer>();
        Assert.True(parts.Length > 5, "the ball and the rider's pictures");
        Assert.All(parts, p => Assert.True(p.color.a <= GhostRider.Alpha + 1e-4f && p.sortingOrder < 9, $"{p.name}: {p.color.a}, order {p.sortingOrder}"));
    }

    [Fact]
    public void The_best_run_is_read_while_the_menu_shows_not_in_the_frame_the_run_starts()
    {
        using var game = WithBestRun();
        game.Host.RunFrames(1, Step);
        // Gone before PLAY is pressed, the file was read already: the ghost still rides.
        File.Delete(BestRun.PathIn(game.DataDirectory));
        StartRun(game);
        game.Host.RunSeconds(0.5f, Step);
        Assert.True(Ghost.look.activeInHierarchy);
    }

    [Fact]
    public void G_switches_the_ghost_off_and_on_and_the_setting_outlives_the_scene()
    {
        using var game = WithBestRun();
        StartRun(game);
        game.Host.RunFrames(5, Step);
        Assert.True(Ghost.look.activeSelf);
        game.Tap(Key.G);
        Assert.False(Ghost.look.activeSelf);
        // With a default of 1, a missing key would fail: the 0 must really have been stored.
        Assert.Equal(0, Prefs.GetInt(GhostSetting.Key, 1));

        game.Host.LoadScene(GameScene.Name);
        StartRun(game);
        game.Host.RunFrames(5, Step);
        Assert.False(Ghost.look.activeSelf);
        game.Tap(Key.G);
        Assert.True(Ghost.look.activeSelf);
    }

    [Fact]
    public void The_pause_screen_switch_turns_the_ghost_off_and_shows_it()
    {
        using var game = WithBestRun();
        StartRun(game);
        game.ClickOn(InGameGUI.instance.Child("RunButtons/PauseButton"));
        var pause = GUIManager.instance.pauseGUI;
        game.ClickOn(pause.Child("SettingsButton"));
        game.Host.RunSeconds(0.5f, Step);
        var button = pause.Child("GhostButton");
        Assert.Same(ScreenIcons.Ghost, button.GetComponent<Image>()!.sprite);
        game.ClickOn(button);
        game.Host.RunFrames(1, Step);
        Assert.False(GhostSetting.enabled);
        Assert.Same(ScreenIcons.GhostOff, button.GetComponent<Image>()!.sprite);
        game.ClickOn(pause.Child("CloseButton"));
        // The button changes the setting; the ghost is checked once the pause screen is closed and
        // a few frames have run.
        game.Host.RunFrames(3, Step);
        Assert.False(Ghost.look.activeSelf);
    }

    [Fact]
    public void Without_a_best_run_no_ghost_rides()
    {
        using var game = TestGame.InScene();
        StartRun(game);
        game.Host.RunSeconds(1f, Step);
        Assert.False(Ghost.look.activeSelf);
        // The parts are hidden along with the ghost, so the search has to include inactive
        // objects.
        Assert.All(Ghost.figure.GetComponentsInChildren<SpriteRenderer>(includeInactive: true), part => Assert.Null(part.sprite));
    }

    [Fact]
    public void Past_the_end_of_the_best_run_the_ghost_is_gone()
    {
        var path = new RunPath();
        foreach (var p in new[] { new PathPoint(0, 0, 0), new PathPoint(1000, 0, 350), new PathPoint(2000, 1000, 10) }) path.points.Add(p);
        // 0.06 s is halfway between the second and third points, at 0.04 s and 0.08 s. The angle
        // goes from 350 to 10 by way of 0, not back through 180.
        Assert.True(path.At(0.06f, 0.04f, out float x, out float y, out float angle));
        Assert.Equal((1.5f, 0.5f, 0f), (x, y, angle));
        // 0.08 s is the last point itself and still answers; 0.121 s is more than a whole interval
        // later and gives false.
        Assert.True(path.At(0.08f, 0.04f, out x, out _, out _));
        Assert.Equal(2f, x, 4);
        Assert.False(path.At(0.121f, 0.04f, out _, out _, out _));
        // Halfway from 0 to 350 is 355, the short way round, not 175.
        Assert.True(path.At(0.02f, 0.04f, out _, out _, out angle));
        Assert.Equal(355f, angle, 3);
    }
}
