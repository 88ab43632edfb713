using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Scales a backdrop riding on the camera with the camera's zoom, so it always fills the view.</summary>
public sealed class BackdropFit : Behaviour
{
    /// <summary>The camera size the backdrops are laid out for.</summary>
    public const float DesignSize = 4f;

    public override void LateUpdate()
    {
        var cam = transform.parent?.GetComponent<Camera>();
        if (cam == null) return;
        float k = cam.orthographicSize / DesignSize;
        transform.localScale = new Vector3(k, k, 1f);
    }
}
