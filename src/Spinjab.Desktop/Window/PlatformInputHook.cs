using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Hears the mouse buttons, the keys and the window's minimising from inside the window system's own callbacks, in the
/// order they happened.
/// Raylib keeps only the state of each button as of the end of its poll, so a click that goes down and up between two
/// polls never shows there; this hook sees both. Raylib drives GLFW, which keeps a window's callbacks as one block of
/// function pointers; the hook finds that block in the window raylib made (raylib sets a known pattern of them, all
/// pointing into its own library), puts its own functions in the mouse-button, key and iconify places, and calls
/// raylib's after each, so raylib's view of the devices and the window stays as it was. If the block is not where this binding's GLFW keeps it, the
/// hook stays out and says so. Only on Linux is raylib's window handle GLFW's window at all (on Windows it is the
/// system's window handle, on macOS the Cocoa window), so only there is the hook engaged.
/// </summary>
internal static unsafe class PlatformInputHook
{
    // Places in GLFW's block of window callbacks, and how far into the window the block may lie.
    private const int SlotCount = 17;
    private const int SizeSlot = 1, CloseSlot = 2, FocusSlot = 4, IconifySlot = 5, MouseButtonSlot = 9, CursorPositionSlot = 10,
        CursorEnterSlot = 11, ScrollSlot = 12, KeySlot = 13, CharacterSlot = 14, CharacterModsSlot = 15, DropSlot = 16;
    private const int SearchSlots = 256;

    /// <summary>How far from one of its exported functions raylib's own callbacks may lie: the library is a few megabytes.</summary>
    private const long LibraryReach = 16L << 20;

    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibMouseButton;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static delegate* unmanaged[Cdecl]<nint, int, void> raylibIconify;

    /// <summary>A mouse button or a key changed, in order; <paramref name="code"/> is raylib's code of the button or key.</summary>
    public delegate void Heard(bool isKey, int code, bool down);

    /// <summary>The window was minimised (true) or brought back (false).</summary>
    public delegate void Iconified(bool minimised);

    private static Heard? listener;
    private static Iconified? iconifyListener;

    /// <summary>Whether the window handle is GLFW's window on the system that <paramref name="runsOn"/> says this is:
    /// everywhere else the hook would read memory that is not the window, and the polled state is all there is.</summary>
    public static bool IsProvenOn(Func<OSPlatform, bool> runsOn) => runsOn(OSPlatform.Linux);

    /// <summary>Puts the hook into the open window; false (and raylib untouched) when its callbacks cannot be found.
    /// Only where <see cref="IsProvenOn"/> holds.</summary>
    public static bool TryInstall(Heard heard, Iconified iconified)
    {
        var window = (nint*)Raylib.GetWindowHandle();
        if (window is null || !NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out var anchor))
        {
            return false;
        }
        for (var start = 0; start < SearchSlots; start++)
        {
            var block = window + start;
            if (!LooksLikeRaylibCallbacks(block, anchor))
                continue;
            listener = heard;
            iconifyListener = iconified;
            raylibMouseButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)block[MouseButtonSlot];
            raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)block[KeySlot];
            raylibIconify = (delegate* unmanaged[Cdecl]<nint, int, void>)block[IconifySlot];
            block[MouseButtonSlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton;
            block[KeySlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey;
            block[IconifySlot] = (nint)(delegate* unmanaged[Cdecl]<nint, int, void>)&OnIconify;
            return true;
        }
        return false;
    }

    /// <summary>Raylib sets the size, focus, iconify, mouse, scroll, key, character and drop callbacks and leaves close and
    /// character-with-modifiers unset: that pattern, with every set one pointing into raylib, marks the block.</summary>
    private static bool LooksLikeRaylibCallbacks(nint* block, nint anchor)
    {
        ReadOnlySpan<int> set = [SizeSlot, FocusSlot, IconifySlot, MouseButtonSlot, CursorPositionSlot, CursorEnterSlot, ScrollSlot, KeySlot, CharacterSlot, DropSlot];
        if (block[CloseSlot] != 0 || block[CharacterModsSlot] != 0)
            return false;
        foreach (var slot in set)
        {
            if (block[slot] == 0 || Math.Abs((long)block[slot] - anchor) > LibraryReach)
                return false;
        }
        return block[MouseButtonSlot] != block[KeySlot];
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        raylibMouseButton(window, button, action, mods);
        listener?.Invoke(isKey: false, button, action != 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnIconify(nint window, int iconified)
    {
        raylibIconify(window, iconified);
        iconifyListener?.Invoke(iconified != 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        raylibKey(window, key, scancode, action, mods);
        // GLFW reports a held key's repeats as a third action; the game wants only the press and the release.
        if (action is 0 or 1)
            listener?.Invoke(isKey: true, key, action == 1);
    }
}
