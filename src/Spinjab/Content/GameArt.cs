using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Content.Pictures;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content;

/// <summary>The pictures the scenes are built from, shared by every world of the process (pictures never change once
/// painted). Each is painted, or loaded from the cache, when first needed: a start makes those of its first screen side by
/// side while the window opens, and paints the rest into the cache behind the frames.</summary>
internal sealed class GameArt
{
    private static readonly Lock SharedGate = new();
    private static GameArt? shared;

    /// <summary>The pictures named on <paramref name="painter"/>, none painted yet; the game shares one set of them
    /// (<see cref="For"/>).</summary>
    internal GameArt(PicturePainter painter)
    {
        Painter = painter;
        Picture One(string key, Func<Picture> paint) => painter.Later(key, paint);
        Picture[] Many(string key, int count, PictureSize? size, Func<int, Picture> paint)
        {
            var pictures = new Picture[count];
            for (var i = 0; i < count; i++)
            {
                var index = i;
                pictures[i] = size is { } known
                    ? painter.Later($"{key}-{i}", known, () => paint(index))
                    : painter.Later($"{key}-{i}", () => paint(index));
            }
            return pictures;
        }

        // Named in the order a player meets them, which is the order they are painted ahead in: the home screen's and the
        // shop's first, as a player may open those within the first second.
        // Most declare their sizes, so that a screen is laid out, its pictures veiled, while they are still being painted.
        Night = painter.Later("night", BackgroundArt.NightSize, BackgroundArt.Night);
        Panel = painter.Panel("panel", new Vector2(480f, 300f));
        Chip = painter.Panel("chip", new Vector2(176f, 60f));
        Shell = painter.Later("shell", ShellArt.ShellSize, ShellArt.Shell);
        Emblem = painter.Later("emblem", TitleArt.EmblemSize, TitleArt.Emblem);
        PlayButton = painter.Button("play-button", ButtonColor.Green, new Vector2(300f, 104f));
        Home = new HomeArt(painter);

        // The knife shop.
        ShopTile = One("shop-tile", ShopArt.Tile);
        ShopLockCover = One("shop-lock-cover", ShopArt.LockCover);
        ShopSelectFrame = One("shop-select-frame", ShopArt.SelectFrame);
        ShopShowcase = One("shop-showcase", ShopArt.Showcase);
        ShopCoverPanel = painter.Panel("shop-cover-panel", ShopArt.PageCoverSize);
        ShopRandomButton = painter.Button("shop-random-button", ButtonColor.Orange, ShopArt.WideButtonSize);
        ShopVideoButton = painter.Button("shop-video-button", ButtonColor.Blue, ShopArt.WideButtonSize);
        DiceIcon = One("dice-icon", ShopArt.DiceIcon);
        Trophy = One("trophy", ShopArt.TrophyIcon);

        // The catalogues and the play scene's pictures.
        Knives = Many("knife", KnifeCatalogueArt.Count, KnifeArt.FrameSize, KnifeCatalogueArt.Knife);
        PillowTargets = Many("target-pillow", TargetCatalogueArt.Count, TargetArt.FrameSize, static i => TargetCatalogueArt.Target(i, TargetLook.Pillow));
        BlueWoodTargets = Many("target-blue-wood", TargetCatalogueArt.Count, TargetArt.FrameSize, static i => TargetCatalogueArt.Target(i, TargetLook.BlueWood));
        Bosses = Many("boss", BossArt.Names.Count, null, static i => BossArt.Boss(BossArt.Names[i]));
        BossBackgrounds = Many("boss-background", BossArt.Names.Count, null, static i => BossArt.Background(BossArt.Names[i]));
        ModeBackgrounds = Many("mode-background", ModeBackgroundArt.Count, null, ModeBackgroundArt.Background);
        SparkleDot = painter.Later("sparkle-dot", ParticleArt.SoftDotSize, ParticleArt.SoftDot);
        PillowChip = One("chip-pillow", () => ParticleArt.WoodChip(TargetLook.Pillow));
        BlueWoodChip = One("chip-blue-wood", () => ParticleArt.WoodChip(TargetLook.BlueWood));
        OfferPanel = painter.Panel("offer-panel", PlayArtSizes.OfferPanel);
        ResultPanel = painter.Panel("result-panel", PlayArtSizes.ResultPanel);
        RewardPanel = painter.Panel("reward-panel", PlayArtSizes.RewardPanel);
        Banner = painter.Panel("banner", PlayArtSizes.Banner);
        KnifeChip = painter.Panel("knife-chip", PlayArtSizes.KnifeChip);
        GreenButton = painter.Button("button-green", ButtonColor.Green, PlayArtSizes.Button);
        BlueButton = painter.Button("button-blue", ButtonColor.Blue, PlayArtSizes.Button);
        OrangeButton = painter.Button("button-orange", ButtonColor.Orange, PlayArtSizes.Button);
        RoundBlueButton = painter.Round("round-blue-button", ButtonColor.Blue, PlayArtSizes.RoundButton);
        RoundOrangeButton = painter.Round("round-orange-button", ButtonColor.Orange, PlayArtSizes.RoundButton);
        HomeIcon = painter.Glyph("home-icon", Icon.Home, PlayArtSizes.RoundIcon);
        ShareIcon = painter.Glyph("share-icon", Icon.Share, PlayArtSizes.RoundIcon);
        WatchIcon = painter.Glyph("watch-icon", Icon.Video, PlayArtSizes.RoundIcon);
    }

