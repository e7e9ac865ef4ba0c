/*
 * Runs the program as a separate process against a cache folder prepared in a scratch folder, then
 * looks at what is left on disk. One test plants leftover temporary files beside a file that must
 * survive. The other lets a first run fill the cache, swaps its entries for named pipes and runs
 * again. Both return early on systems other than Linux.
 */
using System.Diagnostics;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

/// <summary>The picture cache as the real program finds it on disk: what earlier runs left there, and what a hostile
/// hand put there.</summary>
public sealed class CacheFolderTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    /// <summary>
    /// Must match the folder the program makes under the XDG_CACHE_HOME that Run passes.
    /// </summary>
    private string Cache => Path.Combine(scratch.Path, "cache", "spinjab");

    private string Pictures => Path.Combine(Cache, "pictures");

    private Task<ProgramRun> Run() => ProgramProcess.RunAsync(new Dictionary<string, string?> { ["XDG_CACHE_HOME"] = scratch.File("cache") },
        "--headless", "--frames", "5", "--data-dir", scratch.File("data"));

    [Fact]
    public async Task Temporary_files_a_killed_run_left_in_the_cache_go_at_the_next_start_and_nothing_else_does()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // Creates the parent Cache folder as well, which the files below need.
        Directory.CreateDirectory(Pictures);
        string[] leftovers =
        [
            Path.Combine(Cache, "shared img.png.8f3a01c2d4e5b6a7.partial"),
            Path.Combine(Pictures, "night.picture.0c1d2e3f4a5b6c7d.partial"),
            Path.Combine(Pictures, "night.picture.4242.7.tmp"),
        ];
        var kept = Path.Combine(Cache, "notes.txt");
        foreach (var file in leftovers.Append(kept))
            File.WriteAllText(file, "left behind");

        var run = await Run();

        Assert.Equal(0, run.ExitCode);
        Assert.All(leftovers, file => Assert.False(File.Exists(file), file));
        Assert.True(File.Exists(kept));
        // Searches every level, so it also catches a .partial file that this run itself left
        // behind.
        Assert.DoesNotContain(Directory.EnumerateFiles(Cache, "*", SearchOption.AllDirectories), file => file.EndsWith(".partial", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_cache_entry_that_is_a_pipe_is_never_opened_and_its_picture_is_painted_again()
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The first run paints the pictures, so there are real entries to replace.
        Assert.Equal(0, (await Run()).ExitCode);
        var entries = Directory.GetFiles(Pictures, "*.picture");
        Assert.NotEmpty(entries);
        foreach (var entry in entries)
        {
            // mkfifo fails on a path that already exists, so the entry has to go first.
            File.Delete(entry);
            using var mkfifo = Process.Start("mkfifo", [entry]);
            mkfifo.WaitForExit();
        }

        var run = await Run();

        // Opening a pipe that nobody writes to blocks, so a program that tried to read one would
        // hang here and not exit with 0.
        Assert.Equal(0, run.ExitCode);
        // A pipe reports length 0, so a positive length shows that a regular file has taken its
        // place.
        Assert.All(entries, entry => Assert.True(new FileInfo(entry).Length > 0, entry));
    }
}
