using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>The pieces every panel of the game is made of: a hidden layer over the whole view that dims the scene and
/// takes every press, the card on it, and the card's title.</summary>
internal static class PanelKit
{
    private static readonly Color Dim = Palette.NightDeep.WithAlpha(0.72f);

    /// <summary>A hidden full-view layer that dims the scene and takes every press.</summary>
    public static GameObject Cover(GameObject canvas, string name)
    {
        var cover = UiKit.Fill(canvas, name);
        UiKit.Fill(cover, Dim, takesPresses: true);
        cover.SetActive(false);
        return cover;
    }

    /// <summary>The panel's card, <paramref name="offset"/> from the middle of the view, with the panel's message band
    /// beside it where a message fits there; a card too tall for that needs a band of its own on a part of it that
    /// holds no control.</summary>
    public static GameObject Card(GameObject cover, Picture picture, Vector2 size, Vector2 offset)
    {
        var card = UiKit.Box(cover, cover.Name + " Card", UiKit.Middle, offset, size);
        UiKit.Picture(card, picture);
        MessageBandBeside(cover, WorldSetup.ReferenceHeight * 0.5f + offset.Y, size.Y);
        return card;
    }

    /// <summary>The panel's card, which arrives each time the panel is shown: the panel fades in, the card springs up,
    /// and its controls answer once it is fully shown (<see cref="PanelArrival"/>).</summary>
    public static GameObject ArrivingCard(GameObject cover, Picture picture, Vector2 size, Vector2 offset)
    {
        var card = Card(cover, picture, size, offset);
        cover.AddComponent(new PanelArrival { Card = card });
        return card;
    }

    /// <summary>The panel's message band, when a message fits beside what it shows in the middle (centred on
    /// <paramref name="middle"/>, <paramref name="height"/> high): the larger of the spaces above and below it, clear of
    /// the advert banner's strip.</summary>
    public static void MessageBandBeside(GameObject cover, float middle, float height)
    {
        var top = middle - height * 0.5f;
        var bottom = middle + height * 0.5f;
        var below = WorldSetup.ReferenceHeight - PlayHud.BannerStrip - bottom;
        var (bandTop, bandHeight) = top >= below ? (0f, top) : (bottom, below);
        if (bandHeight >= RootTemplate.ToastHeight)
            MessageBand(cover, new Vector2(0f, bandTop), new Vector2(WorldSetup.ReferenceWidth, bandHeight));
    }

    /// <summary>A message band at <paramref name="offset"/> from the top-left corner of <paramref name="parent"/>.</summary>
    public static void MessageBand(GameObject parent, Vector2 offset, Vector2 size) =>
        UiKit.Box(parent, parent.Name + " Message Band", UiKit.TopLeft, offset, size).AddComponent<MessageBand>();

    public static Label Title(GameObject card, string text, Color color, float top, float size = 50f) =>
        UiKit.Text(UiKit.Box(card, card.Name + " Title", UiKit.Top, new Vector2(0f, top), new Vector2(400f, 64f)), text, size, color);
}
