/*
 * Builds the home screen's set of pictures in one go: the constructor names each one to a
 * PicturePainter, and the get-only properties hand the resulting Picture objects to the code that
 * lays out the screens. Naming a picture through Later only records a key and a paint function;
 * the pixels are loaded from the cache or painted when they are first asked for. Sizes come from
 * HomeArtSizes, which the layout code reads too, so a picture and its box change together.
 * PaintChallengeFrame is the one recipe worked out here, because the frame depends on where it
 * lies on the challenge card.
 */
using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Content.Pictures;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content;

/// <summary>The home screen's pictures: the round buttons and their glyphs (which the shop's close and video controls
/// share), the gift box, the switches, and the panels of the gift, the settings and the challenges, each painted when
/// first needed.</summary>
internal sealed class HomeArt
{
    public HomeArt(PicturePainter painter)
    {
        ShopButton = painter.Round("home-shop-button", ButtonColor.Orange, HomeArtSizes.RoundButton);
        ChallengeButton = painter.Round("home-challenge-button", ButtonColor.Purple, HomeArtSizes.RoundButton);
        GiftButton = painter.Round("home-gift-button", ButtonColor.Pink, HomeArtSizes.RoundButton);
        SettingsButton = painter.Round("home-settings-button", ButtonColor.Blue, HomeArtSizes.RoundButton);
        // These two use the 60-pixel face, not the 92 of the four above, and the challenge arrows
        // are laid out with the same constant.
        CloseButton = painter.Round("home-close-button", ButtonColor.Pink, HomeArtSizes.SmallRoundButton);
        ArrowButton = painter.Round("home-arrow-button", ButtonColor.Blue, HomeArtSizes.SmallRoundButton);
        ShopIcon = painter.Glyph("home-shop-icon", Icon.Shop, HomeArtSizes.RoundIcon);
        TrophyIcon = painter.Glyph("home-trophy-icon", Icon.Trophy, HomeArtSizes.RoundIcon);
        GearIcon = painter.Glyph("home-gear-icon", Icon.Gear, HomeArtSizes.RoundIcon);
        CloseIcon = painter.Glyph("home-close-icon", Icon.Close, HomeArtSizes.SmallRoundIcon);
        BackIcon = painter.Glyph("home-back-icon", Icon.Back, HomeArtSizes.SmallRoundIcon);
        NextIcon = painter.Glyph("home-next-icon", Icon.Next, HomeArtSizes.SmallRoundIcon);
        VideoIcon = painter.Glyph("home-video-icon", Icon.Video, HomeArtSizes.ButtonIcon);
        StarIcon = painter.Glyph("home-star-icon", Icon.Star, HomeArtSizes.ButtonIcon);
        SoundIcon = painter.Glyph("home-sound-icon", Icon.Sound, HomeArtSizes.ButtonIcon);
        VibrationIcon = painter.Glyph("home-vibration-icon", Icon.Vibration, HomeArtSizes.ButtonIcon);
        // The size is given beside the paint function so the picture can be laid out before it is
        // painted; both must use the same constant. The key names the cache file, so a key used
        // twice would let one picture load the other's pixels.
        GiftIcon = painter.Later("home-gift-icon", GiftArt.BoxSize(HomeArtSizes.GiftIcon), () => GiftArt.Box(HomeArtSizes.GiftIcon));
        GiftBox = painter.Later("home-gift-box", GiftArt.BoxSize(HomeArtSizes.GiftBox), () => GiftArt.Box(HomeArtSizes.GiftBox));
        SwitchOn = painter.Later("home-switch-on", () => SwitchArt.Track(true, HomeArtSizes.Switch.X, HomeArtSizes.Switch.Y));
        SwitchOff = painter.Later("home-switch-off", () => SwitchArt.Track(false, HomeArtSizes.Switch.X, HomeArtSizes.Switch.Y));
        // The knob needs only the switch's height, 52, while the tracks take both 96 and 52.
        SwitchKnob = painter.Later("home-switch-knob", () => SwitchArt.Knob(HomeArtSizes.Switch.Y));
        GiftPanel = painter.Panel("home-gift-panel", HomeArtSizes.GiftPanel);
        SettingsPanel = painter.Panel("home-settings-panel", HomeArtSizes.SettingsPanel);
        ChallengePanel = painter.Panel("home-challenge-panel", HomeArtSizes.ChallengePanel);
        ChallengeFrame = painter.Later("home-challenge-frame", PaintChallengeFrame);
    }

    public Picture ShopButton { get; }
    public Picture ChallengeButton { get; }
    public Picture GiftButton { get; }
    public Picture SettingsButton { get; }
    public Picture CloseButton { get; }
    public Picture ArrowButton { get; }
    public Picture ShopIcon { get; }
    public Picture TrophyIcon { get; }
    public Picture GearIcon { get; }
    public Picture CloseIcon { get; }
    public Picture BackIcon { get; }
    public Picture NextIcon { get; }
    public Picture VideoIcon { get; }
    public Picture StarIcon { get; }
    public Picture SoundIcon { get; }
    public Picture VibrationIcon { get; }
    public Picture GiftIcon { get; }
    public Picture GiftBox { get; }
    public Picture SwitchOn { get; }
    public Picture SwitchOff { get; }
    public Picture SwitchKnob { get; }
    public Picture GiftPanel { get; }
    public Picture SettingsPanel { get; }
    public Picture ChallengePanel { get; }
    public Picture ChallengeFrame { get; }

    // The frame's corners are painted as the card is where the frame lies on it: centred across it, its window
    // ChallengeWindowTop down from the panel's top.
    private static Picture PaintChallengeFrame()
    {
        // The panel picture includes a margin on each side, so the card itself is smaller by two
        // margins each way.
        var card = HomeArtSizes.ChallengePanel - new Vector2(PanelArt.Margin * 2f);
        var window = HomeArtSizes.ChallengeWindow;
        var frameWidth = window.X + ChallengeFrameArt.Border * 2f;
        // ChallengeWindowTop counts from the panel picture's top, so the margin comes off to
        // measure from the card, and the border because the frame starts above its window. With
        // the present sizes this gives x = 94 and y = 104, each less one border and one margin.
        var inCard = new Vector2((card.X - frameWidth) * 0.5f, HomeArtSizes.ChallengeWindowTop - ChallengeFrameArt.Border - PanelArt.Margin);
        return ChallengeFrameArt.Frame(window.X, window.Y, inCard, card);
    }
}
