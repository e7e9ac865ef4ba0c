/*
 * Checks the life of a thrown knife: landing in the target, failing on another knife, collecting a
 * shell, being released when the target breaks, and coming back from the pool. PlayDriver throws
 * and waits for each knife to settle, and the tests then read GameManager's static counters, the
 * tally, the played sounds and the scene objects. Where the point of contact matters, the target
 * is held still and turned by hand before the throw.
 */
using System.Numerics;
using Spinjab.Content.Templates;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Tests.Gameplay;

public class KnifeTests
{
    /// <summary>
    /// The first stage takes five knives. The last one cracks the target instead of thudding, hence
    /// 4 thunks and 1 crack, while all 5 landings still score.
    /// </summary>
    [Fact]
    public void Knives_land_on_the_rim_turn_with_the_target_and_sound_a_thunk_until_the_last_one_cracks_it()
    {
        using var play = PlayDriver.Start();
        var sounds = Spinjab.Content.SoundBank.Shared;
        for (var i = 0; i < 5; i++)
            play.ThrowAndSettle();
        var played = play.Game.Audio.Played.Select(p => p.Clip).ToList();
        Assert.Equal(4, played.Count(c => c == sounds.Thunk));
        Assert.Equal(1, played.Count(c => c == sounds.Crack));
        Assert.Equal(5, GameManager.Score);
        Assert.Equal(5, GameManager.Lastlvl_Score);
        Assert.Equal(5, play.Game.Tally.Landings);
    }

    [Fact]
    public void A_landed_knife_sits_with_its_blade_in_the_rim_and_takes_the_fed_scale_from_the_next_frame()
    {
        using var play = PlayDriver.Start();
        play.HoldTargetStill();
        play.ThrowAndSettle();
        var knife = play.KnivesInTarget().Single();
        Assert.Same(play.Target.GameObject, knife.GameObject.Parent);
        Assert.True(knife.Body.IsKinematic);
        var target = play.Target.GameObject;
        var box = knife.GetComponent<Engine.Physics.BoxCollider>()!;
        // The top of the knife's box in world units: its centre offset plus half its height,
        // scaled, added to the knife's position. It must meet the lowest point of the rim, one
        // collider radius below the target's centre.
        var boxTop = knife.GameObject.Position.Y + (box.Offset.Y + box.Size.Y / 2f) * knife.GameObject.LossyScale.Y;
        Assert.Equal(target.Position.Y - TargetTemplates.ColliderRadius, boxTop, 1);
        // The scale is only promised from the frame after landing, so one frame is stepped before
        // reading it.
        play.Game.Frames();
        Assert.Equal(play.Manager.Start_Knife_Scalevector, knife.GameObject.LocalScale);
    }

    [Fact]
    public void A_knife_that_touches_a_landed_knife_fails_falls_through_everything_and_is_gone_2_s_after()
    {
        using var play = PlayDriver.Start();
        // With the target still, the second knife flies into the spot where the first one sits,
        // which makes the failure certain.
        play.HoldTargetStill();
        play.ThrowAndSettle();
        play.ThrowAndSettle();
        var failed = play.Knife;
        var contact = play.Time;
        Assert.True(GameManager.isgame_Over);
        Assert.False(failed.is_Fire && !failed.is_Hitte);
        Assert.Equal(1, play.Game.Tally.Failures);
        Assert.Contains(play.Game.Audio.Played, p => p.Clip == Spinjab.Content.SoundBank.Shared.Clang);
        // A failed knife stays under the feeding point and is not attached to the target. Leaving
        // this parent is what later marks it as gone.
        Assert.Same(play.Manager.Knife_ganerate_Point, failed.GameObject.Parent);

        play.Game.Until(() => play.Manager.adsShow_Display_Panel!.ActiveSelf, 1, "the continue offer");
        Assert.Equal(0.5, play.Time - contact, 1);
        Assert.True(failed.GameObject.Position.Y < play.Manager.Knife_ganerate_Point!.Position.Y, "the failed knife falls");
        play.Game.Until(() => failed.GameObject.Parent != play.Manager.Knife_ganerate_Point, 3, "the failed knife to go");
        // Measured from the contact, so the 0.5 s already spent waiting for the offer is included.
        Assert.Equal(2.0, play.Time - contact, 1);
        Assert.Single(play.KnivesInTarget());
        Assert.Equal(1, GameManager.Score);
    }

    [Fact]
    public void A_knife_that_touches_a_placed_knife_fails_too()
    {
        using var play = PlayDriver.Start();
        play.GoToStage(2);
        play.HoldTargetStill();
        // Single also requires that stage 2 brings exactly one placed knife of this name.
        var placed = play.KnivesInTarget().Single(k => k.Name == "Knief_softq");
        play.TurnUnderThrowPoint(placed.GameObject);
        play.ThrowAndSettle();
        Assert.True(GameManager.isgame_Over);
        Assert.Equal(0, GameManager.Score);
    }

    /// <summary>
    /// The offset is the angle in degrees between the landed knife and the throw line. At 0, 4 and
    /// -6 the new knife hits the landed one; at 12 and -14 it passes beside it and lands.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(4f, true)]
    [InlineData(-6f, true)]
    [InlineData(12f, false)]
    [InlineData(-14f, false)]
    public void Continuous_collision_stops_every_thrown_knife_on_the_knife_in_its_way(float offsetDegrees, bool fails)
    {
        using var play = PlayDriver.Start();
        play.HoldTargetStill();
        play.ThrowAndSettle();
        var first = play.KnivesInTarget().Single();
        play.TurnUnderThrowPoint(first.GameObject);
        // The offset is added after the landed knife has been turned under the throw point, so it
        // counts from exact alignment.
        play.Target.GameObject.LocalRotation += offsetDegrees;
        play.Game.Frames();
        play.ThrowAndSettle();
        Assert.Equal(fails, GameManager.isgame_Over);
        // Holds for hits and landings alike: whatever stops the knife, it stays below the target's
        // centre.
        Assert.True(play.Knife.GameObject.Position.Y < play.Target.GameObject.Position.Y, "no knife passes into the target");
        Assert.Same(play.Target.GameObject, first.GameObject.Parent);
    }

