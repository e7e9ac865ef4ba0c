using Spinjab.Engine.Objects;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Home;

/// <summary>
/// The gift control: while the gift is ready it claims it; while the countdown runs it opens the watch-advert panel
/// instead, so the free claim, which grants whenever it is called, can never be pressed twice in one countdown.
/// </summary>
public sealed class GiftButton : Component
{
    public Main_st? Home;

    public void Press()
    {
        if (GameManager.Gift_Avalible)
        {
            Home!.OnDaily_giftclick();
            return;
        }
        Sound_Manager_st.Instance!.PlayButtonClip();
        Home!.OnDaily_Gift_click_New();
    }
}
