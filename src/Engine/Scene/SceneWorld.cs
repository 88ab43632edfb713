namespace TavikRide.Engine;

/// <summary>Every live object and component of the host, with the deferred destroy queue.</summary>
internal sealed class SceneWorld
{
    readonly List<GameObject> objects = new();
    readonly List<GameObject> roots = new();
    readonly List<Behaviour> behaviours = new();
    readonly List<Behaviour> pendingStart = new();
    readonly List<GameObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    readonly List<Behaviour> startBatch = new();

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Components that other subsystems track (renderers, bodies, cameras) subscribe here.</summary>
    public event Action<Component>? ComponentAdded;
    public event Action<Component>? ComponentRemoved;

    public void Register(GameObject go)
    {
        objects.Add(go);
        roots.Add(go);
    }

    public void RegisterComponent(Component c)
    {
        if (c is Behaviour b) behaviours.Add(b);
        ComponentAdded?.Invoke(c);
    }

    public void AddRoot(GameObject go) => roots.Add(go);
    public void RemoveRoot(GameObject go) => roots.Remove(go);
    public int RootIndex(GameObject go) => roots.IndexOf(go);

    public void MarkEnabled(Behaviour b)
    {
        if (!b.started) pendingStart.Add(b);
    }

    /// <summary>Runs Start on every enabled component that has not started yet.</summary>
    public void RunPendingStarts()
    {
        while (pendingStart.Count > 0)
        {
            startBatch.Clear();
            startBatch.AddRange(pendingStart);
            pendingStart.Clear();
            for (int i = 0; i < startBatch.Count; i++)
            {
                var b = startBatch[i];
                if (b.started || !b.isActiveAndEnabled) continue;
                b.started = true;
                b.Start();
            }
        }
        startBatch.Clear();
    }

    public GameObject? Find(string name)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (go.name == name && go.activeInHierarchy) return go;
        }
        return null;
    }

    public T? FindObjectOfType<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.activeInHierarchy) continue;
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        for (int i = 0; i < objects.Count; i++)
            if (objects[i].activeInHierarchy) objects[i].GetComponents(list);
        return list.ToArray();
    }

    public void QueueDestroy(GameObject go)
    {
        if (!destroyObjects.Contains(go)) destroyObjects.Add(go);
    }

    public void QueueDestroy(Component c)
    {
        if (!destroyComponents.Contains(c)) destroyComponents.Add(c);
    }

    /// <summary>Carries out the destroys queued during the frame.</summary>
    public void FlushDestroys(CoroutineScheduler scheduler)
    {
        for (int i = 0; i < destroyComponents.Count; i++)
        {
            var c = destroyComponents[i];
            if (c.gameObject.isDestroyed) continue;
            if (c is Behaviour b) DestroyBehaviour(b, scheduler);
            c.gameObject.RemoveComponent(c);
            ComponentRemoved?.Invoke(c);
        }
        destroyComponents.Clear();
        // Destroying can queue more destroys from OnDestroy hooks; take them in the same flush.
        for (int i = 0; i < destroyObjects.Count; i++) DestroyNow(destroyObjects[i], scheduler);
        destroyObjects.Clear();
    }

    /// <summary>Destroys every root that does not survive loads (a scene change).</summary>
    public void DestroyScene(CoroutineScheduler scheduler) => DestroyRoots(scheduler, keepSurvivors: true);

    /// <summary>Destroys every root, survivors too: the application ends.</summary>
    public void DestroyAll(CoroutineScheduler scheduler) => DestroyRoots(scheduler, keepSurvivors: false);

    void DestroyRoots(CoroutineScheduler scheduler, bool keepSurvivors)
    {
        var doomed = new List<GameObject>();
        foreach (var r in roots)
            if (!(keepSurvivors && r.survivesLoad)) doomed.Add(r);
        foreach (var r in doomed) DestroyNow(r, scheduler);
    }

    void DestroyNow(GameObject go, CoroutineScheduler scheduler)
    {
        if (go.isDestroyed) return;
        var kids = go.transform.children;
        for (int i = kids.Count - 1; i >= 0; i--) DestroyNow(kids[i].gameObject, scheduler);

        bool wasActive = go.activeInHierarchy;
        foreach (var c in go.Components)
            if (c is Behaviour b)
            {
                scheduler.StopAll(b);
                if (wasActive) b.NotifyDisable();
            }
        foreach (var c in go.Components)
            if (c is Behaviour b) DestroyBehaviour(b, scheduler);
        go.isDestroyed = true;
        foreach (var c in go.Components)
        {
            c.Detach();
            ComponentRemoved?.Invoke(c);
        }
        if (go.transform.parent == null) roots.Remove(go);
        go.transform.DetachFromParentForDestroy();
        objects.Remove(go);
    }

    void DestroyBehaviour(Behaviour b, CoroutineScheduler scheduler)
    {
        if (b.destroyed) return;
        scheduler.StopAll(b);
        if (b.isActiveAndEnabled) b.NotifyDisable();
        bool wasAwake = b.awoken;
        b.destroyed = true;
        behaviours.Remove(b);
        if (wasAwake) b.OnDestroy();
    }
}
