using Raylib_cs;
using Spinjab.Engine.Input;

namespace Spinjab.Desktop.Window;

/// <summary>
/// F11 and Alt+Enter, the window's own keys for fullscreen. They are read from the window after each poll, whatever the
/// game's input comes from (the player, a replay or the built-in player), so the window answers them in every run; and
/// they never reach the game: the devices' input passes through here without the Enter of an Alt+Enter, which would
/// otherwise throw a knife or press the focused control. Neither F11 nor Alt is a key of the game, so recordings hold
/// neither, nor the Enter taken here.
/// </summary>
internal sealed class FullscreenKeys(IInputSource devices) : IInputSource
{
    // Whether Alt was down when the last poll ended; whether it was down at any time in the last poll; and whether the
    // Enter now down went down with it.
    private bool altHeld;
    private bool altInPoll;
    private bool enterTaken;

    /// <summary>Whether the player asked since the last poll for fullscreen to be switched (asking twice switches it back).</summary>
    public bool SwitchAsked()
    {
        var altNow = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        // An Alt held when the poll before ended counts though it came up in this one: a quick Alt+Enter often has its
        // Enter and the Alt's release fall between the same two polls.
        altInPoll = altHeld || altNow;
        altHeld = altNow;
        var asked = false;
        // Every key that went down in the poll, in order, even one already up again.
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt)
                altInPoll = true;
            else if (key == KeyboardKey.F11 || (altInPoll && key is KeyboardKey.Enter or KeyboardKey.KpEnter))
                asked = !asked;
        }
        return asked;
    }

    public void Collect(int frame, List<InputEvent> into)
    {
        var first = into.Count;
        devices.Collect(frame, into);
        for (var i = first; i < into.Count;)
        {
            var e = into[i];
            if (e.Key == Key.Enter && e.Type == InputEventType.KeyDown)
                enterTaken = altInPoll;
            var taken = e.Key == Key.Enter && enterTaken;
            if (e.Key == Key.Enter && e.Type == InputEventType.KeyUp)
                enterTaken = false;
            if (taken)
                into.RemoveAt(i);
            else
                i++;
        }
    }
}
