/*
 * Checks that a PreferenceStore still opens and serves values from memory when writing is
 * impossible, and says so in one notice. Some tests lock the folder before opening; the two marked
 * NeedsFailingWritesFact lock the "-wal" file under an open store, write, unlock, and then check
 * what reached the file. StoreFolder.Dispose unlocks whatever is still locked before it deletes
 * the folder, so tests may leave a lock in place.
 */
using Spinjab.Engine.Storage;

namespace Spinjab.Engine.Tests.Storage;

public sealed class UnwritableStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_store_in_a_read_only_folder_is_loaded_and_keeps_writes_in_memory()
    {
        using (var store = folder.Open())
        {
            store.SetInt("Apple", 300);
            store.SetString("Next_Gift_Time", "133790000000000000");
        }
        // Taken once the first store is closed and before the lock, so that the last assertion can
        // show the file was not touched.
        var before = File.ReadAllBytes(folder.FilePath);
        folder.Lock(folder.Path);

        using (var store = folder.Open())
        {
            Assert.False(store.IsPersistent);
            Assert.Equal(300, store.GetInt("Apple"));
            Assert.Equal("133790000000000000", store.GetString("Next_Gift_Time"));
            var notice = Assert.Single(store.Notices);
            Assert.Contains("loaded", notice, StringComparison.Ordinal);
            Assert.Contains("will not be saved", notice, StringComparison.Ordinal);
            Assert.Contains(folder.Path, notice, StringComparison.Ordinal);

            // Changes only the copy in memory; the byte comparison at the end would fail if 301
            // reached the file.
            store.SetInt("Apple", 301);
            Assert.Equal(301, store.GetInt("Apple"));
        }

        // Also rules out a "-wal" or "-shm" file left behind by reading the database.
        Assert.Equal(["prefs.db"], folder.FileNames());
        Assert.Equal(before, File.ReadAllBytes(folder.FilePath));
    }

    [Fact]
    public void An_unreadable_file_in_a_read_only_folder_is_left_where_it_is()
    {
        // Elsewhere such a file is renamed aside, but a rename needs write access to the folder,
        // so here it must stay under its own name with its text intact.
        File.WriteAllText(folder.FilePath, "not a store");
        folder.Lock(folder.Path);

        using var store = folder.Open();

        Assert.False(store.IsPersistent);
        Assert.Contains("will not be saved", Assert.Single(store.Notices), StringComparison.Ordinal);
        Assert.Equal(["prefs.db"], folder.FileNames());
        Assert.Equal("not a store", File.ReadAllText(folder.FilePath));
    }

    public static TheoryData<string> UnwritableFolders => ["under a file", "read-only and empty"];

    [Theory]
    [MemberData(nameof(UnwritableFolders))]
    public void A_folder_that_cannot_be_written_gives_a_memory_store_and_writes_nothing(string kind)
    {
        // "blocker" is created as a plain file, so a "data" folder beneath it cannot be made,
        // whatever rights the user has.
        var data = kind == "under a file" ? Path.Combine(folder.Root, "blocker", "data") : folder.Path;
        if (kind == "under a file")
            File.WriteAllText(Path.Combine(folder.Root, "blocker"), "");
        else
            folder.Lock(folder.Path);
        // Listed after the setup so that the blocker file counts as already there; the same
        // listing at the end proves the store added nothing, not even an empty folder.
        var entries = Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories);

        using (var store = PreferenceStore.Open(data, folder.Log))
        {
            Assert.False(store.IsPersistent);
            var notice = Assert.Single(store.Notices);
            Assert.Contains("will not be saved", notice, StringComparison.Ordinal);
            Assert.Contains(data, notice, StringComparison.Ordinal);
            store.SetInt("Apple", 5);
            Assert.Equal(5, store.GetInt("Apple"));
        }

        Assert.Equal(entries, Directory.GetFileSystemEntries(folder.Root, "*", SearchOption.AllDirectories));
    }

    [NeedsFailingWritesFact]
    public void A_failing_write_is_logged_once_kept_in_memory_and_saved_once_writing_works_again()
    {
        using (var store = folder.Open())
        {
            store.SetInt("Apple", 1);
            // The write before this is needed: it makes the "-wal" file exist, and only an
            // existing path can be locked. The store keeps the file open, so the lock has to stop
            // writes through an open handle, which is why this test has its own fact attribute.
            folder.Lock(folder.FilePath + "-wal");

            store.SetInt("Apple", 2);
            store.SetString("Next_Gift_Time", "5");
            Assert.Equal(2, store.GetInt("Apple"));
            Assert.Equal("5", store.GetString("Next_Gift_Time"));
            // Two writes were refused, yet only the first may log a warning.
            Assert.Single(folder.Warnings);

            folder.Unlock(folder.FilePath + "-wal");
            // One new write after the unlock; the reopened store must hold it together with both
            // refused values.
            store.SetInt("High_score_gm", 9);
        }

        using var reopened = folder.Open();
        Assert.Equal(2, reopened.GetInt("Apple"));
        Assert.Equal("5", reopened.GetString("Next_Gift_Time"));
        Assert.Equal(9, reopened.GetInt("High_score_gm"));
    }

    [NeedsFailingWritesFact]
    public void Values_a_full_disk_refused_reach_the_file_within_seconds_of_room_without_a_new_write()
    {
        using var store = folder.Open();
        // The world is given the store because its Update is what drives the later saving and
        // passes the store's trouble on as a world notice.
        var world = new World(new WorldSetup { Store = store, Log = new Platform.Log() });
        store.SetInt("Apple", 1);
        folder.Lock(folder.FilePath + "-wal");

        store.SetInt("Apple", 1083);
        store.SetInt("Boss_Defeated_Cnt", 34);
        // 240 frames are four seconds of game time with writes still refused, and they may produce
        // no more than one notice.
        for (var frame = 0; frame < 240; frame++)
            world.Update(1f / 60f);
        Assert.Equal(1083, store.GetInt("Apple"));
        Assert.Contains("cannot be saved right now", Assert.Single(world.Notices), StringComparison.Ordinal);

        folder.Unlock(folder.FilePath + "-wal");
        // 200 frames are about 3.3 seconds. Nothing is set in between, so the saving has to come
        // from the world's updates alone.
        for (var frame = 0; frame < 200; frame++)
            world.Update(1f / 60f);

        Assert.False(store.HasUnsavedChanges);
        // SQLite integers come back as Int64, so the expected numbers must be long for the boxed
        // values to be equal.
        Assert.Equal([[1083L]], folder.Sql("SELECT value FROM prefs WHERE key = 'Apple'"));
        Assert.Equal([[34L]], folder.Sql("SELECT value FROM prefs WHERE key = 'Boss_Defeated_Cnt'"));
        Assert.Single(world.Notices);
    }
}
