using BenchmarkDotNet.Attributes;
using TavikRide.Engine;
using TavikRide.Game;

namespace TavikRide.Bench;

/// <summary>One headless frame with the item menu open on a cash item, one with the outfit menu open on an outfit for sale, and one with the shop open; all after they have settled.</summary>
[MemoryDiagnoser]
public class MenusOpenFrameBench
{
    GameHost host = null!;
    TestGame game = null!;

    [GlobalSetup(Target = nameof(ItemMenuFrame))]
    public void SetupItemMenu()
    {
        Start();
        GameMenu.instance.ActivateSelectMenu();
        host.RunFrames(30);
        // The grounds row, resting on a ground sold for cash: its message is asked for every frame.
        GameMenu.instance.selectMenu.GetComponent<ItemSelectionMenu>()!.ActivateMenu(2);
        host.Input.TapKey(Key.Right);
        host.RunFrames(120);
    }

    [GlobalSetup(Target = nameof(OutfitMenuFrame))]
    public void SetupOutfitMenu()
    {
        Start();
        GameMenu.instance.ActivateTaviksMenu();
        host.RunFrames(30);
        // The shirts row, resting on a shirt the cash can buy: price and cash are weighed every frame.
        host.Input.TapKey(Key.Right);
        host.RunFrames(120);
    }

    [GlobalSetup(Target = nameof(ShopFrame))]
    public void SetupShop()
    {
        Start();
        GUIManager.instance.ShowShopGUI();
        host.RunFrames(120);
    }

    void Start()
    {
        game = new TestGame(newPlayer: true);
        host = game.Host;
        host.Prefs.SetInt("LIFETIMECASH", 450);
        host.LoadScene(GameScene.Name);
        host.RunFrames(300);
    }

    [Benchmark]
    public void ItemMenuFrame() => host.Frame(1f / 60f);

    [Benchmark]
    public void OutfitMenuFrame() => host.Frame(1f / 60f);

    [Benchmark]
    public void ShopFrame() => host.Frame(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => game.Dispose();
}
