namespace Spinjab.Content.Sound.Synthesis;

/// <summary>
/// A small room: four damped feedback echoes in parallel, smeared by two all-pass diffusers (the classic Schroeder
/// design). A touch of it makes synthesised sounds feel played in a space rather than inside the speaker.
/// </summary>
public static class Reverb
{
    // Delay lengths with no common factors, so the echoes never line up into an audible flutter.
    private static readonly int[] CombDelays = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassDelays = [556, 441];

    /// <summary>Adds the room to <paramref name="buffer"/> in place: <paramref name="wet"/> is how much of the room is
    /// heard, <paramref name="size"/> from 0 to 1 how long it rings.</summary>
    public static void Apply(SoundBuffer buffer, float wet, float size)
    {
        var samples = buffer.Samples;
        var scale = buffer.SampleRate / 44100f;
        var feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        const float damping = 0.25f;
        var room = new float[samples.Length];
        foreach (var delay in CombDelays)
        {
            var line = new float[Math.Max(1, (int)(delay * scale))];
            var position = 0;
            var low = 0f;
            for (var i = 0; i < samples.Length; i++)
            {
                var delayed = line[position];
                low = delayed + (low - delayed) * damping;
                line[position] = samples[i] * 0.25f + low * feedback;
                room[i] += delayed;
                position = (position + 1) % line.Length;
            }
        }
        foreach (var delay in AllPassDelays)
        {
            var line = new float[Math.Max(1, (int)(delay * scale))];
            var position = 0;
            for (var i = 0; i < room.Length; i++)
            {
                var delayed = line[position];
                var input = room[i];
                line[position] = input + delayed * 0.5f;
                room[i] = delayed - input * 0.5f;
                position = (position + 1) % line.Length;
            }
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] += room[i] * wet;
    }
}
