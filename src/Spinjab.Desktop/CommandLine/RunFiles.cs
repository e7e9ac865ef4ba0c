using Spinjab.Desktop.Files;
using Spinjab.Engine.Storage;

namespace Spinjab.Desktop.CommandLine;

/// <summary>
/// The files a run reads and the files it writes, kept apart: an output that is, by any spelling, link or hard link,
/// one of the store's files, the --replay file, the --ad-units file or another output would destroy what the run stands
/// on or what it wrote, so the command line is refused instead. So is an output that is not a regular file (a pipe, a
/// device), which could hang the start or swallow what is written.
/// </summary>
internal static class RunFiles
{
    /// <summary>The store file and the files SQLite and the lock keep beside it.</summary>
    private static readonly string[] StoreFiles = [PreferenceStore.FileName, PreferenceStore.FileName + "-wal", PreferenceStore.FileName + "-shm", PreferenceStore.FileName + "-journal", DataFolderLock.FileName];

    /// <summary>Checks that every output is a regular file or none yet, and neither a file the run reads nor another
    /// output, before anything is opened; then that it can be written.</summary>
    /// <exception cref="UsageException">An output breaks one of those rules, or cannot be written.</exception>
    public static void CheckOutputs(RunOptions options, string? dataFolder)
    {
        var inputs = new List<(string Path, string What)>();
        if (dataFolder is not null)
        {
            foreach (var name in StoreFiles)
                inputs.Add((Path.Combine(dataFolder, name), $"a file of the saved progress in {dataFolder}"));
        }
        if (options.ReplayPath is { } replay)
            inputs.Add((replay, "the --replay file"));
        if (AdUnitsFile(options.AdUnits) is { } adUnits)
            inputs.Add((adUnits, "the --ad-units file"));

        var outputs = Outputs(options).ToList();
        foreach (var (option, path) in outputs)
        {
            if (FileStatus.Of(path).Kind is not (FileKind.Missing or FileKind.Regular))
                throw new UsageException($"{option} '{path}' is not a regular file");
        }
        for (var i = 0; i < outputs.Count; i++)
        {
            var (option, path) = outputs[i];
            foreach (var (input, what) in inputs)
            {
                if (SameFile.As(path, input))
                    throw new UsageException($"{option} '{path}' is {what}; writing it there would destroy what the run reads");
            }
            foreach (var (earlier, earlierPath) in outputs.Take(i))
            {
                if (SameFile.As(path, earlierPath))
                    throw new UsageException($"{option} '{path}' is the {earlier} file; one output would overwrite the other");
            }
        }
        foreach (var (option, path) in outputs)
        {
            try
            {
                OptionValues.ProbeWritable(path);
            }
            catch (UsageException e)
            {
                throw new UsageException($"{option}: {e.Message}");
            }
        }
    }

    /// <summary>The store's own file must be a file: a pipe or a device there would hang or wreck the start.</summary>
    /// <exception cref="StartFailedException">It is something else.</exception>
    public static void CheckStoreFiles(string dataFolder)
    {
        foreach (var name in StoreFiles)
        {
            var path = Path.Combine(dataFolder, name);
            if (FileStatus.Of(path).Kind is not (FileKind.Missing or FileKind.Regular))
                throw new StartFailedException($"{path} is not a regular file, so the saved progress cannot be kept there; move it away and start again");
        }
    }

    /// <summary>The local file an ad-unit address names, if it names one.</summary>
    public static string? AdUnitsFile(string? address)
    {
        if (string.IsNullOrEmpty(address))
            return null;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile)
            return uri.LocalPath;
        return null;
    }

    private static IEnumerable<(string Option, string Path)> Outputs(RunOptions options)
    {
        if (options.Report is { } report && report != "-")
            yield return ("--report", report);
        if (options.Record is { } record)
            yield return ("--record", record);
        if (options.Screenshot is { } screenshot)
            yield return ("--screenshot", screenshot);
        if (options.DrawList is { } drawList)
            yield return ("--draw-list", drawList);
    }
}
