/*
 * Checks how WindowStateFile keeps a WindowState on disk: what is written reads back, and a
 * missing, damaged or unreachable file gives null instead of an exception. The tests work on real
 * files in a scratch folder and count the entries in a shared Log, since a missing file must stay
 * silent while other trouble is told in one warning. xUnit makes a new instance for each case, so
 * folder and log start out empty.
 */
using Spinjab.Desktop.Tests.Support;
using Spinjab.Desktop.Window;
using Spinjab.Engine.Platform;

namespace Spinjab.Desktop.Tests.Window;

public sealed class WindowStateFileTests : IDisposable
{
    private readonly ScratchFolder scratch = new();
    private readonly Log log = new();

    public void Dispose() => scratch.Dispose();

    private WindowStateFile FileAt(string name) => new(scratch.File(name), log);

    [Fact]
    public void A_state_written_reads_back_the_same_and_a_second_write_replaces_it_whole()
    {
        // Neither folder exists yet, so Write has to make them.
        var file = FileAt(Path.Combine("config", "spinjab", WindowStateFile.Name));

        // A negative x is a valid place, on a monitor left of the first one.
        file.Write(new WindowState(400, 700, -1200, 35, Fullscreen: true));
        Assert.Equal(new WindowState(400, 700, -1200, 35, Fullscreen: true), file.Read());
        file.Write(new WindowState(540, 960, 10, 20, Fullscreen: false));

        Assert.Equal(new WindowState(540, 960, 10, 20, Fullscreen: false), file.Read());
        // One file in the folder means that no temporary file or backup is left beside it after
        // two writes.
        Assert.Equal([WindowStateFile.Name], Directory.GetFiles(scratch.File(Path.Combine("config", "spinjab"))).Select(Path.GetFileName));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void With_no_file_there_is_nothing_kept_and_nothing_to_say()
    {
        Assert.Null(FileAt(WindowStateFile.Name).Read());
        Assert.Empty(log.Entries);
    }

    /// <summary>
    /// The first text merely names the case. 2147483647 still fits an int, so that place has to be
    /// refused by its range and not by parsing. Spaces after a JSON value are allowed, so the last
    /// file is sound JSON and has to be refused for its length.
    /// </summary>
    public static TheoryData<string, string> DamagedFiles => new()
    {
        { "not JSON", """{"width": 540, "height""" },
        { "not an object", "[540, 960, 0, 0, false]" },
        { "a size in text", """{"width": "540", "height": 960, "x": 0, "y": 0, "fullscreen": false}""" },
        { "no fullscreen", """{"width": 540, "height": 960, "x": 0, "y": 0}""" },
        { "a window no wider than a line", """{"width": 0, "height": 960, "x": 0, "y": 0, "fullscreen": false}""" },
        { "a place beyond any monitor", """{"width": 540, "height": 960, "x": 0, "y": 2147483647, "fullscreen": false}""" },
        { "larger than any state", """{"width": 540, "height": 960, "x": 0, "y": 0, "fullscreen": false}""" + new string(' ', 5000) },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_ignored_with_one_line_naming_it(string _, string contents)
    {
        var path = scratch.Write(WindowStateFile.Name, contents);

        Assert.Null(new WindowStateFile(path, log).Read());

        var line = Assert.Single(log.Entries);
        Assert.Equal(LogLevel.Warning, line.Level);
        Assert.Contains(path, line.Message, StringComparison.Ordinal);
        // A damaged file is left as it was, neither deleted nor overwritten by reading it.
        Assert.Equal(contents, File.ReadAllText(path));
    }

    [Fact]
    public void A_folder_in_the_files_place_is_neither_read_nor_written_and_each_time_says_so_once()
    {
        Directory.CreateDirectory(scratch.File(WindowStateFile.Name));
        var file = FileAt(WindowStateFile.Name);

        Assert.Null(file.Read());
        file.Write(new WindowState(540, 960, 0, 0, Fullscreen: false));

        // One entry from Read and one from Write; neither throws.
        Assert.Equal(2, log.Entries.Count);
        Assert.Empty(Directory.GetFileSystemEntries(scratch.File(WindowStateFile.Name)));
        // The failed write leaves nothing next to the folder either.
        Assert.Equal([WindowStateFile.Name], Directory.GetFileSystemEntries(scratch.Path).Select(Path.GetFileName));
    }
}
