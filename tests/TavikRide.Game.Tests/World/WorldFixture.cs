using System.Numerics;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Game.Tests;

/// <summary>
/// The world on its own: a main camera, a ball to follow and a session in the menu, then the
/// world's own scene objects, run for one frame so the strip is built.
/// </summary>
public sealed class WorldFixture : IDisposable
{
    readonly TestGame game;

    public GameHost Host => game.Host;
    public Camera Camera { get; private set; } = null!;
    public NimbelGameManager Session { get; private set; } = null!;
    public DunesManager Dunes => DunesManager.instance!;
    public WorldGraphicsManager Graphics => WorldGraphicsManager.instance!;

    public WorldFixture(int seed = 1)
    {
        game = new TestGame(seed);
        Host.RegisterScene("world", Build);
        Host.LoadScene("world");
        Host.RunFrames(1, 0.02f);
    }

    void Build()
    {
        var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        cam.transform.position = new Vector3(0f, 2.4f, -10f);
        Camera = cam.AddComponent<Camera>();
        Camera.orthographicSize = 4f;
        var ball = new GameObject("BallManager");
        ball.AddComponent<CircleCollider2D>().radius = 0.5f;
        // A ride controller that never rides: the ball objects follow it and read its body.
        var rider = ball.AddComponent<BallManager>();
        rider.enabled = false;
        rider.rigid = ball.AddComponent<Rigidbody2D>();
        rider.rigid.simulated = false;
        var session = new GameObject("NimbelManager");
        session.SetActive(false);
        Session = session.AddComponent<NimbelGameManager>();
        NimbelGameManager.instance = Session;
        WorldSetup.Build();
    }

    /// <summary>Moves the camera so the chain's first piece lies <paramref name="behind"/> units from it.</summary>
    public void PutCameraBehindFirst(float behind)
    {
        var p = Camera.transform.position;
        Camera.transform.position = new Vector3(Dunes.dunes[0].position.X - behind, p.Y, p.Z);
    }

    /// <summary>
    /// How far behind the camera the first piece must be for the first recycling: more than 50,
    /// and far enough that the piece moved with it has left even the widest view.
    /// </summary>
    public float FirstRecyclingDistance()
    {
        var second = Dunes.dunes[1];
        float secondEnd = second.position.X + second.GetComponent<SpriteRenderer>()!.bounds.size.X - Dunes.dunes[0].position.X;
        return MathF.Max(51f, secondEnd + CameraManager.WidestHalfWidth(Camera) + DunesManager.ClearOfView + 0.01f);
    }

    public void Frame() => Host.RunFrames(1, 0.02f);

    public void Dispose() => game.Dispose();
}
