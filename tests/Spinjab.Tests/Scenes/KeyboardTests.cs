using Spinjab.Engine.Input;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Scenes;

public sealed class KeyboardTests
{
    [Fact]
    public void Debug()
    {
        using var game = GameTestHost.Start();
        game.Seconds(1);
        for (var i = 0; i < 4; i++)
        {
            game.PressKey(Key.Tab);
            Console.WriteLine(game.World.Ui.FocusedControl?.Name ?? "none");
            foreach (var c in game.World.Ui.FindReachableControls()) Console.WriteLine("  " + c);
        }
    }
}
