using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The heads-up's layout: the score alone on the top row between the pause and how-to-play
/// buttons, so a long score meets nothing, and the special points and cash in the corners under
/// them. Every label is outlined: the sky behind them holds white clouds and coins.
/// </summary>
public sealed partial class InGameGUI
{
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 TopLeft = new(0f, 1f);
    static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>The heads-up, and the group of the buttons only a run has use for, which the menu navigator hides until a run starts.</summary>
    /// <param name="popup">The rider's pop-up, which the landing messages call.</param>
    public static InGameGUI Build(Transform guis, SupriseTaviks popup, out GameObject runButtons)
    {
        var rect = UiBuild.Fill(SceneNames.InGameGUI, guis);
        var hud = rect.gameObject.AddComponent<InGameGUI>();
        // How to play stays out of the group, for the menu too.
        var group = UiBuild.Fill("RunButtons", rect);
        runButtons = group.gameObject;
        var pause = ScreenWidgets.IconButton("PauseButton", group, ScreenIcons.Pause, hud.OnPauseButtonClick, at: new(110f, -110f), anchor: TopLeft, size: 140f);
        var help = ScreenWidgets.IconButton("TutorialButton", rect, ScreenIcons.Question, hud.OnTutorialButtonClick, at: new(-110f, -110f), anchor: TopRight, size: 140f);
        // The hold keys are arrows too: walking them during a ride would ring the pause button.
        pause.navigable = help.navigable = false;
        // Between the two buttons' 180 units from either side: room for seven digits.
        hud.scoreText = ScreenWidgets.Outlined(UiBuild.Label("ScoreText", rect, "0", 140, ScreenArt.Cream, at: new(0f, -135f), size: new(700f, 150f), anchor: Top, catchesPointer: false), 7f);
        var star = ScreenWidgets.Icon("SpecialPointsIcon", rect, ScreenIcons.PointStar, 64f, at: new(80f, -255f), anchor: TopLeft);
        hud.specialPointsText = ScreenWidgets.Outlined(UiBuild.Label("SpecialPointsText", rect, "0", 56, ScreenArt.Cream, at: new(255f, -255f), size: new(250f, 80f), anchor: TopLeft, catchesPointer: false));
        hud.specialPointsText.alignment = TextAnchor.MiddleLeft;
        var coin = ScreenWidgets.Icon("CashIcon", rect, ScreenIcons.Coin, 64f, at: new(-80f, -255f), anchor: TopRight);
        hud.cashText = ScreenWidgets.Outlined(UiBuild.Label(SceneNames.CashText, rect, "$0", 56, ScreenArt.Cream, at: new(-255f, -255f), size: new(250f, 80f), anchor: TopRight, catchesPointer: false));
        hud.cashText.alignment = TextAnchor.MiddleRight;
        var messages = Messages.Build(rect, popup);
        hud.ObjectsToShiftForBanner =
        [
            hud.scoreText.rectTransform, hud.specialPointsText.rectTransform, hud.cashText.rectTransform,
            star.rectTransform, coin.rectTransform, (RectTransform)pause.transform, (RectTransform)help.transform,
            // The line points sit right under the score, so they go down with it.
            messages.pointMessage.rectTransform,
        ];
        return hud;
    }

    /// <summary>Escape opens and closes the pause overlay, which needs the heads-up's pause and how-to-play screens.</summary>
    public void BindPauseKey(PauseGUI pause, TutorialGUI tutorial)
    {
        var key = gameObject.AddComponent<PauseKey>();
        key.pauseGUI = pause;
        key.tutorialGUI = tutorial;
    }
}
