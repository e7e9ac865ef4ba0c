namespace Spinjab.Desktop.Tests.Support;

/// <summary>The tests that change the process's environment run alone, after the rest: every program another test
/// starts meanwhile would inherit it, and the program run in-process reads it.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class EnvironmentCollection
{
    public const string Name = "Process environment";
}
