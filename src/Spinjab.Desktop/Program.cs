using Spinjab.Content;
using Spinjab.Desktop.CommandLine;
using Spinjab.Desktop.Files;
using Spinjab.Desktop.Report;
using Spinjab.Desktop.Window;
using Spinjab.Engine;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Storage;

namespace Spinjab.Desktop;

/// <summary>The desktop program: read the command line, make the host and the world, start the game, run it, report.</summary>
public static class Program
{
    public const int UsageExitCode = 2;
    public const int StartFailedExitCode = 1;

    public static int Main(string[] args)
    {
        // Before anything starts a thread, the console's own included.
        ComposeTable.SkipForThisProcess();
        return Run(args, StandardOutput.Open(), new StandardError());
    }

    /// <summary>The whole program with its output streams given, so that tests can run it in-process.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        var steps = new StartupSteps();
        RunOptions options;
        try
        {
            options = OptionParser.Parse(args);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"spinjab: {e.Message} (see --help)");
            return UsageExitCode;
        }
        if (options.Help)
        {
            try
            {
                output.Write(OptionParser.Help);
                output.Flush();
                return 0;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"spinjab: the help could not be written to standard output ({StandardOutput.Why(e)})");
                return StartFailedExitCode;
            }
        }

        var dataFolder = options.DataDir ?? UserFolders.Data();
        try
        {
            RunFiles.CheckOutputs(options, dataFolder);
        }
        catch (UsageException e)
        {
            errors.WriteLine($"spinjab: {e.Message}");
            return UsageExitCode;
        }

        try
        {
            return Play(options, dataFolder, steps, output, errors);
        }
        catch (StartFailedException e)
        {
            errors.WriteLine($"spinjab: {e.Message}");
            return StartFailedExitCode;
        }
    }

    private static void CheckContent()
    {
        try
        {
            SpinjabGame.CheckContent();
        }
        catch (ContentException e)
        {
            throw new StartFailedException(e.Message);
        }
    }

    private static PreferenceStore OpenStore(string? dataFolder, Log log) => dataFolder is null
        ? PreferenceStore.InMemory($"Progress will not be saved this time: there is no data folder ({UserFolders.NoFolderReason()}). Give one with --data-dir.")
        : PreferenceStore.Open(dataFolder, log);

    /// <summary>The run's host; a host that cannot open closes the store that was opening meanwhile.</summary>
    private static IHost OpenHost(RunOptions options, Log log, StartupSteps steps, Task<PreferenceStore> opening)
    {
        try
        {
            return options.Headless ? new HeadlessHost() : WindowLauncher.Open(options, log, steps);
        }
        catch
        {
            opening.GetAwaiter().GetResult().Dispose();
            throw;
        }
    }

    private static int Play(RunOptions options, string? dataFolder, StartupSteps steps, TextWriter output, TextWriter errors)
    {
        // The content files are read and checked on a worker thread while the window opens, and the start waits for them
        // before building the game: a broken one closes the window again with its message.
        var content = Task.Run(CheckContent);
        steps.MarkWhenDone("content", content);
        using var folderLock = dataFolder is null ? null : DataFolderLock.Take(dataFolder);
        if (dataFolder is not null)
            RunFiles.CheckStoreFiles(dataFolder);
        var log = new Log(entry => errors.WriteLine(entry.ToString()));
        var seed = options.ReplayRun?.Seed ?? options.Seed ?? Random.Shared.Next();
        // The pictures start loading or painting now, while the window opens, so they need the world's cache folder first.
        var cacheFolder = UserFolders.Cache();
        var firstScreen = SpinjabGame.Prepare(cacheFolder, options.Scene);
        steps.MarkWhenDone("firstScreenPictures", firstScreen);
        // The saved progress opens on a worker thread while the window opens.
        // A run played back from its own start never reaches the player's progress.
        var opening = options.ReplayRun is null ? Task.Run(() => OpenStore(dataFolder, log)) : Task.FromResult(PreferenceStore.InMemory());
        steps.MarkWhenDone("storeOpen", opening);
        using var host = OpenHost(options, log, steps, opening);
        using var store = opening.GetAwaiter().GetResult();
        content.GetAwaiter().GetResult();
        using var input = new RunInput(options, host.LiveInput, seed);
        var world = new World(new WorldSetup
        {
            // A window run following the clock never waits in a frame for another thread (the ad-unit document, the
            // advert service's reports): they reach the game when they arrive. A fixed-step run waits for them on the
            // frame that asks, so it replays exactly.
            FixedStep = options.FixedStep,
            CacheFolder = cacheFolder,
            Seed = seed,
            Input = input.Source,
            Audio = host.Audio,
            TextMeasurer = host.TextMeasurer,
            Store = store,
            Log = log,
            Ads = new HouseAdSdk(),
            ShareSheet = new ShareSheet(),
        });
        if (options.ReplayRun is { } run)
            SpinjabGame.Watch(world, run, options.AdUnits);
        else
            SpinjabGame.Install(world, options.Scene, options.Mode, options.AdUnits);
        input.Attach(world);
        steps.Mark("gameInstalled");
        if (!options.Headless)
            world.Schedule(() => SpinjabGame.PaintAhead(), SpinjabGame.BackgroundWorkDelay);
        var loop = host.Run(world, options.Frames);
        // The screen was laid out without waiting for its pictures; however short the run, they reach the cache whole.
        Task.WaitAny(firstScreen);
        // The store's last chance to save what the disk refused during the run; what it still lacks is a failed run.
        var lost = store.Close();
        var failed = false;
        if (lost is not null)
        {
            errors.WriteLine($"spinjab: {lost}");
            failed = true;
        }
        if (options.Report is { } report)
            failed |= !RunReport.TryWrite(RunReport.Build(new RunOutcome(world, loop, seed, steps)), report, output, errors);
        if (host.OutputFailure is { } hostOutput)
        {
            errors.WriteLine($"spinjab: {hostOutput}; the progress is saved");
            failed = true;
        }
        if (input.ReplayFailure is { } replay)
        {
            errors.WriteLine($"spinjab: the replay {options.ReplayPath} could not be read to its end ({replay}); the progress is saved");
            failed = true;
        }
        if (input.RecordingFailure is { } recording)
        {
            errors.WriteLine($"spinjab: the recording {options.Record} could not be written ({recording}); the progress is saved");
            failed = true;
        }
        return failed ? StartFailedExitCode : 0;
    }
}
