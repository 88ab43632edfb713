using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// Long play through the headless host: the bot rides run after run, with PLAY AGAIN pressed on each
/// game-over screen, and the scene's object count and the managed heap are taken at the start of
/// every run. Three minutes of game time by default; TAVIKRIDE_SOAK_FRAMES asks for more.
/// </summary>
public sealed class SoakRun : IDisposable
{
    const float FrameSeconds = 1f / 60f;
    public const int FramesPerMinute = 3600;
    // A bot that rides on for longer is stopped as after a declined second chance, so that a soak
    // of any length goes through game overs and scene loads, whatever the bot's skill.
    const int LongestRunFrames = 40 * 60;
    const int PlayAgainAfterFrames = 3 * 60;

    public sealed record Sample(int Frame, int Objects, long ManagedBytes);

    public int Frames { get; }
    public int SceneLoads { get; private set; }
    public List<Sample> Samples { get; } = new();
    readonly string logFile;
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-soak-").FullName;

    public SoakRun()
    {
        Frames = int.TryParse(Environment.GetEnvironmentVariable("TAVIKRIDE_SOAK_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
            ? frames : 3 * FramesPerMinute;
        logFile = Path.Combine(folder, "tavikride.log");
        using var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = Path.Combine(folder, "data"), Seed = 12, LogFile = logFile });
        // The music is made on a thread of its own; done during the soak, it would count as growth.
        GameSounds.Music.Wait();
        host.LoadScene(GameScene.Name);
        SceneLoads = 1;
        RideBot.Attach(host);
        Take(host, 0);
        var session = NimbelGameManager.instance;
        int loadedAt = 0, overFrames = 0;
        for (int frame = 1; frame <= Frames; frame++)
        {
            host.Frame(FrameSeconds);
            if (NimbelGameManager.instance != session)
            {
                // A new scene: a bot that did not outlive the load gets a successor.
                session = NimbelGameManager.instance;
                loadedAt = frame;
                SceneLoads++;
                if (Component.FindObjectOfType<RideBot>() == null) RideBot.Attach(host);
                Take(host, frame);
                continue;
            }
            if (frame - loadedAt == LongestRunFrames && session.gameState == GameState.game) session.StartCoroutine(session.GameOverSequence(0f));
            // A bot that presses PLAY AGAIN itself does so as soon as the button takes clicks.
            var over = Component.FindObjectOfType<GameOverGUI>();
            overFrames = over != null && over.playButton.activeInHierarchy ? overFrames + 1 : 0;
            if (overFrames == PlayAgainAfterFrames) over!.OnPlayButtonClick();
        }
    }

    // Taken as each scene is loaded: every run starts from the same scene, so the figures compare.
    void Take(GameHost host, int frame) => Samples.Add(new Sample(frame, host.SceneObjectCount, GC.GetTotalMemory(forceFullCollection: true)));

    /// <summary>The first run start after the first minute of play, the baseline of the soak.</summary>
    public Sample AfterFirstMinute => Samples.First(s => s.Frame >= FramesPerMinute);

    /// <summary>The lines of the log file, and of the one it rolled over to in a long soak.</summary>
    public IEnumerable<string> LogLines() => new[] { logFile + ".1", logFile }.Where(File.Exists).SelectMany(File.ReadLines);

    /// <summary>Runs finished with PLAY AGAIN.</summary>
    public int Runs => SceneLoads - 1;

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
