using System.Numerics;

namespace Spinjab.Content;

/// <summary>The view-pixel sizes of the play scene's panels and buttons: each is painted at the size it is shown.</summary>
internal static class PlayArtSizes
{
    public static readonly Vector2 OfferPanel = new(440f, 400f);
    public static readonly Vector2 ResultPanel = new(460f, 560f);
    public static readonly Vector2 RewardPanel = new(360f, 400f);
    public static readonly Vector2 Banner = new(520f, 170f);
    public static readonly Vector2 KnifeChip = new(84f, 128f);
    public static readonly Vector2 Button = new(300f, 92f);
    public const float RoundButton = 84f;
    public const float RoundIcon = 42f;
}
