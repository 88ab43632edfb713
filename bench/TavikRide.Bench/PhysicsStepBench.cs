/*
 * Times one physics step of the engine, with the contact dispatch after it, for a ball driven
 * along a sine-shaped ground. Setup links edge colliders end to end, places the ball mid-way and
 * runs Step untimed; the benchmark then calls the same Step, so position and velocity carry over
 * from call to call. Cleanup disposes the TestHost that owns the host in use.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TavikRide.Engine;

namespace TavikRide.Bench;

/// <summary>One physics step with a ball rolling on 8 linked dune pieces, contacts collected and dispatched.</summary>
[MemoryDiagnoser]
public class PhysicsStepBench
{
    const int Pieces = 8;
    const float PieceLength = 4f;
    GameHost host = null!;
    Rigidbody2D ball = null!;
    TestHost test = null!;

    [GlobalSetup]
    public void Setup()
    {
        test = new TestHost();
        host = test.Host;
        var pieces = new EdgeCollider2D[Pieces];
        for (int i = 0; i < Pieces; i++)
        {
            var go = new GameObject("dune" + i);
            go.transform.position = new Vector3(i * PieceLength, Height(i * PieceLength), 0f);
            var points = new Vector2[17];
            for (int k = 0; k < points.Length; k++)
            {
                float x = k * PieceLength / (points.Length - 1);
                // Points are relative to the piece's own position, hence the subtraction; 17 of
                // them over 4 units lie 0.25 apart.
                points[k] = new Vector2(x, Height(i * PieceLength + x) - Height(i * PieceLength));
            }
            pieces[i] = go.AddComponent<EdgeCollider2D>();
            pieces[i].points = points;
        }
        // Linking waits for a second loop because each piece needs its successor to exist; the two
        // ends get null.
        for (int i = 0; i < Pieces; i++)
            pieces[i].SetAdjacent(i > 0 ? pieces[i - 1] : null, i + 1 < Pieces ? pieces[i + 1] : null);

        var ballObject = new GameObject("ball");
        ballObject.transform.position = new Vector3(PieceLength * Pieces / 2f, Height(PieceLength * Pieces / 2f) + 0.3f, 0f);
        ball = ballObject.AddComponent<Rigidbody2D>();
        ballObject.AddComponent<CircleCollider2D>().radius = 0.25f;
        ball.interpolation = RigidbodyInterpolation2D.Interpolate;
        // Settle on the ground so the measured steps carry a persisting contact.
        for (int i = 0; i < 20; i++) Step();
    }

    static float Height(float x) => 0.5f * MathF.Sin(x * 0.4f);

    [Benchmark]
    public void Step()
    {
        // Keep the ball rolling back and forth in the middle of the dunes.
        var p = ball.position;
        // Below x = 4 or above x = 28 the ball returns to x = 16, its centre 0.01 more than its
        // radius above the curve.
        if (p.X > PieceLength * (Pieces - 1) || p.X < PieceLength) ball.position = new Vector2(PieceLength * Pieces / 2f, Height(PieceLength * Pieces / 2f) + 0.26f);
        ball.velocity = new Vector2(4f, ball.velocity.Y);
        host.Physics.Step(0.02f);
        host.Physics.DispatchContacts();
    }

    [GlobalCleanup]
    public void Cleanup() => test.Dispose();
}
