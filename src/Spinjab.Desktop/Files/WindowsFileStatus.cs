using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Spinjab.Desktop.Files;

/// <summary>
/// A file's identity on Windows: the volume's serial number and the file's index, which the system documents as what
/// tells two paths to the same file apart from two files. The file (or folder) is opened only to read its attributes,
/// sharing it with every other opener.
/// </summary>
internal static partial class WindowsFileStatus
{
    private const uint ReadAttributes = 0x80;
    private const uint ShareAll = 0x1 | 0x2 | 0x4;
    private const uint OpenExisting = 3;
    private const uint FolderToo = 0x02000000;
    private const uint DiskFile = 1;

    /// <summary><paramref name="seen"/>, what .NET tells of the path, with the identity added; a file that cannot be
    /// opened keeps none, and something that is not a file on a disk is <see cref="FileKind.Other"/>.</summary>
    public static FileStatus Of(string path, FileStatus seen)
    {
        using var handle = CreateFile(path, ReadAttributes, ShareAll, 0, OpenExisting, FolderToo, 0);
        if (handle.IsInvalid)
            return seen;
        if (GetFileType(handle) != DiskFile)
            return new FileStatus(FileKind.Other, 0, 0);
        if (!GetFileInformationByHandle(handle, out var record))
            return seen;
        return seen with { Device = record.VolumeSerialNumber, Inode = ((ulong)record.FileIndexHigh << 32) | record.FileIndexLow };
    }

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial SafeFileHandle CreateFile(string path, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [LibraryImport("kernel32.dll")]
    private static partial uint GetFileType(SafeFileHandle handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandle(SafeFileHandle handle, out Record record);

    /// <summary>BY_HANDLE_FILE_INFORMATION: 52 bytes of double words, the same on every architecture.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Record
    {
        public uint Attributes;
        public FileTime Created;
        public FileTime Accessed;
        public FileTime Written;
        public uint VolumeSerialNumber;
        public uint SizeHigh;
        public uint SizeLow;
        public uint Links;
        public uint FileIndexHigh;
        public uint FileIndexLow;
    }

    /// <summary>FILETIME: two double words, so aligned as one.</summary>
    private struct FileTime
    {
        public uint Low;
        public uint High;
    }
}
