using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The keys that step a paged view (a picture viewer, a row of shop pages) one page back or on: Left and Right, and the
/// mouse wheel, a page a notch (down, towards the player, is on). <see cref="Stepped"/> gets −1 or +1 for each step, in
/// the frame it happens. While one of these is active on the layer the keyboard focus moves on, the focus leaves Left
/// and Right to it. Nothing steps while a full-screen advert covers the view.
/// </summary>
public sealed class PagingKeys : Component
{
    public event Action<int>? Stepped;

    protected override void OnEnable() => World.Ui.Pagers.Add(this);

    protected override void OnDisable() => World.Ui.Pagers.Remove(this);

    protected override void OnUpdate()
    {
        if (World.Ads.IsShowingFullScreen)
            return;
        var input = World.Input;
        if (input.KeyPressed(Key.Left))
            Stepped?.Invoke(-1);
        if (input.KeyPressed(Key.Right))
            Stepped?.Invoke(1);
        var notches = input.WheelNotches;
        for (var i = 0; i < Math.Abs(notches); i++)
            Stepped?.Invoke(Math.Sign(notches));
    }
}
