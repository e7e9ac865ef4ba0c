/*
 * Times a frame of the engine against a step of the same scene on the physics library alone and
 * writes the results into the figures. Run makes one set of places for knives and pieces and gives
 * it to both scenes, warms both up, then alternates one engine frame with one bare step. Build
 * sets up the engine's side, where the Turn routine rotates the target and the knives follow as
 * its children. The ratio means something only while both scenes do the same work, so a change to
 * shapes, motion or step here must be matched in BarePhysicsScene.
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
/// The cost of a headless frame against the same scene on Aether alone (<see cref="BarePhysicsScene"/>). A turning
/// target carries 100 kinematic knives on four rings; 100 dynamic pieces spin loose beside it, clear of each other.
/// Every body moves every frame, so every one is synchronised every frame. Both run until the runtime has replaced the
/// precompiled code with its optimised code, then frame for frame in turn, so other work on the machine weighs on both.
/// </summary>
internal sealed class EngineBenchmark : IBenchmark
{
    private const int RingCount = 4;
    private const int KnivesPerRing = 25;
    private const int PieceColumns = 10;
    private const int PieceRows = 10;
    private const double WarmUpSeconds = 2.0;
    private const int MeasuredFrames = 3000;
    private static readonly Vector2 TargetCentre = new(0f, 2f);
    private static readonly Vector2 KnifeSize = new(0.1f, 0.5f);
    private static readonly Vector2 PieceSize = new(0.3f, 0.3f);

    public int Order => 10;

    public void Run(IDictionary<string, double> figures)
    {
        var knives = KnifePlaces();
        var pieces = PiecePlaces();
        var world = new World(new WorldSetup { Seed = 1, Log = new Log() });
        world.Scenes.Register("Bench", static _ => { });
        world.Scenes.LoadNow("Bench");
        Build(world, knives, pieces);
        var bare = new BarePhysicsScene(TargetCentre, 1f, KnifeSize, knives, PieceSize, pieces);

        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            Frame(world);
            bare.Step(GameClock.FixedStepSeconds);
        }

        // The sample arrays are made before the loop, so storing a sample adds nothing to the
        // allocation counts.
        var frameTicks = new long[MeasuredFrames];
        var bareTicks = new long[MeasuredFrames];
        var stepTicks = new long[MeasuredFrames];
        var allocated = new long[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The allocation readings lie outside the span from start to middle, so they do not
            // lengthen the frame's time. They count this thread's allocations only.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Frame(world);
            var middle = Stopwatch.GetTimestamp();
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            bare.Step(GameClock.FixedStepSeconds);
            bareTicks[i] = Stopwatch.GetTimestamp() - middle;
            frameTicks[i] = middle - start;
            stepTicks[i] = world.Physics.LastStepTicks;
        }
        // The world collects errors instead of letting them end the loop, so frames that failed
        // would otherwise pass as fast ones. The check comes before any figure is written.
        if (world.Errors.Count > 0)
            throw new InvalidOperationException("The benchmark world caught errors:\n" + string.Join("\n", world.Errors.Messages));

        var frameUs = Microseconds(Median(frameTicks));
        var bareUs = Microseconds(Median(bareTicks));
        figures["engineFrameUs"] = frameUs;
        figures["barePhysicsFrameUs"] = bareUs;
        figures["physicsStepUs"] = Microseconds(Median(stepTicks));
        // This is the ratio of the two medians, not the median of each pair's ratio: 60 against 40
        // microseconds gives 1.5.
        figures["engineOverheadRatio"] = frameUs / bareUs;
        // The median hides rare allocations, so the mean and the maximum stand beside it. One
        // frame in 3000 that allocates 30,000 bytes gives a median of 0, a mean of 10 and a
        // maximum of 30,000.
        figures["allocatedBytesPerFrame"] = Median(allocated);
        figures["allocatedBytesPerFrameMean"] = allocated.Average();
        figures["allocatedBytesPerFrameMax"] = allocated.Max();
    }

    private static void Frame(World world)
    {
        world.Update(GameClock.FixedStepSeconds);
        world.EndFrame();
    }

    /// <summary>The knives on their rings: each one's centre relative to the target's, and its angle, pointing inwards.</summary>
    private static List<(Vector2 Offset, float Degrees)> KnifePlaces()
    {
        var places = new List<(Vector2, float)>();
        for (var ring = 0; ring < RingCount; ring++)
        {
            // The rings lie at 1.3, 2.2, 3.1 and 4.0. A knife reaches 0.25 either way along the
            // radius, so the inner ring starts at 1.05, just clear of the target's radius of 1,
            // and 0.4 stays free between rings.
            var radius = 1.3f + ring * 0.9f;
            for (var k = 0; k < KnivesPerRing; k++)
            {
                // Knives on a ring are 14.4 degrees apart, and each ring starts 7 degrees further
                // round. The 90 degrees added below turn the knife's long side, its local Y, to
                // lie along the radius.
                var angle = 360f * k / KnivesPerRing + ring * 7f;
                var radians = angle * MathF.PI / 180f;
                places.Add((new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * radius, angle + 90f));
            }
        }
        return places;
    }

    /// <summary>The loose pieces on a grid beside the target, each with its spin in degrees a second.</summary>
    private static List<(Vector2 Centre, float Spin)> PiecePlaces()
    {
        var places = new List<(Vector2, float)>();
        for (var column = 0; column < PieceColumns; column++)
        {
            for (var row = 0; row < PieceRows; row++)
                places.Add((new Vector2(8f + column, -5f + row), 60f + 15f * ((column * PieceRows + row) % 10)));
        }
        return places;
    }

    private static void Build(World world, List<(Vector2 Offset, float Degrees)> knives, List<(Vector2 Centre, float Spin)> pieces)
    {
        var picture = new Picture("bench", 4, 4, new byte[4 * 4 * 4]);

        var target = Sprite(world, "target", picture, TargetCentre, 0f, null);
        target.AddComponent(new Rigidbody { IsKinematic = true });
        target.AddComponent(new CircleCollider { Radius = 1f });
        // The routine needs a component to run on; Sprite has just added the renderer, so the
        // lookup finds it.
        var turner = target.GetComponent<SpriteRenderer>()!;
        turner.StartRoutine(Turn(target, world.Clock));

        for (var i = 0; i < knives.Count; i++)
        {
            // The target is still unturned here, so its centre plus the offset is the knife's
            // place in the world. As a child, the knife is then carried round by the target's
            // rotation.
            var knife = Sprite(world, $"knife {i}", picture, TargetCentre + knives[i].Offset, knives[i].Degrees, target);
            knife.AddComponent(new Rigidbody { IsKinematic = true });
            knife.AddComponent(new BoxCollider { Size = KnifeSize });
        }

        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = Sprite(world, $"piece {i}", picture, pieces[i].Centre, 0f, null);
            // Without gravity the pieces spin in place and stay clear of one another, as in the
            // bare scene. The spin is given in degrees here, where that scene converts it to
            // radians.
            var body = piece.AddComponent(new Rigidbody { GravityScale = 0f });
            piece.AddComponent(new BoxCollider { Size = PieceSize });
            body.AngularVelocity = pieces[i].Spin;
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
    /// Never ends by itself; it resumes once a frame. The 120 degrees a second must equal the bare
    /// scene's turning speed. A frame of 0.02 s would turn the target by 2.4 degrees.
    /// </summary>
    private static IEnumerator<Wait> Turn(GameObject target, GameClock clock)
    {
        while (true)
        {
            target.LocalRotation += 120f * clock.DeltaTime;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Takes Stopwatch ticks, whose length depends on the machine: at 10,000,000 a second, 500
    /// ticks are 50 microseconds.
    /// </summary>
    private static double Microseconds(double ticks) => ticks * 1e6 / Stopwatch.Frequency;

    /// <summary>
    /// Sorts a copy, so the caller's samples keep their order. With an even count it takes the
    /// upper of the two middle values, index 1500 of 3000, and it needs at least one sample.
    /// </summary>
    private static double Median(long[] values)
    {
        var sorted = (long[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
