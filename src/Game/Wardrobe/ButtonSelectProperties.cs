using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>
/// One item of a menu: its picture, what unlocks it, and, worked out from the score store and the
/// unlock record, its message and whether it may be used or bought now.
/// </summary>
public sealed class ButtonSelectProperties : Behaviour
{
    public Sprite spriteForButtons = null!;
    public CostType costType;
    public int price;
    public string infoMessage = "";
    public bool isUnlocked;
    public bool isUnlockable;

    // The message is rebuilt only when what it says changes, so a menu asking every frame allocates nothing.
    CostType shownType;
    int shownPrice;
    int shownValue = int.MinValue;

    public void CalculateMessage()
    {
        var store = ScoreHandler.instance;
        switch (costType)
        {
            case CostType.landing:
                Progress(store.specialPoints, "Land ", " times correctly to unlock (");
                break;
            case CostType.games:
                Progress(store.numberOfGames, "Play ", " times to unlock (");
                break;
            case CostType.score:
                isUnlocked = store.highScore >= price;
                if (!IsShown(0)) infoMessage = string.Concat("Get more than ", price.ToString(), " points in a game to unlock");
                break;
            case CostType.lifetimescore:
                Progress(store.lifetimeScore, "Get a total score of ", " to unlock (");
                break;
            case CostType.nothing:
                isUnlocked = true;
                if (!IsShown(-1)) infoMessage = "";
                break;
            case CostType.coins:
                Coins(store.cash);
                break;
        }
    }

    void Progress(int value, string head, string middle)
    {
        int p = Mathf.Clamp(value, 0, price);
        isUnlocked = p == price;
        if (IsShown(p)) return;
        infoMessage = string.Concat(head, price.ToString(), middle, p.ToString(), "/", price.ToString(), ")");
    }

    void Coins(int cash)
    {
        // Owned when the record names this item's object anywhere in it, as the record is read.
        if (ScoreHandler.ReadUnlockRecord().Contains(name, StringComparison.Ordinal))
        {
            isUnlocked = true;
            if (!IsShown(-1)) infoMessage = "";
            return;
        }
        isUnlocked = false;
        isUnlockable = cash >= price;
        if (IsShown(isUnlockable ? 1 : 0)) return;
        infoMessage = isUnlockable
            ? string.Concat("You wanna drop ", price.ToString(), " on this?")
            : string.Concat("You too broke! This costs ", price.ToString(), " bills");
    }

    bool IsShown(int value)
    {
        if (value == shownValue && costType == shownType && price == shownPrice) return true;
        shownValue = value;
        shownType = costType;
        shownPrice = price;
        return false;
    }
}
