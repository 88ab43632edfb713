using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>A first playable look at the world: dunes, a rolling ball, a following camera, a label and a button.</summary>
public static class DemoScene
{
    public static void Build()
    {
        new GameObject("Demo");
    }
}
