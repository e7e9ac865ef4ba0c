namespace Spinjab.Shop;

/// <summary>The four things the shop's action button can do for the selected knife.</summary>
internal enum KnifeOfferKind
{
    /// <summary>The knife is the player's: equip it and close the shop.</summary>
    Play,

    /// <summary>Buy it with shells at its page group's price.</summary>
    Buy,

    /// <summary>Watch a rewarded advert to unlock it.</summary>
    WatchVideo,

    /// <summary>Only a boss or a challenge won in play unlocks it; the button does nothing.</summary>
    WonInPlay,
}
