using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Where the next piece of a chain of abutting pictures goes.</summary>
public static class SpriteScrollUtility
{
    /// <summary>
    /// Just right of the last element: its x plus the width of its picture, its y and z kept.
    /// An empty list starts at (xMod, 0, 0).
    /// </summary>
    public static Vector3 FindNextElementPosition(List<Transform> elementsList, float xMod, SpriteRenderer? currSprite)
    {
        if (isFirstElement(elementsList)) return new Vector3(xMod, 0f, 0f);
        var last = elementsList[^1];
        var renderer = last.GetComponent<SpriteRenderer>()
            ?? throw new InvalidOperationException($"'{last.name}' has no sprite renderer to measure");
        var p = renderer.transform.position;
        return new Vector3(p.X + renderer.bounds.size.X, p.Y, p.Z);
    }

    public static bool isFirstElement(List<Transform> elementList) => elementList.Count == 0;
}
