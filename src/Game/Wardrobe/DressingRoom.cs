using System.Collections;
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The close-up of the outfit scene: the outfit menu stays open under Tavik, the camera holds
/// still on him, and he changes into every outfit the moment it is chosen.
/// </summary>
public sealed class DressingRoom : Behaviour
{
    /// <summary>Tavik and his ball fill the top of the screen, above the menu.</summary>
    public float cameraSize = 4.5f;
    public float cameraBelowBall = 2.4f;
    /// <summary>The rider's pop-up, which rides with the camera: up close it would stand in front of the menu.</summary>
    public SupriseTaviks popup = null!;

    DripItemSelctor selector = null!;
    TaviksAnimator rider = null!;

    public override void Start()
    {
        var menu = GameMenu.instance;
        selector = SceneObjects.RequireComponent<DripItemSelctor>(menu.tavMenu);
        rider = selector.taviksAnimator;
        StartCoroutine(OpenAfterStartUp(menu));
    }

    /// <summary>A frame later, when the session's start-up has shown its menu and closed the outfit menu.</summary>
    IEnumerator OpenAfterStartUp(GameMenu menu)
    {
        yield return null;
        menu.mainMenu.SetActive(false);
        menu.inGameGui.SetActive(false);
        menu.tavMenu.SetActive(true);
        popup.gameObject.SetActive(false);
        var cam = Camera.main ?? throw new InvalidOperationException("The outfit scene needs the main camera");
        SceneObjects.RequireComponent<CameraManager>(cam.gameObject).isOnSelectMenu = true;
        cam.orthographicSize = cameraSize;
        var ball = rider.transform.position;
        cam.transform.position = new Vector3(ball.X, ball.Y - cameraBelowBall, cam.transform.position.Z);
    }

    public override void Update()
    {
        var chosen = selector.savedOutfitNames;
        var worn = rider.savedOutfitNames;
        for (int i = 0; i < chosen.Length; i++)
        {
            if (string.Equals(chosen[i], worn[i], StringComparison.Ordinal)) continue;
            rider.LoadTaviksOutfit();
            return;
        }
    }
}
