/*
 * Checks the folder of painted pictures kept by PictureCache and the PicturePainter that works on
 * top of it. Each test stores small pictures by key in its own temporary folder, then loads them,
 * damages them or opens the folder with another version. Where the cache returns null, the painter
 * runs the paint function it was given and stores the result, which the tests follow by counting
 * paints. The painter can also learn sizes from the files before any pixels are read, and paint
 * ahead of use.
 */
using System.Numerics;
using Spinjab.Content.Pictures;
using Spinjab.Engine.Rendering;

namespace Spinjab.Tests.Content.Pictures;

public sealed class PictureCacheTests : IDisposable
{
    /// <summary>
    /// Caches made with this version accept one another's files; the test of other painters passes
    /// different bytes of the same length.
    /// </summary>
    private static readonly byte[] Version = new byte[ContentHash.Size];
    private readonly string folder = Directory.CreateTempSubdirectory("spinjab-picture-cache-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// 3 by 2 pixels of four bytes make the 24 values 0, 10, up to 230, which all differ, so a
    /// misplaced byte shows. The pivot's two parts differ too, so swapping them would be noticed.
    /// </summary>
    private static Picture Painted() => new("painted", 3, 2, [.. Enumerable.Range(0, 24).Select(i => (byte)(i * 10))], 192f, new Vector2(0.25f, 0.75f));

    [Fact]
    public void A_stored_picture_loads_back_with_its_pixels_size_and_placement()
    {
        var cache = new PictureCache(folder, Version);
        cache.Store("knife-3", Painted());

        var loaded = cache.TryLoad("knife-3", "knife-3");

        Assert.NotNull(loaded);
        Assert.Equal(Painted().Pixels, loaded.Pixels);
        Assert.Equal((3, 2, 192f, new Vector2(0.25f, 0.75f)), (loaded.Width, loaded.Height, loaded.PixelsPerUnit, loaded.Pivot));
        Assert.True(cache.Has("knife-3"));
    }

    /// <summary>
    /// Each action gets the path of a stored picture and spoils it in its own way. The last one
    /// needs "other-1" to be stored in the same folder already.
    /// </summary>
    public static TheoryData<string, Action<string>> Damages => new()
    {
        { "a pixel changed", path => Change(path, 80) },
        { "the size changed", path => Change(path, 4 + ContentHash.Size + 4 + 7 + 1) },
        { "cut short", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]) },
        { "cut to its header", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..20]) },
        { "with bytes added", path => File.AppendAllText(path, "more") },
        { "empty", path => File.WriteAllBytes(path, []) },
        { "not a picture at all", path => File.WriteAllText(path, "{\"hello\": 1}") },
        { "another picture's file", path => File.Copy(Path.Combine(Path.GetDirectoryName(path)!, "other-1.picture"), path, overwrite: true) },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_not_trusted_and_the_picture_is_painted_again_and_the_file_rewritten(string _, Action<string> damage)
    {
        var cache = new PictureCache(folder, Version);
        cache.Store("knife-3", Painted());
        // Its size and scale match the first picture's, so when copied over, the file is well
        // formed and must be refused for belonging to another key.
        cache.Store("other-1", new Picture("other", 3, 2, new byte[24], 192f));
        damage(cache.PathOf("knife-3"));
        Assert.Null(cache.TryLoad("knife-3", "knife-3"));

        var painted = 0;
        var painter = new PicturePainter(cache);
        // Later only registers the paint function; reading Pixels below is what runs it.
        var picture = painter.Later("knife-3", () =>
        {
            painted++;
            return Painted();
        });

        Assert.Equal(Painted().Pixels, picture.Pixels);
        Assert.Equal(1, painted);
        // Null before and whole now: the repaint also replaced the damaged file.
        Assert.Equal(Painted().Pixels, cache.TryLoad("knife-3", "knife-3")!.Pixels);
    }

    [Fact]
    public void A_write_that_fails_part_way_as_on_a_full_disk_leaves_the_old_file_whole_and_nothing_beside_it()
    {
        var cache = new PictureCache(folder, Version);
        cache.Store("knife-3", Painted());
        var before = File.ReadAllBytes(cache.PathOf("knife-3"));

        // The callback fails after 100 bytes. Nothing catches the exception here, so Write has to
        // absorb it for the test to go on.
        CacheFile.Write(cache.PathOf("knife-3"), file =>
        {
            file.Write(new byte[100]);
            throw new IOException("No space left on device");
        });

        // The one path listed shows that the half-written data was cleared away too.
        Assert.Equal([cache.PathOf("knife-3")], Directory.GetFiles(folder));
        Assert.Equal(before, File.ReadAllBytes(cache.PathOf("knife-3")));
    }

    [Fact]
    public void A_file_of_other_painters_is_not_loaded()
    {
        new PictureCache(folder, Version).Store("knife-3", Painted());
        var newer = new PictureCache(folder, [.. Enumerable.Repeat((byte)1, ContentHash.Size)]);

        Assert.False(newer.Has("knife-3"));
        Assert.Null(newer.TryLoad("knife-3", "knife-3"));
    }

    [Fact]
    public async Task A_second_start_loads_what_the_first_painted_and_paints_nothing()
    {
        var painted = 0;
        Picture Paint()
        {
            // Interlocked keeps the count right should paints run on several threads at once.
            Interlocked.Increment(ref painted);
            return Painted();
        }
        var first = new PicturePainter(new PictureCache(folder, Version));
        var shown = first.Later("shown", Paint);
        var later = first.Later("later", Paint);
        // Laid out before it is painted, a picture that declares its size is painted ahead all the same.
        var declared = first.Later("declared", Painted().Size, Paint);
        // Reading the width of a picture with no declared size paints it, so one of the three
        // paints happens here and PaintAhead does the other two.
        _ = shown.Width;
        await first.PaintAhead();
        // Painted ahead, a picture keeps only its size: laid out without painting again, its pixels left in the cache.
        Assert.All([later, declared], picture => Assert.False(picture.HoldsPixels));
        Assert.Equal((3, 2), (later.Width, later.Height));
        Assert.Equal(3, painted);

        // A new painter and a new cache on the same folder stand for a second start: only the
        // files carry over, so the count must stay at three.
        var second = new PicturePainter(new PictureCache(folder, Version));
        var again = new[] { second.Later("shown", Paint), second.Later("later", Paint), second.Later("declared", Painted().Size, Paint) };

        Assert.All(again, picture => Assert.Equal(Painted().Pixels, picture.Pixels));
        Assert.Equal(3, painted);
    }

    [Fact]
    public void A_start_knows_each_cached_pictures_size_from_its_file_before_its_pixels_and_a_damaged_one_paints_again_to_that_size()
    {
        var cache = new PictureCache(folder, Version);
        cache.Store("knife-3", Painted());
        cache.Store("knife-4", Painted());
        // The changed byte spoils the picture but not the size, which is still read from this file
        // below.
        Change(cache.PathOf("knife-4"), 80);
        var painted = 0;
        Picture Paint()
        {
            painted++;
            return Painted();
        }
        var painter = new PicturePainter(cache);
        var (sound, damaged, missing) = (painter.Later("knife-3", Paint), painter.Later("knife-4", Paint), painter.Later("knife-5", Paint));

        painter.KnowSizesFromCache();

        Assert.All([sound, damaged], picture =>
        {
            Assert.False(picture.HoldsPixels);
            Assert.Equal((3, 2, 192f, new Vector2(0.25f, 0.75f)), (picture.Width, picture.Height, picture.PixelsPerUnit, picture.Pivot));
        });
        Assert.False(missing.IsMade);
        // Checked before any pixels are read, because reading those of the damaged picture paints
        // it and brings the count to 1.
        Assert.Equal(0, painted);
        Assert.Equal(Painted().Pixels, sound.Pixels);
        Assert.Equal(Painted().Pixels, damaged.Pixels);
        Assert.Equal(1, painted);
    }

    [Fact]
    public void A_picture_asked_for_before_it_is_painted_is_painted_at_once_and_never_blank_even_where_the_cache_cannot_be_written()
    {
        // A plain file stands where the folder should be, so the cache can neither load nor store
        // anything.
        var notAFolder = Path.Combine(folder, "a file");
        File.WriteAllText(notAFolder, "");
        var painter = new PicturePainter(new PictureCache(notAFolder, Version));
        var picture = painter.Later("target-0", Painted);

        Assert.Equal(Painted().Pixels, picture.Pixels);
    }

    /// <summary>
    /// Flips bits of one byte; XOR with a value other than zero always changes it. A position past
    /// the end falls back to the last byte, so 80 in a file of 60 bytes changes byte 59. The file
    /// must not be empty.
    /// </summary>
    private static void Change(string path, int at)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[Math.Min(at, bytes.Length - 1)] ^= 0x5A;
        File.WriteAllBytes(path, bytes);
    }
}
