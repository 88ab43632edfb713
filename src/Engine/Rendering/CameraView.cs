using System.Numerics;

namespace TavikRide.Engine;

/// <summary>A camera's view box and clip planes, fixed for one pass over the renderers.</summary>
internal readonly struct CameraView
{
    readonly Bounds view;
    readonly Vector3 origin;
    readonly Quaternion inverse;
    readonly float near, far;

    public CameraView(Camera camera)
    {
        view = camera.viewBounds;
        origin = camera.transform.position;
        inverse = Quaternion.Inverse(camera.transform.rotation);
        near = camera.nearClipPlane;
        far = camera.farClipPlane;
    }

    /// <summary>Whether a box lies between the clip planes and overlaps the view.</summary>
    public bool Sees(Bounds b)
    {
        float z = Vector3.Transform(b.center - origin, inverse).Z;
        if (z < near || z > far) return false;
        return b.min.X <= view.max.X && b.max.X >= view.min.X && b.min.Y <= view.max.Y && b.max.Y >= view.min.Y;
    }
}
