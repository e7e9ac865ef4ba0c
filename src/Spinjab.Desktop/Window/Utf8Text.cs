using System.Text;

namespace Spinjab.Desktop.Window;

/// <summary>Turns text into the zero-terminated UTF-8 that raylib reads, in one pinned buffer reused for every call, so
/// drawing and measuring text allocate nothing.</summary>
internal sealed unsafe class Utf8Text
{
    private byte[] buffer = GC.AllocateArray<byte>(256, pinned: true);

    /// <summary>The text's bytes; valid until the next call.</summary>
    public sbyte* Of(string text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > buffer.Length)
            buffer = GC.AllocateArray<byte>(Math.Max(needed, buffer.Length * 2), pinned: true);
        var length = Encoding.UTF8.GetBytes(text, buffer);
        buffer[length] = 0;
        fixed (byte* start = buffer)
            return (sbyte*)start;
    }
}
