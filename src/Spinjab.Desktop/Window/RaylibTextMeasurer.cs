using Spinjab.Engine.Ui;

namespace Spinjab.Desktop.Window;

/// <summary>Measures text in the font the window draws with, so that layout and drawing agree.</summary>
internal sealed class RaylibTextMeasurer(GameFont font) : ITextMeasurer
{
    public float MeasureWidth(string text, float fontSize) => text.Length == 0 ? 0f : font.Measure(text, fontSize).X;
}
