namespace TavikRide.Engine;

/// <summary>A value of a curve at a time in seconds.</summary>
public readonly struct Keyframe
{
    public readonly float time;
    public readonly float value;

    public Keyframe(float time, float value)
    {
        this.time = time;
        this.value = value;
    }
}
