// For the store's kill test: sets an integer preference to 1, 2, ... up to a count, says "written"
// once the last write has returned, then waits to be killed.
using TavikRide.Engine;

if (args.Length != 3)
{
    Console.Error.WriteLine("usage: TavikRide.PrefsWriter DATA_DIR KEY COUNT");
    return 2;
}
var host = GameHost.CreateHeadless(new HostOptions { DataDirectory = args[0] });
int count = int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture);
for (int value = 1; value <= count; value++) host.Prefs.SetInt(args[1], value);
Console.WriteLine("written");
Thread.Sleep(Timeout.Infinite);
return 0;
