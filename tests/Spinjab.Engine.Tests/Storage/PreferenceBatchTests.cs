/*
 * Checks batched writes from two sides: through the store's own getters, and through a separate
 * SQLite connection that the folder fixture's Sql opens on the same file. Each test gets its own
 * temporary folder, which Dispose deletes, and closes its store before that because the store is a
 * using local.
 */
namespace Spinjab.Engine.Tests.Storage;

public sealed class PreferenceBatchTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_batch_is_read_at_once_and_reaches_the_file_when_the_outermost_batch_ends()
    {
        using var store = folder.Open();
        store.SetInt("Apple", 500);

        using (store.BeginBatch())
        {
            store.SetInt("Apple", 0);
            // The inner batch ends here while the outer one is open, so the SELECT below must
            // still find only the old 500.
            using (store.BeginBatch())
                store.SetInt("Knife_Unlock43", 1);
            Assert.Equal(0, store.GetInt("Apple"));
            Assert.Equal(1, store.GetInt("Knife_Unlock43"));
            Assert.Equal([[500L]], folder.Sql("SELECT value FROM prefs"));
        }

        Assert.Equal([["Apple", 0L], ["Knife_Unlock43", 1L]], folder.Sql("SELECT key, value FROM prefs ORDER BY key"));
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>A write the file refuses in the middle of a batch stands for the process dying there.</summary>
    [Fact]
    public void A_batch_the_file_refuses_part_way_leaves_none_of_it_in_the_file_until_all_of_it_can_be_saved()
    {
        using var store = folder.Open();
        store.SetInt("Apple", 500);
        // Refuses one key of the two, so a store that wrote them separately would leave Apple at 0
        // and fail the checks for 500.
        folder.Sql("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'Knife_Unlock43' BEGIN SELECT RAISE(ABORT, 'refused'); END");

        using (store.BeginBatch())
        {
            store.SetInt("Apple", 0);
            store.SetInt("Knife_Unlock43", 1);
        }
        Assert.True(store.HasUnsavedChanges);
        Assert.Equal([[500L]], folder.Sql("SELECT value FROM prefs"));
        store.SaveUnsaved();
        Assert.Equal([[500L]], folder.Sql("SELECT value FROM prefs"));

        folder.Sql("DROP TRIGGER refuse");
        store.SaveUnsaved();

        Assert.False(store.HasUnsavedChanges);
        Assert.Equal([["Apple", 0L], ["Knife_Unlock43", 1L]], folder.Sql("SELECT key, value FROM prefs ORDER BY key"));
        // Two refused saves and one that worked leave a single entry above.
        Assert.Single(folder.Warnings);
    }
}
