using System.Runtime.CompilerServices;
using Raylib_cs;
using EngineTexture = TavikRide.Engine.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace TavikRide.Desktop;

/// <summary>
/// The engine's textures on the graphics card: uploaded on first use, uploaded again when their
/// version changes, and released once no frame has drawn them for a while (a reloaded scene paints new ones).
/// A texture that is no longer readable gives its pixels up at its upload and could not be uploaded
/// again, so its copy on the card stays until the engine's texture is gone.
/// </summary>
public sealed class TextureCache : IDisposable
{
    const int KeepFrames = 300;

    sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int LastUsed;
    }

    readonly Dictionary<EngineTexture, Entry> entries = new();
    readonly List<EngineTexture> stale = new();
    readonly ConditionalWeakTable<EngineTexture, Entry> held = new();
    readonly List<(WeakReference<EngineTexture> Texture, GpuTexture Gpu)> heldCopies = new();
    int frame;

    public void NextFrame()
    {
        if (++frame % KeepFrames != 0) return;
        for (int i = heldCopies.Count - 1; i >= 0; i--)
        {
            if (heldCopies[i].Texture.TryGetTarget(out _)) continue;
            Raylib.UnloadTexture(heldCopies[i].Gpu);
            heldCopies.RemoveAt(i);
        }
        foreach (var (texture, entry) in entries)
            if (frame - entry.LastUsed > KeepFrames) stale.Add(texture);
        foreach (var texture in stale)
        {
            Raylib.UnloadTexture(entries[texture].Gpu);
            entries.Remove(texture);
        }
        stale.Clear();
    }

    public GpuTexture Get(EngineTexture texture)
    {
        // Only pictures that gave their pixels up are held on the card for good.
        if (!texture.isReadable)
        {
            if (held.TryGetValue(texture, out var kept)) return kept.Gpu;
            kept = new Entry { Gpu = Upload(texture) };
            texture.ReleasePixels();
            held.Add(texture, kept);
            heldCopies.Add((new WeakReference<EngineTexture>(texture), kept.Gpu));
            return kept.Gpu;
        }
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Gpu = Upload(texture), Version = texture.version };
            entries.Add(texture, entry);
        }
        else if (entry.Version != texture.version)
        {
            Update(entry.Gpu, texture);
            entry.Version = texture.version;
        }
        entry.LastUsed = frame;
        return entry.Gpu;
    }

    // The engine keeps rows bottom first and so does the card's memory: texture row y is v = y / height.
    static unsafe GpuTexture Upload(EngineTexture texture)
    {
        fixed (byte* pixels = texture.GetRawData())
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var gpu = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
            return gpu;
        }
    }

    static unsafe void Update(GpuTexture gpu, EngineTexture texture)
    {
        fixed (byte* pixels = texture.GetRawData()) Raylib.UpdateTexture(gpu, pixels);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Raylib.UnloadTexture(entry.Gpu);
        entries.Clear();
        foreach (var (_, gpu) in heldCopies) Raylib.UnloadTexture(gpu);
        heldCopies.Clear();
        held.Clear();
    }
}
