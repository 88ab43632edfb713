using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// The vibration toggle on its button: shows the setting's picture every frame, flips and stores the
/// setting on a click, and gives a heavy pulse on switching on so the player feels it is on.
/// </summary>
public sealed class VibrationButton : SingleInstance<VibrationButton>
{
    /// <summary>The setting as the game uses it.</summary>
    public static bool vibrationEnabled = true;

    public string savedVibrationKey = StoreKeys.VibrationMode;

    public Image buttonImage = null!;

    /// <summary>The picture for on, then the one for off.</summary>
    public Sprite[] vibrationSprites = null!;

    public override void Start()
    {
        buttonImage = SceneObjects.RequireComponent<Image>(gameObject);
        if (vibrationSprites == null || vibrationSprites.Length != 2)
            throw new InvalidOperationException($"\"{name}\" needs two pictures: vibration on, vibration off");
        ReadStoredSetting();
    }

    /// <summary>
    /// Takes the stored setting (a missing key is on). The scene calls it when it builds the button,
    /// too: the button lives on an overlay that may never open, and a player who switched vibration
    /// off must not feel the next crash.
    /// </summary>
    public void ReadStoredSetting() => vibrationEnabled = StoredValues.Number(savedVibrationKey) != 0;

    public override void Update() => buttonImage.sprite = vibrationEnabled ? vibrationSprites[0] : vibrationSprites[1];

    public void ToggleVibrationMode()
    {
        vibrationEnabled = !vibrationEnabled;
        if (vibrationEnabled)
        {
            Haptics.HeavyImpact();
            StoredValues.Set(savedVibrationKey, 1);
        }
        else
        {
            StoredValues.Set(savedVibrationKey, 0);
        }
    }

    /// <summary>The toggle as an icon button; the game takes the stored setting at once.</summary>
    public static Button Build(Transform parent, System.Numerics.Vector2 at)
    {
        VibrationButton toggle = null!;
        var button = ScreenWidgets.IconButton("VibrationButton", parent, ScreenIcons.Vibration, () => toggle.ToggleVibrationMode(), at: at);
        toggle = button.gameObject.AddComponent<VibrationButton>();
        toggle.vibrationSprites = [ScreenIcons.Vibration, ScreenIcons.VibrationOff];
        toggle.ReadStoredSetting();
        SceneObjects.RequireComponent<Image>(button.gameObject).sprite = toggle.vibrationSprites[vibrationEnabled ? 0 : 1];
        return button;
    }
}
