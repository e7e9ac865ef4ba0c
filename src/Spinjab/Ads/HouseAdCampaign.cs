using Spinjab.Content.Art;
using Spinjab.Engine.Rendering;

namespace Spinjab.Ads;

/// <summary>What one house advert promotes: the words of its full-screen and banner forms, its button colour and its
/// accent. The adverts take turns, so the player sees each of the game's features in turn.</summary>
internal sealed record HouseAdCampaign(
    string Name,
    string Headline,
    string Tagline,
    string Line,
    string Action,
    ButtonColor Button,
    Color Accent,
    string BannerTitle,
    string BannerLine,
    string BannerAction)
{
    public static readonly HouseAdCampaign Shop = new("Shop",
        "114 KNIVES", "TO COLLECT", "Unlock them with shells, bosses and challenges", "OPEN THE SHOP", ButtonColor.Orange, Palette.Orange,
        "114 knives to collect", "Find your favourite in the shop", "SHOP");

    public static readonly HouseAdCampaign Challenges = new("Challenges",
        "6 CHALLENGES", "BEAT THE BOSSES", "Win a rare knife in every challenge", "PLAY NOW", ButtonColor.Blue, Palette.Blue,
        "6 challenges, 6 bosses", "Can you beat them all?", "PLAY");

    public static readonly HouseAdCampaign DailyGift = new("Daily gift",
        "DAILY GIFT", "FREE SHELLS", "Come back every day to claim yours", "CLAIM MY GIFT", ButtonColor.Green, Palette.Pink,
        "Free shells every day", "Claim your daily gift", "CLAIM");

    public static IReadOnlyList<HouseAdCampaign> All { get; } = [Shop, Challenges, DailyGift];

    /// <summary>The campaign of the advert served <paramref name="serial"/>th.</summary>
    public static HouseAdCampaign For(int serial) => All[serial % All.Count];
}
