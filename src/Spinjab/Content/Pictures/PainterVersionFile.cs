namespace Spinjab.Content.Pictures;

/// <summary>
/// The painters' version remembered in the picture cache beside the build of the game it was worked out for, so that a
/// start of the same build reads it instead of working it out from the painters' code again (which is most of what a
/// start with a full cache spends on its pictures). The file holds the build's identity, the version and a hash of both:
/// a file of another build, or damaged, is ignored and written anew. A folder that cannot be read or written just means
/// the version is worked out each time.
/// </summary>
internal static class PainterVersionFile
{
    private const string FileName = "painters.version";
    private const int BuildSize = 16;
    private const int FileSize = BuildSize + ContentHash.Size + ContentHash.Size;

    /// <summary>The version <paramref name="workOut"/> gives for this build, read from <paramref name="folder"/> when it is
    /// remembered there.</summary>
    public static byte[] Read(string folder, Func<byte[]> workOut)
    {
        var path = Path.Combine(folder, FileName);
        var build = typeof(PainterVersionFile).Assembly.ManifestModule.ModuleVersionId.ToByteArray();
        if (TryRead(path, build) is { } remembered)
            return remembered;
        var version = workOut();
        Write(path, build, version);
        return version;
    }

    private static byte[]? TryRead(string path, byte[] build)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length != FileSize || !bytes.AsSpan(0, BuildSize).SequenceEqual(build))
                return null;
            var body = bytes.AsSpan(0, BuildSize + ContentHash.Size);
            return Hash(body).AsSpan().SequenceEqual(bytes.AsSpan(body.Length)) ? bytes[BuildSize..body.Length] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void Write(string path, byte[] build, byte[] version)
    {
        byte[] body = [.. build, .. version];
        CacheFile.Write(path, file =>
        {
            file.Write(body);
            file.Write(Hash(body));
        });
    }

    private static byte[] Hash(ReadOnlySpan<byte> body)
    {
        var hash = new ContentHash();
        hash.Append(body);
        return hash.Finish();
    }
}
