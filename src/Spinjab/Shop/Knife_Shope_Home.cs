using Spinjab.Ads;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Shop;

/// <summary>
/// The knife shop: the catalogue of knife templates, one tile for each on pages of six, the six page groups that say how
/// each knife is unlocked, the selection in the open shop, every way of unlocking a knife, and the equipped knife, which
/// it copies into the run state. It lives on the persistent root for the whole run of the game, so the play scene can
/// unlock knives in it.
/// </summary>
public sealed class Knife_Shope_Home : Component
{
    public const int TilesPerPage = 6;

    public const string PlayCaption = "Play";
    public const string UnlockCaption = "Unlock";
    public const string WatchVideoCaption = "Watch Video";

    /// <summary>The reward action of the advert that unlocks the selected knife.</summary>
    public const string UnlockKnifeRewardAction = "Unlock_Knife";

    public const string ShortOfShellsToast = "Opps! Don't have enough shell";
    public const string ShortOfShellsForEquippedToast = "Opps! Don't have enough Shell";
    public const string AlreadyUnlockedToast = "It's already unlocked!";
    public const string PageAllUnlockedToast = "Every knife of this page is unlocked!";

    private const float ToastSeconds = 1.5f;
    private const float FlashSeconds = 0.2f;

    public static Knife_Shope_Home? instance;

    /// <summary>The shop panel.</summary>
    public GameObject? shopUIParent;

    /// <summary>The scrolled content holding the pages.</summary>
    public GameObject? shop_Page_ScrollContent;

    /// <summary>The action button of the open shop.</summary>
    public GameObject? unlock_Button;

    /// <summary>The action button's caption: "Play", "Unlock" or "Watch Video". The caption is the button's state.</summary>
    public Label? Unlock_Button_txt;

    /// <summary>Price of buying the equipped knife.</summary>
    public int UnlockAmt = 250;

    /// <summary>Price of the random unlock and the key of its pool; the swiper sets it from the page in view.</summary>
    public int Unlock_Random_Amt = 250;

    /// <summary>Knife templates in catalogue order; tile i of the shop shows knife i.</summary>
    public List<Knife_scrpt> shop_KnifeLst = [];

    /// <summary>Sound of a finished unlock.</summary>
    public SoundClip? onUnlocksfx;

    /// <summary>Sound of each flash of the random unlock.</summary>
    public SoundClip? RandomUnlockSfx;

    /// <summary>The tile selected in the open shop; the catalogue's length when none is.</summary>
    public int currentSelecedIndex;

    /// <summary>The selected locked knife is unlocked by watching an advert.</summary>
    public bool isUnlockByWatchVideo;

    /// <summary>The price of the page in view, as decimal text; only ever read here.</summary>
    public Label? currentPrise;

    /// <summary>The page title, written by the swiper.</summary>
    public Label? currentPageText;

    /// <summary>Template of one tile.</summary>
    public GameObject? knifeShopItemPrefab;

    /// <summary>The page containers, in page order.</summary>
    public List<GameObject> allParentofShopItemList = [];

    /// <summary>Every tile, in catalogue order.</summary>
    public List<Shope_Item> shop_Items_List = [];

    /// <summary>For each page, the x position of the scrolled content that puts that page in view.</summary>
    public List<int> shopPagePosList = [];

    /// <summary>The six page groups, by catalogue index: 0–23, 24–41, 42–59 (bought with shells), 60–77 (an advert each),
    /// 78–95 (defeated bosses), 96–113 (won challenges).</summary>
    public List<Shope_Item> Shop_Item_1 = [];
    public List<Shope_Item> Shop_Item_2 = [];
    public List<Shope_Item> Shop_Item_3 = [];
    public List<Shope_Item> WatchVs_UnlockKnife = [];
    public List<Shope_Item> BossesDefted_UnlockKnife = [];
    public List<Shope_Item> Challges_UnlockKnife = [];

    /// <summary>True while the random unlock's flashes run.</summary>
    [NotCopied] public bool unlocking_Radom;

    /// <summary>The pool of the running random unlock.</summary>
    public List<Shope_Item> lockedItems = [];

    /// <summary>The swiper of the shop's pages, whose page covers can lie over the action button.</summary>
    public Swiper_Script? pageSwiper;

    /// <summary>The tile of the equipped knife.</summary>
    private Shope_Item selectedShopItem => shop_Items_List[EquippedIndex];

