using System.Globalization;

namespace Spinjab.Visual;

/// <summary>
/// One picture of every screen taken, so that a reviewer looks at one file: each screen's name over its two sizes side
/// by side at the compared size, each with its size and verdict under it. A picture that differs from its reference is
/// framed in red with its differing tiles outlined; a run that gave no picture leaves a grey cell.
/// </summary>
public static class ContactSheet
{
    private const int Scale = 2;
    private const int Line = (LabelFont.GlyphHeight + 3) * Scale;
    private const int Margin = 16;
    private const int CellGap = 8;
    private const int PairGap = 24;
    private const int PairsPerRow = 4;
    private const int PairWidth = 2 * Tolerance.Width + CellGap;
    private const int PairHeight = Line + Tolerance.Height + Line + PairGap;

    private static readonly Rgb Paper = new(24, 24, 32);
    private static readonly Rgb Ink = new(235, 235, 240);
    private static readonly Rgb Good = new(120, 220, 120);
    private static readonly Rgb Bad = new(255, 70, 70);
    private static readonly Rgb Pending = new(255, 190, 60);
    private static readonly Rgb Missing = new(70, 70, 80);

    /// <summary>The sheet of <paramref name="outcomes"/>, which come in pairs of one screen's sizes.</summary>
    public static RgbPicture Of(IReadOnlyList<Outcome> outcomes)
    {
        var screens = outcomes.GroupBy(o => o.Screen.Name).ToList();
        var rows = (screens.Count + PairsPerRow - 1) / PairsPerRow;
        var width = 2 * Margin + PairsPerRow * PairWidth + (PairsPerRow - 1) * PairGap;
        var sheet = new RgbPicture(width, Margin + 2 * Line + rows * PairHeight + Margin);
        sheet.Fill(0, 0, sheet.Width, sheet.Height, Paper);
        var passed = outcomes.Count(o => o.Passed);
        LabelFont.Draw(sheet, $"SPINJAB SCREENS: {passed} OF {outcomes.Count} PASS", Margin, Margin, Scale, passed == outcomes.Count ? Good : Bad);
        for (var i = 0; i < screens.Count; i++)
        {
            var left = Margin + i % PairsPerRow * (PairWidth + PairGap);
            var top = Margin + 2 * Line + i / PairsPerRow * PairHeight;
            LabelFont.Draw(sheet, screens[i].Key, left, top, Scale, Ink);
            var column = 0;
            foreach (var outcome in screens[i])
                DrawCell(sheet, outcome, left + column++ * (Tolerance.Width + CellGap), top + Line);
        }
        return sheet;
    }

    private static void DrawCell(RgbPicture sheet, Outcome outcome, int left, int top)
    {
        if (outcome.Picture is { } picture)
            sheet.Place(picture, left, top);
        else
            sheet.Fill(left, top, Tolerance.Width, Tolerance.Height, Missing);
        if (outcome.Verdict == Verdict.Differs)
        {
            foreach (var (column, row) in outcome.Comparison!.Differing)
                sheet.Outline(left + column * Tolerance.Tile, top + row * Tolerance.Tile, Tolerance.Tile, Tolerance.Tile, 1, Bad);
            sheet.Outline(left - 3, top - 3, Tolerance.Width + 6, Tolerance.Height + 6, 3, Bad);
        }
        var (words, colour) = outcome.Verdict switch
        {
            Verdict.Matches => ("MATCHES", Good),
            Verdict.Accepted => ("ACCEPTED", Good),
            Verdict.Differs => ($"DIFFERS: {outcome.Comparison!.Differing.Count.ToString(CultureInfo.InvariantCulture)}", Bad),
            Verdict.NoReference => ("NO REFERENCE", Pending),
            _ => ("FAILED", Bad),
        };
        LabelFont.Draw(sheet, $"{outcome.Size} {words}", left, top + Tolerance.Height + Line / 3, Scale, colour);
    }
}
