/*
 * Shows a week of prizes in a pop-up and lets the player take one per local day. Build must run
 * first: it fills the prize list and creates the interface objects that the other methods use
 * without checking. Offer goes through Open, and Open and Claim both end in Refresh, which redraws
 * the tiles, button and note from the stored progress. That progress is two preference values, the
 * last claimed day and its date, from which CalendarDays works out the claimable day each time it
 * is asked. Claim writes both, raises the event, then shows the prize panel.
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
    public const string LastDayKey = "DAILYREWARD_LASTDAY";
    public const string LastDateKey = "DAILYREWARD_LASTDATE";
    public const string Coins = "Coins";
    public const string MysteryBox = "Mystery Box";

    static readonly Vector2 TileSize = new(210f, 270f);

    /// <summary>The local date and time (the game's clock, which a replay repeats); tests set their own.</summary>
    public Func<DateTime> clock = () => Clock.now;

    public event Action<int>? onClaimPrize;
    public IList<DailyReward> rewards { get; private set; } = new List<DailyReward>();
    public Sprite? panelPicture { get; set; }
    public string panelText { get; set; } = "";

    StandInLook look = null!;
    /// <summary>
    /// Set only by Offer, so opening the pop-up through Open does not use up the launch's one
    /// offer.
    /// </summary>
    bool offered;
    RectTransform cover = null!;
    /// <summary>
    /// Index i is day i + 1, in the same order as the rewards; Refresh walks both lists with one
    /// index.
    /// </summary>
    readonly List<(Image face, Image picture, Text amount)> tiles = new();
    GameObject claimButton = null!;
    Text note = null!;
    RectTransform panel = null!;
    Image panelImage = null!;
    Text panelLine = null!;

    /// <summary>The pop-up's close button in its corner.</summary>
    public Button closeButton { get; private set; } = null!;

    internal void Build(StandInLook standInLook)
    {
        look = standInLook;
        // Needs at least CalendarDays.Length entries, since a tile is built for each of those days
        // and Refresh reads a reward for each tile.
        rewards = new List<DailyReward>
        {
            new(Coins, "100", look.coinsPicture), new(Coins, "150", look.coinsPicture), new(MysteryBox, "1", look.mysteryBoxPicture),
            new(Coins, "250", look.coinsPicture), new(Coins, "300", look.coinsPicture), new(Coins, "400", look.coinsPicture),
            new(MysteryBox, "1", look.mysteryBoxPicture),
        };
        cover = UiBuild.Cover("Cover", transform, look.dim, hidden: true);
        var card = UiBuild.Rect("Card", cover, size: new(980f, 1400f));
        // White leaves the picture in its own colours; without a picture the look's plain colour
        // fills the card.
        UiBuild.Picture(card, look.cardFace, color: look.cardFace == null ? look.light : Color.white);
        UiBuild.Label("Title", card, "DAILY PRIZE", 96, look.ink, at: new(0f, 590f), size: new(800f, 130f), catchesPointer: false);
        UiBuild.Label("Rule", card, "A prize every day in a row.\nMiss a day and it starts again at day one.", 36, look.ink, at: new(0f, 470f), size: new(900f, 110f), catchesPointer: false);
        for (int i = 0; i < CalendarDays.Length; i++) tiles.Add(Tile(card, i));
        note = UiBuild.Label("Note", card, "", 48, look.ink, at: new(0f, -380f), size: new(900f, 90f), catchesPointer: false);
        claimButton = UiBuild.Button("ClaimButton", card, Claim, at: new(0f, -520f), size: new(560f, 160f), face: look.buttonFace, faceColor: look.buttonFace == null ? look.accent : Color.white, caption: "CLAIM", fontSize: 72, captionColor: look.light).gameObject;
        closeButton = UiBuild.Button("CloseButton", card, Close, at: new(400f, 600f), size: new(120f, 120f), face: look.closeIcon, faceColor: look.closeIcon == null ? look.ink : Color.white, caption: look.closeIcon == null ? "X" : "", fontSize: 64, captionColor: look.light);

        // A child of the cover, so hiding the cover hides this panel too, but leaves its own
        // active flag as it was.
        panel = UiBuild.Cover("RewardPanel", cover, look.dim, hidden: true);
        var box = UiBuild.Rect("Box", panel, size: new(860f, 860f));
        UiBuild.Picture(box, look.cardFace, color: look.cardFace == null ? look.light : Color.white);
        UiBuild.Label("Title", box, "TODAY'S PRIZE", 72, look.ink, at: new(0f, 320f), size: new(760f, 110f), catchesPointer: false);
        panelImage = UiBuild.Picture("Picture", box, at: new(0f, 60f), size: new(340f, 340f), catchesPointer: false);
        panelImage.preserveAspect = true;
        panelLine = UiBuild.Label("Text", box, "", 60, look.ink, at: new(0f, -180f), size: new(800f, 110f), catchesPointer: false);
        UiBuild.Button("OkButton", box, Close, at: new(0f, -320f), size: new(400f, 140f), face: look.buttonFace, faceColor: look.buttonFace == null ? look.accent : Color.white, caption: "GREAT!", fontSize: 64, captionColor: look.light);
    }

    (Image, Image, Text) Tile(RectTransform card, int index)
    {
        bool topRow = index < 4;
        // Centres each row on x = 0 with tiles 230 apart, 20 more than their width: days 1 to 4
        // run from -345 to 345, days 5 to 7 from -230 to 230.
        float x = topRow ? (index - 1.5f) * 230f : (index - 5f) * 230f;
        var tile = UiBuild.Rect("Day" + (index + 1), card, at: new(x, topRow ? 220f : -90f), size: TileSize);
        var face = UiBuild.Picture(tile, look.tileFace, catchesPointer: false);
        UiBuild.Label("Label", tile, "DAY " + (index + 1), 40, look.ink, at: new(0f, 100f), size: new(200f, 60f), catchesPointer: false);
        var picture = UiBuild.Picture("Picture", tile, at: new(0f, 5f), size: new(120f, 120f), catchesPointer: false);
        picture.preserveAspect = true;
        var amount = UiBuild.Label("Amount", tile, "", 40, look.ink, at: new(0f, -95f), size: new(200f, 60f), catchesPointer: false);
        return (face, picture, amount);
    }

    /// <summary>
    /// Days count from 1, so 0, the "nothing to claim" value of claimableDay, is out of range here
    /// and throws.
    /// </summary>
    public DailyReward GetReward(int day) => rewards[day - 1];

    /// <summary>The day that may be claimed now, or 0 when today's prize is taken.</summary>
    public int claimableDay => CalendarDays.Claimable(Prefs.GetInt(LastDayKey), Prefs.GetString(LastDateKey), clock());

    /// <summary>Opens the pop-up once per launch, when there is a prize to claim.</summary>
    public void Offer()
    {
        // Finding no prize does not spend the offer: a later call in the same launch, say after
        // midnight, can still open the pop-up.
        if (offered || claimableDay == 0) return;
        offered = true;
        Open();
    }

    public bool isOpen => cover.gameObject.activeSelf;

    public void Open()
    {
        // After a claim, Close leaves the prize panel active inside the hidden cover; without this
        // it would reappear over the tiles.
        panel.gameObject.SetActive(false);
        cover.gameObject.SetActive(true);
        Refresh();
    }

    public void Close() => cover.gameObject.SetActive(false);

    /// <summary>Takes today's prize: the panel is set first, then the claim is announced, so a listener may rewrite it.</summary>
    public void Claim()
    {
        // Read once, before the writes below: when today's date is stored, claimableDay turns to
        // 0.
        int day = claimableDay;
        if (day == 0) return;
        Prefs.SetInt(LastDayKey, day);
        Prefs.SetString(LastDateKey, clock().ToString(CalendarDays.DateFormat));
        var entry = GetReward(day);
        panelPicture = entry.sprite;
        panelText = entry.unit == Coins ? $"You Got {entry.reward} Coins" : $"You Got a {entry.unit}";
        onClaimPrize?.Invoke(day);
        // Read back from the properties, not from the entry, so that what a listener wrote during
        // the event is what the player sees.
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
        // With day 3 claimed yesterday, today is 4 and taken is 3: tiles 0 to 2 fade and tile 3
        // gets the accent. Once day 4 is claimed, today is 0 and taken is 4, so no tile is
        // accented and four are faded.
        for (int i = 0; i < tiles.Count; i++)
        {
            var (face, picture, amount) = tiles[i];
            var entry = rewards[i];
            picture.sprite = entry.sprite;
            amount.text = entry.unit == Coins ? entry.reward : entry.unit == MysteryBox ? "BOX" : entry.unit;
            bool isToday = i + 1 == today;
            face.color = isToday ? look.accent : i < taken ? new Color(1f, 1f, 1f, 0.45f) : Color.white;
            picture.color = i < taken ? new Color(1f, 1f, 1f, 0.45f) : Color.white;
        }
        claimButton.SetActive(today != 0);
        // The remainder wraps the week: after day 3 the note names day 4, after day 7 it gives 7 %
        // 7 + 1 = 1.
        note.text = today != 0 ? "Day " + today + " is waiting for you!" : "Come back tomorrow for day " + (lastDay % CalendarDays.Length + 1) + "!";
    }
}
