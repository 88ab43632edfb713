namespace TavikRide.Engine;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that a transition resets when it uses it.</summary>
    Trigger,
}
