using System.Runtime.InteropServices;

namespace TavikRide.Desktop;

public sealed partial class StopSignals
{
    const string ConsoleClosed = "The console's close";

    /// <summary>
    /// The system ends the process as soon as the handler of a console's close returns, and a few
    /// seconds after the event in any case: the handler waits this long for the game's ending.
    /// </summary>
    static readonly TimeSpan CloseGrace = TimeSpan.FromSeconds(4);

    static readonly ManualResetEventSlim ended = new();

    /// <summary>The console's Ctrl+C, Ctrl+Break and close, which the runtime hands on as these signals.</summary>
    static PosixSignalRegistration[] ListenOnWindows()
    {
        ended.Reset();
        return
        [
            Hold(PosixSignal.SIGINT, "Ctrl+C"),
            Hold(PosixSignal.SIGQUIT, "Ctrl+Break"),
            PosixSignalRegistration.Create(PosixSignal.SIGHUP, context =>
            {
                Hold(context, ConsoleClosed);
                ended.Wait(CloseGrace);
            }),
        ];
    }

    /// <summary>The game's ending is done: a console's close may now end the process.</summary>
    static void Ended() => ended.Set();
}
