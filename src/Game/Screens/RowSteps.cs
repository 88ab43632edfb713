using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The arrow keys and the wheel stepping along a row of items, the shop's and the item menus' alike.</summary>
static class RowSteps
{
    /// <summary>This frame's steps, positive towards the next item (Right, the wheel turned down); a key and the wheel together add up.</summary>
    public static int ThisFrame()
    {
        int step = 0;
        if (Input.GetKeyDown(Key.Right)) step++;
        if (Input.GetKeyDown(Key.Left)) step--;
        float wheel = Input.mouseScrollDelta.Y;
        if (wheel < 0f) step++;
        else if (wheel > 0f) step--;
        return step;
    }
}
