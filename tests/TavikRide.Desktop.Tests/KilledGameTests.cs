using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using TavikRide.Engine;
using Xunit.Abstractions;

namespace TavikRide.Desktop.Tests;

/// <summary>
/// The game killed outright (SIGKILL) at random moments of bot play, over and over on one data
/// folder: after every kill the store opens cleanly and no counter has gone back. A handful of kills
/// here; TAVIKRIDE_KILLS asks for more.
/// </summary>
public sealed partial class KilledGameTests : IDisposable
{
    const int KilledBySignal9 = 128 + 9;
    static readonly string[] Counters = { "HIGHSCORE", "LIFETIMESCORE", "NUMBEROFGAMES", "LIFETIMECASH", "SPECIALPOINTS" };
    const string UnlockRecord = "UNLOCKEDOUTFITS";

    readonly ITestOutputHelper output;
    readonly TempFolder temp = new("tavikride-kills-");

    public KilledGameTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => temp.Dispose();

    string data => temp.Path;

    sealed record Saved(Dictionary<string, int> Counters, string[] Unlocked);

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_]*$")]
    private static partial Regex ItemName();

    [Fact]
    public async Task AGameKilledAtAnyMomentKeepsEveryFinishedWriteAndAStoreThatOpens()
    {
        int kills = int.TryParse(Environment.GetEnvironmentVariable("TAVIKRIDE_KILLS"), NumberStyles.None, CultureInfo.InvariantCulture, out int asked) ? asked : 5;
        var random = new System.Random(20261224);
        var before = Read();
        int killed = 0, finished = 0;
        for (int round = 0; round < kills; round++)
        {
            // Starting takes about half a second and the bot's run a second or two more.
            int delay = random.Next(100, 2500);
            using var game = Executable.Start(["--bot", "--headless", "--data-dir", data, "--frames", "6000", "--seed", round.ToString(CultureInfo.InvariantCulture)]);
            var error = game.StandardError.ReadToEndAsync();
            var said = game.StandardOutput.ReadToEndAsync();
            if (!game.WaitForExit(delay)) game.Kill();
            Assert.True(game.WaitForExit(30_000), "the killed game did not go");
            await said;
            if (game.ExitCode == KilledBySignal9) killed++;
            else
            {
                Assert.True(game.ExitCode == 0, $"round {round}: exit {game.ExitCode}\n{await error}");
                finished++;
            }

            var after = Read();
            foreach (var key in Counters)
                Assert.True(after.Counters[key] >= before.Counters[key],
                    $"round {round}, killed after {delay} ms: {key} went from {before.Counters[key]} to {after.Counters[key]}");
            // The best is written after the lifetime total it is part of.
            Assert.True(after.Counters["HIGHSCORE"] <= after.Counters["LIFETIMESCORE"], $"round {round}: a best above the lifetime score");
            Assert.Empty(before.Unlocked.Except(after.Unlocked));
            before = after;
        }
        output.WriteLine($"{kills} rounds: {killed} killed, {finished} finished before the kill; at the end "
            + string.Join(", ", Counters.Select(k => $"{k} {before.Counters[k]}")) + $", {UnlockRecord} \"{string.Join(' ', before.Unlocked)}\"");
        Assert.True(killed >= kills / 2, $"only {killed} of {kills} rounds were killed in play");
        Assert.True(before.Counters["NUMBEROFGAMES"] > 0, "no run ever started");
    }

    /// <summary>Opens the store as the next start would, and checks every value is whole and well formed.</summary>
    Saved Read()
    {
        using var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = data });
        Assert.Empty(host.Log);
        var counters = new Dictionary<string, int>();
        foreach (var key in Counters)
        {
            int value = host.Prefs.GetInt(key, -1);
            Assert.True(!host.Prefs.HasKey(key) || value >= 0, $"{key} holds \"{host.Prefs.GetString(key)}\" ({value})");
            counters[key] = Math.Max(value, 0);
        }
        string record = host.Prefs.GetString(UnlockRecord);
        var items = record.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.All(items, name => Assert.Matches(ItemName(), name));
        return new Saved(counters, items);
    }
}
