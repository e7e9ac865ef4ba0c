using Spinjab.Ads;
using Spinjab.Content;
using Spinjab.Content.Art;
using Spinjab.Content.Links;
using Spinjab.Content.Pictures;
using Spinjab.Content.Scenes;
using Spinjab.Content.Tuning;
using Spinjab.Engine;
using Spinjab.Engine.Platform;
using Spinjab.Gameplay;
using Spinjab.Gameplay.Runs;
using Spinjab.Home;
using Spinjab.Services;
using Spinjab.Shop;
using Spinjab.State;

namespace Spinjab;

/// <summary>Sets the game up in a world: content, scenes and the run state's link to the store. Both the window and the
/// headless host start the game through here, and so do the game's tests.</summary>
public static class SpinjabGame
{
    public const string HomeScene = "Home_Menu";
    public const string PlayScene = "Play";

    /// <summary>The screen that plays a kept run back; opened from the game, never a start of it.</summary>
    public const string WatchScene = "Watch";

    /// <summary>The scenes in build order: the home scene is index 0, the play scene index 1.</summary>
    public static IReadOnlyList<string> SceneNames { get; } = [HomeScene, PlayScene];

    /// <summary>Seconds of game time into a start after which the work for later screens (the sounds, the pictures not yet
    /// painted) begins on worker threads: by then the first frames are on screen, and until then that work would compete
    /// with them for the machine's cores.</summary>
    public const float BackgroundWorkDelay = 0.25f;

    /// <summary>Registers the scenes, binds the run state to this world and loads <paramref name="startScene"/>, with
    /// <paramref name="mode"/> as the play mode of the first play scene. The adverts come from the ad-unit document at
    /// <paramref name="adUnits"/> (the one that ships with the game when null; none at all when empty).</summary>
    public static void Install(World world, string startScene, PlayChallenge mode = PlayChallenge.None, string? adUnits = null)
    {
        using var scope = world.Enter();
        GameManager.Bind(world);
        world.Services.Set(new PlayTally());
        CheckContent();
        HouseAdverts.Install(world);
        world.Ui.FocusColor = Palette.Gold;
        var art = GameArt.Shared;
        var sounds = SoundBank.Shared;
        var root = RootTemplate.Build(art, sounds, mode, adUnits ?? HouseAdverts.BundledDocumentAddress);
        world.Scenes.Register(HomeScene, scene => Content.Scenes.HomeScene.Build(scene, art, sounds, root));
        world.Scenes.Register(PlayScene, scene => Content.Scenes.PlayScene.Build(scene, art, sounds, root));
        world.Scenes.Register(WatchScene, scene => Content.Scenes.WatchScene.Build(scene, art, root));
        world.Scenes.LoadNow(startScene);
        // A run's file dropped on the window is watched, as one given on the command line is played.
        world.Device.FileDropped += path => WatchRequest.Open(world, path);
        world.Schedule(sounds.SynthesiseAhead, BackgroundWorkDelay);
    }

    /// <summary>Installs the game to play a kept run back from <paramref name="start"/>: the play scene in the run's mode, on
    /// the world's store (one in memory, so nothing reaches the player's progress) filled with what the run started from.
    /// The world's input is the run's; its seed should be the run's.</summary>
    public static void Watch(World world, RunStart start, string? adUnits = null)
    {
        if (world.Store.IsPersistent)
            throw new InvalidOperationException("A run is watched on a store in memory, never on the player's.");
        start.Prepare(world.Store);
        world.Services.Set(new WatchedRun(start));
        Install(world, PlayScene, start.Mode, adUnits);
    }

    /// <summary>Starts the slow part of a start on worker threads while the host opens: the pictures that the first screen
    /// of <paramref name="scene"/> shows, side by side (loaded from the picture cache in <paramref name="cacheFolder"/> where it
    /// holds them, else painted and kept there; with no cache folder, painted). <see cref="Install"/> then waits only for
    /// what is not ready. Every other picture the cache holds learns its size from its file, so that later screens are laid out
    /// without waiting for their pixels. First the temporary files a killed run left in the cache go (a look at two folders).
    /// The task returned ends when the first screen's pictures are made.</summary>
    public static Task Prepare(string? cacheFolder, string scene)
    {
        var art = GameArt.For(cacheFolder);
        if (cacheFolder is not null)
            AtomicFile.RemoveLeftovers(cacheFolder);
        if (art.Painter.Cache is { } cache)
            AtomicFile.RemoveLeftovers(cache.Folder);
        var firstScreen = Task.Run(() => PicturePainter.MakeNow(art.FirstScreen(scene)));
        Task.Run(art.Painter.KnowSizesFromCache);
        return firstScreen;
    }

    /// <summary>Paints every picture that is not painted yet into the picture cache, one at a time on a worker thread, so that
    /// the screens to come load their pictures instead of painting them.</summary>
    public static Task PaintAhead() => GameArt.Shared.Painter.PaintAhead();

    /// <summary>Reads and checks the game's content files (the tuning, the store page), so that a broken one stops the
    /// start before the game is built.</summary>
    /// <exception cref="ContentException">A file is missing or breaks a rule; the message names the file, entry and field.</exception>
    public static void CheckContent()
    {
        _ = GameTuning.Shared;
        _ = StorePage.Shared;
    }
}
