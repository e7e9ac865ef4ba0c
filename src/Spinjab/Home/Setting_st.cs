using Spinjab.Content.Links;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Home;

/// <summary>The settings panel of the home screen: the sound and vibration switches, kept in the store and heeded at
/// once everywhere, and the way to the game's store page to rate it.</summary>
public sealed class Setting_st : Component
{
    public static Setting_st? Instance;

    public Toggle? Sound_toggle;

    public Toggle? Vibrate_toggle;

    /// <summary>The panel itself.</summary>
    public GameObject? ParentObject;

    protected override void OnCreate()
    {
        if (!Instance.Exists())
            Instance = this;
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

    public void OnClickRate() => World.Device.OpenUrl(StorePage.Shared.Address);
}
