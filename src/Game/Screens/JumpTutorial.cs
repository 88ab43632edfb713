using System.Collections;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>The first-run jump hint: the game slows to a tenth as the ball comes near, once per install.</summary>
public sealed partial class JumpTutorial : Behaviour
{
    public const string firstGameId = StoreKeys.FirstGame;
    const float ReachDistance = 4f;
    const float SlowScale = 0.1f;
    const float SlowSeconds = 0.5f;

    bool didShowTutorial;

    /// <summary>The slow motion is on: the words of the hint show meanwhile.</summary>
    public bool isSlowing { get; private set; }
    Transform? ball;

    public override void Start()
    {
        if (StoredValues.Number(firstGameId) != 0) gameObject.SetActive(false);
    }

    public override void Update()
    {
        if (ball == null)
        {
            ball = SceneObjects.Require(SceneNames.BallManager).transform;
            return;
        }
        if (!didShowTutorial && ball.position.X >= transform.position.X - ReachDistance)
        {
            didShowTutorial = true;
            StartCoroutine(PauseGame(0));
        }
    }

    /// <summary>Half a second of game time at a tenth of the speed: five real seconds to read the hint.</summary>
    public IEnumerator PauseGame(int seconds)
    {
        Time.timeScale = SlowScale;
        isSlowing = true;
        yield return new WaitForSeconds(SlowSeconds);
        isSlowing = false;
        Time.timeScale = 1f;
        StoredValues.Set(firstGameId, 1);
    }
}
