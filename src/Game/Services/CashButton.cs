namespace TavikRide.Game;

/// <summary>The cash button's count of daily claims.</summary>
public sealed class CashButton : DailyClaimListener;
