/*
 * Registers a painting method under a name for each advert picture; the painter hands back a
 * Picture at once and the drawing is left for later. Reading the shared instance for the first
 * time runs the constructor, which takes its painter and the fanned knives from the shared game
 * art. Each painting method works alone: it opens a canvas of its own, layers shapes from back to
 * front, and makes the Picture before the canvas is disposed. Button pictures are kept by colour
 * in two dictionaries, filled in the constructor and only read after it.
 */
using System.Numerics;
using Spinjab.Content;
using Spinjab.Content.Art;
using Spinjab.Content.Art.Painting;
using Spinjab.Content.Pictures;
using Spinjab.Engine.Rendering;

namespace Spinjab.Ads;

/// <summary>The pictures only the house adverts use, each painted when first needed (or loaded from the picture cache) and shared by every world.
/// The light shapes (rays, glow, sparkle) are painted white and tinted by each advert.</summary>
internal sealed class HouseAdArt
{
    private const int RaySize = 640;
    private const int RayCount = 14;
    private const int GlowSize = 256;
    private const int GiftSize = 440;
    private const int SparkleSize = 96;
    /// <summary>
    /// Also divides the catalogue: the constructor takes every (Count / 5)th knife by whole-number
    /// division, so a catalogue of 114 would give indices 0, 22, 44, 66 and 88. With fewer than
    /// five knives the step would be 0 and the first knife would repeat.
    /// </summary>
    private const int ShopKnifeCount = 5;
    private const int SheenWidth = 256;
    private const int SheenHeight = 16;

