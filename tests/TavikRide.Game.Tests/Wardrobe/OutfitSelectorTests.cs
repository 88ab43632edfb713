/*
 * Plays the outfit menu, whose rows of shirts, pants and shoes are all on screen while one of them
 * scrolls, and follows a purchase into cash, unlock record, stored choice and the rider's clothes.
 * Open seeds cash and record before the scene loads and then opens the menu; StepTo moves the
 * current row, so a test on pants or shoes must switch rows first. Positions and prices are looked
 * up in OutfitCatalog, which lets the tests survive a changed price or order. Menu and BallManager
 * are reached statically and belong to the game started last.
 */
using TavikRide.Engine;
using static TavikRide.Game.Tests.OutfitMenuPlay;

namespace TavikRide.Game.Tests;

public class OutfitSelectorTests
{
    [Fact]
    public void The_tab_counters_sit_above_the_panel_and_every_rest_slot_inside_it()
    {
        using var game = Open();
        var content = Menu.transform.Find("Content")!;
        var panel = Rect(content.Find("Panel")!);
        // Each tab name is the prefix of two children of Content, for example SHIRTSCounter and
        // SHIRTSSlot; the lookup is by these exact names.
        foreach (var tab in new[] { "SHIRTS", "PANTS", "SHOES" })
        {
            var counter = Rect(content.Find(tab + "Counter")!);
            Assert.True(counter.yMin >= panel.yMax, $"the {tab} counter {counter} sits on the panel's top edge at {panel.yMax}");
            var slot = Rect(content.Find(tab + "Slot")!);
            Assert.True(slot.yMin >= panel.yMin && slot.yMax <= panel.yMax, $"the {tab} slot {slot} leaves the panel {panel}");
        }
    }

    /// <summary>
    /// Accepts only UI objects: the cast throws for a plain Transform.
    /// </summary>
    static Rect Rect(Transform t) => ((RectTransform)t).GetScreenRect();

    [Fact]
    public void A_fresh_start_wears_and_owns_black_in_every_row()
    {
        using var game = Open();
        var menu = Menu;
        Assert.Equal(new[] { "Black", "Black", "Black" }, menu.savedOutfitNames);
        Assert.Equal(new[] { MenuType.shirt, MenuType.pants, MenuType.shoes }, menu.menus.Select(m => m.menuType));
        // The first button of each row is both owned and worn, and no other is either. The rows
        // are also active together, where the item menu hides those not chosen.
        for (int row = 0; row < 3; row++)
        {
            var buttons = menu.menus[row].buttonsList;
            Assert.True(buttons[0].isUnlocked);
            Assert.True(buttons[0].isSelected);
            Assert.All(buttons.Skip(1), b => Assert.False(b.isUnlocked || b.isSelected));
            Assert.True(menu.menus[row].gameObject.activeInHierarchy);
        }
        // The totals come from the catalogue's lengths, so adding an outfit does not break this
        // check.
        Assert.Equal(new[] { $"(1/{OutfitCatalog.Shirts.Length})", $"(1/{OutfitCatalog.Pants.Length})", $"(1/{OutfitCatalog.Shoes.Length})" },
            menu.infoTextButtons.Select(t => t.text));
        Assert.Same(menu.menus[Shirts], menu.currentMenu);
        Assert.Equal("$0", menu.cashText.text);
        Assert.True(SelectButton.activeSelf);
        Assert.Equal("Use", Label);
        Assert.Equal("", menu.infoMessage.text);
        Assert.Equal("Shirt_Black", BallManager.taviksAnimator!.shirt!.name);
    }

    [Fact]
    public void Buying_a_shirt_pays_records_and_dresses_at_once_and_Tavik_wears_it_when_the_menu_closes()
    {
        var (sunny, price) = Outfit(OutfitCatalog.Shirts, "Sunny");
        // Paying the price out of price + 150 leaves 150, whatever the catalogue asks.
        using var game = Open(cash: price + 150);
        game.StepTo(sunny);
        Assert.Equal($"You wanna drop {price} on this?", Menu.infoMessage.text);
        Assert.Equal("Purchase", Label);
        Assert.True(Menu.selectButton.interactable);

        game.ClickOn(SelectButton);

        Assert.Equal(150, game.Host.Prefs.GetInt(ScoreHandler.cashKey));
        Assert.Equal(150, ScoreHandler.instance.cash);
        // The record is one string with entries parted by spaces. The leading space in the
        // expected ending shows that the shirt was added as an entry of its own.
        Assert.EndsWith(" Shirt_Sunny", ScoreHandler.ReadUnlockRecord());
        // The preference holds the bare id, while the record puts the category in front: Sunny
        // here, Shirt_Sunny there.
        Assert.Equal("Sunny", game.Host.Prefs.GetString("shirt"));
        var button = Menu.currentMenu.buttonsList[sunny];
        Assert.True(button.isUnlocked);
        Assert.True(button.isSelected);
        Assert.False(Menu.currentMenu.buttonsList[0].isSelected);
        Assert.Equal("Shirt_Sunny", BallManager.taviksAnimator!.shirt!.name);
        // The message, label and cash text are checked after one more frame, in which the menu can
        // redraw them.
        game.Host.RunFrames(1, MenusPlay.Frame);
        Assert.Equal("", Menu.infoMessage.text);
        Assert.Equal("Use", Label);
        Assert.Equal("$150", Menu.cashText.text);
        // The animator already names the new shirt, but the rider's chest sprite is still the
        // black one. It changes when BACK is clicked, before the menu has finished closing.
        Assert.Equal("Chest_Black", RiderChest);

        game.ClickOn(Menu.Child("Content/BackButton"));
        Assert.Equal("Chest_Sunny", RiderChest);
        game.Host.RunFrames(30, MenusPlay.Frame);
        Assert.False(GameMenu.instance.tavMenu.activeSelf);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
    }

