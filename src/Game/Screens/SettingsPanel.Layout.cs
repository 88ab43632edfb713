using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The panel's rows on the 1080 × 1920 reference, over the pause screen it opens from.</summary>
public sealed partial class SettingsPanel
{
    static readonly Vector2 C = UiBuild.Centre;
    const float RowsTop = 470f, RowStep = 150f;
    const float LabelX = -300f, KeyX = 70f, PadX = 340f;
    static readonly Vector2 CellSize = new(250f, 120f);

    /// <summary>Built hidden, covering the pause screen so its buttons take no clicks or focus meanwhile.</summary>
    public static SettingsPanel Build(Transform parent)
    {
        var rect = UiBuild.Fill("SettingsPanel", parent);
        UiBuild.Picture(rect, null, new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, 1f));
        var panel = rect.gameObject.AddComponent<SettingsPanel>();
        UiBuild.Label("Title", rect, C, new Vector2(0f, 770f), new Vector2(1000f, 160f), "SETTINGS", 100, ScreenArt.Cream);
        UiBuild.Label("KeyHeading", rect, C, new Vector2(KeyX, 600f), CellSize with { Y = 60f }, "KEY", 40, ScreenArt.Sand);
        UiBuild.Label("PadHeading", rect, C, new Vector2(PadX, 600f), CellSize with { Y = 60f }, "GAMEPAD", 40, ScreenArt.Sand);

        panel.keyCells = new Text[KeyBindings.Actions.Length];
        panel.padCells = new Text[KeyBindings.Actions.Length];
        foreach (var action in KeyBindings.Actions)
        {
            float y = RowsTop - RowStep * (int)action;
            var label = UiBuild.Label(action + "Label", rect, C, new Vector2(LabelX, y), new Vector2(330f, 100f), KeyBindings.Name(action), 56, ScreenArt.Cream);
            label.alignment = TextAnchor.MiddleLeft;
            label.raycastTarget = false;
            panel.keyCells[(int)action] = Cell(rect, action + "Key", new Vector2(KeyX, y), () => panel.OnCellClick(action, InputDevice.Keyboard));
            panel.padCells[(int)action] = Cell(rect, action + "Pad", new Vector2(PadX, y), () => panel.OnCellClick(action, InputDevice.Gamepad));
        }

        float below = RowsTop - RowStep * KeyBindings.Actions.Length;
        panel.reducedMotionCaption = Caption(ScreensKit.TextButton("ReducedMotionButton", rect, C, new Vector2(0f, below - 20f), new Vector2(820f, 120f),
            "REDUCED MOTION: OFF", 52, panel.OnReducedMotionClick));
        panel.largeTextCaption = Caption(ScreensKit.TextButton("LargeTextButton", rect, C, new Vector2(0f, below - 170f), new Vector2(820f, 120f),
            "LARGER TEXT: OFF", 52, panel.OnLargeTextClick));
        panel.status = UiBuild.Label("Status", rect, C, new Vector2(0f, below - 340f), new Vector2(1000f, 150f), "", 40, ScreenArt.Sand);
        panel.status.raycastTarget = false;
        ScreensKit.TextButton("DefaultsButton", rect, C, new Vector2(-220f, below - 530f), new Vector2(400f, 140f), "DEFAULTS", 56, panel.OnDefaultsClick);
        ScreensKit.TextButton("BackButton", rect, C, new Vector2(220f, below - 530f), new Vector2(400f, 140f), "BACK", 56, panel.OnBackClick);
        rect.gameObject.SetActive(false);
        return panel;
    }

    static Text Cell(RectTransform parent, string name, Vector2 at, Action onClick) =>
        Caption(ScreensKit.TextButton(name, parent, C, at, CellSize, "", 52, onClick));

    static Text Caption(Button button) => SceneObjects.RequireComponent<Text>(button.transform.Find("Label")!.gameObject);
}
