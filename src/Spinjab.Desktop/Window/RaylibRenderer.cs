using System.Numerics;
using Raylib_cs;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Ui;

namespace Spinjab.Desktop.Window;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> into the window: the view scaled into its letterbox, straight onto the window's
/// full-resolution framebuffer (no low-resolution render texture, so high-DPI screens stay sharp), clipped to the view,
/// shaken while the device vibrates. Every pixel is filled once before the pictures go over it: the letterbox bars only
/// around the view, and the view's background only when no opaque picture covers the whole view (whatever lies under the
/// last such cover is not drawn at all, and the cover itself is drawn without blending). Allocates nothing once every picture has been uploaded.
/// </summary>
internal sealed class RaylibRenderer(GameFont font, TextureCache textures, DrawingWarmUp warmUp)
{
    private static readonly Raylib_cs.Color BarColor = new(12, 11, 16, 255);

    // A faint veil in the picture's box while its texture is on its way: it shows where the picture will be, is never
    // mistaken for another picture, and draws through the same untextured state as the panels' boxes.
    private static readonly Engine.Rendering.Color StandIn = new(0.85f, 0.88f, 1f, 0.16f);
    private const int MaxClipDepth = 32;
    private const float PixelTolerance = 1f / 256f;

    private readonly Rectangle[] clips = new Rectangle[MaxClipDepth];
    private int clipDepth;
    private Letterbox box;
    private Vector2 shake;
    private Vector2 screenScale = Vector2.One;

    /// <summary>Begins the window's frame and draws into it, then gets the pictures named ahead ready; the host ends the
    /// frame (presenting it) when it is ready to wait.</summary>
    public void BeginFrame(in ViewFrame frame, Letterbox letterbox, IReadOnlyList<Picture> wanted)
    {
        box = letterbox;
        shake = frame.Shake;
        var list = frame.Commands;
        Raylib.BeginDrawing();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        warmUp.MeetSome();
        var view = new Rectangle(box.Offset.X, box.Offset.Y, box.Size.X, box.Size.Y);
        DrawBars(view);
        var commands = list.Commands;
        screenScale = Raylib.GetWindowScaleDPI();
        // A shaken view moves its cover off an edge, so only a still view trusts one.
        var cover = shake == Vector2.Zero ? list.CoverOf(box.ViewSize) : -1;
        var background = frame.Background;
        var veiled = false;
        if (cover >= 0 && commands[cover].Picture is { } picture && !(warmUp.Done && textures.HasTextureFor(picture)))
        {
            // A cover still on its way hides all beneath it even so: the view is its veil over the background, one flat
            // colour filled once, while its texture is asked for.
            background = Veiled(background, commands[cover].Color);
            _ = textures.Get(picture, DrawnScale(Vector2.Abs(commands[cover].Size), SourceSize(in commands[cover], picture)));
            veiled = true;
        }
        if (cover < 0 || veiled)
            Raylib.DrawRectangleRec(view, PremultipliedAlpha.Of(background));
        clipDepth = 0;
        PushClip(view);

        // Raylib already maps window pixels to the framebuffer; this maps view pixels to window pixels.
        Rlgl.PushMatrix();
        Rlgl.Translatef(box.Offset.X + shake.X * box.Scale, box.Offset.Y + shake.Y * box.Scale, 0f);
        Rlgl.Scalef(box.Scale, box.Scale, 1f);
        if (cover >= 0 && !veiled)
            DrawOpaque(in commands[cover]);
        foreach (ref readonly var command in commands[(cover + 1)..])
            Execute(in command);
        Rlgl.PopMatrix();

        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Rlgl.DrawRenderBatchActive();
        textures.GetReady(wanted);
        textures.EndFrame();
    }

