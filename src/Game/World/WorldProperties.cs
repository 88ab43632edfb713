using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// One world background's two looks: the normal one and the special one of the fire mode. The
/// switch is at once, a flash of the whole screen; with reduced motion the special look fades in
/// and out over the normal one instead.
/// </summary>
public sealed class WorldProperties : SingleInstance<WorldProperties>
{
    /// <summary>Game seconds a fade of the looks takes with reduced motion.</summary>
    public const float FadeSeconds = 0.8f;

    public Color camBackgroundColor;
    public Color camBackgroundSpecialColor;
    public GameObject? normalWorld;
    public GameObject? specialWorld;

    SpriteRenderer[] specialParts = [];
    Color[] specialColours = [];
    // How much of the special look shows (0 to 1), and where it is going.
    float special, specialTarget;

    /// <summary>A background copied in later is the one the fire mode switches from the moment it wakes; it starts in its normal look.</summary>
    public override void Start()
    {
        specialParts = Scenery(specialWorld, "special").GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        specialColours = new Color[specialParts.Length];
        for (int i = 0; i < specialParts.Length; i++) specialColours[i] = specialParts[i].color;
        specialTarget = 0f;
        Show(0f);
    }

    public void ActivateNormal()
    {
        specialTarget = 0f;
        if (!PlayerSettings.Current.ReducedMotion) Show(0f);
    }

    public void ActivateSpecial()
    {
        specialTarget = 1f;
        if (!PlayerSettings.Current.ReducedMotion) Show(1f);
        else if (special == 0f) Show(0f);
    }

    public override void Update()
    {
        if (special == specialTarget) return;
        Show(Mathf.MoveTowards(special, specialTarget, Time.deltaTime / FadeSeconds));
    }

    /// <summary>The special look over the normal one at this share: its parts' alpha and the sky's colour between the two.</summary>
    void Show(float share)
    {
        special = share;
        MainCamera.backgroundColor = share >= 1f ? camBackgroundSpecialColor : share <= 0f ? camBackgroundColor : Color.Lerp(camBackgroundColor, camBackgroundSpecialColor, share);
        Scenery(specialWorld, "special").SetActive(share > 0f);
        Scenery(normalWorld, "normal").SetActive(share < 1f);
        for (int i = 0; i < specialParts.Length; i++) specialParts[i].color = specialColours[i] with { a = specialColours[i].a * share };
    }

    Camera MainCamera => Camera.main ?? throw new InvalidOperationException($"'{name}' needs a main camera");

    GameObject Scenery(GameObject? world, string look) =>
        world ?? throw new InvalidOperationException($"'{name}' has no {look} scenery");
}
