using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Pictures;

/// <summary>
/// Painted pictures kept on disk, one file a picture, so that a later start loads what an earlier one painted. A file
/// holds the painters' version, the picture's key, its size and placement, its pixels and a hash of all that. A file that
/// is damaged, cut short, from other painters or for another key is never trusted: it reads as missing, and the picture is
/// painted again and the file rewritten; an entry that is not a file at all (a pipe, a device) is never opened. Writes go to
/// a file of their own and are then moved into place, so a reader (or a
/// second copy of the game) never sees half a file. The cache is a convenience: when the folder cannot be written the game
/// just paints.
/// </summary>
/// <param name="folder">Where the files are kept.</param>
/// <param name="version">The painters' version, <see cref="ContentHash.Size"/> bytes.</param>
internal sealed class PictureCache(string folder, byte[] version)
{
    private const uint Magic = 0x50_4A_50_53; // "SPJP"
    private const int HashSize = ContentHash.Size;
    private const int VersionSize = ContentHash.Size;
    private const int MaxSide = 8192;

    public string Folder { get; } = folder;

    public string PathOf(string key) => Path.Combine(Folder, key + ".picture");

    /// <summary>The cached picture of <paramref name="key"/>, or null when there is none to be trusted.</summary>
    public Picture? TryLoad(string key, string name)
    {
        try
        {
            if (!HoldsAFile(key))
                return null;
            using var stream = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1, FileOptions.SequentialScan);
            return Read(stream, key, name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Keeps <paramref name="picture"/> for later starts; a folder that cannot be written is left alone.</summary>
    public void Store(string key, Picture picture) => CacheFile.Write(PathOf(key), file => Write(file, key, picture));

    /// <summary>Whether a file for <paramref name="key"/> of these painters is there; its contents are checked when loaded.</summary>
    public bool Has(string key)
    {
        try
        {
            if (!HoldsAFile(key))
                return false;
            using var stream = File.OpenRead(PathOf(key));
            Span<byte> head = stackalloc byte[4 + VersionSize];
            return stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) == head.Length
                && BinaryPrimitives.ReadUInt32LittleEndian(head) == Magic
                && head[4..].SequenceEqual(version);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Whether the entry of <paramref name="key"/> is a file with at least a header's bytes, asked without opening
    /// it: a pipe, a socket or a device there shows no size, and opening or reading one could wait for ever. Such an entry
    /// reads as missing, and the picture painted again replaces it.</summary>
    private bool HoldsAFile(string key)
    {
        var entry = new FileInfo(PathOf(key));
        return entry.Exists && entry.Length >= 4 + VersionSize;
    }

    private void Write(Stream file, string key, Picture picture)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var header = new byte[4 + VersionSize + 4 + keyBytes.Length + 4 * 5];
        var at = 0;
        void Int(int value)
        {
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(at), value);
            at += 4;
        }
        void Float(float value)
        {
            BinaryPrimitives.WriteSingleLittleEndian(header.AsSpan(at), value);
            at += 4;
        }
        BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
        at = 4;
        version.CopyTo(header, at);
        at += VersionSize;
        Int(keyBytes.Length);
        keyBytes.CopyTo(header, at);
        at += keyBytes.Length;
        Int(picture.Width);
        Int(picture.Height);
        Float(picture.PixelsPerUnit);
        Float(picture.Pivot.X);
        Float(picture.Pivot.Y);
        var pixels = picture.Pixels;
        file.Write(header);
        file.Write(pixels);
        file.Write(Hash(header, pixels));
    }

    /// <summary>Tells <paramref name="picture"/> the size and placement held by the cache file of <paramref name="key"/>,
    /// read from the file's head alone, so that it can be laid out before its pixels are loaded. Should the rest of the
    /// file turn out damaged, the picture is painted again, to the same size.</summary>
    public void KnowSizeOf(string key, Picture picture)
    {
        try
        {
            if (!HoldsAFile(key))
                return;
            using var stream = new FileStream(PathOf(key), FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            if (ReadHead(stream, key) is { } head)
                picture.KnowSize(head.Width, head.Height, head.PixelsPerUnit, head.Pivot);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private Picture? Read(FileStream stream, string key, string name)
    {
        if (ReadHead(stream, key) is not { } head)
            return null;
        var pixels = PixelBuffers.Rent(head.Width * head.Height * 4);
        Span<byte> stored = stackalloc byte[HashSize];
        if (stream.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length
            && stream.ReadAtLeast(stored, HashSize, throwOnEndOfStream: false) == HashSize
            && Hash(head.Bytes, pixels).AsSpan().SequenceEqual(stored))
            return new Picture(name, head.Width, head.Height, pixels, head.PixelsPerUnit, head.Pivot);
        PixelBuffers.Return(pixels);
        return null;
    }

    // The header is read and checked before the pixels are, so a foreign file costs a few bytes of reading.
    private Head? ReadHead(FileStream stream, string key)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        var header = new byte[4 + VersionSize + 4 + keyBytes.Length + 4 * 5];
        if (stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) != header.Length)
            return null;
        var at = 4 + VersionSize + 4 + keyBytes.Length;
        if (BinaryPrimitives.ReadUInt32LittleEndian(header) != Magic || !header.AsSpan(4, VersionSize).SequenceEqual(version)
            || BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(4 + VersionSize)) != keyBytes.Length
            || !header.AsSpan(4 + VersionSize + 4, keyBytes.Length).SequenceEqual(keyBytes))
            return null;
        var width = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(at));
        var height = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(at + 4));
        var pixelsPerUnit = BinaryPrimitives.ReadSingleLittleEndian(header.AsSpan(at + 8));
        var pivot = new Vector2(BinaryPrimitives.ReadSingleLittleEndian(header.AsSpan(at + 12)), BinaryPrimitives.ReadSingleLittleEndian(header.AsSpan(at + 16)));
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || !float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f
            || !float.IsFinite(pivot.X) || !float.IsFinite(pivot.Y) || stream.Length != header.Length + width * height * 4L + HashSize)
            return null;
        return new Head(header, width, height, pixelsPerUnit, pivot);
    }

    private sealed record Head(byte[] Bytes, int Width, int Height, float PixelsPerUnit, Vector2 Pivot);

    private static byte[] Hash(ReadOnlySpan<byte> header, ReadOnlySpan<byte> pixels)
    {
        var hash = new ContentHash();
        hash.Append(header);
        hash.Append(pixels);
        return hash.Finish();
    }
}
