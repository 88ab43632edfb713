using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Scales a backdrop riding on the camera with the camera's zoom, so it always fills the view;
/// in a window wider than it is laid out for, its wide layers stretch sideways to the edges.
/// </summary>
public sealed class BackdropFit : Behaviour
{
    /// <summary>The camera size the backdrops are laid out for.</summary>
    public const float DesignSize = 4f;

    /// <summary>The widest view, width over height, that the backdrops' wide layers span unstretched.</summary>
    public const float DesignAspect = 2.2f;

    /// <summary>The layers that run from edge to edge (sky, dune bands); sun, moon and props keep their shape.</summary>
    public Transform[] spans = Array.Empty<Transform>();

    Vector3[] spanScales = Array.Empty<Vector3>();
    float stretched = 1f;

    public override void LateUpdate()
    {
        var cam = transform.parent?.GetComponent<Camera>();
        if (cam == null) return;
        float k = cam.orthographicSize / DesignSize;
        transform.localScale = new Vector3(k, k, 1f);
        float wide = Mathf.Max(1f, cam.aspect / DesignAspect);
        if (wide == stretched) return;
        // Taken at the first stretch, when the layers are surely set up at their laid-out sizes.
        if (spanScales.Length != spans.Length)
        {
            spanScales = new Vector3[spans.Length];
            for (int i = 0; i < spans.Length; i++) spanScales[i] = spans[i].localScale;
        }
        stretched = wide;
        for (int i = 0; i < spans.Length; i++)
            spans[i].localScale = spanScales[i] with { X = spanScales[i].X * wide };
    }
}
