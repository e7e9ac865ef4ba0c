using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Content;

/// <summary>Short ways for the scene builders and the house adverts to lay out widgets on template objects, in pixels of the 540×960 view.</summary>
internal static class UiKit
{
    /// <summary>Anchor points of a parent's rectangle, y down.</summary>
    public static readonly Vector2 TopLeft = new(0f, 0f);
    public static readonly Vector2 Top = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Middle = new(0.5f, 0.5f);
    public static readonly Vector2 Bottom = new(0.5f, 1f);

    public static GameObject Canvas(string name, int sortOrder, bool behindWorld = false)
    {
        var canvas = new GameObject(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder, BehindWorld = behindWorld });
        return canvas;
    }

    /// <summary>An object whose rectangle has its <paramref name="anchor"/> point (of itself and of its parent) moved by
    /// <paramref name="offset"/>, <paramref name="size"/> pixels big.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var box = Child(parent, name);
        box.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = offset, SizeDelta = size });
        return box;
    }

    /// <summary>An object covering its parent's rectangle.</summary>
    public static GameObject Fill(GameObject parent, string name)
    {
        var box = Child(parent, name);
        box.AddComponent(new RectTransform()).FillParent();
        return box;
    }

    public static Image Picture(GameObject box, Picture picture, bool takesPresses = false) =>
        box.AddComponent(new Image { Picture = picture, PreserveAspect = true, RaycastTarget = takesPresses });

    public static Image Fill(GameObject box, Color color, float cornerRadius = 0f, bool takesPresses = false) =>
        box.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = takesPresses });

    /// <summary>A label; a text too long for its box (a count of nine digits, a long name) is drawn smaller to fit.</summary>
    public static Label Text(GameObject box, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center) =>
        box.AddComponent(new Label
        {
            Text = text,
            FontSize = size,
            Color = color,
            Alignment = alignment,
            ShadowColor = new Color(0f, 0f, 0f, 0.35f),
            ShrinkToFit = true,
        });

    /// <summary>A button showing <paramref name="face"/>, with an optional caption across it.</summary>
    public static Button Button(GameObject box, Picture face, string caption = "", float captionSize = 0f)
    {
        box.AddComponent(new Image { Picture = face });
        if (caption.Length > 0)
            Text(Fill(box, box.Name + " Caption"), caption, captionSize, Color.White);
        return box.AddComponent<Button>();
    }

    /// <summary>A round button of <paramref name="diameter"/> view pixels centred on <paramref name="centre"/> of its
    /// parent's <paramref name="anchor"/> point, with <paramref name="icon"/> on its face.</summary>
    public static Button RoundButton(GameObject parent, string name, Vector2 anchor, Vector2 centre, float diameter, Picture face, Picture icon, float iconSize)
    {
        var box = Child(parent, name);
        box.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, AnchoredPosition = centre, SizeDelta = Content.HomeArtSizes.RoundBox(diameter) });
        box.AddComponent(new Image { Picture = face });
        Picture(Box(box, name + " Icon", Middle, new Vector2(0f, -Art.ButtonArt.RoundFaceLift(diameter)), new Vector2(iconSize, iconSize)), icon);
        return box.AddComponent<Button>();
    }

    /// <summary>A button showing <paramref name="face"/> with <paramref name="icon"/> before its caption; the two are
    /// shifted from the middle by their own offsets, chosen to centre the pair for the caption's length.</summary>
    public static Button IconButton(GameObject box, Picture face, Picture icon, float iconSize, float iconX, string caption, float captionSize, float captionX)
    {
        var button = Button(box, face);
        Picture(Box(box, box.Name + " Icon", Middle, new Vector2(iconX, -3f), new Vector2(iconSize, iconSize)), icon);
        Text(Box(box, box.Name + " Caption", Middle, new Vector2(captionX, -3f), box.GetComponent<RectTransform>()!.SizeDelta), caption, captionSize, Color.White);
        return button;
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.SetParent(parent);
        return child;
    }
}
