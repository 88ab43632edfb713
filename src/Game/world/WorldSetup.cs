namespace TavikRide.Game;

/// <summary>Builds the world: dunes, world graphics and backgrounds.</summary>
public static class WorldSetup
{
    public static void Build() { }
}
