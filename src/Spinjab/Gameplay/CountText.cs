using System.Globalization;

namespace Spinjab.Gameplay;

/// <summary>
/// Texts made of a fixed prefix and a count ("Score:12", "Stage 4", "Knife3"), each built once and then reused, so that
/// labels and names that change on every throw and landing allocate nothing once a number has been shown. Numbers
/// beyond the kept range are built afresh each time.
/// </summary>
internal sealed class CountText(string prefix)
{
    private const int KeptCounts = 4096;

    private readonly string?[] texts = new string?[KeptCounts];

    public static CountText Plain { get; } = new("");

    public string this[int count]
    {
        get
        {
            if ((uint)count >= KeptCounts)
                return Build(count);
            return texts[count] ??= Build(count);
        }
    }

    private string Build(int count) => prefix + count.ToString(CultureInfo.InvariantCulture);
}
