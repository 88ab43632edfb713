namespace TavikRide.Engine;

/// <summary>
/// A behaviour that steps something with the Left and Right keys itself, such as a row of items:
/// while one is active and enabled, those keys leave the focus where it is.
/// </summary>
public interface IUsesSidewaysKeys;
