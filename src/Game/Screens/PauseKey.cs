using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Escape during a run opens the pause overlay, and closes whichever overlay is open.</summary>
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
}
