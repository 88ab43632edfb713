/*
 * Keeps the game's current phase, which starts at the menu, and a cash multiplier on two
 * components reached through static references that Awake fills.
 */
using TavikRide.Engine;
namespace TavikRide.Game;
public enum GameState { menu, game, gameover, shop }
public sealed class NimbelGameManager : Behaviour { public static NimbelGameManager instance = null!; public GameState gameState = GameState.menu; public override void Awake() => instance = this; }
public sealed class ScoreHandler : Behaviour { public static ScoreHandler instance = null!; public int cashMultiplier; public override void Awake() => instance = this; }
