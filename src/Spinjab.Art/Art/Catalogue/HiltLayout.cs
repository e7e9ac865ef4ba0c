namespace Spinjab.Content.Art.Catalogue;

/// <summary>Where the parts below a design's blade sit, in pixels from the top of the knife's frame. Each part tucks a
/// little under the next so no gap can show between them.</summary>
public readonly record struct HiltLayout(float GuardTop, float GuardBottom, float HandleTop, float HandleBottom, float PommelTop)
{
    public const float Bottom = KnifeArt.Height - 1.5f;

    public static HiltLayout For(KnifeDesign design)
    {
        var guardTop = design.BladeEnd - 1f;
        var guardHeight = design.Guard switch
        {
            GuardForm.None => 0f,
            GuardForm.Bolster => 9f,
            GuardForm.Disc => 8f,
            GuardForm.Winged => 12f,
            _ => 10f,
        };
        var pommelHeight = design.Pommel switch
        {
            PommelForm.None => 0f,
            PommelForm.Cap => 10f,
            PommelForm.Ball => 13f,
            PommelForm.Ring => 17f,
            PommelForm.Gem => 17f,
            PommelForm.Spike => 15f,
            PommelForm.Crescent => 12f,
            _ => 10f,
        };
        var guardBottom = guardTop + guardHeight;
        var pommelTop = Bottom - pommelHeight;
        var handleTop = design.Guard == GuardForm.None ? design.BladeEnd - 1f : guardBottom - 3f;
        var handleBottom = design.Pommel == PommelForm.None ? Bottom : pommelTop + 3f;
        return new HiltLayout(guardTop, guardBottom, handleTop, handleBottom, pommelTop);
    }
}
