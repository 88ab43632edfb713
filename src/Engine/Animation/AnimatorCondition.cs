/*
 * Holds one transition test in a form that Animator.Holds can check without looking up the
 * parameter by name.
 */
namespace TavikRide.Engine;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
public readonly struct AnimatorCondition
{
    public readonly AnimatorConditionMode mode;
    /// <summary>
    /// Read for Float and Int parameters only; Bool and Trigger tests depend on the flag alone. An
    /// Int value is compared with it as a float.
    /// </summary>
    public readonly float threshold;
    public readonly string parameter;
    internal readonly int parameterIndex;
    internal readonly AnimatorControllerParameterType parameterType;

    internal AnimatorCondition(AnimatorConditionMode mode, float threshold, AnimatorControllerParameter p)
    {
        this.mode = mode;
        this.threshold = threshold;
        parameter = p.name;
        // Position in the controller's parameter list, which is also the slot in each Animator's
        // value arrays, so it must stay fixed once conditions exist.
        parameterIndex = p.index;
        parameterType = p.type;
    }

    /// <summary>Whether a mode makes sense for a parameter type.</summary>
    internal static bool Fits(AnimatorConditionMode mode, AnimatorControllerParameterType type) => type switch
    {
        AnimatorControllerParameterType.Float => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less,
        AnimatorControllerParameterType.Int => mode is AnimatorConditionMode.Greater or AnimatorConditionMode.Less
            or AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual,
        AnimatorControllerParameterType.Bool => mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot,
        _ => mode is AnimatorConditionMode.If,
    };
}
