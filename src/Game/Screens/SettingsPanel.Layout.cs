/*
 * Builds the settings panel in code: a row per action with a keyboard cell and a gamepad cell,
 * then the two switches, the status line and the bottom buttons. Build fills the caption fields
 * that Refresh and ShowStatus write to without a null check, so it has to finish before Open is
 * called. Clicks go to the panel's own handlers, and Refresh replaces the starting captions.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The panel's rows on the 1080 × 1920 reference, over the pause screen it opens from.</summary>
public sealed partial class SettingsPanel
{
    const float RowsTop = 470f, RowStep = 150f;
    const float LabelX = -300f, KeyX = 70f, PadX = 340f;
    static readonly Vector2 CellSize = new(250f, 120f);

    /// <summary>Built hidden, covering the pause screen so its buttons take no clicks or focus meanwhile.</summary>
    public static SettingsPanel Build(Transform pauseScreen)
    {
        var rect = UiBuild.Cover("SettingsPanel", pauseScreen, ScreenArt.Dusk, hidden: true);
        var panel = rect.gameObject.AddComponent<SettingsPanel>();
        UiBuild.Label("Title", rect, "KEYS & VIEW", 100, ScreenArt.Cream, at: new(0f, 770f), size: new(1000f, 160f));
        UiBuild.Label("KeyHeading", rect, "KEY", 40, ScreenArt.Sand, at: new(KeyX, 600f), size: CellSize with { Y = 60f });
        UiBuild.Label("PadHeading", rect, "GAMEPAD", 40, ScreenArt.Sand, at: new(PadX, 600f), size: CellSize with { Y = 60f });

        // Both arrays are indexed by the action's enum value, here and in Refresh, so those values
        // must run from 0 to Length - 1; a larger one would throw.
        panel.keyCells = new Text[KeyBindings.Actions.Length];
        panel.padCells = new Text[KeyBindings.Actions.Length];
        foreach (var action in KeyBindings.Actions)
        {
            // The enum value also picks the row: 0 sits at y 470, 1 at 320, 2 at 170.
            float y = RowsTop - RowStep * (int)action;
            var label = UiBuild.Label(action + "Label", rect, KeyBindings.Name(action), 56, ScreenArt.Cream, at: new(LabelX, y), size: new(330f, 100f), catchesPointer: false);
            label.alignment = TextAnchor.MiddleLeft;
            // The loop variable is new on each pass, so each handler keeps its own action.
            panel.keyCells[(int)action] = Cell(rect, action + "Key", new Vector2(KeyX, y), () => panel.OnCellClick(action, InputDevice.Keyboard));
            panel.padCells[(int)action] = Cell(rect, action + "Pad", new Vector2(PadX, y), () => panel.OnCellClick(action, InputDevice.Gamepad));
        }

        // One step under the last row, so the rest moves down as actions are added: three actions
        // would give 470 - 450 = 20, with the switches at 0 and -150.
        float below = RowsTop - RowStep * KeyBindings.Actions.Length;
        panel.reducedMotionCaption = Caption(ScreenWidgets.TextButton("ReducedMotionButton", rect, "REDUCED MOTION: OFF", 52, panel.OnReducedMotionClick,
            at: new(0f, below - 20f), size: new(820f, 120f)));
        panel.largeTextCaption = Caption(ScreenWidgets.TextButton("LargeTextButton", rect, "LARGER TEXT: OFF", 52, panel.OnLargeTextClick,
            at: new(0f, below - 170f), size: new(820f, 120f)));
        panel.status = UiBuild.Label("Status", rect, "", 40, ScreenArt.Sand, at: new(0f, below - 340f), size: new(1000f, 150f), catchesPointer: false);
        ScreenWidgets.TextButton("DefaultsButton", rect, "DEFAULTS", 56, panel.OnDefaultsClick, at: new(-220f, below - 530f), size: new(400f, 140f));
        ScreenWidgets.TextButton("BackButton", rect, "BACK", 56, panel.OnBackClick, at: new(220f, below - 530f), size: new(400f, 140f));
        return panel;
    }

    /// <summary>A binding's cell; its caption is the bound key's, written when the panel opens.</summary>
    static Text Cell(RectTransform parent, string name, Vector2 at, Action onClick) =>
        Caption(ScreenWidgets.TextButton(name, parent, KeyNames.Shown(Key.None), 52, onClick, at: at, size: CellSize));

    static Text Caption(Button button) => SceneObjects.RequireComponent<Text>(SceneObjects.RequireChild(button.transform, UiBuild.CaptionName).gameObject);
}