    /// <summary>The stored equipped index, or the starting knife when a damaged or edited store holds one outside the
    /// catalogue.</summary>
    private static int EquippedIndex => GameManager.Selected_knife_index_gm;

    protected override void OnCreate()
    {
        if (instance.Exists())
            return;
        instance = this;
        Setup_Shop_Icons();
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;
        currentSelecedIndex = shop_KnifeLst.Count;
        GameManager.Selected_Knife_Prefab = shop_KnifeLst[selectedShopItem.I_ndex];
    }

    /// <summary>The price on the action button, shown for a knife bought with shells.</summary>
    public ActionPrice? actionPrice;

    /// <summary>The selected tile is one of <paramref name="group"/> and its knife is the player's.</summary>
    internal bool SelectedKnifeIsUnlockedIn(List<Shope_Item> group) =>
        SelectedTile is { Knife_Unlock: 1 } tile && group.Contains(tile);

    /// <summary>The tile selected in the open shop, or null while none is.</summary>
    private Shope_Item? SelectedTile =>
        currentSelecedIndex >= 0 && currentSelecedIndex < shop_Items_List.Count ? shop_Items_List[currentSelecedIndex] : null;

    /// <summary>Opens the shop over the current scene, with the equipped knife selected and its page in view.</summary>
    public void show_Shop()
    {
        shopUIParent!.SetActive(true);
        unlock_Button!.SetActive(true);
        ShowOfferOf(selectedShopItem);
        var equipped = EquippedIndex;
        for (var i = 0; i < shop_Items_List.Count; i++)
        {
            if (i == equipped)
                currentSelecedIndex = i;
            shop_Items_List[i].select_Iamge?.SetActive(i == equipped);
        }
        SetShopPage();
        // The swiper eases to the page it last recorded; it must keep the equipped knife's page in view instead.
        pageSwiper?.EaseToPage(ShopPageGroup.PageOfTile(equipped));
    }

    /// <summary>Sets the action button up for what <paramref name="tile"/> offers: its caption, the price of a knife
    /// bought with shells, and no press for a knife only won in play.</summary>
    internal void ShowOfferOf(Shope_Item tile)
    {
        var offer = KnifeOffer.For(tile);
        Unlock_Button_txt!.Text = offer.Caption;
        actionPrice?.Show(offer.Kind == KnifeOfferKind.Buy ? offer.Price : 0);
        if (unlock_Button!.GetComponent<Button>() is { } button)
            button.Interactable = offer.Kind != KnifeOfferKind.WonInPlay;
        pageSwiper?.ShowPageCovers();
    }

    /// <summary>Hides the shop without equipping anything.</summary>
    public void CloseShop()
    {
        Sound_Manager_st.Instance!.PlayButtonClip();
        shopUIParent!.SetActive(false);
    }

    /// <summary>Makes the equipped knife's template the one the play scene throws.</summary>
    public void Update_UI_Status() => GameManager.Selected_Knife_Prefab = shop_KnifeLst[EquippedIndex];

    /// <summary>The tiles of <paramref name="shopItems"/>, in order, that are unlocked (<paramref name="isCheck"/>) or locked.</summary>
    public List<Shope_Item> FindLockItems(List<Shope_Item> shopItems, bool isCheck)
    {
        var wanted = isCheck ? 1 : 0;
        var found = new List<Shope_Item>();
        foreach (var item in shopItems)
        {
            if (item.Knife_Unlock == wanted)
                found.Add(item);
        }
        return found;
    }

    /// <summary>The action button: equips the selected knife and closes the shop ("Play"), asks for the advert that
    /// unlocks it ("Watch Video"), or buys it at the price of its own page group ("Unlock"). What it does comes from the
    /// selected knife itself, so a knife is never bought at another page's price, won knives are never bought, and a
    /// knife that is already the player's is never charged again.</summary>
    public void UnlockSelectedKnife()
    {
        if (SelectedTile is not { } tile)
            return;
        var offer = KnifeOffer.For(tile);
        switch (offer.Kind)
        {
            case KnifeOfferKind.Play:
                shopUIParent!.SetActive(false);
                GameManager.Selected_knife_index_gm = currentSelecedIndex;
                break;
            case KnifeOfferKind.WatchVideo:
                Admob_Control.Instance!.ShowRewardedAd(UnlockKnifeRewardAction);
                break;
            // One purchase at a time: the random unlock charges at its end for what it drew.
            case KnifeOfferKind.Buy when !unlocking_Radom:
                Buy(tile, offer.Price);
                break;
        }
    }

