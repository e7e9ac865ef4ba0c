using System.Numerics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Tests.Content.Catalogue;

/// <summary>Reading catalogue pictures the way the game relies on them: alpha at a pixel, the opaque silhouette, a
/// fingerprint of the pixels, and the checks every picture of a frame must pass.</summary>
internal static class CataloguePictures
{
    public static byte AlphaAt(Picture picture, int x, int y) => picture.Pixels[(y * picture.Width + x) * 4 + 3];

    public static bool[] Silhouette(Picture picture)
    {
        var mask = new bool[picture.Width * picture.Height];
        for (var i = 0; i < mask.Length; i++)
            mask[i] = picture.Pixels[i * 4 + 3] > 127;
        return mask;
    }

    /// <summary>FNV-1a over the pixels: equal pictures give equal fingerprints, and different ones almost surely not.</summary>
    public static ulong Fingerprint(Picture picture)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in picture.Pixels)
            hash = (hash ^ b) * 1099511628211UL;
        return hash;
    }

    public static void AssertFrame(Picture picture, int width, int height, float pixelsPerUnit)
    {
        Assert.Equal((width, height, pixelsPerUnit), (picture.Width, picture.Height, picture.PixelsPerUnit));
        Assert.Equal(new Vector2(0.5f, 0.5f), picture.Pivot);
    }

    public static void AssertOpaque(Picture picture)
    {
        for (var i = 3; i < picture.Pixels.Length; i += 4)
            Assert.True(picture.Pixels[i] == 255, $"{picture.Name} is see-through at pixel {i / 4}.");
    }

    public static void AssertAllDiffer(IReadOnlyList<Picture> pictures)
    {
        var seen = new Dictionary<ulong, string>();
        foreach (var picture in pictures)
        {
            var fingerprint = Fingerprint(picture);
            Assert.False(seen.TryGetValue(fingerprint, out var twin), $"{picture.Name} looks exactly like {twin}.");
            seen[fingerprint] = picture.Name;
        }
    }
}
