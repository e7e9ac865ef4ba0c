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

        var night = One(BackgroundArt.Night);
        var panel = One(() => PanelArt.Panel(480f, 300f));
        var chip = One(() => PanelArt.Panel(176f, 60f));
        var shell = One(ShellArt.Shell);
        var emblem = One(TitleArt.Emblem);
        var playButton = One(() => ButtonArt.Button(ButtonColor.Green, 300f, 104f));
        var knives = Many(KnifeCatalogueArt.Count, KnifeCatalogueArt.Knife);
        var pillows = Many(TargetCatalogueArt.Count, static i => TargetCatalogueArt.Target(i, TargetLook.Pillow));
        var blues = Many(TargetCatalogueArt.Count, static i => TargetCatalogueArt.Target(i, TargetLook.BlueWood));
        var bosses = Many(BossArt.Names.Count, static i => BossArt.Boss(BossArt.Names[i]));
        var bossBackgrounds = Many(BossArt.Names.Count, static i => BossArt.Background(BossArt.Names[i]));
        var modes = Many(ModeBackgroundArt.Count, ModeBackgroundArt.Background);
        var dot = One(ParticleArt.SoftDot);
        var pillowChip = One(() => ParticleArt.WoodChip(TargetLook.Pillow));
        var blueChip = One(() => ParticleArt.WoodChip(TargetLook.BlueWood));
        var offer = One(() => PanelArt.Panel(PlayArtSizes.OfferPanel.X, PlayArtSizes.OfferPanel.Y));
        var result = One(() => PanelArt.Panel(PlayArtSizes.ResultPanel.X, PlayArtSizes.ResultPanel.Y));
        var reward = One(() => PanelArt.Panel(PlayArtSizes.RewardPanel.X, PlayArtSizes.RewardPanel.Y));
        var banner = One(() => PanelArt.Panel(PlayArtSizes.Banner.X, PlayArtSizes.Banner.Y));
        var tile = One(ShopArt.Tile);
        var knifeChip = One(() => PanelArt.Panel(PlayArtSizes.KnifeChip.X, PlayArtSizes.KnifeChip.Y));
        var greenButton = One(() => ButtonArt.Button(ButtonColor.Green, PlayArtSizes.Button.X, PlayArtSizes.Button.Y));
        var blueButton = One(() => ButtonArt.Button(ButtonColor.Blue, PlayArtSizes.Button.X, PlayArtSizes.Button.Y));
        var orangeButton = One(() => ButtonArt.Button(ButtonColor.Orange, PlayArtSizes.Button.X, PlayArtSizes.Button.Y));
        var roundBlue = One(() => ButtonArt.Round(ButtonColor.Blue, PlayArtSizes.RoundButton));
        var roundOrange = One(() => ButtonArt.Round(ButtonColor.Orange, PlayArtSizes.RoundButton));
        var homeIcon = One(() => IconArt.Draw(Icon.Home, PlayArtSizes.RoundIcon, Palette.White));
        var shareIcon = One(() => IconArt.Draw(Icon.Share, PlayArtSizes.RoundIcon, Palette.White));

        // The knife shop.
        var shopLock = One(ShopArt.LockCover);
        var shopSelect = One(ShopArt.SelectFrame);
        var shopShowcase = One(ShopArt.Showcase);
        var shopCover = One(() => PanelArt.Panel(ShopArt.PageCoverSize.X, ShopArt.PageCoverSize.Y));
        var shopRandom = One(() => ButtonArt.Button(ButtonColor.Orange, ShopArt.WideButtonSize.X, ShopArt.WideButtonSize.Y));
        var shopVideo = One(() => ButtonArt.Button(ButtonColor.Blue, ShopArt.WideButtonSize.X, ShopArt.WideButtonSize.Y));
        var diceIcon = One(ShopArt.DiceIcon);
        var trophy = One(ShopArt.TrophyIcon);

        var pictures = new Picture[jobs.Count];
        Parallel.For(0, jobs.Count, i => pictures[i] = jobs[i]());
        Home = new HomeArt();
        Art.Painting.ScratchMemory.Release();
        Picture[] Range(int first, int count) => pictures.AsSpan(first, count).ToArray();

        Night = pictures[night];
        Panel = pictures[panel];
        Chip = pictures[chip];
        Shell = pictures[shell];
        Emblem = pictures[emblem];
        PlayButton = pictures[playButton];
        Knives = Range(knives, KnifeCatalogueArt.Count);
        PillowTargets = Range(pillows, TargetCatalogueArt.Count);
        BlueWoodTargets = Range(blues, TargetCatalogueArt.Count);
        Bosses = Range(bosses, BossArt.Names.Count);
        BossBackgrounds = Range(bossBackgrounds, BossArt.Names.Count);
        ModeBackgrounds = Range(modes, ModeBackgroundArt.Count);
        SparkleDot = pictures[dot];
        PillowChip = pictures[pillowChip];
        BlueWoodChip = pictures[blueChip];
        OfferPanel = pictures[offer];
        ResultPanel = pictures[result];
        RewardPanel = pictures[reward];
        Banner = pictures[banner];
        KnifeChip = pictures[knifeChip];
        ShopTile = pictures[tile];
        GreenButton = pictures[greenButton];
        BlueButton = pictures[blueButton];
        OrangeButton = pictures[orangeButton];
        RoundBlueButton = pictures[roundBlue];
        RoundOrangeButton = pictures[roundOrange];
        HomeIcon = pictures[homeIcon];
        ShareIcon = pictures[shareIcon];

        ShopLockCover = pictures[shopLock];
        ShopSelectFrame = pictures[shopSelect];
        ShopShowcase = pictures[shopShowcase];
        ShopCoverPanel = pictures[shopCover];
        ShopRandomButton = pictures[shopRandom];
        ShopVideoButton = pictures[shopVideo];
        DiceIcon = pictures[diceIcon];
        Trophy = pictures[trophy];
    }

    /// <summary>The game's pictures, kept in <paramref name="cacheFolder"/> between starts. The first call of the process
    /// makes them (none painted yet) and chooses the folder; later calls share them.</summary>
    public static GameArt For(string? cacheFolder)
    {
        lock (SharedGate)
            return shared ??= new GameArt(new PicturePainter(cacheFolder is null ? null : new PictureCache(Path.Combine(cacheFolder, "pictures"), PainterVersion.Game)));
    }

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
