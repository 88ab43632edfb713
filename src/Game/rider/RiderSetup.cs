using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Builds the rider's objects: the main camera with its rig and the ball.</summary>
public static class RiderSetup
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.AddComponent<CameraManager>();
        new GameObject("BallManager").AddComponent<BallManager>();
    }
}
