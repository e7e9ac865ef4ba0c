using System.Runtime.InteropServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>
/// Floats a painter works in, kept outside the collected heap: given back, they are reused or returned to the system at
/// once, where an array would wait as garbage for a collection, resident all the while. <see cref="Span"/> holds the
/// floats asked for, and is valid until the buffer is given back to <see cref="ScratchMemory"/>.
/// </summary>
internal sealed unsafe class ScratchBuffer
{
    private float* start;

    public ScratchBuffer(int capacity)
    {
        start = (float*)NativeMemory.AllocZeroed((nuint)capacity, sizeof(float));
        Capacity = capacity;
        Length = capacity;
    }

    // A painter that threw before giving its buffers back leaves them to be freed here.
    ~ScratchBuffer() => Free();

    public int Capacity { get; }

    public int Length { get; private set; }

    public Span<float> Span => new(start, Length);

    /// <summary>Lends the buffer again, its first <paramref name="length"/> floats zeroed.</summary>
    public void Reuse(int length)
    {
        Length = length;
        Span.Clear();
    }

    public void Free()
    {
        if (start is null)
            return;
        NativeMemory.Free(start);
        start = null;
        Length = 0;
        GC.SuppressFinalize(this);
    }
}
