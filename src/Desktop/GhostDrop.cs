using System.Diagnostics;
using System.Text;
using Raylib_cs;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>
/// A recording dropped on the window becomes the ghost to race from the next run on. Playing it
/// through needs a host of its own, and a process holds one host at a time, so the game's own
/// executable surveys it in a process of its own (<see cref="SurveyOption"/>) while the game runs on.
/// </summary>
public sealed class GhostDrop(int? seed)
{
    /// <summary>The survey of one recording, its last run printed as a run path: the window's own use of the executable.</summary>
    public const string SurveyOption = "--survey-ghost";
    /// <summary>What a refusal line printed by the survey begins with, before its reason and line.</summary>
    const string RefusedMark = "refused ";
    /// <summary>A run path of two hours of riding is far less than this.</summary>
    const int MaxOutput = 32 << 20;

    Task<GhostRecording>? survey;

    /// <summary>Once a frame: a file dropped since the last frame starts a survey; a finished one is raced or refused.</summary>
    public void Poll()
    {
        if (Raylib.IsFileDropped())
        {
            string[] files = Raylib.GetDroppedFiles();
            if (files.Length > 0 && survey == null)
            {
                string path = files[0];
                Debug.Log($"Ghost: {Printable.Of(path, 1024)} was dropped on the window; looking for its run to race");
                survey = Task.Run(() => SurveyElsewhere(path, seed));
            }
            else if (files.Length > 0) Debug.LogWarning("Ghost: a dropped file waits for no one: the one dropped before is still being looked through");
        }
        if (survey is not { IsCompleted: true } done) return;
        survey = null;
        done.GetAwaiter().GetResult().Apply();
    }

    static GhostRecording SurveyElsewhere(string path, int? seed)
    {
        string? self = Environment.ProcessPath;
        if (self == null) return GhostRecording.RefusedWith(path, GhostRecording.Refused.Unreadable, "Ghost: the game cannot find its own program to look through the dropped file");
        var start = new ProcessStartInfo(self) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A program started through the runtime's host names its assembly first.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(typeof(GhostDrop).Assembly.Location);
        start.ArgumentList.Add(SurveyOption);
        start.ArgumentList.Add(path);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = ReadBounded(process.StandardOutput);
        process.WaitForExit();
        return ReadSurvey(path, output, errors.Result, seed);
    }

    /// <summary>What the survey's process printed: the run to race, or why there is none.</summary>
    internal static GhostRecording ReadSurvey(string path, string output, string errors, int? seed)
    {
        if (output.StartsWith(RefusedMark, StringComparison.Ordinal))
        {
            string[] parts = output[RefusedMark.Length..].TrimEnd().Split(' ', 2);
            return GhostRecording.RefusedWith(path, Enum.TryParse<GhostRecording.Refused>(parts[0], out var reason) ? reason : GhostRecording.Refused.Unreadable,
                parts.Length > 1 ? parts[1] : "Ghost: the dropped file could not be raced");
        }
        try
        {
            return GhostRecording.Of(path, RunPathFile.Parse("the dropped file's run", output), seed);
        }
        catch (RecordFormatException e)
        {
            string why = Printable.Of(errors.Trim().Length > 0 ? errors.Trim() : e.Message);
            return GhostRecording.RefusedWith(path, GhostRecording.Refused.Unreadable, $"Ghost: looking through {Printable.Of(path, 1024)} failed ({why}); it is not raced");
        }
    }

    static string ReadBounded(StreamReader reader)
    {
        var text = new StringBuilder();
        var buffer = new char[1 << 16];
        int n;
        while ((n = reader.Read(buffer, 0, buffer.Length)) > 0)
            if (text.Length < MaxOutput) text.Append(buffer, 0, n);
        return text.ToString();
    }

    /// <summary>The survey's side: prints the run path of the recording's last run, or one refusal line.</summary>
    public static int PrintSurvey(string path)
    {
        var ghost = GhostRecording.Survey(path, null);
        Console.Out.Write(ghost.Run != null ? RunPathFile.Write(ghost.Run) : RefusedMark + ghost.Reason + " " + ghost.Refusal + "\n");
        return ghost.Run != null ? ExitCodes.Ok : ExitCodes.DataError;
    }
}
