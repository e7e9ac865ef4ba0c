/*
 * Checks by driving frames by hand how long textures stay kept: names drawn in a frame are noted
 * first, then EndFrame hands those unused for too long to the callback, which collects them in a
 * list.
 */
using Spinjab.Desktop.Window;

namespace Spinjab.Desktop.Tests;

public class TextureKeepingTests
{
    [Fact]
    public void What_the_current_screen_draws_is_never_dropped_and_what_it_stopped_drawing_goes_after_the_keeping_time()
    {
        var keeping = new TextureKeeping<string>(keepFrames: 3);
        var dropped = new List<string>();
        for (var frame = 0; frame < 20; frame++)
        {
            keeping.Drawn("background");
            if (frame < 5)
                keeping.Drawn("old panel");
            if (frame == 10)
                keeping.Drawn("flash");
            keeping.EndFrame(dropped.Add);
        }

        // The panel is last drawn in frame 4 and the flash in frame 10, so with three keeping
        // frames both go well before frame 19, in that order.
        Assert.Equal(["old panel", "flash"], dropped);
        Assert.Equal(1, keeping.Count);

        keeping.DropAll(dropped.Add);
        Assert.Equal("background", dropped[^1]);
        Assert.Equal(0, keeping.Count);
    }

    [Fact]
    public void A_dropped_texture_drawn_again_is_kept_again()
    {
        var keeping = new TextureKeeping<string>(keepFrames: 1);
        var dropped = new List<string>();
        keeping.Drawn("shop");
        keeping.EndFrame(dropped.Add);
        // This second EndFrame has no draw before it, so the one keeping frame runs out and "shop"
        // is dropped here.
        keeping.EndFrame(dropped.Add);
        keeping.Drawn("shop");
        keeping.EndFrame(dropped.Add);

        Assert.Equal(["shop"], dropped);
        Assert.Equal(1, keeping.Count);
    }
}
