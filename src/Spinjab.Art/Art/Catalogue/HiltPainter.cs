/*
 * Builds and paints the lower part of a knife from a KnifeDesign and the HiltLayout worked out for
 * that same design. HandleShape, GuardShape and PommelShape make the outlines, and both Silhouette
 * and the painting methods use them, so the rim and the painted parts agree. Draw paints handle,
 * guard and pommel; DrawProngs is a separate step that the caller has to run before painting the
 * blade. FillMetal gives guard, prongs and pommel their common look. No state is kept: positions
 * come from the layout, and sideways everything is placed from Centre.
 */
using System.Numerics;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art.Catalogue;

/// <summary>Paints what lies below a catalogue knife's blade: the handle, then the guard and the pommel over its ends.
/// Metal parts are lit from above like the game's classic knife; handles are rounded, lit along their left side.</summary>
public static class HiltPainter
{
    private const float Centre = KnifeArt.Width * 0.5f;

    /// <summary>The outline of the handle, guard and pommel together, for the knife's dark rim and shadow.</summary>
    public static Shape Silhouette(KnifeDesign design, HiltLayout layout)
    {
        // The handle is the one part that is always there. The layout still holds guard and pommel
        // positions when a design has none, so the None tests here and in Draw are what keep those
        // parts out.
        var shape = HandleShape(design, layout);
        if (design.Guard != GuardForm.None)
            shape += GuardShape(design, layout);
        if (design.Pommel != PommelForm.None)
            shape += PommelShape(design, layout);
        return shape;
    }

    public static void Draw(Canvas canvas, KnifeDesign design, HiltLayout layout)
    {
        // The handle must come first. HiltLayout runs it 3 pixels under the guard and 3 under the
        // pommel, and those parts hide its ends when painted over it.
        DrawHandle(canvas, design, layout);
        if (design.Guard != GuardForm.None)
            DrawGuard(canvas, design, layout);
        if (design.Pommel != PommelForm.None)
            DrawPommel(canvas, design, layout);
    }

    /// <summary>Prongs rise beside the blade, so they are painted before it.</summary>
    public static void DrawProngs(Canvas canvas, KnifeDesign design, HiltLayout layout)
    {
        // Nothing here looks at design.Guard, so the caller decides which knives get prongs. The
        // crossbar that joins them comes later, from DrawGuard, and covers their lower ends.
        var prongs = Prongs(design, layout);
        canvas.Fill(prongs.Outline(2.4f), Palette.Shadow.WithAlpha(0.5f));
        FillMetal(canvas, prongs, design.GuardTone, layout.GuardTop - design.BladeEnd * 0.45f, layout.GuardBottom, horizontal: true);
    }

