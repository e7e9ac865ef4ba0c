/*
 * Checks what PreferenceStore.Open does with a file it cannot use at all, and with single rows it
 * cannot use. Damage or raw SQL prepares the file while no store is open; a store is then opened
 * and its notices, values and the folder's file names are checked. A bad file is renamed aside and
 * reported in a notice, while a bad row is only skipped with a logged warning and stays in the
 * file. xUnit builds a new instance for each case, so no two cases share a folder.
 */
using System.Text.RegularExpressions;
using Spinjab.Engine.Storage;

namespace Spinjab.Engine.Tests.Storage;

public sealed class UnreadableStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Damages => ["garbage", "truncated", "emptied beside its log", "other table"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_unreadable_file_is_set_aside_untouched_and_a_fresh_store_works(string damage)
    {
        Damage(damage);
        // The log beside the file has to move along with it. It also makes the emptied file count
        // as damaged: a zero-length file with no log is opened as an empty store, as
        // An_empty_file_is_an_empty_store shows.
        File.WriteAllBytes(folder.FilePath + "-wal", [1, 2, 3]);
        // Read after the damage and before the open, so the comparison below proves the set-aside
        // copy is byte for byte what the store found.
        var original = File.ReadAllBytes(folder.FilePath);

        using (var store = folder.Open())
        {
            // The closing $ keeps the "-wal" companion out of the match; Single fails on no match
            // as well as on two.
            var asideName = folder.FileNames().Single(n => Regex.IsMatch(n, @"^prefs\.db\.unreadable-\d{8}-\d{6}$"));
            Assert.Equal(original, File.ReadAllBytes(Path.Combine(folder.Path, asideName)));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder.Path, asideName + "-wal")));
            Assert.Contains(Path.Combine(folder.Path, asideName), Assert.Single(store.Notices));
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("Apple"));
            store.SetInt("Apple", 7);
        }

        // The second open must find a healthy file under the normal name, so the notice does not
        // come back and the value is there.
        using var reopened = folder.Open();
        Assert.Empty(reopened.Notices);
        Assert.Equal(7, reopened.GetInt("Apple"));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_a_name_of_its_own()
    {
        Damage("garbage");
        folder.Open().Dispose();
        // Overwrites the healthy store that the first open left under the normal name.
        Damage("garbage");
        folder.Open().Dispose();

        Assert.Equal(2, folder.FileNames().Count(n => n.StartsWith("prefs.db.unreadable-", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Each pair is a (key, kind, value) tuple for SQL and a fragment of the warning it must cause.
    /// 9999999999 is an integer to SQLite but lies above int.MaxValue (2147483647), so the int row
    /// is refused all the same.
    /// </summary>
    public static TheoryData<string, string> BadRows => new()
    {
        { "('future', 'date', '2031-01-01')", "kind 'date'" },
        { "('Apple2', 'INT', 5)", "kind 'INT'" },
        { "('Knife_Unlock3', 'int', 'lots')", "int row holds a text value" },
        { "('Apple', 'int', 9999999999)", "int row holds a integer value" },
        { "('volume', 'float', 'loud')", "float row holds a text value" },
        { "('Next_Gift_Time', 'text', 12)", "text row holds a integer value" },
        { "(x'07', 'int', 5)", "key is blob" },
    };

    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_row_the_game_cannot_use_is_skipped_with_a_line_and_left_in_the_file(string row, string reason)
    {
        using (var store = folder.Open())
        {
            store.SetInt("Apple", 40);
            store.SetInt("Boss_Defeated_Cnt", 16);
        }
        // The 'Apple' row replaces the good 40 written above; the other rows are added beside it.
        folder.Sql("INSERT OR REPLACE INTO prefs VALUES " + row);
        var before = folder.Sql("SELECT key, kind, value FROM prefs ORDER BY key");

        using (var store = folder.Open())
        {
            Assert.Empty(store.Notices);
            Assert.Equal(16, store.GetInt("Boss_Defeated_Cnt"));
            // The quotes in the search keep 'Apple2' from matching. Only the row that replaced
            // Apple makes the read fall back to the default 7; in the other cases the stored 40 is
            // still read.
            Assert.Equal(row.Contains("'Apple'", StringComparison.Ordinal) ? 7 : 40, store.GetInt("Apple", 7));
            Assert.Contains(folder.Warnings, w => w.Message.Contains(reason, StringComparison.Ordinal));
        }

        Assert.Equal(before, folder.Sql("SELECT key, kind, value FROM prefs ORDER BY key"));
        Assert.DoesNotContain(folder.FileNames(), n => n.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void A_whole_number_under_the_other_numeric_kind_reads_as_that_number()
    {
        folder.Open().Dispose();
        // 250.0 in a float row and 16.0 in an int row read as ints, but 2.5 has a fraction, so its
        // read falls back to the default -1.
        folder.Sql("INSERT INTO prefs VALUES ('Apple', 'float', 250.0), ('Boss_Defeated_Cnt', 'int', 16.0), ('Lastlvl_Score', 'int', 2.5)");

        using var store = folder.Open();

        Assert.Equal(250, store.GetInt("Apple", 100));
        Assert.Equal(16, store.GetInt("Boss_Defeated_Cnt"));
        Assert.Equal(-1, store.GetInt("Lastlvl_Score", -1));
    }

    [Fact]
    public void An_empty_file_is_an_empty_store()
    {
        File.WriteAllBytes(folder.FilePath, []);

        using var store = folder.Open();

        Assert.Empty(store.Notices);
        store.SetString("Next_Gift_Time", "1");
        // Read over a second connection while the store is still open, so the write must already
        // be committed.
        Assert.Equal([["1"]], folder.Sql("SELECT value FROM prefs"));
    }

    /// <summary>
    /// Needs every store on this folder closed first, as it rewrites the file underneath.
    /// </summary>
    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                // The bytes run 3, 10, 17 and so on, wrapping at 256, so the file does not begin
                // with SQLite's header text.
                File.WriteAllBytes(folder.FilePath, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 + 3))]);
                break;
            case "truncated":
                using (var store = folder.Open())
                {
                    // 2000 values of 60 characters come to over 120,000 bytes, enough to spread
                    // over many pages. Disposing the store before the cut matters, since closing
                    // the last connection moves logged rows into the main file.
                    for (var i = 0; i < 2000; i++)
                        store.SetString($"Knife_Unlock{i}", new string('x', 60));
                }
                // A third of the file keeps the header but loses pages that the header and tables
                // still refer to.
                using (var file = File.OpenWrite(folder.FilePath))
                    file.SetLength(file.Length / 3);
                break;
            case "emptied beside its log":
                File.WriteAllBytes(folder.FilePath, []);
                break;
            case "other table":
                // Creates a valid SQLite database that lacks the prefs table, so the file fails on
                // its contents and not on its format.
                folder.Sql("CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
        }
    }
}
