using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Shows a scrolling row only inside the panel behind it: each button fades by the share of its
/// width that lies outside the panel's sides and stops taking the pointer once mostly out. The
/// interface draws without clipping, so a long row would otherwise run out over the world in a
/// wide window.
/// </summary>
public sealed class RowWindow : Behaviour
{
    public RectTransform panel = null!;

    public override void LateUpdate()
    {
        var window = panel.GetScreenRect();
        for (int i = 0; i < transform.childCount; i++)
        {
            var button = (RectTransform)transform.GetChild(i);
            var group = button.GetComponent<CanvasGroup>();
            if (group == null) continue;
            var r = button.GetScreenRect();
            float inside = MathF.Min(r.xMax, window.xMax) - MathF.Max(r.xMin, window.xMin);
            float share = r.width > 0f ? Mathf.Clamp01(inside / r.width) : 0f;
            group.alpha = share;
            group.blocksRaycasts = group.interactable = share >= 0.5f;
        }
    }
}
