using Spinjab.Desktop.Window;
using Spinjab.Engine.Rendering;

namespace Spinjab.Desktop.Tests;

public class TextureCacheTests
{
    /// <summary>The renderer asks it of every picture in every frame, so a frame of play must not pay for the question.</summary>
    [Fact]
    public void Asking_whether_a_made_picture_stands_in_allocates_nothing()
    {
        using var cache = new TextureCache(waits: false);
        var picture = new Picture("made", 2, 2, new byte[2 * 2 * 4]);
        Assert.False(cache.StandsIn(picture));

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            cache.StandsIn(picture);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
