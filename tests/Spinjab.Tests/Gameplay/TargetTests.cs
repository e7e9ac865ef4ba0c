/*
 * Checks a target's turning, the knives and shells placed on it, and how it breaks apart. Most
 * tests use Started, which copies the first target template, gives it exact segments and one
 * layout, and runs one frame so that it is set up; times measured afterwards must allow for that
 * frame. The pooling tests follow objects from a broken target through CopyPool to the next one.
 * The last test uses the stage's own target instead, because its look depends on the stage number.
 */
using System.Numerics;
using Spinjab.Content.Templates;
using Spinjab.Engine.Animation;
using Spinjab.Engine.Rendering;
using Spinjab.Gameplay;
using Spinjab.State;

namespace Spinjab.Tests.Gameplay;

public class TargetTests
{
    /// <summary>A copy of the first target on a point of its own beside the stage's target, with the given segments and
    /// layout, started in a frame as the stage flow starts it.</summary>
    private static Circle_Round_Script Started(PlayDriver play, List<Rotation_Varaition_my> segments, Level_Varaition_my? layout = null)
    {
        var world = play.Game.World;
        var point = world.CreateObject("Test Point");
        // Twenty units below the origin, so the copy keeps clear of the stage's own target.
        point.Position = new Vector3(0f, -20f, 0f);
        var copy = world.Instantiate(play.Manager.PillowPrefabs[0].GameObject, point.Position, 0f, point);
        var target = copy.GetComponent<Circle_Round_Script>()!;
        target.Random_Rotation = segments;
        // A list of one layout leaves nothing to chance when the target picks from it.
        target.Random_Levels = [layout ?? new Level_Varaition_my()];
        // StartGame is queued with no delay and runs in the frame that follows, so the knives and
        // shells are in place when this method returns.
        target.Invoke(target.StartGame, 0f);
        play.Game.Frames();
        return target;
    }

    /// <summary>
    /// The linear curve makes the angle proportional to time, so the tests can work out where a
    /// target should be at any moment.
    /// </summary>
    private static Rotation_Varaition_my Segment(float seconds, float turn) => new() { _time = seconds, z = turn, curve = Curve.Linear() };

    [Fact]
    public void Rotation_segments_play_from_the_second_one_in_cyclic_order()
    {
        using var play = PlayDriver.Start();
        // Starting from the second segment, the turns are 60, 90, 30 and then 60 again, which add
        // up to 60, 150, 180 and 240 degrees.
        var target = Started(play, [Segment(1f, 30f), Segment(1f, 60f), Segment(1f, 90f)]);
        // Each segment begins in the frame after the one before it ends, so the turns fall a frame behind per segment.
        var expected = new[] { 60f, 150f, 180f, 240f };
        for (var second = 0; second < expected.Length; second++)
        {
            play.Game.Seconds(1);
            // The wide side of the range is below, for the frames lost between segments: at 60
            // degrees a second each frame is one degree. Hardly anything is allowed above, as the
            // target must not run ahead.
            Assert.InRange(target.GameObject.LocalRotation, expected[second] - 4f, expected[second] + 0.5f);
        }
    }

    /// <summary>
    /// A turn is brought to its equal within half a circle either way: 400 - 360 = 40, 270 - 360 =
    /// -90, and a full 360 is no turn at all.
    /// </summary>
    [Theory]
    [InlineData(400f, 40f)]
    [InlineData(-90f, -90f)]
    [InlineData(270f, -90f)]
    [InlineData(360f, 0f)]
    public void A_segment_turns_the_shorter_way(float turn, float made)
    {
        using var play = PlayDriver.Start();
        var target = Started(play, [Segment(0.5f, turn)]);
        // Started has already run one frame, so one sixtieth is taken off to land on the middle of
        // the half-second segment, where half the turn is made.
        play.Game.Seconds(0.25 - 1 / 60.0);
        Assert.Equal(made / 2f, target.GameObject.LocalRotation, 0);
        play.Game.Seconds(0.25);
        Assert.Equal(made, target.GameObject.LocalRotation, 3);
    }

