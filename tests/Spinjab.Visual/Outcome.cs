using System.Globalization;

namespace Spinjab.Visual;

/// <summary>One screen at one size: its picture at the compared size (none when the run failed), and how it fared.</summary>
public sealed record Outcome(ScreenScript Screen, ScreenSize Size, RgbPicture? Picture, Verdict Verdict, TileComparison? Comparison = null, string? Failure = null)
{
    public string Title => $"{Screen.Name} {Size}";

    public bool Passed => Verdict is Verdict.Matches or Verdict.Accepted;

    /// <summary>A few words on how it fared, as the console and the contact sheet give them.</summary>
    public string Summary => Verdict switch
    {
        Verdict.Matches => $"matches (largest tile difference {Largest})",
        Verdict.Differs => $"DIFFERS in {Comparison!.Differing.Count} tiles (up to {Largest})",
        Verdict.NoReference => "NO REFERENCE",
        Verdict.Accepted => "accepted as the reference",
        _ => $"FAILED: {Failure}",
    };

    private string Largest => (Comparison?.Largest ?? 0).ToString("0.0", CultureInfo.InvariantCulture);
}