    /// <summary>
    /// The factory runs on the first read of Shared, not during type initialisation, so the static
    /// button sizes declared further down are already set. Threads that arrive together wait for
    /// the one instance.
    /// </summary>
    private static readonly Lazy<HouseAdArt> SharedArt = new(() => new HouseAdArt(GameArt.Shared.Painter), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Dictionary<ButtonColor, Picture> bigButtons = [];
    private readonly Dictionary<ButtonColor, Picture> smallButtons = [];

    private HouseAdArt(PicturePainter painter)
    {
        Rays = painter.Later("advert-rays", PaintRays);
        Glow = painter.Later("advert-glow", PaintGlow);
        Gift = painter.Later("advert-gift", PaintGift);
        Sparkle = painter.Later("advert-sparkle", PaintSparkle);
        Sheen = painter.Later("advert-sheen", PaintSheen);
        // Knives from across the catalogue, so the fan shows its variety.
        ShopKnives = [.. Enumerable.Range(0, ShopKnifeCount).Select(i => GameArt.Shared.Knives[i * (KnifeCatalogueArt.Count / ShopKnifeCount)])];
        // Only these colours get a picture, so a campaign with another button colour needs it
        // added here first. The loop variable is new on each pass, so each deferred lambda keeps
        // its own colour.
        foreach (var color in (ReadOnlySpan<ButtonColor>)[ButtonColor.Orange, ButtonColor.Blue, ButtonColor.Green])
        {
            // Lowercased without regard to the player's culture, so the picture's name is the same
            // on every machine, such as "advert-button-orange".
            var name = color.ToString().ToLowerInvariant();
            bigButtons[color] = painter.Later($"advert-button-{name}", () => ButtonArt.Button(color, BigButtonSize.X, BigButtonSize.Y));
            smallButtons[color] = painter.Later($"advert-small-button-{name}", () => ButtonArt.Button(color, SmallButtonSize.X, SmallButtonSize.Y));
        }
    }

    /// <summary>The call to action of a full-screen advert, in view pixels.</summary>
    public static Vector2 BigButtonSize { get; } = new(380f, 100f);

    /// <summary>The call to action of a banner, in view pixels.</summary>
    public static Vector2 SmallButtonSize { get; } = new(108f, 46f);

    public static HouseAdArt Shared => SharedArt.Value;

    public Picture Rays { get; }
    public Picture Glow { get; }
    public Picture Gift { get; }
    public Picture Sparkle { get; }

    /// <summary>Light falling off from left to right, for the banner's strip.</summary>
    public Picture Sheen { get; }

    /// <summary>The knives fanned out on the shop's advert.</summary>
    public IReadOnlyList<Picture> ShopKnives { get; }

    /// <summary>
    /// Throws KeyNotFoundException for a colour the constructor did not register.
    /// </summary>
    public Picture BigButton(ButtonColor color) => bigButtons[color];

    public Picture SmallButton(ButtonColor color) => smallButtons[color];

    // Soft wedges of light from the centre, fading outwards: the burst behind each advert's picture.
    private static Picture PaintRays()
    {
        using var canvas = new Canvas(RaySize, RaySize);
        var centre = canvas.Centre;
        var radius = RaySize * 0.5f;
        // One paint serves all the wedges. Its alpha reaches 0 at the radius, half the canvas, so
        // the burst ends without a visible edge.
        var fade = new RadialGradientPaint(centre, radius,
            new GradientStop(0f, Color.White.WithAlpha(0.9f)),
            new GradientStop(0.55f, Color.White.WithAlpha(0.35f)),
            new GradientStop(1f, Color.White.WithAlpha(0f)));
        // Half of one wedge's angle: 180° / 14 / 2 is about 6.4°, making a wedge about 12.9° wide.
        // Wedges start every 25.7°, so the gaps are as wide as the rays.
        var half = MathF.PI / RayCount / 2f;
        for (var i = 0; i < RayCount; i++)
        {
            var angle = MathF.Tau * i / RayCount;
            canvas.Fill(Shape.Polygon(centre, centre + Direction(angle - half) * radius, centre + Direction(angle + half) * radius), fade);
        }
        return canvas.ToPicture("advert-rays", ArtDensity.PixelsPerUnit, new Vector2(0.5f));
    }

    private static Picture PaintSheen()
    {
        using var canvas = new Canvas(SheenWidth, SheenHeight);
        // Colour changes only along x, so a few rows are enough and stretching the picture
        // vertically alters nothing.
        canvas.Fill(Shape.Rectangle(0f, 0f, SheenWidth, SheenHeight), new LinearGradientPaint(Vector2.Zero, new Vector2(SheenWidth, 0f),
            new GradientStop(0f, Color.White),
            new GradientStop(0.35f, Color.White.WithAlpha(0.45f)),
            new GradientStop(1f, Color.White.WithAlpha(0f))));
        return canvas.ToPicture("advert-sheen", ArtDensity.PixelsPerUnit, new Vector2(0.5f));
    }

    private static Picture PaintGlow()
    {
        using var canvas = new Canvas(GlowSize, GlowSize);
        canvas.Fill(Shape.Circle(canvas.Centre, GlowSize * 0.5f), new RadialGradientPaint(canvas.Centre, GlowSize * 0.5f,
            new GradientStop(0f, Color.White),
            new GradientStop(0.4f, Color.White.WithAlpha(0.45f)),
            new GradientStop(1f, Color.White.WithAlpha(0f))));
        return canvas.ToPicture("advert-glow", ArtDensity.PixelsPerUnit, new Vector2(0.5f));
    }

    private static Picture PaintSparkle()
    {
        using var canvas = new Canvas(SparkleSize, SparkleSize);
        var c = canvas.Centre;
        var r = SparkleSize * 0.5f;
        // Each curve runs from tip to tip with the centre as its control point, which pulls the
        // sides inwards. With r = 48, the curve from the top tip to the right one passes its
        // midpoint at (12, -12) from the centre.
        var star = new PathBuilder()
            .MoveTo(c + new Vector2(0f, -r))
            .QuadraticTo(c, c + new Vector2(r, 0f))
            .QuadraticTo(c, c + new Vector2(0f, r))
            .QuadraticTo(c, c + new Vector2(-r, 0f))
            .QuadraticTo(c, c + new Vector2(0f, -r))
            .ToShape();
        canvas.Shadow(star, Color.White.WithAlpha(0.6f), r * 0.25f);
        canvas.Fill(star, Color.White);
        return canvas.ToPicture("advert-sparkle", ArtDensity.PixelsPerUnit, new Vector2(0.5f));
    }

    // A gift box seen slightly from above: a pink box with a golden ribbon and bow, its lid a little wider than the box.
    private static Picture PaintGift()
    {
        using var canvas = new Canvas(GiftSize, GiftSize);
        // Pixels per design unit: the box is laid out on a 220-unit square, so 440 gives 2. Every
        // length below is multiplied by it, so changing GiftSize rescales the whole drawing.
        var s = GiftSize / 220f;
        var box = Shape.RoundedRectangle(40f * s, 100f * s, 140f * s, 105f * s, 10f * s);
        var lid = Shape.RoundedRectangle(30f * s, 78f * s, 160f * s, 36f * s, 9f * s);
        // Box and lid cast their shadow as one shape, so it is not darkened twice where they
        // overlap.
        canvas.Shadow(box + lid, Palette.Shadow.WithAlpha(0.55f), 9f * s, new Vector2(0f, 6f * s));

        canvas.Fill(box, new LinearGradientPaint(new Vector2(40f * s, 0f), new Vector2(180f * s, 0f),
            new GradientStop(0f, Palette.Pink), new GradientStop(0.6f, Palette.PinkLight), new GradientStop(1f, Palette.PinkLip)));
        // The clip keeps the shade inside the box's rounded corners. It spans 100 to 116 units,
        // and the lid painted next covers down to 114, leaving a thin line of shade beneath the
        // lid.
        using (canvas.Clip(box))
            canvas.Fill(Shape.Rectangle(40f * s, 100f * s, 140f * s, 16f * s), Palette.PinkLip.WithAlpha(0.5f));
        canvas.Fill(lid, new LinearGradientPaint(new Vector2(0f, 78f * s), new Vector2(0f, 114f * s),
            new GradientStop(0f, Palette.PinkLight), new GradientStop(1f, Palette.Pink)));

        var ribbon = new LinearGradientPaint(new Vector2(96f * s, 0f), new Vector2(124f * s, 0f),
            new GradientStop(0f, Palette.GoldDeep), new GradientStop(0.45f, Palette.GoldLight), new GradientStop(1f, Palette.Gold));
        // Runs from the lid's top at 78 to the box's bottom at 205, centred on x = 110 like the
        // knot.
        canvas.Fill(Shape.Rectangle(96f * s, 78f * s, 28f * s, 127f * s), ribbon);
        canvas.Fill(Shape.Rectangle(30f * s, 88f * s, 160f * s, 14f * s), new LinearGradientPaint(new Vector2(0f, 88f * s), new Vector2(0f, 102f * s),
            new GradientStop(0f, Palette.GoldLight), new GradientStop(1f, Palette.GoldDeep)));

        var knot = new Vector2(110f * s, 74f * s);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Rotation comes first in the product, so the loop turns about its own centre before
            // it moves beside the knot. The opposite order would swing it around the canvas
            // origin. The sign of side mirrors both the tilt and the offset.
            var loop = Shape.Ellipse(Vector2.Zero, new Vector2(30f * s, 17f * s))
                .Transformed(Matrix3x2.CreateRotation(side * -0.45f) * Matrix3x2.CreateTranslation(knot + new Vector2(side * 27f * s, -12f * s)));
            // Painted before the loop's fill, which then covers whatever part of the outline lies
            // inside the loop.
            canvas.Fill(loop.Outline(4f * s), Palette.GoldOutline.WithAlpha(0.7f));
            canvas.Fill(loop, new RadialGradientPaint(knot, 40f * s, new GradientStop(0f, Palette.GoldDeep), new GradientStop(1f, Palette.GoldLight)));
            var tail = Shape.Polygon(knot, knot + new Vector2(side * 22f * s, 30f * s), knot + new Vector2(side * 8f * s, 34f * s));
            canvas.Fill(tail, Palette.GoldDeep);
        }
        // Painted after both sides, so it hides the point where loops and tails meet.
        canvas.Fill(Shape.Circle(knot, 11f * s), new RadialGradientPaint(knot - new Vector2(3f * s), 12f * s,
            new GradientStop(0f, Palette.GoldLight), new GradientStop(1f, Palette.GoldDeep)));
        canvas.Fill(Shape.Ellipse(new Vector2(66f * s, 128f * s), new Vector2(10f * s, 18f * s)), Color.White.WithAlpha(0.22f));
        return canvas.ToPicture("advert-gift", ArtDensity.PixelsPerUnit, new Vector2(0.5f));
    }

    /// <summary>
    /// A unit vector, so callers scale it by a radius; angle 0 points right.
    /// </summary>
    private static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));
}
