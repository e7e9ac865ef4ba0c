using System.Runtime.InteropServices;

namespace Spinjab.Desktop.Files;

/// <summary>
/// What the operating system says about a path, links followed: its kind and, on Linux and macOS, the device and inode
/// that make it the same file as another path however either is spelt (through links, hard links, "..").
/// .NET has no portable call for either, so on those systems this asks libc's stat; elsewhere it falls back to what
/// .NET can tell, and two paths are the same file when their full paths are.
/// </summary>
internal readonly partial record struct FileStatus(FileKind Kind, ulong Device, ulong Inode)
{
    private const uint TypeMask = 0xF000;
    private const uint RegularType = 0x8000;
    private const uint DirectoryType = 0x4000;

    // struct stat is read from a buffer comfortably larger than any of the layouts below.
    private const int BufferSize = 512;

    public bool HasIdentity => Inode != 0;

    public static FileStatus Of(string path)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            return OfUnix(path);
        if (Directory.Exists(path))
            return new FileStatus(FileKind.Directory, 0, 0);
        if (!File.Exists(path))
            return new FileStatus(FileKind.Missing, 0, 0);
        var attributes = File.GetAttributes(path);
        return new FileStatus((attributes & FileAttributes.Device) != 0 ? FileKind.Other : FileKind.Regular, 0, 0);
    }

    private static FileStatus OfUnix(string path)
    {
        var buffer = new byte[BufferSize];
        if (Stat(path, buffer) != 0)
            return new FileStatus(FileKind.Missing, 0, 0);
        // Linux (x86-64 and the generic layout of arm64 alike) starts with a 64-bit st_dev and st_ino; st_mode follows
        // st_nlink on x86-64 and comes before it elsewhere. macOS starts with a 32-bit st_dev and a 16-bit st_mode,
        // and its 64-bit st_ino sits at byte 8 as well.
        ulong device;
        uint mode;
        if (OperatingSystem.IsMacOS())
        {
            device = BitConverter.ToUInt32(buffer, 0);
            mode = BitConverter.ToUInt16(buffer, 4);
        }
        else
        {
            device = BitConverter.ToUInt64(buffer, 0);
            mode = BitConverter.ToUInt32(buffer, RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 24 : 16);
        }
        var inode = BitConverter.ToUInt64(buffer, 8);
        var kind = (mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Other,
        };
        return new FileStatus(kind, device, inode);
    }

    private static int Stat(string path, byte[] buffer)
    {
        if (OperatingSystem.IsMacOS())
            return RuntimeInformation.ProcessArchitecture == Architecture.X64 ? MacStat64(path, buffer) : LibcStat(path, buffer);
        try
        {
            return LibcStat(path, buffer);
        }
        catch (EntryPointNotFoundException)
        {
            // glibc before 2.33 exports stat only as __xstat, whose version argument is 1 on x86-64 and 0 elsewhere.
            return LinuxXStat(RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0, path, buffer);
        }
    }

    [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LibcStat(string path, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MacStat64(string path, [Out] byte[] buffer);

    [LibraryImport("libc", EntryPoint = "__xstat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LinuxXStat(int version, string path, [Out] byte[] buffer);
}
