// Writes the game's application icon for the installed builds: TavikRide.IconWriter PATH SIZE...
// A .png holds one size; a .ico (the Windows program's) holds every size given.
using System.Globalization;
using Raylib_cs;
using TavikRide.Desktop;
using TavikRide.IconWriter;

bool ico = args.Length > 0 && args[0].EndsWith(".ico", StringComparison.OrdinalIgnoreCase);
// An icon file's directory counts a side in one byte, 256 as 0.
int largest = ico ? 256 : 1024;
int[] sizes = args.Skip(1).Select(a => int.TryParse(a, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 16 && n <= largest ? n : 0).ToArray();
if (sizes.Length == 0 || sizes.Contains(0) || (!ico && sizes.Length != 1))
{
    Console.Error.WriteLine("usage: TavikRide.IconWriter PATH.png SIZE (16 to 1024 pixels) | PATH.ico SIZE... (16 to 256)");
    return 64;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
var images = new List<(int, byte[])>();
foreach (int size in sizes)
{
    if (WindowIcon.Png(size) is not { } png)
    {
        Console.Error.WriteLine($"TavikRide.IconWriter: the {size} pixel icon could not be encoded");
        return 1;
    }
    images.Add((size, png));
}
try
{
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
    File.WriteAllBytes(args[0], ico ? IconFile.Of(images) : images[0].Item2);
    return 0;
}
catch (Exception e) when (e is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"TavikRide.IconWriter: could not write {args[0]} ({e.Message})");
    return 1;
}
