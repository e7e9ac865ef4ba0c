using System.Numerics;
using Raylib_cs;
using Spinjab.Desktop.Window;
using Spinjab.Engine;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Rendering;

namespace Spinjab.Yardstick;

/// <summary>
/// The game's frames and nothing else: frames the game drew, read from their draw lists, drawn one after the other (and
/// round again) by the window's own renderer with the game's own font, so that every picture, size, sampling and glyph is
/// the game's and the GL does exactly the game's work. What the game takes beyond this to draw a frame is its own update
/// and bookkeeping.
/// </summary>
internal sealed class ReplayFloor : IFloor
{
    private static readonly Vector2 ViewSize = new(WorldSetup.ReferenceWidth, WorldSetup.ReferenceHeight);

    private readonly IReadOnlyList<ViewFrame> frames;
    private readonly GameFont font;
    // Every frame draws its real pictures from the first: the floor stands for the drawing, not for the game's easing of
    // pictures in over its first frames.
    private readonly TextureCache textures = new(waits: true);
    private readonly DrawingWarmUp warmUp;
    private readonly RaylibRenderer renderer;
    private int next;

    /// <param name="rasterised">The game's font, rasterised while the window opened, as the game does.</param>
    public ReplayFloor(IReadOnlyList<ViewFrame> frames, Task<GameFont.Atlas?> rasterised)
    {
        this.frames = frames;
        font = GameFont.Load(rasterised);
        warmUp = new DrawingWarmUp(font);
        warmUp.MeetAll();
        renderer = new RaylibRenderer(font, textures, warmUp);
    }

    public void DrawFrame()
    {
        var letterbox = Letterbox.Fit(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), ViewSize);
        renderer.BeginFrame(frames[next], letterbox, []);
        next = (next + 1) % frames.Count;
    }

    public void Dispose()
    {
        textures.Dispose();
        warmUp.Dispose();
        font.Dispose();
    }

    /// <summary>Reads the frames and starts rasterising the font, before the window opens.</summary>
    /// <exception cref="InvalidDataException">The file holds no frames.</exception>
    public static (IReadOnlyList<ViewFrame> Frames, Task<GameFont.Atlas?> Font) Prepare(string path, Log log)
    {
        var frames = DrawListFile.Read(path);
        if (frames.Count == 0)
            throw new InvalidDataException($"{path} holds no frames");
        // Whether a picture hides what lies beneath is asked of it in every frame, after the texture took its pixels: found
        // out now, it never has to be read again for that (the game finds it out as it gets a picture ready).
        foreach (var frame in frames)
        {
            foreach (ref readonly var command in frame.Commands.Commands)
                _ = command.Picture?.IsOpaque;
        }
        return (frames, GameFont.RasteriseAhead(log));
    }
}
