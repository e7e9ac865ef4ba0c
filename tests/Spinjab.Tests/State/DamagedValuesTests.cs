/*
 * Plants out-of-range numbers in the store before the game starts, then plays on until they have
 * been read and used. Checks cover both the value the game reports and what follows from it, such
 * as a thrown knife, an unlock or a label. The last test calls the saturating addition directly,
 * without a game.
 */
using Spinjab.Content.Scenes;
using Spinjab.Gameplay;
using Spinjab.Shop;
using Spinjab.State;
using Spinjab.Tests.Gameplay;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.State;

/// <summary>Values that a hand-edited or damaged store can hold read as the nearest sound ones, and counts at the top of
/// their range stay there: one bad value never stops the game.</summary>
public class DamagedValuesTests
{
    /// <summary>
    /// The rows lie on both sides of the catalogue; 114 is already outside, so the last valid index
    /// is 113 or lower.
    /// </summary>
    [Theory]
    [InlineData(500)]
    [InlineData(-1)]
    [InlineData(114)]
    public void An_equipped_knife_outside_the_catalogue_plays_as_the_first_knife(int stored)
    {
        using var play = PlayDriver.Start(prepare: store => store.SetInt("Selected_knife_index_gm", stored));

        play.WaitForKnife();
        play.ThrowAndSettle();

        Assert.Equal(0, GameManager.Selected_knife_index_gm);
        // Index and prefab must agree: correcting only the number could still leave the wrong
        // knife in play.
        Assert.Same(Knife_Shope_Home.instance!.shop_KnifeLst[0], GameManager.Selected_Knife_Prefab);
        Assert.Single(play.KnivesInTarget());
    }

    [Fact]
    public void A_negative_challenge_reward_count_reads_as_none_and_the_win_unlocks_the_first_challenge_knife()
    {
        using var play = PlayDriver.Start(PlayChallenge.Challenge1, store => store.SetInt("ChallengeWin_Cnt", -1));

        play.GoToStage(3);
        play.FinishStage();
        play.Game.Until(() => play.Manager.boss_dareFightEnd_obj!.ActiveSelf, 10, "the closing panel");

        // Read as 0, the count points at the first challenge knife, which the win unlocks.
        play.Game.Seconds(4);
        // The win raises the corrected 0 to 1. Raising the stored -1 as it stood would have given
        // 0.
        Assert.Equal(1, GameManager.ChallengeWin_Cnt);
        Assert.Equal(1, play.Game.Store.GetInt("Knife_Unlock96"));
    }

    [Theory]
    [InlineData(-50, 0)]
    [InlineData(int.MinValue, 0)]
    public void Negative_shells_read_as_none(int stored, int shown)
    {
        using var game = GameTestHost.Start(prepare: store => store.SetInt("Apple", stored));
        game.Frames();

        Assert.Equal(shown, GameManager.Apple);
        Assert.Equal("0", game.TextOf("High_score_txt"));
    }

    [Fact]
    public void Shells_at_the_top_of_the_range_stay_there_when_a_gift_comes()
    {
        // Only 5 below the top, so a plain int addition of any larger gift would wrap round to a
        // negative count.
        using var game = GameTestHost.Start(prepare: store => store.SetInt("Apple", int.MaxValue - 5));
        game.Frames();

        game.Click(HomeScene.GiftButton);

        Assert.Equal(int.MaxValue, GameManager.Apple);
        Assert.Equal(int.MaxValue, game.Store.GetInt("Apple"));
    }

    /// <summary>
    /// Unchecked, the first row would wrap to -2147483644. The third row shows that sums within the
    /// range are left exact.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 5, int.MaxValue)]
    [InlineData(int.MinValue, -5, int.MinValue)]
    [InlineData(10, -3, 7)]
    public void Raising_a_count_holds_at_the_ends_of_the_range(int count, int amount, int expected) =>
        Assert.Equal(expected, Counts.Add(count, amount));
}
