namespace TavikRide.Game;

/// <summary>A point of the ball's path: its centre in millimetres and the rider's lean in whole degrees.</summary>
public readonly record struct PathPoint(int X, int Y, int Angle)
{
    public const float PerUnit = 1000f;
    public float x => X / PerUnit;
    public float y => Y / PerUnit;
}

/// <summary>A judged landing, at the path point nearest to it.</summary>
public readonly record struct RunLanding(int Point, LandingOutcome Outcome);

/// <summary>A height line crossed on the way up: 0 the bottom line, 1 the top line, 2 the sky line.</summary>
public readonly record struct LineCrossing(int Point, int Line);

/// <summary>
/// One run as the ball rode it: a path point every <see cref="StepsPerPoint"/> physics steps from
/// the start, the landings and lines along it, and the physics steps at which the hold began or ended.
/// </summary>
public sealed class RunPath
{
    public const int StepsPerPoint = 2;
    /// <summary>The points of half an hour's ride: what the pool of ridden paths holds room for.</summary>
    public const int HalfHourOfPoints = 30 * 60 * 50 / StepsPerPoint;

    public readonly PathPoints points;
    // Room for half an hour of a busy ride (a landing every 2 s, a line every second, a hold begun or
    // ended every quarter second), so the lists do not grow mid-ride.
    public readonly List<RunLanding> landings;
    public readonly List<LineCrossing> lines;
    /// <summary>Steps from the start at which the hold changed, the first a press.</summary>
    public readonly List<int> holdChanges;

    // A ridden path that nothing keeps any more, emptied for the next run.
    static readonly Stack<RunPath> spare = new();

    /// <summary>A path read back or made by hand; <see cref="Ridden"/> gives the one a ride fills.</summary>
    public RunPath() : this(false) { }

    RunPath(bool ridden)
    {
        points = new PathPoints(ridden ? HalfHourOfPoints : 0);
        landings = new(ridden ? 1024 : 16);
        lines = new(ridden ? 2048 : 16);
        holdChanges = new(ridden ? 8192 : 16);
    }

    /// <summary>
    /// Makes the path the next run will fill, while the scene is built, unless one is spare: half
    /// an hour's room is 0.6 MB, too much to make in the frame a run starts.
    /// </summary>
    public static void Reserve()
    {
        if (spare.Count == 0) spare.Push(new RunPath(true));
    }

    /// <summary>The path of a run being ridden: a spare one if there is one; <see cref="Recycle"/> it once nothing keeps it.</summary>
    public static RunPath Ridden() => spare.Count > 0 ? spare.Pop() : new RunPath(true);

    /// <summary>Empties a ridden path that nothing reads any more and keeps it, room and all, for the next run.</summary>
    public void Recycle()
    {
        points.Clear();
        landings.Clear();
        lines.Clear();
        holdChanges.Clear();
        (seed, score, coins) = (0, 0, 0);
        spare.Push(this);
    }

    public int seed;
    public int score;
    public int coins;

    /// <summary>Seconds between two path points.</summary>
    public static float PointSeconds(float fixedStep) => fixedStep * StepsPerPoint;

    /// <summary>The path at a time since the run's start, between its points; false past its end.</summary>
    public bool At(float seconds, float pointSeconds, out float x, out float y, out float angle)
    {
        x = y = angle = 0f;
        if (points.Count == 0 || seconds < 0f) return false;
        float f = seconds / pointSeconds;
        int i = (int)f;
        if (i >= points.Count - 1)
        {
            if (i > points.Count - 1) return false;
            var last = points[^1];
            (x, y, angle) = (last.x, last.y, last.Angle);
            return true;
        }
        float t = f - i;
        PathPoint a = points[i], b = points[i + 1];
        x = a.x + (b.x - a.x) * t;
        y = a.y + (b.y - a.y) * t;
        float turn = ((b.Angle - a.Angle) % 360 + 540) % 360 - 180;
        angle = ((a.Angle + turn * t) % 360f + 360f) % 360f;
        return true;
    }
}
