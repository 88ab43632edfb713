namespace TavikRide.Game;

/// <summary>
/// A run's path points in chunks of a fixed size: the path grows by a chunk, never by copying
/// itself into one twice as large, and keeps its chunks when cleared, so a path used again for
/// the next run (<see cref="RunPath.Ridden"/>) rides without allocating.
/// </summary>
public sealed class PathPoints : IReadOnlyList<PathPoint>
{
    /// <summary>2.7 minutes of riding at a point every two steps; 48 KB, under the large-object size.</summary>
    public const int ChunkSize = 4096;

    readonly List<PathPoint[]> chunks = new();
    int count;

    /// <summary>An empty path with room made for <paramref name="reserved"/> points.</summary>
    public PathPoints(int reserved = 0)
    {
        while (chunks.Count * ChunkSize < reserved) chunks.Add(new PathPoint[ChunkSize]);
    }

    public int Count => count;

    public PathPoint this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index), $"point {index} of {count}");
            return chunks[index / ChunkSize][index % ChunkSize];
        }
    }

    public void Add(PathPoint point)
    {
        int chunk = count / ChunkSize;
        if (chunk == chunks.Count) chunks.Add(new PathPoint[ChunkSize]);
        chunks[chunk][count % ChunkSize] = point;
        count++;
    }

    /// <summary>Empties the path, keeping its room.</summary>
    public void Clear() => count = 0;

    public IEnumerator<PathPoint> GetEnumerator()
    {
        for (int i = 0; i < count; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
