namespace TavikRide.Desktop;

/// <summary>
/// A timed window run for the benchmarks: a window of the given size, no frame-rate cap, fixed
/// 1/60 s game frames, and the time of each frame's work and present kept in <see cref="Seconds"/>.
/// </summary>
public sealed class FrameTiming(int width, int height, int frames)
{
    public int Width { get; } = width;
    public int Height { get; } = height;
    public double[] Seconds { get; } = new double[frames];
}
