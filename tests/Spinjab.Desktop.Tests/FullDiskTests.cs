/*
 * Runs the program with its data folder on a small mounted disk that is filled up to a chosen
 * remainder first. One test compares the store with that of the same run on a roomy disk; the
 * other leaves too little room to save and checks the exit code, the error line and the old value.
 * Each test mounts the disk before it uses DataFolder.
 */
using Spinjab.Desktop.Tests.Support;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Storage;

namespace Spinjab.Desktop.Tests;

/// <summary>The program on a data disk of 512 KiB with little room left, as a nearly full disk of a player's is.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FullDiskTests : IDisposable
{
    private readonly ScratchFolder scratch = new();
    /// <summary>
    /// Null until a test mounts it, so Dispose allows for a test that failed before that.
    /// </summary>
    private SmallDisk? disk;

    public void Dispose()
    {
        disk?.Dispose();
        scratch.Dispose();
    }

    private string DataFolder => Path.Combine(disk!.Path, "data");

    [SmallDiskFact]
    public void A_disk_with_room_for_the_store_alone_keeps_every_save_of_a_long_run()
    {
        disk = SmallDisk.Mount(512);
        disk.FillLeaving(160 * 1024);
        var roomy = scratch.File("roomy");

        // The same seed and autoplay make the two runs comparable; ToList makes both finish before
        // anything is checked.
        var runs = new[] { roomy, DataFolder }.Select(folder => ProgramRun.Of("--headless", "--scene", "Play", "--autoplay", "--seed", "3",
            "--frames", "6000", "--data-dir", folder)).ToList();

        Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.Errors));
        Assert.Equal(StoreFile.Ints(roomy), StoreFile.Ints(DataFolder));
    }

    [SmallDiskFact]
    public void A_run_whose_values_could_not_all_be_saved_exits_1_with_one_line()
    {
        disk = SmallDisk.Mount(512);
        using (var store = PreferenceStore.Open(DataFolder, new Log()))
            store.SetInt("Apple", 26);
        // Room for the store's shared index, which it opens with, and none for a commit.
        disk.FillLeaving(32 * 1024);
        var gift = scratch.Write("gift.jsonl", """{"frame": 20, "type": "click", "control": "Gift_btn"}""");

        var run = ProgramRun.Of("--headless", "--frames", "60", "--data-dir", DataFolder, "--replay", gift, "--report", scratch.File("report.json"));

        Assert.Equal(1, run.ExitCode);
        var line = run.ErrorLines[^1];
        Assert.Contains(Path.Combine(DataFolder, "prefs.db"), line, StringComparison.Ordinal);
        Assert.Contains("could not be saved", line, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", run.Errors, StringComparison.Ordinal);
        // The report has the gift the disk could not take: 26 + 40 = 66 up to 26 + 69 = 95, while
        // the store below still says 26.
        Assert.InRange((int)scratch.ReadReport("report.json")["shells"]!, 66, 95);
        Assert.Equal(26, StoreFile.Ints(DataFolder)["Apple"]);
    }
}
