using TavikRide.Engine;

namespace TavikRide.Game;

/// <summary>Opens the game's store page for rating.</summary>
public sealed class RateManager : SingleInstance<RateManager>
{
    public string androidAppStoreUrl = "";

    public const string NoBrowserNote = "The store page could not be opened:\nno web browser took the address.";

    /// <summary>Where no browser takes the address the player is told, rather than left pressing a button that does nothing.</summary>
    public void rateGame()
    {
        if (!Application.OpenURL(androidAppStoreUrl)) SocialServices.Current.Toast.Show(NoBrowserNote);
    }
}
