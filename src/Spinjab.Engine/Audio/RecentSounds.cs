using System.Collections;

namespace Spinjab.Engine.Audio;

/// <summary>The most recent <see cref="Capacity"/> sounds started, oldest first: enough for any test to read what it
/// heard, while a run of any length keeps no more than that.</summary>
public sealed class RecentSounds : IReadOnlyList<PlayedSound>
{
    public const int Capacity = 4096;

    private readonly PlayedSound[] ring = new PlayedSound[Capacity];
    private long added;

    public int Count => (int)Math.Min(added, Capacity);

    public PlayedSound this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            return ring[(added - Count + index) % Capacity];
        }
    }

    public void Add(PlayedSound sound) => ring[added++ % Capacity] = sound;

    public IEnumerator<PlayedSound> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
