/*
 * Keeps the running score, best score, lifetime totals and cash balance in memory and mirrors the
 * lasting ones to the preference store. Awake loads them through StoredValues, and the change
 * methods then work on the fields and write the result back without rereading the store. The run's
 * score and currGameCash live in memory only.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// The single owner of the score, the persisted counters and the cash balance. Every persisted
/// counter is written the moment it changes.
/// </summary>
public sealed partial class ScoreHandler : SingleInstance<ScoreHandler>
{
    public const string didGetHighScore = StoreKeys.DidGetHighScore;

    static readonly Vector3 CashPunch = new(0.15f, 0.15f, 0f);
    const float CashPunchSeconds = 1f;
    const int DebugCashAmount = 99999;

    /// <summary>
    /// StoredValues throws for a key missing from StoreKeys.All or listed as text, so a new counter
    /// needs a number entry there first.
    /// </summary>
    readonly string highScoreKey = StoreKeys.HighScore;
    readonly string lifetimeScoreKey = StoreKeys.LifetimeScore;
    readonly string specialPointsKey = StoreKeys.SpecialPoints;
    readonly string numberOfGamesKey = StoreKeys.NumberOfGames;
    public const string cashKey = StoreKeys.Cash;

    public int score;
    public int highScore;
    public int lifetimeScore;
    public int specialPoints;
    public int numberOfGames;
    /// <summary>The balance: spending lowers it, whatever its key says.</summary>
    public int cash;
    public int currGameCash;
    public int cashMultiplier;

    /// <summary>The in-game cash label, kicked when cash comes in.</summary>
    public GameObject? cashText;
    public bool debugCash;

    public override void Awake()
    {
        base.Awake();
        // Counter gives 0 for an absent key, and replaces a negative or non-numeric value with 0
        // in the store.
        highScore = StoredValues.Counter(highScoreKey);
        lifetimeScore = StoredValues.Counter(lifetimeScoreKey);
        specialPoints = StoredValues.Counter(specialPointsKey);
        numberOfGames = StoredValues.Counter(numberOfGamesKey);
        cash = StoredValues.Counter(cashKey);
        StoredValues.CheckUnlockRecord(unlockedOutfits);
    }

    public override void Start()
    {
        // The grant joins the loaded balance and is saved with it, so it outlasts the flag being
        // switched off.
        if (debugCash) increaseCashCount(DebugCashAmount);
    }

    public void increaseScore(int valueToAdd)
    {
        score = Counter.Add(score, valueToAdd);
        lifetimeScore = Counter.Add(lifetimeScore, valueToAdd);
        StoredValues.Set(lifetimeScoreKey, lifetimeScore);
        // Strictly greater, so equalling the best is no record: with a best of 50, going from 48
        // to 50 changes nothing here, while 53 stores 53 and sets the flag to 1.
        if (score > highScore)
        {
            highScore = score;
            StoredValues.Set(highScoreKey, highScore);
            StoredValues.Set(didGetHighScore, 1);
        }
    }

    public void increaseSpecialPoints(int valueToAdd)
    {
        specialPoints = Counter.Add(specialPoints, valueToAdd);
        StoredValues.Set(specialPointsKey, specialPoints);
    }

    public void removeSpecialPoints(int specialPointsToRemove)
    {
        specialPoints = Counter.Subtract(specialPoints, specialPointsToRemove);
        StoredValues.Set(specialPointsKey, specialPoints);
    }

    public void increaseCashCount(int valueToAdd)
    {
        // Checked before any field changes, so a missing label throws with the balance untouched.
        var label = cashText ?? throw new InvalidOperationException($"\"{name}\" has no cash label");
        // A punch still swelling the label is left to finish, so a burst of coins does not stack kicks.
        if (label.transform.localScale.X <= 1f) Tween.PunchScale(label.transform, CashPunch, CashPunchSeconds);
        // Counts income only: earning 30 and spending 10 leaves this up by 30 and cash up by 20.
        currGameCash = Counter.Add(currGameCash, valueToAdd);
        cash = Counter.Add(cash, valueToAdd);
        StoredValues.Set(cashKey, cash);
    }

    public void DecreaseCashCount(int cost)
    {
        cash = Counter.Subtract(cash, cost);
        StoredValues.Set(cashKey, cash);
    }

    public void incrementNumberOfGames()
    {
        numberOfGames = Counter.Add(numberOfGames, 1);
        StoredValues.Set(numberOfGamesKey, numberOfGames);
    }

    /// <summary>
    /// The best and lifetime scores stay, as increaseScore has already stored them.
    /// </summary>
    public void reset() => score = 0;
}
