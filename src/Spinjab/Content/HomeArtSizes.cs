using System.Numerics;

namespace Spinjab.Content;

/// <summary>The view-pixel sizes of the home screen's buttons, panels and pictures: each is painted at the size it is shown.</summary>
internal static class HomeArtSizes
{
    public const float RoundButton = 92f;
    public const float SmallRoundButton = 60f;
    public const float RoundIcon = 50f;
    public const float SmallRoundIcon = 30f;
    public const float ButtonIcon = 40f;
    public const float GiftIcon = 64f;
    public const float GiftBox = 190f;

    public static readonly Vector2 Chip = new(176f, 60f);
    public static readonly Vector2 Switch = new(96f, 52f);
    public static readonly Vector2 GiftPanel = new(440f, 580f);
    public static readonly Vector2 SettingsPanel = new(440f, 420f);
    public static readonly Vector2 ChallengePanel = new(470f, 790f);
    public static readonly Vector2 ChallengeWindow = new(282f, 502f);

    /// <summary>From the challenge card's top to the top of its picture window.</summary>
    public const float ChallengeWindowTop = 104f;

    /// <summary>A round button's widget is its face plus the picture's margins (the lip and shadow beneath).</summary>
    public static Vector2 RoundBox(float diameter) => new(diameter + Art.ButtonArt.Margin * 2f, diameter + Art.ButtonArt.Margin * 3f);
}
