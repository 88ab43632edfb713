using System.Runtime.InteropServices;

namespace TavikRide.Desktop;

public sealed partial class StopSignals
{
    /// <summary>SIGTERM, SIGINT (Ctrl+C) and SIGHUP (the terminal gone).</summary>
    static PosixSignalRegistration[] ListenOnLinux() =>
    [
        Hold(PosixSignal.SIGTERM, "SIGTERM"),
        Hold(PosixSignal.SIGINT, "SIGINT"),
        Hold(PosixSignal.SIGHUP, "SIGHUP"),
    ];
}
