namespace TavikRide.Engine;

/// <summary>Game time of the current host.</summary>
public static class Time
{
    static GameHost H => GameHost.Current;

    /// <summary>Scaled frame time; inside a physics step (FixedUpdate, contact hooks, sequences resumed after it) the fixed step.</summary>
    public static float deltaTime => H.InFixedStep ? H.FixedDeltaTime : H.DeltaTime;
    public static float unscaledDeltaTime => H.UnscaledDeltaTime;
    public static float fixedDeltaTime { get => H.FixedDeltaTime; set => H.FixedDeltaTime = value; }
    public static float timeScale
    {
        get => H.TimeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "time scale must be 0 or more");
            H.TimeScale = value;
        }
    }
    /// <summary>Game seconds since the host started.</summary>
    public static float time => (float)H.GameTime;
    public static int frameCount => H.FrameCount;
}
