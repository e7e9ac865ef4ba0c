using System.Numerics;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Rendering;

public enum DrawKind : byte
{
    /// <summary>A picture stretched over the command's box.</summary>
    Picture,
    /// <summary>A filled box with rounded corners (radius 0 for square corners).</summary>
    Rectangle,
    /// <summary>A line <see cref="DrawCommand.LineWidth"/> thick drawn outward from the edge of a box with rounded corners.</summary>
    Outline,
    /// <summary>A line of text laid out in the command's box by its alignment.</summary>
    Text,
    /// <summary>Starts clipping later commands to the command's box (not turned).</summary>
    PushClip,
    /// <summary>Ends the innermost clip.</summary>
    PopClip,
}

/// <summary>
/// One thing to draw, in view pixels (origin top-left, y down). The box has its top-left corner at
/// <see cref="Position"/> − <see cref="Pivot"/> × <see cref="Size"/> and turns clockwise by <see cref="Rotation"/>
/// degrees about <see cref="Position"/>.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public Picture? Picture;

    /// <summary>The part of <see cref="Picture"/> drawn, as fractions of its size from its top-left corner (x, y, width,
    /// height); all zero draws the whole picture.</summary>
    public Vector4 Region;
    public Vector2 Position;
    public Vector2 Size;
    public Vector2 Pivot;
    public float Rotation;
    public Color Color;
    public float CornerRadius;
    public float LineWidth;
    public string? Text;
    public float FontSize;
    public TextAlignment Alignment;
}
