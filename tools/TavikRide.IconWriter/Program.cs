// Writes the game's application icon as a PNG: tavikride-icon PATH SIZE. The picture is painted by
// the game's own content code; the window library, which writes the game's screenshots, encodes it.
using System.Globalization;
using Raylib_cs;
using TavikRide.Game;

if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size is < 16 or > 1024)
{
    Console.Error.WriteLine("usage: TavikRide.IconWriter PATH SIZE   (SIZE from 16 to 1024 pixels)");
    return 64;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
byte[] rgba = GameIcon.PaintRgba(size);
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
unsafe
{
    fixed (byte* pixels = rgba)
    {
        var image = new Image { Data = pixels, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!Raylib.ExportImage(image, args[0]))
        {
            Console.Error.WriteLine($"TavikRide.IconWriter: could not write {args[0]}");
            return 1;
        }
    }
}
return 0;
