using System.Text;
using Raylib_cs;

namespace TavikRide.Desktop;

/// <summary>
/// The interface fonts: DejaVu Sans, regular and bold, with the glyphs the game writes. Linux has it
/// from the system; Windows has none, so the Windows build carries it in a folder beside the program,
/// and the texts measure the same on both. Loading a font without a glyph list gives ASCII only, so
/// the list is spelled out here.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    static readonly string Folder = OperatingSystem.IsWindows() ? Path.Combine(AppContext.BaseDirectory, "fonts") : "/usr/share/fonts/truetype/dejavu";
    static readonly string MissingHint = OperatingSystem.IsWindows() ? "the fonts folder beside tavikride.exe is incomplete" : "install fonts-dejavu-core";
    /// <summary>Glyphs are rasterised large once and scaled down, which keeps big labels sharp.</summary>
    public const int BaseSize = 96;

    // Latin-1, then the typographic marks, currency, arrows and symbols the game's texts use.
    const string Extra = "–—‘’“”•…€←↑→↓★♥✓✔✕✖×";

    readonly bool regularLoaded, boldLoaded;

    public Font Regular { get; }
    public Font Bold { get; }

    public FontLibrary()
    {
        int[] codepoints = Codepoints();
        (Regular, regularLoaded) = Load(Path.Combine(Folder, "DejaVuSans.ttf"), codepoints);
        (Bold, boldLoaded) = Load(Path.Combine(Folder, "DejaVuSans-Bold.ttf"), codepoints);
    }

    internal static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (int c = 0xA0; c <= 0xFF; c++) list.Add(c);
        foreach (var rune in Extra.EnumerateRunes())
            if (!list.Contains(rune.Value)) list.Add(rune.Value);
        return list.ToArray();
    }

    static unsafe (Font, bool) Load(string path, int[] codepoints)
    {
        if (!File.Exists(path))
        {
            Debug.LogWarning($"Font {path} is missing: texts use the built-in font ({MissingHint})");
            return (Raylib.GetFontDefault(), false);
        }
        byte[] name = Encoding.UTF8.GetBytes(path + "\0");
        Font font;
        fixed (byte* n = name)
        fixed (int* cp = codepoints)
            font = Raylib.LoadFontEx((sbyte*)n, BaseSize, cp, codepoints.Length);
        if (font.GlyphCount == 0)
        {
            Debug.LogWarning($"Font {path} could not be read: texts use the built-in font");
            return (Raylib.GetFontDefault(), false);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return (font, true);
    }

    public void Dispose()
    {
        if (regularLoaded) Raylib.UnloadFont(Regular);
        if (boldLoaded) Raylib.UnloadFont(Bold);
    }
}
