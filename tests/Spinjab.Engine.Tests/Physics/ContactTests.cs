/*
 * Checks which pairs of colliders report contacts, to whom and how often. Every test places
 * objects with the Bodies helpers, whose ContactRecorder notes each collision and trigger entry,
 * then steps the world and compares the recorded lists. Entries count once per touch, not once per
 * step. Some tests act from inside a contact through React, or change colliders, bodies and scale
 * between steps, to see that contacts survive such changes.
 */
using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Physics;

public class ContactTests
{
    [Fact]
    public void A_contact_reaches_both_objects_once_with_their_own_and_the_other_collider()
    {
        using var t = new EngineTestWorld();
        var floor = t.At("floor", 0f, -1f);
        var floorBox = floor.WithBox(4f, 0.2f);
        var crate = t.At("crate", 0f, 0f);
        crate.WithBody(kinematic: false, gravityScale: 1f);
        var crateBox = crate.WithBox(0.5f, 0.5f);

        t.Step(60);

        // Lists the same touch from each side, own collider first. The crate lies on the floor for
        // many steps, yet only one entry is kept.
        Assert.Equal([(crateBox, (Collider)floorBox)], crate.Contacts().Collisions);
        Assert.Equal([(floorBox, (Collider)crateBox)], floor.Contacts().Collisions);
        // Floor centre, plus half the floor's height, plus half the crate's, is -0.65.
        Assert.Equal(-1f + 0.1f + 0.25f, crate.Position.Y, 1);
        Assert.Empty(crate.Contacts().Triggers);
    }

    [Fact]
    public void A_trigger_reports_an_entry_once_to_both_objects_and_lets_the_body_pass()
    {
        using var t = new EngineTestWorld();
        var shell = t.At("shell", 0f, 3f);
        var area = shell.WithCircle(0.5f, trigger: true);
        var knife = t.At("knife", 0f, 0f);
        var knifeBody = knife.WithBody(kinematic: false);
        var blade = knife.WithBox(0.1f, 0.6f);
        knifeBody.Velocity = new Vector2(0f, 10f);

        t.Step(60);

        Assert.Equal([blade], shell.Contacts().Triggers);
        Assert.Equal([area], knife.Contacts().Triggers);
        Assert.Empty(knife.Contacts().Collisions);
        // Unhindered, the knife covers 10 units in the 60 steps; its unchanged velocity shows that
        // the trigger did not push back.
        Assert.True(knife.Position.Y > 9f, $"the knife should fly on, is at {knife.Position}");
        Assert.Equal(new Vector2(0f, 10f), knifeBody.Velocity);
    }

    [Fact]
    public void A_knife_stopped_on_a_target_inside_a_shell_in_the_same_step_is_seen_inside_it()
    {
        using var t = new EngineTestWorld();
        var target = t.At("target", 0f, 4f);
        target.WithBody(kinematic: true);
        target.WithCircle(1f);
        // The shell spans y from 2.6 to 3.2 and the target begins at 3. The knife's tip starts at
        // 2.45 and moves about 0.67 in a step, so it meets both in the first one.
        var shell = t.At("shell", 0f, 2.9f, target);
        shell.WithBody(kinematic: true);
        shell.WithCircle(0.3f, trigger: true);
        var knife = t.At("knife", 0f, 2.15f);
        var knifeBody = knife.WithBody(kinematic: false);
        var blade = knife.WithBox(0.1f, 0.6f);
        knifeBody.Velocity = new Vector2(0f, 40f);
        knife.Contacts().React = _ =>
        {
            // From here on knife and shell are both kinematic, so the shell's entry must not be
            // lost through the switch made during the same step.
            knifeBody.IsKinematic = true;
            knife.SetParent(target);
        };

        t.Step(3);

        Assert.Single(knife.Contacts().Collisions);
        Assert.Equal([blade], shell.Contacts().Triggers);
    }

    public enum Switching { On, Off, OffThenOn }

