using System.Diagnostics;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>How the tests set up the program's processes.</summary>
public static class ProcessSetup
{
    /// <summary>Sets each variable of <paramref name="environment"/>; a null value takes the variable away.</summary>
    public static void Apply(ProcessStartInfo start, IReadOnlyDictionary<string, string?> environment)
    {
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
    }
}
