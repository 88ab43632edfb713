/*
 * Start rolls the cloud's look and drift once, and Update then moves it in step with the ball's
 * horizontal speed. Past RecycleX, CloudManager.RemoveCloud puts it beyond the cloud placed last,
 * without a new roll. Both the ball and the manager must exist by the first Update.
 */
using System.Numerics;
using TavikRide.Engine;
using Random = TavikRide.Engine.Random;

namespace TavikRide.Game;

/// <summary>One cloud of the band: its own opacity, size, drift and depth, drawn once.</summary>
public sealed class Cloud : Behaviour
{
    /// <summary>Local x, from the manager, past which a cloud goes back to the band's right end.</summary>
    const float RecycleX = -10f;

    public Vector2 randomMovementSpeed = new(-1f, -10f);
    public Vector2 randomScale = new(0.5f, 1.5f);
    public Vector2 randomAlpha = new(0.2f, 0.65f);
    public float ySpawnVariation = 0.5f;
    public float movementSpeed;
    public SpriteRenderer spriteRenderer = null!;

    public override void Start()
    {
        spriteRenderer = GetComponent<SpriteRenderer>() ?? throw new InvalidOperationException($"Cloud '{name}' has no sprite renderer");
        RandomizeCloud();
    }

    public void RandomizeCloud()
    {
        var c = spriteRenderer.color;
        c.a = CloudManager.Between(randomAlpha);
        spriteRenderer.color = c;
        // Multiplies the current scale, so repeated calls compound: 1.5 rolled twice gives 2.25.
        transform.localScale *= CloudManager.Between(randomScale);
        movementSpeed = CloudManager.Between(randomMovementSpeed);
        var p = transform.position;
        transform.position = p with { Y = p.Y + Random.Range(-ySpawnVariation, ySpawnVariation) };
        // The upper end is excluded for whole numbers, giving -10, -9 or -8.
        spriteRenderer.sortingOrder = Random.Range(-10, -7);
    }

    public override void Update()
    {
        float ballSpeed = BallManager.instance.rigid.velocity.X;
        var p = transform.position;
        // At ball speed 10 the cloud moves at movementSpeed itself, at 5 half that; a ball at rest
        // holds it still.
        transform.position = p with { X = p.X + movementSpeed * Time.deltaTime * ballSpeed / 10f };
        if (transform.localPosition.X < RecycleX) CloudManager.instance.RemoveCloud(transform);
    }
}
