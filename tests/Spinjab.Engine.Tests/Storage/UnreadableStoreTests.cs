using System.Text.RegularExpressions;
using Spinjab.Engine.Storage;

namespace Spinjab.Engine.Tests.Storage;

public sealed class UnreadableStoreTests : IDisposable
{
    private readonly StoreFolder folder = new();

    public void Dispose() => folder.Dispose();

    public static TheoryData<string> Damages => ["garbage", "truncated", "emptied beside its log", "other table", "text in an int row", "int beyond 32 bits", "hand-made with text in a float row"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void An_unreadable_file_is_set_aside_untouched_and_a_fresh_store_works(string damage)
    {
        Damage(damage);
        File.WriteAllBytes(folder.FilePath + "-wal", [1, 2, 3]);
        var original = File.ReadAllBytes(folder.FilePath);

        using (var store = folder.Open())
        {
            var asideName = folder.FileNames().Single(n => Regex.IsMatch(n, @"^prefs\.db\.unreadable-\d{8}-\d{6}$"));
            Assert.Equal(original, File.ReadAllBytes(Path.Combine(folder.Path, asideName)));
            Assert.Equal([1, 2, 3], File.ReadAllBytes(Path.Combine(folder.Path, asideName + "-wal")));
            Assert.Contains(Path.Combine(folder.Path, asideName), Assert.Single(store.Notices));
            Assert.True(store.IsPersistent);
            Assert.False(store.HasKey("Apple"));
            store.SetInt("Apple", 7);
        }

        using var reopened = folder.Open();
        Assert.Empty(reopened.Notices);
        Assert.Equal(7, reopened.GetInt("Apple"));
    }

    [Fact]
    public void A_second_unreadable_file_in_the_same_second_gets_a_name_of_its_own()
    {
        Damage("garbage");
        folder.Open().Dispose();
        Damage("garbage");
        folder.Open().Dispose();

        Assert.Equal(2, folder.FileNames().Count(n => n.StartsWith("prefs.db.unreadable-", StringComparison.Ordinal)));
    }

    [Fact]
    public void Rows_of_an_unknown_kind_are_skipped_and_left_in_the_file()
    {
        using (var store = folder.Open())
            store.SetInt("Apple", 40);
        folder.Sql("INSERT INTO prefs VALUES ('future', 'date', '2031-01-01'), ('Apple2', 'INT', 5)");

        using (var store = folder.Open())
        {
            Assert.Empty(store.Notices);
            Assert.Equal(40, store.GetInt("Apple"));
            Assert.False(store.HasKey("future"));
            Assert.False(store.HasKey("Apple2"));
            Assert.Contains(folder.Warnings, w => w.Message.Contains("future, Apple2", StringComparison.Ordinal));
        }

        Assert.Equal(["date", "INT"], folder.Sql("SELECT kind FROM prefs WHERE key IN ('future', 'Apple2') ORDER BY key DESC").Select(r => r[0]));
        Assert.DoesNotContain(folder.FileNames(), n => n.Contains("unreadable", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_file_is_an_empty_store()
    {
        File.WriteAllBytes(folder.FilePath, []);

        using var store = folder.Open();

        Assert.Empty(store.Notices);
        store.SetString("Next_Gift_Time", "1");
        Assert.Equal([["1"]], folder.Sql("SELECT value FROM prefs"));
    }

    private void Damage(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(folder.FilePath, [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7 + 3))]);
                break;
            case "truncated":
                using (var store = folder.Open())
                {
                    for (var i = 0; i < 2000; i++)
                        store.SetString($"Knife_Unlock{i}", new string('x', 60));
                }
                using (var file = File.OpenWrite(folder.FilePath))
                    file.SetLength(file.Length / 3);
                break;
            case "emptied beside its log":
                File.WriteAllBytes(folder.FilePath, []);
                break;
            case "other table":
                folder.Sql("CREATE TABLE scores (name TEXT, points INTEGER)");
                break;
            case "text in an int row":
                folder.Open().Dispose();
                folder.Sql("INSERT INTO prefs VALUES ('Apple', 'int', 'lots')");
                break;
            case "hand-made with text in a float row":
                folder.Sql("CREATE TABLE prefs (key TEXT PRIMARY KEY, kind TEXT NOT NULL, value); "
                    + "INSERT INTO prefs VALUES ('volume', 'float', 'loud')");
                break;
            case "int beyond 32 bits":
                folder.Open().Dispose();
                folder.Sql("INSERT INTO prefs VALUES ('Apple', 'int', 4294967296)");
                break;
        }
    }
}
