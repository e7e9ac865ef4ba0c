namespace Spinjab.Engine.Ui;

/// <summary>Measures a line of text in the game's font; the window host measures with the real font.</summary>
public interface ITextMeasurer
{
    /// <summary>Width in view pixels of <paramref name="text"/> drawn at <paramref name="fontSize"/> pixels.</summary>
    float MeasureWidth(string text, float fontSize);
}
