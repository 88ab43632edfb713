using System.Diagnostics;

namespace TavikRide.Engine.Tests;

/// <summary>A game process killed outright right after its writes returned, and the store reopened after it.</summary>
public sealed class KilledWriterTests : IDisposable
{
    const int KilledBySignal9 = 128 + 9;

    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(1)]
    // Enough writes for the log to be folded and started again several times before the kill.
    [InlineData(3000)]
    public void TheLastWriteBeforeAKillIsThereOnReopen(int writes)
    {
        WriteAndKill("LIFETIMECASH", writes);
        // Nobody closed the store: its log is still beside the file.
        Assert.True(File.Exists(folder.StoreFile + "-wal"));

        using var host = folder.OpenHost();
        Assert.Equal(writes, host.Prefs.GetInt("LIFETIMECASH"));
        Assert.Empty(host.Log);
    }

    /// <summary>
    /// Writers killed one after another before any of them folds its log: each start folds and cuts
    /// back the log the last one left, so its limit holds across kills, not only within one session.
    /// </summary>
    [Fact]
    public void TheLogLimitHoldsAcrossKillsAndRestarts()
    {
        // Each writer stays just short of the writes after which it would fold the log itself.
        const int Rounds = 5, Writes = 1200;
        for (int round = 1; round <= Rounds; round++)
        {
            WriteAndKill("LIFETIMECASH", Writes);
            long log = new FileInfo(folder.StoreFile + "-wal").Length;
            Assert.True(log <= PreferenceDatabase.LogLimit, $"after {round} kills the log holds {log} bytes");
        }
        using var host = folder.OpenHost();
        Assert.Equal(Writes, host.Prefs.GetInt("LIFETIMECASH"));
    }

    /// <summary>Runs a writer to its last write and kills it there, with the store still open.</summary>
    void WriteAndKill(string key, int writes)
    {
        using var writer = StartWriter(key, writes);
        using var answered = new ManualResetEventSlim();
        string? said = null;
        writer.OutputDataReceived += (_, line) =>
        {
            said ??= line.Data;
            answered.Set();
        };
        writer.BeginOutputReadLine();
        bool inTime = answered.Wait(TimeSpan.FromSeconds(30));
        writer.Kill();
        writer.WaitForExit();
        Assert.True(inTime, "the writer did not answer: " + writer.StandardError.ReadToEnd());
        Assert.Equal("written", said);
        Assert.Equal(KilledBySignal9, writer.ExitCode);
    }

    Process StartWriter(string key, int writes)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TavikRide.PrefsWriter.dll"));
        start.ArgumentList.Add(folder.Path);
        start.ArgumentList.Add(key);
        start.ArgumentList.Add(writes.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return Process.Start(start)!;
    }
}
