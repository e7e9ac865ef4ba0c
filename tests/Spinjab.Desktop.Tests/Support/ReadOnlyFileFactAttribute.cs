namespace Spinjab.Desktop.Tests.Support;

/// <summary>A test that needs a file this process cannot open for writing; skipped, with the reason, where none can be made.</summary>
public sealed class ReadOnlyFileFactAttribute : FactAttribute
{
    public ReadOnlyFileFactAttribute()
    {
        if (ReadOnlyFile.Unavailable is { } reason)
            Skip = reason;
    }
}
