/*
 * Gives a test a uniquely named temporary directory, turns bare file names into paths inside it,
 * and deletes the whole tree on disposal.
 */
using System.Text.Json.Nodes;

namespace Spinjab.Desktop.Tests.Support;

/// <summary>A scratch folder for one test's files, removed afterwards.</summary>
public sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("spinjab-desktop-tests-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public string Write(string name, string text)
    {
        System.IO.File.WriteAllText(File(name), text);
        return File(name);
    }

    /// <summary>
    /// A missing file, malformed JSON or an array as the root throws here.
    /// </summary>
    public JsonObject ReadReport(string name) => (JsonObject)JsonNode.Parse(System.IO.File.ReadAllText(File(name)))!;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