    /// <summary>Enter does what the action button does, while the button is there to be pressed.</summary>
    public void PressActionButton()
    {
        if (unlock_Button!.ActiveInHierarchy && unlock_Button.GetComponent<Button>()?.Interactable != false && pageSwiper?.CoversActionButton != true)
            UnlockSelectedKnife();
    }

    /// <summary>The random-unlock button: for the page price, flashes the locked knives of the page's group and unlocks
    /// and equips the last one.</summary>
    public void UnlockRandomKnife()
    {
        if (GameManager.Apple < Unlock_Random_Amt)
        {
            Toast_Script_ob.Instance!.ShowMessage(ShortOfShellsToast, ToastSeconds);
            Sound_Manager_st.Instance!.PlayButtonClip();
            return;
        }
        if (!unlocking_Radom)
            StartRoutine(UnlockRandom_Co_Knife());
    }

    /// <summary>A uniformly random tile of <paramref name="knifeList"/>.</summary>
    public Shope_Item GetRandomKnife(List<Shope_Item> knifeList) => knifeList[World.Random.Range(0, knifeList.Count)];

    /// <summary>Buys the equipped knife at <see cref="UnlockAmt"/>; as every way of equipping a knife unlocks it first,
    /// this only ever says so.</summary>
    public void Unlock_Knife()
    {
        if (unlocking_Radom)
            return;
        if (GameManager.Apple < UnlockAmt)
        {
            Toast_Script_ob.Instance!.ShowMessage(ShortOfShellsForEquippedToast, ToastSeconds);
            Sound_Manager_st.Instance!.PlayButtonClip();
            return;
        }
        if (selectedShopItem.Knife_Unlock == 1)
        {
            Toast_Script_ob.Instance!.ShowMessage(AlreadyUnlockedToast, ToastSeconds);
            Sound_Manager_st.Instance!.PlayButtonClip();
            return;
        }
        using (World.Store.BeginBatch())
        {
            GameManager.Apple -= UnlockAmt;
            UnlockKnife(selectedShopItem);
        }
        PlayUnlockSound();
    }

    /// <summary>The advert that "Watch Video" asked for was watched: the selected knife unlocks, not yet equipped. Only a
    /// knife of the video pages is ever unlocked this way.</summary>
    public void GetKnifeReward()
    {
        if (SelectedTile is { } tile && KnifeOffer.For(tile).Kind == KnifeOfferKind.WatchVideo)
            UnlockTileInPlace(tile);
    }