    /// <summary>The game's pictures, kept in <paramref name="cacheFolder"/> between starts. The first call of the process
    /// makes them (none painted yet) and chooses the folder; later calls share them.</summary>
    public static GameArt For(string? cacheFolder)
    {
        lock (SharedGate)
            return shared ??= new GameArt(new PicturePainter(cacheFolder is null ? null : CacheIn(Path.Combine(cacheFolder, "pictures"))));
    }

    private static PictureCache CacheIn(string folder) => new(folder, PainterVersion.Game);

    /// <summary>The art of this process, with no cache when no start has chosen one.</summary>
    public static GameArt Shared => For(null);

    public PicturePainter Painter { get; }

    /// <summary>What a start in <paramref name="scene"/> shows on its first frame.</summary>
    public IEnumerable<Picture> FirstScreen(string scene) => scene == SpinjabGame.PlayScene
        ? [Night, PillowTargets[0], Knife, Shell, Chip, KnifeChip, SparkleDot]
        : [Night, Emblem, PlayButton, Chip, Shell, Home.ShopButton, Home.GiftButton, Home.ChallengeButton, Home.SettingsButton,
            Home.ShopIcon, Home.GiftIcon, Home.TrophyIcon, Home.GearIcon];

    public Picture Night { get; }
    public Picture Panel { get; }
    public Picture Chip { get; }
    public Picture Shell { get; }
    public Picture Emblem { get; }
    public Picture PlayButton { get; }

    /// <summary>The first target and the starting knife, for art that shows the game in small (the house adverts).</summary>
    public Picture Target => PillowTargets[0];
    public Picture Knife => Knives[0];

    /// <summary>The catalogue's knives, by catalogue index.</summary>
    public Picture[] Knives { get; }

    /// <summary>The ordinary targets by variant, in their first look and in painted blue wood.</summary>
    public Picture[] PillowTargets { get; }
    public Picture[] BlueWoodTargets { get; }

    /// <summary>The bosses and their backgrounds, in the order of <see cref="BossArt.Names"/>.</summary>
    public Picture[] Bosses { get; }
    public Picture[] BossBackgrounds { get; }

    /// <summary>The play scene's backgrounds by play mode.</summary>
    public Picture[] ModeBackgrounds { get; }

    public Picture SparkleDot { get; }
    public Picture PillowChip { get; }
    public Picture BlueWoodChip { get; }

    public Picture OfferPanel { get; }
    public Picture ResultPanel { get; }
    public Picture RewardPanel { get; }
    public Picture Banner { get; }
    public Picture KnifeChip { get; }
    public Picture ShopTile { get; }
    public Picture GreenButton { get; }
    public Picture BlueButton { get; }
    public Picture OrangeButton { get; }
    public Picture RoundBlueButton { get; }
    public Picture RoundOrangeButton { get; }
    public Picture HomeIcon { get; }
    public Picture ShareIcon { get; }
    public Picture WatchIcon { get; }

    public HomeArt Home { get; }

    // The knife shop.
    public Picture ShopLockCover { get; }
    public Picture ShopSelectFrame { get; }
    public Picture ShopShowcase { get; }
    public Picture ShopCoverPanel { get; }
    public Picture ShopRandomButton { get; }
    public Picture ShopVideoButton { get; }
    public Picture DiceIcon { get; }
    public Picture Trophy { get; }
}