    /// <summary>Fills the window around the view. The bars reach over the view's partly covered edge pixels, which the
    /// view's own drawing then blends over, so no pixel is left unpainted from an earlier frame.</summary>
    private static void DrawBars(Rectangle view)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var left = (int)MathF.Ceiling(view.X);
        var top = (int)MathF.Ceiling(view.Y);
        var right = (int)MathF.Floor(view.X + view.Width);
        var bottom = (int)MathF.Floor(view.Y + view.Height);
        if (left > 0)
            Raylib.DrawRectangle(0, 0, left, height, BarColor);
        if (right < width)
            Raylib.DrawRectangle(right, 0, width - right, height, BarColor);
        if (top > 0)
            Raylib.DrawRectangle(left, 0, right - left, top, BarColor);
        if (bottom < height)
            Raylib.DrawRectangle(left, bottom, right - left, height - bottom, BarColor);
    }

    /// <summary>Draws the view's opaque cover with no blending: nothing beneath it shows, and not reading the pixels it
    /// replaces saves a software renderer a good share of the frame.</summary>
    private void DrawOpaque(in DrawCommand cover)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Execute(in cover);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    private void Execute(in DrawCommand command)
    {
        switch (command.Kind)
        {
            case DrawKind.Picture when command.Picture is not null:
                DrawPicture(in command, EnterLocalFrame(in command));
                Rlgl.PopMatrix();
                break;
            case DrawKind.Rectangle:
                DrawRectangle(in command, EnterLocalFrame(in command));
                Rlgl.PopMatrix();
                break;
            case DrawKind.Outline when command.LineWidth > 0f:
                DrawOutline(in command, EnterLocalFrame(in command));
                Rlgl.PopMatrix();
                break;
            case DrawKind.Text when !string.IsNullOrEmpty(command.Text) && command.FontSize > 0f:
                DrawText(in command, EnterLocalFrame(in command));
                Rlgl.PopMatrix();
                break;
            case DrawKind.PushClip:
                var topLeft = box.ToWindow(command.Position - command.Pivot * command.Size + shake);
                var size = command.Size * box.Scale;
                PushClip(Intersect(clips[clipDepth - 1], new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y)));
                break;
            case DrawKind.PopClip:
                // The view's own clip stays: a stray pop never lets drawing spill over the bars.
                if (clipDepth > 1)
                    clipDepth--;
                ApplyClip();
                break;
        }
    }

    /// <summary>Moves drawing into the command's own frame (origin at its position, turned clockwise by its rotation) and
    /// returns its box there; the caller pops the frame when done.</summary>
    private static Rectangle EnterLocalFrame(in DrawCommand command)
    {
        Rlgl.PushMatrix();
        Rlgl.Translatef(command.Position.X, command.Position.Y, 0f);
        if (command.Rotation != 0f)
            Rlgl.Rotatef(command.Rotation, 0f, 0f, 1f);
        // A negative size mirrors the box across its pivot.
        var left = -command.Pivot.X * command.Size.X;
        var top = -command.Pivot.Y * command.Size.Y;
        return new Rectangle(
            MathF.Min(left, left + command.Size.X), MathF.Min(top, top + command.Size.Y),
            MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y));
    }

    private void DrawPicture(in DrawCommand command, Rectangle local)
    {
        var picture = command.Picture!;
        if (textures.StandsIn(picture))
        {
            DrawStandIn(in command, local);
            return;
        }
        var region = command.Region.Z > 0f ? command.Region : new Vector4(0f, 0f, 1f, 1f);
        var (width, height) = SourceSize(in command, picture);
        var framebufferScale = box.Scale * screenScale.X;
        var drawnScale = DrawnScale(new Vector2(local.Width, local.Height), (width, height));
        // Until every mix of drawing is built, pictures keep their veils, so that no frame builds more than one.
        if (textures.Get(picture, drawnScale) is not { } texture || !warmUp.Done)
        {
            DrawStandIn(in command, local);
            return;
        }
        // In texels of the texture, which may be the picture halved, and may hold a column or a row more (TexturePixels),
        // never drawn.
        var scale = texture.Scale;
        var (left, top) = (region.X * picture.Width * scale, region.Y * picture.Height * scale);
        (width, height) = (width * scale, height * scale);
        var corner = (box.Offset + (shake + command.Position + new Vector2(local.X, local.Y)) * box.Scale) * screenScale.X;
        var texelForPixel = command.Rotation == 0f && Whole(corner.X) && Whole(corner.Y) && Whole(left) && Whole(top)
            && Same(local.Width * framebufferScale, width) && Same(local.Height * framebufferScale, height);
        texture.FilterFor(drawnScale / scale < TextureForm.MinifiedBelow, texelForPixel);
        var source = new Rectangle(left, top, command.Size.X < 0f ? -width : width, command.Size.Y < 0f ? -height : height);
        Raylib.DrawTexturePro(texture.Texture, source, local, Vector2.Zero, 0f, PremultipliedAlpha.Of(command.Color));
    }

    /// <summary>The pixels of the picture the command draws, its region of it only where it names one.</summary>
    private static (float Width, float Height) SourceSize(in DrawCommand command, Picture picture) => command.Region.Z > 0f
        ? (command.Region.Z * picture.Width, command.Region.W * picture.Height)
        : (picture.Width, picture.Height);

    /// <summary>The size a picture's <paramref name="source"/> pixels are drawn at on the framebuffer, shown in a box of
    /// <paramref name="viewSize"/> view pixels, as a fraction of their own.</summary>
    private float DrawnScale(Vector2 viewSize, (float Width, float Height) source) =>
        MathF.Min(viewSize.X / source.Width, viewSize.Y / source.Height) * box.Scale * screenScale.X;

    /// <summary>The colour of a picture's veil laid over an opaque background.</summary>
    private static Engine.Rendering.Color Veiled(Engine.Rendering.Color background, Engine.Rendering.Color tint)
    {
        var veil = StandIn * tint;
        return Engine.Rendering.Color.Lerp(background with { A = 1f }, veil with { A = 1f }, veil.A);
    }

    private static void DrawStandIn(in DrawCommand command, Rectangle local) =>
        Raylib.DrawRectangleRec(local, PremultipliedAlpha.Of(StandIn * command.Color));

    private static bool Whole(float value) => Same(value, MathF.Round(value));

    private static bool Same(float a, float b) => MathF.Abs(a - b) < PixelTolerance;

    private void DrawRectangle(in DrawCommand command, Rectangle local)
    {
        var color = PremultipliedAlpha.Of(command.Color);
        var shortSide = MathF.Min(local.Width, local.Height);
        if (command.CornerRadius <= 0f || shortSide <= 0f)
        {
            Raylib.DrawRectangleRec(local, color);
            return;
        }
        var radius = MathF.Min(command.CornerRadius, shortSide * 0.5f);
        Raylib.DrawRectangleRounded(local, radius * 2f / shortSide, CornerSegments(radius), color);
    }

    private void DrawOutline(in DrawCommand command, Rectangle local)
    {
        var shortSide = MathF.Max(1e-3f, MathF.Min(local.Width, local.Height));
        var radius = Math.Clamp(command.CornerRadius, 0f, shortSide * 0.5f);
        // Raylib draws the line outward from the box's edge, as the command asks.
        Raylib.DrawRectangleRoundedLinesEx(local, radius * 2f / shortSide, CornerSegments(radius + command.LineWidth),
            command.LineWidth, PremultipliedAlpha.Of(command.Color));
    }

    /// <summary>Enough segments for a smooth quarter circle at the size it really has on the framebuffer.</summary>
    private int CornerSegments(float radius)
    {
        var radiusOnScreen = radius * box.Scale * screenScale.X;
        return Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radiusOnScreen) * 1.6f), 4, 36);
    }

    private void DrawText(in DrawCommand command, Rectangle local)
    {
        var text = command.Text!;
        var size = command.FontSize;
        var width = font.Measure(text, size).X;
        var x = command.Alignment switch
        {
            TextAlignment.Left => local.X,
            TextAlignment.Right => local.X + local.Width - width,
            _ => local.X + (local.Width - width) * 0.5f,
        };
        var y = local.Y + (local.Height - size) * 0.5f;
        font.Draw(text, new Vector2(x, y), size, PremultipliedAlpha.Of(command.Color));
    }

    private void PushClip(Rectangle clip)
    {
        if (clipDepth == MaxClipDepth)
            clipDepth--;
        clips[clipDepth++] = clip;
        ApplyClip();
    }

    private void ApplyClip()
    {
        var clip = clips[clipDepth - 1];
        var x = (int)MathF.Floor(clip.X);
        var y = (int)MathF.Floor(clip.Y);
        var width = Math.Max(0, (int)MathF.Ceiling(clip.X + clip.Width) - x);
        var height = Math.Max(0, (int)MathF.Ceiling(clip.Y + clip.Height) - y);
        Raylib.BeginScissorMode(x, y, width, height);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var left = MathF.Max(a.X, b.X);
        var top = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.X + a.Width, b.X + b.Width);
        var bottom = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
