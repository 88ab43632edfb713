using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The pause screen's ghost switch: its picture shows the setting as it stands, also after the G key.</summary>
public sealed class GhostButton : Behaviour
{
    public Image picture = null!;
    public Sprite onImage = null!;
    public Sprite offImage = null!;

    public override void Update() => picture.sprite = GhostSetting.enabled ? onImage : offImage;
}
