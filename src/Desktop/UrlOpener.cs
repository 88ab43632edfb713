using System.ComponentModel;
using System.Diagnostics;
using TavikRide.Engine;

namespace TavikRide.Desktop;

/// <summary>
/// Opens web addresses in the user's browser. Only absolute http and https addresses pass, and each
/// goes to xdg-open as a single argument with no shell in between, so an address cannot become a command.
/// </summary>
public static class UrlOpener
{
    /// <summary>The address to hand on, or null with the reason it is refused.</summary>
    public static Uri? Check(string? url, out string refusal)
    {
        refusal = "";
        if (string.IsNullOrWhiteSpace(url))
        {
            refusal = "the address is empty";
            return null;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            refusal = "it is not an absolute address";
            return null;
        }
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            refusal = "only http and https addresses are opened";
            return null;
        }
        return uri;
    }

    /// <summary>Whether xdg-open took the address; a refused address or a missing xdg-open is false.</summary>
    public static bool Open(string url)
    {
        var uri = Check(url, out string refusal);
        if (uri == null)
        {
            Debug.LogWarning($"OpenURL refused \"{Printable.Of(url)}\": {refusal}");
            return false;
        }

        var start = new ProcessStartInfo("xdg-open")
        {
            UseShellExecute = false,
            RedirectStandardInput = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            Debug.Log("OpenURL: " + Printable.Of(uri.AbsoluteUri));
            return true;
        }
        catch (Win32Exception e)
        {
            Debug.LogWarning($"OpenURL could not start xdg-open for {Printable.Of(uri.AbsoluteUri)}: {e.Message}");
            return false;
        }
    }
}
