using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Shop;

/// <summary>Puts away the contents of the pages of a paged view that lie wholly outside its window, so that only the
/// page in view and, mid-swipe, its neighbours cost a frame anything: every active object is visited each frame by the
/// drawing and the updates. The pages themselves stay, since the swiper counts them. The pages are each one window
/// wide, side by side.</summary>
public sealed class OffscreenPages : Component
{
    public ScrollView? View;

    protected override void OnUpdate()
    {
        var pages = GameObject.Children;
        if (pages.Count < 2)
            return;
        // Position 0 shows the first page and 1 the last, so the position counts pages across the strip.
        var inView = View!.HorizontalPosition * (pages.Count - 1);
        for (var i = 0; i < pages.Count; i++)
        {
            var shown = MathF.Abs(inView - i) < 1f;
            var contents = pages[i].Children;
            for (var j = 0; j < contents.Count; j++)
            {
                if (contents[j].ActiveSelf != shown)
                    contents[j].SetActive(shown);
            }
        }
    }
}
