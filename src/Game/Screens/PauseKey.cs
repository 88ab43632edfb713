using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Escape during a run opens the pause overlay, and closes whichever overlay is open. The window
/// losing focus during a run opens it too, so the ride never goes on unseen.
/// </summary>
public sealed class PauseKey : Behaviour
{
    public PauseGUI pauseGUI = null!;
    public TutorialGUI tutorialGUI = null!;

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape)) return;
        if (pauseGUI.gameObject.activeSelf) pauseGUI.OnCloseButtonClick();
        else if (tutorialGUI.gameObject.activeSelf) tutorialGUI.OnCloseButtonClick();
        else if (NimbelGameManager.instance.gameState != GameState.menu) InGameGUI.instance.OnPauseButtonClick();
    }

    public override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || NimbelGameManager.instance.gameState != GameState.game) return;
        if (pauseGUI.gameObject.activeSelf || tutorialGUI.gameObject.activeSelf) return;
        Debug.Log("The window lost the focus: the run pauses");
        GUIManager.instance.ShowPauseGUI();
    }
}
