/*
 * Builds the second-chance overlay from shared widgets and binds its video and decline buttons to
 * the screen's own click handlers.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The second-chance screen's layout: the offer, the video button and the way out.</summary>
public sealed partial class OneMoreChanceGUI
{
    public static OneMoreChanceGUI Build(Transform guis)
    {
        var rect = ScreenWidgets.Overlay("OneMoreChanceGUI", guis, "ONE MORE CHANCE?", 420f);
        // Added before the buttons, because their callbacks are bound to this instance.
        var screen = rect.gameObject.AddComponent<OneMoreChanceGUI>();
        UiBuild.Label("Offer", rect, "Watch a video and ride on\nwith your score.", 56, ScreenArt.Sand, at: new(0f, 220f), size: new(900f, 140f));
        ScreenWidgets.IconButton("OneMoreChanceButton", rect, ScreenIcons.Video, screen.OnOneMoreChanceButtonClick, at: new(0f, -60f), caption: "CONTINUE", size: 260f);
        ScreenWidgets.TextButton("GameOverButton", rect, "NO THANKS", 64, screen.OnGameOverButtonClick, at: new(0f, -420f), size: new(480f, 150f), warm: false);
        // Still inactive here, since Overlay hides the object it builds; Activate shows it.
        return screen;
    }
}