    [Theory]
    [InlineData(Switching.On, true)]
    [InlineData(Switching.Off, false)]
    [InlineData(Switching.OffThenOn, true)]
    public void A_collider_that_is_off_takes_no_part_in_contacts(Switching switching, bool stopsTheCrate)
    {
        using var t = new EngineTestWorld();
        var floor = t.At("floor", 0f, -2f);
        var floorBox = floor.WithBox(4f, 0.2f);
        // Both Off and OffThenOn begin with the collider disabled.
        floorBox.Enabled = switching == Switching.On;
        var crate = t.At("crate", 0f, 0f);
        crate.WithBody(kinematic: false, gravityScale: 1f);
        crate.WithBox(0.5f, 0.5f);

        // Ten steps drop the crate only about 0.15, so it is still well above the floor when the
        // collider is switched on.
        t.Step(10);
        if (switching == Switching.OffThenOn)
            floorBox.Enabled = true;
        t.Step(50);

        Assert.Equal(stopsTheCrate, crate.Contacts().Collisions.Count == 1);
        // On the floor the crate rests at about -1.65; without it, the fall of 60 steps is nearly
        // 5.
        Assert.Equal(stopsTheCrate, crate.Position.Y > -2f);
    }

    /// <summary>
    /// Names the mover first and the still object second; bodiless means a collider without a
    /// Rigidbody.
    /// </summary>
    public enum Pair { TwoKinematic, KinematicAndBodiless, DynamicAndKinematic, DynamicAndBodiless }

    [Theory]
    [InlineData(Pair.TwoKinematic, false)]
    [InlineData(Pair.KinematicAndBodiless, false)]
    [InlineData(Pair.DynamicAndKinematic, true)]
    [InlineData(Pair.DynamicAndBodiless, true)]
    public void Contacts_need_a_dynamic_body(Pair pair, bool touches)
    {
        using var t = new EngineTestWorld();
        var mover = t.At("mover", -3f, 0f);
        var kinematic = pair is Pair.TwoKinematic or Pair.KinematicAndBodiless;
        var moverBody = mover.WithBody(kinematic);
        mover.WithBox(0.5f, 0.5f);
        // A kinematic mover is moved by changing its object's position each frame, a dynamic one
        // by its body's velocity. Both travel from -3 to 3, straight across the still box at 0.
        if (kinematic)
            mover.AddComponent<Mover>().Velocity = new Vector2(6f, 0f);
        else
            moverBody.Velocity = new Vector2(6f, 0f);
        var still = t.At("still", 0f, 0f);
        if (pair is Pair.TwoKinematic or Pair.DynamicAndKinematic)
            still.WithBody(kinematic: true);
        still.WithBox(0.5f, 0.5f);

        t.Step(60);

        Assert.Equal(touches, mover.Contacts().Collisions.Count > 0);
        Assert.Equal(touches, still.Contacts().Collisions.Count > 0);
    }

    [Fact]
    public void A_handler_that_throws_is_reported_by_object_name_and_the_others_still_hear()
    {
        using var t = new EngineTestWorld { ErrorsExpected = true };
        var floor = t.At("floor", 0f, -1f);
        floor.WithBox(4f, 0.2f);
        var crate = t.At("crate", 0f, 0f);
        crate.WithBody(kinematic: false, gravityScale: 1f);
        crate.WithBox(0.5f, 0.5f);
        // The recorder stores the contact before it calls React, so what is at stake is whether
        // the other receivers are still called.
        crate.Contacts().React = _ => throw new InvalidOperationException("broken handler");
        // A second recorder on the same object. Contacts was used before this was added, so the
        // throwing handler sits on the first one.
        var second = crate.AddComponent<ContactRecorder>();

        t.Step(60);

        // One touch means one report, and so one error over all 60 steps.
        Assert.Equal(1, t.World.Errors.Count);
        Assert.Contains("'crate'", t.World.Errors.Messages[0]);
        Assert.Contains("broken handler", t.World.Errors.Messages[0]);
        Assert.Single(second.Collisions);
        Assert.Single(floor.Contacts().Collisions);
    }

    [Fact]
    public void Destroying_a_rigid_body_leaves_its_collider_working_on_a_body_of_its_own()
    {
        using var t = new EngineTestWorld();
        var target = t.At("target", 0f, 3f);
        var shell = t.At("shell", 0f, 3f, target);
        var shellBody = shell.WithBody(kinematic: true);
        var area = shell.WithCircle(0.5f, trigger: true);
        // Lets the collider settle on the rigid body first, so that destroying the body really has
        // to move it elsewhere.
        t.Step();

        t.World.Destroy(shellBody);
        // Moves the shell through its parent. The collider's new body has to follow to (2, 3), or
        // the knife flying up at x = 2 would miss it.
        target.Position = new Vector3(2f, 3f, 0f);
        var knife = t.At("knife", 2f, 0f);
        var knifeBody = knife.WithBody(kinematic: false);
        var blade = knife.WithBox(0.1f, 0.6f);
        knifeBody.Velocity = new Vector2(0f, 10f);
        t.Step(60);

        Assert.Null(area.Body!.Rigidbody);
        Assert.Equal(new Vector2(2f, 3f), area.Body.Body.Position.ToNumerics());
        Assert.Equal([blade], shell.Contacts().Triggers);
    }

