using System.Text.Json;
using System.Text.RegularExpressions;

namespace Spinjab.Content.Links;

/// <summary>
/// The address of the game's page in the store: a store-page prefix followed by the application's identifier, both read
/// from the content file <see cref="FileName"/> beside the program and checked at start-up, so that a packager can point
/// the game at its real page without a build.
/// </summary>
public sealed partial class StorePage
{
    public const string FileName = "Content/store-page.json";

    private static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private static readonly Lazy<StorePage> SharedPage =
        new(() => Load(ContentFile.PathOf(FileName), FileName), LazyThreadSafetyMode.ExecutionAndPublication);

    private StorePage(string prefix, string applicationId)
    {
        Prefix = prefix;
        ApplicationId = applicationId;
    }

    /// <summary>The page shipped with the program.</summary>
    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static StorePage Shared => SharedPage.Value;

    public string Prefix { get; }

    public string ApplicationId { get; }

    public string Address => Prefix + ApplicationId;

    /// <summary>Reads and checks a store-page file; <paramref name="shownName"/> is how messages name it.</summary>
    /// <exception cref="ContentException">The file cannot be read or holds an address that is not a web address.</exception>
    public static StorePage Load(string path, string shownName) => Read(ContentFile.Read(path, shownName), shownName);

    public static StorePage Read(string text, string shownName)
    {
        try
        {
            using var document = JsonDocument.Parse(text, Options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                throw new ContentException($"{shownName}: must hold one object with storePagePrefix and applicationId");
            var prefix = Text(root, "storePagePrefix", shownName);
            var applicationId = Text(root, "applicationId", shownName);
            if (!Uri.TryCreate(prefix, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
                throw new ContentException($"{shownName}: storePagePrefix: \"{prefix}\" is not an http or https address");
            if (!IdentifierPattern().IsMatch(applicationId))
                throw new ContentException($"{shownName}: applicationId: \"{applicationId}\" may hold only letters, digits, '.', '_' and '-'");
            return new StorePage(prefix, applicationId);
        }
        catch (JsonException e)
        {
            throw new ContentException($"{shownName}: line {(e.LineNumber ?? 0) + 1}: this is not valid JSON");
        }
    }

    private static string Text(JsonElement root, string name, string shownName) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String && value.GetString() is { Length: > 0 } text
            ? text
            : throw new ContentException($"{shownName}: {name}: must be a text that is not empty");

    [GeneratedRegex("^[A-Za-z0-9._-]+$")]
    private static partial Regex IdentifierPattern();
}
