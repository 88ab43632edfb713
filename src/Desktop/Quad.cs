using System.Numerics;
using Raylib_cs;

namespace TavikRide.Desktop;

/// <summary>Low-level shapes for the batch: textured quads and coloured triangles in window pixels (y down).</summary>
public static class Quad
{
    public static RColor ToRaylib(Engine.Color c) => new(
        (byte)MathF.Round(Math.Clamp(c.r, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.g, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(c.b, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(c.a, 0f, 1f) * 255f));

    /// <summary>A picture on four corners (any order around the quad) with their texture coordinates.</summary>
    public static void Textured(Texture2D texture, RColor tint,
        Vector2 p0, Vector2 uv0, Vector2 p1, Vector2 uv1, Vector2 p2, Vector2 uv2, Vector2 p3, Vector2 uv3)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vertex(p0, uv0);
        Vertex(p1, uv1);
        Vertex(p2, uv2);
        Vertex(p3, uv3);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>A sprite's region of its texture as texture coordinates.</summary>
    public static (float u0, float v0, float u1, float v1) Uv(Engine.Sprite sprite)
    {
        var r = sprite.rect;
        float w = sprite.texture.width, h = sprite.texture.height;
        return (r.xMin / w, r.yMin / h, r.xMax / w, r.yMax / h);
    }

    /// <summary>A whole sprite on its four corners: bottom-left, bottom-right, top-right, top-left.</summary>
    public static void Sprite(Texture2D texture, RColor tint, Engine.Sprite sprite, Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl)
    {
        var (u0, v0, u1, v1) = Uv(sprite);
        Textured(texture, tint, bl, new Vector2(u0, v0), br, new Vector2(u1, v0), tr, new Vector2(u1, v1), tl, new Vector2(u0, v1));
    }

    static void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>One triangle with a colour per corner.</summary>
    public static void Triangle(Vector2 a, RColor ca, Vector2 b, RColor cb, Vector2 c, RColor cc)
    {
        Rlgl.CheckRenderBatchLimit(3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(ca.R, ca.G, ca.B, ca.A);
        Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.Color4ub(cb.R, cb.G, cb.B, cb.A);
        Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.Color4ub(cc.R, cc.G, cc.B, cc.A);
        Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.End();
    }
}
