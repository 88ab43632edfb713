using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Shows and hides the screens; a screen is shown by activating its object.</summary>
public sealed class GUIManager : Behaviour
{
    public static GUIManager instance = null!;

    public TutorialGUI tutorialGUI = null!;
    public PauseGUI pauseGUI = null!;
    public ShopGUI shopGUI = null!;
    public GameOverGUI gameOverGUI = null!;
    public MainMenuGUI mainMenuGUI = null!;
    public OneMoreChanceGUI oneMoreChanceGUI = null!;
    public InGameGUI inGameGUI = null!;

    public override void Awake() => instance = this;

    public void ShowInGameGUI() => inGameGUI.gameObject.SetActive(true);
    public void ShowGameOverGUI() => gameOverGUI.gameObject.SetActive(true);
    public void HideGameOverGUI() => gameOverGUI.gameObject.SetActive(false);
    public void ShowTutorialGUI() => tutorialGUI.Activate();
    public void HideTutorialGUI() => tutorialGUI.Deactivate();
    public void ShowPauseGUI() => pauseGUI.Activate();
    public void ShowOneMoreChanceGUI() => oneMoreChanceGUI.gameObject.SetActive(true);
    public void HideOneMoreChanceGUI() => oneMoreChanceGUI.gameObject.SetActive(false);
    public void ShowShopGUI() => ShopHandler.instance.Activate();

    public void ShowMainMenuGUI()
    {
        NimbelGameManager.instance.gameState = GameState.menu;
        mainMenuGUI.gameObject.SetActive(true);
    }
}
