using System.Globalization;

namespace TavikRide.Bench;

/// <summary>
/// How long the calling thread has waited for a CPU while ready to run, from the kernel's
/// scheduler figures. On a loaded machine this tells a stall of the code from one of the machine.
/// </summary>
public static class RunQueueWait
{
    const string Path = "/proc/thread-self/schedstat";

    public static bool Available => File.Exists(Path);

    /// <summary>Microseconds waited so far; read outside the timed part, since it reads a file.</summary>
    public static double Microseconds()
    {
        // "cpu-time-ns run-queue-wait-ns timeslices"
        var fields = File.ReadAllText(Path).Split(' ');
        return long.Parse(fields[1], CultureInfo.InvariantCulture) / 1000.0;
    }
}
