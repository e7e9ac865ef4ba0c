namespace Spinjab.Content;

/// <summary>The content files that ship beside the program, read as text.</summary>
internal static class ContentFile
{
    public const string TuningFile = "Content/tuning.json";

    private static readonly Lazy<string> Tuning =
        new(() => Read(PathOf(TuningFile), TuningFile), LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The tuning file's text, read once: the game plays from it, and the play version hashes the same text, since
    /// the file may be edited after the build.</summary>
    /// <exception cref="ContentException">The file cannot be read.</exception>
    public static string TuningText => Tuning.Value;

    /// <summary>The file that <paramref name="fileName"/> names beside the program.</summary>
    public static string PathOf(string fileName) => Path.Combine(AppContext.BaseDirectory, fileName);

    /// <exception cref="ContentException">The file cannot be read; the message names it as <paramref name="shownName"/>.</exception>
    public static string Read(string path, string shownName)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{shownName}: cannot be read ({e.Message})");
        }
    }
}
