using System.Numerics;

namespace Spinjab.Engine.Rendering;

/// <summary>The commands of one frame, in drawing order; reused from frame to frame so that drawing allocates nothing.</summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    public ref DrawCommand this[int index] => ref items[index];

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public void Clear()
    {
        // Drop references so pictures and texts of earlier frames are not kept alive.
        Array.Clear(items, 0, Count);
        Count = 0;
    }

    /// <summary>The last command outside every clip that paints the whole view opaquely, which hides everything before it:
    /// drawing starts there. -1 when none does, and then the view's background must be filled first.</summary>
    public int CoverOf(Vector2 viewSize)
    {
        var cover = -1;
        var depth = 0;
        for (var i = 0; i < Count; i++)
        {
            ref readonly var command = ref items[i];
            if (command.Kind == DrawKind.PushClip)
                depth++;
            else if (command.Kind == DrawKind.PopClip)
                depth = Math.Max(0, depth - 1);
            else if (depth == 0 && CoversView(in command, viewSize))
                cover = i;
        }
        return cover;
    }

    /// <summary>A list of its own with the same commands, which later frames leave alone.</summary>
    public DrawList Copy()
    {
        var copy = new DrawList();
        foreach (ref readonly var command in Commands)
            copy.Add(in command);
        return copy;
    }

    public void Add(in DrawCommand command)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[Count++] = command;
    }

    private static bool CoversView(in DrawCommand command, Vector2 viewSize)
    {
        if (command.Rotation != 0f || command.Color.A < 1f)
            return false;
        var opaque = command.Kind switch
        {
            DrawKind.Rectangle => command.CornerRadius <= 0f,
            DrawKind.Picture => command.Picture is { IsKnownOpaque: true },
            _ => false,
        };
        if (!opaque)
            return false;
        var size = new Vector2(MathF.Abs(command.Size.X), MathF.Abs(command.Size.Y));
        var topLeft = command.Position - command.Pivot * command.Size + Vector2.Min(command.Size, Vector2.Zero);
        return topLeft.X <= 0f && topLeft.Y <= 0f && topLeft.X + size.X >= viewSize.X && topLeft.Y + size.Y >= viewSize.Y;
    }
}
