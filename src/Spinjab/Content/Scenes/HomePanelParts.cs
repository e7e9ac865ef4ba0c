using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>Controls the home screen's panels share.</summary>
internal static class HomePanelParts
{
    /// <summary>The round close control in a card's top right corner; Escape clicks it while the card's panel is open.</summary>
    public static Button CloseButton(GameObject card, GameArt art, string name, Action close)
    {
        var home = art.Home;
        var button = UiKit.RoundButton(card, name, new Vector2(1f, 0f), new Vector2(-44f, 42f), HomeArtSizes.SmallRoundButton,
            home.CloseButton, home.CloseIcon, HomeArtSizes.SmallRoundIcon);
        button.Clicked += close;
        card.Parent!.AddComponent(new CloseOnEscape { Close = button });
        return button;
    }

    /// <summary>What a panel's close control does when the panel has no close of its own: click, and hide it.</summary>
    public static Action ClickAndHide(GameObject panel) => () =>
    {
        Sound_Manager_st.Instance!.PlayButtonClip();
        panel.SetActive(false);
    };
}