    [Fact]
    public void Buying_with_exactly_the_price_leaves_no_cash()
    {
        var (gold, price) = Outfit(OutfitCatalog.Shoes, "Gold");
        // Cash equal to the price is the lowest amount that must be accepted, and the balance must
        // come out as 0.
        using var game = Open(cash: price);
        // The digit key makes the shoes the current row. It has to come before StepTo, which would
        // otherwise step through the shirts.
        game.Tap(Key.Alpha3);
        game.StepTo(gold);
        game.ClickOn(SelectButton);
        Assert.Equal(0, game.Host.Prefs.GetInt(ScoreHandler.cashKey));
        Assert.Equal("Gold", game.Host.Prefs.GetString("shoes"));
        Assert.Equal(new[] { "Black", "Black", "Gold" }, Menu.savedOutfitNames);
    }

    [Fact]
    public void An_outfit_the_player_cannot_afford_offers_no_button_and_is_never_bought()
    {
        var (plaid, price) = Outfit(OutfitCatalog.Pants, "Plaid");
        // One bill below the price is the highest amount that must be refused.
        using var game = Open(cash: price - 1);
        game.Tap(Key.Alpha2);
        game.StepTo(plaid);
        Assert.Equal($"You too broke! This costs {price} bills", Menu.infoMessage.text);
        Assert.False(SelectButton.activeSelf);

        // A label left from an earlier frame must not overdraw: the cash is weighed again.
        Menu.itemPurchase = true;
        Menu.SetItem(true);
        // Cash, record, stored pants and the button's state all stay as they were, so a refused
        // purchase leaves nothing half done.
        Assert.Equal(price - 1, ScoreHandler.instance.cash);
        Assert.Equal(ScoreHandler.startingOutfits, ScoreHandler.ReadUnlockRecord());
        Assert.Equal("Black", game.Host.Prefs.GetString("pants"));
        Assert.False(Menu.currentMenu.buttonsList[plaid].isUnlocked);
    }

    [Fact]
    public void Choosing_an_owned_outfit_uses_it_without_paying()
    {
        var (red, _) = Outfit(OutfitCatalog.Shirts, "Red");
        // Ownership is read from the record, so adding Shirt_Red before the start makes the shirt
        // owned without a purchase. Cash must stay at 1000 and the record must not gain a second
        // entry.
        using var game = Open(cash: 1000, record: ScoreHandler.startingOutfits + " Shirt_Red");
        game.StepTo(red);
        Assert.Equal("Use", Label);
        Assert.Equal("", Menu.infoMessage.text);
        game.ClickOn(SelectButton);
        Assert.Equal(1000, ScoreHandler.instance.cash);
        Assert.Equal("Red", game.Host.Prefs.GetString("shirt"));
        Assert.Equal(ScoreHandler.startingOutfits + " Shirt_Red", ScoreHandler.ReadUnlockRecord());
    }

    [Fact]
    public void Tabs_and_keys_choose_the_row_that_scrolls_while_all_rows_stay_on_screen()
    {
        using var game = Open();
        var menu = Menu;
        game.ClickOn(menu.navigationButtons[Shoes].gameObject);
        Assert.Same(menu.menus[Shoes], menu.currentMenu);
        // Only the current row's scroller is enabled. That is why keys and wheel move one row
        // although all three are visible.
        Assert.Equal(new[] { false, false, true }, menu.menus.Select(m => m.menuScroller.enabled));
        Assert.Equal(1.2f, menu.navigationButtons[Shoes].transform.localScale.X);
        Assert.Equal(1f, menu.navigationButtons[Shirts].transform.localScale.X);

        // While 2 is held, a click on the shoes tab does not last: the pants are the current row
        // afterwards.
        game.Host.Input.PressKey(Key.Alpha2);
        game.Host.RunFrames(2, MenusPlay.Frame);
        game.ClickOn(menu.navigationButtons[Shoes].gameObject);
        Assert.Same(menu.menus[Pants], menu.currentMenu);
        game.Host.Input.ReleaseKey(Key.Alpha2);

        // A notch of -1 steps one element onwards, and 45 frames let it settle. The other two rows
        // must still be at 0.
        game.Host.Input.Scroll(-1f);
        game.Host.RunFrames(45, MenusPlay.Frame);
        Assert.Equal(1, menu.menus[Pants].currentMenuItem);
        Assert.Equal(0, menu.menus[Shirts].currentMenuItem);
        Assert.Equal(0, menu.menus[Shoes].currentMenuItem);
        Assert.All(menu.menus, m => Assert.True(m.gameObject.activeInHierarchy));
    }

