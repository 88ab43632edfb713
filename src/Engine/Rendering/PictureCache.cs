using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text.RegularExpressions;

namespace TavikRide.Engine;

/// <summary>
/// Painted pictures kept on disk between launches, so a start loads what an earlier start painted.
/// One folder per build of the painters (<c>pictures/VERSION</c> under the cache folder); the
/// folders of other builds go at open. A picture file that cannot be used (damaged, cut short, of
/// another size, a folder, pipe or link in its place) is painted anew and written over; a folder
/// that cannot be used, or a disk that refuses the writes, leaves the pictures painted as before.
/// Each kind of trouble is told once a launch, through <see cref="ReportProblems"/> on the game's
/// thread, since pictures are loaded and painted on others too.
/// </summary>
public sealed partial class PictureCache
{
    const string Folder = "pictures";
    static readonly byte[] Magic = "TVKPIC01"u8.ToArray();
    const int HeaderBytes = 16, HashBytes = 8;

    /// <summary>The cache the pictures of this process use, or none (tests, headless runs).</summary>
    public static PictureCache? Current { get; set; }

    readonly string folder;
    readonly ConcurrentQueue<string> problems = new();
    // Keys this process saved, with the hash of what it saved: two pictures under one key are a bug.
    readonly ConcurrentDictionary<string, ulong> savedThisLaunch = new();
    int damageTold, writeTold, writing;
    volatile bool writesOff;
    readonly bool checkLoads;

    PictureCache(string folder, bool checkLoads)
    {
        this.folder = folder;
        this.checkLoads = checkLoads;
    }

    /// <summary>Whether every load is checked against a painting (tests).</summary>
    public bool ChecksLoads => checkLoads;

    /// <summary>Whether the pictures saved now will be there for the next load: false once the disk refused a write.</summary>
    public bool Keeps => !writesOff;

    /// <summary>Whether a picture file of the key and size is there (whether it can be used, a load finds out).</summary>
    public bool Has(string key, int width, int height)
    {
        if (!PlainKey().IsMatch(key)) return false;
        var file = new FileInfo(PathOf(key, width, height));
        return file.Exists && file.LinkTarget == null && file.Length == HeaderBytes + (long)width * height * 4 + HashBytes;
    }

    /// <summary>Whether pictures are still being written, for tests that wait for them.</summary>
    public bool Writing => Volatile.Read(ref writing) > 0;

    [GeneratedRegex("^[A-Za-z0-9_.-]{1,200}$")]
    private static partial Regex PlainKey();

    [GeneratedRegex("^[0-9a-f]{16}$")]
    private static partial Regex VersionName();

