namespace TavikRide.Engine;

/// <summary>Routes pointer clicks to interface elements (placeholder).</summary>
public sealed class UISystem
{
    internal UISystem(SceneWorld world) { }
    internal void ProcessPointer(InputFrame input, int screenWidth, int screenHeight) { }
}