    private static Shape HandleShape(KnifeDesign design, HiltLayout layout)
    {
        var half = design.HandleWidth * 0.5f;
        var top = layout.HandleTop;
        var bottom = layout.HandleBottom;
        var middle = (top + bottom) * 0.5f;
        switch (design.Handle)
        {
            // The sides bulge: their control points stand 1.5 pixels outside the half width, and
            // the curves bend towards these without reaching them.
            case HandleForm.Scales:
                return new PathBuilder()
                    .MoveTo(new Vector2(Centre - half + 1f, top))
                    .QuadraticTo(new Vector2(Centre - half - 1.5f, middle), new Vector2(Centre - half, bottom - 6f))
                    .QuadraticTo(new Vector2(Centre - half + 1f, bottom), new Vector2(Centre, bottom))
                    .QuadraticTo(new Vector2(Centre + half - 1f, bottom), new Vector2(Centre + half, bottom - 6f))
                    .QuadraticTo(new Vector2(Centre + half + 1.5f, middle), new Vector2(Centre + half - 1f, top))
                    .ToShape();
            // The path runs down the straight back, round the butt and up the front, so the
            // grooves have to be added from the bottom to the top.
            case HandleForm.Finger:
                var finger = new PathBuilder().MoveTo(new Vector2(Centre - half, top)).LineTo(new Vector2(Centre - half, bottom - 5f))
                    .QuadraticTo(new Vector2(Centre - half, bottom), new Vector2(Centre, bottom))
                    .QuadraticTo(new Vector2(Centre + half + 1f, bottom), new Vector2(Centre + half + 1f, bottom - 6f));
                // Three finger grooves scooped out of the front of the grip, from the little finger up to the first.
                var span = (bottom - 8f - top - 4f) / 3f;
                // Each groove starts where the last one ended. With top 100 and bottom 160, span
                // is 16 and the grooves run 154 to 138, 138 to 122 and 122 to 106, so they end 6
                // below the top. The control point is 4 pixels further in than the ends, which
                // makes a groove 2 pixels deep.
                for (var i = 0; i < 3; i++)
                {
                    var from = bottom - 6f - span * i;
                    finger.QuadraticTo(new Vector2(Centre + half - 3f, from - span * 0.5f), new Vector2(Centre + half + 1f, from - span));
                }
                return finger.LineTo(new Vector2(Centre + half, top)).ToShape();
            // The top is 0.8 of the full width and the butt all of it, so the handle narrows
            // towards the blade.
            case HandleForm.Smooth:
                return new PathBuilder()
                    .MoveTo(new Vector2(Centre - half * 0.8f, top))
                    .QuadraticTo(new Vector2(Centre - half * 1.05f, middle + 10f), new Vector2(Centre - half, bottom - 6f))
                    .QuadraticTo(new Vector2(Centre - half, bottom), new Vector2(Centre, bottom))
                    .QuadraticTo(new Vector2(Centre + half, bottom), new Vector2(Centre + half, bottom - 6f))
                    .QuadraticTo(new Vector2(Centre + half * 1.05f, middle + 10f), new Vector2(Centre + half * 0.8f, top))
                    .ToShape();
            case HandleForm.Skeleton:
                var frame = Shape.RoundedRectangle(Centre - half, top, half * 2f, bottom - top, MathF.Min(half * 0.7f, 6f));
                // Takes off 5 pixels at each end and a bridge of 2 between the holes. With top 100
                // and bottom 160 the holes are 24 long, from 105 to 129 and from 131 to 155. The
                // handle must be longer than 12 for any hole to remain.
                var holeLength = (bottom - top - 12f) / 2f;
                for (var i = 0; i < 2; i++)
                {
                    var y = top + 5f + i * (holeLength + 2f);
                    // The holes are added as further contours of the same shape, so they are open
                    // only under the even-odd rule that DrawHandle picks for this form.
                    frame += Shape.RoundedRectangle(Centre - half * 0.45f, y, half * 0.9f, holeLength, half * 0.45f);
                }
                return frame;
            default:
                // The corner radius grows with the handle up to 6 pixels: a half width of 5 gives
                // 3.5, one of 10 gives 6. Grooved, wrapped, ringed, twisted and corded handles
                // share this outline and differ in DrawHandleDetail.
                return Shape.RoundedRectangle(Centre - half, top, half * 2f, bottom - top, MathF.Min(half * 0.7f, 6f));
        }
    }

