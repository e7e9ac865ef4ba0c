using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The emblem above the game's name on the home screen: a target with two knives crossed through it, on a
/// soft golden halo.</summary>
public static class TitleArt
{
    public const int Width = 720;
    public const int Height = 560;
    public const int LargestIcon = 256;
    public const int SmallestIcon = 16;

    /// <summary>The size of <see cref="Emblem"/>, known without painting it.</summary>
    public static PictureSize EmblemSize => PictureSize.Centred(Width, Height, ArtDensity.PixelsPerUnit);

    /// <summary>The home screen emblem, <see cref="Width"/>×<see cref="Height"/> pixels (360×280 view pixels) at
    /// <see cref="ArtDensity.PixelsPerUnit"/>, pivot at the centre.</summary>
    public static Picture Emblem()
    {
        using var canvas = new Canvas(Width, Height);
        var centre = new Vector2(Width * 0.5f, 290f);
        var radius = 160f;
        canvas.Fill(Shape.Circle(centre, radius * 1.6f), new RadialGradientPaint(centre, radius * 1.6f,
            new GradientStop(0f, Palette.Gold.WithAlpha(0.5f)),
            new GradientStop(0.45f, Palette.GoldDeep.WithAlpha(0.2f)),
            new GradientStop(1f, Palette.GoldDeep.WithAlpha(0f))));

        DrawMark(canvas, centre, radius);
        DrawSparkle(canvas, centre + new Vector2(-205f, -150f), 26f);
        DrawSparkle(canvas, centre + new Vector2(225f, -95f), 18f);
        DrawSparkle(canvas, centre + new Vector2(-230f, 40f), 14f);
        return canvas.ToPicture("title-emblem", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The game's icon at <see cref="LargestIcon"/> pixels square and each half size down to
    /// <see cref="SmallestIcon"/>, largest first: the emblem's target and crossed knives without their halo and sparkles
    /// (a glow only muddies a small picture), filling a clear square with a narrow margin. It is painted once at twice the
    /// largest size and each size averaged from the one above, so that every size is the same picture.</summary>
    public static IReadOnlyList<Picture> Icons()
    {
        // The mark's shadows reach 176..544 across and 85..530 down in the emblem; this square holds them with room to spare.
        const float side = 480f;
        var middle = new Vector2(Width * 0.5f, 308f);
        var canvas = new Canvas(LargestIcon * 2, LargestIcon * 2);
        using (canvas.Transformed(Matrix3x2.CreateTranslation(side * 0.5f - middle.X, side * 0.5f - middle.Y) * Matrix3x2.CreateScale(canvas.Width / side)))
            DrawMark(canvas, new Vector2(Width * 0.5f, 290f), 160f);
        var icons = new List<Picture>();
        while (canvas.Width > SmallestIcon)
        {
            var half = canvas.Halved();
            canvas.Dispose();
            canvas = half;
            icons.Add(canvas.ToPicture($"icon-{canvas.Width}", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f)));
        }
        canvas.Dispose();
        return icons;
    }

    /// <summary>The target on its shadow with the two knives crossed over it, about the target's centre.</summary>
    private static void DrawMark(Canvas canvas, Vector2 centre, float radius)
    {
        canvas.Shadow(Shape.Circle(centre, radius), Palette.Shadow.WithAlpha(0.6f), 24f, new Vector2(0f, 14f));
        TargetArt.Draw(canvas, centre, radius, TargetLook.Pillow);
        DrawCrossedKnife(canvas, centre - new Vector2(0f, 40f), -32f);
        DrawCrossedKnife(canvas, centre - new Vector2(0f, 40f), 32f);
    }

    // The crossed pair lies over the target like swords over a shield: tips up past its rim, handles below it.
    private static void DrawCrossedKnife(Canvas canvas, Vector2 crossing, float degrees)
    {
        const float scale = 2.5f;
        var place = Matrix3x2.CreateTranslation(-KnifeArt.Width * 0.5f, -KnifeArt.BladeLength * 0.69f)
            * Matrix3x2.CreateScale(scale)
            * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f)
            * Matrix3x2.CreateTranslation(crossing);
        using (canvas.Transformed(place))
        {
            canvas.Shadow(KnifeArt.Silhouette(), Palette.Shadow.WithAlpha(0.5f), 6f, new Vector2(0f, 12f));
            KnifeArt.Draw(canvas, KnifeLook.Classic);
        }
    }

    private static void DrawSparkle(Canvas canvas, Vector2 centre, float size)
    {
        var star = new PathBuilder()
            .MoveTo(centre + new Vector2(0f, -size))
            .QuadraticTo(centre, centre + new Vector2(size, 0f))
            .QuadraticTo(centre, centre + new Vector2(0f, size))
            .QuadraticTo(centre, centre + new Vector2(-size, 0f))
            .QuadraticTo(centre, centre + new Vector2(0f, -size))
            .ToShape();
        canvas.Fill(Shape.Circle(centre, size * 0.8f), new RadialGradientPaint(centre, size * 0.8f,
            new GradientStop(0f, Palette.GoldLight.WithAlpha(0.6f)),
            new GradientStop(1f, Palette.GoldLight.WithAlpha(0f))));
        canvas.Fill(star, Palette.GoldLight);
    }
}
