/*
 * Checks how local placement, parent placement and world placement are converted into each other.
 * The tests set local values on a parent, then read or write world values on a child, using turned
 * and scaled parents so that a wrong order of scaling, turning and moving gives a different point.
 * No frame is stepped, so the values must be right as soon as they are read.
 */
using System.Numerics;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Objects;

public class TransformTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void A_child_turns_and_scales_with_its_parent()
    {
        using var t = new EngineTestWorld();
        var parent = t.Create("p");
        parent.LocalPosition = new Vector3(1, 2, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = t.Create("c", parent);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Scale comes before the offset: 1 + 2·1 = 3. After the quarter turn the offset (2, 0)
        // becomes (0, 2), giving (1, 4).
        Near(new Vector3(3, 2, 0), child.Position);
        parent.LocalRotation = 90f;
        Near(new Vector3(1, 4, 0), child.Position);
        Assert.Equal(90f, child.Rotation, 3);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);
    }

    [Fact]
    public void Reparenting_keeps_the_world_placement_unless_told_otherwise()
    {
        using var t = new EngineTestWorld();
        var target = t.Create("target");
        target.LocalPosition = new Vector3(0, 3, 0);
        target.LocalRotation = 30f;
        target.LocalScale = new Vector3(2, 2, 2);
        var knife = t.Create("knife");
        knife.LocalPosition = new Vector3(0, 1, 0);

        knife.SetParent(target);
        // To stay at (0, 1) under this parent, the knife's local position has to become about
        // (-0.5, -0.87).
        Near(new Vector3(0, 1, 0), knife.Position);
        Assert.Equal(0f, knife.Rotation, 3);
        Near(Vector3.One, knife.LossyScale);

        var other = t.Create("other");
        other.SetParent(target, keepWorldPlacement: false);
        // Here the local placement is kept instead, so the object jumps from the origin onto the
        // target.
        Near(new Vector3(0, 3, 0), other.Position);
    }

    [Fact]
    public void Setting_the_world_position_of_a_child_of_a_turned_parent()
    {
        using var t = new EngineTestWorld();
        var parent = t.Create("p");
        parent.LocalRotation = 45f;
        parent.LocalPosition = new Vector3(5, 5, 0);
        var child = t.Create("c", parent);
        // The setter has to undo the parent's move and turn: the offset (-4, -7) turned back by 45
        // degrees is about (-7.78, -2.12) locally.
        child.Position = new Vector3(1, -2, 0);
        Near(new Vector3(1, -2, 0), child.Position);
    }
}
