using Spinjab.Engine.Objects;
using Spinjab.Gameplay;

namespace Spinjab.Shop;

/// <summary>The knife shop: the catalogue of knife templates, by catalogue index.</summary>
public sealed class Knife_Shope_Home : Component
{
    public static Knife_Shope_Home? instance;

    /// <summary>Knife templates in catalogue order; tile i of the shop shows knife i.</summary>
    public List<Knife_scrpt> shop_KnifeLst = [];
}
