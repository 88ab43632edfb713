using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The shop's pictures: a ball racing ahead of a comet tail in the trail's colour, named like the item.</summary>
static class ShopPictures
{
    const int Width = 288, Height = 192;
    public const float PixelsPerUnit = 300f;

    static readonly Dictionary<string, Sprite> painted = new();

    public static Sprite Trail(string name, Color tail)
    {
        lock (painted)
        {
            if (painted.TryGetValue(name, out var done)) return done;
            var c = new PixelCanvas(Width, Height);
            var ball = new Vector2(214, 100);
            const float radius = 48f;
            // The tail thins and fades away behind the ball, along a gentle arc as after a jump.
            for (int i = 0; i < 60; i++)
            {
                float t = i / 59f;
                var p = new Vector2(ball.X - 190f * t, ball.Y - 36f * t * t + 20f * t);
                c.FillDisc(p.X, p.Y, radius * (1f - 0.8f * t), tail with { a = tail.a * (1f - t) * 0.5f });
            }
            for (int i = 0; i < 9; i++)
                c.FillDisc(40 + i * 19, 52 + (i * 37) % 90, 4f - i * 0.3f, Color.Lerp(tail, Color.white, 0.5f) with { a = 0.8f });
            c.FillDisc(ball.X, ball.Y, radius + 3f, ScreenArt.Dusk);
            c.FillDisc(ball.X, ball.Y, radius, Color.Lerp(tail, Color.white, 0.25f));
            c.FillDisc(ball.X - 14f, ball.Y + 16f, 14f, new Color(1f, 1f, 1f, 0.6f));
            var sprite = c.ToSprite(name, new Vector2(0.5f, 0.5f), PixelsPerUnit);
            painted[name] = sprite;
            return sprite;
        }
    }
}
