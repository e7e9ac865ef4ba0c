using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>The files the player dropped on the window, once raylib says there are some (<c>IsFileDropped</c>), as it hands
/// them over on every system it runs on: a list of UTF-8 paths it owns, copied out and given back at once.</summary>
internal static unsafe class DroppedFiles
{
    public static List<string> Take()
    {
        var taken = new List<string>();
        var dropped = Raylib.LoadDroppedFiles();
        try
        {
            for (var i = 0; i < dropped.Count; i++)
            {
                if (Marshal.PtrToStringUTF8((nint)dropped.Paths[i]) is { } path)
                    taken.Add(path);
            }
        }
        finally
        {
            Raylib.UnloadDroppedFiles(dropped);
        }
        return taken;
    }
}
