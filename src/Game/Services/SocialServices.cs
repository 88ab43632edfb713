using TavikRide.Engine;
using TavikRide.Platform;

namespace TavikRide.Game;

/// <summary>
/// The desktop stand-ins of the social services for the running game, made when first asked for:
/// the settings of the data folder, the pop-ups, the games service with its best runs, the share
/// sheet and its toast, all drawn with the game's own look. A new host gets a new set.
/// </summary>
public sealed class SocialServices
{
    public SocialSettings Settings { get; }
    public SocialLook Look { get; }
    public WindowPopups Popups { get; }
    public BestRunsOverlay BestRuns { get; }
    public LocalGamesService Games { get; }
    public Toast Toast { get; }
    public PicturesShareSheet ShareSheet { get; }

    SocialServices()
    {
        // An explicit null section reads as no section.
        Settings = DesktopServices.Current.settings.Social ?? new SocialSettings();
        Look = new SocialLook(
            ScreenArt.RoundedRect("PopupPanel", 450, 400, 30, ScreenArt.Sand, ScreenArt.Sunset, ScreenArt.Dusk),
            ScreenArt.RoundedRect("PopupButton", 260, 65, 26, ScreenArt.Sunset, ScreenArt.Ember, ScreenArt.Dusk),
            ScreenArt.RoundedRect("PopupQuietButton", 260, 65, 26, ScreenArt.Sand, ScreenArt.Sunset, ScreenArt.Dusk),
            ScreenArt.Ember, ScreenArt.Dusk, ScreenArt.Cream,
            new Color(ScreenArt.Dusk.r, ScreenArt.Dusk.g, ScreenArt.Dusk.b, 0.7f));
        Popups = new WindowPopups(Look);
        BestRuns = new BestRunsOverlay(Look);
        // A run continued by a second chance is the same game: its report raises its row.
        Games = new LocalGamesService(() => ScoreHandler.instance.numberOfGames, BestRuns);
        // Each kept run keeps its path, which its row then opens as a chart.
        Games.kept += RunPaths.Kept;
        BestRuns.rowAction = RunChartGUI.ChartOf;
        Toast = new Toast(Look);
        ShareSheet = new PicturesShareSheet(PicturesShareSheet.DefaultFolder(), Toast);
    }

    /// <summary>The running host's set.</summary>
    public static SocialServices Current => GameHost.Current.Services.Get(() => new SocialServices());
}
