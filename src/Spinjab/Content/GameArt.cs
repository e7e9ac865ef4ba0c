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

    private GameArt(PicturePainter painter)
    {
        Painter = painter;
        Picture One(string key, Func<Picture> paint) => painter.Later(key, paint);
        Picture[] Many(string key, int count, Func<int, Picture> paint)
        {
            var pictures = new Picture[count];
            for (var i = 0; i < count; i++)
            {
                var index = i;
                pictures[i] = painter.Later($"{key}-{i}", () => paint(index));
            }
            return pictures;
        }

        // Named in the order a player meets them, which is the order they are painted ahead in: the home screen's and the
        // shop's first, as a player may open those within the first second.
        Night = One("night", BackgroundArt.Night);
        Panel = One("panel", () => PanelArt.Panel(480f, 300f));
        Chip = One("chip", () => PanelArt.Panel(176f, 60f));
        Shell = One("shell", ShellArt.Shell);
        Emblem = One("emblem", TitleArt.Emblem);
        PlayButton = One("play-button", () => ButtonArt.Button(ButtonColor.Green, 300f, 104f));
        Home = new HomeArt(painter);

        // The knife shop.
        ShopTile = One("shop-tile", ShopArt.Tile);
        ShopLockCover = One("shop-lock-cover", ShopArt.LockCover);
        ShopSelectFrame = One("shop-select-frame", ShopArt.SelectFrame);
        ShopShowcase = One("shop-showcase", ShopArt.Showcase);
        ShopCoverPanel = One("shop-cover-panel", () => PanelArt.Panel(ShopArt.PageCoverSize.X, ShopArt.PageCoverSize.Y));
        ShopRandomButton = One("shop-random-button", () => ButtonArt.Button(ButtonColor.Orange, ShopArt.WideButtonSize.X, ShopArt.WideButtonSize.Y));
        ShopVideoButton = One("shop-video-button", () => ButtonArt.Button(ButtonColor.Blue, ShopArt.WideButtonSize.X, ShopArt.WideButtonSize.Y));
        DiceIcon = One("dice-icon", ShopArt.DiceIcon);
        Trophy = One("trophy", ShopArt.TrophyIcon);

        // The catalogues and the play scene's pictures.
        Knives = Many("knife", KnifeCatalogueArt.Count, KnifeCatalogueArt.Knife);
        PillowTargets = Many("target-pillow", TargetCatalogueArt.Count, static i => TargetCatalogueArt.Target(i, TargetLook.Pillow));
        BlueWoodTargets = Many("target-blue-wood", TargetCatalogueArt.Count, static i => TargetCatalogueArt.Target(i, TargetLook.BlueWood));
        Bosses = Many("boss", BossArt.Names.Count, static i => BossArt.Boss(BossArt.Names[i]));
        BossBackgrounds = Many("boss-background", BossArt.Names.Count, static i => BossArt.Background(BossArt.Names[i]));
        ModeBackgrounds = Many("mode-background", ModeBackgroundArt.Count, ModeBackgroundArt.Background);
        SparkleDot = One("sparkle-dot", ParticleArt.SoftDot);
        PillowChip = One("chip-pillow", () => ParticleArt.WoodChip(TargetLook.Pillow));
        BlueWoodChip = One("chip-blue-wood", () => ParticleArt.WoodChip(TargetLook.BlueWood));
        OfferPanel = One("offer-panel", () => PanelArt.Panel(PlayArtSizes.OfferPanel.X, PlayArtSizes.OfferPanel.Y));
        ResultPanel = One("result-panel", () => PanelArt.Panel(PlayArtSizes.ResultPanel.X, PlayArtSizes.ResultPanel.Y));
        RewardPanel = One("reward-panel", () => PanelArt.Panel(PlayArtSizes.RewardPanel.X, PlayArtSizes.RewardPanel.Y));
        Banner = One("banner", () => PanelArt.Panel(PlayArtSizes.Banner.X, PlayArtSizes.Banner.Y));
        KnifeChip = One("knife-chip", () => PanelArt.Panel(PlayArtSizes.KnifeChip.X, PlayArtSizes.KnifeChip.Y));
        GreenButton = One("button-green", () => ButtonArt.Button(ButtonColor.Green, PlayArtSizes.Button.X, PlayArtSizes.Button.Y));
        BlueButton = One("button-blue", () => ButtonArt.Button(ButtonColor.Blue, PlayArtSizes.Button.X, PlayArtSizes.Button.Y));
        OrangeButton = One("button-orange", () => ButtonArt.Button(ButtonColor.Orange, PlayArtSizes.Button.X, PlayArtSizes.Button.Y));
        RoundBlueButton = One("round-blue-button", () => ButtonArt.Round(ButtonColor.Blue, PlayArtSizes.RoundButton));
        RoundOrangeButton = One("round-orange-button", () => ButtonArt.Round(ButtonColor.Orange, PlayArtSizes.RoundButton));
        HomeIcon = One("home-icon", () => IconArt.Draw(Icon.Home, PlayArtSizes.RoundIcon, Palette.White));
        ShareIcon = One("share-icon", () => IconArt.Draw(Icon.Share, PlayArtSizes.RoundIcon, Palette.White));
        WatchIcon = One("watch-icon", () => IconArt.Draw(Icon.Video, PlayArtSizes.RoundIcon, Palette.White));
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
