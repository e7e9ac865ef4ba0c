using System.Runtime.CompilerServices;

namespace Spinjab.Content.Art.Painting;

/// <summary>The colours of a gradient looked up by position from 0 to 1 (clamped beyond), from a table made once.
/// Colours blend premultiplied, so a stop fading to transparent never darkens on the way.</summary>
internal sealed class GradientRamp
{
    // Each entry is at most 1/255 of the way between two stops, below what a byte per channel can show.
    private const int Entries = 256;

    private readonly float[] table = new float[Entries * 4];

    public GradientRamp(ReadOnlySpan<GradientStop> stops)
    {
        if (stops.Length == 0)
            throw new ArgumentException("A gradient needs at least one colour stop.", nameof(stops));
        var ordered = stops.ToArray();
        Array.Sort(ordered, static (a, b) => a.Offset.CompareTo(b.Offset));
        var stop = 0;
        for (var i = 0; i < Entries; i++)
        {
            var t = i / (float)(Entries - 1);
            while (stop < ordered.Length - 1 && ordered[stop + 1].Offset <= t)
                stop++;
            var from = ordered[stop].Color;
            var to = stop + 1 < ordered.Length ? ordered[stop + 1].Color : from;
            var span = stop + 1 < ordered.Length ? ordered[stop + 1].Offset - ordered[stop].Offset : 0f;
            var along = t <= ordered[0].Offset || span <= 0f ? 0f : Math.Clamp((t - ordered[stop].Offset) / span, 0f, 1f);
            var a = i * 4;
            table[a] = from.R * from.A + (to.R * to.A - from.R * from.A) * along;
            table[a + 1] = from.G * from.A + (to.G * to.A - from.G * from.A) * along;
            table[a + 2] = from.B * from.A + (to.B * to.A - from.B * from.A) * along;
            table[a + 3] = from.A + (to.A - from.A) * along;
        }
    }

    /// <summary>Writes the premultiplied colour at <paramref name="t"/> into the four floats at <paramref name="at"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Write(float t, Span<float> premultiplied, int at)
    {
        var index = (int)(Math.Clamp(t, 0f, 1f) * (Entries - 1) + 0.5f) * 4;
        var table = this.table;
        premultiplied[at] = table[index];
        premultiplied[at + 1] = table[index + 1];
        premultiplied[at + 2] = table[index + 2];
        premultiplied[at + 3] = table[index + 3];
    }
}
