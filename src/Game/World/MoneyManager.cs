using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The coin manager that good landings ask for coins in the air.</summary>
public sealed class MoneyManager : Behaviour
{
    public static MoneyManager? instance;

    public override void Awake() => instance = this;

    /// <summary>Asks for a cluster of coins ahead of the ball. Coin clusters are not in the game yet.</summary>
    public void CreateAirCoins()
    {
    }
}
