using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The heads-up of a run: score in the middle, special points and cash in the top corners beside the pause and how-to-play buttons.</summary>
static class ScreensBuildHud
{
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);
    public const string RunButtons = "RunButtons";

    public static InGameGUI Build(Transform parent)
    {
        var rect = UiBuild.Fill("InGameGUI", parent);
        var hud = rect.gameObject.AddComponent<InGameGUI>();
        // The buttons only a run has use for: the menu navigator hides the group until a run starts.
        // How to play stays, for the menu too.
        var runButtons = UiBuild.Fill(RunButtons, rect);
        var pause = ScreensKit.IconButton("PauseButton", runButtons, TopLeft, new Vector2(110f, -110f), ScreenIcons.Pause, hud.OnPauseButtonClick, size: 140f);
        var help = ScreensKit.IconButton("TutorialButton", rect, TopRight, new Vector2(-110f, -110f), ScreenIcons.Question, hud.OnTutorialButtonClick, size: 140f);
        // The hold keys are arrows too: walking them during a ride would ring the pause button.
        pause.navigable = help.navigable = false;
        hud.scoreText = UiBuild.Label("ScoreText", rect, Top, new Vector2(0f, -150f), new Vector2(460f, 180f), "0", 140, ScreenArt.Cream);
        var star = ScreensKit.Icon("SpecialPointsIcon", rect, TopLeft, new Vector2(240f, -110f), 72f, ScreenIcons.PointStar);
        hud.specialPointsText = UiBuild.Label("SpecialPointsText", rect, TopLeft, new Vector2(360f, -110f), new Vector2(160f, 90f), "0", 60, ScreenArt.Cream);
        hud.specialPointsText.alignment = TextAnchor.MiddleLeft;
        var coin = ScreensKit.Icon("CashIcon", rect, TopRight, new Vector2(-410f, -110f), 72f, ScreenIcons.Coin);
        hud.cashText = UiBuild.Label("CashText", rect, TopRight, new Vector2(-270f, -110f), new Vector2(200f, 90f), "$0", 60, ScreenArt.Cream);
        hud.cashText.alignment = TextAnchor.MiddleLeft;
        var messages = ScreensBuildMessages.Build(rect);
        foreach (var label in new[] { hud.scoreText, hud.specialPointsText, hud.cashText }) label.raycastTarget = false;
        hud.ObjectsToShiftForBanner =
        [
            hud.scoreText.rectTransform, hud.specialPointsText.rectTransform, hud.cashText.rectTransform,
            star.rectTransform, coin.rectTransform, (RectTransform)pause.transform, (RectTransform)help.transform,
            // The line points sit right under the score, so they go down with it.
            messages.pointMessage.rectTransform,
        ];
        return hud;
    }

    public static void BindPauseKey(InGameGUI hud, PauseGUI pause, TutorialGUI tutorial)
    {
        var key = hud.gameObject.AddComponent<PauseKey>();
        key.pauseGUI = pause;
        key.tutorialGUI = tutorial;
    }
}
