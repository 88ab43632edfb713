/*
 * Gives components a link to the object that owns them and forwards name, transform, layer and
 * component searches to it. The owning object calls Attach right after constructing a component,
 * and the forwarding members depend on that link. The static calls go to GameObject, so derived
 * classes can use them unqualified.
 */
namespace TavikRide.Engine;

/// <summary>Anything attached to a scene object.</summary>
public abstract class Component
{
    GameObject? owner;

    /// <summary>
    /// Throws until Attach has run, so a component's constructor or field initialisers cannot use
    /// name, transform or the searches.
    /// </summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public int layer => gameObject.layer;

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    /// <summary>
    /// The search starts at this component's own object and climbs to the root, whether or not
    /// those objects are active.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Called by the object when the component is removed or the object destroyed.</summary>
    internal virtual void Detach() { }

    // Statics familiar from component engines, so game code reads as written.
    public static void Destroy(GameObject? go) => GameObject.Destroy(go);
    /// <summary>
    /// Only queued until the end of the frame; null is ignored and a Transform throws.
    /// </summary>
    public static void Destroy(Component? c) => GameObject.Destroy(c);
    public static void DontDestroyOnLoad(GameObject go) => GameObject.DontDestroyOnLoad(go);
    public static GameObject Instantiate(Prefab prefab) => GameObject.Instantiate(prefab);
    public static GameObject Instantiate(Prefab prefab, Transform parent) => GameObject.Instantiate(prefab, parent);
    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) => GameObject.Instantiate(prefab, position, rotation);
    public static T? FindObjectOfType<T>() where T : class => GameObject.FindObjectOfType<T>();
    public static T[] FindObjectsOfType<T>() where T : class => GameObject.FindObjectsOfType<T>();
}
