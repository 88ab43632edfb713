using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Opens and closes the outfit menu and the ball, world and ground menu: the camera glides up while
/// the menu's background fades in, and back. Also switches scenes, and lets go of the menu elements
/// when a run starts.
/// </summary>
public sealed class GameMenu : SingleInstance<GameMenu>
{
    public const float GlideSeconds = 0.35f;
    public const float MenuRise = 5f;
    /// <summary>
    /// On a 0 to 255 scale; FadeImage divides it by 255, so the background ends at about 0.5 alpha.
    /// </summary>
    const float BackgroundAlpha = 128f;
    public const string OutfitSceneName = "OutfitSelector";

    /// <summary>Set on the way back from the close-up: the game scene then opens on the wardrobe the player came from.</summary>
    static bool openOutfitsOnLoad;

    public GameObject? buttonsCompound;
    public GameObject selectMenu = null!;
    public GameObject mainMenu = null!;
    public GameObject inGameGui = null!;
    public GameObject tavMenu = null!;
    public Vector3 cameraNormalPosition;
    public Vector3 cameraMenuPosition;

    public override void Awake()
    {
        base.Awake();
        buttonsCompound?.SetActive(false);
    }

    public override void Start()
    {
        if (!openOutfitsOnLoad) return;
        openOutfitsOnLoad = false;
        ActivateTaviksMenu();
    }

    public void ActivateTaviksMenu()
    {
        RecordCameraPositions();
        StartCoroutine(MenuAnimationMovement(true, true));
    }

    public void ActivateSelectMenu()
    {
        RecordCameraPositions();
        StartCoroutine(MenuAnimationMovement(true, false));
    }

    public void DeactivateTaviksMenu() => DeactivateSelectMenu(true);

    public void DeactivateMainStore() => DeactivateSelectMenu(false);

    /// <summary>Closing the outfit menu dresses the rider in what was chosen before the camera glides back.</summary>
    public void DeactivateSelectMenu(bool taviksMenu)
    {
        if (taviksMenu)
        {
            // A missing rider throws before the coroutine starts, so the menu stays open.
            var rider = FindObjectOfType<TaviksAnimator>() ?? throw new InvalidOperationException("The outfit menu found no rider to dress");
            rider.LoadTaviksOutfit();
        }
        StartCoroutine(MenuAnimationMovement(false, taviksMenu));
    }

    public void DetachMenuElements()
    {
        // True keeps the world position, so the elements stay in place when they leave their
        // parent.
        transform.SetParent(null, true);
        buttonsCompound?.SetActive(true);
    }

    public void GoToOutfitSelection() => SceneManager.LoadScene(OutfitSceneName);

    public void GoToMainGame() => SceneManager.LoadScene(GameScene.Name);

    /// <summary>The close-up's way out: the game scene, with the outfit menu open again.</summary>
    public void BackToOutfits()
    {
        openOutfitsOnLoad = true;
        GoToMainGame();
    }

    void RecordCameraPositions()
    {
        // Zero means not yet recorded. Later openings keep the first position, so reopening during
        // a glide cannot take a halfway point as normal. From (0, 1, -10) the menu position
        // becomes (0, 6, -10).
        if (cameraNormalPosition != Vector3.Zero) return;
        cameraNormalPosition = MainCamera().transform.position;
        cameraMenuPosition = cameraNormalPosition + Vector3.UnitY * MenuRise;
    }

    public IEnumerator MenuAnimationMovement(bool inOut, bool taviksMenu)
    {
        var menu = taviksMenu ? tavMenu : selectMenu;
        menu.SetActive(true);
        // Child 0 is the background that fades, child 1 the content, hidden while the camera glides.
        var content = menu.transform.GetChild(1).gameObject;
        content.SetActive(false);
        var background = SceneObjects.RequireComponent<Image>(menu.transform.GetChild(0).gameObject);
        StartCoroutine(FadeImage(background, GlideSeconds, inOut, BackgroundAlpha));
        var (from, to) = inOut ? (cameraNormalPosition, cameraMenuPosition) : (cameraMenuPosition, cameraNormalPosition);
        var cam = MainCamera();
        SceneObjects.RequireComponent<CameraManager>(cam.gameObject).isOnSelectMenu = inOut;
        float t = 0f;
        while (t <= 1f)
        {
            t += Time.deltaTime / GlideSeconds;
            yield return WaitForEndOfFrame.Instance;
            // The last pass takes t beyond 1 and the clamp lands the camera exactly on its target:
            // with 0.1 s frames t runs 0.29, 0.57, 0.86, 1.14.
            cam.transform.position = Vector3.Lerp(from, to, Mathf.Clamp01(t));
        }
        menu.SetActive(inOut);
        // Restored when closing too; the inactive menu above it keeps it hidden.
        content.SetActive(true);
        mainMenu.SetActive(!inOut);
        inGameGui.SetActive(!inOut);
    }

    public IEnumerator FadeImage(Image image, float duration, bool fadeIn, float fadeInVal)
    {
        float counter = 0f;
        // Only the colour is kept from here; the starting alpha comes from the direction. A
        // duration of zero leaves the image untouched.
        var start = image.color;
        float full = fadeInVal / 255f;
        while (counter < duration)
        {
            counter += Time.deltaTime;
            float alpha = fadeIn ? Mathf.Lerp(0f, full, counter / duration) : Mathf.Lerp(full, 0f, counter / duration);
            image.color = new Color(start.r, start.g, start.b, alpha);
            yield return null;
        }
    }

    static Camera MainCamera() => Camera.main ?? throw new InvalidOperationException("The menus need the main camera");
}
