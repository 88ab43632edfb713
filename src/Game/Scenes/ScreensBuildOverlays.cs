using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The how-to-play, pause and shop overlays over the heads-up.</summary>
static class ScreensBuildOverlays
{
    static readonly Vector2 C = UiBuild.Centre;

    public static TutorialGUI Tutorial(Transform parent)
    {
        var rect = ScreensKit.Overlay("TutorialGUI", parent, "HOW TO PLAY");
        var tutorial = rect.gameObject.AddComponent<TutorialGUI>();
        var diagram = UiBuild.Picture(UiBuild.Node("Diagram", rect, C, new Vector2(0f, 280f), new Vector2(900f, 460f)), ScreenPictures.HowToPlay, Color.white);
        diagram.preserveAspect = true;
        UiBuild.Label("HoldCaption", rect, C, new Vector2(-235f, 0f), new Vector2(430f, 80f), "HOLD TO DIVE", 54, ScreenArt.Sand);
        UiBuild.Label("ReleaseCaption", rect, C, new Vector2(235f, 0f), new Vector2(430f, 80f), "RELEASE TO FLY", 54, ScreenArt.Sand);
        UiBuild.Label("Hint", rect, C, new Vector2(0f, -150f), new Vector2(900f, 160f),
            "Hold anywhere to press the ball into the slopes.\nLet go at a crest to fly, and land gently.", 40, ScreenArt.Cream);
        tutorial.soundEnabledImage = ScreenIcons.SpeakerOn;
        tutorial.soundDisabledImage = ScreenIcons.SpeakerOff;
        // This switch is the master volume, which outlives the scene: start on its picture.
        var sound = AudioListener.volume == 0f ? tutorial.soundDisabledImage : tutorial.soundEnabledImage;
        tutorial.soundButton = ScreensKit.IconButton("SoundButton", rect, C, new Vector2(-280f, -480f), sound, tutorial.OnSoundButtonClick, "SOUND");
        ScreensKit.IconButton("HomeButton", rect, C, new Vector2(0f, -480f), ScreenIcons.House, tutorial.onHomeButtonClick, "HOME");
        ScreensKit.IconButton("CloseButton", rect, C, new Vector2(280f, -480f), ScreenIcons.Cross, tutorial.OnCloseButtonClick, "CLOSE");
        return tutorial;
    }

    public static PauseGUI Pause(Transform parent)
    {
        var rect = ScreensKit.Overlay("PauseGUI", parent, "PAUSED", 420f);
        var pause = rect.gameObject.AddComponent<PauseGUI>();
        ScreensKit.IconButton("CloseButton", rect, C, new Vector2(0f, 80f), ScreenIcons.Play, pause.OnCloseButtonClick, "RESUME", 280f);
        pause.soundEnabledImage = ScreenIcons.SpeakerOn;
        pause.soundDisabledImage = ScreenIcons.SpeakerOff;
        // The settings fold into their cog, which turns and so carries no caption of its own: the items are built first, so the cog draws over them when folded.
        var settingsAt = new Vector2(-200f, -300f);
        pause.soundButton = ScreensKit.IconButton("SoundButton", rect, C, settingsAt + new Vector2(0f, -250f), pause.soundEnabledImage, pause.OnSoundButtonClick);
        var vibration = AudioBuild.VibrationToggle(rect, C, settingsAt + new Vector2(0f, -460f));
        Settings(rect, settingsAt, pause.soundButton, vibration);
        ScreensKit.IconButton("HomeButton", rect, C, new Vector2(200f, -300f), ScreenIcons.House, pause.onHomeButtonClick, "HOME");
        return pause;
    }

    static ChainMenu Settings(RectTransform parent, Vector2 position, params Button[] items)
    {
        var cog = UiBuild.Node("SettingsButton", parent, C, position, new Vector2(ScreensKit.IconSize, ScreensKit.IconSize));
        UiBuild.Picture(cog, ScreenIcons.Gear, Color.white);
        var chain = cog.gameObject.AddComponent<ChainMenu>();
        cog.gameObject.AddComponent<Button>().onClick.AddListener(chain.PressMenu);
        chain.chainItems = new RectTransform[items.Length];
        for (int i = 0; i < items.Length; i++) chain.chainItems[i] = (RectTransform)items[i].transform;
        UiBuild.Label("Caption", parent, C, position + new Vector2(0f, -119f), new Vector2(310f, 56f), "SETTINGS", 40, ScreenArt.Cream).raycastTarget = false;
        return chain;
    }

    public static ShopGUI Shop(Transform parent)
    {
        var rect = ScreensKit.Overlay("ShopGUI", parent, "SHOP");
        var shop = rect.gameObject.AddComponent<ShopGUI>();
        UiBuild.Label("Notice", rect, C, new Vector2(0f, 120f), new Vector2(900f, 160f),
            "New items are on their way.\nCollect coins and come back soon!", 48, ScreenArt.Cream);
        ScreensKit.IconButton("BackButton", rect, C, new Vector2(0f, -300f), ScreenIcons.House, shop.OnBackButtonClick, "BACK");
        return shop;
    }
}
