namespace TavikRide.Engine;

/// <summary>
/// A component published as the single <c>instance</c> of its class while it lives: set when it
/// wakes, cleared when it is destroyed, so none outlives its scene. One that outlives scene loads
/// is kept once per launch (<see cref="Survivors"/>); a later copy goes unpublished.
/// A class that overrides <see cref="Awake"/> or <see cref="OnDestroy"/> calls the base first.
/// </summary>
public abstract class SingleInstance<T> : Behaviour where T : SingleInstance<T>
{
    /// <summary>The live one; unset before the first wakes and after it is destroyed.</summary>
    public static T instance = null!;

    /// <summary>Kept across scene loads: the first copy of the launch survives, later copies remove themselves.</summary>
    protected virtual bool OutlivesScenes => false;

    /// <summary>This copy is the published one (a later copy of a survivor is not).</summary>
    protected bool IsPublished => ReferenceEquals(instance, this);

    public override void Awake()
    {
        if (OutlivesScenes && !Survivors.Keep(this)) return;
        Publish();
    }

    /// <summary>For a class that publishes itself later than on waking (it overrides <see cref="Awake"/> without the base).</summary>
    protected void Publish() => instance = (T)this;

    public override void OnDestroy()
    {
        if (IsPublished) instance = null!;
    }
}
