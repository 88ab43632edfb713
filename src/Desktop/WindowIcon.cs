using Raylib_cs;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>The game's icon, painted by its content code, for the window and for the installed builds' icon files.</summary>
public static class WindowIcon
{
    const int WindowSize = 64;

    /// <summary>Gives the open window its icon, which task bars and window switchers show.</summary>
    public static void Set() => WithImage(WindowSize, Raylib.SetWindowIcon);

    /// <summary>The icon size × size as a PNG file's bytes, or null when it cannot be encoded.</summary>
    public static unsafe byte[]? Png(int size)
    {
        byte[]? bytes = null;
        WithImage(size, image =>
        {
            int length;
            byte* png;
            fixed (byte* type = ".png"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &length);
            if (png == null) return;
            bytes = new ReadOnlySpan<byte>(png, length).ToArray();
            Raylib.MemFree(png);
        });
        return bytes;
    }

    static unsafe void WithImage(int size, Action<Image> use)
    {
        byte[] rgba = GameIcon.PaintRgba(size);
        fixed (byte* pixels = rgba)
            use(new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
