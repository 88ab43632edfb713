using System.Numerics;

namespace TavikRide.Engine;

/// <summary>How an aspect-ratio fitter sizes its rectangle.</summary>
public enum AspectMode
{
    None,
    /// <summary>The height follows the width.</summary>
    WidthControlsHeight,
    /// <summary>The width follows the height.</summary>
    HeightControlsWidth,
    /// <summary>As large as fits inside the parent.</summary>
    FitInParent,
    /// <summary>As small as covers the whole parent.</summary>
    EnvelopeParent,
}

/// <summary>Keeps its rectangle at a width-to-height ratio; applied when enabled and at the start of every frame.</summary>
public sealed class AspectRatioFitter : Behaviour
{
    public AspectMode aspectMode { get; set; } = AspectMode.None;
    /// <summary>Width divided by height.</summary>
    public float aspectRatio { get; set; } = 1f;

    public override void OnEnable() => Apply();

    internal void Apply()
    {
        if (aspectMode == AspectMode.None || !(aspectRatio > 0f)) return;
        if (transform is not RectTransform rt) return;
        var parentSize = rt.parent is RectTransform p ? p.rect.size : Vector2.Zero;
        var span = parentSize * (rt.anchorMax - rt.anchorMin);
        switch (aspectMode)
        {
            case AspectMode.WidthControlsHeight:
                rt.sizeDelta = new Vector2(rt.sizeDelta.X, rt.rect.width / aspectRatio - span.Y);
                break;
            case AspectMode.HeightControlsWidth:
                rt.sizeDelta = new Vector2(rt.rect.height * aspectRatio - span.X, rt.sizeDelta.Y);
                break;
            default:
                if (rt.parent is not RectTransform) return;
                bool wider = parentSize.X > parentSize.Y * aspectRatio;
                bool matchHeight = aspectMode == AspectMode.FitInParent ? wider : !wider;
                var size = matchHeight
                    ? new Vector2(parentSize.Y * aspectRatio, parentSize.Y)
                    : new Vector2(parentSize.X, parentSize.X / aspectRatio);
                rt.anchorMin = Vector2.Zero;
                rt.anchorMax = Vector2.One;
                rt.anchoredPosition = Vector2.Zero;
                rt.sizeDelta = size - parentSize;
                break;
        }
    }
}
