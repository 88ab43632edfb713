namespace TavikRide.Game;

/// <summary>The calendar integration's count of daily claims.</summary>
public sealed class IntegrationDailyRewards : DailyClaimListener;
