/*
 * Checks two components that move objects each frame: a spinner that imitates a turning coin by
 * scaling and shading its image, and a mover that follows pointer drags. Each is added to a bare
 * object in a running game, and its effect is read from the transform or image colour after some
 * frames.
 */
using System.Numerics;
using Spinjab.Engine.Input;
using Spinjab.Services;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Services;

public class DecorationTests
{
    [Fact]
    public void Spinners_started_together_turn_about_independent_directions_at_fifty_degrees_a_second()
    {
        using var game = GameTestHost.Start();
        var a = game.World.CreateObject("a").AddComponent<AutoRotate>();
        var b = game.World.CreateObject("b").AddComponent<AutoRotate>();
        game.Frames(2);
        // Objects made in the same frame must still draw different directions; the length checked
        // next shows that the speed stays fixed.
        Assert.NotEqual(a.rotation, b.rotation);
        Assert.Equal(50f, a.rotation.Length(), 3);
    }

    [Fact]
    public void A_spinner_turns_as_a_coin_never_thinner_than_its_edge_and_darker_as_it_faces_away()
    {
        using var game = GameTestHost.Start();
        var spinner = game.World.CreateObject("coin");
        var image = spinner.AddComponent(new Spinjab.Engine.Ui.Image { Color = Spinjab.Engine.Rendering.Color.White });
        spinner.AddComponent<AutoRotate>();

        var darkest = 1f;
        for (var frame = 0; frame < 60 * 8; frame++)
        {
            game.Frames();
            // Absolute values are compared because a scale may turn negative when the coin is
            // mirrored; the tiny margin absorbs float rounding.
            Assert.True(MathF.Abs(spinner.LocalScale.X) >= 0.18f - 1e-5f && MathF.Abs(spinner.LocalScale.Y) >= 0.18f - 1e-5f,
                $"squashed to {spinner.LocalScale} at frame {frame}");
            darkest = MathF.Min(darkest, image.Color.R);
        }
        // White starts at 1, so a darkest value of at most 0.9 proves that shading happened, and
        // 0.55 is its floor.
        Assert.InRange(darkest, 0.55f, 0.9f);
    }

    [Fact]
    public void A_drag_moves_the_object_and_a_still_finger_or_the_keys_do_not()
    {
        using var game = GameTestHost.Start();
        var mover = game.World.CreateObject("mover").AddComponent<MoveControl>();
        // The pointer is not released in this test, so the later move from 100 to 110 counts as a
        // drag of 10 pixels.
        game.Input.Enqueue(InputEventType.PointerDown, 100, 100);
        game.Input.Enqueue(InputEventType.KeyDown, key: Key.Right);
        game.Frames(3);
        Assert.Equal(Vector3.Zero, mover.GameObject.Position);

        game.Input.Enqueue(InputEventType.PointerMove, 110, 100);
        game.Frames();
        Assert.Equal(10f * MoveControl.speed * game.World.Clock.DeltaTime, mover.GameObject.Position.X, 4);
        Assert.Equal(0f, mover.GameObject.Position.Y, 4);
    }
}
