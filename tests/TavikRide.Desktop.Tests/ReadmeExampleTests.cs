namespace TavikRide.Desktop.Tests;

/// <summary>The README's example of --record, --replay and --verify, run as written: its printed lines must be the game's own.</summary>
public sealed class ReadmeExampleTests : IDisposable
{
    const string RecordingInReadme = "/tmp/run.rec";
    readonly TempFolder temp = new("tavikride-readme-");

    public void Dispose() => temp.Dispose();

    string folder => temp.Path;

    /// <summary>The commands of the README's block that records a run, each with the lines it prints.</summary>
    static List<(string[] args, List<string> printed)> Example()
    {
        string readme = File.ReadAllText(Path.Combine(Executable.RepositoryRoot, "README.md"));
        var block = readme.Split("```").Where((_, i) => i % 2 == 1).Single(b => b.Contains("--record " + RecordingInReadme));
        var example = new List<(string[], List<string>)>();
        foreach (var line in block.Split('\n').Select(l => l.TrimEnd()).Where(l => l.Length > 0))
        {
            if (line.StartsWith("tavikride ", StringComparison.Ordinal)) example.Add((line.Split(' ')[1..], new List<string>()));
            else example[^1].Item2.Add(line);
        }
        return example;
    }

    /// <summary>The ride changes with the game's tuning; when it does, this says to print the example afresh.</summary>
    [Fact]
    public void TheRecordReplayAndVerifyExamplePrintsWhatTheReadmeShows()
    {
        var example = Example();
        Assert.Equal(3, example.Count);
        string recording = Path.Combine(folder, "run.rec");
        foreach (var (args, printed) in example)
        {
            // As written, with the player's folders moved into the test's own.
            var run = Executable.Run(args.Select(a => a == RecordingInReadme ? recording : a), environment: e =>
            {
                e["XDG_DATA_HOME"] = Path.Combine(folder, "data");
                e["XDG_STATE_HOME"] = Path.Combine(folder, "state");
            });
            Assert.True(run.ExitCode == 0, $"tavikride {string.Join(' ', args)}: exit {run.ExitCode}\n{run.StandardError}");
            var actual = run.StandardOutput.Split('\n').Select(l => l.TrimEnd()).Where(l => l.Length > 0).ToList();
            Assert.True(printed.SequenceEqual(actual),
                $"The README's example is out of date: print it afresh. tavikride {string.Join(' ', args)} prints\n{string.Join('\n', actual)}\nwhere the README shows\n{string.Join('\n', printed)}");
        }
    }
}
