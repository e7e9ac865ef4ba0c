using Spinjab.Engine.Objects;

namespace Spinjab.Engine.Ui;

/// <summary>A line of text (outline until the widgets land).</summary>
public sealed class Label : Component
{
    public string Text { get; set; } = "";
}
