/*
 * Checks how ParticleEffect emits, ages, moves and draws its particles. Splat sets up a burst with
 * random ranges that several tests share, EngineTestWorld advances time by fixed steps of a
 * sixtieth of a second, and Draw collects the commands the effect would give a camera. Positions
 * and sizes are therefore judged from draw commands, and counts and lifetimes from the effect
 * itself. Effects start by themselves on the first step unless PlayOnStart is turned off.
 */
using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Timing;

namespace Spinjab.Engine.Tests.Particles;

public sealed class ParticleEffectTests
{
    private static Camera AddCamera(EngineTestWorld test) => test.Create("Camera").AddComponent<Camera>();

    private static DrawCommand[] Draw(ParticleEffect effect, Camera camera)
    {
        // A new list for each call, copied to an array, so that results of separate calls can be
        // compared.
        var list = new DrawList();
        ((IWorldDrawable)effect).AddDrawCommands(list, camera);
        return list.Commands.ToArray();
    }

    private static ParticleEffect Splat(GameObject gameObject)
    {
        var effect = gameObject.AddComponent<ParticleEffect>();
        effect.BurstCount = 20;
        // No particle dies before 0.2 s and none outlives 0.5 s; the step counts in the tests
        // below rely on these bounds.
        effect.Lifetime = new ParticleRange(0.2f, 0.5f);
        effect.Speed = new ParticleRange(1f, 4f);
        effect.Gravity = new Vector2(0f, -9.8f);
        effect.Drag = 1f;
        effect.Spin = new ParticleRange(-90f, 90f);
        return effect;
    }

    [Fact]
    public void Particles_live_within_their_lifetime_and_the_effect_can_remove_itself()
    {
        using var test = new EngineTestWorld();
        var gameObject = test.Create("Splat");
        var effect = Splat(gameObject);
        effect.DestroyWhenDone = true;

        test.Step();
        Assert.True(effect.IsPlaying);
        Assert.Equal(20, effect.ParticleCount);
        // With the first step this makes about 0.17 s, still short of the shortest lifetime, so
        // the whole burst must be alive.
        test.StepSeconds(0.15);
        Assert.Equal(20, effect.ParticleCount);
        // Now about 0.57 s have passed, beyond the longest lifetime, so the effect is finished and
        // DestroyWhenDone takes its object along.
        test.StepSeconds(0.4);

        Assert.False(effect.IsPlaying);
        Assert.True(gameObject.IsDestroyed);
    }

    [Fact]
    public void A_stream_emits_at_its_rate_for_its_duration_within_the_store()
    {
        using var test = new EngineTestWorld();
        var stream = test.Create().AddComponent<ParticleEffect>();
        stream.BurstCount = 0;
        stream.Rate = 60f;
        stream.Duration = 0.5f;
        // Longer than the test runs, so no particle dies and the count equals the number emitted.
        stream.Lifetime = 10f;
        var crowded = test.Create().AddComponent<ParticleEffect>();
        crowded.MaxParticles = 5;
        crowded.Lifetime = 10f;

        test.StepSeconds(1);

        // 60 a second for 0.5 s gives 30; the second half of the test's one second adds nothing.
        // The crowded effect stops at its MaxParticles.
        Assert.Equal(30, stream.ParticleCount);
        Assert.Equal(5, crowded.ParticleCount);
    }

    [Fact]
    public void The_same_seed_makes_the_same_particles()
    {
        DrawCommand[] Run(int seed)
        {
            using var test = new EngineTestWorld(seed);
            var camera = AddCamera(test);
            var effect = Splat(test.Create());
            // Ten steps are about 0.17 s, so all 20 particles are still there to compare, after
            // speed, drag, gravity and spin have acted on them.
            test.Step(10);
            return Draw(effect, camera);
        }

        var first = Run(7);
        Assert.Equal(20, first.Length);
        Assert.Equal(first, Run(7));
        Assert.NotEqual(first, Run(8));
    }

