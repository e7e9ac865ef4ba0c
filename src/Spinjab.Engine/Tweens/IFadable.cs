namespace Spinjab.Engine.Tweens;

/// <summary>Something with an opacity from 0 to 1 that a tween can fade (a widget group, for one).</summary>
public interface IFadable
{
    float Alpha { get; set; }

    /// <summary>False once the thing is destroyed; a fade of it then ends without completing.</summary>
    bool IsAlive { get; }
}