    [Fact]
    public void The_autoplayer_foresees_the_rotation_across_segment_ends()
    {
        using var play = PlayDriver.Start();
        // The second segment plays first, so the target turns -120 degrees in 0.4 seconds and then
        // starts on the 90.
        var target = Started(play, [Segment(0.5f, 90f), Segment(0.4f, -120f)]);
        play.Game.Seconds(0.3 - 1 / 60.0);
        // Asked at 0.3 seconds for 0.5, the answer has to cross the segment end at 0.4: about -120
        // plus a fifth of 90, or -102 degrees. A guess that stayed in the first segment would give
        // -150.
        var foreseen = target.RotationAt(play.Time + 0.2);
        play.Game.Seconds(0.2);
        Assert.Equal(target.GameObject.LocalRotation, foreseen, 0);
    }

    [Fact]
    public void Placed_knives_and_shells_sit_on_their_rings_at_their_layout_angles()
    {
        using var play = PlayDriver.Start();
        // A shell chance of 1 makes sure the shell is placed, so the Single call below can count
        // on finding it.
        var layout = new Level_Varaition_my { fruitPosibility = 1f, KnifeAngles = [90f, 0f], Tedyngles = [270f] };
        var target = Started(play, [], layout);
        var children = target.GameObject.Children;
        var below = children.Single(c => c.Name == "Knief_softq" && c.LocalPosition.Y < -1f);
        var right = children.Single(c => c.Name == "Knief_softq" && c.LocalPosition.X > 1f);
        var shell = children.Single(c => c.Tag == Conch.ShellTag);

        // Knives sit 0.12 outside the collider's edge and shells 0.28 outside it, each kind on a
        // ring of its own.
        var knifeRing = TargetTemplates.ColliderRadius + 0.12f;
        PlayDriver.AssertNear(new Vector2(0f, -knifeRing), below.LocalPosition);
        Assert.Equal(0f, below.LocalRotation);
        PlayDriver.AssertNear(new Vector2(knifeRing, 0f), right.LocalPosition);
        Assert.Equal(90f, right.LocalRotation);
        Assert.Equal(new Vector3(0.7f), below.LocalScale);
        // A placed knife starts as one already thrown and landed, so it counts among the knives in
        // the target and is not taken for one to throw.
        Assert.True(below.GetComponent<Knife_scrpt>() is { is_Fire: true, is_Hitte: true });
        PlayDriver.AssertNear(new Vector2(0f, TargetTemplates.ColliderRadius + 0.28f), shell.LocalPosition);
        // Brings the angle into 0 to 360 first, so that a whole turn such as -360 also counts as
        // upright.
        Assert.Equal(0f, ((shell.LocalRotation % 360f) + 360f) % 360f, 3);
    }

