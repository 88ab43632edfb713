namespace TavikRide.Engine;

/// <summary>
/// What a backend draws each frame: for every camera of <see cref="Camera.allCameras"/>, the
/// renderers it sees in drawing order; then the canvases by sorting order, each with its elements
/// in drawing order. Lists are the caller's, cleared and refilled, so a frame allocates nothing.
/// </summary>
public static class RenderQueue
{
    /// <summary>The enabled cameras of active objects, by depth (ties in creation order).</summary>
    public static void CollectCameras(List<Camera> into)
    {
        into.Clear();
        into.AddRange(GameHost.Current.Drawables.SortedCameras());
    }

    /// <summary>
    /// The world renderers the camera sees, back to front: enabled on an active object, on a layer
    /// of the culling mask, not inside a canvas, with something to draw and overlapping the view.
    /// Ordered by sorting order, then creation order.
    /// </summary>
    public static void Collect(Camera camera, List<Renderer> into)
    {
        into.Clear();
        var view = camera.View();
        var all = GameHost.Current.Drawables.Renderers;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.isActiveAndEnabled || !r.hasContent || !camera.SeesLayer(r.layer)) continue;
            if (Canvas.Of(r.transform) != null) continue;
            if (view.Sees(r.bounds)) InsertInOrder(into, r);
        }
    }

    // The registry is in creation order and orders rarely change, so an insertion sort is near
    // linear here, stable, and (unlike List.Sort with a comparer) allocates nothing.
    static void InsertInOrder(List<Renderer> list, Renderer r)
    {
        int j = list.Count;
        while (j > 0 && list[j - 1].sortingOrder > r.sortingOrder) j--;
        list.Insert(j, r);
    }

    /// <summary>The enabled root canvases of active objects, back to front (sorting order, then creation).</summary>
    public static void CollectCanvases(List<Canvas> into) => GameHost.Current.UI.SortedCanvases(into);

    /// <summary>
    /// The elements of a canvas back to front: every enabled <see cref="Graphic"/> and
    /// <see cref="Renderer"/> on an active object, parents before children, siblings in order.
    /// Positions inside a canvas are screen pixels.
    /// </summary>
    public static void CollectInterface(Canvas canvas, List<Behaviour> into)
    {
        into.Clear();
        Walk(canvas.transform, into);
    }

    static void Walk(Transform t, List<Behaviour> into)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && (b is Graphic || b is Renderer { hasContent: true }) && b.isActiveAndEnabled)
                into.Add(b);
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], into);
    }
}