    private static void DrawHandle(Canvas canvas, KnifeDesign design, HiltLayout layout)
    {
        var handle = HandleShape(design, layout);
        // Fill, clip and rim must use the same rule, or colour and detail would run across the
        // holes of the skeleton handle.
        var rule = design.Handle == HandleForm.Skeleton ? FillRule.EvenOdd : FillRule.NonZero;
        var half = design.HandleWidth * 0.5f;
        var tone = design.HandleTone;
        canvas.Fill(handle, new LinearGradientPaint(new Vector2(Centre - half, 0f), new Vector2(Centre + half, 0f),
            new GradientStop(0f, tone.Dark),
            new GradientStop(0.32f, tone.Light),
            new GradientStop(0.6f, tone.Mid),
            new GradientStop(1f, tone.Dark)), rule);
        // The details are drawn wider than the handle, many across the whole knife, and this clip
        // cuts them to its outline.
        using (canvas.Clip(handle, rule))
        {
            DrawHandleDetail(canvas, design, layout, half);
            // The guard's shadow falls on the top of the handle.
            canvas.Fill(Shape.Rectangle(0f, layout.HandleTop, KnifeArt.Width, 10f), new LinearGradientPaint(new Vector2(0f, layout.HandleTop), new Vector2(0f, layout.HandleTop + 10f),
                new GradientStop(0f, Palette.Shadow.WithAlpha(0.55f)),
                new GradientStop(1f, Palette.Shadow.WithAlpha(0f))));
            // The sheen lies 0.42 of the half width left of the centre. That is 0.29 of the way
            // across, close to the gradient's lightest stop at 0.32, so the two read as one
            // highlight.
            canvas.Fill(Shape.Line(new Vector2(Centre - half * 0.42f, layout.HandleTop + 4f), new Vector2(Centre - half * 0.42f, layout.HandleBottom - 4f), 2f), Color.White.WithAlpha(0.22f));
        }
        // The rim comes after the clip ends, so it is not cut at the edge and it covers the ends
        // of the details.
        canvas.Fill(handle.Outline(1f), tone.Dark.WithAlpha(0.9f), rule);
    }