    [Fact]
    public void A_growing_shape_reaches_further_and_keeps_its_contacts_while_it_grows()
    {
        using var t = new EngineTestWorld();
        var target = t.At("target", 0f, 0f);
        var ring = target.WithCircle(0.5f, trigger: true);
        var ball = t.At("ball", 1.2f, 0f);
        ball.WithBody(kinematic: false);
        ball.WithCircle(0.1f);

        void ScaleTo(float scale, int frames)
        {
            var from = target.LocalScale.X;
            for (var i = 1; i <= frames; i++)
            {
                // Multiplying before dividing keeps this in floating point, so i / frames is never
                // cut down to an integer.
                var s = from + (scale - from) * i / frames;
                target.LocalScale = new Vector3(s, s, 1f);
                t.Step();
            }
        }

        // The ball's near edge is at 1.1. At scale 1.5 the ring reaches 0.75, and at scale 3 it
        // reaches 1.5, crossing the edge at scale 2.2.
        ScaleTo(1.5f, 10);
        Assert.Empty(ball.Contacts().Triggers);
        ScaleTo(3f, 20);
        // The ring keeps growing for about ten steps after the first touch, and these resizes must
        // not count as new entries.
        Assert.Equal([ring], ball.Contacts().Triggers);
        // Shrinking to nothing ends the touch, so growing again gives a second entry. It also
        // takes the shape through a scale of zero.
        ScaleTo(0f, 20);
        ScaleTo(3f, 20);
        Assert.Equal([ring, ring], ball.Contacts().Triggers);
    }

    [Fact]
    public void A_collider_on_a_child_object_is_a_shape_of_the_body_above_it()
    {
        using var t = new EngineTestWorld();
        var cart = t.At("cart", 0f, 0f);
        var cartBody = cart.WithBody(kinematic: false, gravityScale: 1f);
        var arm = t.At("arm", 2f, 0f, cart);
        var armBox = arm.WithBox(0.5f, 0.5f);
        var floor = t.At("floor", 2f, -2f);
        floor.WithBox(1f, 0.2f);

        t.Step(90);

        // The arm has no body of its own, so its box belongs to the cart's, found further up the
        // hierarchy.
        Assert.Same(cartBody, armBox.Body!.Rigidbody);
        Assert.Single(arm.Contacts().Collisions);
        // The contact goes to the object that holds the collider, not to the one that holds the
        // body.
        Assert.Empty(cart.Contacts().Collisions);
        Assert.Equal(-2f + 0.1f + 0.25f, arm.Position.Y, 1);
        // The arm rides along with the falling cart: its world height changes, its local position
        // does not.
        Assert.Equal(new Vector3(2f, 0f, 0f), arm.LocalPosition);
    }

    [Fact]
    public void Copies_of_a_template_get_bodies_of_their_own()
    {
        using var t = new EngineTestWorld();
        var template = new GameObject("knife template");
        template.AddComponent(new Rigidbody { IsKinematic = true });
        template.AddComponent(new BoxCollider { Size = new Vector2(0.1f, 0.6f) });

        var first = t.World.Instantiate(template, new Vector3(-1f, 0f, 0f), 0f);
        var second = t.World.Instantiate(template, new Vector3(1f, 0f, 0f), 0f);
        t.Step();

        var firstBox = first.GetComponent<BoxCollider>()!;
        var secondBox = second.GetComponent<BoxCollider>()!;
        // A body shared between the copies, or with the template, would put both boxes in one
        // place.
        Assert.NotSame(firstBox.Body, secondBox.Body);
        Assert.Same(first.GetComponent<Rigidbody>(), firstBox.Body!.Rigidbody);
        Assert.Equal(new Vector2(1f, 0f), secondBox.Body!.Body.Position.ToNumerics());
        Assert.True(firstBox.IsOnBody && secondBox.IsOnBody);
    }
}
