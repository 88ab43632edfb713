using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class MenuScrollerTests
{
    const int Balls = 0;
    const float Gain = 400f / 1080f;

    [Theory]
    // A finger that stays inside 2 % of the width (21.6 px) moves nothing.
    [InlineData(2f, 10, 0f)]
    // Past the threshold the row follows at 400 units per screen width; the steps taken before it count for nothing.
    [InlineData(-5f, 20, -(100f - 25f) * Gain)]
    [InlineData(-10f, 10, -(100f - 30f) * Gain)]
    // The ends hold the row 100 units past the first element and past the last one (-450).
    [InlineData(20f, 60, 100f)]
    [InlineData(-40f, 60, -550f)]
    public void TheRowFollowsTheFingerPastTheThresholdWithItsGainAndElasticEnds(float dxPerFrame, int frames, float expectedX)
    {
        using var game = MenusPlay.OpenItems(Balls);

        game.Drag(dxPerFrame, frames);

        Assert.Equal(expectedX, MenusPlay.RowX, 2);
    }

    [Theory]
    // A flick's strength decides how many elements the row moves on: under 1 none, 1 to 5 one, above 5 two, above 15 four.
    [InlineData(2f, 8, 0, 0, 0)]
    [InlineData(-10f, 8, 0, 0, 1)]
    [InlineData(-30f, 8, 0, 0, 2)]
    // Four elements from element 1 aim past the last one: the row stops on it.
    [InlineData(-80f, 8, 0, 0, 2)]
    // A finger that stops before letting go lets the strength die away: the row settles where it is.
    [InlineData(-30f, 8, 12, 0, 0)]
    // Turning back resets the strength at the first frame against it.
    [InlineData(-30f, 8, 0, 6, 0)]
    // Pulled past element 0 and let go, the row eases back and rests on element 0 itself.
    [InlineData(30f, 8, 0, 0, 0)]
    public void AReleaseFlingsAndSnapsOntoAnElement(float dxPerFrame, int frames, int stillFrames, float reverse, int expectedElement)
    {
        using var game = MenusPlay.OpenItems(Balls);
        game.Drag(dxPerFrame, frames);
        var input = game.Host.Input;
        float x = 540f + dxPerFrame * frames;
        game.Host.RunFrames(stillFrames, MenusPlay.Frame);
        if (reverse != 0f)
        {
            input.Move(x + reverse, MenusPlay.RowY);
            game.Host.RunFrames(1, MenusPlay.Frame);
            Assert.Equal(0f, MenusPlay.Row.menuScroller.flingStrength);
        }

        game.Lift(120);

        Assert.Equal(-225f * expectedElement, MenusPlay.RowX);
        Assert.Equal(expectedElement, MenusPlay.Row.menuScroller.nearestElement);
        Assert.True(MenusPlay.Row.menuScroller.isOnItemElement);
    }

    [Fact]
    public void TheSnapReachesItsTargetInAboutHalfASecondAndHoldsItThere()
    {
        using var game = MenusPlay.OpenItems(Balls);
        game.Drag(-10f, 8);
        game.Host.Input.Release();

        game.Host.RunFrames(20, MenusPlay.Frame);
        Assert.NotEqual(-225f, MenusPlay.RowX);
        game.Host.RunFrames(20, MenusPlay.Frame);
        Assert.Equal(-225f, MenusPlay.RowX);
        game.Host.RunFrames(200, MenusPlay.Frame);
        Assert.Equal(-225f, MenusPlay.RowX);
    }

    [Fact]
    public void APressInTheTopQuarterDragsNothingButItsReleaseSnapsToTheNearestElement()
    {
        using var game = MenusPlay.OpenItems(Balls);
        MenusPlay.SetRowX(-200f);
        game.Host.RunFrames(1, MenusPlay.Frame);

        game.Host.Input.Press(540f, 1700f);
        game.Host.RunFrames(1, MenusPlay.Frame);
        game.Host.Input.Move(100f, 1700f);
        game.Host.RunFrames(5, MenusPlay.Frame);
        Assert.Equal(-200f, MenusPlay.RowX);

        game.Lift();
        Assert.Equal(-225f, MenusPlay.RowX);
    }

    [Theory]
    [InlineData(-450f, 2, true)]
    [InlineData(-449f, 2, false)]
    [InlineData(-337.5f, 2, false)]
    [InlineData(-112.5f, 0, false)]
    public void TheNearestElementRoundsHalvesToEvenAndTheExactTestIsExact(float x, int nearest, bool onElement)
    {
        using var game = MenusPlay.OpenItems(Balls);
        MenusPlay.SetRowX(x);
        game.Host.RunFrames(1, MenusPlay.Frame);
        // The exact test reads the element found in the frame before.
        MenusPlay.SetRowX(x);
        game.Host.RunFrames(1, MenusPlay.Frame);

        Assert.Equal(nearest, MenusPlay.Row.menuScroller.nearestElement);
        Assert.Equal(onElement, MenusPlay.Row.menuScroller.isOnItemElement);
    }

    [Theory]
    [InlineData(Key.Right, 0f, new[] { 1, 2, 2 })]
    [InlineData(Key.None, -1f, new[] { 1, 2, 2 })]
    [InlineData(Key.None, 1f, new[] { 0, 0, 0 })]
    public void TheWheelAndTheArrowKeysStepOneElementAndStopAtTheEnds(Key key, float notches, int[] elements)
    {
        using var game = MenusPlay.OpenItems(Balls);
        foreach (int expected in elements)
        {
            if (key != Key.None) game.Host.Input.TapKey(key);
            if (notches != 0f) game.Host.Input.Scroll(notches);
            game.Host.RunFrames(60, MenusPlay.Frame);
            Assert.Equal(-225f * expected, MenusPlay.RowX);
        }
        game.Host.Input.TapKey(Key.Left);
        game.Host.RunFrames(60, MenusPlay.Frame);
        Assert.Equal(-225f * Math.Max(0, elements[^1] - 1), MenusPlay.RowX);
    }

    /// <summary>The click on BACK presses in the drag zone and lets go after the row is hidden: reopened, the row still answers the keys and the wheel.</summary>
    [Theory]
    [InlineData("ItemsButton", true)]
    [InlineData("ItemsButton", false)]
    [InlineData("OutfitsButton", true)]
    [InlineData("OutfitsButton", false)]
    public void AfterBackTheReopenedRowStillStepsByKeyAndWheel(string opener, bool byKey)
    {
        using var game = new TestGame();
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        var menu = opener == "ItemsButton" ? GameMenu.instance.selectMenu : GameMenu.instance.tavMenu;
        for (int visit = 0; visit < 2; visit++)
        {
            game.ClickOn(MainMenuGUI.instance.Child(opener));
            game.Host.RunFrames(30, MenusPlay.Frame);
            var row = menu.GetComponent<SelectionMenu>()!.currentMenu;
            float before = ((RectTransform)row.transform).anchoredPosition.X;
            // Away from the end the row rests at: a row may hold only two items.
            bool onwards = before == 0f;

            if (byKey) game.Host.Input.TapKey(onwards ? Key.Right : Key.Left);
            else game.Host.Input.Scroll(onwards ? -1f : 1f);
            game.Host.RunFrames(60, MenusPlay.Frame);
            float expected = before + (onwards ? -225f : 225f);
            Assert.True(((RectTransform)row.transform).anchoredPosition.X == expected, $"visit {visit + 1}: the row stays at {before}");

            game.ClickOn(menu.transform.Find("Content/BackButton")!.gameObject);
            game.Host.RunFrames(30, MenusPlay.Frame);
            Assert.False(menu.activeSelf);
        }
    }

    [Fact]
    public void WithoutElasticTheRowStopsAtItsEndsAndARowWithoutElementsSaysSo()
    {
        using var game = TestGame.InScene();
        var canvas = UiBuild.Canvas("TestCanvas", 0, hidden: true).gameObject;
        var row = UiBuild.Rect("Row", canvas.transform, size: new System.Numerics.Vector2(200f, 200f));
        var stiff = row.gameObject.AddComponent<MenuScroller>();
        stiff.isElasticScroll = false;
        stiff.SetScrollSize(225f, 3);
        var bare = UiBuild.Rect("Bare", canvas.transform, size: new System.Numerics.Vector2(200f, 200f));
        bare.gameObject.AddComponent<MenuScroller>();
        canvas.SetActive(true);

        game.Host.Input.Press(540f, 900f);
        game.Host.RunFrames(1, MenusPlay.Frame);
        for (int i = 1; i <= 30; i++)
        {
            game.Host.Input.Move(540f + 30f * i, 900f);
            game.Host.RunFrames(1, MenusPlay.Frame);
        }

        Assert.Equal(0f, stiff.ElasticOffset);
        Assert.Equal(0f, row.anchoredPosition.X);
        Assert.Equal(1, game.Host.Log.Count(l => l.Contains("Remember to use the void set scroll size if you want to stop at element")));
    }
}
