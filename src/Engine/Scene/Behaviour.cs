using System.Collections;

namespace TavikRide.Engine;

/// <summary>
/// A component with an enabled flag and the life-cycle hooks. Hooks are called only while the
/// component is enabled and its object is active in the hierarchy, except Awake.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabledFlag = true;
    internal bool awoken;
    internal bool started;
    internal bool enableNotified;
    internal bool destroyed;
    internal FrameHooks hooks;
    internal long registration;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            if (destroyed || !awoken || !gameObject.activeInHierarchy) return;
            if (value) NotifyEnable(); else NotifyDisable();
        }
    }

    public bool isActiveAndEnabled => enabledFlag && !destroyed && gameObject.activeInHierarchy;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void FixedUpdate() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }
    public virtual void OnApplicationQuit() { }
    /// <summary>The window gained or lost the keyboard focus; called at the input phase of the next frame.</summary>
    public virtual void OnApplicationFocus(bool hasFocus) { }
    public virtual void OnCollisionEnter2D(Collision2D collision) { }
    public virtual void OnCollisionStay2D(Collision2D collision) { }
    public virtual void OnCollisionExit2D(Collision2D collision) { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnTriggerExit2D(Collider2D other) { }

    public Coroutine StartCoroutine(IEnumerator routine) => GameHost.Current.Scheduler.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => GameHost.Current.Scheduler.Stop(routine);
    public void StopAllCoroutines() => GameHost.Current.Scheduler.StopAll(this);

    internal void RunAwake()
    {
        if (awoken) return;
        awoken = true;
        Awake();
    }

    internal void NotifyEnable()
    {
        if (enableNotified) return;
        enableNotified = true;
        GameHost.Current.World.MarkEnabled(this);
        OnEnable();
    }

    internal void NotifyDisable()
    {
        if (!enableNotified) return;
        enableNotified = false;
        GameHost.Current.World.LeaveHooks(this);
        OnDisable();
    }
}
