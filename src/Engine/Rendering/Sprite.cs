using System.Numerics;

namespace TavikRide.Engine;

/// <summary>A region of a texture drawn as a picture, with a pivot and a pixels-per-unit scale.</summary>
public sealed class Sprite
{
    public string name { get; set; } = "";
    public Texture2D texture { get; }
    /// <summary>The region in texture pixels, origin bottom-left.</summary>
    public Rect rect { get; }
    /// <summary>The point the sprite turns about, as a fraction of its rect (0.5, 0.5 is the centre).</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0 || rect.height <= 0 || rect.x < 0 || rect.y < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rect {rect} does not fit the {texture.width}×{texture.height} texture '{texture.name}'");
        if (!(pixelsPerUnit > 0f)) throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be positive");
        return new Sprite(texture, rect, pivot, pixelsPerUnit) { name = texture.name };
    }

    /// <summary>A sprite of the whole texture, pivot in the centre.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    /// <summary>The sprite's box in its own units, relative to the pivot.</summary>
    public Bounds bounds
    {
        get
        {
            float w = rect.width / pixelsPerUnit, h = rect.height / pixelsPerUnit;
            return new Bounds(new Vector3((0.5f - pivot.X) * w, (0.5f - pivot.Y) * h, 0f), new Vector3(w, h, 0f));
        }
    }

    public override string ToString() => name;
}
