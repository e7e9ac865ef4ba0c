/*
 * Checks how `GameManager` turns stored values into settings, flags, gift times and screen sizes,
 * and what it answers when a key is missing or unreadable. The constructor builds a bare world
 * with an empty scene, enters it and binds `GameManager` to it, so its static properties work on
 * that world's store, clock and camera. Tests write through one side and read through the other,
 * property or raw key, to pin down the stored format as well as the value. Time moves only when a
 * test advances the clock.
 */
using Spinjab.Engine;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;
using Spinjab.State;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.State;

public sealed class GameManagerTests : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly World world;
    private readonly WorldScope entered;

    public GameManagerTests()
    {
        world = new World(new WorldSetup { Log = new Log(), WallClock = clock, ScreenWidth = 1080, ScreenHeight = 1920 });
        world.Scenes.Register("Empty", _ => { });
        world.Scenes.LoadNow("Empty");
        entered = world.Enter();
        GameManager.Bind(world);
    }

    /// <summary>
    /// Leaves the world entered in the constructor, so it does not stay current for the next test.
    /// </summary>
    public void Dispose() => entered.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_documented_defaults()
    {
        Assert.Equal(100, GameManager.Apple);
        Assert.Equal(0, GameManager.High_score_gm);
        Assert.Equal(0, GameManager.Lastlvl_Score);
        Assert.True(GameManager.Sound_gm);
        Assert.True(GameManager.vibrate_gm);
        Assert.False(GameManager.LeftHand_gm);
        Assert.Equal(0, GameManager.Selected_knife_index_gm);
        Assert.Equal(0, GameManager.Reward_Daily);
        Assert.Equal([1, 1, 1, 1, 1, 0],
            [GameManager.Challenge_1, GameManager.Challenge_2, GameManager.Challenge_3, GameManager.Challenge_4, GameManager.Challenge_5, GameManager.Challenge_6]);
        Assert.Equal([11, 21, 31, 41, 26, 46],
            [GameManager.Challenge_1No, GameManager.Challenge_2No, GameManager.Challenge_3No, GameManager.Challenge_4No, GameManager.Challenge_5No, GameManager.Challenge_6No]);
        Assert.True(GameManager.Gift_Avalible);
        // Reading a default must not write it to the store.
        Assert.False(world.Store.HasKey("Apple"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Flags_read_true_only_for_a_stored_one(int stored, bool expected)
    {
        world.Store.SetInt("Sound_gm", stored);
        world.Store.SetInt("LeftHand_gm", stored);
        Assert.Equal(expected, GameManager.Sound_gm);
        Assert.Equal(expected, GameManager.LeftHand_gm);
    }

    [Fact]
    public void Flags_are_written_as_one_and_zero_and_stages_mirror_into_the_last_level_key()
    {
        GameManager.vibrate_gm = false;
        // The fallback of 7 tells a stored 0 from a missing key.
        Assert.Equal(0, world.Store.GetInt("vibrate_gm", 7));
        GameManager.vibrate_gm = true;
        Assert.Equal(1, world.Store.GetInt("vibrate_gm", 7));

        GameManager.Stage_gm = 7;
        Assert.Equal(7, GameManager.stage);
        Assert.Equal(7, world.Store.GetInt("Lastlvl_no", 0));
        GameManager.Score_gm = 3;
        Assert.Equal(3, GameManager.Score);
    }

    [Fact]
    public void A_gift_time_an_hour_ahead_reads_back_exactly_and_holds_the_gift_for_that_hour()
    {
        // The 3 extra ticks, 300 nanoseconds, would be lost if the time were stored in any coarser
        // unit.
        var written = clock.GetUtcNow().LocalDateTime.AddMinutes(60).AddTicks(3);
        GameManager.Next_Gift_Time = written;

        Assert.Equal(written, GameManager.Next_Gift_Time);
        Assert.Matches("^[1-9][0-9]{17}$", world.Store.GetString("Next_Gift_Time", ""));
        Assert.False(GameManager.Gift_Avalible);
        clock.Advance(TimeSpan.FromMinutes(59));
        Assert.False(GameManager.Gift_Avalible);
        Assert.Equal(TimeSpan.FromMinutes(1).Add(TimeSpan.FromTicks(3)), GameManager.RemaingTimeSpanForGift);
        // Lands exactly on the stored time, which must already count as available.
        clock.Advance(TimeSpan.FromMinutes(1).Add(TimeSpan.FromTicks(3)));
        Assert.True(GameManager.Gift_Avalible);
    }

    /// <summary>
    /// The cases are a word, a negative number, a leading space before an otherwise valid number, a
    /// number too large for a `long`, and one that fits a `long` but lies past the last date a
    /// `DateTime` can hold.
    /// </summary>
    [Theory]
    [InlineData("soon")]
    [InlineData("-5")]
    [InlineData(" 134000000000000000")]
    [InlineData("99999999999999999999999")]
    [InlineData("9000000000000000000")]
    public void Gift_time_text_that_is_not_a_file_time_reads_as_now_and_is_left_alone(string text)
    {
        world.Store.SetString("Next_Gift_Time", text);
        Assert.Equal(clock.GetUtcNow().LocalDateTime, GameManager.Next_Gift_Time);
        Assert.True(GameManager.Gift_Avalible);
        // Reading falls back to the present time but must not overwrite the stored text.
        Assert.Equal(text, world.Store.GetString("Next_Gift_Time", ""));
    }

    [Fact]
    public void Screen_size_in_world_units_comes_from_the_main_camera()
    {
        // With no main camera both sizes are 0 rather than an error.
        Assert.Equal(0f, GameManager.Screen_hight_gm);
        Assert.Equal(0f, GameManager.Screen_width_gm);

        world.CreateObject("Main Camera").AddComponent(new Camera { OrthographicSize = 5 });
        Assert.Equal(10f, GameManager.Screen_hight_gm);
        // Height is twice the orthographic size, 2 × 5 = 10, and width scales it by the 1080 ×
        // 1920 screen: 10 × 1080 / 1920 = 5.625.
        Assert.Equal(5.625f, GameManager.Screen_width_gm);
    }
}
