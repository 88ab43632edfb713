namespace TavikRide.Engine;

/// <summary>
/// Every live object and component of the host, with the deferred destroy queue, the lists of
/// behaviours each frame hook calls, and the prefab copies still being built.
/// </summary>
internal sealed class SceneWorld
{
    readonly List<GameObject> objects = new();
    readonly List<GameObject> roots = new();
    readonly List<Behaviour> behaviours = new();
    readonly List<Behaviour> fixedUpdaters = new();
    readonly List<Behaviour> updaters = new();
    readonly List<Behaviour> lateUpdaters = new();
    readonly List<GameObject> dormant = new();
    readonly List<GameObject> wakeRoots = new();
    int copyDepth;
    readonly List<Behaviour> pendingStart = new();
    readonly List<GameObject> destroyObjects = new();
    readonly List<Component> destroyComponents = new();
    readonly List<Behaviour> startBatch = new();
    long registrations;

    public IReadOnlyList<Behaviour> Behaviours => behaviours;

    /// <summary>Every live scene object, active or not, including those that survive loads.</summary>
    public int ObjectCount => objects.Count;

    // The enabled behaviours whose type has the hook, in registration order, which is the order each hook runs in.
    public IReadOnlyList<Behaviour> FixedUpdaters => fixedUpdaters;
    public IReadOnlyList<Behaviour> Updaters => updaters;
    public IReadOnlyList<Behaviour> LateUpdaters => lateUpdaters;

    /// <summary>Whether a prefab copy is being built, so new objects start asleep.</summary>
    public bool BuildingCopy => copyDepth > 0;

    /// <summary>Components that other subsystems track (renderers, bodies, cameras) subscribe here.</summary>
    public event Action<Component>? ComponentAdded;
    public event Action<Component>? ComponentRemoved;

    public void Register(GameObject go)
    {
        objects.Add(go);
        roots.Add(go);
        if (go.dormant) dormant.Add(go);
    }

    public void RegisterComponent(Component c)
    {
        if (c is Behaviour b)
        {
            behaviours.Add(b);
            b.hooks = FrameHooksOfType.Of(b.GetType());
            b.registration = registrations++;
        }
        ComponentAdded?.Invoke(c);
    }

    /// <summary>Starts building a copy; returns the mark to abandon it by. Copies may nest.</summary>
    public int BeginCopy()
    {
        copyDepth++;
        return dormant.Count;
    }

    /// <summary>
    /// Ends a copy that is built and placed. The outermost one wakes everything built since it
    /// began, each tree from its top, as activating a parent does.
    /// </summary>
    public void WakeCopy()
    {
        if (--copyDepth > 0) return;
        // Awake may build copies of its own, which push their tops after these and take them off again.
        int first = wakeRoots.Count;
        for (int i = 0; i < dormant.Count; i++)
        {
            var parent = dormant[i].transform.parent;
            if (parent == null || !parent.gameObject.dormant) wakeRoots.Add(dormant[i]);
        }
        for (int i = 0; i < dormant.Count; i++) dormant[i].dormant = false;
        dormant.Clear();
        int end = wakeRoots.Count;
        for (int i = first; i < end; i++) wakeRoots[i].RefreshActive();
        wakeRoots.RemoveRange(first, end - first);
    }

    /// <summary>A builder failed: what it built never wakes and goes at the end of the frame.</summary>
    public void AbandonCopy(int mark)
    {
        copyDepth--;
        for (int i = mark; i < dormant.Count; i++) QueueDestroy(dormant[i]);
        dormant.RemoveRange(mark, dormant.Count - mark);
    }

    public void AddRoot(GameObject go) => roots.Add(go);
    public void RemoveRoot(GameObject go) => roots.Remove(go);
    public int RootIndex(GameObject go) => roots.IndexOf(go);

    public void MarkEnabled(Behaviour b)
    {
        if (!b.started) pendingStart.Add(b);
        if ((b.hooks & FrameHooks.FixedUpdate) != 0) Insert(fixedUpdaters, b);
        if ((b.hooks & FrameHooks.Update) != 0) Insert(updaters, b);
        if ((b.hooks & FrameHooks.LateUpdate) != 0) Insert(lateUpdaters, b);
    }

    /// <summary>Takes a disabled or destroyed behaviour out of the hook lists.</summary>
    public void LeaveHooks(Behaviour b)
    {
        if ((b.hooks & FrameHooks.FixedUpdate) != 0) Remove(fixedUpdaters, b);
        if ((b.hooks & FrameHooks.Update) != 0) Remove(updaters, b);
        if ((b.hooks & FrameHooks.LateUpdate) != 0) Remove(lateUpdaters, b);
    }

    /// <summary>
    /// Takes an enabled behaviour that has nothing to do off the Update list, so frames walk past
    /// none of the idle ones; <see cref="WakeUpdate"/> puts it back before it has work again.
    /// </summary>
    public void RestFromUpdate(Behaviour b) => Remove(updaters, b);

    public void WakeUpdate(Behaviour b)
    {
        if ((b.hooks & FrameHooks.Update) != 0 && b.isActiveAndEnabled) Insert(updaters, b);
    }

    // The hook lists hold only enabled behaviours, so a frame walks none of the many hidden ones,
    // kept in registration order by the number each got when registered.
    static int Find(List<Behaviour> list, Behaviour b)
    {
        int lo = 0, hi = list.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (list[mid].registration < b.registration) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    static void Insert(List<Behaviour> list, Behaviour b)
    {
        int i = Find(list, b);
        if (i < list.Count && list[i] == b) return;
        list.Insert(i, b);
    }

    static void Remove(List<Behaviour> list, Behaviour b)
    {
        int i = Find(list, b);
        if (i < list.Count && list[i] == b) list.RemoveAt(i);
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
        go.MarkDestroyed();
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
        GameObject.structureVersion++;
        behaviours.Remove(b);
        LeaveHooks(b);
        if (wasAwake) b.OnDestroy();
    }
}
