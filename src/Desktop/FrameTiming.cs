namespace TavikRide.Desktop;

/// <summary>
/// A timed window run for the benchmarks: a window of the given size, fixed 1/60 s game frames, the
/// frame-rate cap on or off, and for each frame the time of its work and present
/// (<see cref="Seconds"/>) and the time from its start to the next frame's (<see cref="Intervals"/>,
/// the cap's wait included).
/// </summary>
public sealed class FrameTiming(int width, int height, int frames, bool capped = false)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public bool Capped { get; } = capped;
    public double[] Seconds { get; } = new double[frames];
    public double[] Intervals { get; } = new double[frames];
}
