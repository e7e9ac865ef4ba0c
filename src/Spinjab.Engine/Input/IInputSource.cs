namespace Spinjab.Engine.Input;

/// <summary>Where a world's input comes from: the window's devices, a replay file, a test, or the built-in player.</summary>
public interface IInputSource
{
    /// <summary>Adds the events of frame <paramref name="frame"/> to <paramref name="into"/>, in the order they happened.</summary>
    void Collect(int frame, List<InputEvent> into);
}
