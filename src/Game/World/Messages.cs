using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The message board of the ride; a landing's message also sets the coin multiplier.</summary>
public sealed class Messages : Behaviour
{
    public static Messages? instance;

    ScoreHandler? scoreHandler;

    public override void Awake() => instance = this;

    public override void Start() => scoreHandler = FindObjectOfType<ScoreHandler>();

    /// <summary>Stores the landing's multiplier (4, 2 or 0) for the coins to pay with.</summary>
    public void TriggerLandingMessage(int value)
    {
        var store = scoreHandler ??= FindObjectOfType<ScoreHandler>()
            ?? throw new InvalidOperationException($"'{name}' found no score store in the scene");
        store.cashMultiplier = value;
    }
}