    private static void DrawHandleDetail(Canvas canvas, KnifeDesign design, HiltLayout layout, float half)
    {
        // The 3 pixels match the overlap in HiltLayout, so with a guard and a pommel the pattern
        // covers just the length that lies between them. This method counts on the caller's clip.
        // The skeleton handle has no case and stays plain.
        var top = layout.HandleTop + 3f;
        var bottom = layout.HandleBottom - 3f;
        var length = bottom - top;
        var trim = design.TrimTone;
        var dark = design.HandleTone.Dark;
        switch (design.Handle)
        {
            case HandleForm.Grooved:
                // With top 100 and bottom 160 the grooves fall at 109, 120, 131, 142 and 153. The
                // pale line directly below the dark one looks like the lower lip of a cut lit from
                // above.
                for (var y = top + 9f; y < bottom - 5f; y += 11f)
                {
                    canvas.Fill(Shape.Rectangle(0f, y, KnifeArt.Width, 2.2f), dark.WithAlpha(0.8f));
                    canvas.Fill(Shape.Rectangle(0f, y + 2.2f, KnifeArt.Width, 1.2f), Color.White.WithAlpha(0.16f));
                }
                break;
            case HandleForm.Scales:
                for (var i = 0; i < 3; i++)
                {
                    // The three grain lines stand half of the half width left of the centre, on
                    // it, and as far to the right. The rivets follow at 18, 50 and 82 percent of
                    // the length, on top of the grain.
                    var line = Centre - half * 0.5f + i * half * 0.5f;
                    canvas.Fill(Shape.Stroke([new(line, top), new(line + 1.5f, top + length * 0.4f), new(line - 1f, top + length * 0.75f), new(line, bottom)], 1f), dark.WithAlpha(0.3f));
                }
                for (var i = 0; i < 3; i++)
                    DrawStud(canvas, new Vector2(Centre, top + length * (0.18f + 0.32f * i)), 2.6f, trim);
                break;
            case HandleForm.Wrapped:
                // The step follows the handle's width, so the diamonds keep their proportions: a
                // half width of 5 gives 8 pixels. HandleWidth must be above zero, or y would never
                // move on and the loop would not end. A last diamond that passes the bottom is cut
                // by the clip.
                var step = half * 1.6f;
                for (var y = top; y < bottom; y += step)
                {
                    var diamond = Shape.Polygon(new Vector2(Centre, y + 1f), new Vector2(Centre + half * 0.42f, y + step * 0.5f), new Vector2(Centre, y + step - 1f), new Vector2(Centre - half * 0.42f, y + step * 0.5f));
                    canvas.Fill(diamond, new LinearGradientPaint(new Vector2(Centre - half, 0f), new Vector2(Centre + half, 0f),
                        new GradientStop(0f, trim.Mid), new GradientStop(0.35f, trim.Light), new GradientStop(1f, trim.Dark)));
                    canvas.Fill(diamond.Outline(1f), dark.WithAlpha(0.85f));
                }
                break;
            case HandleForm.Rings:
                // Of every 6 pixels the bright ring takes 1.8 and the dark line under it 0.8,
                // which leaves 3.4 of the handle's own material. The ring's gradient is lightest
                // at 0.35, near the handle's 0.32, so both seem lit from the same side.
                for (var y = top + 2f; y < bottom; y += 6f)
                {
                    canvas.Fill(Shape.Rectangle(0f, y, KnifeArt.Width, 1.8f), new LinearGradientPaint(new Vector2(Centre - half, 0f), new Vector2(Centre + half, 0f),
                        new GradientStop(0f, trim.Dark), new GradientStop(0.35f, trim.Light), new GradientStop(1f, trim.Dark)));
                    canvas.Fill(Shape.Rectangle(0f, y + 1.8f, KnifeArt.Width, 0.8f), dark.WithAlpha(0.6f));
                }
                break;
            case HandleForm.Finger:
                canvas.Fill(Shape.Line(new Vector2(Centre - half * 0.55f, top + 4f), new Vector2(Centre - half * 0.55f, bottom - 4f), 1.6f), trim.Mid);
                // The screws are gunmetal whatever the trim, which here colours just the line
                // along the back.
                DrawStud(canvas, new Vector2(Centre, top + 6f), 2.4f, KnifeTones.Gunmetal);
                DrawStud(canvas, new Vector2(Centre, bottom - 7f), 2.4f, KnifeTones.Gunmetal);
                break;
            case HandleForm.Smooth:
                canvas.Fill(Shape.Stroke([new(Centre - half * 0.3f, top + length * 0.3f), new(Centre + half * 0.1f, top + length * 0.36f), new(Centre + half * 0.4f, top + length * 0.33f)], 0.8f), dark.WithAlpha(0.35f));
                canvas.Fill(Shape.Stroke([new(Centre - half * 0.2f, top + length * 0.7f), new(Centre + half * 0.35f, top + length * 0.74f)], 0.8f), dark.WithAlpha(0.3f));
                break;
            case HandleForm.Twisted:
            case HandleForm.Cord:
                // Cord and twisted metal share the drawing: cord has tighter turns and a fainter
                // highlight.
                var pitch = design.Handle == HandleForm.Cord ? 4.5f : 6f;
                // Each turn slants up by 5 pixels from left to right, so the loop starts 4 above
                // the top and runs 4 past the bottom to leave no bare corner. The pale line
                // follows 1.6 pixels below the dark one.
                for (var y = top - 4f; y < bottom + 4f; y += pitch)
                {
                    canvas.Fill(Shape.Line(new Vector2(Centre - half - 1f, y + 3f), new Vector2(Centre + half + 1f, y - 2f), 1.3f), dark.WithAlpha(0.85f));
                    canvas.Fill(Shape.Line(new Vector2(Centre - half - 1f, y + 4.6f), new Vector2(Centre + half + 1f, y - 0.4f), 1f), Color.White.WithAlpha(design.Handle == HandleForm.Twisted ? 0.45f : 0.2f));
                }
                break;
        }
    }

