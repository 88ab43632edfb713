namespace TavikRide.Engine;

/// <summary>A picture element: a sprite (or a plain block of colour) filling its rectangle.</summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>0 grows from the left (or bottom), 1 from the right (or top).</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    /// <summary>Keep the sprite's proportions inside the rectangle.</summary>
    public bool preserveAspect { get; set; }

    /// <summary>The shown part of a filled image, 0..1. A value that is not a number (0 / 0) shows nothing.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>
    /// Where the sprite is drawn, in the element's own units about its pivot: the rectangle, or its
    /// centred fit when keeping proportions. The backend maps it through the element's transform,
    /// so the picture turns and scales with it.
    /// </summary>
    public Rect GetLocalDrawRect()
    {
        var r = rectTransform.rect;
        var scale = transform.lossyScale;
        float sx = MathF.Abs(scale.X), sy = MathF.Abs(scale.Y);
        if (!preserveAspect || sprite == null || r.width <= 0f || r.height <= 0f || sx == 0f || sy == 0f) return r;
        // Proportions hold on screen, where the two axes may be scaled differently.
        float spriteAspect = sprite.rect.width / sprite.rect.height;
        float w = r.width * sx, h = r.height * sy;
        if (w / h > spriteAspect) w = h * spriteAspect; else h = w / spriteAspect;
        w /= sx;
        h /= sy;
        var c = r.center;
        return new Rect(c.X - w / 2f, c.Y - h / 2f, w, h);
    }
}
