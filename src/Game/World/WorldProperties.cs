using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>One world background's two looks: the normal one and the special one of the fire mode.</summary>
public sealed class WorldProperties : SingleInstance<WorldProperties>
{
    public Color camBackgroundColor;
    public Color camBackgroundSpecialColor;
    public GameObject? normalWorld;
    public GameObject? specialWorld;

    /// <summary>A background copied in later is the one the fire mode switches from the moment it wakes; it starts in its normal look.</summary>
    public override void Start() => ActivateNormal();

    public void ActivateNormal()
    {
        MainCamera.backgroundColor = camBackgroundColor;
        Scenery(specialWorld, "special").SetActive(false);
        Scenery(normalWorld, "normal").SetActive(true);
    }

    public void ActivateSpecial()
    {
        MainCamera.backgroundColor = camBackgroundSpecialColor;
        Scenery(specialWorld, "special").SetActive(true);
        Scenery(normalWorld, "normal").SetActive(false);
    }

    Camera MainCamera => Camera.main ?? throw new InvalidOperationException($"'{name}' needs a main camera");

    GameObject Scenery(GameObject? world, string look) =>
        world ?? throw new InvalidOperationException($"'{name}' has no {look} scenery");
}
