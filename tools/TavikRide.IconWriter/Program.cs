// Writes the game's application icon as a PNG for the installed build: TavikRide.IconWriter PATH SIZE.
using System.Globalization;
using Raylib_cs;
using TavikRide.Desktop;

if (args.Length != 2 || !int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int size) || size is < 16 or > 1024)
{
    Console.Error.WriteLine("usage: TavikRide.IconWriter PATH SIZE   (SIZE from 16 to 1024 pixels)");
    return 64;
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
if (WindowIcon.Export(args[0], size)) return 0;
Console.Error.WriteLine($"TavikRide.IconWriter: could not write {args[0]}");
return 1;