    [Fact]
    public void While_the_run_has_failed_knives_are_not_thrown_and_their_contacts_change_nothing()
    {
        using var play = PlayDriver.Start();
        // A knife must be ready first, so that the failed state is the only thing left to hold
        // back the throw.
        play.WaitForKnife();
        GameManager.isgame_Over = true;
        play.Tap();
        Assert.False(play.Knife.is_Fire);
        Assert.Equal(0, play.Game.Tally.KnivesThrown);
    }

    [Fact]
    public void A_shell_adds_exactly_one_however_many_knives_pass_it_and_leaves_the_target_for_3_s()
    {
        using var play = PlayDriver.Start(prepare: store => store.SetInt("Apple", 40));
        play.HoldTargetStill();
        // At rotation 0 the shell's local position points straight down, 0.28 beyond the rim,
        // which puts it in the path of the knife.
        play.Target.GameObject.LocalRotation = 0f;
        var shell = play.Game.World.Instantiate(play.Manager.Toy_Prefab!, play.Target.GameObject);
        shell.LocalPosition = new Vector3(0f, -(TargetTemplates.ColliderRadius + 0.28f), 0f);
        shell.LocalRotation = 180f;
        play.Game.Frames();
        play.ThrowAndSettle();
        Assert.Equal(41, GameManager.Apple);
        // The shell is detached and hidden at once but not yet destroyed, so the second knife is
        // thrown during the 3 s in which the object still exists.
        Assert.Null(shell.Parent);
        Assert.False(shell.GetComponent<SpriteRenderer>()!.Enabled);
        var collected = play.Time;

        // Turning by 40 degrees moves the first knife well out of the way, so the second throw
        // lands and does not fail.
        play.Target.GameObject.LocalRotation = 40f;
        play.Game.Frames();
        play.ThrowAndSettle();
        Assert.Equal(41, GameManager.Apple);
        Assert.Equal(1, play.Game.Tally.ShellsCollected);
        play.Game.Until(() => shell.IsDestroyed, 4, "the shell to go");
        Assert.Equal(3.0, play.Time - collected, 1);
    }

    [Fact]
    public void The_last_landing_breaks_the_target_apart_and_the_next_stage_begins_1_52_s_later()
    {
        using var play = PlayDriver.Start();
        for (var i = 0; i < 4; i++)
            play.ThrowAndSettle();
        var target = play.Target;
        // Collected before the final throw, so the list holds the four knives already in the
        // target, whose release is checked below.
        var knives = play.KnivesInTarget();
        play.ThrowAndSettle();
        var lastLanding = play.Time;
        Assert.False(target.GetComponent<SpriteRenderer>()!.Enabled);
        // The picture disappears on landing, but the release of the knives and the disabled
        // collider are only checked a moment later.
        play.Game.Seconds(0.05);
        Assert.All(knives, k => Assert.False(k.is_Fire || k.Body.IsKinematic));
        Assert.False(target.GetComponent<Engine.Physics.CircleCollider>()!.Enabled);

        play.Game.Until(() => GameManager.stage == 2, 3, "the next stage");
        // Rounded to one decimal, so this accepts roughly 1.45 to 1.55 s.
        Assert.Equal(1.52, play.Time - lastLanding, 1);
        Assert.True(target.IsDestroyed);
        Assert.All(knives, k => Assert.True(CopyPool.Instance!.IsInPool(k.GameObject)));
        play.WaitForKnife();
        Assert.Equal("Target 2", play.Target.Name);
    }

    /// <summary>
    /// A reused knife carries traces of its last throw: flags, a freed body, perhaps a changed
    /// colour or drawing order. Each must be back at its starting value before the knife is fed
    /// again.
    /// </summary>
    [Fact]
    public void A_knife_fed_from_the_pool_is_the_template_again()
    {
        using var play = PlayDriver.Start();
        var thrown = new List<Knife_scrpt>();
        for (var i = 0; i < 5; i++)
        {
            play.ThrowAndSettle();
            thrown.Add(play.Knife);
        }
        play.Game.Until(() => GameManager.stage == 2, 3, "the next stage");
        play.WaitForKnife();
        var knife = play.Knife;
        Assert.Equal("Knife1", knife.Name);
        Assert.False(knife.is_Fire || knife.is_Hitte);
        Assert.True(knife.Body.IsKinematic && knife.Body.FreezeRotation);
        Assert.Equal(Color.White, knife.Sprite.Color);
        Assert.Equal(DrawOrder.Knife, knife.Sprite.SortingOrder);
        Assert.All(knife.GameObject.Components.OfType<Engine.Physics.BoxCollider>(), b => Assert.True(b.Enabled));
        // Proves that the knife really is one of the five thrown before; a newly made one would
        // pass the checks above without testing the reset.
        Assert.Contains(knife, thrown);
        play.ThrowAndSettle();
        // Five landings in the first stage plus this one make 6, so the reused knife also flies
        // and lands properly.
        Assert.Equal(6, play.Game.Tally.Landings);
    }
}
