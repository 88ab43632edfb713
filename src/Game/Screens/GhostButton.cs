using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The pause screen's ghost switch: its picture shows the setting as it stands, also after the G key.</summary>
public sealed class GhostButton : Behaviour
{
    public Image picture = null!;
    public Sprite onImage = null!;
    public Sprite offImage = null!;

    public override void Update() => picture.sprite = GhostSetting.enabled ? onImage : offImage;

    /// <summary>The switch as an icon button; the same setting as the G key.</summary>
    public static Button Build(RectTransform parent, System.Numerics.Vector2 at)
    {
        var button = ScreenWidgets.IconButton("GhostButton", parent, ScreenIcons.Ghost, GhostSetting.Toggle, at: at);
        var look = button.gameObject.AddComponent<GhostButton>();
        look.picture = button.GetComponent<Image>()!;
        look.onImage = ScreenIcons.Ghost;
        look.offImage = ScreenIcons.GhostOff;
        return button;
    }
}
