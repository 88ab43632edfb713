using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Brings up the daily-prize calendar when the game opens on the menu with a prize to claim.</summary>
public sealed class DailyPrizeOffer : Behaviour
{
    public override void Start() => DesktopServices.Current.calendar.Offer();
}
