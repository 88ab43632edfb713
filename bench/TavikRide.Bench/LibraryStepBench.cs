using BenchmarkDotNet.Attributes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherSettings = nkast.Aether.Physics2D.Settings;

namespace TavikRide.Bench;

/// <summary>
/// The physics library's own step, called directly with none of the engine around it: a ball
/// rolling on 8 linked chains, as <see cref="PhysicsStepBench"/> builds them through the engine.
/// The riding frame's goal is measured against it.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class LibraryStepBench
{
    const int Pieces = 8;
    const float PieceLength = 4f;
    const int PointsPerPiece = 17;
    World world = null!;
    Body ball = null!;

    [GlobalSetup]
    public void Setup()
    {
        AetherSettings.ContinuousPhysics = true;
        world = new World(new Vector2(0f, -9.81f));
        var chains = new nkast.Aether.Physics2D.Collision.Shapes.ChainShape[Pieces];
        for (int i = 0; i < Pieces; i++)
        {
            var points = new Vertices(PointsPerPiece);
            for (int k = 0; k < PointsPerPiece; k++)
            {
                float x = i * PieceLength + k * PieceLength / (PointsPerPiece - 1);
                points.Add(new Vector2(x, Height(x)));
            }
            chains[i] = new nkast.Aether.Physics2D.Collision.Shapes.ChainShape(points);
        }
        for (int i = 0; i < Pieces; i++)
        {
            if (i > 0) chains[i].PrevVertex = chains[i - 1].Vertices[PointsPerPiece - 2];
            if (i + 1 < Pieces) chains[i].NextVertex = chains[i + 1].Vertices[1];
            world.CreateBody().CreateFixture(chains[i]).Friction = 0.4f;
        }
        float middle = PieceLength * Pieces / 2f;
        ball = world.CreateBody(new Vector2(middle, Height(middle) + 0.3f), 0f, BodyType.Dynamic);
        ball.CreateCircle(0.25f, 1f).Friction = 0.4f;
        // Settle on the ground so the measured steps carry a persisting contact.
        for (int i = 0; i < 20; i++) Step();
    }

    static float Height(float x) => 0.5f * MathF.Sin(x * 0.4f);

    [Benchmark]
    public void Step()
    {
        // Keep the ball rolling back and forth in the middle of the dunes.
        var p = ball.Position;
        float middle = PieceLength * Pieces / 2f;
        if (p.X > PieceLength * (Pieces - 1) || p.X < PieceLength) ball.Position = new Vector2(middle, Height(middle) + 0.26f);
        ball.LinearVelocity = new Vector2(4f, ball.LinearVelocity.Y);
        world.Step(0.02f);
    }
}
