using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The camera that shows the shop's strip, drawing only while the shop is open.</summary>
public sealed class ShopCamera : SingleInstance<ShopCamera>
{
    public Camera currentCamera = null!;

    public override void Awake()
    {
        base.Awake();
        currentCamera = GetComponent<Camera>() ?? throw new InvalidOperationException($"\"{name}\" has no Camera");
    }

    public void CameraActive(bool activated) => currentCamera.enabled = activated;
}
