namespace TavikRide.Game;

/// <summary>
/// The names of the scene's objects that components look up, as the builders give them: a name
/// changed here changes both ends. The design fixes them, so they keep their spelling.
/// </summary>
public static class SceneNames
{
    /// <summary>The session's object: the session manager, the screen switcher, the score store and the second-chance video.</summary>
    public const string NimbelManager = "NimbelManager";
    public const string BallManager = "BallManager";
    public const string SupriseTaviks = "SupriseTaviks";

    /// <summary>The holder of the menus and the run's screens.</summary>
    public const string GUIs = "GUIs";
    public const string TaviksSelectionMenu = "TaviksSelectionMenu";
    public const string ItemsSelectionMenu = "ItemsSelectionMenu";
    public const string InGameGUI = "InGameGUI";
    public const string CashText = "CashText";
    /// <summary>The heads-up's cash label under <see cref="GUIs"/>, as the coins find it.</summary>
    public const string InGameCashText = InGameGUI + "/" + CashText;

    /// <summary>The game-over screen's video offers, shown while a video is ready.</summary>
    public const string MoreCoins = "MoreCoins";
    public const string OneMoreChanceButton = "OneMoreChanceButton";
    /// <summary>The reward panel's line that says what a video paid.</summary>
    public const string CoinText = "CoinText";
    /// <summary>An item menu's select button's label.</summary>
    public const string SelectButtonText = "Text";
    public const string PlayButton = "PlayButton";
    public const string CloseButton = "CloseButton";

    /// <summary>Tavik's parts under the figure, as paths from it: the outfit dresses them and the animations move them.</summary>
    public static class Figure
    {
        public const string Body = "Body";
        public const string Chests = Body + "/Chests";
        public const string NormalChest = Chests + "/Normal";
        public const string SadChest = Chests + "/Sad";
        public const string LeftArm = Body + "/LeftArm";
        public const string RightArm = Body + "/RightArm";
        public const string LeftLeg = Body + "/LeftLeg";
        public const string LeftFoot = LeftLeg + "/Foot";
        public const string RightLeg = Body + "/RightLeg";
        public const string RightFoot = RightLeg + "/Foot";
        public const string SadLegs = Body + "/SadLegs";
        public const string SadRightFoot = SadLegs + "/R_Foot";
        public const string SadLeftFoot = SadLegs + "/L_Foot";
        public const string Trail = "Trail";

        /// <summary>The name of the part a path ends at.</summary>
        public static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
    }
}
