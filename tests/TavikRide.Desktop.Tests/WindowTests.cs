namespace TavikRide.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tavikride-window-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [WindowFact]
    public void The_game_runs_in_a_window_and_saves_its_last_frame()
    {
        string shot = Path.Combine(folder, "shots", "last.png");
        var run = Executable.Run(
            ["--frames", "120", "--seed", "7", "--screenshot", shot, "--data-dir", Path.Combine(folder, "data")],
            wrapper: ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("First frame after", run.StandardError);
        Assert.True(File.Exists(shot), "no screenshot was written");

        var png = Png.Read(shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        // A drawn scene, not a cleared window: no single colour covers almost everything.
        int most = png.Pixels.GroupBy(p => p).Max(g => g.Count());
        Assert.True(most < png.Pixels.Length * 0.9, $"one colour covers {most} of {png.Pixels.Length} pixels");
        Assert.True(png.Pixels.Distinct().Count() > 50, "the frame has hardly any colours");
    }
}
