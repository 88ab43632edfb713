/*
 * Runs a seven-day prize pop-up whose progress is a stored day number and date. Build creates the
 * hidden and visible parts once; Offer or Open then shows them, and Refresh redraws tiles, button
 * and note from the stored progress and the clock. Claim saves the progress, fills the panel
 * properties, raises the event, and only then copies those properties to the screen. Which day is
 * due is never cached: it is worked out through CalendarDays on each read, so Build must come
 * before opening but no daily reset is needed.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Platform;

/// <summary>
/// The daily-reward calendar's stand-in: seven days of prizes in a pop-up, one claim per local
/// calendar day, its progress kept in the preference store.
/// </summary>
public sealed class DailyRewardCalendar : Behaviour, IDailyRewardCalendar
{
    /// <summary>
    /// Claim writes both keys together; the day number continues a streak only when the stored date
    /// is yesterday.
    /// </summary>
    public const string LastDayKey = "DAILYREWARD_LASTDAY";
    public const string LastDateKey = "DAILYREWARD_LASTDATE";
    /// <summary>
    /// Unit names are compared as exact text in Claim and Refresh, so an entry spelled differently
    /// loses its coin or box wording.
    /// </summary>
    public const string Coins = "Coins";
    public const string MysteryBox = "Mystery Box";

    static readonly Vector2 TileSize = new(210f, 270f);

    /// <summary>The local date and time; tests set their own.</summary>
    public Func<DateTime> clock = () => DateTime.Now;

    public event Action<int>? onClaimPrize;
    public IList<DailyReward> rewards { get; private set; } = new List<DailyReward>();
    public Sprite? panelPicture { get; set; }
    public string panelText { get; set; } = "";

    StandInLook look = null!;
    /// <summary>
    /// Set only when Offer really opens the pop-up, so a call that finds nothing to claim does not
    /// use up the one offer.
    /// </summary>
    bool offered;
    RectTransform cover = null!;
    readonly List<(Image face, Image picture, Text amount)> tiles = new();
    GameObject claimButton = null!;
    Text note = null!;
    RectTransform panel = null!;
    Image panelImage = null!;
    Text panelLine = null!;

    internal void Build(StandInLook standInLook)
    {
        look = standInLook;
        // Order is the streak: entry 0 is day one. The list needs at least CalendarDays.Length
        // entries, because Refresh reads one for each tile.
        rewards = new List<DailyReward>
        {
            new(Coins, "100", look.coinsPicture), new(Coins, "150", look.coinsPicture), new(MysteryBox, "1", look.mysteryBoxPicture),
            new(Coins, "250", look.coinsPicture), new(Coins, "300", look.coinsPicture), new(Coins, "400", look.coinsPicture),
            new(MysteryBox, "1", look.mysteryBoxPicture),
        };
        cover = StandInUi.Cover("Cover", transform, look.dim);
        var card = StandInUi.At("Card", cover, Vector2.Zero, new Vector2(980f, 1400f));
        StandInUi.Paint(card, look.cardFace, look.cardFace == null ? look.light : Color.white);
        StandInUi.Write(card, "Title", new Vector2(0f, 590f), new Vector2(800f, 130f), "DAILY PRIZE", 96, look.ink);
        StandInUi.Write(card, "Rule", new Vector2(0f, 470f), new Vector2(900f, 110f), "A prize every day in a row.\nMiss a day and it starts again at day one.", 36, look.ink);
        for (int i = 0; i < CalendarDays.Length; i++) tiles.Add(Tile(card, i));
        note = StandInUi.Write(card, "Note", new Vector2(0f, -380f), new Vector2(900f, 90f), "", 48, look.ink);
        claimButton = StandInUi.Press(card, "ClaimButton", new Vector2(0f, -520f), new Vector2(560f, 160f), look.buttonFace, look.buttonFace == null ? look.accent : Color.white,
            "CLAIM", 72, look.light, Claim).gameObject;
        StandInUi.Press(card, "CloseButton", new Vector2(400f, 600f), new Vector2(120f, 120f), look.closeIcon, look.closeIcon == null ? look.ink : Color.white,
            look.closeIcon == null ? "X" : "", 64, look.light, Close);

        // The panel is a child of the cover, so hiding the cover hides it too, but its own active
        // flag survives; Open clears that flag.
        panel = StandInUi.Cover("RewardPanel", cover, look.dim);
        var box = StandInUi.At("Box", panel, Vector2.Zero, new Vector2(860f, 860f));
        StandInUi.Paint(box, look.cardFace, look.cardFace == null ? look.light : Color.white);
        StandInUi.Write(box, "Title", new Vector2(0f, 320f), new Vector2(760f, 110f), "TODAY'S PRIZE", 72, look.ink);
        panelImage = StandInUi.Paint(StandInUi.At("Picture", box, new Vector2(0f, 60f), new Vector2(340f, 340f)), null, Color.white, catchesPointer: false);
        panelImage.preserveAspect = true;
        panelLine = StandInUi.Write(box, "Text", new Vector2(0f, -180f), new Vector2(800f, 110f), "", 60, look.ink);
        StandInUi.Press(box, "OkButton", new Vector2(0f, -320f), new Vector2(400f, 140f), look.buttonFace, look.buttonFace == null ? look.accent : Color.white,
            "GREAT!", 64, look.light, Close);
    }

    (Image, Image, Text) Tile(RectTransform card, int index)
    {
        bool topRow = index < 4;
        // Four tiles sit above three, each row centred: indices 0 to 3 give x -345, -115, 115 and
        // 345, and indices 4 to 6 give -230, 0 and 230. The 230 step leaves 20 units between tiles
        // 210 wide.
        float x = topRow ? (index - 1.5f) * 230f : (index - 5f) * 230f;
        var tile = StandInUi.At("Day" + (index + 1), card, new Vector2(x, topRow ? 220f : -90f), TileSize);
        var face = StandInUi.Paint(tile, look.tileFace, Color.white, catchesPointer: false);
        StandInUi.Write(tile, "Label", new Vector2(0f, 100f), new Vector2(200f, 60f), "DAY " + (index + 1), 40, look.ink);
        var picture = StandInUi.Paint(StandInUi.At("Picture", tile, new Vector2(0f, 5f), new Vector2(120f, 120f)), null, Color.white, catchesPointer: false);
        picture.preserveAspect = true;
        var amount = StandInUi.Write(tile, "Amount", new Vector2(0f, -95f), new Vector2(200f, 60f), "", 40, look.ink);
        return (face, picture, amount);
    }

    /// <summary>
    /// Days count from 1, so a day of 0 would index -1 and throw; Claim returns before reaching
    /// here when nothing is due.
    /// </summary>
    public DailyReward GetReward(int day) => rewards[day - 1];

    /// <summary>The day that may be claimed now, or 0 when today's prize is taken.</summary>
    public int claimableDay => CalendarDays.Claimable(Prefs.GetInt(LastDayKey), Prefs.GetString(LastDateKey), clock());

    /// <summary>Opens the pop-up once per launch, when there is a prize to claim.</summary>
    public void Offer()
    {
        if (offered || claimableDay == 0) return;
        offered = true;
        Open();
    }

    public bool isOpen => cover.gameObject.activeSelf;

    public void Open()
    {
        // Hides a prize panel left active by an earlier claim, so the pop-up starts on the
        // calendar itself.
        panel.gameObject.SetActive(false);
        cover.gameObject.SetActive(true);
        Refresh();
    }

    public void Close() => cover.gameObject.SetActive(false);

    /// <summary>Takes today's prize: the panel is set first, then the claim is announced, so a listener may rewrite it.</summary>
    public void Claim()
    {
        int day = claimableDay;
        if (day == 0) return;
        // Progress is saved before the event, so a listener that reads claimableDay already gets 0
        // and a nested Claim returns at once.
        Prefs.SetInt(LastDayKey, day);
        // The date must be written in the format CalendarDays compares as text, or the streak
        // would never match.
        Prefs.SetString(LastDateKey, clock().ToString(CalendarDays.DateFormat));
        var entry = GetReward(day);
        panelPicture = entry.sprite;
        panelText = entry.unit == Coins ? $"You Got {entry.reward} Coins" : $"You Got a {entry.unit}";
        onClaimPrize?.Invoke(day);
        // Reads the properties again instead of the entry, which is what carries a listener's
        // changes onto the screen.
        panelImage.sprite = panelPicture;
        panelLine.text = panelText;
        panel.gameObject.SetActive(true);
        Refresh();
    }

    void Refresh()
    {
        int today = claimableDay;
        int lastDay = Prefs.GetInt(LastDayKey);
        // Days already taken in the running streak: up to the last claim, or none when the streak broke.
        int taken = today == 0 ? lastDay : today - 1;
        // With day 3 claimed yesterday, today is 4 and taken is 3: tiles 1 to 3 fade and tile 4
        // gets the accent. Once day 4 is claimed, today is 0 and taken is 4, so four tiles fade
        // and none is accented. After a missed day, today is 1 and nothing fades.
        for (int i = 0; i < tiles.Count; i++)
        {
            var (face, picture, amount) = tiles[i];
            var entry = rewards[i];
            picture.sprite = entry.sprite;
            // Only coins show their amount; a mystery box shows a short word, and an unknown unit
            // shows its own name.
            amount.text = entry.unit == Coins ? entry.reward : entry.unit == MysteryBox ? "BOX" : entry.unit;
            bool isToday = i + 1 == today;
            face.color = isToday ? look.accent : i < taken ? new Color(1f, 1f, 1f, 0.45f) : Color.white;
            picture.color = i < taken ? new Color(1f, 1f, 1f, 0.45f) : Color.white;
        }
        claimButton.SetActive(today != 0);
        // The remainder wraps the week: after day 3 the note names day 4, and after day 7 it gives
        // 7 % 7 + 1, day 1, matching what CalendarDays will offer.
        note.text = today != 0 ? "Day " + today + " is waiting for you!" : "Come back tomorrow for day " + (lastDay % CalendarDays.Length + 1) + "!";
    }
}
