/*
 * Paints the interface over a frame already begun, working straight in window pixels. Draw takes
 * the canvases and then each canvas's elements from RenderQueue, in the order it gives them, and
 * sends each to the routine for its kind; the focus ring comes last, over everything. Shapes are
 * worked out in an element's own units with y upward, and ElementFrame turns them into window
 * points. Two fields carry state between the routines: the window height, set at the start of Draw
 * before anything is converted, and the clip rectangle now in force, which Clip alone changes.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text;
using Raylib_cs;
using TavikRide.Engine;

using EngineImage = TavikRide.Engine.Image;
using EngineText = TavikRide.Engine.Text;
using RFont = Raylib_cs.Font;

namespace TavikRide.Desktop;

/// <summary>Draws the interface canvases over the world: pictures, filled bars, texts and sprites.</summary>
public sealed class InterfacePainter
{
    /// <summary>A text's lines as zero-terminated UTF-8, remade only when its string changes.</summary>
    sealed class Lines
    {
        /// <summary>
        /// Compared by reference, not by content: an equal string in a new object only costs a
        /// remake.
        /// </summary>
        public string Source = "";
        public byte[][] Utf8 = [];
    }

    /// <summary>
    /// Slices in a full pie, so a quarter fill takes 12; the focus ring's rounded corners use the
    /// same count.
    /// </summary>
    const int PieSegments = 48;

    readonly TextureCache textures;
    readonly FontLibrary fonts;
    /// <summary>
    /// Both lists are reused from frame to frame to spare allocations, and emptied at the end of
    /// Draw so that they keep no scene objects alive.
    /// </summary>
    readonly List<Canvas> canvases = new();
    readonly List<Behaviour> elements = new();
    /// <summary>
    /// Holds its keys weakly, so a text's cached lines go when the text itself is collected and
    /// nothing has to remove them.
    /// </summary>
    readonly ConditionalWeakTable<EngineText, Lines> lines = new();
    int height;
    /// <summary>
    /// The rectangle whose scissor is open, or null for none. It must agree with the window
    /// library's own state, so scissor calls belong in Clip only.
    /// </summary>
    RectTransform? clip;

    public InterfacePainter(TextureCache textures, FontLibrary fonts)
    {
        this.textures = textures;
        this.fonts = fonts;
    }

    /// <summary>
    /// Must run while a frame is being drawn. Later elements cover earlier ones, so the order of
    /// the lists is the order of depth.
    /// </summary>
    public void Draw(int windowHeight, Button? focused)
    {
        height = windowHeight;
        RenderQueue.CollectCanvases(canvases);
        for (int c = 0; c < canvases.Count; c++)
        {
            RenderQueue.CollectInterface(canvases[c], elements);
            for (int i = 0; i < elements.Count; i++)
            {
                if (elements[i] is Graphic graphic) Clip(graphic.clipTo);
                switch (elements[i])
                {
                    case EngineImage image: DrawImage(image); break;
                    case EngineText text: DrawText(text); break;
                    // A sprite is drawn unclipped, so a scissor left open by the element before it
                    // is lifted first.
                    case SpriteRenderer sprite: Clip(null); DrawSprite(sprite); break;
                }
            }
            // Lifted after each canvas, so that neither the next one, the focus ring nor later
            // drawing inherits a scissor.
            Clip(null);
        }
        canvases.Clear();
        elements.Clear();
        if (focused != null) DrawFocusRing(focused);
    }

    /// <summary>Limits the drawing to an element's rectangle on screen, or lifts the limit; only a change flushes the batch.</summary>
    void Clip(RectTransform? to)
    {
        // Neighbours that share a rectangle share one scissor, and stay in one batch.
        if (to == clip) return;
        if (clip != null) Raylib.EndScissorMode();
        clip = to;
        if (to == null) return;
        var r = to.GetScreenRect();
        // Edges round outward so that partly covered pixels stay visible. In a window 720 high, a
        // rectangle from y 100.5 to 200.5 gives top 519 and bottom 620, a height of 101.
        int left = (int)MathF.Floor(r.xMin), top = (int)MathF.Floor(height - r.yMax);
        Raylib.BeginScissorMode(left, top, (int)MathF.Ceiling(r.xMax) - left, (int)MathF.Ceiling(height - r.yMin) - top);
    }

    /// <summary>
    /// A light ring with a dark edge around the focused button, so it shows on any background:
    /// rounded like the game's buttons while upright, along the turned edges otherwise.
    /// </summary>
    void DrawFocusRing(Button button)
    {
        if (button.transform is not RectTransform rt) return;
        var frame = ElementFrame.Of(rt, height);
        var r = WithCaptions(rt);
        var scale = frame.Scale;
        // Ten units at the button's larger scale, but at least 3 pixels. The gap below is divided
        // by the scale because the frame multiplies it back: at scale 0.5 the thickness is 5, and
        // a gap of 15 units becomes 7.5 pixels. The floor of 1e-3 keeps a button scaled to nothing
        // from dividing by zero.
        float thickness = MathF.Max(3f, 10f * MathF.Max(scale.X, scale.Y));
        // The ring stands a little off the button, whatever its scale.
        float gapX = thickness * 1.5f / MathF.Max(scale.X, 1e-3f), gapY = thickness * 1.5f / MathF.Max(scale.Y, 1e-3f);
        var bl = frame.At(r.xMin - gapX, r.yMin - gapY);
        var br = frame.At(r.xMax + gapX, r.yMin - gapY);
        var tr = frame.At(r.xMax + gapX, r.yMax + gapY);
        var tl = frame.At(r.xMin - gapX, r.yMax + gapY);
        if (frame.Degrees == 0f)
        {
            // Minimum and absolute difference give a box of positive size whichever way the
            // corners fall.
            var box = new Rectangle(MathF.Min(bl.X, tr.X), MathF.Min(bl.Y, tr.Y), MathF.Abs(tr.X - bl.X), MathF.Abs(tr.Y - bl.Y));
            Raylib.DrawRectangleRoundedLinesEx(box, 1f, PieSegments, thickness * 1.8f, FocusEdge);
            Raylib.DrawRectangleRoundedLinesEx(box, 1f, PieSegments, thickness, FocusLight);
            return;
        }
        Span<Vector2> corners = [bl, br, tr, tl];
        // The wide dark line goes first and the light one over it: at thickness 10, 18 under 10
        // leaves a dark rim of 4 on each side.
        Outline(corners, thickness * 1.8f, FocusEdge);
        Outline(corners, thickness, FocusLight);
    }

    /// <summary>
    /// The button's rectangle grown over its captions, so the ring goes round a label under an icon
    /// instead of across it: as far down as the label's box, as wide as its words.
    /// </summary>
    unsafe Rect WithCaptions(RectTransform button)
    {
        // Everything here is in the button's own units; each caption can only enlarge the
        // rectangle, never shrink it.
        var r = button.rect;
        for (int i = 0; i < button.childCount; i++)
        {
            // Turned children are passed over because the sums below use only a child's position
            // and scale.
            if (button.GetChild(i) is not RectTransform child || !child.gameObject.activeSelf || child.localRotation != Quaternion.Identity) continue;
            var text = child.GetComponent<EngineText>();
            if (text == null || text.text.Length == 0) continue;
            // The face is picked as DrawText picks it, so the widths agree. The drawn size is in
            // pixels, and its ratio to the text's own pixel size brings it back to the child's
            // units: font size 20, 40 pixels of its own and 60 drawn give 30.
            var font = text.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic ? fonts.Bold : fonts.Regular;
            // Larger text reaches further: the ring follows the size the words are drawn at.
            float own = text.pixelFontSize, drawnSize = own > 0f ? text.fontSize * text.DrawnFontSize(WidestLinePerPixel(text, font)) / own : text.fontSize;
            float words = 0f;
            foreach (var line in LinesOf(text))
                fixed (byte* bytes = line) words = MathF.Max(words, Raylib.MeasureTextEx(font, (sbyte*)bytes, drawnSize, 0f).X);
            var c = child.rect;
            var scale = child.localScale;
            // The words are taken as centred in their box and no wider than it: 120 units of words
            // in a box of 200 reach 60 to each side of the middle.
            float middle = child.localPosition.X + c.center.X * scale.X, half = MathF.Min(words, c.width) * scale.X / 2f;
            float left = MathF.Min(r.xMin, middle - half), right = MathF.Max(r.xMax, middle + half);
            float bottom = MathF.Min(r.yMin, child.localPosition.Y + c.yMin * scale.Y), top = MathF.Max(r.yMax, child.localPosition.Y + c.yMax * scale.Y);
            r = new Rect(left, bottom, right - left, top - bottom);
        }
        return r;
    }

    static readonly RColor FocusLight = new(255, 248, 225, 255);
    static readonly RColor FocusEdge = new(40, 24, 56, 200);

    /// <summary>
    /// The modulo joins the last corner to the first, and a disc at each corner fills the notch
    /// between two thick lines.
    /// </summary>
    static void Outline(ReadOnlySpan<Vector2> corners, float thickness, RColor colour)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            Raylib.DrawLineEx(corners[i], corners[(i + 1) % corners.Length], thickness, colour);
            Raylib.DrawCircleV(corners[i], thickness / 2f, colour);
        }
    }

    // Canvas positions are screen pixels from the bottom; the window counts from the top.
    Vector2 Window(float x, float y) => new(x, height - y);

    /// <summary>
    /// The rectangle and its texture range are trimmed together, so a partly filled picture is cut
    /// off, not squeezed. Without a sprite the shape is plain colour.
    /// </summary>
    void DrawImage(EngineImage image)
    {
        var colour = Quad.ToRaylib(image.drawColor);
        if (colour.A == 0) return;
        var frame = ElementFrame.Of(image.transform, height);
        var r = image.GetLocalDrawRect();
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        RaylibTexture? tex = null;
        if (image.sprite is { } sprite)
        {
            tex = new RaylibTexture(textures.Get(sprite.texture));
            (u0, v0, u1, v1) = Quad.Uv(sprite);
        }

        if (image.type == ImageType.Filled)
        {
            float f = image.fillAmount;
            if (f <= 0f) return;
            switch (image.fillMethod)
            {
                // Origin 0 keeps the left or bottom part, any other the right or top. With width
                // 200 and fill 0.25, origin 0 keeps the first 50 units and a quarter of the u
                // range; otherwise x moves by 150 and the last quarter stays. The move must come
                // before the width shrinks, as it needs the full width.
                case FillMethod.Horizontal when image.fillOrigin == 0: r.width *= f; u1 = u0 + (u1 - u0) * f; break;
                case FillMethod.Horizontal: r.x += r.width * (1 - f); r.width *= f; u0 = u1 - (u1 - u0) * f; break;
                case FillMethod.Vertical when image.fillOrigin == 0: r.height *= f; v1 = v0 + (v1 - v0) * f; break;
                case FillMethod.Vertical: r.y += r.height * (1 - f); r.height *= f; v0 = v1 - (v1 - v0) * f; break;
                // A full circle skips the pie and is drawn as the whole rectangle below.
                case FillMethod.Radial360 when f < 1f:
                    DrawPie(frame, r, f, image.fillClockwise, tex, colour, u0, v0, u1, v1);
                    return;
            }
        }

        var bl = frame.At(r.xMin, r.yMin); var br = frame.At(r.xMax, r.yMin);
        var tr = frame.At(r.xMax, r.yMax); var tl = frame.At(r.xMin, r.yMax);
        if (tex is { } t)
            Quad.Textured(t.Texture, colour, bl, new(u0, v0), br, new(u1, v0), tr, new(u1, v1), tl, new(u0, v1));
        else
        {
            Quad.Triangle(bl, colour, br, colour, tr, colour);
            Quad.Triangle(bl, colour, tr, colour, tl, colour);
        }
    }

    readonly record struct RaylibTexture(Raylib_cs.Texture2D Texture);

    // A pie from twelve o'clock: each slice is a triangle from the centre to two points on the rectangle's edge.
    static void DrawPie(ElementFrame frame, Rect r, float fill, bool clockwise, RaylibTexture? tex, RColor colour, float u0, float v0, float u1, float v1)
    {
        var centre = r.center;
        // Rounded up, then the fill is shared evenly: 0.3 gives 14.4, so 15 slices of 0.02 turn
        // each.
        int slices = Math.Max(1, (int)MathF.Ceiling(PieSegments * fill));
        Vector2 previous = EdgePoint(r, 0f, clockwise);
        for (int s = 1; s <= slices; s++)
        {
            var next = EdgePoint(r, fill * s / slices, clockwise);
            // The textured call takes four corners, so the last point is given twice to make a
            // triangle.
            if (tex is { } t)
                Quad.Textured(t.Texture, colour,
                    frame.At(centre), Uv(r, centre, u0, v0, u1, v1),
                    frame.At(previous), Uv(r, previous, u0, v0, u1, v1),
                    frame.At(next), Uv(r, next, u0, v0, u1, v1),
                    frame.At(next), Uv(r, next, u0, v0, u1, v1));
            else
                Quad.Triangle(frame.At(centre), colour, frame.At(previous), colour, frame.At(next), colour);
            previous = next;
        }
    }

    /// <summary>
    /// Casts a ray from the centre and stops at the nearer pair of sides. For 200 by 100 at an
    /// eighth of a turn clockwise, the sides lie about 141 and 71 away, so the point is 50 right
    /// and 50 up, on the top edge. A ray almost parallel to a pair of sides ignores that pair
    /// instead of dividing by nearly zero.
    /// </summary>
    static Vector2 EdgePoint(Rect r, float turn, bool clockwise)
    {
        float angle = MathF.PI / 2f + (clockwise ? -1f : 1f) * turn * 2f * MathF.PI;
        var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float hw = r.width / 2f, hh = r.height / 2f;
        float t = MathF.Min(MathF.Abs(dir.X) > 1e-6f ? hw / MathF.Abs(dir.X) : float.MaxValue, MathF.Abs(dir.Y) > 1e-6f ? hh / MathF.Abs(dir.Y) : float.MaxValue);
        return r.center + dir * t;
    }

    /// <summary>
    /// Maps a point linearly from the rectangle to the texture range; the point is in the element's
    /// units, before the frame turns it.
    /// </summary>
    static Vector2 Uv(Rect r, Vector2 p, float u0, float v0, float u1, float v1) =>
        new(u0 + (u1 - u0) * (p.X - r.x) / r.width, v0 + (v1 - v0) * (p.Y - r.y) / r.height);

    // Where the outline is drawn round each glyph: the four sides and the four corners.
    static readonly Vector2[] OutlineDirections =
        [new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    void DrawText(EngineText text)
    {
        var colour = Quad.ToRaylib(text.drawColor);
        if (colour.A == 0 || text.text.Length == 0) return;
        var font = text.fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic ? fonts.Bold : fonts.Regular;
        // A width of 0 per pixel tells the text that no scaling needs to be fitted.
        float size = text.DrawnFontSize(WidestLinePerPixel(text, font));
        if (size < 1f) return;
        var frame = ElementFrame.Of(text.rectTransform, height);
        var outline = text.outlineColor;
        float reach = text.outlineWidth * MathF.Max(frame.Scale.X, frame.Scale.Y);
        if (reach > 0f && outline.a > 0f)
        {
            // The ring fades with the face, so a fading message takes its outline with it.
            var ring = Quad.ToRaylib(new Engine.Color(outline.r, outline.g, outline.b, outline.a * text.drawColor.a));
            // Whole pixels at least: a thinner ring only blurs the glyphs' edges.
            reach = MathF.Max(1f, MathF.Round(reach));
            // The copies go down before the face, which then covers their middle. The diagonals
            // use 0.7 so that they lie about as far out as the sides.
            foreach (var direction in OutlineDirections) DrawLines(text, font, size, frame, ring, direction * reach);
        }
        DrawLines(text, font, size, frame, colour, Vector2.Zero);
    }

    unsafe void DrawLines(EngineText text, RFont font, float size, ElementFrame frame, RColor colour, Vector2 shift)
    {
        // The default font is spaced by a tenth of its size, others not at all; WidestLinePerPixel
        // must use the same rule or its measure will not match what is drawn.
        float spacing = font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? size / 10f : 0f;
        float lineHeight = size * text.lineSpacing;

        var utf8 = LinesOf(text);
        var local = text.rectTransform.rect;
        // The shift is added after the turn, so it stays in window pixels whatever the element's
        // angle.
        var topLeft = frame.At(local.xMin, local.yMax) + shift;
        var pixels = local.size * frame.Scale;
        float degrees = frame.Degrees;
        // The last line counts only its own size: three lines of size 20 at spacing 1.2 make 24 *
        // 2 + 20 = 68.
        float block = lineHeight * (utf8.Length - 1) + size;
        // Alignment values run row by row, three to a row: 5 gives row 1 and column 2, the middle
        // right.
        int row = (int)text.alignment / 3, column = (int)text.alignment % 3;
        // Lines are laid out in the element's own axes from its top-left corner, then turned with it.
        float top = row switch { 0 => 0f, 1 => (pixels.Y - block) / 2f, _ => pixels.Y - block };
        for (int i = 0; i < utf8.Length; i++)
        {
            fixed (byte* line = utf8[i])
            {
                float width = Raylib.MeasureTextEx(font, (sbyte*)line, size, spacing).X;
                float x = column switch { 0 => 0f, 1 => (pixels.X - width) / 2f, _ => pixels.X - width };
                // For turned text the negated offset serves as the origin of rotation, so each
                // line swings about the element's top-left corner and the block turns as one.
                var offset = new Vector2(x, top + i * lineHeight);
                // Upright text keeps to whole pixels, where it is sharpest.
                if (degrees == 0f)
                {
                    var at = topLeft + offset;
                    Raylib.DrawTextEx(font, (sbyte*)line, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, spacing, colour);
                }
                else
                    Raylib.DrawTextPro(font, (sbyte*)line, topLeft, -offset, degrees, size, spacing, colour);
            }
        }
    }

    /// <summary>Measured at the text's own size, the widest line's width per pixel of height; none when the text is not scaled.</summary>
    unsafe float WidestLinePerPixel(EngineText text, RFont font)
    {
        float size = text.pixelFontSize;
        // The size check also keeps the division below away from zero.
        if (GameHost.Current.UI.TextScale <= 1f || size < 1f) return 0f;
        float spacing = font.Texture.Id == Raylib.GetFontDefault().Texture.Id ? size / 10f : 0f;
        float widest = 0f;
        foreach (var line in LinesOf(text))
            fixed (byte* bytes = line) widest = MathF.Max(widest, Raylib.MeasureTextEx(font, (sbyte*)bytes, size, spacing).X);
        // Width grows in step with size, so one ratio serves any size: 300 pixels at size 20 give
        // 15, or 450 at size 30.
        return widest / size;
    }

    /// <summary>
    /// Returns the cached arrays themselves, which callers must only read.
    /// </summary>
    byte[][] LinesOf(EngineText text)
    {
        var cached = lines.GetOrCreateValue(text);
        if (!ReferenceEquals(cached.Source, text.text))
        {
            cached.Source = text.text;
            var parts = text.text.Split('\n');
            cached.Utf8 = new byte[parts.Length][];
            // The window library reads up to a zero byte. That byte also keeps an empty line's
            // array from being empty, which would pin as a null pointer.
            for (int i = 0; i < parts.Length; i++) cached.Utf8[i] = Encoding.UTF8.GetBytes(parts[i].TrimEnd('\r') + "\0");
        }
        return cached.Utf8;
    }

    void DrawSprite(SpriteRenderer renderer)
    {
        // Renderers must come with a sprite; there is no check here.
        var sprite = renderer.sprite!;
        Span<Vector3> c = stackalloc Vector3[4];
        // The corners already lie in canvas pixels, so only y is flipped and depth is dropped.
        renderer.GetWorldCorners(c);
        Quad.Sprite(textures.Get(sprite.texture), Quad.ToRaylib(renderer.color), sprite,
            Window(c[0].X, c[0].Y), Window(c[1].X, c[1].Y), Window(c[2].X, c[2].Y), Window(c[3].X, c[3].Y));
    }

}