    /// <summary>The shells-for-advert button: an advert that grants as many shells as a knife of the page in view costs.</summary>
    public void GetShellReward()
    {
        if (!ShopPrice.TryRead(instance!.currentPrise, World.Log, out var price))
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

    /// <summary>Shows an advert under an action that grants nothing; no control of the shop offers it.</summary>
    public void OnClickWatchAdsForGetShell() => Admob_Control.Instance!.ShowRewardedAd("ShopAds");

    /// <summary>Unlocks and equips the knife the current boss rewarded, and plays the unlock sound.</summary>
    public void Unlock_Knife_By_BossDefeated()
    {
        UnlockKnife(shop_Items_List[Game_Play_Manager.Instance!.current_Boss_knife]);
        PlayUnlockSound();
    }

    /// <summary>Unlocks and equips the challenge knife that "ChallengeWin_Cnt" points at, and plays the unlock sound.</summary>
    public void Unlock_Knife_By_Challenges()
    {
        UnlockKnife(Challges_UnlockKnife[Math.Min(GameManager.ChallengeWin_Cnt, Challges_UnlockKnife.Count - 1)]);
        PlayUnlockSound();
    }

    /// <summary>Unlocks and equips knife <paramref name="Index"/>, and plays the unlock sound.</summary>
    public void Unlock_KnifeBy_Videos(int Index)
    {
        UnlockKnife(shop_Items_List[Index]);
        PlayUnlockSound();
    }

    private IEnumerator<Wait> UnlockRandom_Co_Knife()
    {
        unlocking_Radom = true;
        lockedItems.Clear();
        // The price is the one of the pool drawn from, whatever page is in view when the flashes end.
        var price = Unlock_Random_Amt;
        var group = price switch
        {
            500 => Shop_Item_3,
            250 => Shop_Item_2,
            100 => Shop_Item_1,
            _ => null,
        };
        if (group is not null)
            lockedItems.AddRange(FindLockItems(group, false));
        if (lockedItems.Count == 0)
        {
            unlocking_Radom = false;
            Toast_Script_ob.Instance!.ShowMessage(PageAllUnlockedToast, ToastSeconds);
            yield break;
        }

        Shope_Item? pick = null;
        for (var i = 0; i < 2 * lockedItems.Count; i++)
        {
            pick = GetRandomKnife(lockedItems);
            pageSwiper?.FollowPage(ShopPageGroup.PageOfTile(pick.I_ndex));
            pick.select_Iamge?.SetActive(true);
            Sound_Manager_st.Instance!.Play_singel(RandomUnlockSfx, 1f);
            yield return Wait.Seconds(FlashSeconds);
            pick.select_Iamge?.SetActive(false);
        }
        using (World.Store.BeginBatch())
        {
            GameManager.Apple -= price;
            UnlockKnife(pick!);
        }
        unlocking_Radom = false;
        PlayUnlockSound();
        // The knife won is the one in hand, so the shop now selects it and shows its page.
        Select(pick!);
        pageSwiper?.EaseToPage(ShopPageGroup.PageOfTile(pick!.I_ndex));
    }

    /// <summary>Unlocks a knife and equips it.</summary>
    private void UnlockKnife(Shope_Item knife)
    {
        knife.Knife_Unlock = 1;
        knife.Update_UI_Colors();
        GameManager.Selected_knife_index_gm = knife.I_ndex;
        Update_UI_Status();
    }

    /// <summary>Selects <paramref name="tile"/> alone, shows the action button and sets it up for the tile.</summary>
    internal void Select(Shope_Item tile)
    {
        unlock_Button!.SetActive(true);
        for (var i = 0; i < shop_Items_List.Count; i++)
        {
            var other = shop_Items_List[i];
            other.select_Iamge?.SetActive(other == tile);
            if (other == tile)
                currentSelecedIndex = i;
        }
        ShowOfferOf(tile);
    }

    private void Buy(Shope_Item tile, int price)
    {
        if (GameManager.Apple < price)
        {
            Toast_Script_ob.Instance!.ShowMessage(ShortOfShellsToast, ToastSeconds);
            return;
        }
        // The price and the knife reach the store in one commit, as in every purchase, so a process killed between the
        // two writes never keeps the lower balance without the knife.
        using (World.Store.BeginBatch())
        {
            GameManager.Apple -= price;
            UnlockTileInPlace(tile);
        }
    }

    /// <summary>Unlocks the selected knife without equipping it; the action button then offers to play it.</summary>
    private void UnlockTileInPlace(Shope_Item knife)
    {
        knife.Knife_Unlock = 1;
        knife.Update_UI_Colors();
        ShowOfferOf(knife);
    }

    private void PlayUnlockSound() => Sound_Manager_st.Instance!.Play_singel(onUnlocksfx, 1f);

    private void SetShopPage()
    {
        var equipped = selectedShopItem;
        for (var page = 0; page < allParentofShopItemList.Count; page++)
        {
            foreach (var child in allParentofShopItemList[page].Children)
            {
                if (child.GetComponent<Shope_Item>() != equipped)
                    continue;
                var content = shop_Page_ScrollContent!.GetComponent<RectTransform>()!;
                content.AnchoredPosition = content.AnchoredPosition with { X = shopPagePosList[page] };
                break;
            }
        }
    }

    private void Setup_Shop_Icons()
    {
        foreach (var page in allParentofShopItemList)
        {
            for (var i = 0; i < TilesPerPage; i++)
                shop_Items_List.Add(World.Instantiate(knifeShopItemPrefab!, page).GetComponent<Shope_Item>()!);
        }
        for (var i = 0; i < shop_Items_List.Count; i++)
        {
            var tile = shop_Items_List[i];
            tile.set_up_Knife(i);
            tile.GameObject.Name = CountText.Plain[i];
            GroupOf(i)?.Add(tile);
        }
    }

    private List<Shope_Item>? GroupOf(int index) => index switch
    {
        < 0 => null,
        < 24 => Shop_Item_1,
        < 42 => Shop_Item_2,
        < 60 => Shop_Item_3,
        < 78 => WatchVs_UnlockKnife,
        < 96 => BossesDefted_UnlockKnife,
        < 114 => Challges_UnlockKnife,
        _ => null,
    };
}
