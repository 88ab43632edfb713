using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Holds the chosen ground theme, world background and ball object, and swaps the background
/// and ball in the scene to match, but only while the game sits in the menu.
/// </summary>
public sealed class WorldGraphicsManager : SingleInstance<WorldGraphicsManager>
{
    public Grounds? currentGround;
    public Prefab? currentWorldObject;
    public Prefab? currentBallObject;
    public GameObject? scene_world;
    public GameObject? scene_ball;

    public override void Update()
    {
        var session = NimbelGameManager.instance ?? throw new InvalidOperationException($"'{name}' needs the session manager");
        if (session.gameState != GameState.menu) return;
        if (currentWorldObject != null && scene_world?.name != currentWorldObject.name)
        {
            var cam = Camera.main ?? throw new InvalidOperationException($"'{name}' needs a main camera");
            Destroy(scene_world);
            PlaceWorld(currentWorldObject, cam);
        }
        if (currentBallObject != null && scene_ball?.name != currentBallObject.name)
        {
            Destroy(scene_ball);
            PlaceBall(currentBallObject);
        }
    }

    /// <summary>A copy named like its template, so the swap above can tell which one is in the scene.</summary>
    internal void PlaceWorld(Prefab template, Camera cam)
    {
        scene_world = Instantiate(template);
        scene_world.transform.SetParent(cam.transform);
        scene_world.name = template.name;
        scene_world.transform.localPosition = Vector3.Zero;
    }

    internal void PlaceBall(Prefab template)
    {
        scene_ball = Instantiate(template);
        scene_ball.name = template.name;
    }
}
