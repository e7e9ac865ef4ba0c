namespace Spinjab.Desktop.Files;

/// <summary>
/// What the operating system says about a path, links followed: its kind and the device and file number that make it
/// the same file as another path however either is spelt (through links, hard links, ".."). .NET tells neither, so
/// each system is asked in its own documented way; where that cannot answer, this falls back to what .NET can tell,
/// with no identity, and two paths are the same file when their full paths are.
/// </summary>
internal readonly record struct FileStatus(FileKind Kind, ulong Device, ulong Inode)
{
    public bool HasIdentity => Inode != 0;

    public static FileStatus Of(string path)
    {
        if (OperatingSystem.IsLinux())
            return LinuxFileStatus.Of(path) ?? Seen(path);
        if (OperatingSystem.IsMacOS())
            return MacFileStatus.Of(path);
        var seen = Seen(path);
        return OperatingSystem.IsWindows() && seen.Kind is FileKind.Regular or FileKind.Directory ? WindowsFileStatus.Of(path, seen) : seen;
    }

    /// <summary>What .NET can tell on its own: the kind, as near as its attributes go, and no identity.</summary>
    private static FileStatus Seen(string path)
    {
        if (Directory.Exists(path))
            return new FileStatus(FileKind.Directory, 0, 0);
        if (!File.Exists(path))
            return new FileStatus(FileKind.Missing, 0, 0);
        var attributes = File.GetAttributes(path);
        return new FileStatus((attributes & FileAttributes.Device) != 0 ? FileKind.Other : FileKind.Regular, 0, 0);
    }
}
