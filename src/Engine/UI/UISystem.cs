using System.Numerics;

namespace TavikRide.Engine;

/// <summary>
/// Lays the canvases out to the window and routes the pointer to interface elements, right after
/// input is polled each frame. The topmost raycast-target graphic under the pointer takes it:
/// canvases by sorting order, and within a canvas later elements (children after parents,
/// later siblings) lie on top. That graphic's nearest button, if interactable, is pressed; a
/// release over the same button clicks it. Gameplay still sees the raw pointer through Input.
/// </summary>
public sealed class UISystem
{
    internal readonly DrawRegistry Registry;
    readonly List<Canvas> sorted = new();
    Button? pressed;
    bool pointerOver;

    internal UISystem(DrawRegistry registry) => Registry = registry;

    /// <summary>Whether the pointer is over an interface element that catches it, this frame.</summary>
    public static bool IsPointerOverInterface => GameHost.Current.UI.pointerOver;

    internal void ProcessPointer(InputFrame input, int screenWidth, int screenHeight)
    {
        Layout(screenWidth, screenHeight);
        var hit = Raycast(input.pointerPosition);
        pointerOver = hit != null;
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
            clicked?.onClick.Invoke();
        }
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
