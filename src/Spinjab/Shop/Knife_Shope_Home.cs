using Spinjab.Ads;
using Spinjab.Engine;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Timing;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Shop;

/// <summary>
/// The knife shop: the catalogue of knife templates, one tile for each on pages of six, the six page groups that say how
/// each knife is unlocked, the selection in the open shop, every way of unlocking a knife, and the equipped knife, which
/// it copies into the run state. It lives on the persistent root for the whole run of the game, so the play scene can
/// unlock knives in it. It holds the shop's settings, objects and state; its view and the unlock rules do the work.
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

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Knife_Shope_Home? instance => World.Current?.Services.Get<Knife_Shope_Home>();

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

    /// <summary>The price on the action button, shown for a knife bought with shells.</summary>
    public ActionPrice? actionPrice;

    [NotCopied] private ShopView view = null!;
    [NotCopied] private KnifeUnlocks unlocks = null!;
    [NotCopied] private RandomKnifeUnlock randomUnlock = null!;

    protected override void OnCreate()
    {
        view = new ShopView(this);
        unlocks = new KnifeUnlocks(this, view);
        randomUnlock = new RandomKnifeUnlock(this, unlocks, view);
        if (instance.Exists())
            return;
        World.Services.Set(this);
        GameManager.KnifeCatalogue = shop_KnifeLst;
        Setup_Shop_Icons();
    }

    protected override void OnStart()
    {
        if (instance != this)
            return;
        currentSelecedIndex = shop_KnifeLst.Count;
        GameManager.Selected_Knife_Prefab = shop_KnifeLst[view.EquippedTile.I_ndex];
    }

    /// <summary>The selected tile is one of <paramref name="group"/> and its knife is the player's.</summary>
    internal bool SelectedKnifeIsUnlockedIn(List<Shope_Item> group) =>
        view.SelectedTile is { Knife_Unlock: 1 } tile && group.Contains(tile);

    /// <summary>Opens the shop over the current scene, with the equipped knife selected and its page in view.</summary>
    public void show_Shop() => view.Open();

    /// <summary>Sets the action button up for what <paramref name="tile"/> offers.</summary>
    internal void ShowOfferOf(Shope_Item tile) => view.ShowOfferOf(tile);

    /// <summary>Hides the shop without equipping anything.</summary>
    public void CloseShop() => view.Close();

    /// <summary>Makes the equipped knife's template the one the play scene throws.</summary>
    public void Update_UI_Status() => unlocks.TakeEquippedInHand();

    /// <summary>The tiles of <paramref name="shopItems"/>, in order, that are unlocked (<paramref name="isCheck"/>) or locked.</summary>
    public List<Shope_Item> FindLockItems(List<Shope_Item> shopItems, bool isCheck) => KnifeUnlocks.InState(shopItems, isCheck);

    /// <summary>The action button: equips the selected knife and closes the shop ("Play"), asks for the advert that
    /// unlocks it ("Watch Video"), or buys it at the price of its own page group ("Unlock").</summary>
    public void UnlockSelectedKnife() => unlocks.ActOnSelected();

    /// <summary>The random-unlock button: for the page price, flashes the locked knives of the page's group and unlocks
    /// and equips the last one.</summary>
    public void UnlockRandomKnife()
    {
        if (randomUnlock.MayStart())
            StartRoutine(UnlockRandom_Co_Knife());
    }

    /// <summary>A uniformly random tile of <paramref name="knifeList"/>.</summary>
    public Shope_Item GetRandomKnife(List<Shope_Item> knifeList) => knifeList[World.Random.Range(0, knifeList.Count)];

    /// <summary>Buys the equipped knife at <see cref="UnlockAmt"/>; as every way of equipping a knife unlocks it first,
    /// this only ever says so.</summary>
    public void Unlock_Knife() => unlocks.BuyEquipped();

    /// <summary>The advert that "Watch Video" asked for was watched: the selected knife unlocks, not yet equipped.</summary>
    public void GetKnifeReward() => unlocks.GrantWatchedVideo();

    /// <summary>The shells-for-advert button: an advert that grants as many shells as a knife of the page in view costs.</summary>
    public void GetShellReward() => unlocks.OfferShellsForVideo();

    /// <summary>Shows an advert under an action that grants nothing; no control of the shop offers it.</summary>
    public void OnClickWatchAdsForGetShell() => Admob_Control.Instance!.ShowRewardedAd("ShopAds");

    /// <summary>Unlocks and equips the knife the current boss rewarded, and plays the unlock sound.</summary>
    public void Unlock_Knife_By_BossDefeated() => unlocks.GrantBossKnife();

    /// <summary>Unlocks and equips the challenge knife that "ChallengeWin_Cnt" points at, and plays the unlock sound.</summary>
    public void Unlock_Knife_By_Challenges() => unlocks.GrantChallengeKnife();

    /// <summary>Unlocks and equips knife <paramref name="Index"/>, and plays the unlock sound.</summary>
    public void Unlock_KnifeBy_Videos(int Index) => unlocks.UnlockEquipAndSound(shop_Items_List[Index]);

    private IEnumerator<Wait> UnlockRandom_Co_Knife() => randomUnlock.Run();

    /// <summary>Selects <paramref name="tile"/> alone, shows the action button and sets it up for the tile.</summary>
    internal void Select(Shope_Item tile) => view.Select(tile);

    private void Setup_Shop_Icons()
    {
        view.LayTiles();
        unlocks.SortIntoGroups();
    }
}
