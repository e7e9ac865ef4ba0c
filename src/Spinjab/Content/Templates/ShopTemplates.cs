using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Content.Scenes;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Shop;

namespace Spinjab.Content.Templates;

/// <summary>
/// The knife shop on the persistent root: the catalogue, the tile template and the shop's panel with its nineteen page
/// containers. The panel stays hidden; the shop's own view (paging, the action button's work) builds on it.
/// </summary>
internal static class ShopTemplates
{
    public const int PageCount = 19;

    public static void AddShop(GameObject root, GameArt art, SoundBank sounds)
    {
        var panel = UiKit.Canvas("Shop", sortOrder: 500);
        panel.SetParent(root);
        panel.SetActive(false);
        var pages = UiKit.Fill(panel, "shop_Page_ScrollContent");
        var containers = new List<GameObject>(PageCount);
        for (var page = 0; page < PageCount; page++)
            containers.Add(UiKit.Fill(pages, $"Page {page}"));
        var action = UiKit.Box(panel, "unlock_Button", UiKit.Bottom, new Vector2(0f, -110f), new Vector2(300f, 92f));
        UiKit.Button(action, art.GreenButton);
        var caption = UiKit.Text(UiKit.Fill(action, "Unlock_Button_txt"), "Play", 40f, Color.White);

        root.AddComponent(new Knife_Shope_Home
        {
            shopUIParent = panel,
            shop_Page_ScrollContent = pages,
            unlock_Button = action,
            Unlock_Button_txt = caption,
            shop_KnifeLst = KnifeTemplates.Catalogue(art, sounds),
            onUnlocksfx = sounds.Unlock,
            knifeShopItemPrefab = Tile(art),
            allParentofShopItemList = containers,
        });
    }

    private static GameObject Tile(GameArt art)
    {
        var tile = new GameObject("Shop Item");
        tile.AddComponent(new RectTransform { SizeDelta = PlayArtSizes.ShopTile });
        tile.AddComponent(new Image { Picture = art.ShopTile });
        var knife = UiKit.Box(tile, "knife_Image", UiKit.Middle, Vector2.Zero, new Vector2(40f, 130f));
        var knifeImage = UiKit.Picture(knife, art.Knives[0]);
        var select = UiKit.Fill(tile, "select_Iamge");
        UiKit.Fill(select, Palette.Gold.WithAlpha(0.35f), cornerRadius: 18f);
        select.SetActive(false);
        var cover = UiKit.Fill(tile, "back_Image");
        var coverImage = cover.AddComponent(new Image { Picture = art.ShopTile });
        tile.AddComponent(new Shope_Item { knife_Image = knifeImage, select_Iamge = select, back_Image = coverImage });
        return tile;
    }
}
