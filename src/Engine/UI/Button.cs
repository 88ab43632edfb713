namespace TavikRide.Engine;

/// <summary>
/// A pressable element. A click is a press and a release both over the button while it is
/// interactable; its target graphic is tinted by the state colours times the colour multiplier.
/// The button is hit through any raycast-target graphic on its object or below it.
/// </summary>
public sealed class Button : Behaviour
{
    Graphic? target;

    public ButtonClickedEvent onClick { get; } = new();
    public bool interactable { get; set; } = true;
    /// <summary>Whether the arrow keys can bring the focus here; buttons shown during play leave it off, as the hold keys are arrows too.</summary>
    public bool navigable { get; set; } = true;
    public ColorBlock colors { get; set; } = ColorBlock.defaultColorBlock;

    /// <summary>True while the pointer holds this button down over it.</summary>
    public bool isPressed { get; internal set; }

    /// <summary>The graphic tinted by the button's state; its own graphic unless set.</summary>
    public Graphic? targetGraphic
    {
        get => target;
        set
        {
            if (target != null && target.tintedBy == this) target.tintedBy = null;
            target = value;
            if (value != null) value.tintedBy = this;
        }
    }

    /// <summary>Takes clicks now: interactable, enabled on an active object, and no enclosing group forbids it.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(transform);

    public Color currentTint
    {
        get
        {
            var b = colors;
            var c = !IsInteractable() ? b.disabledColor : isPressed ? b.pressedColor : b.normalColor;
            return c * b.colorMultiplier;
        }
    }

    public override void Awake() => targetGraphic ??= GetComponent<Graphic>();
    public override void OnDisable() => isPressed = false;
}
