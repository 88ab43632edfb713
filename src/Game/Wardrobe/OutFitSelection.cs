namespace TavikRide.Game;

/// <summary>Outfit names sorted by category; made fresh by every catalogue or unlock-record query.</summary>
public sealed class OutFitSelection
{
    public readonly List<string> shirts = new();
    public readonly List<string> pants = new();
    public readonly List<string> shoes = new();
}
