using System.Numerics;
using System.Runtime.InteropServices;

namespace Spinjab.Content.Pictures;

/// <summary>
/// A 64-bit hash of bytes, the same for the same bytes appended in the same pieces: enough to tell a damaged or changed
/// file from the one that was written, though not to stand against anyone forging one. Plain arithmetic, so hashing a
/// picture costs a fraction of a millisecond and loads no cryptography library at start-up.
/// </summary>
internal sealed class ContentHash
{
    public const int Size = sizeof(ulong);

    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;

    private ulong state = Prime1;
    private long length;

    public void Append(ReadOnlySpan<byte> bytes)
    {
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
            Mix(word);
        foreach (var rest in bytes[(words.Length * sizeof(ulong))..])
            Mix(rest);
        length += bytes.Length;
    }

    public void Append(string text) => Append(System.Text.Encoding.UTF8.GetBytes(text + "\n"));

    /// <summary>The hash of everything appended, as <see cref="Size"/> bytes.</summary>
    public byte[] Finish()
    {
        var hash = state ^ (ulong)length;
        hash ^= hash >> 33;
        hash *= Prime2;
        hash ^= hash >> 29;
        hash *= Prime1;
        hash ^= hash >> 32;
        return BitConverter.GetBytes(hash);
    }

    private void Mix(ulong value) => state = BitOperations.RotateLeft(state ^ (value * Prime2), 31) * Prime1;
}