    private static Shape GuardShape(KnifeDesign design, HiltLayout layout)
    {
        var top = layout.GuardTop;
        var height = layout.GuardBottom - layout.GuardTop;
        var half = design.GuardWidth * 0.5f;
        var middle = top + height * 0.5f;
        switch (design.Guard)
        {
            case GuardForm.Bolster:
                // A bolster takes its width from the handle, with 2 pixels more on either side,
                // and pays no heed to GuardWidth.
                var bolster = design.HandleWidth * 0.5f + 2f;
                return Shape.RoundedRectangle(Centre - bolster, top, bolster * 2f, height, 3f);
            case GuardForm.Quillons:
            case GuardForm.Drooping:
                // Y grows downwards and the blade is above, so -7 lifts the ends towards the blade
                // and 7 drops them towards the handle.
                var lift = design.Guard == GuardForm.Quillons ? -7f : 7f;
                var arms = Shape.Stroke([
                    new(Centre - half + 3f, middle + lift), new(Centre - half + 5f, middle), new(Centre, middle + 1f),
                    new(Centre + half - 5f, middle), new(Centre + half - 3f, middle + lift)], height * 0.62f);
                // A block in the middle thickens the crossing and a circle rounds off each end.
                // For a height of 10 the arms are 6.2 thick and the circles have a radius of 4.2,
                // so the ends look like small knobs.
                return arms
                    + Shape.RoundedRectangle(Centre - 7f, top - 1f, 14f, height + 2f, 4f)
                    + Shape.Circle(new Vector2(Centre - half + 3f, middle + lift), height * 0.42f)
                    + Shape.Circle(new Vector2(Centre + half - 3f, middle + lift), height * 0.42f);
            case GuardForm.Disc:
                return Shape.RoundedRectangle(Centre - half, top, half * 2f, height, 2.5f);
            case GuardForm.Winged:
                return Wing(top, height, half, -1f) + Wing(top, height, half, 1f) + Shape.Circle(new Vector2(Centre, middle), height * 0.55f);
            case GuardForm.Prongs:
                // Just the crossbar, at 0.6 of the guard's width. The prongs themselves come from
                // Prongs and are painted in DrawProngs.
                return Shape.RoundedRectangle(Centre - half * 0.6f, top, half * 1.2f, height, height * 0.5f);
            default:
                return Shape.RoundedRectangle(Centre - half, top, half * 2f, height, height * 0.5f);
        }
    }

    // A swept wing: from the boss out and up to a point beside the blade, and back under itself.
    private static Shape Wing(float top, float height, float half, float side)
    {
        // The value of side is -1 for the left wing and 1 for the right, which mirrors the same
        // curve about Centre. The tip rises 7 pixels above the guard's top.
        var path = new PathBuilder()
            .MoveTo(new Vector2(Centre, top + 1f))
            .CubicTo(new Vector2(Centre + side * half * 0.4f, top - 1f), new Vector2(Centre + side * half * 0.8f, top - 2f), new Vector2(Centre + side * half, top - 7f))
            .CubicTo(new Vector2(Centre + side * half * 0.95f, top + height * 0.6f), new Vector2(Centre + side * half * 0.5f, top + height), new Vector2(Centre, top + height))
            .ToShape();
        return path;
    }

    private static Shape Prongs(KnifeDesign design, HiltLayout layout)
    {
        var half = design.GuardWidth * 0.5f;
        var middle = (layout.GuardTop + layout.GuardBottom) * 0.5f;
        // Prongs rise by 0.42 of the blade's end position: for a BladeEnd of 200 the guard starts
        // at 199 and the shafts end at 115, with the points 6 higher at 109.
        var reach = layout.GuardTop - design.BladeEnd * 0.42f;
        // The shaft starts near the centre, turns upwards at the side and leans slightly inwards.
        // The base of the point runs from half - 6.6 to half - 2.4, which is 4.2, the same as the
        // shaft's width, so no step shows between them.
        Shape Prong(float side) => Shape.Stroke([
            new(Centre + side * 4f, middle), new(Centre + side * (half - 3f), middle - 1f), new(Centre + side * (half - 2f), middle - 9f),
            new(Centre + side * (half - 4.5f), reach)], 4.2f)
            + Shape.Polygon(new Vector2(Centre + side * (half - 6.6f), reach + 1f), new Vector2(Centre + side * (half - 2.4f), reach + 1f), new Vector2(Centre + side * (half - 5.5f), reach - 6f));
        return Prong(-1f) + Prong(1f);
    }

