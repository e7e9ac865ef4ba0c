using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Ui;

/// <summary>A line of text laid out in the widget's rectangle: centred vertically, placed horizontally by <see cref="Alignment"/>.</summary>
public sealed class Label : Component, IWidgetGraphic
{
    private const float ShadowOffsetPerPixelOfSize = 0.07f;

    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>In view pixels, before any scale of the widget.</summary>
    public float FontSize { get; set; } = 32f;

    public Color Color { get; set; } = Color.White;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    /// <summary>A drop shadow below and right of the text, so that it reads over busy art; none when null.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>A text wider than the rectangle is drawn smaller, so that it fits; otherwise it runs over its ends.</summary>
    public bool ShrinkToFit { get; set; }

    [NotCopied] private string? fittedText;
    [NotCopied] private float fittedWidth;
    [NotCopied] private float fittedFontSize;
    [NotCopied] private float fittedSize;

    /// <summary>The width the text needs at <see cref="FontSize"/>, in the game's font.</summary>
    public float PreferredWidth => World.Text.MeasureWidth(Text, FontSize);

    /// <summary>The size the text is drawn at, before any scale of the widget: <see cref="FontSize"/>, or less where it
    /// must shrink to fit <paramref name="width"/>. Measured again only when the text, size or width changes.</summary>
    private float DrawnSize(float width)
    {
        if (!ShrinkToFit)
            return FontSize;
        if (!ReferenceEquals(fittedText, Text) || fittedWidth != width || fittedFontSize != FontSize)
        {
            fittedText = Text;
            fittedWidth = width;
            fittedFontSize = FontSize;
            var needed = PreferredWidth;
            fittedSize = needed > width ? FontSize * width / needed : FontSize;
        }
        return fittedSize;
    }

    void IWidgetGraphic.AddDrawCommands(DrawList list, in WidgetPlacement placement, Color tint)
    {
        var color = Color * tint;
        if (color.A <= 0f || Text.Length == 0)
            return;
        var command = placement.Box(DrawKind.Text, Vector2.Zero, placement.Size);
        command.Text = Text;
        command.FontSize = DrawnSize(placement.Size.X) * placement.Scale.Y;
        command.Alignment = Alignment;
        if (ShadowColor is { } shadow)
        {
            var shadowCommand = command;
            shadowCommand.Position += new Vector2(MathF.Max(1f, command.FontSize * ShadowOffsetPerPixelOfSize));
            shadowCommand.Color = shadow.WithAlpha(shadow.A * color.A);
            list.Add(shadowCommand);
        }
        command.Color = color;
        list.Add(command);
    }
}
