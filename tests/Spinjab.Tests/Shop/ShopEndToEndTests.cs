/*
 * Plays a recorded input file against the open shop and then reads the store's database file
 * directly, to show that a purchase and the equipped knife really reach the disk. The game is
 * still running when the file is read, so the values must have been written without waiting for it
 * to close.
 */
using Microsoft.Data.Sqlite;
using Spinjab.Engine.Input;
using Spinjab.Shop;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Shop;

public class ShopEndToEndTests
{
    [Fact]
    public void A_recorded_player_buys_the_second_knife_and_plays_it_and_the_store_file_keeps_both()
    {
        using var game = GameTestHost.Start();
        game.Frames();
        Knife_Shope_Home.instance!.show_Shop();
        // From here on the recording replaces the host's input, and the 90 frames below play it
        // through.
        game.World.Input.Source = ReplayInputSource.FromFile(Path.Combine(AppContext.BaseDirectory, "Shop", "Recordings", "buy-and-equip.jsonl"));
        game.Frames(90);

        Assert.False(Knife_Shope_Home.instance.shopUIParent!.ActiveSelf);
        // A read-only connection cannot alter the game's store, and without pooling the file is
        // released as soon as the connection is disposed.
        using var file = new SqliteConnection($"Data Source={Path.Combine(game.DataFolder, "prefs.db")};Mode=ReadOnly;Pooling=False");
        file.Open();
        using var query = file.CreateCommand();
        query.CommandText = "SELECT key, value FROM prefs WHERE key IN ('Apple', 'Knife_Unlock1', 'Selected_knife_index_gm') ORDER BY key";
        using var rows = query.ExecuteReader();
        var stored = new Dictionary<string, long>();
        while (rows.Read())
            stored[rows.GetString(0)] = rows.GetInt64(1);
        // The starting 100 shells pay exactly for knife 1, leaving 0.
        Assert.Equal(new Dictionary<string, long> { ["Apple"] = 0, ["Knife_Unlock1"] = 1, ["Selected_knife_index_gm"] = 1 }, stored);
    }
}