    private static void DrawGuard(Canvas canvas, KnifeDesign design, HiltLayout layout)
    {
        var guard = GuardShape(design, layout);
        var tone = design.GuardTone;
        // The gradient has to span the parts that leave the guard's box. Quillon ends rise about 6
        // pixels above it and wing tips 7, drooping ends fall about 6 below it, and 8 covers these
        // cases.
        var top = design.Guard == GuardForm.Quillons || design.Guard == GuardForm.Winged ? layout.GuardTop - 8f : layout.GuardTop;
        var bottom = design.Guard == GuardForm.Drooping ? layout.GuardBottom + 8f : layout.GuardBottom;
        FillMetal(canvas, guard, tone, top, bottom, horizontal: false);
        if (design.Guard == GuardForm.Disc)
        {
            // The thin washers either side of a round guard.
            canvas.Fill(Shape.Rectangle(Centre - design.HandleWidth * 0.5f - 1f, layout.GuardTop - 1.5f, design.HandleWidth + 2f, 1.6f), KnifeTones.Gold.Mid);
            canvas.Fill(Shape.Rectangle(Centre - design.HandleWidth * 0.5f - 1f, layout.GuardBottom, design.HandleWidth + 2f, 1.6f), KnifeTones.Gold.Dark);
        }
        // A jewel is optional, and bolsters and discs never show one. Its radius is 0.36 of the
        // guard's height, at most 4: a height of 10 gives 3.6, while 12 would give 4.32 and is
        // held at 4.
        if (design.Jewel is { } jewel && design.Guard is not GuardForm.Bolster and not GuardForm.Disc)
            GemPainter.Draw(canvas, new Vector2(Centre, (layout.GuardTop + layout.GuardBottom) * 0.5f), MathF.Min(4f, (layout.GuardBottom - layout.GuardTop) * 0.36f), jewel);
    }

    private static Shape PommelShape(KnifeDesign design, HiltLayout layout)
    {
        var top = layout.PommelTop;
        const float bottom = HiltLayout.Bottom;
        var height = bottom - top;
        var half = design.HandleWidth * 0.5f;
        switch (design.Pommel)
        {
            case PommelForm.Ball:
                // A short neck starts 1 pixel above the pommel's top and joins the round ball to
                // the flat end of the handle.
                return Shape.Circle(new Vector2(Centre, bottom - height * 0.5f), height * 0.5f) + Shape.RoundedRectangle(Centre - half * 0.6f, top - 1f, half * 1.2f, 4f, 1.5f);
            case PommelForm.Ring:
                // For a height of 17 the ring is 8.5 in radius outside and about 4.6 inside. On
                // the centre line its band reaches 4.4 below the pommel's top, and the handle ends
                // at 3, so the handle does not show in the hole.
                return Shape.Ring(new Vector2(Centre, bottom - height * 0.5f + 0.5f), height * 0.5f, height * 0.27f);
            case PommelForm.Gem:
                return new PathBuilder().MoveTo(new Vector2(Centre - half - 2f, top)).LineTo(new Vector2(Centre + half + 2f, top))
                    .QuadraticTo(new Vector2(Centre + half + 3f, bottom), new Vector2(Centre, bottom))
                    .QuadraticTo(new Vector2(Centre - half - 3f, bottom), new Vector2(Centre - half - 2f, top)).ToShape();
            case PommelForm.Spike:
                // The tip is cut off flat at 2.4 pixels wide instead of ending in a point.
                return Shape.Polygon(new Vector2(Centre - half - 2f, top), new Vector2(Centre + half + 2f, top), new Vector2(Centre + 1.2f, bottom), new Vector2(Centre - 1.2f, bottom));
            case PommelForm.Crescent:
                var width = half + 6f;
                // The path goes over the top from horn to horn and returns along a higher arch,
                // which leaves the horns pointing down. In the middle the lower edge stays 0.35 of
                // the height above the bottom, 4.2 for a height of 12.
                return new PathBuilder().MoveTo(new Vector2(Centre - width, bottom - 1f))
                    .QuadraticTo(new Vector2(Centre - width * 0.8f, top - 2f), new Vector2(Centre, top))
                    .QuadraticTo(new Vector2(Centre + width * 0.8f, top - 2f), new Vector2(Centre + width, bottom - 1f))
                    .QuadraticTo(new Vector2(Centre + width * 0.5f, bottom - height * 0.55f), new Vector2(Centre, bottom - height * 0.35f))
                    .QuadraticTo(new Vector2(Centre - width * 0.5f, bottom - height * 0.55f), new Vector2(Centre - width, bottom - 1f)).ToShape();
            default:
                return Shape.RoundedRectangle(Centre - half - 3f, top, half * 2f + 6f, height, 4.5f);
        }
    }

