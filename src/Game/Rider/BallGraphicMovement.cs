using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// Keeps a graphic on the ridden ball every frame: the rider figure leans with the flight,
/// a ball picture spins with the forward speed.
/// </summary>
public sealed class BallGraphicMovement : Behaviour
{
    public Rigidbody2D rigid = null!;
    public bool doLean = true;
    public bool doRotation;

    const float LeanRange = 1.5f;
    const float SpinPerSpeed = -100f;

    public override void Start()
    {
        var ball = BallManager.instance ?? throw new InvalidOperationException($"'{name}' found no ball to follow");
        rigid = ball.rigid;
        // A spinning ball picture has no figure: it must not clear the figure the landings call.
        var figure = GetComponent<TaviksAnimator>();
        if (figure != null) BallManager.taviksAnimator = figure;
        if (doLean) doRotation = false;
    }

    public override void Update()
    {
        var v = rigid.velocity;
        if (doLean)
        {
            float s = v.X > 0f ? 1f : -1f;
            float f = (s * v.Y / BallManager.instance.maxYvel * LeanRange + 1f) * 0.5f;
            SetAngle(-90f + 180f * Mathf.Clamp01(f));
        }
        if (doRotation) SetAngle(transform.eulerAngles.Z + Time.deltaTime * SpinPerSpeed * v.X);
        transform.position = BallManager.instance.transform.position;
    }

    void SetAngle(float z)
    {
        var e = transform.eulerAngles;
        transform.eulerAngles = new Vector3(e.X, e.Y, z);
    }
}
