using System.Numerics;
using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Rendering;

/// <summary>Draws a picture (or a part of it) at its object's world placement, tinted by <see cref="Color"/>, ordered by
/// <see cref="SortingOrder"/>.</summary>
public sealed class SpriteRenderer : Component, IWorldDrawable
{
    public Picture? Picture { get; set; }

    /// <summary>The part of the picture shown, as fractions of its size from its top-left corner (x, y, width, height),
    /// placed by its own centre; all zero shows the whole picture, placed by the picture's pivot.</summary>
    public Vector4 Region { get; set; }

    private bool ShowsPart => Region.Z > 0f && Region.W > 0f;

    /// <summary>Size in world units at scale 1 of what is shown.</summary>
    private Vector2 ShownSize => ShowsPart ? Picture!.WorldSize * new Vector2(Region.Z, Region.W) : Picture!.WorldSize;

    /// <summary>The point placed at the object's position, from the bottom-left corner of what is shown.</summary>
    private Vector2 ShownPivot => ShowsPart ? new Vector2(0.5f) : Picture!.Pivot;

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher orders draw over lower ones; equal orders draw in hierarchy order.</summary>
    public int SortingOrder { get; set; }

    /// <summary>The world-space box around the drawn picture, as turned and scaled; empty at the object's position without a picture.</summary>
    public Bounds Bounds
    {
        get
        {
            var position = GameObject.Position;
            if (Picture is null)
                return new Bounds(new Vector2(position.X, position.Y), Vector2.Zero);
            var size = ShownSize;
            var pivot = ShownPivot;
            var matrix = GameObject.LocalToWorld;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            for (var corner = 0; corner < 4; corner++)
            {
                var local = new Vector2(
                    ((corner & 1) - pivot.X) * size.X,
                    ((corner >> 1) - pivot.Y) * size.Y);
                var world = Vector2.Transform(local, matrix);
                min = Vector2.Min(min, world);
                max = Vector2.Max(max, world);
            }
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    void IWorldDrawable.AddDrawCommands(DrawList list, Camera camera)
    {
        if (Picture is null || Color.A <= 0f)
            return;
        var matrix = GameObject.LocalToWorld;
        var scale = new Vector2(
            MathF.Sqrt(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12),
            MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));
        var pivot = ShownPivot;
        list.Add(new DrawCommand
        {
            Kind = DrawKind.Picture,
            Picture = Picture,
            Region = ShowsPart ? Region : default,
            Position = camera.WorldToScreen(matrix.Translation),
            Size = ShownSize * scale / camera.UnitsPerPixel,
            // The picture's pivot counts up from its bottom edge; the view's boxes count down from their top.
            Pivot = new Vector2(pivot.X, 1f - pivot.Y),
            // The world turns counter-clockwise for positive angles, the view clockwise.
            Rotation = -GameObject.Rotation,
            Color = Color,
        });
    }
}
