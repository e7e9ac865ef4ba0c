using Spinjab.Content.Art;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content;

/// <summary>The home screen's pictures: the round buttons and their glyphs (which the shop's close and video controls
/// share), the gift box, the switches, and the panels of the gift, the settings and the challenges. They are painted
/// side by side on every core.</summary>
internal sealed class HomeArt
{
    public HomeArt()
    {
        var jobs = new List<Action>();
        void Paint(Func<Picture> paint, Action<Picture> keep) => jobs.Add(() => keep(paint()));
        void Round(ButtonColor color, float diameter, Action<Picture> keep) => Paint(() => ButtonArt.Round(color, diameter), keep);
        void Glyph(Icon icon, float size, Action<Picture> keep) => Paint(() => IconArt.Draw(icon, size, Palette.White), keep);

        Round(ButtonColor.Orange, HomeArtSizes.RoundButton, p => ShopButton = p);
        Round(ButtonColor.Purple, HomeArtSizes.RoundButton, p => ChallengeButton = p);
        Round(ButtonColor.Pink, HomeArtSizes.RoundButton, p => GiftButton = p);
        Round(ButtonColor.Blue, HomeArtSizes.RoundButton, p => SettingsButton = p);
        Round(ButtonColor.Pink, HomeArtSizes.SmallRoundButton, p => CloseButton = p);
        Round(ButtonColor.Blue, HomeArtSizes.SmallRoundButton, p => ArrowButton = p);
        Glyph(Icon.Shop, HomeArtSizes.RoundIcon, p => ShopIcon = p);
        Glyph(Icon.Trophy, HomeArtSizes.RoundIcon, p => TrophyIcon = p);
        Glyph(Icon.Gear, HomeArtSizes.RoundIcon, p => GearIcon = p);
        Glyph(Icon.Close, HomeArtSizes.SmallRoundIcon, p => CloseIcon = p);
        Glyph(Icon.Back, HomeArtSizes.SmallRoundIcon, p => BackIcon = p);
        Glyph(Icon.Next, HomeArtSizes.SmallRoundIcon, p => NextIcon = p);
        Glyph(Icon.Video, HomeArtSizes.ButtonIcon, p => VideoIcon = p);
        Glyph(Icon.Star, HomeArtSizes.ButtonIcon, p => StarIcon = p);
        Glyph(Icon.Sound, HomeArtSizes.ButtonIcon, p => SoundIcon = p);
        Glyph(Icon.Vibration, HomeArtSizes.ButtonIcon, p => VibrationIcon = p);
        Paint(() => GiftArt.Box(HomeArtSizes.GiftIcon), p => GiftIcon = p);
        Paint(() => GiftArt.Box(HomeArtSizes.GiftBox), p => GiftBox = p);
        Paint(() => SwitchArt.Switch(true, HomeArtSizes.Switch.X, HomeArtSizes.Switch.Y), p => SwitchOn = p);
        Paint(() => SwitchArt.Switch(false, HomeArtSizes.Switch.X, HomeArtSizes.Switch.Y), p => SwitchOff = p);
        Paint(() => PanelArt.Panel(HomeArtSizes.GiftPanel.X, HomeArtSizes.GiftPanel.Y), p => GiftPanel = p);
        Paint(() => PanelArt.Panel(HomeArtSizes.SettingsPanel.X, HomeArtSizes.SettingsPanel.Y), p => SettingsPanel = p);
        Paint(() => PanelArt.Panel(HomeArtSizes.ChallengePanel.X, HomeArtSizes.ChallengePanel.Y), p => ChallengePanel = p);
        Paint(PaintChallengeFrame, p => ChallengeFrame = p);
        Parallel.ForEach(jobs, static job => job());
    }

    public Picture ShopButton { get; private set; } = null!;
    public Picture ChallengeButton { get; private set; } = null!;
    public Picture GiftButton { get; private set; } = null!;
    public Picture SettingsButton { get; private set; } = null!;
    public Picture CloseButton { get; private set; } = null!;
    public Picture ArrowButton { get; private set; } = null!;
    public Picture ShopIcon { get; private set; } = null!;
    public Picture TrophyIcon { get; private set; } = null!;
    public Picture GearIcon { get; private set; } = null!;
    public Picture CloseIcon { get; private set; } = null!;
    public Picture BackIcon { get; private set; } = null!;
    public Picture NextIcon { get; private set; } = null!;
    public Picture VideoIcon { get; private set; } = null!;
    public Picture StarIcon { get; private set; } = null!;
    public Picture SoundIcon { get; private set; } = null!;
    public Picture VibrationIcon { get; private set; } = null!;
    public Picture GiftIcon { get; private set; } = null!;
    public Picture GiftBox { get; private set; } = null!;
    public Picture SwitchOn { get; private set; } = null!;
    public Picture SwitchOff { get; private set; } = null!;
    public Picture GiftPanel { get; private set; } = null!;
    public Picture SettingsPanel { get; private set; } = null!;
    public Picture ChallengePanel { get; private set; } = null!;
    public Picture ChallengeFrame { get; private set; } = null!;

    // The frame's corners are painted in the card's colours where the frame lies on it.
    private static Picture PaintChallengeFrame()
    {
        var card = HomeArtSizes.ChallengePanel.Y - PanelArt.Margin * 2f;
        var top = (HomeArtSizes.ChallengeWindowTop - ChallengeFrameArt.Border - PanelArt.Margin) / card;
        var bottom = top + (HomeArtSizes.ChallengeWindow.Y + ChallengeFrameArt.Border * 2f) / card;
        return ChallengeFrameArt.Frame(HomeArtSizes.ChallengeWindow.X, HomeArtSizes.ChallengeWindow.Y, top, bottom);
    }
}
