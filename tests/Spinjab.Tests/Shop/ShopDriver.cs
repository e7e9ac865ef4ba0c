using Spinjab.Engine.Input;
using Spinjab.Engine.Storage;
using Spinjab.Shop;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Shop;

/// <summary>The shop opened over the home screen on the game test host, as the home screen's shop button opens it, with
/// the moves a shop test needs: bring a page into view, press a key, read the action button.</summary>
internal sealed class ShopDriver : IDisposable
{
    private ShopDriver(GameTestHost game)
    {
        Game = game;
    }

    public GameTestHost Game { get; }

    public Knife_Shope_Home Shop => Knife_Shope_Home.instance!;

    public Swiper_Script Swiper => Shop.pageSwiper!;

    public string Caption => Shop.Unlock_Button_txt!.Text;

    public bool ActionButtonShown => Shop.unlock_Button!.ActiveInHierarchy;

    public Shope_Item Tile(int index) => Shop.shop_Items_List[index];

    public static ShopDriver Open(Action<PreferenceStore>? prepare = null, string? adUnits = null)
    {
        var game = GameTestHost.Start(prepare: prepare, adUnits: adUnits);
        game.Frames();
        Knife_Shope_Home.instance!.show_Shop();
        game.WaitForPanels();
        return new ShopDriver(game);
    }

    /// <summary>Brings <paramref name="page"/> into view as a drag that ends on it would, and lets the view settle.</summary>
    public void GoToPage(int page)
    {
        Swiper.scroll_position = page / 18f;
        Game.Seconds(1.5);
    }

    public void PressKey(Key key)
    {
        Game.Input.Enqueue(InputEventType.KeyDown, key: key);
        Game.Input.Enqueue(InputEventType.KeyUp, key: key);
        Game.Frames();
    }

    public void Dispose() => Game.Dispose();
}
