using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Creates the world's scene objects: the dune strip, the looks and the fire mode.</summary>
public static class WorldSetup
{
    /// <summary>Height of every dune piece's ends: the troughs sit just inside the lowest view.</summary>
    public const float DuneHeight = -1.4f;

    /// <summary>Needs the main camera, so it runs after the rider's objects exist. Hands back the ground themes, which the item menus offer.</summary>
    public static Grounds[] Build()
    {
        var cam = Camera.main ?? throw new InvalidOperationException("The world needs the main camera; build the rider first");
        var themes = BuildGroundThemes();
        BuildGraphics(themes[0], cam);
        BuildDunes();
        new GameObject("SpecialEffectManager").AddComponent<SpecialEffectManager>();
        return themes;
    }

    static Grounds[] BuildGroundThemes()
    {
        var holder = new GameObject("GroundThemes");
        var themes = new Grounds[GroundThemes.All.Length];
        for (int i = 0; i < themes.Length; i++)
        {
            var go = new GameObject("Ground_" + GroundThemes.All[i].name);
            go.transform.SetParent(holder.transform, false);
            themes[i] = go.AddComponent<Grounds>();
            themes[i].palette = GroundThemes.All[i];
        }
        return themes;
    }

    static void BuildGraphics(Grounds ground, Camera cam)
    {
        var gfx = new GameObject("WorldGraphicsManager").AddComponent<WorldGraphicsManager>();
        gfx.currentGround = ground;
        gfx.currentWorldObject = WorldBackgrounds.All[0];
        gfx.currentBallObject = BallObjects.All[0];
        // Placed now, not at the first menu frame: the camera reads the ball object from its first update.
        gfx.PlaceWorld(gfx.currentWorldObject, cam);
        gfx.PlaceBall(gfx.currentBallObject);
    }

    static void BuildDunes()
    {
        var collector = new GameObject("Dunes");
        var dunes = new GameObject("DunesManager").AddComponent<DunesManager>();
        dunes.dunesResources = DunePieces.Drawn;
        dunes.FirstDune = DunePieces.Start;
        dunes.LeadIn = DunePieces.LeadIn;
        dunes.duneCollector = collector.transform;
        dunes.yVariation = DuneHeight;
    }
}
