/*
 * Checks the widgets of the main menu: its labels, the play, rate and like buttons, the picture
 * fitter, the pulse, the ad dialog, and a layout that keeps the emblem and buttons off the texts
 * and the rider. Most tests open the scene with TestGame.InScene, act on a singleton or a found
 * object, step the frames and read the result from the screen, the log or the preferences. Tests
 * of a single widget build it on a hidden canvas and show that only once its fields are set, so
 * that it starts fully configured. ScreenRect and RiderScreenRect supply the rectangles for the
 * overlap checks.
 */
using System.Numerics;
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class MainMenuWidgetTests
{
    [Fact]
    public void TheLabelsReadTheirCaptionsFollowedByTheCounters()
    {
        using var game = TestGame.InScene();
        game.Host.RunFrames(1, TestGame.Step);
        Assert.Equal("BEST 0", MainMenuGUI.instance.highscoreText.text);
        Assert.Equal("GAMES 0", MainMenuGUI.instance.gamesPlayedText.text);

        // With no earlier best, a score of 17 becomes the best at once; the frame below brings
        // both counters into the labels.
        ScoreHandler.instance.increaseScore(17);
        ScoreHandler.instance.incrementNumberOfGames();
        game.Host.RunFrames(1, TestGame.Step);

        Assert.Equal("BEST 17", MainMenuGUI.instance.highscoreText.text);
        Assert.Equal("GAMES 1", MainMenuGUI.instance.gamesPlayedText.text);
    }

    [Fact]
    public void ThePlayButtonDoesNothingAtAllDuringTheGate()
    {
        using var game = TestGame.InScene();
        // Ten frames are still within the gate, in which a click is ignored.
        game.Host.RunFrames(10, TestGame.Step);
        int logBefore = game.Host.Log.Count;

        MainMenuGUI.instance.OnPlayButtonClick();

        // An unchanged log shows that the click was dropped without a trace, not just that the
        // menu stayed open.
        Assert.Equal(logBefore, game.Host.Log.Count);
        Assert.True(MainMenuGUI.instance.gameObject.activeSelf);
        Assert.Equal(GameState.menu, NimbelGameManager.instance.gameState);
    }

    [Fact]
    public void TheRateButtonOpensTheStorePage()
    {
        using var game = TestGame.InScene();
        MainMenuGUI.instance.OnRateButtonClick();

        Assert.Contains(game.Host.Log, l => l.Contains("OpenURL: " + RateManager.instance.androidAppStoreUrl));
        // The toast belongs to the failing case only; when the page opens, nothing is shown.
        Assert.Null(SocialServices.Current.Toast.Shown);
    }

    [Fact]
    public void TheRateButtonSaysSoWhenNoBrowserTakesTheStorePage()
    {
        using var game = TestGame.InScene();
        // An opener that returns false stands for a system in which nothing takes the address.
        game.Host.SetUrlOpener(_ => false);
        MainMenuGUI.instance.OnRateButtonClick();
        Assert.Equal(RateManager.NoBrowserNote, SocialServices.Current.Toast.Shown);
    }

    [Theory]
    [InlineData(400, 200, 1080, 1920, AspectMode.WidthControlsHeight, 540f)]
    [InlineData(400, 200, 1081, 1920, AspectMode.WidthControlsHeight, 540f)]
    [InlineData(200, 400, 1080, 1920, AspectMode.HeightControlsWidth, 960f)]
    [InlineData(300, 300, 1080, 1920, AspectMode.HeightControlsWidth, 960f)]
    // Wider or taller than the layout: no more than half of the area the screens are laid out for.
    [InlineData(400, 200, 1920, 1080, AspectMode.WidthControlsHeight, 540f)]
    [InlineData(400, 200, 1280, 720, AspectMode.WidthControlsHeight, 540f)]
    [InlineData(200, 400, 1080, 2400, AspectMode.HeightControlsWidth, 960f)]
    public void ThePictureFitterCoversHalfTheScreenAlongThePicturesLongerSide(int spriteW, int spriteH, int screenW, int screenH, AspectMode mode, float size)
    {
        // The longer side of the picture picks the mode, and a square counts as tall. A 400 by 200
        // picture is driven by its width, 540, half of a 1080 layout width; a 200 by 400 one by
        // its height, 960, half of 1920.
        using var game = new TestGame(width: screenW, height: screenH);
        game.Host.LoadScene(GameScene.Name);
        var canvas = UiBuild.Canvas("FitterTest", 0, hidden: true).gameObject;
        // The starting size of 10 by 10 is far from either expected value, so a fitter that did
        // nothing would fail.
        var rect = UiBuild.Rect("Picture", canvas.transform, size: new(10f, 10f));
        UiBuild.Picture(rect, Sprite.Create(new Texture2D(spriteW, spriteH)));
        rect.gameObject.AddComponent<ImageScreenFitter>();
        canvas.SetActive(true);
        game.Host.RunFrames(1, TestGame.Step);

        var fitter = rect.GetComponent<AspectRatioFitter>()!;
        Assert.Equal(mode, fitter.aspectMode);
        // Only the side that drives the mode is compared; the other follows from the picture's
        // proportions.
        Assert.Equal(size, mode == AspectMode.WidthControlsHeight ? rect.sizeDelta.X : rect.sizeDelta.Y);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void AfterAReloadInAResizedWindowTheEmblemLeavesTheTitleBestAndScoreClear(int width, int height)
    {
        using var game = TestGame.InScene();
        game.Host.SetScreenSize(width, height);
        game.Tap(Key.Space);
        game.Host.RunFrames(2, TestGame.Step);

        var emblem = ScreenRect("Emblem");
        // An emblem without size would overlap nothing and pass the checks below for the wrong
        // reason.
        Assert.True(emblem.width > 0f && emblem.height > 0f, $"the emblem has no size: {emblem}");
        Assert.True(emblem.width <= width / 2f + 0.5f, $"the emblem {emblem} is wider than half the window");
        foreach (var label in new[] { "Title", "HighScoreText", "GamesPlayedText", "ScoreText" })
        {
            var r = ScreenRect(label);
            // Two rectangles overlap only if they do so both across and up; touching edges do not
            // count.
            bool overlap = r.xMin < emblem.xMax && emblem.xMin < r.xMax && r.yMin < emblem.yMax && emblem.yMin < r.yMax;
            Assert.False(overlap, $"the emblem {emblem} covers {label} {r}");
        }
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void TheMenuButtonsLeaveTavikAndHisBallInSight(int width, int height)
    {
        using var game = TestGame.InScene();
        game.Host.SetScreenSize(width, height);
        game.Tap(Key.Space);
        game.Host.RunFrames(30, TestGame.Step);

        // Taken after the resize and the frames above, because both the camera's view and the
        // rider's place decide where he appears.
        var rider = RiderScreenRect();
        foreach (var button in new[] { "PlayButton", "OutfitsButton", "ItemsButton" })
        {
            var r = ScreenRect(button);
            bool overlap = r.xMin < rider.xMax && rider.xMin < r.xMax && r.yMin < rider.yMax && rider.yMin < r.yMax;
            Assert.False(overlap, $"{button} {r} covers the rider {rider}");
        }
    }

    /// <summary>Tavik's pictures and the ball, as the main camera puts them on the screen.</summary>
    static Rect RiderScreenRect()
    {
        var cam = Camera.main!;
        var ball = GameObject.Find("BallManager")!.transform.position;
        var r = RiderSetup.BallRadius;
        // Starts from the box round the ball, one radius to each side of its centre; the loop then
        // widens it by each picture.
        var min = cam.WorldToScreenPoint(ball - new Vector3(r, r, 0f));
        var max = cam.WorldToScreenPoint(ball + new Vector3(r, r, 0f));
        foreach (var sprite in GameObject.Find("Tavik")!.GetComponentsInChildren<SpriteRenderer>())
        {
            // A renderer that is switched off or has no picture draws nothing and must not widen
            // the box.
            if (!sprite.enabled || sprite.sprite == null) continue;
            var b = sprite.bounds;
            // The smaller of each lower corner and the larger of each upper one are kept: a ball
            // from 100 to 160 and a picture from 90 to 150 give 90 to 160.
            min = Vector3.Min(min, cam.WorldToScreenPoint(b.min));
            max = Vector3.Max(max, cam.WorldToScreenPoint(b.max));
        }
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    static Rect ScreenRect(string name)
    {
        // Fails with the missing name, which a null reference further on would not tell.
        var go = GameObject.Find(name) ?? throw new InvalidOperationException($"no \"{name}\" in the scene");
        return ((RectTransform)go.transform).GetScreenRect();
    }

    [Fact]
    public void TheLikeCaptionBreathesAndTheButtonGoesForGoodOnceLiked()
    {
        using var game = TestGame.InScene();
        var like = GameObject.FindObjectOfType<LikeUsButton>()!;
        var caption = like.descriptionText.transform;
        game.Host.RunSeconds(0.2f);
        Assert.True(caption.localScale.X < 1f, "the caption shrinks");
        game.Host.RunSeconds(0.6f);
        // The caption swings between 0.9 and 1 of its size; the small allowance is for float
        // rounding at the lower end.
        Assert.True(caption.localScale.X <= 1f && caption.localScale.X >= 0.9f - 1e-5f);

        game.Host.Prefs.SetInt("FACEBOOKLIKED", 1);
        game.Host.RunFrames(1, TestGame.Step);
        Assert.False(like.gameObject.activeSelf);

        // The like is kept in the preferences, so a freshly loaded scene must come up without the
        // button too.
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(2, TestGame.Step);
        Assert.Null(GameObject.Find("LikeUsButton"));
    }

    [Fact]
    public void ACaptionThatDoesNotBreatheStillHidesWhenLiked()
    {
        using var game = TestGame.InScene();
        var canvas = UiBuild.Canvas("LikeTest", 0, hidden: true).gameObject;
        var caption = UiBuild.Label("Caption", canvas.transform, "LIKE", 40, Color.white, size: new(100f, 50f));
        var widget = canvas.AddComponent<LikeUsButton>();
        // With useText off the scale must stay at exactly 1, while the check for a like goes on.
        widget.useText = false;
        widget.descriptionText = caption;
        canvas.SetActive(true);

        game.Host.RunSeconds(0.5f);
        Assert.Equal(Vector3.One, caption.transform.localScale);

        game.Host.Prefs.SetInt("FACEBOOKLIKED", 1);
        game.Host.RunFrames(1, TestGame.Step);
        // The widget sits on the canvas object itself, so hiding its own object switches off the
        // whole canvas.
        Assert.False(canvas.activeSelf);
    }

    [Fact]
    public void LikingOpensThePageAndRecordsTheLikeTwoSecondsLater()
    {
        using var game = TestGame.InScene();
        FBLikeToUnlock.instance.LikePage();
        Assert.Contains(game.Host.Log, l => l.Contains("OpenURL: " + FBLikeToUnlock.instance.facebookURL));
        // Opening the page alone does not count as a like; it is recorded after two seconds, which
        // the 2.1 s below just pass.
        Assert.False(FBLikeToUnlock.instance.Liked());

        game.Host.RunSeconds(2.1f);
        Assert.True(FBLikeToUnlock.instance.Liked());
        // The game's clock, which counts the frames' time from the launch.
        Assert.InRange(Clock.utcNow.ToUnixTimeSeconds() - FBLikeToUnlock.instance.GetPageLikedDate(), 0, 5);
    }

    /// <summary>Once: a kick when first shown, back to rest, and no second. Looping: a new kick each time the last has settled.</summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void APulseKicksOnceOrAgainEachTimeItHasSettled(bool loop, int kicks)
    {
        using var game = TestGame.InScene();
        var canvas = UiBuild.Canvas("PulseTest", 0, hidden: true).gameObject;
        var label = UiBuild.Label("Label", canvas.transform, "BEST", 40, Color.white, size: new(100f, 50f));
        var pulse = label.gameObject.AddComponent<PulseObject>();
        pulse.loop = loop;
        pulse.pulseTime = 0.5f;
        canvas.SetActive(true);

        // A kick is counted when the scale leaves 1 after a frame at rest: the scales 1, 1.1,
        // 1.05, 1, 1.1 make two. Two kicks with no resting frame between them would count as one.
        int started = 0;
        bool resting = true;
        float largest = 1f;
        // A round of 0.5 s and one resting frame of 0.02 s takes 0.52 s, so nearly four fit into
        // the 2 s and three kicks are a sure minimum.
        for (int frame = 0; frame < 100; frame++)
        {
            game.Host.RunFrames(1, TestGame.Step);
            var scale = label.transform.localScale;
            largest = MathF.Max(largest, scale.X);
            Assert.Equal(1f, scale.Z);
            if (resting && scale != Vector3.One) started++;
            resting = scale == Vector3.One;
        }
        // 2 s of frames: a looping pulse starts anew every 0.5 s punch plus the frame it rests on.
        Assert.True(loop ? started >= kicks : started == kicks, $"{started} kicks");
        // The punch must be visible, at least 5 percent, without growing the label by more than 16
        // percent.
        Assert.InRange(largest, 1.05f, 1.16f);
        if (!loop) Assert.Equal(Vector3.One, label.transform.localScale);
    }

    [Fact]
    public void TheMenuBestScoreKicksWhenTheMenuFirstShows()
    {
        using var game = TestGame.InScene();
        var best = MainMenuGUI.instance.highscoreText.transform;
        Assert.NotNull(best.GetComponent<PulseObject>());
        // The scale is sampled on every frame, as the peak lasts only briefly and a single later
        // look could miss it.
        float largest = 0f;
        for (int i = 0; i < 30; i++)
        {
            game.Host.RunFrames(1, TestGame.Step);
            largest = MathF.Max(largest, best.localScale.X);
        }
        Assert.True(largest > 1.05f, $"the best score never grew past {largest}");
        // One more second lets the kick end; a looping pulse could be caught here away from its
        // resting size.
        game.Host.RunSeconds(1f, TestGame.Step);
        Assert.Equal(Vector3.One, best.localScale);
    }

    [Fact]
    public void TheScreensCanvasOpensTheAdDialogAndLogsItsClose()
    {
        using var game = SocialPlay.InScene();
        MainMenuGUI.instance.GetComponent<GUICanvas>()!.OnShowDialog();
        SocialPlay.Press("Dialog", "Panel/CloseButton");
        // Exactly one line, so closing the dialog must report back once and not twice.
        Assert.Equal(1, game.LogCount("Dialog Done: closed"));
    }
}
