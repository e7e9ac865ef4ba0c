using Spinjab.Content.Art.Painting;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>Paints a whole catalogue knife in its frame: a dark rim round the silhouette so it reads on any
/// background, an optional halo, then the blade and the hilt.</summary>
public static class KnifePainter
{
    public static void Draw(Canvas canvas, KnifeDesign design)
    {
        var blade = BladeGeometry.For(design);
        var layout = HiltLayout.For(design);
        if (design.Glows)
            canvas.Shadow(blade.Outline, design.Accent.WithAlpha(0.8f), 6f, default, FillRule.EvenOdd);
        canvas.Fill(blade.Outline.Outline(2.4f), Palette.Shadow.WithAlpha(0.55f));
        canvas.Fill(HiltPainter.Silhouette(design, layout).Outline(2.4f), Palette.Shadow.WithAlpha(0.55f));
        if (design.Guard == GuardForm.Prongs)
            HiltPainter.DrawProngs(canvas, design, layout);
        BladePainter.Draw(canvas, design, blade);
        HiltPainter.Draw(canvas, design, layout);
    }
}
