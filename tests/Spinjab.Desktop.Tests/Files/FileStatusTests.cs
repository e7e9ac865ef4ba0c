/*
 * Checks what FileStatus.Of says of real paths in a scratch folder: the kind of thing a path leads
 * to, and the device and inode that identify it. Pipes, hard links and the expected numbers come
 * from the mkfifo, ln and stat tools, so the tests need a Unix system that has them. Symbolic
 * links are made by Link.
 */
using System.Globalization;
using Spinjab.Desktop.Files;
using Spinjab.Desktop.Tests.Support;

namespace Spinjab.Desktop.Tests.Files;

public sealed class FileStatusTests : IDisposable
{
    private readonly ScratchFolder scratch = new();

    public void Dispose() => scratch.Dispose();

    [Fact]
    public void Each_kind_of_path_is_told_apart_with_links_followed()
    {
        var file = scratch.Write("file", "x");
        var pipe = scratch.File("pipe");
        Tool.Run("mkfifo", pipe);

        Assert.Equal(FileKind.Regular, FileStatus.Of(file).Kind);
        Assert.Equal(FileKind.Directory, FileStatus.Of(scratch.Path).Kind);
        Assert.Equal(FileKind.Other, FileStatus.Of(pipe).Kind);
        Assert.Equal(FileKind.Other, FileStatus.Of("/dev/null").Kind);
        Assert.Equal(FileKind.Missing, FileStatus.Of(scratch.File("absent")).Kind);
        // The link itself exists; the answer is Missing because the path is judged by what it
        // leads to.
        Assert.Equal(FileKind.Missing, FileStatus.Of(Link(scratch.File("absent"), "dangling")).Kind);
        Assert.Equal(FileKind.Directory, FileStatus.Of(Link(scratch.Path, "folder-link")).Kind);
        Assert.Equal(FileKind.Other, FileStatus.Of(Link(pipe, "pipe-link")).Kind);
    }

    [Fact]
    public void Every_spelling_of_a_file_has_the_identity_the_file_system_gives_it_and_a_copy_has_another()
    {
        var file = scratch.Write("file", "x");
        var twin = scratch.File("twin");
        Tool.Run("ln", file, twin);
        var copy = scratch.Write("copy", "x");
        var status = FileStatus.Of(file);

        Assert.True(status.HasIdentity);
        foreach (var spelling in new[] { twin, Link(file, "link"), Path.Combine(scratch.Path, "..", Path.GetFileName(scratch.Path), "file") })
            Assert.Equal(status, FileStatus.Of(spelling));
        // The copy holds the same text, so a comparison by content would take it for the same
        // file.
        Assert.NotEqual(status.Inode, FileStatus.Of(copy).Inode);
        // The file system's own numbers, as the system's stat tool reads them: the inode and the device's major and minor.
        var told = Tool.Run("stat", "-L", "-c", "%i %Hd %Ld", file).Split(' ').Select(n => ulong.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(told[0], status.Inode);
        // The major number fills the upper 32 bits and the minor the lower: major 8 and minor 1
        // give 8 * 4294967296 + 1 = 34359738369.
        Assert.Equal((told[1] << 32) | told[2], status.Device);
    }

    private string Link(string target, string name)
    {
        var link = scratch.File(name);
        File.CreateSymbolicLink(link, target);
        return link;
    }
}
