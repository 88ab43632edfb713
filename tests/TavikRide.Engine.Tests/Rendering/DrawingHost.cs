/*
 * Gives the drawing tests a headless game host with a chosen screen size and seed, plus static
 * builders for sprites, sprite renderers and cameras. Tests construct it first and hold it in a
 * using declaration, so the builders run while the host is alive.
 */
using System.Numerics;

namespace TavikRide.Engine.Tests;

/// <summary>A headless host in a throwaway data folder, with helpers for drawing tests.</summary>
public sealed class DrawingHost : IDisposable
{
    /// <summary>
    /// The fresh GUID keeps hosts from sharing data, even when tests run at the same time.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "tavik-drawing-" + Guid.NewGuid().ToString("N"));

    public GameHost Host { get; }

    public DrawingHost(int width = 1080, int height = 1920, int seed = 7)
    {
        Host = GameHost.CreateHeadless(new HostOptions { DataDirectory = folder, ScreenWidth = width, ScreenHeight = height, Seed = seed });
    }

    /// <summary>A texture of one colour with a sprite over all of it.</summary>
    public static Sprite SolidSprite(int width, int height, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        // No pixel is written, so the texture keeps the uniform content it starts with.
        var texture = new Texture2D(width, height) { name = "solid" };
        return Sprite.Create(texture, new Rect(0, 0, width, height), pivot, pixelsPerUnit);
    }

    public static SpriteRenderer SpriteAt(string name, Vector3 position, int sortingOrder = 0, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var r = go.AddComponent<SpriteRenderer>();
        // 100 pixels at 100 per unit make a 1 × 1 sprite reaching 0.5 units either side of its
        // position.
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

    public void Dispose()
    {
        Host.Dispose();
        // The host is disposed before its folder is deleted. A folder that does not exist is fine;
        // other errors still surface.
        try { Directory.Delete(folder, true); } catch (DirectoryNotFoundException) { }
    }
}
