using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Ads;

/// <summary>Short ways to build the SDK's own widgets on live objects, in view pixels.</summary>
internal static class AdWidgets
{
    public static readonly Color Ink = Color.FromHex(0x1B1400);
    public static readonly Color Mark = Color.FromHex(0xFFD23F);
    public static readonly Color Glass = new(0.02f, 0.03f, 0.08f, 0.62f);

    /// <summary>A canvas that survives scene loads, so an advert stays on screen when the game changes scene under it.</summary>
    public static GameObject Layer(World world, string name, int sortOrder)
    {
        var layer = world.CreateObject(name);
        layer.AddComponent(new Canvas { SortOrder = sortOrder });
        world.KeepAcrossSceneLoads(layer);
        return layer;
    }

    /// <summary>An object whose rectangle has its <paramref name="anchor"/> point (of itself and of its parent) moved by
    /// <paramref name="offset"/>, <paramref name="size"/> pixels big.</summary>
    public static GameObject Box(GameObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var box = parent.World!.CreateObject(name, parent);
        box.AddComponent(new RectTransform { AnchorMin = anchor, AnchorMax = anchor, Pivot = anchor, AnchoredPosition = offset, SizeDelta = size });
        return box;
    }

    public static GameObject Fill(GameObject parent, string name)
    {
        var box = parent.World!.CreateObject(name, parent);
        box.AddComponent(new RectTransform()).FillParent();
        return box;
    }

    public static Image Solid(GameObject box, Color color, float cornerRadius = 0f, bool takesPresses = false) =>
        box.AddComponent(new Image { Color = color, CornerRadius = cornerRadius, RaycastTarget = takesPresses });

    public static Label Text(GameObject box, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center) =>
        box.AddComponent(new Label { Text = text, FontSize = size, Color = color, Alignment = alignment });

    /// <summary>A round glass button with a white cross, the close control of every advert.</summary>
    public static Button CloseButton(GameObject parent, string name, Vector2 anchor, Vector2 offset, float diameter)
    {
        var box = Box(parent, name, anchor, offset, new Vector2(diameter));
        Solid(box, Glass, diameter / 2f);
        foreach (var angle in (ReadOnlySpan<float>)[45f, -45f])
        {
            var bar = Box(box, name + " Bar", new Vector2(0.5f), Vector2.Zero, new Vector2(diameter * 0.46f, 3.5f));
            Solid(bar, Color.White, 1.75f);
            bar.LocalRotation = angle;
        }
        return box.AddComponent<Button>();
    }

    /// <summary>Copies the look's template under <paramref name="parent"/> and makes each of its buttons report a click.</summary>
    /// <summary>Copies the look's <paramref name="template"/> under <paramref name="parent"/>; each of its buttons, a call
    /// to action, runs <paramref name="pressed"/>.</summary>
    public static void AddCreative(GameObject parent, GameObject template, Action pressed)
    {
        var copy = parent.World!.Instantiate(template, parent);
        var buttons = new List<Button>();
        copy.GetComponentsInChildren(buttons);
        foreach (var button in buttons)
            button.Clicked += pressed;
    }
}
