using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace TavikRide.Game.Tests;

public sealed partial class SoakTests : IClassFixture<SoakRun>
{
    readonly SoakRun soak;

    public SoakTests(SoakRun soak, ITestOutputHelper output)
    {
        this.soak = soak;
        var first = soak.AfterFirstMinute;
        var last = soak.Samples[^1];
        var later = soak.Samples.Where(s => s.Frame >= first.Frame).ToList();
        output.WriteLine($"{soak.Frames} frames, {soak.Runs} runs; after the first minute {first.Objects} objects, {first.ManagedBytes} B managed; " +
            $"at the end {last.Objects} objects, {last.ManagedBytes} B managed; run starts in between {later.Min(s => s.Objects)}–{later.Max(s => s.Objects)} objects, " +
            $"{later.Min(s => s.ManagedBytes)}–{later.Max(s => s.ManagedBytes)} B managed");
    }

    [Fact]
    public void LongPlayKeepsTheSceneObjectCountAndTheManagedHeapLevel()
    {
        // Each run ends in a scene load, the path most likely to leave something behind; the
        // baseline and the end must be two of them.
        Assert.True(soak.Runs >= 3, $"only {soak.Runs} runs ended in {soak.Frames} frames");
        var first = soak.AfterFirstMinute;
        var last = soak.Samples[^1];
        Assert.NotSame(first, last);
        Assert.Equal(first.Objects, last.Objects);
        double growth = (double)(last.ManagedBytes - first.ManagedBytes) / first.ManagedBytes;
        Assert.True(Math.Abs(growth) <= 0.05, $"managed memory went from {first.ManagedBytes} B to {last.ManagedBytes} B ({growth:P1})");
    }

    [Fact]
    public void LongPlayLogsNoError()
    {
        var errors = soak.LogLines().Where(line => line.Contains(" [error] ", StringComparison.Ordinal)).Take(5).ToList();
        Assert.True(errors.Count == 0, string.Join('\n', errors));
    }

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits();

    // A line a run or a scene load writes is fine; one written every frame or every few seconds is
    // not. Verbose lines (a sound, a haptic pulse) are kept out of standard error for that reason.
    [Fact]
    public void NoLogLineRepeatsThroughLongPlay()
    {
        int allowed = 2 * soak.SceneLoads + 2;
        var floods = soak.LogLines()
            .Select(line => line[(line.IndexOf(' ') + 1)..])
            .Where(line => !line.StartsWith("[verbose] ", StringComparison.Ordinal))
            .Select(line => Digits().Replace(line, "#"))
            .GroupBy(line => line)
            .Where(g => g.Count() > allowed)
            .Select(g => $"{g.Count()} × {g.Key}")
            .ToList();
        Assert.True(floods.Count == 0, $"more than {allowed} times in {soak.SceneLoads} scene loads:\n" + string.Join('\n', floods));
    }
}
