namespace Spinjab.Desktop.Files;

/// <summary>What a path names on disk, as far as the program cares.</summary>
internal enum FileKind
{
    Missing,
    Regular,
    Directory,

    /// <summary>A pipe, a device, a socket: something that cannot be read or written like a file.</summary>
    Other,
}
