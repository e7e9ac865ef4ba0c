namespace Spinjab.Desktop.CommandLine;

/// <summary>One option of the command line: its name, the name of its value (null for a switch), its help line, how it
/// sets the options from its value (a switch gets an empty value), and whether the value may be left out (then it too
/// gets an empty value).</summary>
internal sealed record OptionDefinition(string Name, string? ValueName, string Help, Action<RunOptions, string> Apply, bool ValueOptional = false);
