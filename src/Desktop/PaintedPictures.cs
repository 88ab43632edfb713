using TavikRide.Engine;
using TavikRide.Game;
using TavikRide.Platform;

namespace TavikRide.Desktop;

/// <summary>
/// The window's picture cache: the game's painted pictures kept in the user's cache folder between
/// launches, for this build of the painters only, since any change to their code may change a picture.
/// </summary>
static class PaintedPictures
{
    /// <summary>Opens the cache for this process; returns the line to log when it cannot be used.</summary>
    public static string? Open()
    {
        if (HostOptions.DefaultCacheDirectory() is not { } root) return null;
        PictureCache.Current = PictureCache.Open(root, Version(), out string? refusal);
        return refusal;
    }

    // The builds of the assemblies that paint: each compile of changed code gets a new module id.
    static string Version()
    {
        ulong h = 0xCBF29CE484222325UL;
        foreach (var type in new[] { typeof(Texture2D), typeof(DesktopServices), typeof(TavikGame) })
            foreach (byte b in type.Assembly.ManifestModule.ModuleVersionId.ToByteArray()) h = (h ^ b) * 0x100000001B3UL;
        return h.ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }
}
