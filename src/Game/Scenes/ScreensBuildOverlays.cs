/*
 * Builds three screens that start inactive: how-to-play, pause and shop. Each method makes the
 * root, adds the screen's GUI component, binds the buttons to that component's handlers and stores
 * in its fields the widgets and pictures it works with. The first two stand on ScreensKit.Overlay,
 * while the shop makes its own root because a dimmed layer would cover the strip. Later siblings
 * draw on top, so the order of the building calls in the pause screen matters.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The how-to-play, pause and shop overlays over the heads-up.</summary>
static class ScreensBuildOverlays
{
    static readonly Vector2 C = UiBuild.Centre;

    public static TutorialGUI Tutorial(Transform parent)
    {
        // The root comes back inactive, so the component's fields are filled before the screen is
        // first shown.
        var rect = ScreensKit.Overlay("TutorialGUI", parent, "HOW TO PLAY");
        var tutorial = rect.gameObject.AddComponent<TutorialGUI>();
        var diagram = UiBuild.Picture(UiBuild.Node("Diagram", rect, C, new Vector2(0f, 280f), new Vector2(900f, 460f)), ScreenPictures.HowToPlay, Color.white);
        diagram.preserveAspect = true;
        // The captions split the diagram's 900 units: 430 wide and centred at -235 and 235, they
        // span -450 to -20 and 20 to 450.
        UiBuild.Label("HoldCaption", rect, C, new Vector2(-235f, 0f), new Vector2(430f, 80f), "HOLD TO DIVE", 54, ScreenArt.Sand);
        UiBuild.Label("ReleaseCaption", rect, C, new Vector2(235f, 0f), new Vector2(430f, 80f), "RELEASE TO FLY", 54, ScreenArt.Sand);
        UiBuild.Label("Hint", rect, C, new Vector2(0f, -150f), new Vector2(900f, 160f),
            "Hold anywhere to press the ball into the slopes.\nLet go at a crest to fly, and land gently.", 40, ScreenArt.Cream);
        tutorial.soundEnabledImage = ScreenIcons.SpeakerOn;
        tutorial.soundDisabledImage = ScreenIcons.SpeakerOff;
        // This switch is the master volume, which outlives the scene: start on its picture.
        var sound = AudioListener.volume == 0f ? tutorial.soundDisabledImage : tutorial.soundEnabledImage;
        // The picture is chosen once, at build. Only a volume of exactly 0 counts as off; 0.01
        // still starts as the speaker on.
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
        // An item's place is its offset from the cog: (-200, -300) plus (0, -250) puts this one at
        // (-200, -550). Its top edge is then 165 below the cog's centre, just clear of the cog's
        // caption, which ends at 147.
        pause.soundButton = ScreensKit.IconButton("SoundButton", rect, C, settingsAt + new Vector2(0f, -250f), pause.soundEnabledImage, pause.OnSoundButtonClick);
        var vibration = AudioBuild.VibrationToggle(rect, C, settingsAt + new Vector2(0f, -460f));
        // The argument order becomes the order of the chain's items: sound, vibration, ghost. The
        // ghost button is built while the arguments are evaluated, so it too comes before the cog.
        Settings(rect, settingsAt, pause.soundButton, vibration, GhostSwitch(rect, settingsAt + new Vector2(-230f, -250f)));
        ScreensKit.IconButton("HomeButton", rect, C, new Vector2(200f, -300f), ScreenIcons.House, pause.onHomeButtonClick, "HOME");
        // The panel must exist before its button, whose handler binds to the instance held in this
        // field at that moment. Built first, it would lie under the buttons that follow, hence the
        // move to the last sibling index below.
        pause.settingsPanel = SettingsPanel.Build(rect);
        ScreensKit.IconButton("SettingsPanelButton", rect, C, new Vector2(200f, -560f), ScreenIcons.Sliders, pause.settingsPanel.Open, "KEYS & VIEW");
        // Last of the pause screen's children, so the open panel covers all of it.
        pause.settingsPanel.transform.SetSiblingIndex(rect.childCount - 1);
        return pause;
    }

    /// <summary>Switches the best run's ghost; the same setting as the G key.</summary>
    static Button GhostSwitch(RectTransform parent, Vector2 at)
    {
        // A click goes straight to the static setting, not through the GhostButton component,
        // which only receives the two pictures and the Image. IconButton paints on the button's
        // own object, so GetComponent finds that Image.
        var button = ScreensKit.IconButton("GhostButton", parent, C, at, ScreenIcons.Ghost, GhostSetting.Toggle);
        var look = button.gameObject.AddComponent<GhostButton>();
        look.picture = button.GetComponent<Image>()!;
        look.onImage = ScreenIcons.Ghost;
        look.offImage = ScreenIcons.GhostOff;
        return button;
    }

    static ChainMenu Settings(RectTransform parent, Vector2 position, params Button[] items)
    {
        // The items are siblings of the cog, not its children, so its turning does not swing them
        // round with it.
        var cog = UiBuild.Node("SettingsButton", parent, C, position, new Vector2(ScreensKit.IconSize, ScreensKit.IconSize));
        UiBuild.Picture(cog, ScreenIcons.Gear, Color.white);
        var chain = cog.gameObject.AddComponent<ChainMenu>();
        cog.gameObject.AddComponent<Button>().onClick.AddListener(chain.PressMenu);
        chain.chainItems = new RectTransform[items.Length];
        for (int i = 0; i < items.Length; i++) chain.chainItems[i] = (RectTransform)items[i].transform;
        // Matches the captions of IconButton by hand: half the icon's 170 plus 34 is 119 down, and
        // 170 + 140 is 310 wide. It hangs on the parent, so it stays level while the cog turns.
        // Change it together with ScreensKit.IconButton.
        UiBuild.Label("Caption", parent, C, position + new Vector2(0f, -119f), new Vector2(310f, 56f), "SETTINGS", 40, ScreenArt.Cream).raycastTarget = false;
        return chain;
    }

    /// <summary>The shop's screen: open in the middle, where the shop camera shows the strip; a top bar hides the heads-up.</summary>
    public static ShopGUI Shop(Transform parent)
    {
        var rect = UiBuild.Fill("ShopGUI", parent);
        rect.gameObject.SetActive(false);
        var shop = rect.gameObject.AddComponent<ShopGUI>();
        var top = new Vector2(0.5f, 1f);
        // Centred 170 below the top and 340 high, the bar covers the top 340 units. The heads-up's
        // counters end at 295 in their built places (255 + 40).
        var bar = UiBuild.Node("TopBar", rect, top, new Vector2(0f, -170f), new Vector2(1080f, 340f));
        // Full alpha, unlike the 0.88 of the overlays, or the score would show through.
        UiBuild.Picture(bar, null, new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, 1f));
        UiBuild.Label("Title", bar, C, new Vector2(0f, 50f), new Vector2(1000f, 150f), "SHOP", 120, ScreenArt.Cream);
        ScreensKit.Icon("PointsIcon", bar, C, new Vector2(-90f, -85f), 80f, ScreenIcons.PointStar);
        shop.specialPointsText = UiBuild.Label("SpecialPointsText", bar, C, new Vector2(60f, -85f), new Vector2(220f, 90f), "0", 70, ScreenArt.Sand);
        UiBuild.Label("Hint", rect, C, new Vector2(0f, 560f), new Vector2(1000f, 80f), "Trails your ball leaves in a run", 44, ScreenArt.Sand).raycastTarget = false;

        // Name and price start empty, and are reached through the shop's fields once an item is
        // selected.
        shop.selectedItemText = UiBuild.Label("SelectedItemText", rect, C, new Vector2(0f, -420f), new Vector2(1000f, 120f), "", 84, ScreenArt.Cream);
        shop.bottomSpecialPointImage = ScreensKit.Icon("PriceIcon", rect, C, new Vector2(-80f, -530f), 80f, ScreenIcons.PointStar);
        shop.selectedItemPriceText = UiBuild.Label("SelectedItemPriceText", rect, C, new Vector2(60f, -530f), new Vector2(200f, 90f), "", 70, ScreenArt.Sand);
        // Unlock and use share one place and size, so only one of them should be active at a time;
        // with both on, the later one covers the other. The fields hold the GameObjects, so a
        // button can be switched on or off whole, caption included.
        shop.unlockButton = ScreensKit.TextButton("UnlockButton", rect, C, new Vector2(0f, -680f), new Vector2(480f, 160f), "UNLOCK", 80, shop.onUnlockButtonClick).gameObject;
        shop.playButton = ScreensKit.TextButton("PlayButton", rect, C, new Vector2(0f, -680f), new Vector2(480f, 160f), "USE", 80, shop.onPlayButtonClick).gameObject;
        // Beside the use button, above the corner where the sponsored note shows.
        ScreensKit.IconButton("BackButton", rect, C, new Vector2(-390f, -680f), ScreenIcons.House, shop.OnBackButtonClick, "BACK", 150f);
        return shop;
    }
}
