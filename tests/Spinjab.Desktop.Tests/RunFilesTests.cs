/*
 * Checks how the program treats the files it is given: inputs, outputs, the store and its lock.
 * Tests set up a clash or an unusable file, run the program and expect a short error, usually with
 * proof that existing files kept their bytes. Exit code 2 answers a bad path on the command line;
 * 1 answers a store, lock, disk or display that fails. ProgramRun serves most cases, while
 * ProgramProcess starts a separate process where a run could hang or needs its own environment.
 * SaveShells and ReadShells go to the SQLite store directly, without the program's own code.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests;

[Collection(DisplayCollection.Name)]
public sealed class RunFilesTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    private string DataFolder => scratch.File("data");

    private string Store => Path.Combine(DataFolder, "prefs.db");

    /// <summary>
    /// Each setup is an option and a target joined by a colon; the test turns the pair into a real
    /// path, since the scratch folder is not known when this table is built.
    /// </summary>
    public static TheoryData<string, string> OutputsOntoInputs => new()
    {
        { "--report onto the store", "report:store" },
        { "--record onto the store's log through a link", "record:link-wal" },
        { "--report onto the replay through a hard link", "report:hardlink-replay" },
        { "--record onto the replay by another spelling", "record:spelt-replay" },
        { "--report onto the ad-unit file", "report:adunits" },
    };

    [Theory]
    [MemberData(nameof(OutputsOntoInputs))]
    public void An_output_that_is_a_file_the_run_reads_is_refused_and_that_file_is_untouched(string label, string setup)
    {
        // The label only names the case in the test results; it is discarded here to mark it as
        // unused on purpose.
        _ = label;
        // This also creates the data folder, which the path through data/.. needs in order to
        // resolve.
        SaveShells(250);
        var replay = scratch.Write("moves.jsonl", "{\"frame\": 2, \"type\": \"tap\", \"x\": 10, \"y\": 10}\n");
        var adUnits = scratch.Write("units.json", "{}");
        // SaveShells leaves no -wal file behind, so the link in the second case points at a name
        // that does not exist yet. The hard link has a path of its own and shares only the file's
        // identity with the replay.
        var (option, target) = setup.Split(':') switch
        {
            ["report", "store"] => ("--report", Store),
            ["record", "link-wal"] => ("--record", Link(Store + "-wal", "wal-link")),
            ["report", "hardlink-replay"] => ("--report", HardLink(replay, "replay-twin.jsonl")),
            ["record", "spelt-replay"] => ("--record", Path.Combine(scratch.Path, "data", "..", "moves.jsonl")),
            _ => ("--report", adUnits),
        };
        var before = Snapshot(Store, replay, adUnits);

        // The ad-unit file is given as a file URI while the output is a plain path, so the two
        // match only once the URI is turned into a path.
        var run = ProgramRun.Of("--headless", "--frames", "5", "--data-dir", DataFolder, "--replay", replay, "--ad-units", new Uri(adUnits).AbsoluteUri, option, target);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{option} '{target}' is ", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(Store, replay, adUnits));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_stops_with_one_line_naming_it()
    {
        SaveShells(26);
        // FileShare.None keeps the lock file to this stream until the block ends, standing for a
        // first copy that is still running.
        using (new FileStream(Path.Combine(DataFolder, "spinjab.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var second = ProgramRun.Of("--headless", "--frames", "5", "--data-dir", DataFolder);
            Assert.Equal(1, second.ExitCode);
            Assert.Contains(DataFolder, Assert.Single(second.ErrorLines), StringComparison.Ordinal);
        }

        // The lock file is still there but nobody holds it, so its mere presence must not stop a
        // start.
        Assert.Equal(0, ProgramRun.Of("--headless", "--frames", "5", "--data-dir", DataFolder).ExitCode);
        Assert.Equal(26L, ReadShells());
    }

    [Fact]
    public void A_lock_file_that_is_a_link_to_nowhere_stops_the_start_with_one_line_naming_the_folder()
    {
        SaveShells(26);
        // The folder gone is never made, so opening the lock through this link cannot create the
        // file either.
        File.CreateSymbolicLink(Path.Combine(DataFolder, "spinjab.lock"), scratch.File("gone/spinjab.lock"));

        AssertLockRefused();
    }

    [ReadOnlyFileFact]
    public void A_lock_file_that_cannot_be_opened_for_writing_stops_the_start_with_one_line_naming_the_folder()
    {
        SaveShells(26);
        var lockFile = Path.Combine(DataFolder, "spinjab.lock");
        File.WriteAllText(lockFile, "");
        ReadOnlyFile.Protect(lockFile);
        // The protection is lifted even when the assertion fails, so that it does not outlast the
        // test.
        try
        {
            AssertLockRefused();
        }
        finally
        {
            ReadOnlyFile.Release(lockFile);
        }
    }

    [Fact]
    public void A_store_file_that_is_a_pipe_is_refused_without_hanging()
    {
        Directory.CreateDirectory(DataFolder);
        // Opening a pipe to read waits for a writer, and none ever comes, so the kind must be
        // checked before the store is opened.
        MakeFifo(Store);

        var run = ProgramRun.Of("--headless", "--frames", "5", "--data-dir", DataFolder);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("is not a regular file", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    /// <summary>
    /// /dev/zero never ends and a pipe without a writer never begins, so reading either would hang
    /// the run.
    /// </summary>
    [Theory]
    [InlineData("--replay", "/dev/zero")]
    [InlineData("--replay", "fifo")]
    [InlineData("--ad-units", "fifo")]
    public void A_replay_or_ad_unit_file_that_is_not_a_file_is_refused(string option, string path)
    {
        // Attribute arguments must be constants, so the word fifo stands for a pipe that is made
        // here in the scratch folder.
        if (path == "fifo")
        {
            path = scratch.File("pipe");
            MakeFifo(path);
        }

        var run = ProgramRun.Of("--headless", "--frames", "5", "--data-dir", DataFolder, option, path);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("is not a regular file", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Each setup has four parts joined by colons: option, output, option, output. An output may
    /// carry =&gt; for a link or ==&gt; for a hard link, as Output reads them.
    /// </summary>
    public static TheoryData<string, string> OutputsOntoOutputs => new()
    {
        { "the same name", "--report:report.json:--record:report.json" },
        { "another spelling", "--record:report.json:--report:data/../report.json" },
        { "a link", "--report:report.json:--screenshot:shot.png=>report.json" },
        { "a hard link", "--record:report.json:--report:twin.json==>report.json" },
    };

    [Theory]
    [MemberData(nameof(OutputsOntoOutputs))]
    public void Two_outputs_that_are_one_file_are_refused_and_the_file_is_untouched(string label, string setup)
    {
        _ = label;
        // The spelling data/../report.json resolves only if the data folder exists.
        Directory.CreateDirectory(DataFolder);
        var existing = scratch.Write("report.json", "an earlier report");
        var parts = setup.Split(':');
        // The report file is written before this because ln needs an existing target. For
        // twin.json==>report.json the split leaves twin.json= and report.json, and the trailing
        // equals sign selects the hard link.
        var (first, second) = (Output(parts[1]), Output(parts[3]));

        var run = ProgramRun.Of("--frames", "5", "--data-dir", DataFolder, parts[0], first, parts[2], second);

        Assert.Equal(2, run.ExitCode);
        // The message names the option checked second, whatever the order on the command line:
        // --record before --report still blames --record.
        Assert.Contains($"{Later(parts[0], parts[2])} '", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
        Assert.Contains("one output would overwrite the other", run.Errors, StringComparison.Ordinal);
        Assert.Equal("an earlier report", File.ReadAllText(existing));
    }

    [Theory]
    [InlineData("--report", "pipe")]
    [InlineData("--record", "pipe")]
    [InlineData("--screenshot", "pipe.png")]
    [InlineData("--report", "/dev/full")]
    [InlineData("--record", "/dev/null")]
    public async Task An_output_that_is_not_a_regular_file_is_refused_before_it_is_opened(string option, string path)
    {
        // Device paths are used as they stand; the other names become pipes in the scratch folder.
        if (!path.StartsWith('/'))
        {
            path = scratch.File(path);
            MakeFifo(path);
        }

        // In a process of its own: an output opened before it was checked would hang the run on the pipe.
        var run = await ProgramProcess.RunAsync(new Dictionary<string, string?>(), "--frames", "5", "--data-dir", DataFolder, option, path);

        Assert.Equal(2, run.ExitCode);
        // The whole line is compared, so a change to the program's wording has to be made here
        // too.
        Assert.Equal($"spinjab: {option} '{path}' is not a regular file", Assert.Single(run.ErrorLines));
    }

    [FullDiskFact]
    public async Task An_output_that_fails_to_write_on_a_full_disk_is_one_line_and_exit_1_with_the_progress_saved()
    {
        // Claims the daily gift at frame 10, then keeps pressing so the recording has something to write.
        var replay = scratch.Write("gift.jsonl", string.Join('\n', Enumerable.Range(0, 20).Select(i => $"{{\"frame\": {10 + i * 5}, \"type\": \"tap\", \"x\": 207, \"y\": 728}}")));
        using var disk = FullDisk.MountIn(scratch.File("full"));
        // The report comes first, on a store that does not exist yet, which the shell range below
        // relies on; the recording then runs on the same data folder.
        foreach (var option in new[] { "--report", "--record" })
        {
            var output = disk.File(option.TrimStart('-'));
            string[] args = ["--headless", "--frames", "150", "--data-dir", DataFolder, option, output];

            // The recording gets its input from autoplay, the report from the replay that claims
            // the gift.
            var run = await ProgramProcess.RunAsync(new Dictionary<string, string?>(), option == "--record" ? [.. args, "--autoplay"] : [.. args, "--replay", replay]);

            Assert.Equal(1, run.ExitCode);
            // Other error lines are allowed here, but only one may name the output.
            var line = Assert.Single(run.ErrorLines, l => l.Contains(output, StringComparison.Ordinal));
            Assert.Contains("the progress is saved", line, StringComparison.Ordinal);
            Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
            // 100 shells at the start and a gift of 40 to 69 give 140 to 169. A missing value
            // counts as 0 and fails.
            if (option == "--report")
                Assert.InRange(ReadShells() ?? 0, 140, 169);
        }
    }

    [FullDiskFact(window: true)]
    public void A_window_screenshot_that_cannot_be_written_is_one_line_and_exit_1()
    {
        using var disk = FullDisk.MountIn(scratch.File("full"));
        var shot = disk.File("shot.png");

        var run = VirtualDisplay.RunProgram(scratch.Path, new Dictionary<string, string?>(), "--frames", "10", "--data-dir", DataFolder, "--screenshot", shot);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains($"spinjab: the screenshot {shot} could not be written; the progress is saved", run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        // Only the disk's filler may remain, so a partly written screenshot must not be left
        // behind.
        Assert.Equal(["filler"], Directory.GetFiles(disk.Folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// A null display means the variable is unset for the program; :97 is a display number at which
    /// no server is expected to answer.
    /// </summary>
    public static TheoryData<string, string?> NoDisplays => new()
    {
        { "DISPLAY unset", null },
        { "nothing at the display", ":97" },
    };

    [Theory]
    [MemberData(nameof(NoDisplays))]
    public async Task Without_a_display_the_window_run_is_one_line_and_exit_1(string label, string? display)
    {
        _ = label;
        // WAYLAND_DISPLAY is removed too, or a Wayland session on the developer's machine could
        // offer a display after all.
        var run = await ProgramProcess.RunAsync(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
            "--frames", "5", "--data-dir", DataFolder);

        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("spinjab: no display: ", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    /// <summary>Without the lock a second copy could share the store, so the run must not start, nor touch the store.</summary>
    private void AssertLockRefused()
    {
        // Callers must have saved a store and spoiled the lock file by now; this snapshot is what
        // the refused run is measured against.
        var before = Snapshot(Store);

        var run = ProgramRun.Of("--headless", "--frames", "5", "--data-dir", DataFolder);

        Assert.Equal(1, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"spinjab: the data folder {DataFolder} cannot be locked against a second copy (", line, StringComparison.Ordinal);
        Assert.Equal(before, Snapshot(Store));
    }

    /// <summary>An output named in a case: a file of the scratch folder, or (NAME=>TARGET) a link to one, or
    /// (NAME==>TARGET) a hard link to one.</summary>
    private string Output(string named) => named.Split("=>") switch
    {
        [var name, var target] when name.EndsWith('=') => HardLink(scratch.File(target), name.TrimEnd('=')),
        [var name, var target] => Link(scratch.File(target), name),
        _ => scratch.File(named),
    };

    /// <summary>Of two options, the one the program checks second: the report, then the recording, then the screenshot.</summary>
    private static string Later(string a, string b)
    {
        // Must stay in the order in which the program checks its outputs. An option not listed
        // gets index -1 and so counts as the earliest.
        string[] order = ["--report", "--record", "--screenshot"];
        return Array.IndexOf(order, a) > Array.IndexOf(order, b) ? a : b;
    }

    /// <summary>
    /// Call it once for a data folder: CREATE TABLE fails if the table is already there.
    /// </summary>
    private void SaveShells(int shells)
    {
        Directory.CreateDirectory(DataFolder);
        // Without pooling the file is really closed on return; a pooled connection would keep it
        // open while the program runs.
        using var connection = new SqliteConnection($"Data Source={Store};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value); INSERT INTO prefs VALUES ('Apple', 'int', {shells})";
        command.ExecuteNonQuery();
    }

    private long? ReadShells()
    {
        // Read-only mode does not create a missing store, so Open throws instead of leaving an
        // empty file behind.
        using var connection = new SqliteConnection($"Data Source={Store};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = 'Apple'";
        // SQLite integers arrive as long; no row, or a value of another type, gives null.
        return command.ExecuteScalar() as long?;
    }

    /// <summary>
    /// Contents become text so that arrays compare by value. Base64 lengths are multiples of 4, so
    /// no file can encode to the seven letters of missing, and a file created or deleted by the run
    /// also shows.
    /// </summary>
    private static string[] Snapshot(params string[] paths) =>
        [.. paths.Select(p => File.Exists(p) ? Convert.ToBase64String(File.ReadAllBytes(p)) : "missing")];

    /// <summary>
    /// The target need not exist, which the cases with dangling links use.
    /// </summary>
    private string Link(string target, string name)
    {
        var link = scratch.File(name);
        File.CreateSymbolicLink(link, target);
        return link;
    }

    /// <summary>
    /// Uses the ln tool, which needs the target to exist already.
    /// </summary>
    private string HardLink(string target, string name)
    {
        var link = scratch.File(name);
        RunTool("ln", target, link);
        return link;
    }

    private static void MakeFifo(string path) => RunTool("mkfifo", path);

    /// <summary>
    /// A tool that fails stops the test here, rather than letting a later check fail for want of
    /// the pipe or link.
    /// </summary>
    private static void RunTool(string tool, params string[] args)
    {
        using var process = Process.Start(tool, args);
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
    }
}
