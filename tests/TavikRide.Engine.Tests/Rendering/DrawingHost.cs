/*
 * Wraps a TestHost for drawing tests and builds the sprites and cameras they look at. The builders
 * are static and take no host, so a test creates the DrawingHost first, then its objects, and
 * disposes the host at the end.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>A headless host for drawing tests, with builders of sprites and cameras.</summary>
public sealed class DrawingHost : IDisposable
{
    readonly TestHost test;

    public GameHost Host => test.Host;

    public DrawingHost(int width = 1080, int height = 1920, int seed = 7) => test = new TestHost(seed, width: width, height: height);

    /// <summary>A texture of one colour with a sprite over all of it.</summary>
    public static Sprite SolidSprite(int width, int height, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        var texture = new Texture2D(width, height) { name = "solid" };
        // The rectangle covers the whole texture, so the size in world units is the pixel size
        // divided by pixelsPerUnit.
        return Sprite.Create(texture, new Rect(0, 0, width, height), pivot, pixelsPerUnit);
    }

    public static SpriteRenderer SpriteAt(string name, Vector3 position, int sortingOrder = 0, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var r = go.AddComponent<SpriteRenderer>();
        // At 100 pixels per unit this is a square of 1 by 1 unit, centred on the position by its
        // middle pivot.
        r.sprite = SolidSprite(100, 100, new Vector2(0.5f, 0.5f));
        r.sortingOrder = sortingOrder;
        return r;
    }

    public static Camera CameraAt(Vector3 position, float size = 5f)
    {
        var cam = new GameObject("Camera").AddComponent<Camera>();
        cam.transform.position = position;
        cam.orthographicSize = size;
        return cam;
    }

    public void Dispose() => test.Dispose();
}
