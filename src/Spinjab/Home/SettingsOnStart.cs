using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;

namespace Spinjab.Home;

/// <summary>A gamepad's Start on the home screen: it opens the settings, and closes them again (as their close control
/// would) while they are the panel on top. With another panel or the shop over the home screen it does nothing.</summary>
public sealed class SettingsOnStart : Component
{
    public Main_st? Home;

    protected override void OnUpdate()
    {
        if (!World.Input.GamepadPressed(GamepadButton.Start) || World.Ads.IsShowingFullScreen || World.ShareSheet.IsOpen)
            return;
        var top = World.Ui.TopmostPanel;
        if (top is null)
            Home!.OpenSetting_Ui_Screen();
        else if (top == Setting_st.Instance?.ParentObject)
            World.Ui.CloseTopmostPanel();
    }
}
