/*
 * Paints a ball picture at the first read of the property and keeps the sprite in a static field
 * for later reads.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The ghost's ball: a pale glassy disc with a bright rim, drawn see-through by its renderer.</summary>
static class GhostArt
{
    const int PixelsPerUnit = 100;
    static Sprite? ball;

    public static Sprite Ball => ball ??= PaintBall();

    static Sprite PaintBall()
    {
        // The four extra pixels leave about two on each side, room for the soft edge that FillDisc
        // carries half a pixel past the radius.
        int size = (int)(RiderSetup.BallRadius * 2f * PixelsPerUnit) + 4;
        var c = new PixelCanvas(size, size);
        float centre = size * 0.5f, radius = RiderSetup.BallRadius * PixelsPerUnit;
        c.FillDisc(centre, centre, radius, new Color(0.86f, 0.95f, 1f, 1f));
        c.FillDisc(centre, centre, radius - 6f, new Color(0.62f, 0.80f, 0.96f, 1f));
        c.FillEllipse(centre - radius * 0.35f, centre + radius * 0.4f, radius * 0.3f, radius * 0.16f, new Color(1f, 1f, 1f, 0.9f));
        return c.ToSprite("GhostBall", new Vector2(0.5f, 0.5f), PixelsPerUnit);
    }
}
