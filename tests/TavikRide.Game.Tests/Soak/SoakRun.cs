using System.Globalization;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

/// <summary>
/// Long play through the headless host: the bot rides run after run, with PLAY AGAIN pressed on each
/// game-over screen, and the scene's object count and the managed heap are taken at the start of
/// every run. Two minutes of game time by default; TAVIKRIDE_SOAK_FRAMES asks for more.
/// </summary>
public sealed class SoakRun : IDisposable
{
    const float FrameSeconds = 1f / 60f;
    public const int FramesPerMinute = 3600;

    public sealed record Sample(int Frame, int Objects, long ManagedBytes);

    public int Frames { get; }
    public int Runs { get; private set; }
    public int SceneLoads { get; private set; }
    public List<Sample> Samples { get; } = new();
    public string LogFile { get; }
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-soak-").FullName;

    public SoakRun()
    {
        Frames = int.TryParse(Environment.GetEnvironmentVariable("TAVIKRIDE_SOAK_FRAMES"), NumberStyles.None, CultureInfo.InvariantCulture, out int frames)
            ? frames : 2 * FramesPerMinute;
        LogFile = Path.Combine(folder, "tavikride.log");
        using var host = TavikGame.CreateHeadless(new HostOptions { DataDirectory = Path.Combine(folder, "data"), Seed = 12, LogFile = LogFile });
        // The music is made on a thread of its own; done during the soak, it would count as growth.
        GameSounds.Music.Wait();
        host.LoadScene("scene");
        host.Frame(FrameSeconds);
        SceneLoads = 1;
        RideBot.Attach(host);
        Take(host, 1);
        var session = NimbelGameManager.instance;
        for (int frame = 2; frame <= Frames; frame++)
        {
            host.Frame(FrameSeconds);
            if (NimbelGameManager.instance != session)
            {
                // A new scene: the run before it is over, and a bot that did not outlive the load gets a successor.
                session = NimbelGameManager.instance;
                SceneLoads++;
                if (Component.FindObjectOfType<RideBot>() == null) RideBot.Attach(host);
                Take(host, frame);
                continue;
            }
            var over = Component.FindObjectOfType<GameOverGUI>();
            if (over != null && over.playButton.activeInHierarchy) over.OnPlayButtonClick();
        }
        Runs = SceneLoads - 1;
    }

    // Right after a scene load every run starts from the same scene, so the figures compare.
    void Take(GameHost host, int frame) => Samples.Add(new Sample(frame, host.SceneObjectCount, GC.GetTotalMemory(forceFullCollection: true)));

    /// <summary>The first run start after the first minute of play, the baseline of the soak.</summary>
    public Sample AfterFirstMinute => Samples.First(s => s.Frame >= FramesPerMinute);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }
}
