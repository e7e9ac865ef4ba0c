/*
 * Checks that the painters' version is worked out once, kept in a file and read back from there,
 * and worked out again when that file is damaged. Each test hands the reader a counting function,
 * so the count tells a read from a fresh calculation.
 */
using Spinjab.Content.Pictures;

namespace Spinjab.Tests.Content.Pictures;

public sealed class PainterVersionFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("spinjab-painter-version-").FullName;
    private int workedOut;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The last byte is the number of the run, so the returned version itself shows which
    /// calculation it came from.
    /// </summary>
    private byte[] WorkOut()
    {
        workedOut++;
        return [1, 2, 3, 4, 5, 6, 7, (byte)workedOut];
    }

    private string FilePath => Path.Combine(folder, "painters.version");

    [Fact]
    public void A_start_of_the_same_build_reads_the_version_the_first_one_worked_out()
    {
        var first = PainterVersionFile.Read(folder, WorkOut);
        var second = PainterVersionFile.Read(folder, WorkOut);

        Assert.Equal(first, second);
        Assert.Equal(1, workedOut);
    }

    public static TheoryData<string, Action<string>> Untrusted => new()
    {
        { "of another build", path => Flip(path, 0) },
        { "with a changed version", path => Flip(path, 16) },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1]) },
        { "a folder in its place", path => { File.Delete(path); Directory.CreateDirectory(path); } },
    };

    [Theory]
    [MemberData(nameof(Untrusted))]
    public void A_file_that_cannot_be_trusted_is_worked_out_again(string _, Action<string> damage)
    {
        PainterVersionFile.Read(folder, WorkOut);
        damage(FilePath);

        var version = PainterVersionFile.Read(folder, WorkOut);

        Assert.Equal(2, workedOut);
        // A last byte of 2 proves that the new result was returned, not the damaged one.
        Assert.Equal(2, version[^1]);
    }

    private static void Flip(string path, int at)
    {
        var bytes = File.ReadAllBytes(path);
        // XOR with 0xFF inverts all eight bits, so the byte changes whatever it held.
        bytes[at] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }
}
