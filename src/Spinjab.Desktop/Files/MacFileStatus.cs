using System.Runtime.InteropServices;

namespace Spinjab.Desktop.Files;

/// <summary>
/// A path's kind and identity on macOS, through <c>stat</c> with the 64-bit inode: its <c>struct stat</c> is laid out
/// the same on Intel and Apple silicon, where the call goes by two names (Intel keeps the old 32-bit-inode call under
/// the plain name).
/// </summary>
internal static partial class MacFileStatus
{
    private const uint TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    public static FileStatus Of(string path)
    {
        var found = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? StatInode64(path, out var record) : Stat(path, out record);
        if (found != 0)
            return new FileStatus(FileKind.Missing, 0, 0);
        var kind = (record.Mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Other,
        };
        return new FileStatus(kind, (uint)record.Device, record.Inode);
    }

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, out Record record);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatInode64(string path, out Record record);

    /// <summary>The head of <c>struct stat</c> of sys/stat.h (64-bit inodes), to the inode; the whole is 144 bytes.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 144)]
    private struct Record
    {
        public int Device;
        public ushort Mode;
        public ushort Links;
        public ulong Inode;
    }
}
