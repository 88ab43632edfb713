using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop.Tests;

public sealed class KeyboardRunTests : IDisposable
{
    readonly TempFolder temp = new("tavikride-keyboard-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    /// <summary>
    /// A whole run from the keyboard alone: Enter shows the ring and presses the button in it (the
    /// daily prize's close, then PLAY), the Down arrow and S ride the ball.
    /// </summary>
    [WindowFact]
    public void A_run_is_played_from_the_keyboard_alone()
    {
        string log = Path.Combine(folder, "game.log"), data = Path.Combine(folder, "data");
        string script = $$"""
            "$@" 2> >(tee '{{log}}' >&2) &
            game=$!
            w=$(timeout 60 xdotool search --sync --name '^TavikRide$' | head -1)
            for i in $(seq 600); do grep -q 'First frame after' '{{log}}' && break; sleep 0.1; done
            # The splash and the menu's start delay pass before PLAY answers.
            sleep 2.5
            # A fresh store opens on the daily prize: the ring starts on its close button. Without
            # it, the first two start the run and the others find no button to ring.
            for i in 1 2 3 4; do xdotool key --window $w Return; sleep 0.5; done
            for key in Down s Down s Down s Down s Down s Down s; do
              xdotool keydown --window $w $key; sleep 0.75; xdotool keyup --window $w $key; sleep 0.42
            done
            wait $game
            """;
        var run = Executable.Run(
            ["--frames", "1500", "--seed", "7", "--data-dir", data],
            wrapper: Executable.OnVirtualDisplay("bash", "-c", script, "tavikride"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("Window input: 0 clicks, 16 key presses", run.StandardError);
        using var store = GameHost.CreateHeadless(new HostOptions { DataDirectory = data });
        // The keys started the run; how far a ride by timed keys gets varies with the frames'
        // timing, so the ride itself is checked headless, against the pointer's.
        Assert.Equal(1, store.Prefs.GetInt("NUMBEROFGAMES"));
    }

    /// <summary>The display moves the keyboard focus away during a run: the run pauses and stays paused.</summary>
    [WindowFact]
    public void A_run_pauses_when_the_window_loses_the_focus()
    {
        string log = Path.Combine(folder, "game.log"), shot = Path.Combine(folder, "shot.png"), data = Path.Combine(folder, "data");
        // Past the first run's how to play, which would stand the run still before the focus leaves.
        using (var store = GameHost.CreateHeadless(new HostOptions { DataDirectory = data })) store.Prefs.SetInt(TutorialGUI.ShownKey, 1);
        string script = $$"""
            "$@" 2> >(tee '{{log}}' >&2) &
            game=$!
            w=$(timeout 60 xdotool search --sync --name '^TavikRide$' | head -1)
            for i in $(seq 600); do grep -q 'First frame after' '{{log}}' && break; sleep 0.1; done
            sleep 2.5
            for i in 1 2 3 4; do xdotool key --window $w Return; sleep 0.5; done
            sleep 0.5
            # The root window is the one match at depth 0.
            xdotool windowfocus $(xdotool search --maxdepth 0 --name ''); sleep 1
            xdotool windowfocus $w
            wait $game
            """;
        var run = Executable.Run(
            ["--frames", "600", "--seed", "7", "--screenshot", shot, "--data-dir", data],
            wrapper: Executable.OnVirtualDisplay("bash", "-c", script, "tavikride"));

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        Assert.Contains("The window lost the focus: the run pauses", run.StandardError);
        // Paused: the heads-up's pause button sits dimmed under the overlay.
        int pauseButton = Png.Read(shot)[30, 55];
        Assert.True((pauseButton >> 16) < 0xB0, $"the run is not paused at the end (pause button {pauseButton:x6})");
    }
}
