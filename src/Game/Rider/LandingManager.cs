using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Maps the speed a landing cost to perfect, smooth, bad or crash.</summary>
public sealed class LandingManager : SingleInstance<LandingManager>
{
    internal float perfect_landing_val = 1.4f;
    internal float smooth_landing_val = 4f;
    internal float bad_landing_val = 5.4f;
    public float stoppingCrashMagnitude = 6f;

    /// <summary>The value a sudden stop is judged with: above every threshold, so always a crash.</summary>
    public const float SuddenStop = 99f;

    /// <summary>How the latest crash of this scene came about, for the game-over screen to say.</summary>
    public RunEnding ending { get; private set; }

    /// <summary>Raised after each judgement with its outcome and the speed loss judged.</summary>
    public event Action<LandingOutcome, float>? judged;

    /// <summary>Judges a speed loss; a value that is not a number changes nothing.</summary>
    public void Landing(float landingValue)
    {
        // A crashed ball is past judging: a late report must not end the run a second time.
        if (BallManager.instance.HasCrashed) return;
        if (landingValue <= perfect_landing_val) Judge(LandingOutcome.Perfect, landingValue);
        else if (landingValue <= smooth_landing_val) Judge(LandingOutcome.Smooth, landingValue);
        else if (landingValue <= bad_landing_val) Judge(LandingOutcome.Bad, landingValue);
        else if (landingValue > bad_landing_val) Judge(LandingOutcome.Crash, landingValue);
    }

    void Judge(LandingOutcome outcome, float landingValue)
    {
        switch (outcome)
        {
            case LandingOutcome.Perfect: PerfectLanding(); break;
            case LandingOutcome.Smooth: SmoothLanding(); break;
            case LandingOutcome.Bad: BadLanding(); break;
            default:
                ending = landingValue >= SuddenStop ? RunEnding.RanIntoDune : RunEnding.HardLanding;
                CrashLanding();
                break;
        }
        judged?.Invoke(outcome, landingValue);
    }

    public void PerfectLanding() => BallManager.instance.Land(smooth: false, perfect: true, crash: false, bad: false);
    public void SmoothLanding() => BallManager.instance.Land(smooth: true, perfect: false, crash: false, bad: false);
    public void BadLanding() => BallManager.instance.Land(smooth: false, perfect: false, crash: false, bad: true);

    public void CrashLanding()
    {
        BallManager.instance.Land(smooth: false, perfect: false, crash: true, bad: false);
        GameEventsCollection.instance.GameOver();
    }
}
