using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Shop;

/// <summary>
/// The knife shop: the catalogue of knife templates, one tile for each on pages of six, the six page groups that say how
/// each knife is unlocked, and the equipped knife, which it copies into the run state. It lives on the persistent root
/// for the whole run of the game, so the play scene can unlock knives in it.
/// </summary>
public sealed class Knife_Shope_Home : Component
{
    public const int TilesPerPage = 6;

    public static Knife_Shope_Home? instance;

    /// <summary>The shop panel.</summary>
    public GameObject? shopUIParent;

    /// <summary>The scrolled content holding the pages.</summary>
    public GameObject? shop_Page_ScrollContent;

    /// <summary>The action button of the open shop.</summary>
    public GameObject? unlock_Button;

    /// <summary>The action button's caption: "Play", "Unlock" or "Watch Video".</summary>
    public Label? Unlock_Button_txt;

    /// <summary>Knife templates in catalogue order; tile i of the shop shows knife i.</summary>
    public List<Knife_scrpt> shop_KnifeLst = [];

    /// <summary>Sound of a finished unlock.</summary>
    public SoundClip? onUnlocksfx;

    /// <summary>The tile selected in the open shop; the catalogue's length when none is.</summary>
    public int currentSelecedIndex;

    /// <summary>Template of one tile.</summary>
    public GameObject? knifeShopItemPrefab;

    /// <summary>The page containers, in page order.</summary>
    public List<GameObject> allParentofShopItemList = [];

    /// <summary>Every tile, in catalogue order.</summary>
    public List<Shope_Item> shop_Items_List = [];

    /// <summary>The six page groups, by catalogue index: 0–23, 24–41, 42–59 (bought with shells), 60–77 (an advert each),
    /// 78–95 (defeated bosses), 96–113 (won challenges).</summary>
    public List<Shope_Item> Shop_Item_1 = [];
    public List<Shope_Item> Shop_Item_2 = [];
    public List<Shope_Item> Shop_Item_3 = [];
    public List<Shope_Item> WatchVs_UnlockKnife = [];
    public List<Shope_Item> BossesDefted_UnlockKnife = [];
    public List<Shope_Item> Challges_UnlockKnife = [];

    /// <summary>The tile of the equipped knife.</summary>
    private Shope_Item selectedShopItem => shop_Items_List[World.Store.GetInt("Selected_knife_index_gm", 0)];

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

    /// <summary>Opens the shop over the current scene.</summary>
    public void show_Shop() => shopUIParent!.SetActive(true);

    /// <summary>Makes the equipped knife's template the one the play scene throws.</summary>
    public void Update_UI_Status() => GameManager.Selected_Knife_Prefab = shop_KnifeLst[GameManager.Selected_knife_index_gm];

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

    /// <summary>Unlocks and equips the knife the current boss rewarded, and plays the unlock sound.</summary>
    public void Unlock_Knife_By_BossDefeated()
    {
        UnlockKnife(shop_Items_List[Game_Play_Manager.Instance!.current_Boss_knife]);
        Sound_Manager_st.Instance!.Play_singel(onUnlocksfx, 1f);
    }

    /// <summary>Unlocks and equips the challenge knife that "ChallengeWin_Cnt" points at, and plays the unlock sound.</summary>
    public void Unlock_Knife_By_Challenges()
    {
        UnlockKnife(Challges_UnlockKnife[World.Store.GetInt("ChallengeWin_Cnt", 0)]);
        Sound_Manager_st.Instance!.Play_singel(onUnlocksfx, 1f);
    }

    private void UnlockKnife(Shope_Item knife)
    {
        knife.Knife_Unlock = 1;
        knife.Update_UI_Colors();
        GameManager.Selected_knife_index_gm = knife.I_ndex;
        Update_UI_Status();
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
