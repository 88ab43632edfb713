using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The interface's painted pictures and its sand-and-sunset palette.</summary>
public static class ScreenArt
{
    public static readonly Color Sand = new(0.96f, 0.80f, 0.52f, 1f);
    public static readonly Color Sunset = new(0.98f, 0.55f, 0.25f, 1f);
    public static readonly Color Ember = new(0.84f, 0.32f, 0.26f, 1f);
    public static readonly Color Dusk = new(0.30f, 0.18f, 0.36f, 1f);
    public static readonly Color Cream = new(1f, 0.96f, 0.88f, 1f);

    /// <summary>A rounded rectangle shaded from top to bottom, with a darker rim and an antialiased edge.</summary>
    public static Sprite RoundedRect(string name, int width, int height, int radius, Color top, Color bottom, Color rim)
    {
        const float RimWidth = 6f;
        return PixelCanvas.Later(name, width, height, new Vector2(0.5f, 0.5f), 100f, canvas => canvas.FillFace(radius, top, bottom, rim, RimWidth),
            $"rounded rect {radius} {top} {bottom} {rim}");
    }
}
