namespace TavikRide.Game;

/// <summary>What a key holds, what it reads as while nothing is stored, and who writes it.</summary>
public sealed record StoredKey(string Name, bool IsText, int NumberDefault, string TextDefault, string Owner)
{
    public static StoredKey Number(string name, int ifAbsent, string owner) => new(name, false, ifAbsent, "", owner);

    public static StoredKey Text(string name, string ifAbsent, string owner) => new(name, true, 0, ifAbsent, owner);
}

/// <summary>
/// Every value the game keeps in the preference store, in one place: its key, its kind, what it
/// reads as while absent, and the part that owns it. The game reads and writes them only through
/// <see cref="StoredValues"/>, which refuses a key this list does not hold. The keys are the
/// store's, kept by players' saved progress: they keep their spelling.
/// </summary>
public static class StoreKeys
{
    // The score and cash store.
    public const string HighScore = "HIGHSCORE";
    public const string LifetimeScore = "LIFETIMESCORE";
    public const string SpecialPoints = "SPECIALPOINTS";
    public const string NumberOfGames = "NUMBEROFGAMES";
    public const string Cash = "LIFETIMECASH";
    public const string DidGetHighScore = "DIDGETHIGHSCORE";
    public const string UnlockedOutfits = "UNLOCKEDOUTFITS";
    // The session.
    public const string SplashPlayed = "SPLASHSCREEN";
    // The wardrobe.
    public const string Shirt = "shirt", Pants = "pants", Shoes = "shoes";
    public const string SelectedBall = "SELECTEDBALL", SelectedWorld = "SELECTEDWORLD", SelectedGround = "SELECTEDGROUND";
    // The screens.
    public const string BoughtItems = "BOUGHTITEMS";
    public const string ShopItemToUse = "SHOPITEMTOUSE";
    public const string TutorialShown = "TUTORIALSHOWN";
    public const string FirstGame = "FIRSTGAME";
    public const string Ghost = "GHOST";
    // Sound and vibration.
    public const string VibrationMode = "Vibration_Mode";
    // The services.
    public const string DailyRewards = "MY_REWARD_KEY";
    public const string InitialAdBuffer = "INITIALADBUFFER";
    public const string BannerLoaded = "ISBANNERLOADED";
    public const string PopupSeconds = "POPUPSECONDS";
    public const string RateStatus = "RATEPOPUPPREF";
    public const string PageLiked = "FACEBOOKLIKED";
    public const string PageLikedDate = "FACEBOOKLIKEDDATE";

    /// <summary>The rate prompt's answer until the player gives one: ask again.</summary>
    public const string RemindLater = "REMIND";

    public static readonly StoredKey[] All =
    [
        StoredKey.Number(HighScore, 0, nameof(ScoreHandler)),
        StoredKey.Number(LifetimeScore, 0, nameof(ScoreHandler)),
        StoredKey.Number(SpecialPoints, 0, nameof(ScoreHandler)),
        StoredKey.Number(NumberOfGames, 0, nameof(ScoreHandler)),
        StoredKey.Number(Cash, 0, nameof(ScoreHandler)),
        // 1 from a new best until the game-over screen has announced it.
        StoredKey.Number(DidGetHighScore, 0, nameof(ScoreHandler)),
        // The outfit names owned, space-separated, in the order they were unlocked.
        StoredKey.Text(UnlockedOutfits, "", nameof(ScoreHandler)),
        // 1 once the splash has played in this launch; the quit sets it back to 0.
        StoredKey.Number(SplashPlayed, 0, nameof(NimbelGameManager)),
        // The clothing ids worn; the figure dresses in them.
        StoredKey.Text(Shirt, OutfitCatalog.DefaultId, nameof(DripItemSelctor)),
        StoredKey.Text(Pants, OutfitCatalog.DefaultId, nameof(DripItemSelctor)),
        StoredKey.Text(Shoes, OutfitCatalog.DefaultId, nameof(DripItemSelctor)),
        // The indices of the ball, world and ground in use, in their rows.
        StoredKey.Number(SelectedBall, 0, nameof(ItemSelectionMenu)),
        StoredKey.Number(SelectedWorld, 0, nameof(ItemSelectionMenu)),
        StoredKey.Number(SelectedGround, 0, nameof(ItemSelectionMenu)),
        // The shop items bought, each followed by a comma.
        StoredKey.Text(BoughtItems, "", nameof(ShopHandler)),
        // The shop item in use; absent, the strip's first item, which the shop names when it reads it.
        StoredKey.Text(ShopItemToUse, "", nameof(ShopHandler)),
        StoredKey.Number(TutorialShown, 0, nameof(TutorialGUI)),
        // 1 once the first run's jump hint has slowed the game.
        StoredKey.Number(FirstGame, 0, nameof(JumpTutorial)),
        // 1 while the best run's ghost rides along.
        StoredKey.Number(Ghost, 1, nameof(GhostSetting)),
        // 1 on, 0 off; absent the switch shows on, while a rough hit pulses only for a stored 1.
        StoredKey.Number(VibrationMode, 1, nameof(VibrationButton)),
        // The running total of the daily claims' amounts.
        StoredKey.Number(DailyRewards, 0, nameof(DailyRewardCount)),
        // Game overs of this installation that showed no interstitial yet.
        StoredKey.Number(InitialAdBuffer, 0, nameof(AdNetworks)),
        // 1 while a banner has loaded, which moves the heads-up out of its way.
        StoredKey.Number(BannerLoaded, 0, nameof(PrimaryAdHandler)),
        // Seconds of play counted towards the next rate prompt, across launches.
        StoredKey.Number(PopupSeconds, 0, nameof(RateUsPopup)),
        // "REMIND", "RATED" or "DECLINE".
        StoredKey.Text(RateStatus, RemindLater, nameof(RateUsPopup)),
        StoredKey.Number(PageLiked, 0, nameof(FBLikeToUnlock)),
        // Whole seconds since 1970 when the page was liked.
        StoredKey.Number(PageLikedDate, 0, nameof(FBLikeToUnlock)),
        // The calendar stand-in's own: the last day claimed and its local date.
        StoredKey.Number(DailyRewardCalendar.LastDayKey, 0, nameof(DailyRewardCalendar)),
        StoredKey.Text(DailyRewardCalendar.LastDateKey, "", nameof(DailyRewardCalendar)),
    ];
}
