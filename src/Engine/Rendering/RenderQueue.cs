namespace TavikRide.Engine;

/// <summary>
/// What a backend draws each frame: for every camera of <see cref="Camera.allCameras"/>, the
/// renderers it sees in drawing order; then the canvases by sorting order, each with its elements
/// in drawing order. Lists are the caller's, cleared and refilled, so a frame allocates nothing.
/// </summary>
public static class RenderQueue
{
    sealed class ByOrder : IComparer<Renderer>
    {
        public int Compare(Renderer? x, Renderer? y)
        {
            int c = x!.sortingOrder.CompareTo(y!.sortingOrder);
            return c != 0 ? c : x.creationOrder.CompareTo(y.creationOrder);
        }
    }

    static readonly ByOrder byOrder = new();

    /// <summary>
    /// The world renderers the camera sees, back to front: enabled on an active object, on a layer
    /// of the culling mask, not inside a canvas, with something to draw and overlapping the view.
    /// Ordered by sorting order, then creation order.
    /// </summary>
    public static void Collect(Camera camera, List<Renderer> into)
    {
        into.Clear();
        var all = GameHost.Current.UI.Registry.Renderers;
        for (int i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (!r.isActiveAndEnabled || !r.hasContent || !camera.SeesLayer(r.layer)) continue;
            if (Canvas.Of(r.transform) != null) continue;
            if (camera.Sees(r.bounds)) into.Add(r);
        }
        into.Sort(byOrder);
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
            if (components[i] is Graphic or Renderer && components[i] is Behaviour b && b.isActiveAndEnabled)
                if (b is not Renderer r || r.hasContent) into.Add(b);
        var kids = t.children;
        for (int i = 0; i < kids.Count; i++) Walk(kids[i], into);
    }
}
