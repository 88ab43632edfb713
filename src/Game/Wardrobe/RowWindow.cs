using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Shows a scrolling row only inside the panel behind it: its buttons' pictures are cut at the
/// panel's inner edge, and each button fades by the share of its width that lies outside it and
/// stops taking the pointer once mostly out, so a long row never runs out over the panel's rim.
/// </summary>
public sealed class RowWindow : Behaviour
{
    /// <summary>How far in from the panel's edge its painted rim reaches, in layout units.</summary>
    const float Rim = 16f;

    public RectTransform panel = null!;

    RectTransform inside = null!;

    /// <summary>The row has laid its buttons out by now: each picture in them is cut at the panel's inside.</summary>
    public override void Awake()
    {
        inside = UiBuild.Fill("Inside", panel);
        inside.sizeDelta = new System.Numerics.Vector2(-2f * Rim, -2f * Rim);
        foreach (var graphic in GetComponentsInChildren<Graphic>(true)) graphic.clipTo = inside;
    }

    public override void LateUpdate()
    {
        var window = inside.GetScreenRect();
        for (int i = 0; i < transform.childCount; i++)
        {
            var button = (RectTransform)transform.GetChild(i);
            var group = button.GetComponent<CanvasGroup>();
            if (group == null) continue;
            var r = button.GetScreenRect();
            float overlap = MathF.Min(r.xMax, window.xMax) - MathF.Max(r.xMin, window.xMin);
            float share = r.width > 0f ? Mathf.Clamp01(overlap / r.width) : 0f;
            group.alpha = share;
            group.blocksRaycasts = group.interactable = share >= 0.5f;
        }
    }
}
