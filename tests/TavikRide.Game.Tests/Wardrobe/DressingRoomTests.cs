/*
 * Follows the player from the outfit menu into the close-up scene, through a purchase and back,
 * checking that the rider wears the new shirt in both scenes. Static instances are read afresh
 * after each click because the scene changes under them.
 */
using TavikRide.Engine;
using static TavikRide.Game.Tests.OutfitMenuPlay;

namespace TavikRide.Game.Tests;

public class DressingRoomTests
{
    [Fact]
    public void The_close_up_opens_on_the_outfit_menu_dresses_Tavik_at_once_and_leads_back_to_the_game()
    {
        var (sailor, price) = Outfit(OutfitCatalog.Shirts, "Sailor");
        // The cash is exactly the price, so 0 left over shows that the shirt was paid for once and
        // in full.
        using var game = Open(cash: price);
        game.ClickOn(Menu.Child("Content/DressingRoomButton"));
        game.Host.RunFrames(3, MenusPlay.Frame);
        Assert.Equal("OutfitSelector", SceneManager.GetActiveScene().name);
        Assert.True(Menu.gameObject.activeSelf);
        Assert.False(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.False(Menu.Child("Content/DressingRoomButton").activeSelf);

        game.StepTo(sailor);
        game.ClickOn(SelectButton);
        game.Host.RunFrames(1, MenusPlay.Frame);
        Assert.Equal("Chest_Sailor", RiderChest);
        Assert.Equal(0, ScoreHandler.instance.cash);

        game.ClickOn(Menu.Child("Content/BackButton"));
        game.Host.RunFrames(2, MenusPlay.Frame);
        Assert.Equal("scene", SceneManager.GetActiveScene().name);
        Assert.Equal("Chest_Sailor", RiderChest);
        Assert.False(Menu.gameObject.activeSelf);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
    }
}
