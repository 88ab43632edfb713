using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Lays the canvases out to the window and routes the pointer to interface elements, right after
/// input is polled each frame. The topmost raycast-target graphic under the pointer takes it:
/// canvases by sorting order, and within a canvas later elements (children after parents,
/// later siblings) lie on top. That graphic's nearest button, if interactable, is pressed; a
/// release over the same button clicks it. Gameplay still sees the raw pointer through Input.
/// The keys keep a focused button too: see <see cref="ProcessFocus"/>.
/// </summary>
public sealed class UISystem
{
    internal readonly DrawRegistry Registry;
    readonly List<Canvas> sorted = new();
    readonly List<Canvas> screens = new();
    readonly List<Button> candidates = new();
    Button? pressed;
    Button? focused;
    bool pointerOver;
    // Whether pointerOver has been found for this frame's pointer, which is at pointerAt.
    bool pointerKnown;
    Vector2 pointerAt;

    internal UISystem(DrawRegistry registry) => Registry = registry;

    /// <summary>How much larger every text is drawn, where its rectangle has room (see <see cref="Text.DrawnFontSize"/>); 1 draws them as built.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The keys leave the focus alone: a screen is waiting for a key of the player's choosing.</summary>
    public bool HoldKeys { get; set; }

    /// <summary>Whether the pointer is over an interface element that catches it, this frame.</summary>
    public static bool IsPointerOverInterface => GameHost.Current.UI.PointerOver();

    bool PointerOver()
    {
        if (!pointerKnown)
        {
            pointerOver = Raycast(pointerAt) != null;
            pointerKnown = true;
        }
        return pointerOver;
    }

    /// <summary>The button the keys act on, shown by a ring; none until a key asks for one.</summary>
    public Button? Focused => focused;

    internal void ProcessInput(InputFrame input, int screenWidth, int screenHeight)
    {
        Layout(screenWidth, screenHeight);
        ProcessPointer(input);
        ProcessFocus(input);
    }

    void ProcessPointer(InputFrame input)
    {
        pointerAt = input.pointerPosition;
        pointerKnown = false;
        // What lies under the pointer matters to a press, a release or a button held down; a
        // pointer merely over the screen (a held dive, say) is looked at only when asked about.
        if (!input.pointerPressed && !input.pointerReleased && pressed == null) return;
        var hit = Raycast(pointerAt);
        pointerOver = hit != null;
        pointerKnown = true;
        var button = hit?.GetComponentInParent<Button>();
        if (button != null && !button.IsInteractable()) button = null;

        if (pressed != null && !pressed.IsInteractable()) Release();
        if (input.pointerPressed)
        {
            Release();
            pressed = button;
        }
        if (pressed != null) pressed.isPressed = pressed == button && input.pointerHeld;
        if (input.pointerReleased)
        {
            var clicked = pressed == button ? button : null;
            Release();
            // A burst given between two frames was aimed at what the screen showed then: every click of it goes there.
            for (int i = 0; clicked != null && i <= input.pointerClicks; i++) clicked.onClick.Invoke();
        }
    }

    /// <summary>
    /// The arrow keys move the focus to the nearest button that way on the topmost screen; Enter
    /// or a gamepad's south button clicks it. With nothing focused, any of them focuses the
    /// screen's first button in reading order, so the ring shows before anything is clicked.
    /// The pointer's press takes the focus away; so does the button going out of reach (hidden,
    /// refusing clicks or covered).
    /// </summary>
    void ProcessFocus(InputFrame input)
    {
        if (input.pointerPressed || (focused != null && !Reachable(focused))) focused = null;
        if (HoldKeys) return;
        var keys = input.keysPressed;
        bool click = keys.Contains(Key.Enter) || keys.Contains(Key.GamepadSouth);
        var way = Vector2.Zero;
        if (keys.Contains(Key.Up)) way.Y += 1f;
        if (keys.Contains(Key.Down)) way.Y -= 1f;
        if ((keys.Contains(Key.Left) || keys.Contains(Key.Right)) && !SidewaysKeysClaimed())
        {
            if (keys.Contains(Key.Right)) way.X += 1f;
            if (keys.Contains(Key.Left)) way.X -= 1f;
        }
        if (!click && way == Vector2.Zero) return;

        TopScreenButtons(candidates);
        if (focused == null) focused = FocusNavigation.First(candidates);
        else if (click) focused.onClick.Invoke();
        else focused = FocusNavigation.Nearest(focused, candidates, way) ?? focused;
        candidates.Clear();
    }

    /// <summary>The interactable, navigable buttons of the topmost screen that has any, each one the pointer could click at its centre.</summary>
    void TopScreenButtons(List<Button> into)
    {
        into.Clear();
        // Its own list: the raycasts made while collecting sort into the other.
        SortedCanvases(screens);
        for (int i = screens.Count - 1; i >= 0 && into.Count == 0; i--) CollectButtons(screens[i].transform, into);
    }

    void CollectButtons(Transform t, List<Button> into)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var button = t.gameObject.GetComponent<Button>();
        if (button != null && Reachable(button)) into.Add(button);
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) CollectButtons(kids[i], into);
    }

    bool Reachable(Button button)
    {
        if (!button.navigable || !button.IsInteractable() || button.transform is not RectTransform rt) return false;
        return Raycast(rt.GetScreenRect().center)?.GetComponentInParent<Button>() == button;
    }

    static bool SidewaysKeysClaimed()
    {
        var all = GameHost.Current.World.Behaviours;
        for (int i = 0; i < all.Count; i++)
            if (all[i] is IUsesSidewaysKeys && all[i].isActiveAndEnabled) return true;
        return false;
    }

    void Release()
    {
        if (pressed != null) pressed.isPressed = false;
        pressed = null;
    }

    void Layout(int screenWidth, int screenHeight)
    {
        var canvases = Registry.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            if (canvases[i].isActiveAndEnabled) canvases[i].Fit(screenWidth, screenHeight);
        var fitters = Registry.Fitters;
        for (int i = 0; i < fitters.Count; i++)
            if (fitters[i].isActiveAndEnabled) fitters[i].Apply();
    }

    /// <summary>Root canvases that are shown, back to front.</summary>
    internal void SortedCanvases(List<Canvas> into)
    {
        into.Clear();
        var all = Registry.Canvases;
        for (int i = 0; i < all.Count; i++)
        {
            var c = all[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            int j = into.Count;
            while (j > 0 && into[j - 1].sortingOrder > c.sortingOrder) j--;
            into.Insert(j, c);
        }
    }

    /// <summary>The topmost graphic under a screen point that catches the pointer, or none.</summary>
    internal Graphic? Raycast(Vector2 point)
    {
        SortedCanvases(sorted);
        for (int i = sorted.Count - 1; i >= 0; i--)
        {
            Graphic? top = null;
            Walk(sorted[i].transform, point, ref top);
            if (top != null) return top;
        }
        return null;
    }

    static void Walk(Transform t, Vector2 point, ref Graphic? top)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled && !group.blocksRaycasts) return;
        var g = go.GetComponent<Graphic>();
        if (g != null && g.isActiveAndEnabled && g.raycastTarget && g.rectTransform.ContainsScreenPoint(point)) top = g;
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], point, ref top);
    }
}
