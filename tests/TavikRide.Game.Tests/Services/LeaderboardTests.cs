/*
 * Plays headless games to their end and checks what the leaderboard keeps and shows: the stored
 * best runs, the upload message on the game-over screen and the list overlay. PastGate starts most
 * tests in a scene that has already run thirty frames, and scores are then stored by ending a run
 * through the game-over sequence. The state is reached through statics such as
 * Leaderboard.instance and SocialServices.Current, so the relaunch test disposes its first host
 * before it starts another game.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class LeaderboardTests
{
    static GameOverGUI GameOver => GUIManager.instance.gameOverGUI;

    static TestGame PastGate(string? dataDirectory = null)
    {
        var game = SocialPlay.InScene(dataDirectory: dataDirectory);
        game.Host.RunFrames(30, TestGame.Step);
        return game;
    }

    /// <summary>
    /// The scores are played out of order and include a zero, so the list 310, 95, 40, 0 proves
    /// both the sorting and that a run without points is kept.
    /// </summary>
    [Fact]
    public void EveryGameOverKeepsTheRunAndBestRunsListsThemBestFirstAfterARelaunch()
    {
        string data = Directory.CreateTempSubdirectory("tavikride-runs-").FullName;
        // The first launch's host leaves its folder behind for the second.
        using (var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = data, Seed = 1 }))
        {
            host.LoadScene(GameScene.Name);
            foreach (int score in new[] { 40, 310, 0, 95 })
            {
                host.RunFrames(30, TestGame.Step);
                MainMenuGUI.instance.OnPlayButtonClick();
                ScoreHandler.instance.score = score;
                // With a delay of 0 the sequence gets as far as its report within the one frame
                // run next. An empty message and a hidden retry button are how a stored run looks.
                NimbelGameManager.instance.StartCoroutine(NimbelGameManager.instance.GameOverSequence(0f));
                host.RunFrames(1);
                Assert.Equal("", GameOver.submitingScoreText.text);
                Assert.False(GameOver.retrySubmitButton.activeSelf);
                SceneManager.LoadScene(GameScene.Name);
                host.RunFrames(1);
            }
        }

        using var again = PastGate(data);
        Assert.Equal(new[] { 310, 95, 40, 0 }, SocialServices.Current.Games.BestRuns.Select(r => r.Score));
        Leaderboard.instance.showLeaderboard();
        var rows = SocialServices.Current.BestRuns.Rows;
        // Ranks are text counted from 1, in step with the scores in the second column.
        Assert.Equal(new[] { "1", "2", "3", "4" }, rows.Select(r => r[0]));
        Assert.Equal(new[] { "310", "95", "40", "0" }, rows.Select(r => r[1]));
        Assert.All(rows, r => Assert.Equal("1", r[3]));
    }

    [Fact]
    public void ARunContinuedByASecondChanceIsOneRowWithItsFinalScore()
    {
        using var game = PastGate();
        game.EndRunWith(120);
        // The second chance is taken here without a video. Whatever the first ending kept for 120
        // must give way to the 260 of the second ending, or Assert.Single finds two rows.
        NimbelGameManager.instance.oneMoreChanceUsed = true;
        NimbelGameManager.instance.ResetGame(false, false);
        ScoreHandler.instance.score = 260;
        game.EndRun();

        Assert.Equal(260, Assert.Single(SocialServices.Current.Games.BestRuns).Score);
    }

    [Fact]
    public void AStoreThatCannotKeepTheRunShowsTheFailureAndTheRetryButtonNeverASuccess()
    {
        // The data directory is given the path of an existing file, so no folder can be made there
        // and keeping the run fails.
        string blocked = Path.Combine(Directory.CreateTempSubdirectory("tavikride-blocked-").FullName, "file");
        File.WriteAllText(blocked, "");
        using var game = PastGate(blocked);

        game.EndRunWith(75);

        Assert.Equal(Leaderboard.FailedUploadText, GameOver.submitingScoreText.text);
        Assert.True(GameOver.retrySubmitButton.activeSelf);
        Assert.True(GameOver.playButton.activeSelf);
        Assert.Empty(SocialServices.Current.Games.BestRuns);
    }

    [Fact]
    public void AReportThatCannotStartSaysSo()
    {
        using var game = PastGate();

        // A negative score is refused before any upload begins, so the error text has to appear
        // while isUploadingScore stays false.
        Leaderboard.instance.reportScore(-1);
        game.Host.RunFrames(1);

        Assert.False(Leaderboard.instance.isUploadingScore);
        Assert.Equal(Leaderboard.UploadErrorText, Leaderboard.instance.scoreUploadMessage);
    }

    [Fact]
    public void TheLeaderboardIsKeptAcrossReloadsWithItsLastOutcome()
    {
        using var game = PastGate();
        var kept = Leaderboard.instance;
        // The message is set by hand as a marker: it survives the reload only if the same object
        // does, with no second Leaderboard beside it.
        kept.scoreUploadMessage = Leaderboard.FailedUploadText;

        SceneManager.LoadScene(GameScene.Name);
        game.Host.RunFrames(2);

        Assert.Same(kept, Leaderboard.instance);
        Assert.Single(GameObject.FindObjectsOfType<Leaderboard>());
        Assert.Equal(Leaderboard.FailedUploadText, Leaderboard.instance.scoreUploadMessage);
        Assert.True(kept.isLogged);
    }

    [Fact]
    public void BestRunsOpensAndClosesAndSaysWhenThereAreNoRuns()
    {
        using var game = PastGate();
        Leaderboard.instance.showLeaderboard();
        Assert.True(SocialServices.Current.BestRuns.IsOpen);
        Assert.Empty(SocialServices.Current.BestRuns.Rows);
        Assert.NotNull(GameObject.Find("Empty"));

        SocialPlay.Press("BestRunsOverlay", "Panel/CloseButton");
        Assert.False(SocialServices.Current.BestRuns.IsOpen);
    }
}
