using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Shows and hides the screens; a screen is shown by activating its object.</summary>
public sealed class GUIManager : SingleInstance<GUIManager>
{
    public TutorialGUI tutorialGUI = null!;
    public PauseGUI pauseGUI = null!;
    public ShopGUI shopGUI = null!;
    public GameOverGUI gameOverGUI = null!;
    public MainMenuGUI mainMenuGUI = null!;
    public OneMoreChanceGUI oneMoreChanceGUI = null!;
    public InGameGUI inGameGUI = null!;

    public void ShowInGameGUI() => inGameGUI.gameObject.SetActive(true);
    public void ShowGameOverGUI() => Show(gameOverGUI.gameObject);
    public void HideGameOverGUI() => gameOverGUI.gameObject.SetActive(false);
    public void ShowTutorialGUI() => tutorialGUI.Activate();
    public void HideTutorialGUI() => tutorialGUI.Deactivate();
    public void ShowPauseGUI() => pauseGUI.Activate();
    public void ShowOneMoreChanceGUI() => oneMoreChanceGUI.gameObject.SetActive(true);
    public void HideOneMoreChanceGUI() => oneMoreChanceGUI.gameObject.SetActive(false);
    public void ShowShopGUI() => ShopHandler.instance.Activate();

    public void ShowMainMenuGUI()
    {
        var session = NimbelGameManager.instance;
        // After a run the world holds a crashed ball that no new run can move: the menu comes back
        // with a fresh scene, as after play again. It shows until the reload at the end of the frame.
        if (session.gameState == GameState.gameover) SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        session.gameState = GameState.menu;
        Show(mainMenuGUI.gameObject);
    }

    /// <summary>A screen still in its disappear step is shown through its canvas, which calls the leave off.</summary>
    static void Show(GameObject screen)
    {
        if (screen.GetComponent<GUICanvas>() is { isLeaving: true } canvas) canvas.activateCanvas();
        else screen.SetActive(true);
    }
}
