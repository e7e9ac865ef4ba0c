using System.Runtime.InteropServices;

namespace Spinjab.Desktop.Files;

/// <summary>
/// A path's kind and identity on Linux, through <c>statx</c>: unlike <c>struct stat</c>, whose layout differs from one
/// architecture to the next, the kernel lays out the record <c>statx</c> fills in the same way on every architecture
/// (fixed-size fields, padding spelt out), so the one declaration below holds on x64 and arm64 alike.
/// </summary>
internal static partial class LinuxFileStatus
{
    // AT_FDCWD: a relative path starts in the current folder. STATX_TYPE | STATX_INO: the fields wanted (the device
    // always comes). Flags 0: links are followed, and the answer is what stat would give.
    private const int CurrentFolder = -100;
    private const uint TypeAndInode = 0x001 | 0x100;
    private const uint TypeMask = 0xF000, RegularType = 0x8000, DirectoryType = 0x4000;

    // ENOSYS (a kernel before 4.11) and EPERM (a sandbox whose filter predates the call): the call is not to be had.
    private const int NoSuchCall = 38, NotPermitted = 1;

    /// <summary>Null where this system cannot answer: a C library without <c>statx</c> (before glibc 2.28), or a kernel
    /// or sandbox that refuses the call.</summary>
    public static FileStatus? Of(string path)
    {
        Record record;
        try
        {
            if (Statx(CurrentFolder, path, 0, TypeAndInode, out record) != 0)
                return Marshal.GetLastPInvokeError() is NoSuchCall or NotPermitted ? null : new FileStatus(FileKind.Missing, 0, 0);
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        var kind = (record.Mode & TypeMask) switch
        {
            RegularType => FileKind.Regular,
            DirectoryType => FileKind.Directory,
            _ => FileKind.Other,
        };
        return new FileStatus(kind, ((ulong)record.DeviceMajor << 32) | record.DeviceMinor, record.Inode);
    }

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, out Record record);

    /// <summary><c>struct statx</c> of linux/stat.h, field for field, to the device; the kernel's record is 256 bytes.</summary>
    [StructLayout(LayoutKind.Sequential, Size = 256)]
    private struct Record
    {
        public uint Mask;
        public uint BlockSize;
        public ulong Attributes;
        public uint Links;
        public uint User;
        public uint Group;
        public ushort Mode;
        public ushort Spare;
        public ulong Inode;
        public ulong Size;
        public ulong Blocks;
        public ulong AttributesMask;
        public Timestamp Accessed;
        public Timestamp Born;
        public Timestamp Changed;
        public Timestamp Modified;
        public uint SpecialDeviceMajor;
        public uint SpecialDeviceMinor;
        public uint DeviceMajor;
        public uint DeviceMinor;
    }

    private struct Timestamp
    {
        public long Seconds;
        public uint Nanoseconds;
        public int Reserved;
    }
}
