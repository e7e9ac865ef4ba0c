using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Home;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>The settings panel: a row each for sound and vibration with its switch, the rate button and a close control.</summary>
internal static class HomeSettingsPanel
{
    public const string SoundToggle = "Sound_toggle";
    public const string VibrateToggle = "Vibrate_toggle";
    public const string RateButton = "Rate_Button";
    public const string CloseButton = "Settings_Close_Button";

    private const float RowWidth = 376f;
    private const float RowHeight = 76f;

    public static void Build(GameObject canvas, GameArt art)
    {
        var home = art.Home;
        var cover = PanelKit.Cover(canvas, "Setting_Panel");
        var card = PanelKit.ArrivingCard(cover, home.SettingsPanel, HomeArtSizes.SettingsPanel, new Vector2(0f, -30f));
        PanelKit.Title(card, "SETTINGS", Palette.White, 26f, 46f);
        HomePanelParts.CloseButton(card, art, CloseButton, HomePanelParts.ClickAndHide(cover));

        // On the canvas, not the hidden panel: the home screen reaches the settings before the panel has ever shown.
        var settings = canvas.AddComponent(new Setting_st { ParentObject = cover });
        settings.Sound_toggle = Row(card, art, 0, home.SoundIcon, "SOUND", SoundToggle);
        settings.Sound_toggle.Changed += settings.OnSoundValueChange;
        settings.Vibrate_toggle = Row(card, art, 1, home.VibrationIcon, "VIBRATION", VibrateToggle);
        settings.Vibrate_toggle.Changed += settings.OnVibrateValueChange;

        var rate = UiKit.Box(card, RateButton, UiKit.Bottom, new Vector2(0f, -34f), PlayArtSizes.Button);
        var rateButton = UiKit.IconButton(rate, art.BlueButton, home.StarIcon, HomeArtSizes.ButtonIcon, -84f, "RATE US", 36f, 24f);
        rateButton.Clicked += static () => Sound_Manager_st.Instance!.PlayButtonClip();
        rateButton.Clicked += settings.OnClickRate;
    }

    /// <summary>Row <paramref name="index"/> of the switches: an icon, the setting's name and its switch, on for a start.</summary>
    private static Toggle Row(GameObject card, GameArt art, int index, Picture icon, string caption, string toggleName)
    {
        var row = UiKit.Box(card, caption + " Row", UiKit.Top, new Vector2(0f, 112f + index * (RowHeight + 16f)), new Vector2(RowWidth, RowHeight));
        UiKit.Fill(row, Palette.NightDeep.WithAlpha(0.35f), cornerRadius: 18f);
        UiKit.Picture(UiKit.Box(row, caption + " Icon", new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(HomeArtSizes.ButtonIcon, HomeArtSizes.ButtonIcon)), icon);
        UiKit.Text(UiKit.Box(row, caption + " Caption", new Vector2(0f, 0.5f), new Vector2(74f, 0f), new Vector2(180f, 40f)),
            caption, 28f, Palette.White, TextAlignment.Left);

        var size = HomeArtSizes.Switch;
        var box = UiKit.Box(row, toggleName, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), size);
        box.AddComponent(new Image { Picture = art.Home.SwitchOff });
        var on = UiKit.Fill(box, toggleName + " On").AddComponent(new Image { Picture = art.Home.SwitchOn, RaycastTarget = false });
        var knob = UiKit.Box(box, toggleName + " Knob", UiKit.Middle, Vector2.Zero, new Vector2(size.Y));
        knob.AddComponent(new Image { Picture = art.Home.SwitchKnob, RaycastTarget = false });
        // The switches start on, as a fresh install has them, so a stored "on" changes nothing when the panel starts.
        var toggle = box.AddComponent(new Toggle { IsOn = true });
        box.AddComponent(new SlidingSwitch { Toggle = toggle, OnTrack = on, Knob = knob.GetComponent<RectTransform>(), Travel = (size.X - size.Y) * 0.5f });
        return toggle;
    }
}
