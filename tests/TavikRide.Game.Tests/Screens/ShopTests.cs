/*
 * Drives the trail shop through real input and checks the strip, the purchases and the trail on
 * the ball. OpenShop starts a game and clicks through from the menu; SwipeBy and Buy then select
 * and pay for items as a player would. Selection lives in ShopHandler, scrolling in ScrollHandler
 * and the texts and buttons in ShopGUI, so tests compare them after letting frames run. Points,
 * bought names and the item in use are also read back from Prefs, which is what a relaunch starts
 * from.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class ShopTests
{
    /// <summary>
    /// The strip is stepped at 60 frames a second here, so 60 frames give it one second to settle.
    /// </summary>
    const float Frame = 1f / 60f;

    static ShopHandler Shop => ShopHandler.instance;
    static ShopGUI Screen => ShopGUI.instance;

    /// <summary>
    /// Points go into Prefs before the scene loads, because the score store picks them up from
    /// there on loading. A data directory from an earlier game makes this a relaunch of it.
    /// </summary>
    static TestGame OpenShop(string? data = null, int points = 0)
    {
        var game = new TestGame(dataDirectory: data);
        if (points > 0) game.Host.Prefs.SetInt("SPECIALPOINTS", points);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("ShopButton"));
        game.Host.RunFrames(30, Frame);
        return game;
    }

    /// <summary>A slow swipe that moves the strip by whole items (1.96 units apart, 50 pixels a unit), then settles.</summary>
    static void SwipeBy(TestGame game, int items)
    {
        // Negative because the finger goes left to bring the next item in: one item is -1.96 * 50
        // = -98 pixels.
        float total = -items * 1.96f * 50f;
        // About 4 pixels a frame: 98 pixels give 24 frames. The lower bound of 1 keeps the loop's
        // division valid when items is 0.
        int frames = Math.Max(1, (int)MathF.Abs(total / 4f));
        game.Host.Input.Press(540f, 960f);
        // The press gets a frame of its own, so that the first move is seen as a drag from 540.
        game.Host.RunFrames(1, Frame);
        for (int i = 1; i <= frames; i++)
        {
            // Each position is worked out from the start, not added up, so the last frame lands
            // exactly on 540 + total.
            game.Host.Input.Move(540f + total * i / frames, 960f);
            game.Host.RunFrames(1, Frame);
        }
        game.Host.Input.Release();
        game.Host.RunFrames(60, Frame);
    }

    static void Buy(TestGame game) => game.ClickOn(Screen.unlockButton);

    /// <summary>Right and Left, and the wheel, step the strip one item and it settles centred; the keys' focus stays on its button meanwhile.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheArrowKeysAndTheWheelStepTheStripNotTheFocus(bool byKey)
    {
        using var game = OpenShop();
        // Gives the keys a focused button first; without one the later check that focus stays put
        // would prove nothing.
        game.Host.Input.TapKey(Key.Down);
        game.Host.RunFrames(2, Frame);
        var focused = game.Host.UI.Focused;
        Assert.NotNull(focused);

        // From item 0 the strip goes to 1 and 2 and back to 1, so both directions are tried away
        // from the ends.
        foreach (int expected in new[] { 1, 2, 1 })
        {
            // Direction comes from the present selection: 1 > 0 and 2 > 1 go onwards, then 1 > 2
            // is false and goes back. Onwards is Right, or a wheel step of -1.
            bool onwards = expected > Shop.shopItems.IndexOf(Shop.selectedItem);
            if (byKey) game.Host.Input.TapKey(onwards ? Key.Right : Key.Left);
            else game.Host.Input.Scroll(onwards ? -1f : 1f);
            game.Host.RunFrames(90, Frame);
            Assert.Equal(Shop.shopItems[expected], Shop.selectedItem);
            Assert.Equal(Shop.centerScreen.X, Shop.selectedItem.transform.position.X, 2);
            Assert.Equal(Shop.selectedItem.originalScale * 3f, Shop.selectedItem.transform.localScale);
            Assert.Same(focused, game.Host.UI.Focused);
        }
        // At the ends the strip stays put.
        for (int i = 0; i < 3; i++)
        {
            // The strip stands on item 1, so the first Left reaches item 0 and the other two have
            // nowhere to go.
            game.Host.Input.TapKey(Key.Left);
            game.Host.RunFrames(5, Frame);
        }
        game.Host.RunFrames(120, Frame);
        Assert.Equal(Shop.shopItems[0], Shop.selectedItem);
    }

    /// <summary>
    /// Portrait and landscape windows are both tried, since a layout anchored for one shape can
    /// push the button or its caption out of the other.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheBackButtonAndItsCaptionStayOnScreenAndTheSponsoredNoteLeavesThemAlone(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        Assert.NotNull(GameObject.Find("SponsoredNote"));
        game.ClickOn(MainMenuGUI.instance.Child("ShopButton"));
        game.Host.RunFrames(30, Frame);

        // The note speaks of the world, which the shop covers.
        Assert.Null(GameObject.Find("SponsoredNote"));
        var back = Screen.Child("BackButton");
        foreach (var part in new[] { back, back.transform.Find("Caption")!.gameObject })
        {
            // Edges are compared in window pixels, and touching the border still counts as inside.
            var r = ScreenRect(part);
            Assert.True(r.xMin >= 0f && r.yMin >= 0f && r.xMax <= width && r.yMax <= height, $"{part.name} {r} leaves the {width}x{height} window");
        }

        game.ClickOn(back);
        game.Host.RunFrames(2, Frame);
        Assert.NotNull(GameObject.Find("SponsoredNote"));
    }

    /// <summary>
    /// Works for UI objects only: the cast throws for an object with a plain Transform.
    /// </summary>
    static Rect ScreenRect(GameObject go) => ((RectTransform)go.transform).GetScreenRect();

    /// <summary>
    /// The first item needs no purchase, so the play button stands where a locked item would have
    /// its unlock button and price.
    /// </summary>
    [Fact]
    public void TheShopOpensOnItsFirstItemOwnedByDefaultAndEnlarged()
    {
        using var game = OpenShop();

        Assert.True(ShopCamera.instance.currentCamera.enabled);
        Assert.True(ScrollHandler.instance.enabled);
        Assert.Equal("Dust Trail", Shop.selectedItem.name);
        Assert.Equal("Dust Trail", Screen.selectedItemText.text);
        Assert.Equal(Shop.selectedItem.originalScale * 3f, Shop.selectedItem.transform.localScale);
        Assert.True(Screen.playButton.activeSelf);
        Assert.False(Screen.unlockButton.activeSelf);
        Assert.False(Screen.selectedItemPriceText.enabled);
    }

    /// <summary>
    /// With 5 points the item costing 15 can't be paid for, yet the unlock button and the price
    /// still show: they depend on the item being locked, not on the points.
    /// </summary>
    [Fact]
    public void ASwipeSelectsTheNextItemAndAPressShrinksItBackUntilTheStripSettles()
    {
        using var game = OpenShop(points: 5);
        SwipeBy(game, 1);

        var item = Shop.selectedItem;
        Assert.Equal("Ember Trail", item.name);
        Assert.Equal(Shop.centerScreen.X, item.transform.position.X, 2);
        Assert.Equal(item.originalScale * 3f, item.transform.localScale);
        Assert.Equal("15", Screen.selectedItemPriceText.text);
        Assert.True(Screen.unlockButton.activeSelf);
        Assert.False(Screen.playButton.activeSelf);

        // Pressing and releasing at the same place moves nothing, so the same item has to shrink
        // within one frame and grow again once the strip has settled.
        game.Host.Input.Press(540f, 960f);
        game.Host.RunFrames(1, Frame);
        Assert.Equal(item.originalScale, item.transform.localScale);
        game.Host.Input.Release();
        game.Host.RunFrames(30, Frame);
        Assert.Equal(item.originalScale * 3f, item.transform.localScale);
    }

    /// <summary>
    /// Six moves of 120 pixels make 720 pixels, or 14.4 units at 50 pixels a unit. The five items
    /// span only 4 * 1.96 = 7.84 units, so the drag alone overshoots the end and the strip has to
    /// come back to the last item.
    /// </summary>
    [Fact]
    public void AFlingTowardsTheEndStopsOnTheLastItem()
    {
        using var game = OpenShop();
        game.Host.Input.Press(900f, 960f);
        game.Host.RunFrames(1, Frame);
        for (int i = 1; i <= 6; i++)
        {
            game.Host.Input.Move(900f - 120f * i, 960f);
            game.Host.RunFrames(1, Frame);
        }
        game.Host.Input.Release();
        game.Host.RunFrames(120, Frame);

        // Exactly zero, not just small: leftover scroll power would mean the strip is still
        // moving.
        Assert.Equal(0f, ScrollHandler.instance.scrollPower);
        Assert.Same(Shop.shopItems[^1], Shop.selectedItem);
        Assert.Equal(Shop.centerScreen.X, Shop.selectedItem.transform.position.X, 2);
    }

    [Fact]
    public void TooFewPointsBuyNothing()
    {
        using var game = OpenShop(points: 10);
        SwipeBy(game, 1);

        // Calls the button's handler directly, so the refusal of 10 points against a price of 15
        // is the shop's own and not a click that missed.
        Screen.onUnlockButtonClick();
        game.Host.RunFrames(1, Frame);

        Assert.False(Shop.selectedItem.unlocked);
        Assert.Equal(10, ScoreHandler.instance.specialPoints);
        Assert.Equal("10", Screen.specialPointsText.text);
        Assert.Equal("", game.Host.Prefs.GetString("BOUGHTITEMS"));
    }

    /// <summary>
    /// Buys three items, puts the last one to use, then starts a second game on the same data
    /// directory. Whatever the second game knows can only have come from what the first one stored.
    /// </summary>
    [Fact]
    public void ItemsBoughtWithPointsAndTheItemInUseAreStillThereAfterARelaunch()
    {
        var game = OpenShop(points: 200);
        string data = game.DataDirectory;
        // Each pass moves on by one item, so items 1, 2 and 3 are bought in strip order, and the
        // stored list keeps that order.
        for (int i = 0; i < 3; i++)
        {
            SwipeBy(game, 1);
            Buy(game);
            game.Host.RunFrames(1, Frame);
            Assert.True(Screen.playButton.activeSelf);
        }
        Assert.Equal("Ember Trail,Mint Trail,Violet Trail,", game.Host.Prefs.GetString("BOUGHTITEMS"));
        // 200 - 135 leaves 65, in the live store and in Prefs alike.
        Assert.Equal(200 - 15 - 40 - 80, ScoreHandler.instance.specialPoints);
        Assert.Equal(65, game.Host.Prefs.GetInt("SPECIALPOINTS"));

        game.ClickOn(Screen.playButton);
        Assert.Equal("Violet Trail", Shop.shopItemToUse.name);
        Assert.Equal("Violet Trail", game.Host.Prefs.GetString("SHOPITEMTOUSE"));
        Assert.False(Screen.gameObject.activeSelf);
        Assert.False(ShopCamera.instance.currentCamera.enabled);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        // Ended by hand, because the second game must find the folder as a closed game leaves it.
        game.Host.Dispose();

        using var again = new TestGame(dataDirectory: data);
        again.Host.LoadScene(GameScene.Name);
        again.Host.RunFrames(2, Frame);
        Assert.Equal("Violet Trail", Shop.shopItemToUse.name);
        // One item owned by default, three bought, and the fifth still locked.
        Assert.Equal(new[] { true, true, true, true, false }, Shop.shopItems.Select(i => i.unlocked));
        Assert.Equal(65, ScoreHandler.instance.specialPoints);
    }

    /// <summary>
    /// "Gold" is part of "Gold Trail", so a plain text search of the stored list would take it for
    /// bought already. The names have to be compared whole, between commas.
    /// </summary>
    [Fact]
    public void AnItemNamedInsideAnEarlierPurchaseIsStillRecordedAndPaidOnce()
    {
        using var game = OpenShop(points: 100);
        game.Host.Prefs.SetString("BOUGHTITEMS", "Gold Trail,");
        var go = new GameObject("Gold");
        go.AddComponent<SpriteRenderer>().sprite = ShopPictures.Trail("Gold", Color.white);
        var item = go.AddComponent<ShopItem>();
        item.price = 30;

        // Two calls add the name to the list just once.
        item.Buy();
        item.Buy();

        Assert.Equal("Gold Trail,Gold,", game.Host.Prefs.GetString("BOUGHTITEMS"));
        Assert.Contains("Gold", Shop.GetBoughtItemsNames());
        // Buying is offered only for locked items; a second call still pays, as the button would.
        Assert.Equal(40, ScoreHandler.instance.specialPoints);
    }

    [Fact]
    public void TheItemInUseColoursTheBallsTrail()
    {
        // 20 points cover the price of 15.
        using var game = OpenShop(points: 20);
        SwipeBy(game, 1);
        Buy(game);
        game.Host.RunFrames(1, Frame);
        game.ClickOn(Screen.playButton);
        game.Host.RunFrames(5, Frame);
        // Fetched before the run starts and used again after it, so the colour is checked on one
        // and the same trail.
        var trail = CurrentBallGraphic.instance!.trail!.GetComponent<TrailRenderer>()!;
        Assert.Equal(Shop.shopItems[1].trailColor, trail.startColor);

        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunFrames(60, TestGame.Step);

        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        // A trail needs two points before there is a line to draw.
        Assert.True(trail.positionCount >= 2);
        // The tail has the item's colour with its alpha at 0, so it fades out instead of ending
        // hard.
        Assert.Equal(Shop.shopItems[1].trailColor with { a = 0f }, trail.endColor);
    }

    /// <summary>
    /// Reaches the shop from the game over screen instead of the menu. Using an item there has to
    /// lead back to a menu from which a fresh run starts, with purchase and choice kept.
    /// </summary>
    [Fact]
    public void AfterAGameOverTheShopSellsAndItsUseButtonLeadsToARunThatPlays()
    {
        using var game = TestGame.InScene();
        // The scene is already loaded, so the stored points and the live ones are both set; either
        // alone would leave the two disagreeing.
        game.Host.Prefs.SetInt("SPECIALPOINTS", 50);
        ScoreHandler.instance.specialPoints = 50;
        game.Host.RunFrames(100, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        game.Host.RunFrames(25, TestGame.Step);
        LandingManager.instance!.Landing(7f);
        game.Host.RunFrames(40, TestGame.Step);
        // The interstitial covers the game over screen, so its ShopButton can't be clicked until
        // the card is closed.
        game.CloseInterstitial();
        game.ClickOn(GUIManager.instance.gameOverGUI.Child("ShopButton"));
        game.Host.RunFrames(30, Frame);
        SwipeBy(game, 1);
        Buy(game);
        game.Host.RunFrames(1, Frame);

        game.ClickOn(Screen.playButton);

        Assert.Equal("Ember Trail", game.Host.Prefs.GetString("SHOPITEMTOUSE"));
        Assert.Equal(35, game.Host.Prefs.GetInt("SPECIALPOINTS"));
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
        game.Host.RunFrames(30, TestGame.Step);
        Assert.Equal("Ember Trail", Shop.shopItemToUse.name);
        game.ClickOn(MainMenuGUI.instance.Child("PlayButton"));
        // Read after the new run has started, so the distance measured is that of the new ball.
        float startX = BallManager.instance!.transform.position.X;
        game.Host.RunFrames(50, TestGame.Step);
        Assert.Equal(GameState.game, NimbelGameManager.instance.gameState);
        Assert.True(BallManager.instance.transform.position.X > startX + 1f, "the new run's ball moves on");
    }
}
