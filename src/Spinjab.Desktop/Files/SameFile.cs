namespace Spinjab.Desktop.Files;

/// <summary>Whether two paths would read or write the same file: the same inode when both exist, otherwise the same
/// place once links in the path are followed (a file about to be created through a link lands where the link points).</summary>
internal static class SameFile
{
    public static bool As(string a, string b)
    {
        var first = FileStatus.Of(a);
        var second = FileStatus.Of(b);
        if (first.Kind != FileKind.Missing && second.Kind != FileKind.Missing && first.HasIdentity && second.HasIdentity)
            return first.Device == second.Device && first.Inode == second.Inode;
        return string.Equals(Resolved(a), Resolved(b), OperatingSystem.IsWindows() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal);
    }

    /// <summary>The full path with every link in it followed, as far as the path exists.</summary>
    private static string Resolved(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (new FileInfo(full).ResolveLinkTarget(returnFinalTarget: true) is { } target)
                full = target.FullName;
            var folder = Path.GetDirectoryName(full);
            if (folder is null)
                return full;
            return Path.Combine(ResolvedFolder(folder), Path.GetFileName(full));
        }
        catch (IOException)
        {
            return full;
        }
    }

    private static string ResolvedFolder(string folder)
    {
        var parent = Path.GetDirectoryName(folder);
        var resolvedParent = parent is null ? folder : Path.Combine(ResolvedFolder(parent), Path.GetFileName(folder));
        return new DirectoryInfo(resolvedParent).ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? resolvedParent;
    }
}
