/*
 * Follows the play scene through its stages by way of PlayDriver: which target a stage number
 * brings, how the knife counter runs down, and when a tap or the space key throws. GoToStage sets
 * a stage up directly and FinishStage ends one with a single counted throw, so a test need not
 * play its way there. Input tests compare is_Fire on the current knife before and after a press,
 * as a throw sets it.
 */
using Spinjab.Ads;
using Spinjab.Engine.Ads;
using Spinjab.Engine.Input;
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Tests.Gameplay;

public class StageFlowTests
{
    [Fact]
    public void A_run_starts_at_stage_1_with_the_first_target_grown_in_to_half_the_view_width()
    {
        using var play = PlayDriver.Start();
        Assert.Equal(1, GameManager.stage);
        Assert.Equal("Score:0", play.Game.TextOf("lable_Scor_display_"));
        var target = play.Target.GameObject;
        Assert.Equal("Target 1", target.Name);
        // The start has run only a few frames, so the target must still be growing, well short of
        // its full scale of 1.
        Assert.InRange(target.LocalScale.X, 0.2f, 0.6f);

        play.Game.Seconds(0.35);
        // The width seen is the picture's own width times the scale, so this checks the size after
        // growing, to four decimals.
        var width = target.GetComponent<SpriteRenderer>()!.Picture!.WorldSize.X * target.LocalScale.X;
        Assert.Equal(GameManager.Screen_width_gm * 0.5f, width, 4);
    }

    /// <summary>
    /// An ordinary stage takes the template at its number less one, so stage 5 takes index 4. For a
    /// boss the index is -1 and is not used, as only the name's start is checked.
    /// </summary>
    [Theory]
    [InlineData(3, false, 2)]
    [InlineData(4, true, -1)]
    [InlineData(5, false, 4)]
    [InlineData(8, true, -1)]
    [InlineData(12, true, -1)]
    public void Endless_stages_take_their_target_by_number_and_every_fourth_is_a_boss(int stage, bool boss, int template)
    {
        using var play = PlayDriver.Start();
        play.GoToStage(stage);
        Assert.Equal(boss, play.Target.is_Boss_round);
        if (boss)
            Assert.StartsWith("Boss ", play.Target.Name);
        else
            Assert.Equal(play.Manager.PillowPrefabs[template].Name, play.Target.Name);
    }

    [Fact]
    public void Stages_after_50_draw_from_the_11th_target_to_the_one_before_last()
    {
        using var play = PlayDriver.Start();
        var names = play.Manager.PillowPrefabs.Select(t => t.Name).ToList();
        var drawn = new HashSet<int>();
        // The multiples of four are left out because those stages bring a boss, which is not drawn
        // from this list.
        foreach (var stage in new[] { 51, 53, 54, 55, 57, 58, 59, 61, 62, 63, 65, 66, 67, 69, 70, 71, 73, 74, 75, 77, 78, 79 })
        {
            play.GoToStage(stage);
            drawn.Add(names.IndexOf(play.Target.Name));
        }
        // Indices count from zero, so 11 is the twelfth entry and Count - 2 the one before last. A
        // name missing from the list gives -1 and fails here too.
        Assert.All(drawn, i => Assert.InRange(i, 11, names.Count - 2));
        // With 22 draws, more than five different targets shows that the choice varies without
        // depending on the exact draws.
        Assert.True(drawn.Count > 5, "the draw should spread over the range");
    }

    [Fact]
    public void The_knife_counter_counts_down_through_a_stage_of_five_and_no_sixth_knife_is_fed()
    {
        using var play = PlayDriver.Start();
        Assert.Equal(5, play.Target.Knife_Counter);
        Assert.Equal("5", play.Game.TextOf("Current_Knife_moves_counter_txts"));
        var counts = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            play.ThrowAndSettle();
            counts.Add(play.Game.TextOf("Current_Knife_moves_counter_txts"));
        }
        Assert.Equal(["4", "3", "2", "1", "0"], counts);
        Assert.Equal(5, play.Manager.total_Ganerate_Knife);
        Assert.Equal("Score:5", play.Game.TextOf("lable_Scor_display_"));
        // Leaves time for a further knife to be fed, so the empty throw point is not just a matter
        // of looking too early.
        play.Game.Seconds(0.5);
        Assert.Empty(play.Manager.Knife_ganerate_Point!.Children);
    }

    [Fact]
    public void A_tap_while_the_knife_flies_does_nothing_and_a_tap_during_the_slide_throws_at_once()
    {
        using var play = PlayDriver.Start();
        play.WaitForKnife();
        play.Tap();
        // Kept so that the second tap can be shown to change nothing: the same knife is current,
        // one throw is tallied and the counter drops only from 5 to 4.
        var flying = play.Knife;
        Assert.True(flying.is_Fire);
        play.Tap();
        Assert.Same(flying, play.Knife);
        Assert.Equal(1, play.Game.Tally.KnivesThrown);
        Assert.Equal("4", play.Game.TextOf("Current_Knife_moves_counter_txts"));

        // A waiting knife rests at height 0, so a negative height means the new one is still
        // sliding up.
        play.Game.Until(() => play.Knife != flying && play.Knife.GameObject.LocalPosition.Y < 0f, 2, "the next knife's slide");
        play.Tap();
        Assert.True(play.Knife.is_Fire);
    }

    [Fact]
    public void Space_throws_and_a_press_taken_by_a_panel_does_not()
    {
        using var play = PlayDriver.Start();
        play.WaitForKnife();
        // The panel is switched on by hand, without a game over, so that the panel alone is what
        // stops the two taps.
        play.Manager.Game_Over_Screen_Panel!.SetActive(true);
        play.Game.TapAt(270f, 300f);
        Assert.False(play.Knife.is_Fire);
        play.Game.TapAt(270f, 820f);
        Assert.False(play.Knife.is_Fire);

        play.Manager.Game_Over_Screen_Panel.SetActive(false);
        play.Game.Input.Enqueue(InputEventType.KeyDown, key: Key.Space);
        play.Game.Frames();
        Assert.True(play.Knife.is_Fire);
    }

    [Fact]
    public void Space_does_nothing_while_a_full_screen_advert_covers_the_scene()
    {
        using var play = PlayDriver.Start();
        play.WaitForKnife();
        // The advert has to be loaded before it is asked for, and on screen before the key is
        // pressed, or the press would test an uncovered scene.
        play.Game.Until(() => Admob_Control.Instance!.SlotState(AdFormat.Rewarded) == AdSlotState.Loaded, 5, "a rewarded advert");
        Admob_Control.Instance!.ShowRewardedAd("ShopAds_1");
        play.Game.Until(() => play.Game.World.Ads.IsShowingFullScreen, 2, "the advert on screen");

        play.Game.Input.Enqueue(InputEventType.KeyDown, key: Key.Space);
        play.Game.Frames();
        Assert.False(play.Knife.is_Fire);
    }

    [Fact]
    public void A_tap_during_the_break_apart_leaves_the_last_landed_knife_alone()
    {
        using var play = PlayDriver.Start();
        play.FinishStage();
        var last = play.Manager.curent__Knife_Selected!;
        play.Game.Frames(3);
        // Within three frames the break-apart has cleared is_Fire, so that flag alone would let
        // the landed knife pass for one waiting to be thrown. The tap must not set it again.
        Assert.False(last.is_Fire);

        play.Tap();
        Assert.False(last.is_Fire);
        Assert.NotSame(play.Manager.Knife_ganerate_Point, last.GameObject.Parent);
    }
}
