namespace Spinjab.Engine.Ui;

/// <summary>A font-free measure for headless runs: a bold sans averages a little over half its size per character.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    private const float AverageAdvance = 0.56f;

    public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * AverageAdvance;
}
