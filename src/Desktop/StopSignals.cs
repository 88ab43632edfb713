using System.Runtime.InteropServices;

namespace TavikRide.Desktop;

/// <summary>
/// The system's requests to stop end the game as its close button does: the loop sees the request
/// at the next frame, and the window's place, the recording, the bot's totals and a replay's
/// throwaway folder are all seen to before the process exits with 0. A second request is not held
/// back, for a game that no longer answers.
/// </summary>
public sealed partial class StopSignals : IDisposable
{
    static volatile string? received;

    readonly PosixSignalRegistration[] registrations;

    /// <summary>The request that asked the game to end, by the name the system gives it, or null.</summary>
    public static string? Received => received;

    StopSignals(PosixSignalRegistration[] registrations) => this.registrations = registrations;

    public static StopSignals Listen()
    {
        received = null;
        return new StopSignals(OperatingSystem.IsWindows() ? ListenOnWindows() : ListenOnLinux());
    }

    static PosixSignalRegistration Hold(PosixSignal signal, string name) => PosixSignalRegistration.Create(signal, context => Hold(context, name));

    static void Hold(PosixSignalContext context, string name)
    {
        if (received != null) return;
        received = name;
        context.Cancel = true;
    }

    public void Dispose()
    {
        if (OperatingSystem.IsWindows()) Ended();
        foreach (var registration in registrations) registration.Dispose();
    }
}
