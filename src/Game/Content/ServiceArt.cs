using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The game's own advertising: the pictures its desktop stand-ins draw, the billboard poster and the money picture.</summary>
public static class ServiceArt
{
    public const string MoneyResource = "Engine/Money";
    static readonly Color Wood = new(0.52f, 0.33f, 0.18f, 1f);
    static readonly Color Sky = new(0.99f, 0.86f, 0.62f, 1f);

    static Texture2D? poster;
    static Sprite? box;

    /// <summary>The stand-ins' look, in the screens' sand-and-sunset palette.</summary>
    public static StandInLook Look() => new()
    {
        cardFace = ScreenArt.RoundedRect("ServiceCard", 470, 640, 30, ScreenArt.Cream, ScreenArt.Sand, ScreenArt.Dusk),
        buttonFace = ScreenArt.RoundedRect("ServiceButton", 200, 70, 16, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Dusk),
        tileFace = ScreenArt.RoundedRect("CalendarTile", 105, 135, 16, ScreenArt.Cream, ScreenArt.Sand, ScreenArt.Dusk),
        closeIcon = ScreenIcons.Cross,
        videoPicture = ScreenPictures.Emblem,
        bannerPicture = ScreenIcons.Shop,
        interstitialPicture = ScreenPictures.HowToPlay,
        partnerPicture = ScreenPictures.Emblem,
        nativeImage = Poster,
        coinsPicture = ScreenIcons.Coin,
        mysteryBoxPicture = MysteryBox,
        ink = ScreenArt.Dusk,
        light = ScreenArt.Cream,
        accent = ScreenArt.Sunset,
        dim = new Color(ScreenArt.Dusk.r * 0.4f, ScreenArt.Dusk.g * 0.4f, ScreenArt.Dusk.b * 0.4f, 0.92f),
    };

    /// <summary>The money template the daily prize takes its cash picture from.</summary>
    public static void RegisterMoney() => Resources.Register(MoneyResource, new Prefab("Money", () =>
    {
        // Built inside the delegate, so each run yields a fresh object rather than one shared
        // instance.
        var go = new GameObject("Money");
        go.AddComponent<SpriteRenderer>().sprite = ScreenIcons.Coin;
        return go;
    }));

    /// <summary>A framed poster for the billboard: the sunset over the dunes and the ball in flight.</summary>
    public static Texture2D Poster => poster ??= PaintPoster();

    /// <summary>A wrapped gift box with a wax seal.</summary>
    public static Sprite MysteryBox => box ??= PaintBox();

    static Texture2D PaintPoster()
    {
        const int W = 360, H = 240, Frame = 12;
        var c = new PixelCanvas(W, H);
        c.FillRect(0, 0, W, H, Wood);
        c.FillRect(Frame, Frame, W - Frame, H - Frame, Sky);
        // Covers the sky's upper half, from y = 120, with a deeper orange; the sun and ball come
        // later so they stay on top.
        c.FillRect(Frame, H / 2, W - Frame, H - Frame, new Color(0.99f, 0.72f, 0.45f, 1f));
        c.FillDisc(250, 150, 42, new Color(1f, 0.93f, 0.55f, 1f));
        // The dunes are ellipses centred on the frame's inner edge, with tops at y = 82 and 102,
        // below the sun and the ball, which both start at 108.
        c.FillEllipse(90, Frame, 150, 70, ScreenArt.Sand);
        c.FillEllipse(290, Frame, 130, 90, new Color(0.90f, 0.66f, 0.38f, 1f));
        c.FillDisc(150, 130, 22, ScreenArt.Ember);
        // The streak widens from 3 to 9 towards the ball and ends about 23 pixels from its centre,
        // so its round end meets the ball's edge at radius 22.
        c.Stroke(new Vector2(60, 95), new Vector2(128, 122), 3f, 9f, new Color(1f, 1f, 1f, 0.7f));
        return c.ToSprite("BillboardPoster", new Vector2(0.5f, 0.5f), 100f).texture;
    }

    static Sprite PaintBox()
    {
        var c = new PixelCanvas(96, 96);
        c.FillRect(14, 8, 82, 62, ScreenArt.Ember);
        // The lid overlaps the body by four rows and sticks out six pixels on each side; the
        // ribbon, painted next, crosses both.
        c.FillRect(8, 58, 88, 76, ScreenArt.Sunset);
        c.FillRect(42, 8, 54, 76, ScreenArt.Cream);
        c.FillEllipse(38, 82, 12, 8, ScreenArt.Cream);
        c.FillEllipse(58, 82, 12, 8, ScreenArt.Cream);
        // The smaller disc leaves a dark ring six pixels wide, which sets the seal apart from the
        // body of the same colour.
        c.FillDisc(48, 36, 13, ScreenArt.Dusk);
        c.FillDisc(48, 36, 7, ScreenArt.Ember);
        return c.ToSprite("MysteryBox", new Vector2(0.5f, 0.5f), 100f);
    }
}