    /// <summary>
    /// The cache in <paramref name="root"/> for pictures of <paramref name="version"/> (sixteen hex
    /// digits), or null, with the reason in <paramref name="refusal"/>, when its folder cannot be used.
    /// With <paramref name="checkLoads"/> every picture loaded is painted as well and the two compared,
    /// for tests that look for two different pictures under one key.
    /// </summary>
    public static PictureCache? Open(string root, string version, out string? refusal, bool checkLoads = false)
    {
        if (!VersionName().IsMatch(version)) throw new ArgumentException($"'{version}' is not a picture cache version", nameof(version));
        string pictures = Path.Combine(root, Folder);
        refusal = null;
        try
        {
            foreach (string dir in new[] { root, pictures })
            {
                if (new DirectoryInfo(dir).LinkTarget != null) throw new UnusableFileException($"{dir} is a link, which the game does not follow");
                if (DataFiles.Present(dir) && !Directory.Exists(dir)) throw new UnusableFileException($"{dir} is not a folder");
            }
            string mine = Path.Combine(pictures, version);
            Directory.CreateDirectory(mine);
            // Only folders of the name this cache gives them: anything else there is left alone.
            foreach (string other in Directory.EnumerateDirectories(pictures))
            {
                string name = Path.GetFileName(other);
                if (name == version || !VersionName().IsMatch(name) || new DirectoryInfo(other).LinkTarget != null) continue;
                // An old build's pictures that will not go now go at a later start.
                try { Directory.Delete(other, recursive: true); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            }
            return new PictureCache(mine, checkLoads);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"Picture cache in {Printable.Of(pictures)} cannot be used ({Printable.Of(e.Message)}); pictures are painted at every start";
            return null;
        }
    }

    /// <summary>
    /// The picture's RGBA pixels as saved, or null when there are none to use (then it is to be
    /// painted). <paramref name="paint"/> is called only when loads are checked.
    /// </summary>
    public byte[]? Load(string key, int width, int height, Func<byte[]> paint)
    {
        var loaded = Load(key, width, height);
        if (loaded != null && checkLoads && !loaded.AsSpan().SequenceEqual(paint()))
            throw new InvalidOperationException($"The picture cache holds another picture under the key {key} ({width}×{height}): give one a name or recipe of its own");
        return loaded;
    }

    byte[]? Load(string key, int width, int height)
    {
        if (!PlainKey().IsMatch(key)) return null;
        string path = PathOf(key, width, height);
        long size = HeaderBytes + (long)width * height * 4 + HashBytes;
        try
        {
            byte[]? file = DataFiles.Read(path, size);
            if (file == null) return null;
            string? fault = file.Length != size ? $"{file.Length} bytes where {size} were written"
                : !file.AsSpan(0, Magic.Length).SequenceEqual(Magic) ? "not a picture of this cache"
                : BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8)) != width || BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12)) != height ? "another size"
                : BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(file.Length - HashBytes)) != Hash(file.AsSpan(HeaderBytes, file.Length - HeaderBytes - HashBytes)) ? "its pixels do not match their check"
                : null;
            if (fault == null) return file[HeaderBytes..^HashBytes];
            Damaged(path, fault);
        }
        catch (UnusableFileException e)
        {
            Damaged(path, e.Message);
            // Written over by the painted picture, unless a folder stands there.
            if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null) return null;
            try { File.Delete(path); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Damaged(path, e.Message);
        }
        return null;
    }

    /// <summary>Keeps a painted picture for the next start, written on a pool thread; the painter goes on at once.</summary>
    public void Save(string key, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for a {width}×{height} picture", nameof(rgba));
        if (!PlainKey().IsMatch(key)) return;
        ulong hash = Hash(rgba);
        if (savedThisLaunch.GetOrAdd(PathOf(key, width, height), hash) != hash)
            throw new InvalidOperationException($"Two different pictures share the cache key {key} ({width}×{height}): give one a name or recipe of its own");
        if (writesOff) return;
        Interlocked.Increment(ref writing);
        _ = Task.Run(() =>
        {
            try { Write(key, width, height, rgba, hash); }
            finally { Interlocked.Decrement(ref writing); }
        });
    }

    void Write(string key, int width, int height, byte[] rgba, ulong hash)
    {
        var file = new byte[HeaderBytes + rgba.Length + HashBytes];
        Magic.CopyTo(file, 0);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(8), width);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(12), height);
        rgba.CopyTo(file, HeaderBytes);
        BinaryPrimitives.WriteUInt64LittleEndian(file.AsSpan(file.Length - HashBytes), hash);
        string path = PathOf(key, width, height);
        try
        {
            // A side file of this process's own: a second copy of the game may write the same picture.
            DataFiles.WriteWhole(path, file, sideFile: $"{path}.{Environment.ProcessId}.new", sync: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (Interlocked.Exchange(ref writeTold, 1) == 0)
            {
                writesOff = true;
                problems.Enqueue($"Picture cache cannot write {Printable.Of(path)} ({Printable.Of(e.Message)}); this launch keeps no more pictures there");
            }
        }
    }

    void Damaged(string path, string fault)
    {
        if (Interlocked.Exchange(ref damageTold, 1) == 0)
            problems.Enqueue($"Picture cache: {Printable.Of(path)} cannot be used ({Printable.Of(fault)}); it is painted anew");
    }

    /// <summary>Hands each problem met since the last call to <paramref name="warn"/>: for the game's thread, whose log it is.</summary>
    public void ReportProblems(Action<string> warn)
    {
        while (!problems.IsEmpty && problems.TryDequeue(out var line)) warn(line);
    }

    string PathOf(string key, int width, int height) => Path.Combine(folder, $"{key}-{width}x{height}.pic");

    // Fast, not cryptographic: it tells damage on the disk, not tampering.
    static ulong Hash(ReadOnlySpan<byte> bytes)
    {
        ulong h = 0x9E3779B97F4A7C15UL ^ (ulong)bytes.Length;
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (ulong w in words) h = (h ^ w) * 0x100000001B3UL + (h >> 29);
        for (int i = words.Length * 8; i < bytes.Length; i++) h = (h ^ bytes[i]) * 0x100000001B3UL;
        return h;
    }
}
