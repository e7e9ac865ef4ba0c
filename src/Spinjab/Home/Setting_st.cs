using Spinjab.Content.Links;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Home;

/// <summary>The settings panel of the home screen: the sound and vibration switches, kept in the store and heeded at
/// once everywhere, and the way to the game's store page to rate it.</summary>
public sealed class Setting_st : Component
{
    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Setting_st? Instance => World.Current?.Services.Get<Setting_st>();

    public Toggle? Sound_toggle;

    public Toggle? Vibrate_toggle;

    /// <summary>The panel itself.</summary>
    public GameObject? ParentObject;

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            World.Services.Set(this);
    }

    protected override void OnStart() => Update_Ui_Screen();

    public void Show_DisplayUI_Screen() => ParentObject!.SetActive(true);

    /// <summary>Shows the stored settings. A switch that shows otherwise flips and so runs its change handler.</summary>
    public void Update_Ui_Screen()
    {
        Sound_toggle!.IsOn = GameManager.Sound_gm;
        Vibrate_toggle!.IsOn = GameManager.vibrate_gm;
    }

    public void OnSoundValueChange(bool isOn)
    {
        GameManager.Sound_gm = isOn;
        if (isOn)
            Sound_Manager_st.Instance!.PlayButtonClip();
    }

    public void OnVibrateValueChange(bool isOn)
    {
        GameManager.vibrate_gm = isOn;
        if (isOn)
            Sound_Manager_st.Instance!.Play_Vibrate();
    }

    /// <summary>Opens the game's store page; where no browser can be opened, the player is shown the address instead,
    /// and finds it on the clipboard where the desktop allows.</summary>
    public void OnClickRate()
    {
        var address = StorePage.Shared.Address;
        if (World.Device.OpenUrl(address))
            return;
        var copied = World.Device.Shell?.CopyText(address) is { Done: true };
        World.Notices.Add(copied
            ? $"No web browser could be opened. The game's page is {address} (copied to the clipboard)."
            : $"No web browser could be opened. The game's page is {address}");
    }
}
