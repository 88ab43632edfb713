using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Finds a sprite of a list by its exact name.</summary>
public static class SpriteFinder
{
    /// <summary>The first sprite whose name equals <paramref name="name"/> (ordinal), or null.</summary>
    public static Sprite? WhereNameIs(IReadOnlyList<Sprite> sprites, string name)
    {
        for (int i = 0; i < sprites.Count; i++)
            if (string.Equals(sprites[i].name, name, StringComparison.Ordinal)) return sprites[i];
        return null;
    }
}
