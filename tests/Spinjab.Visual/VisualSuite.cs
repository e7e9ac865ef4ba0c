namespace Spinjab.Visual;

/// <summary>
/// Takes every screen at every size in the real window, compares each with its reference or, when accepting, makes it
/// the reference, and writes the contact sheet. Runs go side by side on one virtual screen, a few at a time: each draws
/// with software GL on every core, so more at once would only queue.
/// </summary>
public sealed class VisualSuite(string suiteFolder, string outFolder, TextWriter console)
{
    private static readonly int SideBySide = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private readonly object consoleLock = new();

    public string ScreensFolder => Path.Combine(suiteFolder, "Screens");

    public string ReferencesFolder => Path.Combine(suiteFolder, "References");

    public string ContactSheetPath => Path.Combine(outFolder, "contact-sheet.png");

    /// <summary>Runs <paramref name="screens"/>, at both sizes; the outcomes come in the screens' order.</summary>
    public IReadOnlyList<Outcome> Run(IReadOnlyList<ScreenScript> screens, bool accept)
    {
        Directory.CreateDirectory(outFolder);
        var jobs = screens.SelectMany(screen => ScreenSize.All.Select(size => (screen, size))).ToList();
        var outcomes = new Outcome[jobs.Count];
        using (var screen = VirtualScreen.Start())
        {
            var window = new WindowRun(screen.Display, outFolder);
            Parallel.For(0, jobs.Count, new ParallelOptions { MaxDegreeOfParallelism = SideBySide }, i =>
            {
                var outcome = Judge(window, jobs[i].screen, jobs[i].size, accept);
                outcomes[i] = outcome;
                lock (consoleLock)
                    console.WriteLine($"visual: {outcome.Title}: {outcome.Summary}");
            });
        }
        Png.Write(ContactSheetPath, ContactSheet.Of(outcomes));
        return outcomes;
    }

    /// <summary>Takes away the references of screens that are no longer in the suite, <paramref name="screens"/> being
    /// all there are.</summary>
    public void RemoveStaleReferences(IReadOnlyList<ScreenScript> screens)
    {
        if (!Directory.Exists(ReferencesFolder))
            return;
        var kept = screens.SelectMany(screen => ScreenSize.All.Select(size => ReferencePath(screen, size))).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.GetFiles(ReferencesFolder, "*.png").Where(file => !kept.Contains(file)))
        {
            File.Delete(file);
            console.WriteLine($"visual: removed {Path.GetFileName(file)}, whose screen is gone");
        }
    }

    private Outcome Judge(WindowRun window, ScreenScript screen, ScreenSize size, bool accept)
    {
        var (shot, failure) = window.Take(screen, size);
        if (shot is null)
            return new Outcome(screen, size, null, Verdict.Failed, Failure: failure);
        var picture = shot.Reduced(Tolerance.Width, Tolerance.Height);
        var reference = ReferencePath(screen, size);
        if (accept)
        {
            Directory.CreateDirectory(ReferencesFolder);
            Png.Write(reference, picture);
            return new Outcome(screen, size, picture, Verdict.Accepted);
        }
        if (!File.Exists(reference))
            return new Outcome(screen, size, picture, Verdict.NoReference);
        try
        {
            var comparison = TileComparison.Of(Png.Read(reference), picture, screen.Ignored);
            return new Outcome(screen, size, picture, comparison.Matches ? Verdict.Matches : Verdict.Differs, comparison);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException)
        {
            return new Outcome(screen, size, picture, Verdict.Failed, Failure: $"its reference cannot be used: {e.Message}");
        }
    }

    private string ReferencePath(ScreenScript screen, ScreenSize size) => Path.Combine(ReferencesFolder, $"{screen.Name}-{size}.png");
}
