using System.Runtime.InteropServices;

namespace TavikRide.Desktop;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP end the game as its close button does: the loop sees the request at
/// the next frame, and the window's place, the recording, the bot's totals and a replay's
/// throwaway folder are all seen to before the process exits with 0. A second signal is not held
/// back, for a game that no longer answers.
/// </summary>
public sealed class StopSignals : IDisposable
{
    static volatile string? received;

    readonly PosixSignalRegistration[] registrations;

    /// <summary>The signal that asked the game to end, or null.</summary>
    public static string? Received => received;

    StopSignals(PosixSignalRegistration[] registrations) => this.registrations = registrations;

    public static StopSignals Listen()
    {
        received = null;
        return new StopSignals(
        [
            PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => Hold(context, "SIGTERM")),
            PosixSignalRegistration.Create(PosixSignal.SIGINT, context => Hold(context, "SIGINT")),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, context => Hold(context, "SIGHUP")),
        ]);
    }

    static void Hold(PosixSignalContext context, string name)
    {
        if (received != null) return;
        received = name;
        context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in registrations) registration.Dispose();
    }
}
