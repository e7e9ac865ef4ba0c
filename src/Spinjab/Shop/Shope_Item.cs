using System.Globalization;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;

namespace Spinjab.Shop;

/// <summary>One tile of the shop: it shows knife <see cref="I_ndex"/> of the catalogue, under a lock cover while that
/// knife is locked.</summary>
public sealed class Shope_Item : Component
{
    /// <summary>Catalogue index of the tile's knife.</summary>
    public int I_ndex;

    /// <summary>The lock cover, shown while the knife is locked.</summary>
    public Image? back_Image;

    /// <summary>Shows the knife's picture.</summary>
    public Image? knife_Image;

    /// <summary>The selection highlight.</summary>
    public GameObject? select_Iamge;

    public SoundClip? lockKnife_sound;

    public bool IsUnlockingByAds;

    /// <summary>The tile's knife template.</summary>
    public Knife_scrpt? knifeRef;

    // The stored key is made once per tile, since the bosses read it at every stage they start.
    [NotCopied] private string? unlockKey;

    /// <summary>1 when the knife is unlocked: the stored value under "Knife_Unlock" and the index (default 0); the
    /// starting knife 0 always reads 1.</summary>
    public int Knife_Unlock
    {
        get => I_ndex == 0 ? 1 : World.Store.GetInt(UnlockKey, 0);
        set => World.Store.SetInt(UnlockKey, value);
    }

    private string UnlockKey => unlockKey ??= "Knife_Unlock" + I_ndex.ToString(CultureInfo.InvariantCulture);

    public void set_up_Knife(int i)
    {
        I_ndex = i;
        unlockKey = null;
        knifeRef = Knife_Shope_Home.instance!.shop_KnifeLst[i];
        if (knife_Image is not null)
            knife_Image.Picture = knifeRef.GameObject.GetComponent<SpriteRenderer>()?.Picture;
        Update_UI_Colors();
    }

    public void Update_UI_Colors()
    {
        if (back_Image is null)
            return;
        back_Image.Color = Color.White;
        back_Image.GameObject.SetActive(Knife_Unlock != 1);
    }

    /// <summary>The tile's button: selects this tile and sets the action button's caption for it, or, when the tile is
    /// selected already, clears the selection and hides the action button.</summary>
    public void OnClick()
    {
        var shop = Knife_Shope_Home.instance!;
        if (shop.currentSelecedIndex == I_ndex)
        {
            shop.currentSelecedIndex = shop.shop_KnifeLst.Count;
            shop.unlock_Button!.SetActive(false);
            select_Iamge?.SetActive(false);
            shop.pageSwiper?.ShowPageCovers();
            return;
        }
        var offer = KnifeOffer.For(this);
        if (offer.Kind != KnifeOfferKind.Play)
            shop.isUnlockByWatchVideo = offer.Kind == KnifeOfferKind.WatchVideo;
        shop.Select(this);
    }
}
