using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Scales a backdrop riding on the camera with the camera's zoom, so it always fills the view.</summary>
public sealed class BackdropFit : Behaviour
{
    /// <summary>The camera size the backdrops are laid out for.</summary>
    public const float DesignSize = 4f;

    /// <summary>The widest view, width over height, that the backdrops' sky and dune bands span.</summary>
    public const float DesignAspect = 2.2f;

    public override void LateUpdate()
    {
        var cam = transform.parent?.GetComponent<Camera>();
        if (cam == null) return;
        float k = cam.orthographicSize / DesignSize;
        // A window wider than that stretches the backdrop sideways rather than show its ends.
        float wide = Mathf.Max(1f, cam.aspect / DesignAspect);
        transform.localScale = new Vector3(k * wide, k, 1f);
    }
}
