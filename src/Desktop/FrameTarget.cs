using Raylib_cs;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// The frame is drawn into an off-screen texture of the window's size in real pixels and then shown,
/// so the last finished frame can be saved at any time, not only between drawing and presenting.
/// </summary>
public sealed class FrameTarget : IDisposable
{
    const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;

    RenderTexture2D target;
    bool loaded;

    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Starts drawing into the texture, remade when the window changed size.</summary>
    public void Begin(int width, int height)
    {
        if (!loaded || width != Width || height != Height)
        {
            Release();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            Width = width;
            Height = height;
            loaded = true;
        }
        Raylib.BeginTextureMode(target);
    }

    /// <summary>Whether a frame has been drawn.</summary>
    public bool Loaded => loaded;

    /// <summary>Ends drawing into the texture and copies it to the window.</summary>
    public void EndAndPresent()
    {
        End();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(RColor.Black);
        // The window draws in its own units, scaled by the display's scale to its pixels: the texture covers it pixel for pixel.
        var scale = Raylib.GetWindowScaleDPI();
        Show(new Rectangle(0, 0, Width / scale.X, Height / scale.Y));
        Raylib.EndDrawing();
    }

    /// <summary>Ends drawing into the texture, leaving it for the caller to show.</summary>
    public void End() => Raylib.EndTextureMode();

    /// <summary>Copies the last frame upright into a rectangle of the window, between its BeginDrawing and EndDrawing.</summary>
    public void Show(Rectangle window)
    {
        // Render textures are stored bottom row first: a negative source height flips them upright.
        var source = new Rectangle(0, 0, Width, -Height);
        // Copy, not blend: translucent sprites leave alpha below one in the texture, which must not darken the window.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(target.Texture, source, window, System.Numerics.Vector2.Zero, 0f, RColor.White);
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// Saves the last finished frame as a PNG, whatever the name's ending, making the folders it
    /// needs; replaces a file there whole. IO errors pass through, and <see cref="UnusableFileException"/>
    /// when a folder, pipe or device stands at the path.
    /// </summary>
    public unsafe void Save(string path)
    {
        if (!loaded) throw new InvalidOperationException("No frame has been drawn yet");
        DataFiles.CheckRegular(path, followLink: true);
        string? folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size;
            byte* png;
            fixed (byte* type = ".png"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (png == null) throw new IOException("the frame could not be made into a PNG");
            try
            {
                DataFiles.WriteWhole(path, new ReadOnlySpan<byte>(png, size));
            }
            finally
            {
                Raylib.MemFree(png);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void Release()
    {
        if (loaded) Raylib.UnloadRenderTexture(target);
        loaded = false;
    }

    public void Dispose() => Release();
}
