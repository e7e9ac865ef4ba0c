using Spinjab.Engine.Objects;
using Spinjab.Engine.Physics;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Physics;

/// <summary>A thrown knife moves about two thirds of a unit a frame: further than a thin knife is wide and than a small
/// disc is across. Continuous collision must stop it on the obstacle whatever the phase of the frames.</summary>
public class TunnellingTests
{
    private const float Speed = 40f;
    private const float ObstacleY = 3f;
    private const int StartOffsets = 24;
    private static readonly float[] LateralOffsets = [-0.04f, 0f, 0.04f];

    public enum Obstacle { ThinBarAcross, ThinKnifeEndOn, TurningCircle }

    [Theory]
    [InlineData(Obstacle.ThinBarAcross)]
    [InlineData(Obstacle.ThinKnifeEndOn)]
    [InlineData(Obstacle.TurningCircle)]
    public void A_fast_box_hits_the_obstacle_in_its_path_every_time(Obstacle obstacle)
    {
        var misses = new List<string>();
        var travelPerFrame = Speed / 60f;
        for (var k = 0; k < StartOffsets; k++)
        {
            foreach (var lateral in LateralOffsets)
            {
                using var t = new EngineTestWorld();
                var target = Build(t, obstacle, phase: k);
                var knife = t.At("knife", lateral, -k * travelPerFrame / StartOffsets);
                knife.WithBody(kinematic: false).Velocity = new System.Numerics.Vector2(0f, Speed);
                knife.WithBox(0.1f, 0.6f);

                var highest = float.MinValue;
                for (var frame = 0; frame < 20; frame++)
                {
                    t.Step();
                    highest = MathF.Max(highest, knife.Position.Y);
                }
                var hit = knife.Contacts().Collisions.Exists(c => c.Other == target);
                if (!hit || highest > ObstacleY)
                    misses.Add($"start offset {k}, lateral {lateral}: hit {hit}, highest {highest:0.###}");
            }
        }
        Assert.True(misses.Count == 0, string.Join("\n", misses));
    }

    private static Collider Build(EngineTestWorld t, Obstacle obstacle, int phase)
    {
        switch (obstacle)
        {
            case Obstacle.ThinBarAcross:
                {
                    var bar = t.At("bar", 0f, ObstacleY);
                    bar.WithBody(kinematic: true);
                    return bar.WithBox(1f, 0.12f);
                }
            case Obstacle.ThinKnifeEndOn:
                {
                    var placed = t.At("placed knife", 0f, ObstacleY + 0.4f);
                    placed.WithBody(kinematic: true);
                    return placed.WithBox(0.12f, 0.8f);
                }
            default:
                {
                    // A small disc that spins and also swings on a short arm, so its body both turns and moves every frame.
                    var arm = t.At("arm", 0f, ObstacleY + 0.2f);
                    arm.LocalRotation = phase * 15f;
                    arm.AddComponent<Spinner>().DegreesPerSecond = 90f;
                    var disc = t.At("disc", 0.05f, ObstacleY + 0.2f, arm);
                    disc.AddComponent<Spinner>().DegreesPerSecond = 720f;
                    disc.WithBody(kinematic: true);
                    return disc.WithCircle(0.2f);
                }
        }
    }
}
