namespace TavikRide.Engine;

/// <summary>Named sprites cut from one texture, kept in the order they were added.</summary>
public sealed class SpriteSheet
{
    readonly List<Sprite> sprites = new();

    public string name { get; set; }
    public Texture2D texture { get; }
    public IReadOnlyList<Sprite> all => sprites;

    public SpriteSheet(string name, Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        this.name = name;
        this.texture = texture;
    }

    /// <summary>Adds a sprite of this sheet's texture; names are unique within a sheet.</summary>
    public void Add(Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (sprite.texture != texture) throw new ArgumentException($"sprite '{sprite.name}' belongs to another texture than sheet '{name}'", nameof(sprite));
        if (Get(sprite.name) != null) throw new ArgumentException($"sheet '{name}' already has a sprite named '{sprite.name}'", nameof(sprite));
        sprites.Add(sprite);
    }

    /// <summary>The sprite with exactly this name (ordinal), or null.</summary>
    public Sprite? Get(string spriteName)
    {
        for (int i = 0; i < sprites.Count; i++)
            if (string.Equals(sprites[i].name, spriteName, StringComparison.Ordinal)) return sprites[i];
        return null;
    }

    public override string ToString() => name;
}
