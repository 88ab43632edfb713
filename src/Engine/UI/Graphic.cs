namespace TavikRide.Engine;

/// <summary>A visible interface element: a colour, and whether it catches the pointer.</summary>
public abstract class Graphic : Behaviour
{
    internal Button? tintedBy;

    public Color color { get; set; } = Color.white;
    /// <summary>Catches the pointer; the topmost such element under it takes a click.</summary>
    public bool raycastTarget { get; set; } = true;
    /// <summary>Drawn only inside this element's rectangle on screen, as a row inside its panel; none draws it whole.</summary>
    public RectTransform? clipTo { get; set; }

    public RectTransform rectTransform => transform as RectTransform ?? gameObject.AddComponent<RectTransform>();
    public Canvas? canvas => Canvas.Of(transform);

    /// <summary>The colour to draw with: own colour × the tint of its button × the alpha of enclosing groups.</summary>
    public Color drawColor
    {
        get
        {
            var c = color;
            if (tintedBy != null && tintedBy.targetGraphic == this) c *= tintedBy.currentTint;
            c.a *= CanvasGroup.AlphaAt(transform);
            return c;
        }
    }

    public override void Awake() => _ = rectTransform;
}
