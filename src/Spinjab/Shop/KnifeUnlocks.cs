using Spinjab.Ads;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Shop;

/// <summary>
/// The rules of owning knives: which page group each knife belongs to, what each way of unlocking one costs and gives,
/// and the knife in hand. A price and the knife it pays for always reach the store in one commit, so a process killed
/// between the two writes never keeps the lower balance without the knife.
/// </summary>
internal sealed class KnifeUnlocks(Knife_Shope_Home shop, ShopView view)
{
    public const float ToastSeconds = 1.5f;

    /// <summary>Puts every tile into the page group that says how its knife is unlocked.</summary>
    public void SortIntoGroups()
    {
        // In the order of the page groups.
        List<Shope_Item>[] lists = [shop.Shop_Item_1, shop.Shop_Item_2, shop.Shop_Item_3, shop.WatchVs_UnlockKnife, shop.BossesDefted_UnlockKnife, shop.Challges_UnlockKnife];
        var tiles = shop.shop_Items_List;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (ShopPageGroup.IndexOfTile(i) is { } group)
                lists[group].Add(tiles[i]);
        }
    }

    /// <summary>What the action button does comes from the selected knife itself, so a knife is never bought at another
    /// page's price, won knives are never bought, and a knife that is already the player's is never charged again.</summary>
    public void ActOnSelected()
    {
        if (view.SelectedTile is not { } tile)
            return;
        var offer = KnifeOffer.For(tile);
        switch (offer.Kind)
        {
            case KnifeOfferKind.Play:
                view.Hide();
                GameManager.Selected_knife_index_gm = shop.currentSelecedIndex;
                break;
            case KnifeOfferKind.WatchVideo:
                Admob_Control.Instance!.ShowRewardedAd(Knife_Shope_Home.UnlockKnifeRewardAction);
                break;
            // One purchase at a time: the random unlock charges at its end for what it drew.
            case KnifeOfferKind.Buy when !shop.unlocking_Radom:
                Buy(tile, offer.Price);
                break;
        }
    }

    /// <summary>As every way of equipping a knife unlocks it first, this only ever says why not.</summary>
    public void BuyEquipped()
    {
        if (shop.unlocking_Radom)
            return;
        if (GameManager.Apple < shop.UnlockAmt)
        {
            Refuse(Knife_Shope_Home.ShortOfShellsForEquippedToast);
            return;
        }
        var equipped = view.EquippedTile;
        if (equipped.Knife_Unlock == 1)
        {
            Refuse(Knife_Shope_Home.AlreadyUnlockedToast);
            return;
        }
        BuyAndEquip(equipped, shop.UnlockAmt);
        PlayUnlockSound();
    }

    /// <summary>Only a knife of the video pages is ever unlocked by an advert.</summary>
    public void GrantWatchedVideo()
    {
        if (view.SelectedTile is { } tile && KnifeOffer.For(tile).Kind == KnifeOfferKind.WatchVideo)
            UnlockInPlace(tile);
    }

    /// <summary>An advert that grants as many shells as a knife of the page in view costs.</summary>
    public void OfferShellsForVideo()
    {
        if (!ShopPrice.TryRead(Knife_Shope_Home.instance!.currentPrise, shop.World.Log, out var price))
            return;
        var action = price switch
        {
            100 => "ShopAds_1",
            250 => "ShopAds_2",
            500 => "ShopAds_3",
            _ => null,
        };
        if (action is not null)
            Admob_Control.Instance!.ShowRewardedAd(action);
    }

    public void GrantBossKnife() => UnlockEquipAndSound(shop.shop_Items_List[Game_Play_Manager.Instance!.current_Boss_knife]);

    /// <summary>The challenge knife that "ChallengeWin_Cnt" points at.</summary>
    public void GrantChallengeKnife()
    {
        var rewards = shop.Challges_UnlockKnife;
        UnlockEquipAndSound(rewards[Math.Min(GameManager.ChallengeWin_Cnt, rewards.Count - 1)]);
    }

    public void UnlockEquipAndSound(Shope_Item tile)
    {
        UnlockAndEquip(tile);
        PlayUnlockSound();
    }

    /// <summary>The knives the random unlock at <paramref name="price"/> draws from: the shell group of that price.</summary>
    public List<Shope_Item>? RandomPoolAt(int price) => price switch
    {
        500 => shop.Shop_Item_3,
        250 => shop.Shop_Item_2,
        100 => shop.Shop_Item_1,
        _ => null,
    };

    /// <summary>The tiles of <paramref name="tiles"/>, in order, that are unlocked or locked.</summary>
    public static List<Shope_Item> InState(List<Shope_Item> tiles, bool unlocked)
    {
        var wanted = unlocked ? 1 : 0;
        var found = new List<Shope_Item>();
        foreach (var tile in tiles)
        {
            if (tile.Knife_Unlock == wanted)
                found.Add(tile);
        }
        return found;
    }

    public void BuyAndEquip(Shope_Item tile, int price)
    {
        using (shop.World.Store.BeginBatch())
        {
            GameManager.Apple -= price;
            UnlockAndEquip(tile);
        }
    }

    /// <summary>Makes the equipped knife's template the one the play scene throws.</summary>
    public void TakeEquippedInHand() => GameManager.Selected_Knife_Prefab = shop.shop_KnifeLst[GameManager.Selected_knife_index_gm];

    public void PlayUnlockSound() => Sound_Manager_st.Instance!.Play_singel(shop.onUnlocksfx, 1f);

    /// <summary>Says why nothing was unlocked.</summary>
    public void Refuse(string message)
    {
        Toast_Script_ob.Instance!.ShowMessage(message, ToastSeconds);
        Sound_Manager_st.Instance!.PlayButtonClip();
    }

    private void Buy(Shope_Item tile, int price)
    {
        if (GameManager.Apple < price)
        {
            Toast_Script_ob.Instance!.ShowMessage(Knife_Shope_Home.ShortOfShellsToast, ToastSeconds);
            return;
        }
        using (shop.World.Store.BeginBatch())
        {
            GameManager.Apple -= price;
            UnlockInPlace(tile);
        }
    }

    /// <summary>Unlocks a knife without equipping it; the action button then offers to play it.</summary>
    private void UnlockInPlace(Shope_Item tile)
    {
        Unlock(tile);
        view.ShowOfferOf(tile);
    }

    private void UnlockAndEquip(Shope_Item tile)
    {
        Unlock(tile);
        GameManager.Selected_knife_index_gm = tile.I_ndex;
        TakeEquippedInHand();
    }

    private static void Unlock(Shope_Item tile)
    {
        tile.Knife_Unlock = 1;
        tile.Update_UI_Colors();
    }
}
