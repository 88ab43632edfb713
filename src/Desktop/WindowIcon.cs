using Raylib_cs;
using TavikRide.Game;

namespace TavikRide.Desktop;

/// <summary>The game's icon, painted by its content code, for the window and for the installed build's PNG files.</summary>
public static class WindowIcon
{
    const int WindowSize = 64;

    /// <summary>Gives the open window its icon, which task bars and window switchers show.</summary>
    public static void Set() => WithImage(WindowSize, Raylib.SetWindowIcon);

    /// <summary>Writes the icon size × size as a PNG; false when the file cannot be written.</summary>
    public static bool Export(string path, int size)
    {
        bool written = false;
        WithImage(size, image => written = Raylib.ExportImage(image, path));
        return written;
    }

    static unsafe void WithImage(int size, Action<Image> use)
    {
        byte[] rgba = GameIcon.PaintRgba(size);
        fixed (byte* pixels = rgba)
            use(new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
    }
}
