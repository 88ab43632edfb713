using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Builders the screens share: icon buttons with a caption below, wide text buttons, panels and dimmed overlays.</summary>
static class ScreensKit
{
    public const float IconSize = 170f;

    /// <summary>A round painted button; the caption, if any, sits under it.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, Sprite icon, Action onClick, string caption = "", float size = IconSize)
    {
        var rect = UiBuild.Node(name, parent, anchor, position, new Vector2(size, size));
        UiBuild.Picture(rect, icon, Color.white);
        var button = rect.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        if (caption.Length > 0)
            UiBuild.Label("Caption", rect, new Vector2(0.5f, 0f), new Vector2(0f, -34f), new Vector2(size + 140f, 56f), caption, 40, ScreenArt.Cream).raycastTarget = false;
        return button;
    }

    /// <summary>A wide rounded button with its caption painted over the face.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, int fontSize, Action onClick, bool warm = true)
    {
        var top = warm ? ScreenArt.Sunset : ScreenArt.Sand;
        var bottom = warm ? ScreenArt.Ember : ScreenArt.Sunset;
        var face = ScreenArt.RoundedRect(name, (int)size.X / 2, (int)size.Y / 2, (int)size.Y / 5, top, bottom, ScreenArt.Dusk);
        return UiBuild.Button(name, parent, anchor, position, size, face, caption, fontSize, onClick);
    }

    /// <summary>A painted rounded panel that catches the pointer, so nothing behind it is clicked.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size, Color top, Color bottom)
    {
        var rect = UiBuild.Node(name, parent, UiBuild.Centre, position, size);
        UiBuild.Picture(rect, ScreenArt.RoundedRect(name, (int)size.X / 2, (int)size.Y / 2, 30, top, bottom, ScreenArt.Dusk), Color.white);
        return rect;
    }

    /// <summary>A full-screen dimmed layer with a title, built hidden.</summary>
    public static RectTransform Overlay(string name, Transform parent, string title, float titleY = 700f)
    {
        var rect = UiBuild.Fill(name, parent);
        UiBuild.Picture(rect, null, new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, 0.88f));
        UiBuild.Label("Title", rect, UiBuild.Centre, new Vector2(0f, titleY), new Vector2(1000f, 200f), title, 110, ScreenArt.Cream);
        rect.gameObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// A band darkening the bottom of a menu under its buttons: the camera stands 5 units up while a
    /// menu is open, and the world's bottom edge, with Tavik's head in it, would peek out there.
    /// </summary>
    public static void MenuFooter(Transform content)
    {
        // Past the sides and the bottom, so no edge of it shows.
        var band = UiBuild.Node("Footer", content, Vector2.Zero, new Vector2(0f, -60f), new Vector2(240f, 580f));
        band.anchorMax = new Vector2(1f, 0f);
        band.pivot = new Vector2(0.5f, 0f);
        band.SetSiblingIndex(0);
        UiBuild.Picture(band, FooterFace.Value, Color.white).raycastTarget = false;
    }

    /// <summary>Solid dusk at the bottom, easing out to nothing over the upper half.</summary>
    static readonly Lazy<Sprite> FooterFace = new(() => PixelCanvas.Later("MenuFooter", 4, 128, UiBuild.Centre, 100f, canvas =>
    {
        for (int y = 0; y < 128; y++)
        {
            float t = Mathf.Clamp01((y / 127f - 0.45f) / 0.55f);
            float alpha = 0.95f * (1f - t * t * (3f - 2f * t));
            for (int x = 0; x < 4; x++) canvas[x, y] = new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, alpha);
        }
    }, $"menu footer {ScreenArt.Dusk.r} {ScreenArt.Dusk.g} {ScreenArt.Dusk.b}"));

    /// <summary>A picture that only shows, never catching the pointer.</summary>
    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Sprite sprite)
    {
        var image = UiBuild.Picture(UiBuild.Node(name, parent, anchor, position, new Vector2(size, size)), sprite, Color.white);
        image.raycastTarget = false;
        return image;
    }
}
