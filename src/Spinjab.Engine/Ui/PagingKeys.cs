using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The keys that step a paged view (a picture viewer, a row of shop pages) one page back or on: Left and Right.
/// <see cref="Stepped"/> gets −1 or +1 in the frame the key goes down. While one of these is active the keyboard focus
/// leaves Left and Right to it. Nothing steps while a full-screen advert covers the view.
/// </summary>
public sealed class PagingKeys : Component
{
    public event Action<int>? Stepped;

    protected override void OnUpdate()
    {
        if (World.Ads.IsShowingFullScreen)
            return;
        var input = World.Input;
        if (input.KeyPressed(Key.Left))
            Stepped?.Invoke(-1);
        if (input.KeyPressed(Key.Right))
            Stepped?.Invoke(1);
    }
}