    /// <summary>Every stage places knives and shells; making them anew each time would make garbage of every stage.</summary>
    [Fact]
    public void A_broken_target_hands_its_knives_and_shells_back_and_the_next_one_places_them_as_new()
    {
        using var play = PlayDriver.Start();
        var layout = new Level_Varaition_my { fruitPosibility = 1f, KnifeAngles = [90f, 0f], Tedyngles = [270f] };
        var first = Started(play, [], layout);
        // Keeps the objects themselves, not just their number, to show later that the second
        // target is given the very same ones.
        var held = first.GameObject.Children.Where(c => c.Tag == Conch.ShellTag || c.Name == "Knief_softq").ToHashSet();
        // The break-apart gets half a second to run before the target is destroyed, and a further
        // frame passes before the pool is looked at.
        first.StartRoutine(first.Relse_All_Knife());
        play.Game.Seconds(0.5);
        first.destroyMeAndAllKnives();
        play.Game.Frames();
        Assert.All(held, o => Assert.True(CopyPool.Instance!.IsInPool(o), $"{o.Name} should wait in the pool"));

        var second = Started(play, [], layout);
        var placed = second.GameObject.Children.Where(c => c.Tag == Conch.ShellTag || c.Name == "Knief_softq").ToHashSet();
        // Compared as sets, since the order in which the pool hands objects out does not matter.
        // An object made anew would make them differ.
        Assert.Equal(held, placed);
        foreach (var o in placed)
        {
            // Breaking apart changes the objects' bodies and drawing, so each one is checked for
            // being held, visible and back at its template's sorting order.
            var body = o.GetComponentInChildren<Engine.Physics.Rigidbody>(includeInactive: true)!;
            Assert.True(body is { Enabled: true, IsKinematic: true }, $"{o.Name} should be held by the target");
            var template = o.Tag == Conch.ShellTag ? play.Manager.Toy_Prefab! : GameManager.Selected_Knife_Prefab!.GameObject;
            var sprite = o.GetComponent<SpriteRenderer>()!;
            Assert.True(sprite.Enabled, $"{o.Name} should be drawn");
            Assert.Equal(template.GetComponent<SpriteRenderer>()!.SortingOrder, sprite.SortingOrder);
        }
        var shell = placed.Single(c => c.Tag == Conch.ShellTag);
        // The shell's collider must be on again, or a reused shell could not be hit.
        Assert.True(shell.GetComponent<Conch>()!._circle_collider!.Enabled);
        Assert.All(placed.Where(c => c != shell), k => Assert.True(k.GetComponent<Knife_scrpt>() is { is_Fire: true, is_Hitte: true }));
    }

    [Fact]
    public void A_layout_whose_shell_chance_is_0_never_places_its_shells()
    {
        using var play = PlayDriver.Start();
        // Chance is drawn afresh for each target, so twenty of them make a shell that slips
        // through likely to be seen.
        for (var i = 0; i < 20; i++)
        {
            var target = Started(play, [], new Level_Varaition_my { fruitPosibility = 0f, Tedyngles = [0f, 180f] });
            Assert.DoesNotContain(target.GameObject.Children, c => c.Tag == Conch.ShellTag);
        }
    }

    [Theory]
    [InlineData(14, false, "Wood Splat")]
    [InlineData(15, true, "Blue Wood Splat")]
    [InlineData(16, false, "Boss Burst")]
    public void The_stage_number_picks_an_ordinary_targets_look_and_its_splat_and_every_target_breaks_into_its_own_picture(int stage, bool blue, string splat)
    {
        using var play = PlayDriver.Start();
        play.GoToStage(stage);
        var target = play.Target;
        // Of the three stages only 16 is a multiple of four, so it is the boss. The check of blue
        // or plain wood is left out for it.
        Assert.Equal(stage == 16, target.is_Boss_round);
        var sprite = target.GetComponent<SpriteRenderer>()!;
        if (!target.is_Boss_round)
            Assert.Same(blue ? target.blue_WoodSprite : target.Pillow_Sprite, sprite.Picture);

        // Taken before the break, as this is the picture the pieces must carry.
        var picture = sprite.Picture;
        target.StartRoutine(target.Relse_All_Knife());
        Assert.NotNull(play.Game.World.Find(splat));
        Assert.False(sprite.Enabled);
        // Only active pieces count, which leaves out any waiting in the pool.
        var pieces = play.Game.All<TargetPiece>().Where(p => p.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(4, pieces.Count);
        Assert.All(pieces, p => Assert.Same(picture, p.GetComponent<SpriteRenderer>()!.Picture));

        // The pieces fly apart, then go back to the pool before the next stage is set up.
        var start = pieces.Select(p => p.GameObject.Position).ToList();
        play.Game.Seconds(0.3);
        Assert.All(pieces.Zip(start), p => Assert.True(Vector3.Distance(p.First.GameObject.Position, p.Second) > 0.5f));
        // Makes 1.6 seconds since the break, by which time all four pieces must be back in the
        // pool.
        play.Game.Seconds(1.3);
        Assert.All(pieces, p => Assert.True(CopyPool.Instance!.IsInPool(p.GameObject)));
    }
}
