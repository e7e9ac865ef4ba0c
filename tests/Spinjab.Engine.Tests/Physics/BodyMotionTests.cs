/*
 * Checks how a rigid body and its object move each other. A kinematic body follows its object,
 * whatever moves that object, while a dynamic body is moved by the simulation and writes the
 * result back to its object, through the parent's space if there is one. The tests set up objects
 * with the Bodies helpers, step at 1/60 s, and compare with motion worked out by hand. The last
 * test goes through both modes, switching the body from dynamic to kinematic inside a contact and
 * back again later.
 */
using System.Numerics;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// Has to match the pull the world applies at gravity scale 1, since the expected fall and
    /// speed are computed from it.
    /// </summary>
    private const float G = 9.81f;

    [Fact]
    public void A_kinematic_body_stands_exactly_on_its_object_while_the_parent_turns()
    {
        using var t = new EngineTestWorld();
        var target = t.At("target", 1f, 2f);
        target.AddComponent<Spinner>().DegreesPerSecond = 120f;
        var knife = t.At("knife", 2.5f, 2f, target);
        var body = knife.WithBody(kinematic: true);
        knife.WithBox(0.1f, 0.5f);

        // Compared after every step, and exactly for the position, so a body lagging one frame
        // behind its object would fail at once.
        for (var frame = 0; frame < 40; frame++)
        {
            t.Step();
            var aether = body.Body!.Body;
            Assert.Equal(knife.Position2(), aether.Position.ToNumerics());
            Assert.Equal(knife.Rotation * AetherMath.DegreesToRadians, aether.Rotation, 5);
        }
        // The body moved as its object did: along the circle of radius 1.5 at 120 degrees a second.
        Assert.Equal(1.5f * 120f * AetherMath.DegreesToRadians, body.Velocity.Length(), 1);
        // Angular velocity is read in degrees, whereas the linear speed needs radians: 1.5 · 2.094
        // is about 3.14 units a second.
        Assert.Equal(120f, body.AngularVelocity, 1);
    }

    [Fact]
    public void A_dynamic_body_carries_its_object_in_the_parents_local_space()
    {
        using var t = new EngineTestWorld();
        var parent = t.At("parent", 3f, 0f);
        parent.LocalRotation = 90f;
        parent.LocalScale = new Vector3(2f, 2f, 1f);
        var piece = t.At("piece", 3f, 5f, parent);
        piece.WithBody(kinematic: false, gravityScale: 1f);
        piece.WithBox(0.2f, 0.2f);

        t.Step(60);

        // Semi-implicit Euler over 60 steps of 1/60 s: the fall is g·dt²·n(n+1)/2.
        var fallen = G / 3600f * 60 * 61 / 2;
        // The fall is about 4.987, leaving the piece near y = 0.013. It drops along world y
        // although its parent is turned.
        Assert.Equal(3f, piece.Position.X, 3);
        Assert.Equal(5f - fallen, piece.Position.Y, 3);
        Assert.Equal(90f, piece.Rotation, 3);
        // World up is local +x under a parent turned by 90 degrees, so the remaining height
        // appears in X, halved by the parent's scale of 2.
        Assert.Equal(new Vector3(5f - fallen, 0f, 0f) / 2f, piece.LocalPosition with { Z = 0f }, new NearVector(1e-3f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void Gravity_scale_multiplies_the_pull(float scale)
    {
        using var t = new EngineTestWorld();
        var piece = t.At("piece", 0f, 0f);
        var body = piece.WithBody(kinematic: false, gravityScale: scale);
        piece.WithBox(0.2f, 0.2f);

        t.Step(60);

        // After 60 steps, one second, the speed equals the acceleration: a scale of 2.5 gives
        // about -24.5.
        Assert.Equal(-G * scale, body.Velocity.Y, 3);
        Assert.Equal(0f, body.Velocity.X, 5);
    }

    [Theory]
    [InlineData(false, 90f)]
    [InlineData(true, 0f)]
    public void Angular_velocity_is_in_degrees_per_second(bool freezeRotation, float expectedTurn)
    {
        using var t = new EngineTestWorld();
        var piece = t.At("piece", 0f, 0f);
        var body = piece.WithBody(kinematic: false);
        piece.WithBox(0.5f, 0.1f);
        // With rotation frozen, the velocity assigned next must neither turn the piece nor read
        // back as 90.
        body.FreezeRotation = freezeRotation;
        body.AngularVelocity = 90f;

        t.Step(60);

        Assert.Equal(expectedTurn, piece.Rotation, 2);
        Assert.Equal(expectedTurn, body.AngularVelocity, 2);
    }

    [Fact]
    public void An_impulse_changes_the_velocity_by_impulse_over_mass_and_a_kinematic_body_ignores_it()
    {
        using var t = new EngineTestWorld();
        var heavy = t.At("heavy", 0f, 0f);
        var heavyBody = heavy.WithBody(kinematic: false);
        heavyBody.Mass = 2f;
        heavy.WithBox(1f, 1f);
        var still = t.At("still", 5f, 0f);
        var stillBody = still.WithBody(kinematic: true);
        t.Step();

        heavyBody.AddImpulse(new Vector2(0f, 3f));
        stillBody.AddImpulse(new Vector2(0f, 3f));
        t.Step();

        // 3 / 2 = 1.5, and with gravity scale 0 the step after the impulse leaves it unchanged.
        Assert.Equal(1.5f, heavyBody.Velocity.Y, 4);
        Assert.Equal(new Vector2(5f, 0f), still.Position2());
    }

    [Fact]
    public void A_knife_that_lands_turns_with_the_target_and_flies_off_when_it_breaks()
    {
        using var t = new EngineTestWorld();
        var target = t.At("target", 0f, 4f);
        target.AddComponent<Spinner>().DegreesPerSecond = 150f;
        target.WithBody(kinematic: true);
        target.WithCircle(1f);
        var knife = t.At("knife", 0f, 0f);
        var knifeBody = knife.WithBody(kinematic: false);
        var blade = knife.WithBox(0.1f, 0.6f);
        knifeBody.Velocity = new Vector2(0f, 40f);
        knife.Contacts().React = collision =>
        {
            // Ignores contacts with other objects, and any that arrive once the knife has already
            // landed.
            if (collision.OtherObject != target || knifeBody.IsKinematic)
                return;
            knifeBody.IsKinematic = true;
            knifeBody.Velocity = Vector2.Zero;
            // Keeps the world placement, so the knife stays where it struck and turns with the
            // target from there on.
            knife.SetParent(target);
        };

        // At 40 units a second the knife covers about 0.67 a step and lands within the first few;
        // the rest of the steps turn it with the target.
        t.Step(20);
        Assert.Same(target, knife.Parent);
        var landedLocal = knife.LocalPosition;
        // Target radius 1 plus half the blade, 0.3, puts the knife's centre about 1.3 from the
        // target's.
        Assert.InRange(landedLocal.Length(), 1.25f, 1.35f);
        var turnBefore = target.Rotation;
        t.Step(30);
        Assert.Equal(landedLocal, knife.LocalPosition);
        Assert.Equal(knife.Position2(), knifeBody.Body!.Body.Position.ToNumerics());
        Assert.Equal(150f * 0.5f, target.Rotation - turnBefore, 1);

        // Break-apart: loose and falling through everything, yet still a child of the (now still) target.
        target.GetComponent<Spinner>()!.Enabled = false;
        blade.Enabled = false;
        var brokenAt = knife.Position2();
        var turnedAt = knife.Rotation;
        knifeBody.IsKinematic = false;
        // Read after the switch to dynamic: the knife keeps the speed it had while being carried
        // round.
        var carried = knifeBody.Velocity;
        knifeBody.GravityScale = 2.5f;
        knifeBody.AngularVelocity = 700f;
        knifeBody.AddImpulse(new Vector2(3f, 0f));
        // The whole impulse of 3 shows up as velocity, so this relies on a default mass of 1.
        // Gravity has not acted yet, as no step lies between.
        Assert.Equal(carried + new Vector2(3f, 0f), knifeBody.Velocity, new NearVector(1e-4f));
        t.Step(30);

        Assert.Same(target, knife.Parent);
        // In 0.5 s the pull at scale 2.5 takes it down about 3.2, while the carried speed of about
        // 3.4 could lift it at most 1.7.
        Assert.True(knife.Position.Y < brokenAt.Y - 1f, $"the piece should fall, is at {knife.Position}");
        // 700 · 0.5 = 350 degrees. The difference only comes out this way because Rotation keeps
        // counting past a full turn.
        Assert.InRange(knife.Rotation - turnedAt, 349f, 351f);
        Assert.Equal(knife.Position2(), knifeBody.Body!.Body.Position.ToNumerics(), new NearVector(1e-4f));
    }
}
