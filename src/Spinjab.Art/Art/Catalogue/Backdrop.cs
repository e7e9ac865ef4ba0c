/*
 * Builds soft, procedural scenery on a 270×480 canvas, where y grows downwards. A background
 * starts with Sky, which hands its caller a canvas; the caller then lays pieces on it from back to
 * front, since each fill covers what is already there, and Finish adds the vignette and makes the
 * picture. The canvas carries all the state between calls. Pieces that scatter things build their
 * own noise from a seed and read it by item index and a channel number, one channel for each
 * property, so renumbering a channel changes the look of existing backgrounds.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>
/// The pieces the catalogue's backgrounds are put together from, all in the frame of <see cref="BackgroundArt"/>: the
/// sky, silhouettes along the bottom (hills, peaks, trees, weed), and light in the air (specks, bubbles, rain, confetti,
/// beams). Everything is kept soft and dim so the target, the knives and the text stay the brightest things on screen.
/// </summary>
public static class Backdrop
{
    /// <summary>
    /// Taken from BackgroundArt so that these backgrounds and the night one keep the same frame;
    /// many offsets below are plain pixels in that frame and don't scale with it.
    /// </summary>
    public const int Width = BackgroundArt.Width;
    public const int Height = BackgroundArt.Height;

    /// <summary>Where the target turns, the centre of every background's glow.</summary>
    public static Vector2 Glow { get; } = new(Width * 0.5f, Height * BackgroundArt.TargetHeightFraction);

    /// <summary>A new background canvas with its sky painted; dispose it once <see cref="Finish"/> has made the picture.</summary>
    public static Canvas Sky(Color glow, float glowStrength, int seed, params ReadOnlySpan<GradientStop> sky)
    {
        // The canvas passes to the caller undisposed, because the other pieces and Finish still
        // have to draw on it.
        var canvas = new Canvas(Width, Height);
        canvas.Fill(Shape.Rectangle(0f, 0f, Width, Height), new BackdropPaint(canvas.Size, Glow, glow, glowStrength, 0.12f, seed, sky));
        return canvas;
    }

    /// <summary>The finished background: darkened towards the corners, then made a picture that fills the view.</summary>
    public static Picture Finish(Canvas canvas, Color vignette, string name)
    {
        // The ellipse is centred on the glow, not on the view, so the bottom corners lie further
        // out along the gradient (about 0.88) than the top ones (about 0.57) and come out darker.
        // Nothing is darkened within 0.35 of the radii, about 99 pixels to the sides of the glow
        // and 160 below it.
        canvas.Fill(Shape.Rectangle(0f, 0f, Width, Height), new RadialGradientPaint(Glow, new Vector2(Width * 1.05f, Height * 0.95f),
            new GradientStop(0.35f, vignette.WithAlpha(0f)),
            new GradientStop(1f, vignette.WithAlpha(0.8f))));
        return canvas.ToPicture(name, BackgroundArt.PixelsPerUnit, new Vector2(0.5f, 0.5f));
    }

    /// <summary>Soft round specks of light (stars, dust, snow, embers, fireflies) between two heights; those lower
    /// down are bigger and softer, as if nearer.</summary>
    public static void Specks(Canvas canvas, int seed, int count, Color near, Color far, float top, float bottom, float size, float alpha)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            // One value sets height, size and tint together, which is what ties the lower specks
            // to the bigger radius and the near colour.
            var depth = noise.Hash(i, 2);
            var at = new Vector2(noise.Hash(i, 1) * Width, top + (bottom - top) * depth);
            // For hashes from 0 to 1 this gives 0.5 to 1.9 times size: with size 2, radii from 1
            // to 3.8 pixels.
            var radius = size * (0.5f + noise.Hash(i, 3) * 0.6f + depth * 0.8f);
            var tint = Color.Lerp(far, near, depth);
            var strength = alpha * (0.4f + noise.Hash(i, 4) * 0.6f);
            // The light reaches zero exactly at the circle's radius, so the shape's own edge never
            // shows.
            canvas.Fill(Shape.Circle(at, radius), new RadialGradientPaint(at, radius,
                new GradientStop(0f, tint.WithAlpha(strength)),
                new GradientStop(0.45f, tint.WithAlpha(strength * 0.55f)),
                new GradientStop(1f, tint.WithAlpha(0f))));
        }
    }

    /// <summary>A silhouette whose top edge is a ridge of noise, from <paramref name="baseline"/> down to the bottom:
    /// rolling hills with little roughness, jagged peaks with a lot.</summary>
    public static void Ridge(Canvas canvas, int seed, float baseline, float height, float features, float roughness, Color top, Color bottom)
    {
        var noise = new ValueNoise(seed);
        const int steps = 90;
        // 91 points along the ridge, both ends included, and two more for the bottom corners that
        // close the silhouette.
        var points = new Vector2[steps + 3];
        for (var i = 0; i <= steps; i++)
        {
            // Runs from -4 to 274, past both sides of the view, so the polygon's slanting or
            // softened ends stay out of sight.
            var x = -4f + (Width + 8f) * i / steps;
            var rolling = noise.Fractal(x / Width * features, 0.5f, 2);
            // Sampled six times as finely as the rolling part and centred on zero, so roughness
            // adds teeth without lifting the whole ridge. With height 100 and roughness 0.4 it
            // moves a point by up to 20 pixels either way.
            var jag = noise.Sample(x / Width * features * 6f, 3.5f) - 0.5f;
            points[i] = new Vector2(x, baseline - height * (rolling + jag * roughness));
        }
        points[steps + 1] = new Vector2(Width + 4f, Height + 4f);
        points[steps + 2] = new Vector2(-4f, Height + 4f);
        canvas.Fill(Shape.Polygon(points), new LinearGradientPaint(new Vector2(0f, baseline - height), new Vector2(0f, Height),
            new GradientStop(0f, top), new GradientStop(1f, bottom)));
    }

    /// <summary>Pine trees standing along the bottom, each a stack of three tiers on a short trunk.</summary>
    public static void Pines(Canvas canvas, int seed, int count, float baseline, float height, Color color)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            // Each tree keeps to the middle 60% of its own slot, which spreads them evenly without
            // a regular look. With 9 trees the slots are 30 pixels wide, and the first stands
            // between 6 and 24.
            var x = (i + 0.2f + noise.Hash(i, 1) * 0.6f) * Width / count;
            var tall = height * (0.6f + noise.Hash(i, 2) * 0.6f);
            var foot = baseline + noise.Hash(i, 3) * height * 0.3f;
            var width = tall * 0.42f;
            // The trunk starts 0.15 of the height above the foot, while the lowest tier ends 0.03
            // above it, so the two overlap and leave no gap.
            var tree = Shape.Rectangle(x - width * 0.06f, foot - tall * 0.15f, width * 0.12f, tall * 0.3f);
            for (var tier = 0; tier < 3; tier++)
            {
                // Tiers start 0.26 of the height apart but are 0.45 tall, so each tucks under the
                // one above.
                var tierTop = foot - tall + tier * tall * 0.26f;
                var tierBottom = tierTop + tall * 0.45f;
                var tierWidth = width * (0.55f + tier * 0.22f);
                tree += Shape.Polygon(new Vector2(x, tierTop), new Vector2(x + tierWidth * 0.5f, tierBottom), new Vector2(x - tierWidth * 0.5f, tierBottom));
            }
            // Trunk and tiers are joined and filled once, so a translucent colour does not build
            // up where they overlap.
            canvas.Fill(tree, color);
        }
    }

    /// <summary>Soft rays of light fanning down from above the top edge.</summary>
    public static void Beams(Canvas canvas, Vector2 origin, int count, float spreadDegrees, Color color, float alpha)
    {
        for (var i = 0; i < count; i++)
        {
            // 90 degrees points straight down here. Five beams over a spread of 40 degrees point
            // at 70, 80, 90, 100 and 110.
            var degrees = 90f + (i / (float)(count - 1) - 0.5f) * spreadDegrees;
            var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            // A unit vector square to the beam, used to give the centre line its width.
            var side = new Vector2(-direction.Y, direction.X);
            var far = origin + direction * Height * 1.3f;
            // Widths repeat as 6, 11 and 16. The polygon below takes 0.3 of this to each side at
            // the origin and 2.2 at the far end, so a width of 11 opens from 6.6 to 48.4 pixels.
            var width = 6f + (i % 3) * 5f;
            var beam = Shape.Polygon(origin + side * width * 0.3f, far + side * width * 2.2f, far - side * width * 2.2f, origin - side * width * 0.3f);
            canvas.Fill(beam, new LinearGradientPaint(origin, far,
                new GradientStop(0f, color.WithAlpha(alpha)),
                new GradientStop(0.7f, color.WithAlpha(alpha * 0.3f)),
                new GradientStop(1f, color.WithAlpha(0f))));
        }
    }

    /// <summary>Rising bubbles: clear rings with a glint, bigger lower down.</summary>
    public static void Bubbles(Canvas canvas, int seed, int count, Color color)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var depth = noise.Hash(i, 2);
            var at = new Vector2(noise.Hash(i, 1) * Width, Height * (0.05f + depth * 0.95f));
            // Between 1.5 and 8 pixels, of which depth accounts for up to 4, so low bubbles tend
            // to be the larger ones.
            var radius = 1.5f + noise.Hash(i, 3) * 2.5f + depth * 4f;
            var alpha = 0.2f + noise.Hash(i, 4) * 0.3f;
            canvas.Fill(Shape.Circle(at, radius), color.WithAlpha(alpha * 0.25f));
            canvas.Fill(Shape.Circle(at, radius).Outline(0.9f), color.WithAlpha(alpha));
            // The glint sits up and to the left, about half a radius out. With its own quarter
            // radius it reaches to 0.75 and stays inside the ring. Alpha is at most 0.5 here, so
            // 1.5 times it stays below 1.
            canvas.Fill(Shape.Circle(at + new Vector2(-0.35f, -0.35f) * radius, radius * 0.25f), Color.White.WithAlpha(alpha * 1.5f));
        }
    }

    /// <summary>Rain slanting down, in thin streaks fading at both ends.</summary>
    public static void Rain(Canvas canvas, int seed, int count, Color color, float alpha)
    {
        var noise = new ValueNoise(seed);
        var slant = new Vector2(-0.28f, 1f);
        for (var i = 0; i < count; i++)
        {
            // Starting points run past the right edge because streaks drift left as they fall;
            // otherwise the right side would look thinner.
            var at = new Vector2(noise.Hash(i, 1) * (Width + 60f), noise.Hash(i, 2) * Height);
            var length = 10f + noise.Hash(i, 3) * 16f;
            // The slant has a y of 1, so length is the fall in pixels, not the length of the
            // streak: a length of 20 ends 20 lower and 5.6 to the left.
            var end = at + slant * length;
            var streak = Shape.Line(at, end, 0.7f + noise.Hash(i, 4) * 0.6f);
            canvas.Fill(streak, new LinearGradientPaint(at, end,
                new GradientStop(0f, color.WithAlpha(0f)),
                new GradientStop(0.6f, color.WithAlpha(alpha * (0.5f + noise.Hash(i, 5) * 0.5f))),
                new GradientStop(1f, color.WithAlpha(0f))));
        }
    }

    /// <summary>Confetti: small tumbling paper strips in festive colours.</summary>
    public static void Confetti(Canvas canvas, int seed, int count, ReadOnlySpan<Color> colors, float alpha)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var at = new Vector2(noise.Hash(i, 1) * Width, noise.Hash(i, 2) * Height);
            // These are half sizes, doubled when the strip is made, so strips measure 4 to 9 by
            // 2.4 to 4.8 pixels.
            var size = new Vector2(2f + noise.Hash(i, 3) * 2.5f, 1.2f + noise.Hash(i, 4) * 1.2f);
            // Half a turn covers every angle, as a rectangle looks the same after 180 degrees.
            var turn = Matrix3x2.CreateRotation(noise.Hash(i, 5) * MathF.PI, at);
            var strip = Shape.Rectangle(at.X - size.X, at.Y - size.Y, size.X * 2f, size.Y * 2f).Transformed(turn);
            // Colours are taken in turn, not by chance, so each gets an even share; the span must
            // hold at least one.
            canvas.Fill(strip, colors[i % colors.Length].WithAlpha(alpha * (0.5f + noise.Hash(i, 6) * 0.5f)));
        }
    }

    /// <summary>Long weeds or leaves swaying up from the bottom edge.</summary>
    public static void Fronds(Canvas canvas, int seed, int count, float height, Color color)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (i + noise.Hash(i, 1)) * Width / count;
            var tall = height * (0.5f + noise.Hash(i, 2) * 0.7f);
            // Up to a quarter of the frond's height to either side. The tip takes all of it, while
            // the control points near the foot move by a fifth, so the frond bends more the higher
            // it goes.
            var sway = (noise.Hash(i, 3) - 0.5f) * tall * 0.5f;
            var width = 4f + noise.Hash(i, 4) * 5f;
            // Below the bottom edge, so the cut base stays hidden. Width is measured to each side
            // of this point, making the base 8 to 18 pixels across.
            var foot = new Vector2(x, Height + 2f);
            var tip = new Vector2(x + sway, Height - tall);
            // The outline goes up one side to the tip and down the other. Near the tip both
            // control points are pushed against the sway, which gives the curl.
            var frond = new PathBuilder()
                .MoveTo(foot - new Vector2(width, 0f))
                .CubicTo(foot + new Vector2(-width + sway * 0.2f, -tall * 0.4f), tip + new Vector2(-width * 0.8f - sway * 0.5f, tall * 0.3f), tip)
                .CubicTo(tip + new Vector2(width * 0.8f - sway * 0.5f, tall * 0.3f), foot + new Vector2(width + sway * 0.2f, -tall * 0.4f), foot + new Vector2(width, 0f))
                .ToShape();
            canvas.Fill(frond, color);
        }
    }

    /// <summary>A soft round light, such as a sun or moon behind the target.</summary>
    public static void Orb(Canvas canvas, Vector2 centre, float radius, Color core, Color halo)
    {
        // The halo goes down first and the disc over it. For a radius of 40 it fades out at 104.
        canvas.Fill(Shape.Circle(centre, radius * 2.6f), new RadialGradientPaint(centre, radius * 2.6f,
            new GradientStop(0f, halo.WithAlpha(halo.A)),
            new GradientStop(1f, halo.WithAlpha(0f))));
        // The disc is flat out to 0.85 of its radius, then moves halfway to the halo's colour so
        // its rim blends in.
        canvas.Fill(Shape.Circle(centre, radius), new RadialGradientPaint(centre, radius,
            new GradientStop(0f, core),
            new GradientStop(0.85f, core),
            new GradientStop(1f, Color.Lerp(core, halo, 0.5f))));
    }

    /// <summary>Bands of waves across the view below <paramref name="top"/>, each crest catching a line of light.</summary>
    public static void Waves(Canvas canvas, int seed, float top, int bands, Color deep, Color crest)
    {
        var noise = new ValueNoise(seed);
        for (var b = 0; b < bands; b++)
        {
            // The power crowds the bands near the top, as waves do towards a horizon. With top 280
            // and four bands they lie at about 280, 309, 356 and 414.
            var y = top + (Height - top) * MathF.Pow(b / (float)bands, 1.4f);
            var amplitude = 1.5f + b * 0.9f;
            const int steps = 60;
            var points = new Vector2[steps + 3];
            for (var i = 0; i <= steps; i++)
            {
                var x = -4f + (Width + 8f) * i / steps;
                // Later bands get longer waves and a shifted phase, so crests don't line up from
                // band to band. The noise breaks the regular sine by up to 0.6 either way.
                var wave = MathF.Sin(x * (0.08f - b * 0.006f) + b * 1.7f) + (noise.Sample(x * 0.03f, b * 3f) - 0.5f) * 1.2f;
                points[i] = new Vector2(x, y + wave * amplitude);
            }
            points[steps + 1] = new Vector2(Width + 4f, Height + 4f);
            points[steps + 2] = new Vector2(-4f, Height + 4f);
            var band = Shape.Polygon(points);
            // Each band reaches down to the bottom at 0.55 opacity, so the layers add up: one
            // leaves 45% of the sky showing, two about 20%.
            canvas.Fill(band, Color.Lerp(deep, Palette.Shadow, b * 0.05f).WithAlpha(0.55f));
            // Only the crest points are stroked; the two corner points would draw lines down the
            // sides and along the bottom.
            canvas.Fill(Shape.Stroke(points.AsSpan(0, steps + 1), 0.9f + b * 0.15f), crest.WithAlpha(0.2f + 0.03f * b));
        }
    }

    /// <summary>A city skyline along the bottom: blocks of buildings with a few lit windows.</summary>
    public static void Skyline(Canvas canvas, int seed, float baseline, float height, Color building, Color window)
    {
        var noise = new ValueNoise(seed);
        var x = -6f;
        var block = 0;
        // Buildings are 18 to 44 pixels wide and laid side by side from just outside the left edge
        // until one passes the right, so their number depends on the seed.
        while (x < Width + 6f)
        {
            var width = 18f + noise.Hash(block, 1) * 26f;
            var tall = height * (0.35f + noise.Hash(block, 2) * 0.65f);
            var top = baseline - tall;
            // One pixel narrower than its step, which leaves a slit of sky between neighbours.
            canvas.Fill(Shape.Rectangle(x, top, width - 1f, Height - top + 2f), building);
            for (var wy = top + 5f; wy < Height - 4f; wy += 7f)
            {
                // Stopping 5 pixels short keeps a window 2.5 wide inside the wall.
                for (var wx = x + 3f; wx < x + width - 5f; wx += 6f)
                {
                    // The block number is mixed into the key along with the position, so the
                    // pattern of lit windows varies from building to building.
                    var lit = noise.Hash(block * 97 + (int)wx, (int)wy);
                    // With evenly spread hashes about 22% of the windows are lit. The excess over
                    // the threshold also sets their brightness, from 0.4 to 0.95 of the colour's
                    // alpha.
                    if (lit > 0.78f)
                        canvas.Fill(Shape.Rectangle(wx, wy, 2.5f, 3f), window.WithAlpha(window.A * (0.4f + (lit - 0.78f) * 2.5f)));
                }
            }
            x += width;
            block++;
        }
    }

    /// <summary>A volcano on the horizon, its crater glowing and lava running down its flanks.</summary>
    public static void Volcano(Canvas canvas, float baseline, float height, Color rock, Color lava)
    {
        var peak = Width * 0.62f;
        var crater = baseline - height;
        // Both feet lie outside the view, and the crater is a nearly level edge 32 pixels wide
        // around the peak.
        var cone = new PathBuilder()
            .MoveTo(new Vector2(-10f, baseline + 20f))
            .QuadraticTo(new Vector2(peak - 50f, baseline - height * 0.2f), new Vector2(peak - 16f, crater))
            .LineTo(new Vector2(peak + 16f, crater + 2f))
            .QuadraticTo(new Vector2(peak + 55f, baseline - height * 0.25f), new Vector2(Width + 10f, baseline + 10f))
            .LineTo(new Vector2(Width + 10f, Height + 4f))
            .LineTo(new Vector2(-10f, Height + 4f))
            .ToShape();
        var mouth = new Vector2(peak, crater + 2f);
        // Painted before the cone, which then hides the lower part, so the glow seems to rise from
        // behind the rim.
        canvas.Fill(Shape.Circle(mouth, 60f), new RadialGradientPaint(mouth, 60f,
            new GradientStop(0f, lava.WithAlpha(0.55f)), new GradientStop(1f, lava.WithAlpha(0f))));
        canvas.Fill(cone, new LinearGradientPaint(new Vector2(0f, crater), new Vector2(0f, Height),
            new GradientStop(0f, Color.Lerp(rock, lava, 0.25f)), new GradientStop(0.3f, rock), new GradientStop(1f, Color.Lerp(rock, Palette.Shadow, 0.6f))));
        // The clip keeps the lava and its glow from spilling off the flanks into the sky.
        using (canvas.Clip(cone))
        {
            // Offsets are pixels from the mouth and do not grow with height; the longest stream
            // falls 80.
            Vector2[][] streams =
            [
                [mouth + new Vector2(-6f, 0f), mouth + new Vector2(-14f, 22f), mouth + new Vector2(-10f, 46f), mouth + new Vector2(-24f, 80f)],
                [mouth + new Vector2(5f, 0f), mouth + new Vector2(12f, 30f), mouth + new Vector2(26f, 58f)],
            ];
            foreach (var stream in streams)
            {
                var line = Shape.Stroke(stream, 2.2f);
                canvas.Shadow(line, lava.WithAlpha(0.8f), 5f);
                canvas.Fill(line, Color.Lerp(lava, Color.White, 0.35f));
            }
        }
        // Drawn last and outside the clip, so it covers the heads of the streams and can stand a
        // pixel above the rim. Its half width of 16 matches the crater.
        canvas.Fill(Shape.Ellipse(mouth, new Vector2(16f, 3f)), Color.Lerp(lava, Color.White, 0.5f));
    }

    /// <summary>Sharp mountain peaks along the bottom, their tops capped with snow.</summary>
    public static void Peaks(Canvas canvas, int seed, int count, float baseline, float height, Color rock, Color snow)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.2f + noise.Hash(i, 1) * 0.6f) * Width / count;
            var tall = height * (0.55f + noise.Hash(i, 2) * 0.45f);
            var half = tall * (0.75f + noise.Hash(i, 3) * 0.4f);
            var apex = new Vector2(x, baseline - tall);
            var lean = (noise.Hash(i, 4) - 0.5f) * half * 0.3f;
            // Each flank bends at a shoulder roughly halfway up; lean shifts only the right one,
            // so the peaks are not symmetrical.
            var peak = Shape.Polygon(new Vector2(x - half, Height + 2f), new Vector2(x - half * 0.5f, baseline - tall * 0.45f), apex,
                new Vector2(x + half * 0.45f + lean, baseline - tall * 0.5f), new Vector2(x + half, Height + 2f));
            canvas.Fill(peak, new LinearGradientPaint(apex, new Vector2(x, Height),
                new GradientStop(0f, rock), new GradientStop(1f, Color.Lerp(rock, Palette.Shadow, 0.5f))));
            // The snow runs down a third of the way, ending in a ragged edge.
            var capDepth = tall * 0.32f;
            // Follows the left flank, which moves out by half of half while dropping 0.55 of the
            // height, so the cap's corner lands on it. With tall and half both 100, a cap 32 deep
            // reaches 29.1 to the side.
            var capHalf = half * 0.5f * capDepth / (tall * 0.55f);
            var cap = Shape.Polygon(apex, new Vector2(x + capHalf, apex.Y + capDepth), new Vector2(x + capHalf * 0.35f, apex.Y + capDepth * 0.75f),
                new Vector2(x - capHalf * 0.1f, apex.Y + capDepth * 0.95f), new Vector2(x - capHalf * 0.5f, apex.Y + capDepth * 0.7f), new Vector2(x - capHalf, apex.Y + capDepth));
            // The snow comes before the shade, so the shaded face dims the snow on its side too.
            canvas.Fill(cap, snow);
            // The shaded face of each peak, away from the light.
            canvas.Fill(Shape.Polygon(apex, new Vector2(x + half * 0.45f + lean, baseline - tall * 0.5f), new Vector2(x + half, Height + 2f), new Vector2(x + half * 0.1f, Height + 2f)),
                Palette.Shadow.WithAlpha(0.22f));
        }
    }

    /// <summary>Cactus silhouettes standing on the dunes: a trunk with an arm or two raised.</summary>
    public static void Cacti(Canvas canvas, int seed, int count, float baseline, float height, Color color)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.3f + noise.Hash(i, 1) * 0.4f) * Width / count;
            var tall = height * (0.6f + noise.Hash(i, 2) * 0.5f);
            var foot = baseline + noise.Hash(i, 3) * 12f;
            var trunk = tall * 0.16f;
            // Goes 10 pixels below the foot, so the rounded lower end sinks into whatever ground
            // is drawn over it.
            var cactus = Shape.RoundedRectangle(x - trunk * 0.5f, foot - tall, trunk, tall + 10f, trunk * 0.5f);
            var armHeight = tall * (0.3f + noise.Hash(i, 4) * 0.2f);
            var arm = trunk * 0.75f;
            // An arm is an upright and a crossbar. The crossbar below ends 0.3 of a trunk from the
            // middle, inside the trunk's edge at 0.5, so the two join.
            cactus += Shape.RoundedRectangle(x - trunk * 1.6f, foot - tall * 0.55f - armHeight, arm, armHeight + arm * 0.5f, arm * 0.5f);
            cactus += Shape.RoundedRectangle(x - trunk * 1.6f, foot - tall * 0.55f - arm * 0.5f, trunk * 1.3f, arm, arm * 0.5f);
            // About two cacti in three get a second arm. It leaves the trunk higher up, at 0.7 of
            // the height instead of 0.55, and is shorter, so the arms don't mirror each other.
            if (noise.Hash(i, 5) > 0.35f)
            {
                cactus += Shape.RoundedRectangle(x + trunk * 0.85f, foot - tall * 0.7f - armHeight * 0.8f, arm, armHeight * 0.8f + arm * 0.5f, arm * 0.5f);
                cactus += Shape.RoundedRectangle(x + trunk * 0.3f, foot - tall * 0.7f - arm * 0.5f, trunk * 1.3f, arm, arm * 0.5f);
            }
            canvas.Fill(cactus, color);
        }
    }

    /// <summary>Old stone columns at the sides of the view, some whole with their capitals, some broken off.</summary>
    public static void Pillars(Canvas canvas, int seed, float baseline, Color stone)
    {
        var noise = new ValueNoise(seed);
        // Two columns near each side leave the middle open, where the target turns in front of the
        // glow.
        float[] places = [18f, 58f, Width - 60f, Width - 20f];
        for (var i = 0; i < places.Length; i++)
        {
            var x = places[i];
            var width = 20f + noise.Hash(i, 1) * 8f;
            var broken = noise.Hash(i, 2) > 0.45f;
            // Whole columns rise 300 pixels above the baseline, broken ones between 120 and 210.
            var top = broken ? baseline - 120f - noise.Hash(i, 3) * 90f : baseline - 300f;
            // The outermost pair is darkened, which sets it further back.
            var color = Color.Lerp(stone, Palette.Shadow, i is 0 or 3 ? 0.35f : 0f);
            var column = Shape.Rectangle(x - width * 0.5f, top, width, Height - top + 2f);
            if (broken)
                column = Shape.Polygon(new Vector2(x - width * 0.5f, Height + 2f), new Vector2(x - width * 0.5f, top + 6f), new Vector2(x - width * 0.1f, top),
                    new Vector2(x + width * 0.2f, top + 9f), new Vector2(x + width * 0.5f, top + 3f), new Vector2(x + width * 0.5f, Height + 2f));
            else
                column += Shape.Rectangle(x - width * 0.75f, top - 8f, width * 1.5f, 8f) + Shape.Rectangle(x - width * 0.65f, top, width * 1.3f, 4f);
            canvas.Fill(column, color);
            // Three thin dark grooves, at the middle and 0.28 of the width to each side, make the
            // flat column look fluted.
            for (var f = -1; f <= 1; f++)
                canvas.Fill(Shape.Rectangle(x + f * width * 0.28f - 0.75f, top + 6f, 1.5f, Height - top), Palette.Shadow.WithAlpha(0.25f));
        }
        // The floor goes on last to cover the columns' feet, which run on to the bottom of the
        // view.
        canvas.Fill(Shape.Rectangle(-2f, baseline, Width + 4f, Height - baseline + 2f), Color.Lerp(stone, Palette.Shadow, 0.4f));
    }

    /// <summary>Broad jungle leaves reaching in from the sides, each with a paler midrib.</summary>
    public static void Leaves(Canvas canvas, int seed, int count, Color color, Color rib)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var left = i % 2 == 0;
            var root = new Vector2(left ? -6f : Width + 6f, Height * (0.45f + noise.Hash(i, 1) * 0.55f));
            var length = 80f + noise.Hash(i, 2) * 70f;
            // Negative angles point upwards here, so leaves from the left centre on 20 degrees
            // above level, and 200 is the mirror image from the right. Chance turns each by up to
            // 25 degrees either way.
            var degrees = (left ? -20f : 200f) + (noise.Hash(i, 3) - 0.5f) * 50f;
            var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            var side = new Vector2(-direction.Y, direction.X);
            var width = length * 0.32f;
            // The tip is pushed a little to one side, and the midrib passes through a point
            // shifted the same way, so leaf and rib bend together.
            var tip = root + direction * length + side * width * 0.3f;
            var leaf = new PathBuilder()
                .MoveTo(root)
                .CubicTo(root + direction * length * 0.2f + side * width, root + direction * length * 0.8f + side * width * 0.9f, tip)
                .CubicTo(root + direction * length * 0.75f - side * width * 0.6f, root + direction * length * 0.25f - side * width, root)
                .ToShape();
            canvas.Fill(leaf, Color.Lerp(color, Palette.Shadow, noise.Hash(i, 4) * 0.4f));
            canvas.Fill(Shape.Stroke([root, root + direction * length * 0.5f + side * width * 0.12f, tip], 1.2f), rib);
        }
    }

    /// <summary>Vines hanging from the top edge, a few small leaves along each.</summary>
    public static void Vines(Canvas canvas, int seed, int count, Color color)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.5f + (noise.Hash(i, 1) - 0.5f) * 0.6f) * Width / count;
            var length = 60f + noise.Hash(i, 2) * 110f;
            var points = new Vector2[12];
            for (var p = 0; p < points.Length; p++)
            {
                var t = p / (float)(points.Length - 1);
                // The sway is multiplied by t, so a vine hangs from a fixed point above the edge
                // and swings up to 5 pixels at its end. Adding i gives neighbours different
                // curves.
                points[p] = new Vector2(x + MathF.Sin(t * 5f + i) * 5f * t, -4f + length * t);
            }
            canvas.Fill(Shape.Stroke(points, 1.4f), color);
            // Leaves sit on points 2, 4, 6, 8 and 10, leaving the top bare; 4 and 8 go to the
            // right, the others to the left.
            for (var p = 2; p < points.Length; p += 2)
            {
                var at = points[p];
                var sideways = p % 4 == 0 ? 1f : -1f;
                // The turn is about the point on the vine and changes sign with the side, so
                // leaves on both sides droop.
                canvas.Fill(Shape.Ellipse(at + new Vector2(sideways * 4f, 1f), new Vector2(4.5f, 2.2f)).Transformed(Matrix3x2.CreateRotation(sideways * 0.6f, at)), color);
            }
        }
    }

    /// <summary>A column of glittering light on water below a sun or moon, its dashes widening towards the viewer.</summary>
    public static void Glitter(Canvas canvas, int seed, float top, Color color)
    {
        var noise = new ValueNoise(seed);
        for (var i = 0; i < 46; i++)
        {
            var depth = noise.Hash(i, 1);
            var y = top + (Height - top) * depth;
            var spread = 14f + depth * 40f;
            // Dashes centre on the glow's x, so the light they reflect has to stand there too.
            // They stray up to 14 pixels from it at the top and 54 at the bottom.
            var x = Glow.X + (noise.Hash(i, 2) - 0.5f) * 2f * spread;
            var length = 3f + depth * 10f + noise.Hash(i, 3) * 6f;
            // Dashes fade to half strength towards the bottom, which offsets their growing length
            // and thickness; the colour's own alpha sets the upper limit.
            canvas.Fill(Shape.Line(new Vector2(x - length * 0.5f, y), new Vector2(x + length * 0.5f, y), 0.9f + depth), color.WithAlpha(color.A * (0.35f + noise.Hash(i, 4) * 0.65f) * (1f - depth * 0.5f)));
        }
    }
}
