namespace Spinjab.Content;

/// <summary>The content files that ship beside the program, read as text.</summary>
internal static class ContentFile
{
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
