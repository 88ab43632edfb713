namespace TavikRide.Game;

/// <summary>Decides, frame by frame while a run lasts, whether the bot holds.</summary>
abstract class RidePilot
{
    /// <summary>A run begins: the scene is new, its ground and coins can be looked up.</summary>
    public virtual void StartRun() { }

    public abstract bool Hold(BallManager ball);

    public static RidePilot For(BotModel model, int seed, List<Engine.Animator> coins) => model switch
    {
        BotModel.planning => new PlanningPilot(coins),
        BotModel.human => new HumanPilot(coins, seed),
        BotModel.idle => new IdlePilot(),
        BotModel.random => new RandomPilot(seed),
        _ => throw new ArgumentOutOfRangeException(nameof(model), model, "no such bot"),
    };
}

sealed class IdlePilot : RidePilot
{
    public override bool Hold(BallManager ball) => false;
}
