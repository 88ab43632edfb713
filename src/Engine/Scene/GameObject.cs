using System.Numerics;

namespace TavikRide.Engine;

/// <summary>An object of the scene: a name, an active flag, a layer, a transform and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeFlag = true;
    Transform transformComponent;

    string nameValue = "";

    /// <summary>
    /// Counts changes of names, parents, child order and components anywhere: whoever found a
    /// part by its path, or a part's component, may keep what it found while the count stands.
    /// </summary>
    internal static int structureVersion;

    public string name
    {
        get => nameValue;
        set
        {
            // A pooled sound copy is renamed at every play, mostly to the name it has.
            if (nameValue == value) return;
            nameValue = value;
            structureVersion++;
        }
    }
    public int layer { get; set; }
    public string tag { get; set; } = "Untagged";
    public Transform transform => transformComponent;
    public bool activeSelf => activeFlag;
    public bool activeInHierarchy => activeInTree;
    public GameObject gameObject => this;

    internal bool isDestroyed { get; private set; }
    internal bool survivesLoad;
    /// <summary>Part of a prefab copy still being built: asleep whatever its flag says.</summary>
    internal bool dormant;
    // Kept up to date on every change of flag, parent, sleep or destroy, so the per-frame
    // checks of every hook and renderer need not walk the parent chain.
    bool activeInTree;

    /// <summary>A new, active root object (asleep while a prefab copy is being built).</summary>
    public GameObject(string name = "GameObject")
    {
        this.name = name;
        transformComponent = new Transform();
        transformComponent.Attach(this);
        components.Add(transformComponent);
        var world = GameHost.Current.World;
        dormant = world.BuildingCopy;
        activeInTree = !dormant;
        world.Register(this);
    }

    public void SetActive(bool value)
    {
        if (activeFlag == value) return;
        activeFlag = value;
        RefreshActive();
    }

    /// <summary>Recomputes whether this tree is active after its flag, parent or sleep changed, and wakes or disables it.</summary>
    internal void RefreshActive()
    {
        if (!UpdateActiveInTree()) return;
        if (activeInTree) ActivateTree(); else DeactivateTree();
    }

    // Only a changed object can change its descendants, so the walk stops where nothing changes.
    bool UpdateActiveInTree()
    {
        bool now = activeFlag && !dormant && !isDestroyed && (transformComponent.parent?.gameObject.activeInTree ?? true);
        if (now == activeInTree) return false;
        activeInTree = now;
        var kids = transformComponent.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.UpdateActiveInTree();
        return true;
    }

    internal void MarkDestroyed()
    {
        isDestroyed = true;
        activeInTree = false;
    }

    void ActivateTree()
    {
        if (!activeInTree) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.destroyed)
            {
                b.RunAwake();
                if (b.enabled && activeInTree) b.NotifyEnable();
            }
        var kids = transformComponent.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.ActivateTree();
    }

    void DeactivateTree()
    {
        var world = GameHost.Current;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b)
            {
                world.Scheduler.StopAll(b);
                b.NotifyDisable();
            }
        var kids = transformComponent.children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].gameObject.activeFlag) kids[i].gameObject.DeactivateTree();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        if (c is Transform t)
        {
            // A rect transform replaces the plain transform in place.
            if (transformComponent.GetType() == typeof(T)) return (T)(Component)transformComponent;
            t.Attach(this);
            t.TakeOver(transformComponent);
            components[components.IndexOf(transformComponent)] = t;
            structureVersion++;
            transformComponent = t;
            return c;
        }
        c.Attach(this);
        components.Add(c);
        structureVersion++;
        GameHost.Current.World.RegisterComponent(c);
        if (c is Behaviour b && activeInHierarchy)
        {
            b.RunAwake();
            if (b.enabled && activeInHierarchy && !b.destroyed) b.NotifyEnable();
        }
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !IsRemoved(components[i])) return t;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !IsRemoved(components[i])) into.Add(t);
    }

    static bool IsRemoved(Component c) => c is Behaviour b && b.destroyed;

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var kids = transformComponent.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var found = kids[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        GetComponents(into);
        var kids = transformComponent.children;
        for (int i = 0; i < kids.Count; i++) kids[i].gameObject.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (Transform? t = transformComponent; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal IReadOnlyList<Component> Components => components;

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        structureVersion++;
        c.Detach();
    }

    // ---- statics acting on the current host ----

    /// <summary>The first active object with this name, searched in creation order.</summary>
    public static GameObject? Find(string name) => GameHost.Current.World.Find(name);

    public static T? FindObjectOfType<T>() where T : class => GameHost.Current.World.FindObjectOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => GameHost.Current.World.FindObjectsOfType<T>();

    // A copy is built asleep, then named, parented and placed, and only then woken, so its
    // Awake and OnEnable see it complete, as objects of a loaded scene do.

    public static GameObject Instantiate(Prefab prefab)
    {
        var world = GameHost.Current.World;
        var go = prefab.Create(world);
        world.WakeCopy();
        return go;
    }

    public static GameObject Instantiate(Prefab prefab, Transform parent)
    {
        var world = GameHost.Current.World;
        var go = prefab.Create(world);
        go.transform.SetParent(parent, false);
        world.WakeCopy();
        return go;
    }

    public static GameObject Instantiate(Prefab prefab, Vector3 position, Quaternion rotation)
    {
        var world = GameHost.Current.World;
        var go = prefab.Create(world);
        go.transform.position = position;
        go.transform.rotation = rotation;
        world.WakeCopy();
        return go;
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(GameObject? go)
    {
        if (go == null) return;
        GameHost.Current.World.QueueDestroy(go);
    }

    /// <summary>Hides the object at once, so nothing of it runs or draws again, and destroys it at the end of the frame.</summary>
    public static void HideAndDestroy(GameObject go)
    {
        go.SetActive(false);
        Destroy(go);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? c)
    {
        if (c == null) return;
        if (c is Transform) throw new InvalidOperationException("A transform cannot be removed from its object");
        GameHost.Current.World.QueueDestroy(c);
    }

    public static void DontDestroyOnLoad(GameObject go) => go.transform.root.gameObject.survivesLoad = true;

    public override string ToString() => name;
}
