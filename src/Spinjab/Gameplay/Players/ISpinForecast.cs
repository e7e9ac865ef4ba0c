namespace Spinjab.Gameplay.Players;

/// <summary>How a player expects the target to turn: from what it has seen, or from knowing the target by heart.</summary>
public interface ISpinForecast
{
    /// <summary>Takes in the frame's view of the target.</summary>
    void Watch(PlayerView view, double now);

    /// <summary>Where the target will stand (degrees on the screen) at <paramref name="time"/>, as foreseen from what has
    /// been seen so far.</summary>
    float RotationAt(double time);

    /// <summary>How many degrees the forecast for <paramref name="time"/> may be off, as far as the player can tell.</summary>
    float DoubtAt(double time);
}
