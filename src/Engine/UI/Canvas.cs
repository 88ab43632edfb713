using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// A screen-space surface for interface elements. A root canvas covers the whole window: its
/// layout is the reference resolution scaled by the smaller of the two ratios window/reference,
/// so the reference area always fits and the longer side gains room. Its world position is the
/// window centre and its scale the scale factor, so positions below it are screen pixels.
/// Canvases draw by sorting order; a canvas inside another is laid out as an ordinary element
/// and draws with its parent.
/// </summary>
public sealed class Canvas : Behaviour
{
    public int sortingOrder { get; set; }
    public Vector2 referenceResolution { get; set; } = new(1080f, 1920f);
    /// <summary>Screen pixels per canvas unit.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();

    /// <summary>True when no canvas sits above this one.</summary>
    public bool isRootCanvas => transform.parent == null || Of(transform.parent) == null;

    public override void Awake() => Fit(Screen.width, Screen.height);
    public override void OnEnable() => Fit(Screen.width, Screen.height);

    /// <summary>Sizes a root canvas to the window.</summary>
    internal void Fit(int screenWidth, int screenHeight)
    {
        if (!isRootCanvas || screenWidth <= 0 || screenHeight <= 0) return;
        float s = MathF.Min(screenWidth / referenceResolution.X, screenHeight / referenceResolution.Y);
        if (!(s > 0f)) throw new InvalidOperationException($"canvas '{name}' has an unusable reference resolution {referenceResolution}");
        scaleFactor = s;
        var rt = rectTransform;
        var centre = new Vector2(0.5f, 0.5f);
        rt.anchorMin = centre;
        rt.anchorMax = centre;
        rt.pivot = centre;
        rt.sizeDelta = new Vector2(screenWidth / s, screenHeight / s);
        rt.localRotation = Quaternion.Identity;
        rt.localScale = new Vector3(s, s, 1f);
        rt.position = new Vector3(screenWidth / 2f, screenHeight / 2f, rt.position.Z);
    }

    /// <summary>The canvas an object is drawn on: its own or its nearest ancestor's.</summary>
    public static Canvas? Of(Transform t)
    {
        for (Transform? p = t; p != null; p = p.parent)
        {
            var c = p.gameObject.GetComponent<Canvas>();
            if (c != null) return c;
        }
        return null;
    }
}