    [Fact]
    public void Particles_draw_in_view_pixels_as_dots_or_pictures()
    {
        using var test = new EngineTestWorld();
        var camera = AddCamera(test);
        var gameObject = test.Create();
        gameObject.Position = new Vector3(1f, 2f, 0f);
        var effect = gameObject.AddComponent<ParticleEffect>();
        effect.BurstCount = 1;
        // Without speed the particle stays at its object's position, and with equal start and end
        // sizes its age does not matter.
        effect.Speed = 0f;
        effect.StartSize = effect.EndSize = 0.5f;
        effect.StartRotation = 30f;
        test.Step();

        var dot = Assert.Single(Draw(effect, camera));
        var pixels = 0.5f / camera.UnitsPerPixel;
        Assert.Equal(DrawKind.Rectangle, dot.Kind);
        Assert.Equal(camera.WorldToScreen(new Vector2(1f, 2f)), dot.Position);
        Assert.Equal(new Vector2(pixels), dot.Size);
        // A corner radius of half the side turns the square into a round dot. The rotation changes
        // sign on the way from the world to the view.
        Assert.Equal(pixels / 2, dot.CornerRadius);
        Assert.Equal(-30f, dot.Rotation);

        effect.Picture = new Picture("spark", 20, 10, new byte[20 * 10 * 4]);
        var picture = Assert.Single(Draw(effect, camera));
        Assert.Equal(DrawKind.Picture, picture.Kind);
        // The particle's size sets the picture's height, and the width follows the 20 by 10 shape,
        // so it is twice as wide as high.
        Assert.Equal(new Vector2(pixels * 2, pixels), picture.Size);
    }

    [Theory]
    [InlineData(ParticleSpace.World, -1f)]
    [InlineData(ParticleSpace.Local, 4f)]
    public void World_particles_stay_behind_and_local_ones_follow_their_object(ParticleSpace space, float expectedX)
    {
        using var test = new EngineTestWorld();
        var camera = AddCamera(test);
        var gameObject = test.Create();
        gameObject.LocalRotation = 90f; // emission straight up turns to the left
        var effect = gameObject.AddComponent<ParticleEffect>();
        effect.Space = space;
        effect.BurstCount = 1;
        effect.Spread = 0f;
        // In one step of 1/60 s the particle travels 60 / 60 = 1 unit, to x = -1.
        effect.Speed = 60f;
        effect.Lifetime = 10f;
        test.Step();
        // The object moves after emission: a world particle stays at -1, while a local one is
        // carried along to 5 - 1 = 4.
        gameObject.LocalPosition = new Vector3(5f, 0f, 0f);

        var command = Assert.Single(Draw(effect, camera));
        var world = camera.ScreenToWorld(command.Position);
        Assert.Equal(expectedX, world.X, 0.001f);
        Assert.Equal(0f, world.Y, 0.001f);
    }

    [Fact]
    public void Playing_and_simulating_allocate_nothing()
    {
        using var test = new EngineTestWorld();
        var camera = AddCamera(test);
        var effect = Splat(test.Create());
        // The test drives the effect by hand through Play and Simulate, so it must not start by
        // itself.
        effect.PlayOnStart = false;
        effect.Rate = 100f;
        effect.Duration = 0.3f;
        var list = new DrawList();

        void Frame()
        {
            if (!effect.IsPlaying)
                effect.Play();
            effect.Simulate(GameClock.FixedStepSeconds);
            list.Clear();
            ((IWorldDrawable)effect).AddDrawCommands(list, camera);
        }

        // These frames are left unmeasured, so that one-time costs such as growing the list are
        // over. A play lasts at most about 0.3 + 0.5 = 0.8 s, or 48 frames, so both loops also
        // cover several restarts.
        for (var i = 0; i < 200; i++)
            Frame();
        Assert.Equal(0, SteadyAllocation.BytesOf(() =>
        {
            for (var i = 0; i < 300; i++)
                Frame();
        }));
    }
}
