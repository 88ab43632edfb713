namespace TavikRide.Engine;

/// <summary>
/// The cameras, renderers, canvases and fitters of a host, kept from the world's component
/// events so that no frame has to scan the scene. Lists are in creation order.
/// </summary>
internal sealed class DrawRegistry
{
    readonly List<Camera> cameras = new();
    readonly List<Camera> sortedCameras = new();
    readonly List<Renderer> renderers = new();
    readonly List<Canvas> canvases = new();
    readonly List<AspectRatioFitter> fitters = new();

    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Canvas> Canvases => canvases;
    public IReadOnlyList<AspectRatioFitter> Fitters => fitters;

    public DrawRegistry(SceneWorld world)
    {
        world.ComponentAdded += Add;
        world.ComponentRemoved += Remove;
    }

    void Add(Component c)
    {
        switch (c)
        {
            case Camera cam: cameras.Add(cam); break;
            case Renderer r: renderers.Add(r); break;
            case Canvas canvas: canvases.Add(canvas); break;
            case AspectRatioFitter f: fitters.Add(f); break;
        }
    }

    void Remove(Component c)
    {
        switch (c)
        {
            case Camera cam: cameras.Remove(cam); break;
            case Renderer r: renderers.Remove(r); break;
            case Canvas canvas: canvases.Remove(canvas); break;
            case AspectRatioFitter f: fitters.Remove(f); break;
        }
    }

    public Camera? MainCamera()
    {
        Camera? first = null;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.isActiveAndEnabled) continue;
            if (cam.gameObject.tag == Camera.MainCameraTag) return cam;
            first ??= cam;
        }
        return first;
    }

    /// <summary>Enabled cameras by depth; a stable insertion sort keeps creation order for ties.</summary>
    public IReadOnlyList<Camera> SortedCameras()
    {
        sortedCameras.Clear();
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.isActiveAndEnabled) continue;
            int j = sortedCameras.Count;
            while (j > 0 && sortedCameras[j - 1].depth > cam.depth) j--;
            sortedCameras.Insert(j, cam);
        }
        return sortedCameras;
    }
}
