using System.Runtime.InteropServices;

namespace Spinjab.Desktop.Window;

/// <summary>
/// glibc gives a large block of memory a mapping of its own, but raises the size that takes each time such a block is
/// freed. After the first texture is unloaded, the software renderer's textures come from the heap instead, and the
/// holes they leave there when unloaded are seldom given back: over a long session the process keeps growing. A fixed
/// threshold keeps every texture in a mapping of its own, handed back to the system when it is unloaded.
/// </summary>
internal static partial class LargeAllocations
{
    private const int MmapThresholdParameter = -3;
    private const int ThresholdBytes = 128 * 1024;

    public static void KeepApart()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = SetMallocParameter(MmapThresholdParameter, ThresholdBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library without the setting (musl) has no such threshold to fix.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetMallocParameter(int parameter, int value);
}
