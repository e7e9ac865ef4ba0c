using System.Numerics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The ring around the control the keyboard focus is on: a bright line a little way out from the control's face, with a
/// soft glow beyond it that breathes slowly, and a faint dark edge inside it so that it reads on light art too. It hugs
/// the face: the solid shape of the control's picture, the rounded box of its fill, or a pill around a control with
/// neither. Widths are in view pixels, whatever the control's scale.
/// </summary>
internal static class FocusRing
{
    private const float Gap = 5f;
    private const float Width = 4f;
    private const float EdgeWidth = 1.5f;
    private const float BreathSeconds = 1.6f;
    private static readonly (float Width, float Alpha)[] Glow = [(12f, 0.07f), (8f, 0.1f), (4f, 0.16f)];
    private static readonly Color Edge = new(0.02f, 0.03f, 0.1f, 0.45f);

    public static void AddDrawCommands(DrawList list, Control control, in WidgetPlacement placement, Color color, double time)
    {
        var (min, size, radius) = Face(control, placement.Size);
        var scale = MathF.Max(1e-3f, MathF.Min(placement.Scale.X, placement.Scale.Y));
        var breath = 0.5f + 0.5f * MathF.Sin((float)(time * 2.0 * Math.PI / BreathSeconds));
        foreach (var (width, alpha) in Glow)
            Add(list, placement, min, size, radius, scale, Gap + Width, width, color.WithAlpha(color.A * alpha * (0.6f + 0.4f * breath)));
        Add(list, placement, min, size, radius, scale, Gap - EdgeWidth, EdgeWidth, Edge.WithAlpha(Edge.A * color.A));
        Add(list, placement, min, size, radius, scale, Gap, Width, color.WithAlpha(color.A * (0.85f + 0.15f * breath)));
    }

    /// <summary>A line <paramref name="width"/> thick starting <paramref name="outset"/> view pixels out from the face.</summary>
    private static void Add(DrawList list, in WidgetPlacement placement, Vector2 min, Vector2 size, float radius, float scale,
        float outset, float width, Color color)
    {
        var grow = new Vector2(outset / scale);
        var command = placement.Box(DrawKind.Outline, min - grow, size + grow * 2f);
        command.CornerRadius = radius * scale + outset;
        command.LineWidth = width;
        command.Color = color;
        list.Add(command);
    }

    /// <summary>The face in the control's own plane: its box and corner radius.</summary>
    private static (Vector2 Min, Vector2 Size, float Radius) Face(Control control, Vector2 area)
    {
        var image = control.GameObject.GetComponent<Image>();
        if (image is not { Enabled: true })
            return (Vector2.Zero, area, MathF.Min(area.X, area.Y) * 0.5f);
        if (image.Picture is not { } picture)
            return (Vector2.Zero, area, image.CornerRadius);
        var (min, size) = image.FaceBox(area);
        var outline = picture.Outline;
        var solidMin = min + size * new Vector2(outline.Left, outline.Top);
        var solidSize = size * new Vector2(1f - outline.Left - outline.Right, 1f - outline.Top - outline.Bottom);
        return (solidMin, solidSize, outline.CornerRadius * MathF.Min(solidSize.X, solidSize.Y));
    }
}
