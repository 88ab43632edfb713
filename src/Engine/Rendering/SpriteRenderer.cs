using System.Numerics;

namespace TavikRide.Engine;

/// <summary>Draws a sprite at its object's transform, tinted by a colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public Color color { get; set; } = Color.white;
    /// <summary>Mirrors the picture about the pivot.</summary>
    public bool flipX { get; set; }
    public bool flipY { get; set; }

    internal override bool hasContent => sprite != null;

    /// <summary>
    /// The four corners in world space, matching the sprite's texture corners in this order:
    /// bottom-left, bottom-right, top-right, top-left. With no sprite all four are the position.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        if (sprite == null)
        {
            var p = transform.position;
            corners[0] = corners[1] = corners[2] = corners[3] = p;
            return;
        }
        var b = sprite.bounds;
        float x0 = b.min.X, x1 = b.max.X, y0 = b.min.Y, y1 = b.max.Y;
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var m = transform.localToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(x0, y0, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(x1, y0, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(x1, y1, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(x0, y1, 0f), m);
    }

    // The last box with what it was worked out from: a sprite that has not moved has the same one.
    Bounds cachedBounds;
    Transform? boundsTransform;
    int boundsVersion;
    Sprite? boundsSprite;
    bool boundsFlipX, boundsFlipY;

    /// <summary>The axis-aligned box around the drawn sprite, rotation and scale included.</summary>
    public override Bounds bounds
    {
        get
        {
            var t = transform;
            if (t == boundsTransform && t.worldVersion == boundsVersion && sprite == boundsSprite && flipX == boundsFlipX && flipY == boundsFlipY && sprite != null)
                return cachedBounds;
            Span<Vector3> c = stackalloc Vector3[4];
            GetWorldCorners(c);
            var min = Vector3.Min(Vector3.Min(c[0], c[1]), Vector3.Min(c[2], c[3]));
            var max = Vector3.Max(Vector3.Max(c[0], c[1]), Vector3.Max(c[2], c[3]));
            cachedBounds = new Bounds((min + max) / 2f, max - min);
            (boundsTransform, boundsVersion, boundsSprite, boundsFlipX, boundsFlipY) = (t, t.worldVersion, sprite, flipX, flipY);
            return cachedBounds;
        }
    }
}
