namespace TavikRide.Engine;

/// <summary>A font by name; the backend supplies the glyphs, with its built-in font as the fallback.</summary>
public sealed class Font
{
    public string name { get; }

    public Font(string name) => this.name = name;

    public override string ToString() => name;
}
