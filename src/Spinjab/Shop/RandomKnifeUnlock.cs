using Spinjab.Engine.Timing;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Shop;

/// <summary>
/// The random unlock: for the price of the page in view, it flashes the locked knives of that page's group one after
/// another, turning to each one's page, then unlocks and equips the last one flashed and selects it.
/// </summary>
internal sealed class RandomKnifeUnlock(Knife_Shope_Home shop, KnifeUnlocks unlocks, ShopView view)
{
    private const float FlashSeconds = 0.2f;

    /// <summary>Whether a random unlock may start now; short of shells, the player is told so.</summary>
    public bool MayStart()
    {
        if (GameManager.Apple < shop.Unlock_Random_Amt)
        {
            unlocks.Refuse(Knife_Shope_Home.ShortOfShellsToast);
            return false;
        }
        return !shop.unlocking_Radom;
    }

    public IEnumerator<Wait> Run()
    {
        shop.unlocking_Radom = true;
        var pool = shop.lockedItems;
        pool.Clear();
        // The price is the one of the pool drawn from, whatever page is in view when the flashes end.
        var price = shop.Unlock_Random_Amt;
        if (unlocks.RandomPoolAt(price) is { } group)
            pool.AddRange(shop.FindLockItems(group, false));
        if (pool.Count == 0)
        {
            shop.unlocking_Radom = false;
            Toast_Script_ob.Instance!.ShowMessage(Knife_Shope_Home.PageAllUnlockedToast, KnifeUnlocks.ToastSeconds);
            yield break;
        }

        Shope_Item? pick = null;
        for (var i = 0; i < 2 * pool.Count; i++)
        {
            pick = shop.GetRandomKnife(pool);
            shop.pageSwiper?.FollowPage(ShopPageGroup.PageOfTile(pick.I_ndex));
            pick.select_Iamge?.SetActive(true);
            Sound_Manager_st.Instance!.Play_singel(shop.RandomUnlockSfx, 1f);
            yield return Wait.Seconds(FlashSeconds);
            pick.select_Iamge?.SetActive(false);
        }
        unlocks.BuyAndEquip(pick!, price);
        shop.unlocking_Radom = false;
        unlocks.PlayUnlockSound();
        // The knife won is the one in hand, so the shop now selects it and shows its page.
        view.Select(pick!);
        shop.pageSwiper?.EaseToPage(ShopPageGroup.PageOfTile(pick!.I_ndex));
    }
}
