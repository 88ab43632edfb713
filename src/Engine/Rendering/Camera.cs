using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// An orthographic 2D camera looking along +z. It sees renderers on the layers of its culling mask
/// whose depth in front of it lies between the near and far clip planes, so a camera at z = -10
/// sees the usual z = 0 world. The visible height is twice the orthographic size; the width
/// follows the screen's aspect.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Half the visible height, in world units.</summary>
    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1f);
    public CameraClearFlags clearFlags { get; set; } = CameraClearFlags.SolidColor;
    /// <summary>Cameras draw from the lowest depth up.</summary>
    public float depth { get; set; }
    /// <summary>One bit per layer; all layers by default.</summary>
    public int cullingMask { get; set; } = -1;
    public float nearClipPlane { get; set; } = 0.3f;
    public float farClipPlane { get; set; } = 1000f;

    public float aspect => Screen.height == 0 ? 1f : (float)Screen.width / Screen.height;
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    /// <summary>The first enabled camera on an object tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main => Registry.MainCamera();

    /// <summary>The enabled cameras of active objects, by depth (ties in creation order).</summary>
    public static IReadOnlyList<Camera> allCameras => Registry.SortedCameras();

    static DrawRegistry Registry => GameHost.Current.Drawables;

    /// <summary>Whether this camera draws objects of the given layer.</summary>
    public bool SeesLayer(int layer) => layer is >= 0 and < 32 && (cullingMask & (1 << layer)) != 0;

    /// <summary>Screen pixels (origin bottom-left; z = distance in front of the camera) to world space.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        float h = orthographicSize * 2f, w = h * aspect;
        var offset = new Vector3((screen.X / pixelWidth - 0.5f) * w, (screen.Y / pixelHeight - 0.5f) * h, screen.Z);
        return transform.position + Vector3.Transform(offset, transform.rotation);
    }

    /// <summary>World space to screen pixels (origin bottom-left; z = distance in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        float h = orthographicSize * 2f, w = h * aspect;
        var local = Vector3.Transform(world - transform.position, Quaternion.Inverse(transform.rotation));
        return new Vector3((local.X / w + 0.5f) * pixelWidth, (local.Y / h + 0.5f) * pixelHeight, local.Z);
    }

    /// <summary>The world box the camera sees (rotation included), depth not counted.</summary>
    public Bounds viewBounds
    {
        get
        {
            float hh = orthographicSize, hw = hh * aspect;
            var r = transform.rotation;
            var ax = Vector3.Transform(new Vector3(hw, 0f, 0f), r);
            var ay = Vector3.Transform(new Vector3(0f, hh, 0f), r);
            var ext = new Vector3(MathF.Abs(ax.X) + MathF.Abs(ay.X), MathF.Abs(ax.Y) + MathF.Abs(ay.Y), 0f);
            var p = transform.position;
            return new Bounds(new Vector3(p.X, p.Y, 0f), ext * 2f);
        }
    }

    /// <summary>What the camera sees this frame, worked out once for a whole draw list.</summary>
    internal CameraView View() => new(this);
}
