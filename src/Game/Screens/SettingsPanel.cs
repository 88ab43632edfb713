using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The pause screen's settings panel: a key and a gamepad button for each action, reduced motion
/// and larger text. A binding's cell asks for the key ("press a key for DIVE…"); Escape, a click
/// elsewhere or a few seconds without one cancel. A key another action has is swapped with it,
/// one the game keeps is refused, and the line under the rows says which.
/// </summary>
public sealed partial class SettingsPanel : Behaviour
{
    /// <summary>Real seconds a cell waits for its key: a gamepad has no Escape to cancel with.</summary>
    public const float WaitSeconds = 6f;
    public const string CancelHint = "Esc, a click elsewhere or 6 s cancels";

    static readonly Key[] AllKeys = Enum.GetValues<Key>();

    /// <summary>The cells' captions, by action, for the keyboard and the gamepad.</summary>
    public Text[] keyCells = [];
    public Text[] padCells = [];
    public Text reducedMotionCaption = null!;
    public Text largeTextCaption = null!;
    public Text status = null!;

    GameAction waitingAction;
    InputDevice waitingDevice;
    float waited;
    int waitStartedFrame = -1;

    public bool IsWaiting => Settings.waitingForKey;

    static PlayerSettings Settings => PlayerSettings.Current;

    public void Open()
    {
        gameObject.SetActive(true);
        ShowStatus("");
        Refresh();
    }

    public override void OnDisable() => StopWaiting();

    public void OnCellClick(GameAction action, InputDevice device)
    {
        waitingAction = action;
        waitingDevice = device;
        waited = 0f;
        waitStartedFrame = Time.frameCount;
        Settings.waitingForKey = true;
        GameHost.Current.UI.HoldKeys = true;
        Refresh();
        ShowStatus($"{(device == InputDevice.Gamepad ? "press a gamepad button" : "press a key")} for {KeyBindings.Name(action)}…\n{CancelHint}");
    }

    public void OnReducedMotionClick()
    {
        Settings.ReducedMotion = !Settings.ReducedMotion;
        ShowStatus(Settings.ReducedMotion ? "no shaking, no slow motion, no flashes" : "motion as the game was made");
        Refresh();
    }

    public void OnLargeTextClick()
    {
        Settings.LargeText = !Settings.LargeText;
        ShowStatus(Settings.LargeText ? "the words are larger wherever they have room" : "the words at their normal size");
        Refresh();
    }

    public void OnDefaultsClick()
    {
        StopWaiting();
        Settings.Reset();
        ShowStatus("every setting as the game ships");
        Refresh();
    }

    /// <summary>Escape or the pause key: a cell waiting for its key stops waiting; otherwise the panel closes.</summary>
    public void OnBackKey()
    {
        if (IsWaiting) Cancel();
        else OnBackClick();
    }

    public void OnBackClick()
    {
        StopWaiting();
        gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (!IsWaiting || Time.frameCount == waitStartedFrame) return;
        waited += Time.unscaledDeltaTime;
        if (waited >= WaitSeconds || Input.GetMouseButtonDown(0))
        {
            Cancel();
            return;
        }
        var key = PressedKey();
        if (key == Key.None) return;
        var result = Settings.Rebind(waitingAction, key);
        ShowStatus(result.Done ? result.Message : $"{result.Message}\n{CancelHint}");
        // A refused key leaves the cell waiting for another, with its time begun again.
        if (result.Done) StopWaiting();
        else waited = 0f;
        Refresh();
    }

    /// <summary>A key of the device the cell waits on that went down this frame; Escape is the panel's own.</summary>
    Key PressedKey()
    {
        foreach (var key in AllKeys)
        {
            if (key == Key.None || key == Key.Escape || KeyNames.IsPad(key) != (waitingDevice == InputDevice.Gamepad)) continue;
            if (Input.GetKeyDown(key)) return key;
        }
        return Key.None;
    }

    void Cancel()
    {
        StopWaiting();
        ShowStatus($"{KeyBindings.Name(waitingAction)} keeps {KeyNames.Shown(Settings.Keys.Get(waitingAction, waitingDevice))}");
        Refresh();
    }

    void StopWaiting()
    {
        if (!Settings.waitingForKey) return;
        Settings.waitingForKey = false;
        GameHost.Current.UI.HoldKeys = false;
    }

    void ShowStatus(string text) => status.text = text;

    /// <summary>The cells and switches as the settings stand; the cell waiting for a key says so.</summary>
    void Refresh()
    {
        var keys = Settings.Keys;
        foreach (var action in KeyBindings.Actions)
        {
            keyCells[(int)action].text = Caption(action, InputDevice.Keyboard, keys);
            padCells[(int)action].text = Caption(action, InputDevice.Gamepad, keys);
        }
        reducedMotionCaption.text = Settings.ReducedMotion ? "REDUCED MOTION: ON" : "REDUCED MOTION: OFF";
        largeTextCaption.text = Settings.LargeText ? "LARGER TEXT: ON" : "LARGER TEXT: OFF";
    }

    string Caption(GameAction action, InputDevice device, KeyBindings keys) =>
        IsWaiting && waitingAction == action && waitingDevice == device ? "…"
        : action == GameAction.Dive && device == InputDevice.Keyboard && keys.SDives ? $"{KeyNames.Shown(keys.Get(action, device))} / S"
        : KeyNames.Shown(keys.Get(action, device));
}
