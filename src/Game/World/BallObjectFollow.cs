using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Keeps a ball object on the ridden ball, turned with it and sized to its collision circle.</summary>
public sealed class BallObjectFollow : Behaviour
{
    Transform? ball;

    public override void Start()
    {
        var found = GameObject.Find("BallManager") ?? throw new InvalidOperationException($"'{name}' found no \"BallManager\" to follow");
        ball = found.transform;
        var circle = found.GetComponent<CircleCollider2D>();
        if (circle != null)
        {
            float d = circle.radius * 2f;
            transform.localScale = new System.Numerics.Vector3(d, d, 1f);
        }
        Follow();
    }

    public override void Update() => Follow();

    void Follow()
    {
        if (ball == null) return;
        transform.position = ball.position;
        transform.rotation = ball.rotation;
    }
}
