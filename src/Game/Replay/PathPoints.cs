namespace TavikRide.Game;

/// <summary>
/// A run's path points in chunks of a fixed size: the path grows by a chunk, never by copying
/// itself into one twice as large. The ridden run's chunks come from a pool made with the first
/// scene, large enough for half an hour, and go back to it when the run is let go, so a ride
/// allocates none; paths read from files make their own.
/// </summary>
public sealed class PathPoints : IReadOnlyList<PathPoint>
{
    /// <summary>2.7 minutes of riding at a point every two steps; 48 KB, under the large-object size.</summary>
    public const int ChunkSize = 4096;

    static readonly Stack<PathPoint[]> pool = new();

    readonly List<PathPoint[]> chunks = new();
    readonly bool fromPool;
    int count;

    public PathPoints(bool fromPool = false) => this.fromPool = fromPool;

    /// <summary>Tops the pool up to room for at least this many points; chunks the best run keeps are made anew.</summary>
    public static void Reserve(int points)
    {
        while (pool.Count * ChunkSize < points) pool.Push(new PathPoint[ChunkSize]);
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
        int slot = count % ChunkSize;
        if (slot == 0 && count / ChunkSize == chunks.Count) chunks.Add(NewChunk());
        chunks[count / ChunkSize][slot] = point;
        count++;
    }

    PathPoint[] NewChunk()
    {
        if (!fromPool || pool.Count == 0) return new PathPoint[ChunkSize];
        return pool.Pop();
    }

    /// <summary>Empties the path and hands its chunks back to the pool; nothing may read it after.</summary>
    public void Recycle()
    {
        if (fromPool)
            foreach (var chunk in chunks) pool.Push(chunk);
        chunks.Clear();
        count = 0;
    }

    public IEnumerator<PathPoint> GetEnumerator()
    {
        for (int i = 0; i < count; i++) yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
