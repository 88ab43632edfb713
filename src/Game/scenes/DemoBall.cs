using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The demo's ball: holding the pointer pushes it into the ground; off the end of the dunes it starts over.</summary>
public sealed class DemoBall : Behaviour
{
    public Vector2 start;
    public float pushForce = 25f;
    Rigidbody2D? body;

    public override void Awake() => body = GetComponent<Rigidbody2D>();

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Space)) SceneManager.LoadScene("scene");
    }

    public override void FixedUpdate()
    {
        if (Input.GetMouseButton(0) && !UISystem.IsPointerOverInterface) body!.AddForce(new Vector2(0f, -pushForce));
        var p = body!.position;
        if (p.X < -1f || p.X > DemoDunes.End - 1f || p.Y < DemoDunes.Bottom) Restart();
    }

    public void Restart()
    {
        body!.position = start;
        body.velocity = Vector2.Zero;
        body.angularVelocity = 0f;
        GetComponent<TrailRenderer>()?.Clear();
    }
}
