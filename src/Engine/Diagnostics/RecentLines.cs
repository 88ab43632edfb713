using System.Collections;

namespace TavikRide.Engine;

/// <summary>
/// The last lines written, oldest first, in a fixed ring: a long session keeps a bounded
/// amount of log in memory, while the log file and standard error keep everything.
/// </summary>
internal sealed class RecentLines : IReadOnlyList<string>
{
    readonly string[] ring;
    int start;
    int count;

    public RecentLines(int capacity) => ring = new string[capacity];

    public int Count => count;

    public string this[int index]
    {
        get
        {
            if ((uint)index >= (uint)count) throw new ArgumentOutOfRangeException(nameof(index));
            return ring[(start + index) % ring.Length];
        }
    }

    public void Add(string line)
    {
        if (count < ring.Length)
        {
            ring[(start + count) % ring.Length] = line;
            count++;
            return;
        }
        ring[start] = line;
        start = (start + 1) % ring.Length;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
