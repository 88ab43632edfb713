/*
 * Keeps the session's state and score, and takes the ride's requests for coins, effects, messages,
 * sound and haptics. Components that others call publish themselves in a static instance during
 * Awake, so calls between them work only after those Awakes have run. A start goes from
 * NimbelGameManager through GameEventsCollection to the ball; a game over goes from
 * GameEventsCollection back to NimbelGameManager.
 */
using TavikRide.Engine;

namespace TavikRide.Game;

// Minimal stand-ins for the session, world, audio and haptics pieces the ride calls, so the ride
// builds and is tested before those land. Each goes when the owning subsystem's real one arrives.

public enum GameState { menu = 0, game = 1, gameover = 2, shop = 3 }

public enum SoundTypes { FireIgnition = 0, CoinCollection = 1, DeathBump = 2, OhMyGawd = 3 }

public sealed class NimbelGameManager : Behaviour
{
    public static NimbelGameManager? instance;
    public GameState gameState = GameState.menu;
    public float timeForStartGame = 0.5f;
    public override void Awake() => instance = this;
    public override void Update()
    {
        // Stops once the value is at or below -1, so from 0.5 it counts for about 1.5 seconds and
        // may overshoot by part of a frame.
        if (timeForStartGame > -1f) timeForStartGame -= Time.deltaTime;
    }
    /// <summary>
    /// Needs the camera, ball, events and score instances awake: the ! marks check nothing at run
    /// time, so a missing one throws. gameState is set last, so it turns to game only if every
    /// earlier step succeeded.
    /// </summary>
    public void StartGame()
    {
        CameraManager.instance!.isDead = false;
        BallManager.instance!.dead = false;
        GameEventsCollection.instance!.StartGame();
        ScoreHandler.instance!.score = 0;
        GameEventsCollection.instance.StartGame();
        gameState = GameState.game;
    }
    public void GameOver(float delay) => StartCoroutine(GameOverSequence(delay));
    System.Collections.IEnumerator GameOverSequence(float delay)
    {
        // Set before the wait, so the delay does not postpone the gameover state.
        gameState = GameState.gameover;
        yield return new WaitForSeconds(delay);
    }
}

public sealed class GameEventsCollection : Behaviour
{
    public static GameEventsCollection? instance;
    public override void Awake() => instance = this;
    public void StartGame() => BallManager.instance!.EnableMovement();
    public void GetSpecialPoints(int value) => ScoreHandler.instance!.specialPoints += value;
    public void GameOver() => NimbelGameManager.instance!.GameOver(0.5f);
}

public sealed class ScoreHandler : Behaviour
{
    public static ScoreHandler? instance;
    public int score;
    public int specialPoints;
    public override void Awake() => instance = this;
}

public sealed class MoneyManager : Behaviour
{
    public int airCoinRequests;
    public void CreateAirCoins() => airCoinRequests++;
}

public sealed class SpecialEffectManager : Behaviour
{
    public static SpecialEffectManager? instance;
    public bool isSpecialEffectOn;
    public override void Awake() => instance = this;
    public void TriggerSpecialEffect(bool on) => isSpecialEffectOn = on;
}

public sealed class Messages : Behaviour
{
    public static Messages? instance;
    /// <summary>
    /// Stays -1 until the first request; after that it holds only the latest value.
    /// </summary>
    public int lastLandingMessage = -1;
    public override void Awake() => instance = this;
    public void TriggerLandingMessage(int value) => lastLandingMessage = value;
}

public sealed class SoundsManager : Behaviour
{
    public static SoundsManager? instance;
    public override void Awake() => instance = this;
    public void PlaySound(SoundTypes type) { }
}

public static class VibrationButton
{
    public static bool vibrationEnabled;
}

public static class Haptics
{
    public static void MediumImpact() => Debug.Log("Haptic pulse: medium impact");
    public static void HeavyImpact() => Debug.Log("Haptic pulse: heavy impact");
}

public sealed class WorldGraphicsManager : Behaviour
{
    public static WorldGraphicsManager? instance;
    public GameObject scene_ball = null!;
    public override void Awake() => instance = this;
}
