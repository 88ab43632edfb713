using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Escape, or the pause key the player chose, opens the pause overlay during a run and closes
/// whichever overlay is open, the settings panel first. The window losing focus during a run
/// opens it too, so the ride never goes on unseen.
/// </summary>
public sealed class PauseKey : Behaviour
{
    public PauseGUI pauseGUI = null!;
    public TutorialGUI tutorialGUI = null!;

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !GameKeys.Pressed(GameAction.Pause)) return;
        if (pauseGUI.settingsPanel.gameObject.activeInHierarchy) pauseGUI.settingsPanel.OnBackKey();
        else if (pauseGUI.gameObject.activeSelf) pauseGUI.OnCloseButtonClick();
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
