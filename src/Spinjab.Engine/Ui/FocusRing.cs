using System.Numerics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>
/// The ring around the control the keyboard focus is on: a bright line a little way out from the control's face, with a
/// soft glow beyond it that breathes slowly, and a faint dark edge inside it so that it reads on light art too. It hugs
/// the face: the solid shape of the control's picture, the rounded box of its fill, or a pill around a control with
/// neither. Widths are in view pixels, whatever the control's scale. Where the face meets the edge of the view (a banner
/// along the bottom) the ring comes inside the face on that side, so that it still shows all round.
/// </summary>
internal static class FocusRing
{
    private const float Gap = 5f;
    private const float Width = 4f;
    private const float EdgeWidth = 1.5f;
    private const float BreathSeconds = 1.6f;
    private static readonly (float Width, float Alpha)[] Glow = [(12f, 0.07f), (8f, 0.1f), (4f, 0.16f)];
    private static readonly Color Edge = new(0.02f, 0.03f, 0.1f, 0.45f);

    public static void AddDrawCommands(DrawList list, Control control, in WidgetPlacement placement, ViewRect view, Color color, double time)
    {
        var face = Face(control, placement, view);
        var breath = 0.5f + 0.5f * MathF.Sin((float)(time * 2.0 * Math.PI / BreathSeconds));
        foreach (var (width, alpha) in Glow)
            face.Add(list, placement, Gap + Width, width, color.WithAlpha(color.A * alpha * (0.6f + 0.4f * breath)));
        face.Add(list, placement, Gap - EdgeWidth, EdgeWidth, Edge.WithAlpha(Edge.A * color.A));
        face.Add(list, placement, Gap, Width, color.WithAlpha(color.A * (0.85f + 0.15f * breath)));
    }

    /// <summary>The face in the control's own plane (its box and corner radius) and how far each side of the ring must
    /// come in, in view pixels, to stay inside the view.</summary>
    private static RingFace Face(Control control, in WidgetPlacement placement, ViewRect view)
    {
        var area = placement.Size;
        var image = control.GameObject.GetComponent<Image>();
        var (min, size, radius) = image switch
        {
            not { Enabled: true } => (Vector2.Zero, area, MathF.Min(area.X, area.Y) * 0.5f),
            { Picture: null } => (Vector2.Zero, area, image.CornerRadius),
            _ => SolidPart(image, area),
        };
        var scale = MathF.Max(1e-3f, MathF.Min(placement.Scale.X, placement.Scale.Y));
        var (inMin, inMax) = (Vector2.Zero, Vector2.Zero);
        // Only an upright face has its sides along the view's edges.
        if (placement.RotationDegrees == 0f)
        {
            var bounds = placement.BoundsOf(min, size);
            inMin = Vector2.Max(Vector2.Zero, new Vector2(Gap + Width) - (bounds.Position - view.Position));
            inMax = Vector2.Max(Vector2.Zero, new Vector2(Gap + Width) - (new Vector2(view.Right, view.Bottom) - new Vector2(bounds.Right, bounds.Bottom)));
        }
        return new RingFace(min, size, radius, scale, inMin, inMax);
    }

    private static (Vector2 Min, Vector2 Size, float Radius) SolidPart(Image image, Vector2 area)
    {
        var (min, size) = image.FaceBox(area);
        var outline = image.Picture!.Outline;
        var solidMin = min + size * new Vector2(outline.Left, outline.Top);
        var solidSize = size * new Vector2(1f - outline.Left - outline.Right, 1f - outline.Top - outline.Bottom);
        return (solidMin, solidSize, outline.CornerRadius * MathF.Min(solidSize.X, solidSize.Y));
    }

    private readonly record struct RingFace(Vector2 Min, Vector2 Size, float Radius, float Scale, Vector2 InMin, Vector2 InMax)
    {
        /// <summary>A line <paramref name="width"/> thick starting <paramref name="outset"/> view pixels out from the face.</summary>
        public void Add(DrawList list, in WidgetPlacement placement, float outset, float width, Color color)
        {
            var growMin = (new Vector2(outset) - InMin) / Scale;
            var growMax = (new Vector2(outset) - InMax) / Scale;
            var command = placement.Box(DrawKind.Outline, Min - growMin, Size + growMin + growMax);
            var pulledIn = MathF.Max(MathF.Max(InMin.X, InMin.Y), MathF.Max(InMax.X, InMax.Y));
            command.CornerRadius = MathF.Max(0f, Radius * Scale + outset - pulledIn);
            command.LineWidth = width;
            command.Color = color;
            list.Add(command);
        }
    }
}
