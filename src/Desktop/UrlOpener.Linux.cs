/*
 * Builds the xdg-open launch that Open uses off Windows; ArgumentList does any escaping the
 * address needs.
 */
using System.Diagnostics;

namespace TavikRide.Desktop;

public static partial class UrlOpener
{
    static ProcessStartInfo XdgOpen(Uri uri)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }
}
