using System.Globalization;
using System.Text;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// A run's path kept as a small text file beside the preference store (the best run, and the
/// runs the best runs list shows): its figures, its path as millimetre steps from point to point,
/// its holds, landings and lines. Written whole to a side file and then renamed over the old one,
/// so a crash mid-write leaves the last one intact.
/// </summary>
public static class RunPathFile
{
    public const string Header = "TAVIKRIDE RUN PATH";
    public const int Version = 1;
    /// <summary>
    /// Only wraps the text: ReadPoints takes any number of whole points on a line, so files written
    /// with another value still load.
    /// </summary>
    const int PointsPerLine = 32;

    /// <summary>Two hours of riding, a point every two steps: a longer claim is not a run this game kept.</summary>
    public const int MaxPoints = 2 * 60 * 60 * 25;
    /// <summary>A thousand kilometres from the start, in millimetres: no ride gets anywhere near.</summary>
    const int MaxReach = 1_000_000_000;
    /// <summary>Room for the longest path, written point by point, and its marks.</summary>
    const long MaxBytes = 16L << 20;

    /// <summary>
    /// The run in a file; none when there is none yet. One that cannot be read (damaged, cut short,
    /// not a regular file, a link) is set aside as <c>NAME.corrupt-&lt;UTC time&gt;</c>, with one log
    /// line, so the next run written there does not overwrite it.
    /// </summary>
    public static RunPath? Load(string path)
    {
        if (!DataFiles.Present(path)) return null;
        try
        {
            return Read(RecordReader.Open(path, Header, Version, followLink: false, MaxBytes));
        }
        catch (Exception e) when (e is RecordFormatException or IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Run path {path} cannot be read ({e.Message}); {SetAside(path)}, and it is left out until a new run replaces it");
            return null;
        }
    }

    static string SetAside(string path)
    {
        try
        {
            return "kept as " + DamagedFile.SetAside(path, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it could not be set aside ({e.Message})";
        }
    }

    /// <summary>
    /// Unlike Load, this lets a format fault reach the caller.
    /// </summary>
    public static RunPath Parse(string source, string text) => Read(RecordReader.Parse(source, text, Header, Version));

    static RunPath Read(RecordReader r)
    {
        var run = new RunPath();
        int declared = -1;
        bool ended = false;
        while (r.Next(out var w))
        {
            if (ended) throw r.Fault("nothing may follow the end line");
            switch (w[0])
            {
                case "seed": r.Expect(w, 2); run.seed = r.Int(w[1]); break;
                case "score": r.Expect(w, 2); run.score = NotNegative(r, w[1]); break;
                case "coins": r.Expect(w, 2); run.coins = NotNegative(r, w[1]); break;
                case "every":
                    r.Expect(w, 2);
                    if (r.Int(w[1]) != RunPath.StepsPerPoint) throw r.Fault($"a point every {w[1]} steps; this game keeps one every {RunPath.StepsPerPoint}");
                    break;
                case "points": r.Expect(w, 2); declared = r.Int(w[1], 0, MaxPoints, "a number of points"); break;
                case "p":
                    ReadPoints(r, w, run.points);
                    if (run.points.Count > MaxPoints) throw r.Fault($"more than {MaxPoints} points, two hours of riding");
                    break;
                case "holds":
                    if (run.holdChanges.Count + w.Length - 1 > MaxPoints * RunPath.StepsPerPoint) throw r.Fault("more holds than steps in two hours of riding");
                    for (int i = 1; i < w.Length; i++) run.holdChanges.Add(r.Int(w[i], 0, MaxPoints * RunPath.StepsPerPoint, "a step of the run"));
                    break;
                case "landing":
                    r.Expect(w, 3);
                    if (!Enum.TryParse<LandingOutcome>(w[2], out var outcome) || !Enum.IsDefined(outcome)) throw r.Fault($"'{w[2]}' is not a landing");
                    run.landings.Add(new RunLanding(PointIndex(r, w[1], run), outcome));
                    break;
                case "line":
                    r.Expect(w, 3);
                    int line = r.Int(w[2]);
                    if (line is < 0 or > 2) throw r.Fault($"there is no height line {line}");
                    run.lines.Add(new LineCrossing(PointIndex(r, w[1], run), line));
                    break;
                case "end": r.Expect(w, 1); ended = true; break;
                default: throw r.Fault($"'{w[0]}' is not a record this game writes here");
            }
        }
        if (!ended) throw r.Truncated("end line");
        if (declared != run.points.Count) throw new RecordFormatException($"the best run says {declared} points but holds {run.points.Count}");
        return run;
    }

    static void ReadPoints(RecordReader r, string[] w, PathPoints points)
    {
        if ((w.Length - 1) % 3 != 0) throw r.Fault("path points come in threes: x, y and lean");
        var last = points.Count > 0 ? points[^1] : new PathPoint(0, 0, 0);
        for (int i = 1; i < w.Length; i += 3)
        {
            last = new PathPoint(Sum(r, last.X, w[i]), Sum(r, last.Y, w[i + 1]), r.Int(w[i + 2]));
            points.Add(last);
        }
    }

    static int Sum(RecordReader r, int from, string step)
    {
        long to = (long)from + r.Int(step);
        return to is >= -MaxReach and <= MaxReach ? (int)to : throw r.Fault("the path runs off beyond any world");
    }

    static int PointIndex(RecordReader r, string word, RunPath run)
    {
        // Checked against the points read so far, which is why a landing or line placed ahead of
        // its point is refused.
        int i = r.Int(word);
        return i >= 0 && i < run.points.Count ? i : throw r.Fault($"point {i} is not on the path");
    }

    static int NotNegative(RecordReader r, string word)
    {
        int n = r.Int(word);
        return n >= 0 ? n : throw r.Fault($"{n} cannot be negative here");
    }

    public static string Write(RunPath run)
    {
        var s = new StringBuilder();
        var c = CultureInfo.InvariantCulture;
        s.Append(Header).Append('\n').Append(c, $"version {Version}\n");
        s.Append(c, $"seed {run.seed}\nscore {run.score}\ncoins {run.coins}\nevery {RunPath.StepsPerPoint}\npoints {run.points.Count}\n");
        var last = new PathPoint(0, 0, 0);
        for (int i = 0; i < run.points.Count; i++)
        {
            // The line break goes in front of each new "p" except the first, so 33 points give one
            // line of 32 and one of 1, and the last line is closed after the loop.
            s.Append(i % PointsPerLine == 0 ? (i == 0 ? "p" : "\np") : "");
            var p = run.points[i];
            s.Append(c, $" {p.X - last.X} {p.Y - last.Y} {p.Angle}");
            last = p;
        }
        if (run.points.Count > 0) s.Append('\n');
        if (run.holdChanges.Count > 0)
        {
            s.Append("holds");
            foreach (int step in run.holdChanges) s.Append(c, $" {step}");
            s.Append('\n');
        }
        foreach (var l in run.landings) s.Append(c, $"landing {l.Point} {l.Outcome}\n");
        foreach (var l in run.lines) s.Append(c, $"line {l.Point} {l.Line}\n");
        s.Append("end\n");
        return s.ToString();
    }

    /// <summary>Replaces a run's file, whole or not at all; a disk that refuses is logged and the old file kept.</summary>
    public static bool Save(string path, RunPath run)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            DataFiles.WriteWhole(path, new UTF8Encoding(false).GetBytes(Write(run)));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Run path {path} could not be written ({e.Message}); the one before is kept");
            return false;
        }
    }
}
