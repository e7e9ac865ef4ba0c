using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>Moves an object by the player's one-finger drag.</summary>
public sealed class MoveControl : Component
{
    /// <summary>World units moved per frame-time second for each pixel of drag.</summary>
    public const float speed = 3f;

    protected override void OnUpdate()
    {
        GetMobile(out var h, out var v);
        var position = GameObject.Position;
        var dt = World.Clock.DeltaTime;
        GameObject.Position = position with { X = position.X + h * speed * dt, Y = position.Y + v * speed * dt };
    }

    /// <summary>The first finger's movement this frame in view pixels, y up as in the world; 0 without one.</summary>
    private void GetMobile(out float h, out float v)
    {
        h = 0f;
        v = 0f;
        var input = World.Input;
        if (input.TouchCount == 0)
            return;
        var touch = input.GetTouch(0);
        if (touch.Phase != Engine.Input.TouchPhase.Moved)
            return;
        h = touch.Delta.X;
        v = -touch.Delta.Y;
    }

}
