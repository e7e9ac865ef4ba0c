using System.Numerics;
using Spinjab.Content.Scenes;
using Spinjab.Engine;
using Spinjab.Engine.Input;

namespace Spinjab.Gameplay.Players;

/// <summary>
/// A player built into the game that taps through the same input as a person. It watches the world it is attached to,
/// lets its <see cref="PanelHand"/> deal with every panel, and leaves to the kind of player the one choice that differs
/// between them: when to throw the waiting knife.
/// </summary>
public abstract class BuiltInPlayer : IInputSource
{
    private readonly PanelHand panels = new();
    private World? world;

    /// <summary>What the player sees of the stage; null until it is attached.</summary>
    protected PlayerView? View { get; private set; }

    /// <summary>The world the player watches; until it is given, the player does nothing.</summary>
    public void Attach(World target)
    {
        world = target;
        View = new PlayerView(target);
    }

    public void Collect(int frame, List<InputEvent> into)
    {
        if (world is null || ChooseTap(world) is not { } at)
            return;
        into.Add(new InputEvent(frame, InputEventType.PointerDown, at.X, at.Y));
        into.Add(new InputEvent(frame, InputEventType.PointerUp, at.X, at.Y));
    }

    /// <summary>Called every frame the stage is in view (a knife waiting or not); true to throw now.</summary>
    protected abstract bool Throws(PlayerView view, double now);

    private Vector2? ChooseTap(World game)
    {
        var now = game.Clock.Time;
        if (panels.Attend(game, now, out var tap))
            return tap;
        return View!.Look(now) && Throws(View, now) ? PlayScene.ThrowTapPoint : null;
    }
}
