/*
 * Paints the shop's pictures from shapes, gradients and blurred shadows, keeping no state between
 * calls. Each public method opens a canvas through ViewCanvas or IconCanvas, which also hand back
 * the pixel scale, lays its layers from back to front, and turns the canvas into a named picture
 * before the using declaration disposes it. Tile, LockCover and SelectFrame share TileSize and the
 * outline from TileCard, so their edges meet when they are stacked. Showcase and LockCover leave
 * their finer parts to DrawRays and DrawPadlock.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>
/// The knife shop's own pictures: the tile's card, the lock cover over a locked knife, the gold frame of the selected
/// tile, the spotlight the equipped knife stands in, and the small white icons of its buttons (close, random, video)
/// and of its covers (lock, trophy). Each is painted at twice the view size it is shown at, pivot at the centre.
/// </summary>
public static class ShopArt
{
    /// <summary>
    /// View pixels of the whole picture, shadow margin included: with the inset of 5 used below,
    /// the card itself is 140×140.
    /// </summary>
    public static readonly Vector2 TileSize = new(150f, 150f);
    /// <summary>
    /// Also the whole picture: PanelArt.Margin of 8 on each side leaves a card of 484×164 view
    /// pixels.
    /// </summary>
    public static readonly Vector2 ShowcaseSize = new(500f, 180f);
    public static readonly Vector2 PageCoverSize = new(500f, 200f);
    public static readonly Vector2 WideButtonSize = new(244f, 92f);
    public const float IconSize = 40f;

    /// <summary>
    /// Corner radius in view pixels as measured at the picture's edge; TileCard takes its inset off
    /// this, so the card's own corners are tighter.
    /// </summary>
    private const float TileRadius = 22f;

    /// <summary>A tile's card: a rounded well a little lighter than the panels, lit from above.</summary>
    public static Picture Tile()
    {
        using var canvas = ViewCanvas(TileSize, out var scale);
        // The inset has to stay equal in Tile, LockCover and SelectFrame, or the cover and the
        // frame no longer line up with the card.
        var card = TileCard(canvas, scale, 5f);
        canvas.Shadow(card, Palette.Shadow.WithAlpha(0.6f), 6f * scale, new Vector2(0f, 3f * scale));
        canvas.Fill(card, new LinearGradientPaint(new Vector2(0f, 0f), new Vector2(0f, canvas.Height),
            new GradientStop(0f, Color.FromHex(0x34407A)),
            new GradientStop(1f, Color.FromHex(0x1D2552))));
        using (canvas.Clip(card))
        {
            canvas.Fill(card, new RadialGradientPaint(canvas.Centre - new Vector2(0f, canvas.Height * 0.1f), canvas.Width * 0.55f,
                new GradientStop(0f, Palette.NightGlow.WithAlpha(0.55f)),
                new GradientStop(1f, Palette.NightGlow.WithAlpha(0f))));
            // An inner shadow: under the even-odd rule the rectangle plus the card is everything
            // except the card, so the surroundings cast the shadow and the clip keeps only what
            // falls inwards.
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + card, Palette.Shadow.WithAlpha(0.55f), 5f * scale, default, FillRule.EvenOdd);
        }
        // Drawn once the clip has ended, so that no part of the line is cut off at the card's
        // edge.
        canvas.Fill(card.Outline(1.5f * scale), Palette.PanelBorder.WithAlpha(0.8f));
        return canvas.ToPicture("shop-tile", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The lock cover: the card darkened so the knife shows only as a shadow, with a padlock over it.</summary>
    public static Picture LockCover()
    {
        using var canvas = ViewCanvas(TileSize, out var scale);
        var card = TileCard(canvas, scale, 5f);
        // Fills the card alone, leaving the margin clear so that the shadow of a tile underneath
        // is not darkened.
        canvas.Fill(card, Palette.NightDeep.WithAlpha(0.66f));
        DrawPadlock(canvas, canvas.Centre + new Vector2(0f, 4f * scale), 26f * scale);
        return canvas.ToPicture("shop-lock-cover", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The selected tile's frame: a gold border with a soft glow inside and out, clear in the middle.</summary>
    public static Picture SelectFrame()
    {
        using var canvas = ViewCanvas(TileSize, out var scale);
        var card = TileCard(canvas, scale, 5f);
        // Without an offset the shadow becomes an even glow, and without a clip it spreads to both
        // sides of the border.
        canvas.Shadow(card.Outline(3f * scale), Palette.Gold.WithAlpha(0.9f), 6f * scale);
        using (canvas.Clip(card))
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + card, Palette.Gold.WithAlpha(0.45f), 12f * scale, default, FillRule.EvenOdd);
        // Comes last and is wider than the outline that cast the glow (4 against 3 view pixels),
        // so the border stays crisp on top.
        canvas.Fill(card.Outline(4f * scale), new LinearGradientPaint(new Vector2(0f, 0f), new Vector2(0f, canvas.Height),
            new GradientStop(0f, Palette.GoldLight),
            new GradientStop(1f, Palette.GoldDeep)));
        return canvas.ToPicture("shop-select-frame", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>The stage of the equipped knife: a dark card with a warm spotlight and a faint floor line.</summary>
    public static Picture Showcase()
    {
        using var canvas = ViewCanvas(ShowcaseSize, out var scale);
        var margin = PanelArt.Margin * scale;
        var card = Shape.RoundedRectangle(margin, margin, canvas.Width - margin * 2f, canvas.Height - margin * 2f, 26f * scale);
        canvas.Shadow(card, Palette.Shadow.WithAlpha(0.7f), margin * 1.1f, new Vector2(0f, margin * 0.4f));
        canvas.Fill(card, new LinearGradientPaint(new Vector2(0f, margin), new Vector2(0f, canvas.Height - margin),
            new GradientStop(0f, Palette.PanelTop),
            new GradientStop(1f, Palette.NightLow)));
        using (canvas.Clip(card))
        {
            var spot = canvas.Centre;
            // The ellipse fades out before the card's sides (420 of 484 pixels) but not before its
            // top and bottom (about 223 against 164), where the clip cuts it.
            canvas.Fill(card, new RadialGradientPaint(spot, new Vector2(canvas.Width * 0.42f, canvas.Height * 0.62f),
                new GradientStop(0f, Palette.Gold.WithAlpha(0.32f)),
                new GradientStop(0.5f, Palette.GoldDeep.WithAlpha(0.12f)),
                new GradientStop(1f, Palette.GoldDeep.WithAlpha(0f))));
            DrawRays(canvas, spot, canvas.Width * 0.5f);
            canvas.Shadow(Shape.Rectangle(0f, 0f, canvas.Width, canvas.Height) + card, Palette.Shadow.WithAlpha(0.5f), 8f * scale, default, FillRule.EvenOdd);
        }
        canvas.Fill(card.Outline(1.5f * scale), new LinearGradientPaint(new Vector2(0f, margin), new Vector2(0f, canvas.Height - margin),
            new GradientStop(0f, Palette.GoldDeep.WithAlpha(0.8f)),
            new GradientStop(1f, Palette.PanelBorder.WithAlpha(0.4f))));
        return canvas.ToPicture("shop-showcase", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>A die showing five, tilted, for the random unlock.</summary>
    public static Picture DiceIcon()
    {
        using var canvas = IconCanvas(out var s);
        var c = canvas.Centre;
        // Radians about the canvas centre; with y pointing down, the negative angle tilts the die
        // anticlockwise by about 12.6 degrees.
        var turn = Matrix3x2.CreateRotation(-0.22f, c);
        var side = 28f * s;
        var die = Shape.RoundedRectangle(c.X - side / 2f, c.Y - side / 2f, side, side, 7f * s).Transformed(turn);
        canvas.Shadow(die, Palette.Shadow.WithAlpha(0.5f), 2f * s, new Vector2(0f, 1.5f * s));
        // The gradient is set in canvas coordinates and not turned with the die, so the light
        // still comes straight from above.
        canvas.Fill(die, new LinearGradientPaint(new Vector2(0f, c.Y - side / 2f), new Vector2(0f, c.Y + side / 2f),
            new GradientStop(0f, Color.White), new GradientStop(1f, Color.FromHex(0xE4E8F5))));
        var pip = 7.5f * s;
        Span<Vector2> pips = [new(0f, 0f), new(-pip, -pip), new(pip, -pip), new(-pip, pip), new(pip, pip)];
        // Only the pips' centres need turning, by the same matrix as the die, because a circle
        // looks the same at any angle.
        foreach (var offset in pips)
            canvas.Fill(Shape.Circle(Vector2.Transform(c + offset, turn), 2.8f * s), Palette.OrangeLip);
        return canvas.ToPicture("shop-dice-icon", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>A golden trophy, for the challenge pages.</summary>
    public static Picture TrophyIcon()
    {
        var size = new Vector2(96f, 96f);
        using var canvas = ViewCanvas(size, out var s);
        var c = canvas.Centre;
        // Offsets are view pixels from the centre, y downwards: the rim lies at -32, the bowl
        // narrows to the stem at 12, and the stem ends at 24, where the foot begins.
        var cup = new PathBuilder()
            .MoveTo(c + new Vector2(-26f, -32f) * s)
            .LineTo(c + new Vector2(26f, -32f) * s)
            .CubicTo(c + new Vector2(26f, -2f) * s, c + new Vector2(14f, 10f) * s, c + new Vector2(5f, 12f) * s)
            .LineTo(c + new Vector2(5f, 24f) * s)
            .LineTo(c + new Vector2(-5f, 24f) * s)
            .LineTo(c + new Vector2(-5f, 12f) * s)
            .CubicTo(c + new Vector2(-14f, 10f) * s, c + new Vector2(-26f, -2f) * s, c + new Vector2(-26f, -32f) * s)
            .ToShape();
        var handles = Shape.Ring(c + new Vector2(-26f, -18f) * s, 12f * s, 7f * s) + Shape.Ring(c + new Vector2(26f, -18f) * s, 12f * s, 7f * s);
        var foot = Shape.RoundedRectangle(c.X - 20f * s, c.Y + 24f * s, 40f * s, 10f * s, 3f * s);
        var whole = cup + handles + foot;
        // Runs across the cup's width with the brightest stop left of the middle, at about -5 view
        // pixels, which makes the metal look round.
        var gold = new LinearGradientPaint(c - new Vector2(26f, 0f) * s, c + new Vector2(26f, 0f) * s,
            new GradientStop(0f, Palette.GoldDeep), new GradientStop(0.4f, Palette.GoldLight), new GradientStop(1f, Palette.GoldDeep));
        canvas.Fill(Shape.Circle(c, 46f * s), new RadialGradientPaint(c, 46f * s,
            new GradientStop(0f, Palette.Gold.WithAlpha(0.35f)), new GradientStop(1f, Palette.Gold.WithAlpha(0f))));
        canvas.Shadow(whole, Palette.Shadow.WithAlpha(0.6f), 3f * s, new Vector2(0f, 3f * s));
        // The outline goes under the gold, so the fill hides whatever part of it lies inside the
        // trophy, such as where the handles cross the cup.
        canvas.Fill(whole.Outline(2.5f * s), Palette.GoldOutline);
        canvas.Fill(whole, gold);
        canvas.Fill(Shape.Circle(c + new Vector2(0f, -14f) * s, 8f * s), Palette.GoldShadow.WithAlpha(0.35f));
        canvas.Fill(Shape.Line(c + new Vector2(-15f, -26f) * s, c + new Vector2(-11f, -6f) * s, 3f * s), Color.White.WithAlpha(0.6f));
        return canvas.ToPicture("shop-trophy", ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>
    /// Opens a canvas for a size in view pixels; the caller disposes it and must multiply its own
    /// view lengths by scale, since drawing is in canvas pixels.
    /// </summary>
    private static Canvas ViewCanvas(Vector2 viewSize, out float scale)
    {
        scale = ArtDensity.PixelsPerViewPixel;
        return new Canvas(ArtDensity.Pixels(viewSize.X), ArtDensity.Pixels(viewSize.Y));
    }

    private static Canvas IconCanvas(out float scale) => ViewCanvas(new Vector2(IconSize), out scale);

    /// <summary>
    /// The inset is in view pixels. Taking the margin off the radius keeps the corners concentric
    /// with the picture's: at a scale of 2, an inset of 5 gives 44 - 10 = 34 pixels. An inset of
    /// TileRadius or more would leave no positive radius.
    /// </summary>
    private static Shape TileCard(Canvas canvas, float scale, float inset)
    {
        var margin = inset * scale;
        return Shape.RoundedRectangle(margin, margin, canvas.Width - margin * 2f, canvas.Height - margin * 2f, TileRadius * scale - margin);
    }

    /// <summary>
    /// Every length is a fraction of size, so the padlock scales as a whole; it reaches from 0.63
    /// of size above centre to 0.8 below.
    /// </summary>
    private static void DrawPadlock(Canvas canvas, Vector2 centre, float size)
    {
        var bodyTop = centre.Y - size * 0.15f;
        var body = Shape.RoundedRectangle(centre.X - size * 0.62f, bodyTop, size * 1.24f, size * 0.95f, size * 0.2f);
        // The upper half of a ring with two short legs as wide as its band (0.48 - 0.3 = 0.18).
        // The legs start slightly above the body's top to overlap the arc and run on below it.
        var shackle = Shape.Arc(new Vector2(centre.X, bodyTop), size * 0.48f, size * 0.3f, 180f, 180f)
            + Shape.Rectangle(centre.X - size * 0.48f, bodyTop - size * 0.02f, size * 0.18f, size * 0.14f)
            + Shape.Rectangle(centre.X + size * 0.3f, bodyTop - size * 0.02f, size * 0.18f, size * 0.14f);
        var keyhole = Shape.Circle(new Vector2(centre.X, bodyTop + size * 0.38f), size * 0.12f)
            + Shape.Polygon(new Vector2(centre.X - size * 0.07f, bodyTop + size * 0.42f), new Vector2(centre.X + size * 0.07f, bodyTop + size * 0.42f),
                new Vector2(centre.X + size * 0.1f, bodyTop + size * 0.7f), new Vector2(centre.X - size * 0.1f, bodyTop + size * 0.7f));
        canvas.Shadow(body + shackle, Palette.Shadow.WithAlpha(0.7f), size * 0.12f, new Vector2(0f, size * 0.08f));
        canvas.Fill(shackle, new LinearGradientPaint(new Vector2(centre.X - size * 0.5f, 0f), new Vector2(centre.X + size * 0.5f, 0f),
            new GradientStop(0f, Palette.SteelDark), new GradientStop(0.45f, Palette.SteelLight), new GradientStop(1f, Palette.SteelDark)));
        // Must follow the shackle, whose legs reach 0.12 of size into the body and are hidden by
        // this fill.
        canvas.Fill(body, new LinearGradientPaint(new Vector2(0f, bodyTop), new Vector2(0f, bodyTop + size * 0.95f),
            new GradientStop(0f, Palette.GoldLight), new GradientStop(0.5f, Palette.Gold), new GradientStop(1f, Palette.GoldDeep)));
        canvas.Fill(body.Outline(size * 0.06f), Palette.GoldOutline);
        canvas.Fill(keyhole, Palette.GoldOutline);
    }

    /// <summary>
    /// Expects the caller to have set a clip, as in Showcase, where the rays are longer than the
    /// card is high.
    /// </summary>
    private static void DrawRays(Canvas canvas, Vector2 centre, float length)
    {
        const int rays = 12;
        for (var i = 0; i < rays; i++)
        {
            // Degrees: rays start every 30 and are 12 wide, leaving gaps of 18. The inner radius
            // of 0 makes each one a wedge from the centre.
            var start = i * 360f / rays;
            canvas.Fill(Shape.Arc(centre, length, 0f, start, 360f / rays * 0.4f), new RadialGradientPaint(centre, length,
                new GradientStop(0f, Palette.GoldLight.WithAlpha(0.12f)),
                new GradientStop(1f, Palette.GoldLight.WithAlpha(0f))));
        }
    }
}