    private static void DrawPommel(Canvas canvas, KnifeDesign design, HiltLayout layout)
    {
        var pommel = PommelShape(design, layout);
        // The shadow is shifted up by 2 pixels so that it falls on the handle, and it must be
        // painted before the metal that covers the rest of it.
        canvas.Shadow(pommel, Palette.Shadow.WithAlpha(0.4f), 3f, new Vector2(0f, -2f));
        // A ring is shaded from side to side, the other pommels from top to bottom.
        FillMetal(canvas, pommel, design.PommelTone, layout.PommelTop, HiltLayout.Bottom, horizontal: design.Pommel == PommelForm.Ring);
        if (design.Pommel == PommelForm.Gem)
        {
            var height = HiltLayout.Bottom - layout.PommelTop;
            // This setting always holds a stone: without a jewel in the design it is pink, whereas
            // a guard stays bare. The radius is the smaller of the two limits, so the stone fits
            // both a thin handle and a low pommel.
            GemPainter.Draw(canvas, new Vector2(Centre, layout.PommelTop + height * 0.45f), MathF.Min(design.HandleWidth * 0.42f, height * 0.36f), design.Jewel ?? Palette.Pink);
        }
    }

    // Polished metal: bright where it faces the light, with a crisp dark rim.
    private static void FillMetal(Canvas canvas, Shape shape, KnifeTone tone, float from, float to, bool horizontal)
    {
        // The sideways gradient always covers 10 pixels either side of Centre, whatever the
        // shape's width. The upright one runs between from and to, so these must enclose the shape
        // for the light to fall on its top and the dark on its foot.
        var paint = horizontal
            ? new LinearGradientPaint(new Vector2(Centre - 10f, 0f), new Vector2(Centre + 10f, 0f),
                new GradientStop(0f, tone.Dark), new GradientStop(0.35f, tone.Light), new GradientStop(1f, tone.Dark))
            : new LinearGradientPaint(new Vector2(0f, from), new Vector2(0f, to),
                new GradientStop(0f, tone.Light), new GradientStop(0.45f, tone.Mid), new GradientStop(1f, tone.Dark));
        canvas.Fill(shape, paint);
        if (!horizontal)
        {
            // A hard reflection across the upper part: for a height of 10 it starts 1.2 below the
            // top and is 1.6 thick. Below a height of 7.5 the minimum of 1.2 takes over so the
            // line stays visible. It is drawn across the whole knife and needs the clip.
            using (canvas.Clip(shape))
                canvas.Fill(Shape.Rectangle(0f, from + (to - from) * 0.12f, KnifeArt.Width, MathF.Max(1.2f, (to - from) * 0.16f)), Color.White.WithAlpha(0.5f));
        }
        canvas.Fill(shape.Outline(1f), tone.Dark.WithAlpha(0.9f));
    }

    private static void DrawStud(Canvas canvas, Vector2 at, float radius, KnifeTone tone)
    {
        // The dark disc is larger and shifted down and right, so it shows as a shadow there, in
        // keeping with the highlight at the upper left of the stud.
        canvas.Fill(Shape.Circle(at + new Vector2(0.4f, 0.6f), radius + 0.6f), Palette.Shadow.WithAlpha(0.5f));
        canvas.Fill(Shape.Circle(at, radius), new RadialGradientPaint(at - new Vector2(radius * 0.4f), radius * 1.6f,
            new GradientStop(0f, tone.Light), new GradientStop(0.5f, tone.Mid), new GradientStop(1f, tone.Dark)));
    }
}
