/*
 * Runs the suite from the command line: it parses the options, reads the recordings, runs the
 * chosen screens and reports the outcomes. Options and recordings are checked before anything
 * runs, so bad input ends with exit code 2 and no pictures taken. Errors go to standard error, the
 * verdict and the contact sheet's path to standard output.
 */
using System.Reflection;
using Spinjab.Visual;

// The visual regression suite: dotnet run --project tests/Spinjab.Visual [-- --accept] [--only NAME,...] [--out DIR].
// Exit 0 when every screen matches its reference (or was accepted), 1 when one differs, has no reference or gave no
// picture, 2 for a bad command line or a malformed recording.
const string Usage = "usage: Spinjab.Visual [--accept] [--only NAME,...] [--out DIR]";

var suiteFolder = typeof(VisualSuite).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "SuiteFolder").Value!;
var accept = false;
string[]? only = null;
var outFolder = Path.GetFullPath(Path.Combine(suiteFolder, "..", "..", "artifacts", "visual"));
for (var i = 0; i < args.Length; i++)
{
    // Checked before the switch, whose cases step past the option with ++i and would run off the
    // end of args.
    if (args[i] is "--only" or "--out" && i + 1 == args.Length)
    {
        Console.Error.WriteLine($"visual: {args[i]} needs a value; {Usage}");
        return 2;
    }
    switch (args[i])
    {
        case "--accept":
            accept = true;
            break;
        case "--only":
            only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            break;
        case "--out":
            outFolder = Path.GetFullPath(args[++i]);
            break;
        default:
            Console.Error.WriteLine($"visual: unknown option '{args[i]}'; {Usage}");
            return 2;
    }
}

var suite = new VisualSuite(suiteFolder, outFolder, Console.Out);
IReadOnlyList<ScreenScript> screens;
try
{
    screens = ScreenScript.ReadAll(suite.ScreensFolder);
}
catch (InvalidDataException e)
{
    Console.Error.WriteLine($"visual: {e.Message}");
    return 2;
}
// The result is null both without --only and when every name is known; names must match exactly,
// including case.
if (only?.FirstOrDefault(name => screens.All(s => s.Name != name)) is { } unknown)
{
    Console.Error.WriteLine($"visual: no screen '{unknown}'; the screens are {string.Join(", ", screens.Select(s => s.Name))}");
    return 2;
}
var chosen = only is null ? screens : screens.Where(s => only.Contains(s.Name)).ToList();

IReadOnlyList<Outcome> outcomes;
try
{
    outcomes = suite.Run(chosen, accept);
}
catch (InvalidOperationException e)
{
    Console.Error.WriteLine($"visual: {e.Message}");
    return 1;
}
// Needs the full list of recordings and a run that accepted all of them, so --only skips it.
if (accept && only is null)
    suite.RemoveStaleReferences(screens);
var failed = outcomes.Where(o => !o.Passed).ToList();
Console.WriteLine(failed.Count == 0
    ? $"visual: all {outcomes.Count} pictures {(accept ? "accepted" : "match their references")}"
    : $"visual: {failed.Count} of {outcomes.Count} pictures fail: {string.Join(", ", failed.Select(o => o.Title))}");
// A run that gave no picture has nothing to accept, so failures of that kind alone do not bring up
// this hint.
if (!accept && failed.Any(o => o.Verdict is Verdict.Differs or Verdict.NoReference))
    Console.WriteLine("visual: if the new looks are right, accept them: dotnet run --project tests/Spinjab.Visual -- --accept");
Console.WriteLine($"visual: contact sheet {suite.ContactSheetPath}");
return failed.Count == 0 ? 0 : 1;
