using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Publishes the ball look's fire effect and ordinary trail, which the fire mode switches between.</summary>
public sealed class CurrentBallGraphic : SingleInstance<CurrentBallGraphic>
{
    public GameObject? specialFireParticle;
    public GameObject? trail;

}
