using System.Reflection;

namespace TavikRide.Engine;

/// <summary>
/// The per-frame hooks a behaviour type overrides. Most components (images, texts, renderers)
/// override none, so the frame calls each hook only on the types that do.
/// </summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    FixedUpdate = 1,
    Update = 2,
    LateUpdate = 4,
}

internal static class FrameHooksOfType
{
    static readonly Dictionary<Type, FrameHooks> known = new();

    /// <summary>The hooks a type overrides, found once per type.</summary>
    public static FrameHooks Of(Type type)
    {
        if (known.TryGetValue(type, out var hooks)) return hooks;
        hooks = FrameHooks.None;
        if (Overrides(type, nameof(Behaviour.FixedUpdate))) hooks |= FrameHooks.FixedUpdate;
        if (Overrides(type, nameof(Behaviour.Update))) hooks |= FrameHooks.Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) hooks |= FrameHooks.LateUpdate;
        known[type] = hooks;
        return hooks;
    }

    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)!.DeclaringType != typeof(Behaviour);
}
