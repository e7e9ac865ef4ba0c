using System.Numerics;
using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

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

    public static GameObject Card(GameObject cover, Picture picture, Vector2 size, Vector2 offset)
    {
        var card = UiKit.Box(cover, cover.Name + " Card", UiKit.Middle, offset, size);
        UiKit.Picture(card, picture);
        return card;
    }

    public static Label Title(GameObject card, string text, Color color, float top, float size = 50f) =>
        UiKit.Text(UiKit.Box(card, card.Name + " Title", UiKit.Top, new Vector2(0f, top), new Vector2(400f, 64f)), text, size, color);
}
