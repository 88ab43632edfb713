/*
 * Checks the heads-up shown during a run: its label texts, the room between its parts in windows
 * of several sizes, its 60-unit shift for a loaded banner, and Escape opening and closing the
 * pause. Each test builds its own game, steps the frames by hand and then reads the live screens
 * through singletons such as InGameGUI.instance, so the scene has to be loaded first. Tests that
 * need a given window size load the scene, let 30 frames pass and press play themselves. A banner
 * is imitated by writing 1 to ISBANNERLOADED, which must happen after the heads-up has started,
 * because its start sets the key back to 0.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class HeadsUpTests
{
    [Fact]
    public void ShowsScoreSpecialPointsAndCashWithItsSign()
    {
        using var game = ScreensPlay.Running();
        // The counters are set directly and the single frame below carries them into the labels;
        // the score is left alone and so reads 0.
        ScoreHandler.instance.specialPoints = 3;
        ScoreHandler.instance.cash = 120;

        game.Host.RunFrames(1, TestGame.Step);

        var hud = InGameGUI.instance;
        Assert.Equal("0", hud.scoreText.text);
        Assert.Equal("3", hud.specialPointsText.text);
        Assert.Equal("$120", hud.cashText.text);
        // Ties the field to the object at this path in the scene, so the text checked above is the
        // label that stands in the canvas and not a detached one.
        Assert.Same(hud.cashText, GameObject.Find("GUIs")!.transform.Find("InGameGUI/CashText")!.GetComponent<Text>());
    }

    /// <summary>
    /// The score has the top row to itself, wide enough for seven digits, and nothing of the
    /// heads-up overlaps anything else of it, in a narrow window and a wide one, with the normal
    /// text and the larger one, whose seven digits still keep to the score's box.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(1080, 1920, false)]
    [InlineData(1280, 720, false)]
    [InlineData(1920, 1080, false)]
    [InlineData(540, 960, true)]
    [InlineData(1280, 720, true)]
    [InlineData(1920, 1080, true)]
    public void TheHeadsUpLabelsLeaveEachOtherRoom(int width, int height, bool largeText)
    {
        using var game = new TestGame(width: width, height: height);
        // Written before the scene loads, so that the labels are built with the setting already in
        // place.
        if (largeText) File.WriteAllText(Path.Combine(game.DataDirectory, PlayerSettings.FileName), "largeText = true\n");
        game.Host.LoadScene(GameScene.Name);
        // The play button has no effect for the first moments after the load; clicked without
        // these frames it would leave the menu open and no run would start.
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.RunFrames(2, TestGame.Step);
        var hud = InGameGUI.instance;
        // ScoreText must stay first, since parts[0] is taken as the score's box further down.
        var parts = new[] { "ScoreText", "SpecialPointsText", "SpecialPointsIcon", "CashText", "CashIcon", "RunButtons/PauseButton", "TutorialButton" }
            .Select(p => (p, rect: ((RectTransform)hud.transform.Find(p)!).GetScreenRect())).ToArray();
        // Comparing the names takes each pair once and never sets a part against itself. The
        // comparisons are strict, so rectangles that only share an edge pass.
        foreach (var (a, ra) in parts)
            foreach (var (b, rb) in parts)
                if (string.CompareOrdinal(a, b) < 0)
                    Assert.False(ra.xMin < rb.xMax && rb.xMin < ra.xMax && ra.yMin < rb.yMax && rb.yMin < ra.yMax, $"{a} overlaps {b}");
        // A digit is about 0.62 of the font's height wide.
        var score = parts[0].rect;
        // Seven digits take 7 * 0.62 = 4.34 font heights: at a font of 100 pixels the box has to
        // be at least 434 wide.
        Assert.True(score.width >= 7 * 0.62f * hud.scoreText.pixelFontSize, $"the score has room for {score.width / (0.62f * hud.scoreText.pixelFontSize):0.0} digits");
        hud.scoreText.text = "1234567";
        // The argument is the text's width in font heights, so the returned size times 4.34 is the
        // width really drawn; the check below allows half a pixel for rounding.
        float drawn = hud.scoreText.DrawnFontSize(7 * 0.62f);
        Assert.True(7 * 0.62f * drawn <= score.width + 0.5f, $"seven digits drawn at {drawn} leave the score's box of {score.width}");
        // Measured with a single digit, so that a long text's shrinking to its box does not hide
        // the larger size.
        if (largeText) Assert.True(hud.specialPointsText.DrawnFontSize(0.62f) >= 1.2f * hud.specialPointsText.pixelFontSize, "the larger text is not larger");
    }

    /// <summary>
    /// The first run's hint words come up under a banner, the heads-up lowered for it: their plate
    /// keeps a gap off every part of the heads-up, a hundredth of the window's height at least.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void TheJumpHintsPlateKeepsOffTheLoweredHeadsUp(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        // Set only now that the heads-up is running, because its start would have cleared the key;
        // the frames after it let the parts move down.
        game.Host.Prefs.SetInt("ISBANNERLOADED", 1);
        game.Host.RunFrames(5, TestGame.Step);

        var hud = InGameGUI.instance.transform;
        var plate = ((RectTransform)GameObject.FindObjectOfType<JumpHintCaption>()!.lines.transform).GetScreenRect();
        // 9.6 in a window 960 high, 7.2 at 720 and 10.8 at 1080.
        float gap = height / 100f;
        foreach (var part in new[] { "ScoreText", "SpecialPointsText", "SpecialPointsIcon", "CashText", "CashIcon", "RunButtons/PauseButton", "TutorialButton" })
        {
            var r = ((RectTransform)hud.Find(part)!).GetScreenRect();
            // Being apart in one direction is enough. Side by side the two may touch, but one
            // above the other needs the gap: at height 720, a part whose top is at 300 needs the
            // plate's bottom at 307.2 or higher.
            bool clear = r.xMax <= plate.xMin || plate.xMax <= r.xMin || r.yMax + gap <= plate.yMin || plate.yMax + gap <= r.yMin;
            Assert.True(clear, $"the hint's plate {plate} comes within {gap} of {part} {r}");
        }
    }

    /// <summary>Words over the moving world (clouds, sand, sunsets) carry an outline, dark round light words and light round dark ones, a contrast the face alone lacks.</summary>
    [Fact]
    public void TextsOverTheWorldAreOutlined()
    {
        using var game = TestGame.InMenu();
        var texts = new[]
        {
            InGameGUI.instance.scoreText, InGameGUI.instance.specialPointsText, InGameGUI.instance.cashText,
            MainMenuGUI.instance.transform.Find("LikeUsButton/Description")!.GetComponent<Text>()!,
            GUIManager.instance.gameOverGUI.highScoreText,
            GameObject.FindObjectOfType<NativeAdBillboard>()!.debugCanvas.GetComponent<Text>()!,
            MainMenuGUI.instance.highscoreText, MainMenuGUI.instance.gamesPlayedText,
            MainMenuGUI.instance.transform.Find("Title")!.GetComponent<Text>()!,
        };
        var messages = Messages.instance!;
        // The four messages keep their text on a child at FacePath, so the outline is read there
        // and not on the message itself.
        texts = [.. texts, .. new[] { messages.pointMessage, messages.skyMessage, messages.landingMessage, messages.landingNote }
            .Select(m => m.transform.Find(MessageClips.FacePath)!.GetComponent<Text>()!)];
        // Weighted brightness from 0 for black to 1 for white. White on black differs by 1 and
        // passes, while pure red on black differs by only 0.3 and fails the 0.4 limit below.
        static float Light(Color c) => 0.3f * c.r + 0.59f * c.g + 0.11f * c.b;
        foreach (var text in texts)
        {
            Assert.True(text.outlineWidth >= 3f, $"{text.name} has no outline");
            Assert.True(MathF.Abs(Light(text.color) - Light(text.outlineColor)) > 0.4f, $"{text.name}'s outline does not stand off its face");
            // Exactly opaque: a translucent outline would let the world through and lose the
            // contrast measured above.
            Assert.Equal(1f, text.outlineColor.a);
        }
    }

    [Fact]
    public void ALoadedBannerMovesTheTopElementsDownSixtyOnceAndKeepsThemThere()
    {
        using var game = ScreensPlay.Running();
        var elements = InGameGUI.instance.ObjectsToShiftForBanner;
        // With an empty array the loops below would check nothing and the test would still pass.
        Assert.NotEmpty(elements);
        var start = elements.Select(e => e.position).ToArray();

        game.Host.Prefs.SetInt("ISBANNERLOADED", 1);
        // Ten frames and not one, because a shift repeated on every frame would by now have put
        // the elements far more than 60 down.
        game.Host.RunFrames(10, TestGame.Step);

        for (int i = 0; i < elements.Length; i++) Assert.Equal(start[i] - new Vector3(0f, 60f, 0f), elements[i].position);

        // Undoing the shift takes effect within the call, so the positions are compared without
        // running another frame.
        InGameGUI.instance.ShiftUi(false);
        for (int i = 0; i < elements.Length; i++) Assert.Equal(start[i], elements[i].position);
    }

    [Fact]
    public void AfterTheWindowIsResizedTheLoweredElementsFollowTheNewLayout()
    {
        using var game = new TestGame(width: 540, height: 960);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.Prefs.SetInt("ISBANNERLOADED", 1);
        game.Host.RunFrames(5, TestGame.Step);

        // The resize comes while the banner is still loaded, so the new layout and the shift have
        // to be combined.
        game.Host.SetScreenSize(1920, 1080);
        game.Host.RunFrames(5, TestGame.Step);
        var elements = InGameGUI.instance.ObjectsToShiftForBanner;
        // The lowered places are kept first; taking the shift away then shows where the new layout
        // itself puts each element, and the two must differ by 60 downwards.
        var lowered = elements.Select(e => e.position).ToArray();
        InGameGUI.instance.ShiftUi(false);

        for (int i = 0; i < elements.Length; i++)
        {
            var expected = elements[i].position - new Vector3(0f, 60f, 0f);
            Assert.True(Vector3.Distance(expected, lowered[i]) < 0.01f, $"{elements[i].name} is at {lowered[i]}, not {expected}");
        }
        // 960 is the middle of the new width. A label still placed for the old window, 540 wide,
        // could not pass it.
        Assert.True(InGameGUI.instance.cashText.rectTransform.position.X > 960f, "the cash stays at the right");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void UnderABannerTheLinePointsStillShowBelowTheScore(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(30, TestGame.Step);
        MainMenuGUI.instance.OnPlayButtonClick();
        game.Host.Prefs.SetInt("ISBANNERLOADED", 1);
        // Triggered with no frame between it and the banner key, so the message has to end up
        // below a score that is moving down as well.
        Messages.instance!.TriggerPointMessage(4);
        game.Host.RunFrames(20, TestGame.Step);

        var score = InGameGUI.instance.scoreText.rectTransform.GetScreenRect();
        var points = Messages.instance!.pointMessage.rectTransform.GetScreenRect();
        // Y grows upwards: the top of the points may reach at most half a pixel above the bottom
        // of the score.
        Assert.True(points.yMax <= score.yMin + 0.5f, $"the score {score} covers the line points {points}");
    }

    [Fact]
    public void TheHeadsUpClearsTheBannerKeyWhenItStarts()
    {
        using var game = new TestGame();
        // Set before the load, like a value left over from an earlier session.
        game.Host.Prefs.SetInt("ISBANNERLOADED", 1);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(2, TestGame.Step);

        Assert.Equal(0, game.Host.Prefs.GetInt("ISBANNERLOADED"));
    }

    [Fact]
    public void EscapeOpensThePauseOverlayDuringARunAndClosesItAgain()
    {
        using var game = ScreensPlay.Running();
        var pause = GUIManager.instance.pauseGUI.gameObject;

        game.Tap(Key.Escape);
        Assert.True(pause.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        // The second tap has to work while the time scale is 0, so closing the overlay cannot
        // depend on game time passing.
        game.Tap(Key.Escape);
        Assert.False(pause.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void EscapeInTheMenuDoesNothing()
    {
        using var game = TestGame.InScene();
        game.Tap(Key.Escape);

        Assert.False(GUIManager.instance.pauseGUI.gameObject.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
