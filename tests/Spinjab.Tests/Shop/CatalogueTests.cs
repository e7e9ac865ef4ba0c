/*
 * Checks the knife catalogue that the shop builds when a scene starts: the tiles, their pages and
 * groups, their locks and the equipped knife. A tile's index ties everything together, as it is
 * the position in the knife list, the number in the Knife_Unlock key and the value stored as the
 * selected knife. The tests write such keys before the start, then read the shop through its
 * static instance, without opening it.
 */
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;
using Spinjab.Shop;
using Spinjab.State;
using Spinjab.Tests.Gameplay;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Shop;

public class CatalogueTests
{
    [Fact]
    public void The_shop_builds_114_tiles_six_to_a_page_in_catalogue_order_and_sorts_them_into_six_groups()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        var shop = Knife_Shope_Home.instance!;
        Assert.Equal(114, shop.shop_KnifeLst.Count);
        Assert.Equal(19, shop.allParentofShopItemList.Count);
        // 19 pages of 6 tiles make up the 114.
        Assert.All(shop.allParentofShopItemList, page => Assert.Equal(6, page.Children.Count));
        Assert.Equal(Enumerable.Range(0, 114).Select(i => i.ToString()), shop.shop_Items_List.Select(t => t.Name));
        Assert.Equal(Enumerable.Range(0, 114), shop.shop_Items_List.Select(t => t.I_ndex));
        // Tile 78 sits on page 78 / 6 = 13, counting pages from 0.
        Assert.Same(shop.allParentofShopItemList[13], shop.shop_Items_List[78].GameObject.Parent);
        Assert.All(shop.shop_Items_List, t => Assert.Same(shop.shop_KnifeLst[t.I_ndex], t.knifeRef));
        Assert.Same(shop.shop_KnifeLst[5].GameObject.GetComponent<SpriteRenderer>()!.Picture, shop.shop_Items_List[5].knife_Image!.Picture);
        // The groups follow one another in the catalogue, 24 + 5 × 18 = 114, so they begin at
        // tiles 0, 24, 42, 60, 78 and 96.
        Assert.Equal([24, 18, 18, 18, 18, 18],
            new[] { shop.Shop_Item_1, shop.Shop_Item_2, shop.Shop_Item_3, shop.WatchVs_UnlockKnife, shop.BossesDefted_UnlockKnife, shop.Challges_UnlockKnife }.Select(g => g.Count));
        Assert.Equal(78, shop.BossesDefted_UnlockKnife[0].I_ndex);
        Assert.Equal(96, shop.Challges_UnlockKnife[0].I_ndex);
        Assert.False(shop.shopUIParent!.ActiveSelf);
    }

    [Fact]
    public void Lock_covers_follow_the_stored_keys_and_the_starting_knife_is_never_locked()
    {
        using var game = GameTestHost.Start(prepare: store =>
        {
            // A stored 0 would lock any other knife; tile 0 must read as unlocked all the same.
            store.SetInt("Knife_Unlock0", 0);
            store.SetInt("Knife_Unlock3", 1);
        });
        game.Frames();
        var tiles = Knife_Shope_Home.instance!.shop_Items_List;
        Assert.Equal(1, tiles[0].Knife_Unlock);
        Assert.False(tiles[0].back_Image!.GameObject.ActiveSelf);
        Assert.False(tiles[3].back_Image!.GameObject.ActiveSelf);
        // Tile 4 has no key in the store, which counts as locked.
        Assert.True(tiles[4].back_Image!.GameObject.ActiveSelf);
        Assert.Equal(Color.White, tiles[4].back_Image!.Color);

        // Setting the property writes the key at once, without a frame or a save call.
        tiles[4].Knife_Unlock = 1;
        Assert.Equal(1, game.Store.GetInt("Knife_Unlock4", 0));
    }

    [Fact]
    public void Locked_and_unlocked_tiles_of_a_group_are_found_in_order()
    {
        using var game = GameTestHost.Start(prepare: store => store.SetInt("Knife_Unlock2", 1));
        game.Frames();
        var shop = Knife_Shope_Home.instance!;
        // Tile 0 is listed beside the stored tile 2 because the starting knife is always unlocked,
        // which leaves 24 - 2 = 22 locked.
        Assert.Equal([0, 2], shop.FindLockItems(shop.Shop_Item_1, true).Select(t => t.I_ndex));
        var locked = shop.FindLockItems(shop.Shop_Item_1, false);
        Assert.Equal(22, locked.Count);
        Assert.DoesNotContain(locked, t => t.I_ndex is 0 or 2);
    }

    [Fact]
    public void The_stored_knife_is_the_one_thrown_from_the_first_frame_on()
    {
        using var game = GameTestHost.Start(SpinjabGame.PlayScene, prepare: store => store.SetInt("Selected_knife_index_gm", 7));
        game.Frames(2);
        var shop = Knife_Shope_Home.instance!;
        Assert.Same(shop.shop_KnifeLst[7], GameManager.Selected_Knife_Prefab);
        // An index equal to the number of knives means that no tile is selected, as here where the
        // shop has not been opened.
        Assert.Equal(shop.shop_KnifeLst.Count, shop.currentSelecedIndex);
        // The first knife is not in hand when the scene starts, so the test waits up to a second
        // for it.
        game.Until(() => Game_Play_Manager.Instance!.curent__Knife_Selected is not null, 1, "the first knife");
        var fed = Game_Play_Manager.Instance!.curent__Knife_Selected!;
        // The thrown knife is a separate object, so it is matched to the chosen one by its
        // picture.
        Assert.Same(shop.shop_KnifeLst[7].GameObject.GetComponent<SpriteRenderer>()!.Picture, fed.Sprite.Picture);
    }

    [Fact]
    public void A_boss_reward_for_a_knife_already_unlocked_stores_it_again_equips_it_and_plays_the_sound()
    {
        using var play = PlayDriver.Start(prepare: store => store.SetInt("Knife_Unlock80", 1));
        // Knife 80 belongs to the boss group, tiles 78 to 95.
        play.Manager.current_Boss_knife = 80;
        Knife_Shope_Home.instance!.Unlock_Knife_By_BossDefeated();
        Assert.Equal(1, play.Game.Store.GetInt("Knife_Unlock80", 0));
        Assert.Equal(80, GameManager.Selected_knife_index_gm);
        Assert.Same(Knife_Shope_Home.instance.shop_KnifeLst[80], GameManager.Selected_Knife_Prefab);
        Assert.Contains(play.Game.Audio.Played, p => p.Clip == Spinjab.Content.SoundBank.Shared.Unlock);
    }
}
