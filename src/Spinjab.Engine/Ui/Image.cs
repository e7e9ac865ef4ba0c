using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>A picture over the widget's rectangle, or a filled box of <see cref="Color"/> when there is no picture.</summary>
public sealed class Image : Component, IWidgetGraphic
{
    public Picture? Picture { get; set; }

    /// <summary>The fill without a picture; the tint of the picture otherwise.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Fits the picture inside the rectangle, centred, at its own proportions instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounds the corners of the filled box (pictures carry their own shape).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether the image takes the presses that land on it, so that they do not reach what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    void IWidgetGraphic.AddDrawCommands(DrawList list, in WidgetPlacement placement, Color tint)
    {
        var color = Color * tint;
        if (color.A <= 0f)
            return;
        if (Picture is null)
        {
            var box = placement.Box(DrawKind.Rectangle, Vector2.Zero, placement.Size);
            box.Color = color;
            box.CornerRadius = CornerRadius * MathF.Min(placement.Scale.X, placement.Scale.Y);
            list.Add(box);
            return;
        }
        var (min, size) = FaceBox(placement.Size);
        var command = placement.Box(DrawKind.Picture, min, size);
        command.Picture = Picture;
        command.Color = color;
        list.Add(command);
    }

    /// <summary>The part of the widget's rectangle (of size <paramref name="area"/>) the picture covers.</summary>
    internal (Vector2 Min, Vector2 Size) FaceBox(Vector2 area)
    {
        if (Picture is not { } picture || !PreserveAspect)
            return (Vector2.Zero, area);
        var scale = MathF.Min(area.X / picture.Width, area.Y / picture.Height);
        var size = new Vector2(picture.Width * scale, picture.Height * scale);
        return ((area - size) * 0.5f, size);
    }
}
