/*
 * Plays the item menu with its balls, worlds and grounds through simulated keys, clicks and drags,
 * then checks what it shows, unlocks, saves and puts in the scene. MenusPlay.OpenItems supplies
 * the running game; saved progress goes into its before callback, which writes the preferences
 * ahead of the scene load. StepTo moves the open row, and the checks read live objects through
 * static instances, so they see the game started last. Two tests start a second game on the first
 * one's data folder to prove what was saved.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class ItemSelectionMenuTests
{
    /// <summary>
    /// Positions in the menu's arrays of rows, counters, fill images and tab buttons; the digit key
    /// for a row is one higher.
    /// </summary>
    const int Balls = 0, Worlds = 1, Grounds = 2;

    static GameObject SelectButton => MenusPlay.Menu.selectButton.gameObject;

    /// <summary>
    /// Taps Right once per element, so it lands on the given element only when the row starts at
    /// element 0. The 45 frames (0.75 s) after each tap let the row come to rest before the next
    /// one.
    /// </summary>
    static void StepTo(TestGame game, int element)
    {
        for (int i = 0; i < element; i++)
        {
            game.Host.Input.TapKey(Key.Right);
            game.Host.RunFrames(45, MenusPlay.Frame);
        }
    }

    [Fact]
    public void TheUnlockMessageAndTheUseButtonSitBelowThePanelNotOnItsEdge()
    {
        // The row needs no saved progress here, because only the places of the message and the
        // button are compared.
        using var game = MenusPlay.OpenItems(Worlds);
        var content = MenusPlay.Menu.infoMessage.transform.parent!;
        float panelBottom = Rect(content.Find("Panel")!).yMin;
        var message = Rect(MenusPlay.Menu.infoMessage.transform);
        var use = Rect(SelectButton.transform);

        // Screen y grows upwards: below the panel means that the message's top is no higher than
        // the panel's bottom. The button is held under the message in the same way, and touching
        // edges pass.
        Assert.True(message.yMax <= panelBottom, $"the message {message} reaches over the panel's bottom at {panelBottom}");
        Assert.True(use.yMax <= message.yMin, $"the use button {use} runs into the message {message}");
    }

    static Rect Rect(Transform t) => ((RectTransform)t).GetScreenRect();

    [Fact]
    public void AFreshStartUsesTheFirstItemOfEveryRowAndCountsWhatIsUnlocked()
    {
        using var game = MenusPlay.OpenItems(Balls);
        var gfx = WorldGraphicsManager.instance!;
        var menu = MenusPlay.Menu;

        Assert.Same(BallObjects.Beach, gfx.currentBallObject);
        Assert.Same(WorldBackgrounds.Oasis, gfx.currentWorldObject);
        Assert.Equal("Ground_GoldenSand", gfx.currentGround!.name);
        // With nothing saved, one item per row counts as unlocked, out of three balls, two worlds
        // and three grounds. The fill image shows the same share, 1/3 for the balls, compared to
        // four decimals.
        Assert.Equal(new[] { "(1/3)", "(1/2)", "(1/3)" }, menu.infoTextButtons.Select(t => t.text));
        Assert.Equal(1f / 3f, menu.fillImageButtons[0].fillAmount, 4);
        Assert.True(MenusPlay.Row.buttonsList[0].isSelected);
        Assert.True(SelectButton.activeSelf);
        Assert.Equal("Use", SelectButton.transform.Find("Text")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void ALockedBallShowsItsGoalAndOffersNoSelectButton()
    {
        // Three points of the 25 needed leave the third ball locked, and the message shows the
        // same progress as (3/25).
        using var game = MenusPlay.OpenItems(Balls, before: prefs => prefs.SetInt("SPECIALPOINTS", 3));

        StepTo(game, 2);

        var button = MenusPlay.Row.buttonsList[2];
        Assert.False(button.isUnlocked);
        Assert.True(button.lockImage.activeSelf);
        Assert.Equal("Land 25 times correctly to unlock (3/25)", MenusPlay.Menu.infoMessage.text);
        Assert.False(SelectButton.activeSelf);

        // The button is hidden, so SetItem is called directly: the menu itself must refuse a
        // locked ball, not just withhold the button.
        MenusPlay.Menu.SetItem(true);
        Assert.Same(BallObjects.Beach, WorldGraphicsManager.instance!.currentBallObject);
    }

    [Fact]
    public void ChoosingAnUnlockedBallPutsItInTheWorldAndKeepsItAfterARelaunch()
    {
        // The first host closes without removing its data folder; the relaunch's fixture removes it.
        var game = MenusPlay.OpenItems(Balls, before: prefs => prefs.SetInt("NUMBEROFGAMES", 5));
        string data = game.DataDirectory;
        {
            // Five games played meet the goal of five exactly, so this also checks that reaching
            // the number is enough to unlock.
            StepTo(game, 1);
            Assert.Equal("Play 5 times to unlock (5/5)", MenusPlay.Menu.infoMessage.text);
            Assert.True(SelectButton.activeSelf);

            game.ClickOn(SelectButton);
            game.Host.RunFrames(2, MenusPlay.Frame);

            // One choice has to reach four places that must agree: the current ball object, the
            // ball in the scene, the row's selection marks and the saved index.
            Assert.Same(BallObjects.Melon, WorldGraphicsManager.instance!.currentBallObject);
            Assert.Equal("Ball_Melon", WorldGraphicsManager.instance.scene_ball!.name);
            Assert.True(MenusPlay.Row.buttonsList[1].isSelected);
            Assert.False(MenusPlay.Row.buttonsList[0].isSelected);
            Assert.Equal(1, game.Host.Prefs.GetInt("SELECTEDBALL"));
            game.Host.Dispose();
        }

        using var again = new TestGame(dataDirectory: data);
        // The menu is not opened in this second run, so the melon can only come from the index
        // saved by the first.
        again.Host.LoadScene(GameScene.Name);
        again.Host.RunFrames(2, MenusPlay.Frame);
        Assert.Equal("Ball_Melon", WorldGraphicsManager.instance!.scene_ball!.name);
    }

    [Fact]
    public void AnAffordableGroundIsBoughtWithCashAndUsedAtOnceAndStaysOwned()
    {
        // 450 in cash covers the price of 300 and leaves 150, the figure expected in the score
        // handler, in the preferences and after the relaunch.
        var game = MenusPlay.OpenItems(Grounds, before: prefs => prefs.SetInt("LIFETIMECASH", 450));
        string data = game.DataDirectory;
        {
            StepTo(game, 1);
            // The text component is fetched once and read again after the purchase, so the same
            // label has to change from Purchase to Use.
            var label = SelectButton.transform.Find("Text")!.GetComponent<Text>()!;
            Assert.Equal("You wanna drop 300 on this?", MenusPlay.Menu.infoMessage.text);
            Assert.Equal("Purchase", label.text);

            game.ClickOn(SelectButton);
            game.Host.RunFrames(2, MenusPlay.Frame);

            Assert.Equal(150, ScoreHandler.instance.cash);
            Assert.Equal(150, game.Host.Prefs.GetInt("LIFETIMECASH"));
            Assert.Contains("Ground_RedCanyon", game.Host.Prefs.GetString("UNLOCKEDOUTFITS"));
            Assert.Equal("Ground_RedCanyon", WorldGraphicsManager.instance!.currentGround!.name);
            // Once owned, the ground needs no price or goal, so the message is empty and the
            // counter rises from (1/3) to (2/3).
            Assert.Equal("", MenusPlay.Menu.infoMessage.text);
            Assert.Equal("Use", label.text);
            Assert.Equal("(2/3)", MenusPlay.Menu.infoTextButtons[Grounds].text);
            game.Host.Dispose();
        }

        // No before callback is passed, so cash, ownership and the chosen ground come from what
        // the first run stored.
        using var again = MenusPlay.OpenItems(Grounds, data);
        Assert.Equal("Ground_RedCanyon", WorldGraphicsManager.instance!.currentGround!.name);
        Assert.True(MenusPlay.Row.buttonsList[1].isUnlocked);
        Assert.Equal(150, ScoreHandler.instance.cash);
    }

    [Fact]
    public void ACashItemBeyondThePurseNamesItsPriceAndCannotBeBought()
    {
        // One bill short of the price of 300, the closest amount that must still be refused.
        using var game = MenusPlay.OpenItems(Grounds, before: prefs => prefs.SetInt("LIFETIMECASH", 299));
        StepTo(game, 1);

        Assert.Equal("You too broke! This costs 300 bills", MenusPlay.Menu.infoMessage.text);
        Assert.False(SelectButton.activeSelf);
        // Calling SetItem past the hidden button must neither take cash nor change the ground.
        MenusPlay.Menu.SetItem(true);
        Assert.Equal(299, ScoreHandler.instance.cash);
        Assert.Equal("Ground_GoldenSand", WorldGraphicsManager.instance!.currentGround!.name);
    }

    [Fact]
    public void AWorldUnlockedByTheBestScoreIsChosenAndAppliedInTheMenu()
    {
        using var game = MenusPlay.OpenItems(Worlds, before: prefs => prefs.SetInt("HIGHSCORE", 100));
        StepTo(game, 1);
        // The goal stays on show after it is met: a best score of 100 is above 50, yet the message
        // still names the condition.
        Assert.Equal("Get more than 50 points in a game to unlock", MenusPlay.Menu.infoMessage.text);

        game.ClickOn(SelectButton);
        game.Host.RunFrames(2, MenusPlay.Frame);

        Assert.Equal("World_Moonlit", WorldGraphicsManager.instance!.scene_world!.name);
        Assert.Equal(1, game.Host.Prefs.GetInt("SELECTEDWORLD"));
    }

    [Fact]
    public void ASavedIndexTheRowNoLongerHasFallsBackToItsFirstItem()
    {
        // The row has indexes 0 to 2, so 9 points at nothing. Both the ball in use and the stored
        // number must return to the first item.
        using var game = MenusPlay.OpenItems(Balls, before: prefs => prefs.SetInt("SELECTEDBALL", 9));
        Assert.Same(BallObjects.Beach, WorldGraphicsManager.instance!.currentBallObject);
        Assert.Equal(0, game.Host.Prefs.GetInt("SELECTEDBALL"));
    }

    [Fact]
    public void TheDigitKeysSwitchTabsAndAHeldThreeKeepsTheGroundsOnShow()
    {
        using var game = MenusPlay.OpenItems(Balls);
        var menu = MenusPlay.Menu;

        game.Host.Input.TapKey(Key.Alpha2);
        game.Host.RunFrames(1, MenusPlay.Frame);
        Assert.Same(menu.menus[Worlds], menu.currentMenu);
        Assert.True(menu.menus[Worlds].gameObject.activeSelf);
        Assert.False(menu.menus[Balls].gameObject.activeSelf);
        Assert.Equal(1.2f, menu.navigationButtons[Worlds].transform.localScale.X);
        Assert.Equal(1f, menu.navigationButtons[Balls].transform.localScale.X);

        // PressKey leaves the key down, unlike TapKey. The tab click then asks for the balls, but
        // the next frame sees 3 still held and the grounds are current again.
        game.Host.Input.PressKey(Key.Alpha3);
        game.Host.RunFrames(1, MenusPlay.Frame);
        menu.navigationButtons[Balls].onClick.Invoke();
        game.Host.RunFrames(1, MenusPlay.Frame);
        Assert.Same(menu.menus[Grounds], menu.currentMenu);
    }

    [Fact]
    public void DraggingOffTheRestPositionFadesTheMessageAndTheButtonOutInAFifthOfASecond()
    {
        using var game = MenusPlay.OpenItems(Balls);
        var menu = MenusPlay.Menu;
        Assert.True(menu.infoMessageActive);
        Assert.True(menu.setButtonActive);
        float shown = menu.currentSetButtonColor.a;

        // Five steps of 10 pixels make 50, past the scroller's threshold of 21.6, and the finger
        // stays down so the row cannot snap back.
        game.Drag(-10f, 5);
        // The row left its rest position at the end of the last frame; the menu sees it in the next.
        game.Host.RunFrames(1, MenusPlay.Frame);

        Assert.False(menu.setButtonActive);
        Assert.False(menu.selectButton.interactable);
        // Six frames after the menu noticed, 0.1 s have passed and the fade is half done, so some
        // alpha must be left. Eight more make 14 frames, about 0.23 s, beyond the 0.2 s fade.
        game.Host.RunFrames(5, MenusPlay.Frame);
        Assert.InRange(menu.selectButton.GetComponent<Image>()!.color.a, 0.01f, shown);
        game.Host.RunFrames(8, MenusPlay.Frame);
        Assert.Equal(0f, menu.selectButton.GetComponent<Image>()!.color.a);
        Assert.Equal(0f, menu.infoMessage.color.a);

        // Lift also runs 60 frames, enough for the row to snap to an element and for the button to
        // return to its first alpha.
        game.Lift();
        Assert.True(menu.setButtonActive);
        Assert.Equal(shown, menu.selectButton.GetComponent<Image>()!.color.a);
    }
}
