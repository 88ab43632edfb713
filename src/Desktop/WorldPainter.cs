/*
 * Projects the engine's world into window pixels, camera by camera. Draw sets the view fields for
 * one camera, has RenderQueue fill the shared list, then passes each renderer to the method for
 * its type, so later ones land on top. Those methods place their points through ToWindow, which
 * reads the view fields, so they are only right while Draw is on that camera. Textures come from
 * the cache handed to the constructor, which this class never disposes.
 */
using System.Numerics;
using Raylib_cs;
using TavikRide.Engine;
using Transform = TavikRide.Engine.Transform;

namespace TavikRide.Desktop;

/// <summary>Draws what each camera sees: sprites, trails and particles in their drawing order.</summary>
public sealed class WorldPainter
{
    readonly TextureCache textures;
    readonly List<Renderer> visible = new();
    /// <summary>
    /// Draw rewrites these for each camera before anything is projected; they hold no meaning
    /// between calls.
    /// </summary>
    Vector3 eye;
    Quaternion toCamera;
    float pixelsPerUnit, halfWidth, halfHeight;

    public WorldPainter(TextureCache textures) => this.textures = textures;

    public void Draw(GameHost host, int width, int height)
    {
        float alpha = host.Physics.InterpolationAlpha;
        var cameras = Camera.allCameras;
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            if (camera.clearFlags == CameraClearFlags.SolidColor)
            {
                // Triangles wait in a batch while a clear acts at once. Without this flush, shapes
                // queued earlier would be drawn after the clear and show over it.
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(Quad.ToRaylib(camera.backgroundColor));
            }
            eye = camera.transform.position;
            toCamera = Quaternion.Inverse(camera.transform.rotation);
            // The orthographic size is half the view's height in world units: 960 pixels at size 5
            // give 960 / 10 = 96 pixels per unit.
            pixelsPerUnit = height / (2f * camera.orthographicSize);
            halfWidth = width / 2f;
            halfHeight = height / 2f;

            RenderQueue.Collect(camera, visible);
            for (int i = 0; i < visible.Count; i++)
            {
                switch (visible[i])
                {
                    case SpriteRenderer s: DrawSprite(s, alpha); break;
                    case TrailRenderer t: DrawTrail(t); break;
                    case ParticleEmitter p: DrawParticles(p); break;
                }
            }
        }
        // Lets go of the renderers, so the list does not keep them alive until the next call.
        visible.Clear();
    }

    Vector2 ToWindow(Vector3 world)
    {
        var local = Vector3.Transform(world - eye, toCamera);
        // World y grows upward and window y downward, hence the minus; the camera's own position
        // lands in the middle.
        return new Vector2(halfWidth + local.X * pixelsPerUnit, halfHeight - local.Y * pixelsPerUnit);
    }

    void DrawSprite(SpriteRenderer renderer, float alpha)
    {
        var sprite = renderer.sprite!;
        Span<Vector3> corners = stackalloc Vector3[4];
        renderer.GetWorldCorners(corners);
        // Bodies step at 50 Hz; drawing them (and what rides on them) where they are between steps keeps motion smooth.
        var shift = InterpolationShift(renderer.transform, alpha);
        Quad.Sprite(textures.Get(sprite.texture), Quad.ToRaylib(renderer.color), sprite,
            ToWindow(corners[0] + shift), ToWindow(corners[1] + shift),
            ToWindow(corners[2] + shift), ToWindow(corners[3] + shift));
    }

    static Vector3 InterpolationShift(Transform t, float alpha)
    {
        // The nearest body up the parent chain decides alone: if it is not interpolated or not
        // simulated the shift is zero, and bodies further up are not asked.
        for (Transform? p = t; p != null; p = p.parent)
        {
            var body = p.gameObject.GetComponent<Rigidbody2D>();
            if (body == null) continue;
            if (body.interpolation != RigidbodyInterpolation2D.Interpolate || !body.simulated) return Vector3.Zero;
            var d = body.DrawPosition(alpha) - body.position;
            return new Vector3(d.X, d.Y, 0f);
        }
        return Vector3.Zero;
    }

    // Two triangles per segment with a colour per point; the batch draws both windings, so the ribbon may cross itself.
    void DrawTrail(TrailRenderer trail)
    {
        int n = trail.positionCount;
        Vector2 prevLeft = default, prevRight = default;
        RColor prevColour = default;
        for (int i = 0; i < n; i++)
        {
            var p = ToWindow(trail.GetPosition(i));
            // Clamped indices make the end points use their single neighbour for the direction.
            var next = ToWindow(trail.GetPosition(Math.Min(i + 1, n - 1)));
            var prev = ToWindow(trail.GetPosition(Math.Max(i - 1, 0)));
            var dir = next - prev;
            // Neighbours that coincide, as in a one-point trail, have no direction, and
            // normalising zero would give NaN corners.
            if (dir.LengthSquared() < 1e-6f) dir = Vector2.UnitX;
            dir = Vector2.Normalize(dir);
            var side = new Vector2(-dir.Y, dir.X) * (trail.WidthAt(i) * pixelsPerUnit / 2f);
            var left = p + side;
            var right = p - side;
            var colour = Quad.ToRaylib(trail.ColorAt(i));
            // The first point only sets the edge, so n points make n - 1 segments.
            if (i > 0)
            {
                Quad.Triangle(prevLeft, prevColour, prevRight, prevColour, right, colour);
                Quad.Triangle(prevLeft, prevColour, right, colour, left, colour);
            }
            (prevLeft, prevRight, prevColour) = (left, right, colour);
        }
    }

    void DrawParticles(ParticleEmitter emitter)
    {
        var particles = emitter.particles;
        var sprite = emitter.sprite;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var centre = ToWindow(p.position);
            float half = p.size * pixelsPerUnit / 2f;
            var colour = Quad.ToRaylib(p.color);
            if (sprite == null)
            {
                Raylib.DrawCircleV(centre, half, colour);
                continue;
            }
            // Corners run bottom left, bottom right, top right, top left, as +half is lower in the
            // window.
            Quad.Sprite(textures.Get(sprite.texture), colour, sprite,
                centre + new Vector2(-half, half), centre + new Vector2(half, half),
                centre + new Vector2(half, -half), centre + new Vector2(-half, -half));
        }
    }
}
