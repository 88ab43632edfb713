/*
 * Holds a parameter's name, type and three starting values, all fixed at construction whatever the
 * type; only the index can change later.
 */
namespace TavikRide.Engine;

/// <summary>A named parameter of a controller with its type and starting value.</summary>
public sealed class AnimatorControllerParameter
{
    public string name { get; }
    public AnimatorControllerParameterType type { get; }
    public float defaultFloat { get; }
    public int defaultInt { get; }
    public bool defaultBool { get; }
    /// <summary>
    /// Not a constructor argument, so it stays 0 until assigned.
    /// </summary>
    internal int index;

    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultFloat, int defaultInt, bool defaultBool)
    {
        this.name = name;
        this.type = type;
        this.defaultFloat = defaultFloat;
        this.defaultInt = defaultInt;
        this.defaultBool = defaultBool;
    }
}
