using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The pause overlay's layout: resume, home, the settings cog that unfolds the sound, vibration and ghost switches, and the door to the settings panel.</summary>
public sealed partial class PauseGUI
{
    public static PauseGUI Build(Transform overlays)
    {
        var rect = ScreenWidgets.Overlay("PauseGUI", overlays, "PAUSED", 420f);
        var pause = rect.gameObject.AddComponent<PauseGUI>();
        ScreenWidgets.IconButton("CloseButton", rect, ScreenIcons.Play, pause.OnCloseButtonClick, at: new(0f, 80f), caption: "RESUME", size: 280f);
        pause.soundEnabledImage = ScreenIcons.SpeakerOn;
        pause.soundDisabledImage = ScreenIcons.SpeakerOff;
        // The settings fold into their cog, which turns and so carries no caption of its own: the items are built first, so the cog draws over them when folded.
        var settingsAt = new Vector2(-200f, -300f);
        pause.soundButton = ScreenWidgets.IconButton("SoundButton", rect, pause.soundEnabledImage, pause.OnSoundButtonClick, at: settingsAt + new Vector2(0f, -250f));
        var vibration = VibrationButton.Build(rect, settingsAt + new Vector2(0f, -460f));
        Settings(rect, settingsAt, pause.soundButton, vibration, GhostButton.Build(rect, settingsAt + new Vector2(-230f, -250f)));
        ScreenWidgets.IconButton("HomeButton", rect, ScreenIcons.House, pause.onHomeButtonClick, at: new(200f, -300f), caption: "HOME");
        pause.settingsPanel = SettingsPanel.Build(rect);
        ScreenWidgets.IconButton("SettingsPanelButton", rect, ScreenIcons.Sliders, pause.settingsPanel.Open, at: new(200f, -560f), caption: "KEYS & VIEW");
        // Last of the pause screen's children, so the open panel covers all of it.
        pause.settingsPanel.transform.SetSiblingIndex(rect.childCount - 1);
        return pause;
    }

    static ChainMenu Settings(RectTransform parent, Vector2 at, params Button[] items)
    {
        var cog = UiBuild.Picture("SettingsButton", parent, ScreenIcons.Gear, at: at, size: new(ScreenWidgets.IconSize, ScreenWidgets.IconSize)).gameObject;
        var chain = cog.AddComponent<ChainMenu>();
        cog.AddComponent<Button>().onClick.AddListener(chain.PressMenu);
        chain.chainItems = new RectTransform[items.Length];
        for (int i = 0; i < items.Length; i++) chain.chainItems[i] = (RectTransform)items[i].transform;
        UiBuild.Label("Caption", parent, "SETTINGS", 40, ScreenArt.Cream, at: at + new Vector2(0f, -119f), size: new(310f, 56f), catchesPointer: false);
        return chain;
    }
}
