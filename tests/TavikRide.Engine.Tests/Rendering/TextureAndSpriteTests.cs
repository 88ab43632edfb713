/*
 * Checks textures, the sprites cut from them, and named sheets of sprites. A texture starts
 * readable and may give up that access through Apply, or be created with a paint function that
 * runs later; the tests follow its pixels through those states up to ReleasePixels. The rest
 * covers refused arguments, sprite bounds around the pivot and sheet lookup. Most of these need no
 * host, as they work on the objects directly.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

public class TextureAndSpriteTests
{
    [Fact]
    public void Pixels_round_trip_and_reads_clamp_while_writes_clip()
    {
        var t = new Texture2D(4, 3);
        t.SetPixel(0, 0, Color.red);
        t.SetPixel(3, 2, new Color(0f, 1f, 0f, 0.5f));
        t.SetPixel(4, 0, Color.blue);
        t.SetPixel(-1, 1, Color.blue);

        Assert.Equal(Color.red, t.GetPixel(0, 0));
        // Two decimals allow for storage in bytes, where 0.5 can only be approximated.
        Assert.Equal(0.5f, t.GetPixel(3, 2).a, 2);
        Assert.Equal(Color.red, t.GetPixel(-5, -5));
        Assert.Equal(t.GetPixel(3, 2), t.GetPixel(10, 10));
        // This pixel catches both bad writes: (4, 0) would land here if clamped, and (-1, 1) would
        // if its index wrapped, as 1 × 4 - 1 = 3.
        Assert.Equal(Color.clear, t.GetPixel(3, 0));
    }

    [Fact]
    public void Apply_bumps_the_version_and_raw_rows_start_at_the_bottom()
    {
        var t = new Texture2D(2, 2);
        int before = t.version;
        t.SetPixels(0, 1, 2, 1, new[] { Color.white, Color.red });
        t.Apply();

        // The count starts before SetPixels, so writing and applying together must add exactly
        // one.
        Assert.Equal(before + 1, t.version);
        var raw = t.GetRawData();
        Assert.Equal(0, raw[3]);
        // A row is 2 × 4 = 8 bytes, so index 12 is the red byte of pixel (1, 1), and 13 is its
        // green byte, which would be 255 for white. Index 3 above is the alpha of the untouched
        // bottom-left pixel.
        Assert.Equal(255, raw[2 * 4 * 1 + 4]);
        Assert.Equal(0, raw[2 * 4 * 1 + 5]);
    }

    [Fact]
    public void A_texture_no_longer_readable_keeps_its_pixels_for_the_backend_then_lets_them_go()
    {
        var t = new Texture2D(2, 1) { name = "dune" };
        t.SetPixel(1, 0, Color.red);
        t.Apply(makeNoLongerReadable: true);

        Assert.False(t.isReadable);
        Assert.Equal(1, t.version);
        // The raw bytes remain available until ReleasePixels, although pixel access and a further
        // Apply are already refused.
        Assert.Equal(255, t.GetRawData()[4]);
        Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => t.SetPixel(0, 0, Color.blue));
        Assert.Throws<InvalidOperationException>(() => t.SetPixels(new Color[2]));
        Assert.Throws<InvalidOperationException>(() => t.Apply());

        t.ReleasePixels();
        Assert.Throws<InvalidOperationException>(() => t.GetRawData().Length);
    }

    [Fact]
    public void A_texture_painted_later_is_painted_once_by_whoever_comes_first()
    {
        int painted = 0;
        Color[] Paint()
        {
            // Atomic, so the count holds even if paint functions run on several threads.
            Interlocked.Increment(ref painted);
            return [Color.red, Color.clear];
        }
        var taken = new Texture2D(2, 1, Paint);
        var idle = new Texture2D(2, 1, Paint);
        Assert.Equal(0, painted);
        Assert.False(taken.isReadable);
        // It already counts as applied before being painted, so no Apply call is needed.
        Assert.Equal(1, taken.version);

        Assert.Equal(255, taken.GetRawData()[0]);
        Assert.Equal(1, painted);
        // Paints just the texture still waiting: the total goes to 2, not 3, and reading idle
        // afterwards does not paint it again.
        Texture2D.PaintWaiting();
        Assert.Equal(2, painted);
        Assert.Equal(0, idle.GetRawData()[7]);
        Assert.Equal(2, painted);
        Assert.Throws<InvalidOperationException>(() => idle.GetPixel(0, 0));
    }

    [Fact]
    public void A_texture_painted_later_with_the_wrong_number_of_colours_fails_when_taken()
    {
        // The constructor cannot see the mismatch of 3 colours for 4 pixels, so the error comes at
        // the first read and must carry the texture's name.
        var t = new Texture2D(2, 2, () => new Color[3]) { name = "short" };
        Assert.Contains("short", Assert.Throws<InvalidOperationException>(() => t.GetRawData().Length).Message);
    }

    [Fact]
    public void A_readable_texture_keeps_its_pixels_when_the_backend_would_release_them()
    {
        var t = new Texture2D(1, 1);
        t.SetPixel(0, 0, Color.red);
        t.Apply();
        // Releasing must do nothing while the texture is readable, because scripts may still read
        // or change its pixels.
        t.ReleasePixels();

        Assert.True(t.isReadable);
        Assert.Equal(Color.red, t.GetPixel(0, 0));
    }

    [Theory]
    [InlineData(0, 0, 3, 3)]
    [InlineData(-1, 0, 1, 1)]
    public void A_block_outside_the_texture_is_refused(int x, int y, int w, int h)
    {
        var t = new Texture2D(2, 2);
        // The array has the right length for the block, so the refusal can only come from its
        // position or size.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.SetPixels(x, y, w, h, new Color[w * h]));
    }

    [Fact]
    public void A_block_with_the_wrong_number_of_colours_is_refused()
    {
        var t = new Texture2D(2, 2);
        // Assert.Throws wants the exact type, so the derived ArgumentOutOfRangeException would not
        // pass here.
        Assert.Throws<ArgumentException>(() => t.SetPixels(new Color[3]));
    }

    [Fact]
    public void A_sprite_rect_outside_its_texture_is_refused()
    {
        var t = new Texture2D(64, 64);
        // The right edge is 32 + 64 = 96, past the width of 64; the top edge, 48, would fit.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(t, new Rect(32, 32, 64, 16), new Vector2(0.5f, 0.5f)));
    }

    [Theory]
    [InlineData(0.5f, 0.5f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0.5f)]
    [InlineData(1f, 1f, -1f, -0.5f)]
    public void Sprite_bounds_are_in_units_around_the_pivot(float px, float py, float cx, float cy)
    {
        var s = DrawingHost.SolidSprite(200, 100, new Vector2(px, py));
        // The centre is (0.5 - pivot) × size: pivot 0 on the 2 × 1 sprite gives (1, 0.5).
        Assert.Equal(new Vector3(cx, cy, 0f), s.bounds.center);
        Assert.Equal(new Vector3(2f, 1f, 0f), s.bounds.size);
    }

    [Fact]
    public void A_sheet_finds_sprites_by_exact_name_and_refuses_strangers()
    {
        var tex = new Texture2D(64, 32) { name = "sheet" };
        var sheet = new SpriteSheet("Outfits", tex);
        var black = Sprite.Create(tex, new Rect(0, 0, 32, 32), Vector2.Zero);
        black.name = "Shirt_Black";
        sheet.Add(black);

        Assert.Same(black, sheet.Get("Shirt_Black"));
        Assert.Null(sheet.Get("shirt_black"));
        var dup = Sprite.Create(tex, new Rect(32, 0, 32, 32), Vector2.Zero);
        dup.name = "Shirt_Black";
        Assert.Throws<ArgumentException>(() => sheet.Add(dup));
        // Refused because this sprite is cut from a different texture than the sheet's.
        Assert.Throws<ArgumentException>(() => sheet.Add(DrawingHost.SolidSprite(4, 4, Vector2.Zero)));
    }
}
