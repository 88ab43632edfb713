/*
 * Opens the outfit menu in a wide, a smaller wide and a tall window, and compares the screen
 * rectangles of buttons and clip areas with the panel's. Buttons wholly outside must be invisible
 * and let the pointer through, and those wholly inside fully opaque.
 */
using TavikRide.Engine;

namespace TavikRide.Game.Tests;

public class RowWindowTests
{
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    public void InAnyWindowTheOutfitRowsShowOnlyInsideTheirPanel(int width, int height)
    {
        using var game = new TestGame(width: width, height: height);
        game.Host.LoadScene(GameScene.Name);
        game.Host.RunFrames(100, TestGame.Step);
        game.ClickOn(MainMenuGUI.instance.Child("OutfitsButton"));
        game.Host.RunFrames(30, MenusPlay.Frame);

        var menu = OutfitMenuPlay.Menu;
        var panel = ((RectTransform)menu.transform.Find("Content/Panel")!).GetScreenRect();
        int outside = 0;
        foreach (var row in menu.menus)
        {
            foreach (var button in row.GetComponentsInChildren<ButtonSelect>())
            {
                var r = ((RectTransform)button.transform).GetScreenRect();
                var group = button.GetComponent<CanvasGroup>()!;
                // A button that only touches the panel's edge counts as outside. One that crosses
                // the edge meets neither condition, so its alpha is left unchecked.
                if (r.xMin >= panel.xMax || r.xMax <= panel.xMin)
                {
                    outside++;
                    Assert.Equal(0f, group.alpha);
                    Assert.False(group.blocksRaycasts, $"{button.name} beyond the panel still takes the pointer");
                }
                else if (r.xMin >= panel.xMin && r.xMax <= panel.xMax) Assert.Equal(1f, group.alpha);
            }
        }
        // Without a button beyond the panel, the checks above would pass without testing anything.
        Assert.True(outside > 0, "the rows are long enough to reach past the panel");

        // The pictures are cut inside the panel's rim, so a button half out never spills over it.
        foreach (var graphic in menu.menus.SelectMany(r => r.GetComponentsInChildren<Graphic>(true)))
        {
            var clip = graphic.clipTo;
            Assert.True(clip != null, $"{graphic.name} is drawn uncut");
            var c = clip!.GetScreenRect();
            Assert.True(c.xMin > panel.xMin && c.xMax < panel.xMax && c.yMin > panel.yMin && c.yMax < panel.yMax, $"{graphic.name} is cut outside the panel");
        }
    }
}
