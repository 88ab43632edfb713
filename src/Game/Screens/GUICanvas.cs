using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>An animated screen: spawns its elements whenever it is shown, and takes itself away by locking its buttons, letting its elements disappear and switching off after a delay.</summary>
public sealed class GUICanvas : Behaviour
{
    public GUIElement[] guiElements = [];
    public float secondsToWaitBeforeDeactivating;

    /// <summary>The frame of the latest spawn, so an element enabled with its screen does not spawn a second time on its own.</summary>
    internal int lastSpawnFrame = -1;

    readonly List<Button> buttons = new();
    Coroutine? leave;

    /// <summary>A disappear step is under way: the screen still shows, but will switch itself off.</summary>
    public bool isLeaving => leave != null;

    public override void Awake() => guiElements = GetComponentsInChildren<GUIElement>();

    public override void OnEnable()
    {
        disableAllDisappearEffects();
        spawnCanvasElements();
    }

    /// <summary>Shown again, a screen calls off a leave begun before, which would switch it off under the player.</summary>
    public void activateCanvas()
    {
        StopLeaving();
        gameObject.SetActive(true);
        disableAllDisappearEffects();
        spawnCanvasElements();
    }

    public void deactivateCanvas()
    {
        StopLeaving();
        leave = StartCoroutine(deactivateCanvasSequence());
    }

    /// <summary>Hidden, the screen's sequences are over, the leave with them.</summary>
    public override void OnDisable() => leave = null;

    void StopLeaving()
    {
        if (leave != null) StopCoroutine(leave);
        leave = null;
    }

    public void spawnCanvasElements()
    {
        activateCanvasButtons();
        lastSpawnFrame = Time.frameCount;
        for (int i = 0; i < guiElements.Length; i++) StartCoroutine(guiElements[i].spawn());
    }

    public void disableAllSpawnEffects()
    {
        for (int i = 0; i < guiElements.Length; i++) StopEffects(guiElements[i].spawnEffects);
    }

    public void disableAllDisappearEffects()
    {
        for (int i = 0; i < guiElements.Length; i++) StopEffects(guiElements[i].disappearEffects);
    }

    public void activateCanvasButtons() => SetButtons(true);

    public void deactivateCanvasButtons() => SetButtons(false);

    public IEnumerator deactivateCanvasSequence()
    {
        deactivateCanvasButtons();
        disableAllSpawnEffects();
        for (int i = 0; i < guiElements.Length; i++) guiElements[i].disappear();
        yield return new WaitForSeconds(secondsToWaitBeforeDeactivating);
        leave = null;
        gameObject.SetActive(false);
        yield return null;
    }

    /// <summary>For a button of the screen: the in-scene ad service's dialog.</summary>
    public void OnShowDialog() => AdDialog.Show(MyDialogDoneCallback);

    public void MyDialogDoneCallback(string message) => AdDialog.LogDone(message);

    static void StopEffects(List<GUIEffect> effects)
    {
        for (int i = 0; i < effects.Count; i++) effects[i].isExecuting = false;
    }

    /// <summary>The buttons are looked up at the call, so ones shown since creation are included.</summary>
    void SetButtons(bool accept)
    {
        gameObject.CollectInChildren(buttons, false);
        for (int i = 0; i < buttons.Count; i++) buttons[i].interactable = accept;
        buttons.Clear();
    }
}
