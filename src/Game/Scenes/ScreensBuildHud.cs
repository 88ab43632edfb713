using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The heads-up of a run: the score alone on the top row between the pause and how-to-play
/// buttons, so a long score meets nothing, and the special points and cash in the corners under
/// them. Every label is outlined: the sky behind them holds white clouds and coins.
/// </summary>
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
        // Between the two buttons' 180 units from either side: room for seven digits.
        hud.scoreText = UiBuild.Outlined(UiBuild.Label("ScoreText", rect, Top, new Vector2(0f, -135f), new Vector2(700f, 150f), "0", 140, ScreenArt.Cream), 7f);
        var star = ScreensKit.Icon("SpecialPointsIcon", rect, TopLeft, new Vector2(80f, -255f), 64f, ScreenIcons.PointStar);
        hud.specialPointsText = UiBuild.Outlined(UiBuild.Label("SpecialPointsText", rect, TopLeft, new Vector2(255f, -255f), new Vector2(250f, 80f), "0", 56, ScreenArt.Cream));
        hud.specialPointsText.alignment = TextAnchor.MiddleLeft;
        var coin = ScreensKit.Icon("CashIcon", rect, TopRight, new Vector2(-80f, -255f), 64f, ScreenIcons.Coin);
        hud.cashText = UiBuild.Outlined(UiBuild.Label("CashText", rect, TopRight, new Vector2(-255f, -255f), new Vector2(250f, 80f), "$0", 56, ScreenArt.Cream));
        hud.cashText.alignment = TextAnchor.MiddleRight;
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
