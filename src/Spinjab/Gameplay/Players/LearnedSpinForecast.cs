using Spinjab.Engine.Objects;

namespace Spinjab.Gameplay.Players;

/// <summary>The forecast of a practised player, who knows each target's rotation segments by heart and so foresees
/// every change of speed and direction.</summary>
public sealed class LearnedSpinForecast : ISpinForecast
{
    public void Watch(PlayerView view, double now)
    {
    }

    public float DoubtAt(double time) => 0f;

    public float RotationAt(double time)
    {
        var target = Game_Play_Manager.Instance?.current_Round_Circle;
        if (!target.Exists())
            return 0f;
        return target.GameObject.Parent!.Rotation + target.RotationAt(time);
    }
}
