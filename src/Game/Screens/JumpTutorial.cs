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

    /// <summary>The hint is on (in slow motion, or for its five seconds at full speed with reduced motion): its words show meanwhile.</summary>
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

    /// <summary>
    /// Half a second of game time at a tenth of the speed: five real seconds to read the hint. With
    /// reduced motion the game keeps its speed and the words show for the same five seconds.
    /// </summary>
    public IEnumerator PauseGame(int seconds)
    {
        bool slow = !PlayerSettings.Current.ReducedMotion;
        if (slow) Time.timeScale = SlowScale;
        isSlowing = true;
        yield return new WaitForSeconds(slow ? SlowSeconds : SlowSeconds / SlowScale);
        isSlowing = false;
        Time.timeScale = 1f;
        StoredValues.Set(firstGameId, 1);
    }
}
