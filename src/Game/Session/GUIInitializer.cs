/*
 * Switches the top-level screens once at scene start, so the opening view does not depend on which
 * of them were left active in the scene.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Sets which top-level screens are visible when the scene starts.</summary>
public sealed class GUIInitializer : Behaviour
{
    public bool showSplashScreen = true;
    public GameObject mainMenuGui = null!;
    public GameObject splashScreen = null!;
    public GameObject messageCanvas = null!;
    public GameObject inGameGui = null!;
    public GameObject gameOverGui = null!;

    public override void Start()
    {
        mainMenuGui.SetActive(true);
        // False does not hide the splash: it keeps whatever state the scene gave it.
        if (showSplashScreen) splashScreen.SetActive(true);
        messageCanvas.SetActive(true);
        inGameGui.SetActive(true);
        gameOverGui.SetActive(false);
    }
}
