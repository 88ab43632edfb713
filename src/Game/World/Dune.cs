using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>One piece of the dune strip: places itself after the chain's last piece and wears the current ground theme.</summary>
public sealed class Dune : Behaviour
{
    public int spriteIndex;
    SpriteRenderer? spriteRenderer;
    EdgeCollider2D? chain;

    /// <summary>The theme entry a picture index shows: pictures 2 and 3 are laid out the other way round.</summary>
    public static int PictureEntry(int spriteIndex) => spriteIndex switch
    {
        2 => 3,
        3 => 2,
        _ => spriteIndex,
    };

    public void Generate()
    {
        var manager = DunesManager.instance ?? throw new InvalidOperationException($"'{name}' needs a DunesManager in the scene");
        spriteRenderer = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"'{name}' has no sprite renderer");
        var next = SpriteScrollUtility.FindNextElementPosition(manager.dunes, 0f, spriteRenderer);
        transform.position = new Vector3(next.X, transform.position.Y, next.Z);
        manager.dunes.Add(transform);
        transform.SetParent(manager.duneCollector);
    }

    public override void Update()
    {
        var ground = WorldGraphicsManager.instance?.currentGround
            ?? throw new InvalidOperationException($"'{name}' found no ground theme chosen");
        int entry = PictureEntry(spriteIndex);
        if (entry < 0 || entry >= ground.DunesSprites.Length || ground.DunesSprites[entry] == null)
            throw new InvalidOperationException($"ground theme '{ground.name}' has no picture {entry} for '{name}'");
        Renderer.sprite = ground.DunesSprites[entry];
    }

    SpriteRenderer Renderer => spriteRenderer ??= GetComponent<SpriteRenderer>()
        ?? throw new InvalidOperationException($"'{name}' has no sprite renderer");

    EdgeCollider2D Chain => chain ??= GetComponent<EdgeCollider2D>()
        ?? throw new InvalidOperationException($"'{name}' has no collision chain");

    /// <summary>
    /// Links the chain's ends to the neighbouring pieces, so a ball rolling over a join sees one
    /// continuous surface. A missing neighbour leaves that end open.
    /// </summary>
    public void LinkNeighbours(Dune? previous, Dune? next) => Chain.SetAdjacent(previous?.Chain, next?.Chain);
}
