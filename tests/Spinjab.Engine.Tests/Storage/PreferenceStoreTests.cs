/*
 * Exercises the preference store against a real SQLite file: values go in through the setters,
 * come back through the getters, and are often checked in the raw table over a separate
 * connection. Tests that reopen dispose the first store before opening the second, so the second
 * can only answer from the file. Refused writes are provoked by a trigger created in that same
 * file. The folder belongs to one test and is deleted in Dispose, after the test's stores are
 * closed.
 */
using Spinjab.Engine.Storage;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>The game saves in play, on every landing: a save that allocated would bring the collections it must not.</summary>
    [Fact]
    public void Saving_allocates_nothing_alone_or_in_a_batch()
    {
        using var store = folder.Open();
        const string text = "133790000000000000";
        void SaveEachKind()
        {
            store.SetInt("Lastlvl_Score", 7);
            // Volume goes to NaN and back to 0.5, so both calls change the stored value on every
            // run, while the other keys are given the same value again.
            store.SetFloat("volume", float.NaN);
            store.SetFloat("volume", 0.5f);
            store.SetString("Next_Gift_Time", text);
            using (store.BeginBatch())
            {
                store.SetInt("Apple", 250);
                store.SetInt("Boss_Defeated_Cnt", 3);
            }
        }
        // A first run outside the measurement takes the one-time costs, such as JIT compilation
        // and the first insert of each key.
        SaveEachKind();

        // Passes as soon as one of up to three runs allocates nothing; the query after it shows
        // that the saves did reach the file.
        Assert.Equal(0, SteadyAllocation.BytesOf(SaveEachKind));
        Assert.Equal(250L, folder.Sql("SELECT value FROM prefs WHERE key = 'Apple'").Single().Single());
    }

    [Fact]
    public void Every_kind_survives_a_reopen_in_the_documented_table()
    {
        using (var store = folder.Open())
        {
            Assert.True(store.IsPersistent);
            Assert.Empty(store.Notices);
            store.SetInt("Apple", 100);
            store.SetInt("Apple", 250);
            store.SetInt("min", int.MinValue);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("volume", 0.1f);
            store.SetFloat("big", float.MaxValue);
            store.SetFloat("minus", float.NegativeInfinity);
            store.SetFloat("nan", float.NaN);
            store.SetString("Next_Gift_Time", "133790000000000000");
            store.SetString("empty", "");
            store.SetString("name", "Żółw 'quoted' 🎯");
        }

        using (var store = folder.Open())
        {
            Assert.Empty(store.Notices);
            Assert.Equal(250, store.GetInt("Apple"));
            Assert.Equal(int.MinValue, store.GetInt("min"));
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            Assert.Equal(0.1f, store.GetFloat("volume"));
            Assert.Equal(float.MaxValue, store.GetFloat("big"));
            Assert.Equal(float.NegativeInfinity, store.GetFloat("minus"));
            // SQLite turns a NaN bound as a real into NULL, so its return needs a check of its
            // own; the default of 1 would show if it were lost.
            Assert.True(float.IsNaN(store.GetFloat("nan", 1f)));
            Assert.Equal("133790000000000000", store.GetString("Next_Gift_Time"));
            Assert.True(store.HasKey("empty"));
            Assert.Equal("", store.GetString("empty", "default"));
            Assert.Equal("Żółw 'quoted' 🎯", store.GetString("name"));
        }

        // What a player or support sees with the sqlite3 tool.
        Assert.Equal(
            "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value)",
            folder.Sql("SELECT sql FROM sqlite_schema WHERE type = 'table'").Single()[0]);
        // The float column holds 0.1f widened to a double, about 0.10000000149 and not 0.1, which
        // narrows back to the same float. Integers come back as long, hence 250L.
        Assert.Equal(
            [["Apple", "int", 250L], ["volume", "float", (double)0.1f], ["Next_Gift_Time", "text", "133790000000000000"]],
            folder.Sql("SELECT key, kind, value FROM prefs WHERE key IN ('Apple', 'volume', 'Next_Gift_Time') ORDER BY rowid"));
        // SQLite removes the write-ahead log and its index when the last connection closes
        // cleanly, so only the database may remain.
        Assert.Equal(["prefs.db"], folder.FileNames());
    }

    [Fact]
    public void Each_write_is_in_the_file_before_the_call_returns()
    {
        using var store = folder.Open();
        store.SetInt("High_score_gm", 12);

        // Read while the store is still open, so a write that waited for Close would be missing
        // here.
        Assert.Equal(12L, folder.Sql("SELECT value FROM prefs WHERE key = 'High_score_gm'").Single()[0]);
    }

    /// <summary>Left to SQLite's default the log grows by a page or two a write up to 4 MiB, which a nearly full disk
    /// cannot hold; folded back after every commit, it never holds more than one.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_offers_the_file_every_unsaved_value_once_more_and_says_what_is_lost(bool fileTakesThem)
    {
        // Not a using local, because the result of Close is what the test looks at.
        var store = folder.Open();
        folder.Sql("CREATE TRIGGER refuse BEFORE INSERT ON prefs WHEN NEW.key = 'Apple' BEGIN SELECT RAISE(ABORT, 'refused'); END");
        // The trigger makes this save fail, yet the call does not throw: the store keeps the value
        // and reports it as unsaved.
        store.SetInt("Apple", 250);
        Assert.True(store.HasUnsavedChanges);
        if (fileTakesThem)
            folder.Sql("DROP TRIGGER refuse");

        // Null means that nothing was lost; otherwise the text opens with the number of values
        // that were, here 1.
        var lost = store.Close();

        Assert.Equal(fileTakesThem ? [[250L]] : [], folder.Sql("SELECT value FROM prefs WHERE key = 'Apple'"));
        Assert.Equal(fileTakesThem, lost is null);
        if (!fileTakesThem)
            Assert.StartsWith("1 value could not be saved to ", lost);
    }

    [Fact]
    public void The_log_beside_the_file_never_outgrows_one_commit()
    {
        using var store = folder.Open();
        // Each of the 50 keys is written ten times; key 49 gets 49, 99 and so on up to 499, the
        // value checked at the end.
        for (var i = 0; i < 500; i++)
            store.SetInt($"Knife_Unlock{i % 50}", i);

        // Measured with the store open, while the log still exists. A commit adds at least one
        // page to the log, so 500 of them piling up would go far past 16 KiB.
        Assert.InRange(new FileInfo(folder.FilePath + "-wal").Length, 0, 16 * 1024);
        Assert.Equal(499L, folder.Sql("SELECT value FROM prefs WHERE key = 'Knife_Unlock49'").Single()[0]);
    }

    [Fact]
    public void Absent_keys_read_as_the_default_and_are_never_written()
    {
        using (var store = folder.Open())
        {
            Assert.False(store.HasKey("Apple"));
            // Asking with 100 and then with 0 shows that a read does not keep its default as the
            // value.
            Assert.Equal(100, store.GetInt("Apple", 100));
            Assert.Equal(0, store.GetInt("Apple"));
            Assert.Equal(0.5f, store.GetFloat("Apple", 0.5f));
            Assert.Equal("none", store.GetString("Apple", "none"));
            Assert.False(store.HasKey("Apple"));
        }

        Assert.Empty(folder.Sql("SELECT * FROM prefs"));
    }

    [Fact]
    public void Keys_are_case_sensitive()
    {
        using (var store = folder.Open())
        {
            store.SetInt("Sound_gm", 1);
            store.SetInt("sound_gm", 0);
        }

        using var reopened = folder.Open();
        Assert.Equal(1, reopened.GetInt("Sound_gm"));
        // The default of 7 differs from the stored 0, so a missing key could not pass for it.
        Assert.Equal(0, reopened.GetInt("sound_gm", 7));
        Assert.False(reopened.HasKey("SOUND_GM"));
    }

    /// <summary>
    /// The defaults differ from the written values, so a fallback cannot be mistaken for a
    /// conversion. Up to 16777216 (2^24) every int has an exact float; 16777217 would round, so the
    /// default is returned. As a float int.MaxValue rounds up to 2147483648, one past the int
    /// range, so neither converts, while -2147483648 is exactly int.MinValue and does.
    /// </summary>
    public static TheoryData<string, Action<PreferenceStore>, Func<PreferenceStore, object>, object> OtherKinds => new()
    {
        { "int as float, exact", s => s.SetInt("k", -16777216), s => s.GetFloat("k", 9f), -16777216f },
        { "int as float, rounded", s => s.SetInt("k", 16777217), s => s.GetFloat("k", 9f), 9f },
        { "int max as float", s => s.SetInt("k", int.MaxValue), s => s.GetFloat("k", 9f), 9f },
        { "whole float as int", s => s.SetFloat("k", 250f), s => s.GetInt("k", 9), 250 },
        { "negative whole float as int", s => s.SetFloat("k", -2147483648f), s => s.GetInt("k", 9), int.MinValue },
        { "fractional float as int", s => s.SetFloat("k", 2.5f), s => s.GetInt("k", 9), 9 },
        { "float beyond 32 bits as int", s => s.SetFloat("k", 2147483648f), s => s.GetInt("k", 9), 9 },
        { "digits as int", s => s.SetString("k", "3"), s => s.GetInt("k", 9), 9 },
        { "int as text", s => s.SetInt("k", 3), s => s.GetString("k", "default"), "default" },
        { "float as text", s => s.SetFloat("k", 3f), s => s.GetString("k", "default"), "default" },
    };

    [Theory]
    [MemberData(nameof(OtherKinds))]
    public void A_value_read_as_another_kind_reads_as_the_default_unless_it_is_exactly_that_number(
        string label, Action<PreferenceStore> write, Func<PreferenceStore, object> read, object expected)
    {
        // The label only tells the rows apart in the test report.
        _ = label;
        using (var store = folder.Open())
        {
            write(store);
            Assert.Equal(expected, read(store));
        }

        // The same rule must hold for a value loaded from the file as for one just set.
        using var reopened = folder.Open();
        Assert.Equal(expected, read(reopened));
    }

    [Fact]
    public void A_write_replaces_a_value_of_another_kind()
    {
        using (var store = folder.Open())
        {
            store.SetString("Challenge_1No", "eleven");
            store.SetInt("Challenge_1No", 11);
        }

        using var reopened = folder.Open();
        Assert.Equal(11, reopened.GetInt("Challenge_1No"));
        // One row of kind int: the second write replaced the kind along with the value and added
        // no row.
        Assert.Equal([["int"]], folder.Sql("SELECT kind FROM prefs"));
    }
}