    [Fact]
    public void Dragging_off_the_rest_position_fades_the_message_and_button_out_and_keeps_the_label()
    {
        var (red, price) = Outfit(OutfitCatalog.Shirts, "Red");
        // Cash equal to the price makes the shirt affordable, which gives the label Purchase that
        // has to survive the drag.
        using var game = Open(cash: price);
        game.StepTo(red);
        Assert.Equal("Purchase", Label);

        // The finger travels 60 pixels. The first 24 are used up by the threshold of 21.6, so the
        // row moves (60 - 24) × 400 / 1080, about 13 units off its slot. The 15 frames after it
        // (0.25 s) outlast the fade, with the finger still down.
        game.Drag(-3f, 20);
        game.Host.RunFrames(15, MenusPlay.Frame);
        Assert.False(Menu.currentMenu.menuScroller.isOnItemElement);
        Assert.False(Menu.selectButton.interactable);
        Assert.Equal(0f, Menu.infoMessage.color.a);
        Assert.Equal("Purchase", Label);
        game.Lift();
    }

    [Fact]
    public void A_stored_id_the_row_lacks_falls_back_to_the_first_item()
    {
        // Open has no parameter for stored choices, so the preferences are written by hand. The
        // menu stays closed: the rows are already filled when the scene loads.
        using var game = new TestGame();
        game.Host.Prefs.SetString("shirt", "Nope");
        game.Host.Prefs.SetString("pants", "Denim");
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(2, MenusPlay.Frame);
        // Pants_Denim is not owned, so that row keeps its stored id untouched.
        Assert.Equal(new[] { "Black", "Denim", "Black" }, Menu.savedOutfitNames);
        // An id that no shirt has is replaced in the preferences too, while the known but unowned
        // Denim stays there.
        Assert.Equal("Black", game.Host.Prefs.GetString("shirt"));
        Assert.Equal("Denim", game.Host.Prefs.GetString("pants"));
        Assert.True(Menu.menus[Shirts].buttonsList[0].isSelected);
        // The pants row marks nothing, not even Black, because the stored outfit is not owned.
        Assert.DoesNotContain(Menu.menus[Pants].buttonsList, b => b.isSelected);
    }

    [Fact]
    public void Of_two_items_with_one_clothing_id_the_later_is_found()
    {
        using var game = Open();
        var menu = Menu;
        var row = menu.currentMenu.properties;
        var pantsRed = menu.menus[Pants].properties[Outfit(OutfitCatalog.Pants, "Red").index];
        var shirtRed = row[Outfit(OutfitCatalog.Shirts, "Red").index];
        // The row now holds Red, Black and Red at 0, 1 and 2, with a shirt and a pair of pants
        // sharing one id. The search for Red must give 2, the later one.
        menu.currentMenu.properties = new[] { shirtRed, row[0], pantsRed };
        Assert.Equal(2, menu.FindClothingItemByID("Red"));
        Assert.Equal(1, menu.FindClothingItemByID("Black"));
        // A missing id gives null rather than an index, and the lower-case red shows that the
        // comparison minds case.
        Assert.Null(menu.FindClothingItemByID("Blue"));
        Assert.Null(menu.FindClothingItemByID("red"));
        menu.currentMenu.properties = row;
    }

    [Fact]
    public void A_bought_outfit_is_still_owned_and_worn_after_a_relaunch()
    {
        var (denim, price) = Outfit(OutfitCatalog.Pants, "Denim");
        // The first host closes without removing its data folder; the relaunch's fixture removes it.
        var game = Open(cash: price + 40);
        string data = game.DataDirectory;
        game.Tap(Key.Alpha2);
        game.StepTo(denim);
        game.ClickOn(SelectButton);
        // Ends the first run before the second one opens the same data folder.
        game.Host.Dispose();

        using var again = new TestGame(dataDirectory: data);
        again.Host.LoadScene(GameScene.Name);
        again.Host.RunFrames(2, MenusPlay.Frame);
        // Cash was the price + 40, so 40 is left once the purchase has been saved and loaded
        // again.
        Assert.Equal(40, ScoreHandler.instance.cash);
        Assert.Equal("Denim", again.Host.Prefs.GetString("pants"));
        Assert.Contains("Pants_Denim", ScoreHandler.GetUnlockedOutfits().pants);
        // The leg sprite's name carries the outfit's id. No menu is opened in this run, so the
        // rider was dressed from the stored choice while the scene loaded.
        Assert.Equal("L_Leg_Denim", BallManager.taviksAnimator!.transform.Find("Body/LeftLeg")!.GetComponent<SpriteRenderer>()!.sprite!.name);
        var row = Menu.menus[Pants].buttonsList;
        Assert.True(row[denim].isUnlocked);
        Assert.True(row[denim].isSelected);
        Assert.False(row[0].isSelected);
    }
}
