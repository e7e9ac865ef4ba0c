using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Gameplay;

namespace Spinjab.Shop;

/// <summary>The price on the shop's action button, a shell and the amount after the caption ("Unlock" 250), so the
/// player sees what the selected knife costs where they decide. Its object holds the shell and the amount; the caption
/// moves aside while it shows.</summary>
public sealed class ActionPrice : Component
{
    /// <summary>The action button's caption.</summary>
    public RectTransform? Caption;

    /// <summary>The amount beside the shell.</summary>
    public Label? Amount;

    /// <summary>How far left the caption moves to make room.</summary>
    public float CaptionShift;

    /// <summary>Shows <paramref name="price"/>, or hides the price for 0.</summary>
    public void Show(int price)
    {
        GameObject.SetActive(price > 0);
        if (price > 0)
            Amount!.Text = CountText.Plain[price];
        Caption!.AnchoredPosition = Caption.AnchoredPosition with { X = price > 0 ? -CaptionShift : 0f };
    }
}
