/*
 * Measures how long a frame of a crowded world takes, how much of that is the physics step, and
 * how many bytes it allocates. Run makes a world, lets Build fill it, runs frames that are not
 * measured, then records three numbers for each measured frame and reports their medians. Frame is
 * the one way the world is moved on, so warm-up and measurement do the same work. The figures are
 * stored only after the world is found free of caught errors.
 */
using System.Diagnostics;
using System.Numerics;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Timing;

namespace Spinjab.Bench;

/// <summary>
/// The cost of a headless frame against the cost of Aether's own step in it. A turning target carries 100 kinematic
/// knives on four rings; 100 dynamic pieces spin loose beside it, clear of each other. Every body moves every frame, so
/// every one is synchronised every frame.
/// </summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const int RingCount = 4;
    private const int KnivesPerRing = 25;
    private const int PieceColumns = 10;
    private const int PieceRows = 10;
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 3000;

    public int Order => 10;

    public void Run(IDictionary<string, double> figures)
    {
        var world = new World(new WorldSetup { Seed = 1, Log = new Log() });
        world.Scenes.Register("Bench", static _ => { });
        world.Scenes.LoadNow("Bench");
        Build(world);

        // These frames let the code be compiled and buffers grow before anything is recorded.
        for (var i = 0; i < WarmUpFrames; i++)
            Frame(world);

        // The arrays are made before the loop, so they don't count in any frame's allocated bytes.
        var frameTicks = new long[MeasuredFrames];
        var stepTicks = new long[MeasuredFrames];
        var allocated = new long[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The byte counter is read outside the timed span, so reading it adds nothing to the
            // frame's time.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Frame(world);
            frameTicks[i] = Stopwatch.GetTimestamp() - start;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            stepTicks[i] = world.Physics.LastStepTicks;
        }
        // The world collects errors instead of stopping, so a broken frame would otherwise pass as
        // a fast one.
        if (world.Errors.Count > 0)
            throw new InvalidOperationException("The benchmark world caught errors:\n" + string.Join("\n", world.Errors.Messages));

        var frameUs = Microseconds(Median(frameTicks));
        var stepUs = Microseconds(Median(stepTicks));
        figures["engineFrameUs"] = frameUs;
        figures["physicsStepUs"] = stepUs;
        // A frame of 150 µs with a step of 100 µs gives 1.5: the rest of the frame costs half as
        // much as the physics.
        figures["engineOverheadRatio"] = frameUs / stepUs;
        figures["allocatedBytesPerFrame"] = Median(allocated);
    }

    private static void Frame(World world)
    {
        // Passing the fixed step instead of real elapsed time moves the world by the same amount
        // however long a frame takes.
        world.Update(GameClock.FixedStepSeconds);
        world.EndFrame();
    }

    private static void Build(World world)
    {
        var picture = new Picture("bench", 4, 4, new byte[4 * 4 * 4]);

        var target = Sprite(world, "target", picture, new Vector2(0f, 2f), 0f, null);
        target.AddComponent(new Rigidbody { IsKinematic = true });
        target.AddComponent(new CircleCollider { Radius = 1f });
        var turner = target.GetComponent<SpriteRenderer>()!;
        turner.StartRoutine(Turn(target, world.Clock));

        for (var ring = 0; ring < RingCount; ring++)
        {
            // The rings lie at 1.3, 2.2, 3.1 and 4.0 from the target's centre. Knives are 0.5 long
            // and point along the radius, so the innermost starts at 1.05, just clear of the
            // target's radius of 1.
            var radius = 1.3f + ring * 0.9f;
            for (var k = 0; k < KnivesPerRing; k++)
            {
                // Knives in a ring are 14.4 degrees apart, and each ring is turned 7 degrees
                // further than the one inside it.
                var angle = 360f * k / KnivesPerRing + ring * 7f;
                var radians = angle * MathF.PI / 180f;
                var at = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius + new Vector2(0f, 2f);
                var knife = Sprite(world, $"knife {ring}.{k}", picture, at, angle + 90f, target);
                knife.AddComponent(new Rigidbody { IsKinematic = true });
                knife.AddComponent(new BoxCollider { Size = new Vector2(0.1f, 0.5f) });
            }
        }

        for (var column = 0; column < PieceColumns; column++)
        {
            for (var row = 0; row < PieceRows; row++)
            {
                // Pieces stand 1 apart and their boxes are about 0.42 across the diagonal, so they
                // can't touch while spinning. The nearest column, at 8, is beyond the knives'
                // reach of 4.25.
                var piece = Sprite(world, $"piece {column}.{row}", picture, new Vector2(8f + column, -5f + row), 0f, null);
                // Without gravity the pieces spin in place, which keeps the load the same from the
                // first frame to the last.
                var body = piece.AddComponent(new Rigidbody { GravityScale = 0f });
                piece.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
                // The speed follows the row: 60 in row 0, 105 in row 3, 195 in row 9.
                body.AngularVelocity = 60f + 15f * ((column * PieceRows + row) % 10);
            }
        }
    }

    private static GameObject Sprite(World world, string name, Picture picture, Vector2 position, float rotation, GameObject? parent)
    {
        var gameObject = world.CreateObject(name, parent);
        gameObject.Position = new Vector3(position, 0f);
        gameObject.Rotation = rotation;
        gameObject.AddComponent(new SpriteRenderer { Picture = picture });
        return gameObject;
    }

    /// <summary>
    /// The loop has no end of its own. It turns the target 120 degrees per second of game time, a
    /// little each frame, and its child knives with it.
    /// </summary>
    private static IEnumerator<Wait> Turn(GameObject target, GameClock clock)
    {
        while (true)
        {
            target.LocalRotation += 120f * clock.DeltaTime;
            yield return Wait.NextFrame;
        }
    }

    private static double Microseconds(double ticks) => ticks * 1e6 / Stopwatch.Frequency;

    /// <summary>
    /// Sorts a copy, so the caller's frame order is kept. With an even count it takes the upper of
    /// the two middle values: index 1500 of 3000. The array must not be empty.
    /// </summary>
    private static double Median(long[] values)
    {
        var sorted = (long[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
