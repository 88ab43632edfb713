using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The screens' own pieces in the game's look, built with <see cref="UiBuild"/>: icon buttons with
/// a caption below, wide text buttons, panels, dimmed overlays, icons and outlined words.
/// </summary>
public static class ScreenWidgets
{
    public const float IconSize = 170f;

    /// <summary>A round painted button; the caption, if any, sits under it.</summary>
    public static Button IconButton(string name, Transform parent, Sprite icon, Action onClick, Vector2 at = default, Vector2? anchor = null,
        string caption = "", float size = IconSize)
    {
        var button = UiBuild.Button(name, parent, onClick, at, new Vector2(size, size), anchor, face: icon);
        if (caption.Length > 0)
            UiBuild.Label("Caption", button.transform, caption, 40, ScreenArt.Cream, at: new(0f, -34f), size: new(size + 140f, 56f), anchor: new Vector2(0.5f, 0f), catchesPointer: false);
        return button;
    }

    /// <summary>A wide rounded button with its caption painted over the face.</summary>
    public static Button TextButton(string name, Transform parent, string caption, int fontSize, Action onClick, Vector2 at = default, Vector2 size = default,
        Vector2? anchor = null, bool warm = true)
    {
        var top = warm ? ScreenArt.Sunset : ScreenArt.Sand;
        var bottom = warm ? ScreenArt.Ember : ScreenArt.Sunset;
        var face = ScreenArt.RoundedRect(name, (int)size.X / 2, (int)size.Y / 2, (int)size.Y / 5, top, bottom, ScreenArt.Dusk);
        return UiBuild.Button(name, parent, onClick, at, size, anchor, face: face, caption: caption, fontSize: fontSize, captionColor: ScreenArt.Cream);
    }

    /// <summary>A painted rounded panel that catches the pointer, so nothing behind it is clicked.</summary>
    public static RectTransform Panel(string name, Transform parent, Color top, Color bottom, Vector2 at = default, Vector2 size = default) =>
        UiBuild.Picture(name, parent, ScreenArt.RoundedRect(name, (int)size.X / 2, (int)size.Y / 2, 30, top, bottom, ScreenArt.Dusk), at: at, size: size).rectTransform;

    /// <summary>A full-screen dimmed layer with a title, built hidden.</summary>
    public static RectTransform Overlay(string name, Transform parent, string title, float titleY = 700f) => Overlay(name, parent, title, out _, titleY);

    /// <summary>A full-screen dimmed layer with a title the screen rewrites, built hidden.</summary>
    public static RectTransform Overlay(string name, Transform parent, string title, out Text titleText, float titleY = 700f)
    {
        var rect = UiBuild.Cover(name, parent, ScreenArt.Dusk with { a = 0.88f });
        titleText = UiBuild.Label("Title", rect, title, 110, ScreenArt.Cream, at: new(0f, titleY), size: new(1000f, 200f));
        rect.gameObject.SetActive(false);
        return rect;
    }

    /// <summary>
    /// A band darkening the bottom of a menu under its buttons: the camera stands 5 units up while a
    /// menu is open, and the world's bottom edge, with Tavik's head in it, would peek out there.
    /// </summary>
    public static RectTransform MenuFooter(Transform content)
    {
        // Past the sides and the bottom, so no edge of it shows.
        var band = UiBuild.Rect("Footer", content, at: new(0f, -60f), size: new(240f, 580f), anchor: Vector2.Zero, anchorMax: new Vector2(1f, 0f), pivot: new Vector2(0.5f, 0f));
        band.SetSiblingIndex(0);
        UiBuild.Picture(band, ScreenPictures.MenuFooter, catchesPointer: false);
        return band;
    }

    /// <summary>A picture that only shows, never catching the pointer.</summary>
    public static Image Icon(string name, Transform parent, Sprite sprite, float size, Vector2 at = default, Vector2? anchor = null) =>
        UiBuild.Picture(name, parent, sprite, at: at, size: new(size, size), anchor: anchor, catchesPointer: false);

    /// <summary>A dark ring round the words (a light one round dark words), so they read over clouds, sand and sunsets alike.</summary>
    public static Text Outlined(Text text, float width = 5f, Color? ring = null)
    {
        text.outlineColor = ring ?? ScreenArt.Dusk;
        text.outlineWidth = width;
        return text;
    }
}
