/*
 * Gives the physics tests a stepped world, ready-made bodies and a record of contact callbacks. A
 * test creates a PhysicsHost first, then calls the static builders, which put their objects into
 * the running host, and advances time with Steps. A ContactLog added to an object turns its
 * callbacks into short strings that tests compare and count.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Engine.Tests;

/// <summary>A headless host stepped at one physics step per frame, with builders for test scenes.</summary>
sealed class PhysicsHost : IDisposable
{
    public const float Step = 0.02f;
    readonly TestHost test = new();

    public GameHost Host => test.Host;

    /// <summary>
    /// Every frame lasts exactly one physics step, so n frames advance the world by n × 0.02 s; 50
    /// steps make one second.
    /// </summary>
    public void Steps(int n) => Host.RunFrames(n, Step);

    public static GameObject Ball(Vector2 at, float radius = 0.5f, string name = "ball")
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(at, 0f);
        go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>().radius = radius;
        return go;
    }

    /// <summary>A static box whose top face is at <paramref name="top"/>.</summary>
    public static GameObject Ground(float top, float width = 20f, string name = "ground")
    {
        var go = new GameObject(name);
        // The box is 1 high, so its centre lies 0.5 below the wanted top. Without a Rigidbody2D it
        // stays static.
        go.transform.position = new Vector3(0f, top - 0.5f, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1f);
        return go;
    }

    public void Dispose() => test.Dispose();
}

/// <summary>Writes down every contact hook its object receives.</summary>
sealed class ContactLog : Behaviour
{
    public readonly List<string> events = new();
    public readonly List<ContactPoint2D> enterContacts = new();

    public override void OnCollisionEnter2D(Collision2D c)
    {
        // The name is that of the other object, not of the one holding the log.
        events.Add("enter " + c.gameObject.name);
        for (int i = 0; i < c.contactCount; i++) enterContacts.Add(c.GetContact(i));
    }

    public override void OnCollisionStay2D(Collision2D c) => events.Add("stay " + c.gameObject.name);
    public override void OnCollisionExit2D(Collision2D c) => events.Add("exit " + c.gameObject.name);
    public override void OnTriggerEnter2D(Collider2D other) => events.Add("trigger enter " + other.name);
    public override void OnTriggerStay2D(Collider2D other) => events.Add("trigger stay " + other.name);
    public override void OnTriggerExit2D(Collider2D other) => events.Add("trigger exit " + other.name);

    /// <summary>
    /// Compares whole strings: "enter zone" does not count "trigger enter zone".
    /// </summary>
    public int Count(string e) => events.Count(x => x == e);
}
