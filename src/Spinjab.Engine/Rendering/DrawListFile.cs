using System.Numerics;
using System.Text;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Rendering;

/// <summary>
/// Frames' draw lists in a file of their own, with every picture they draw, so that exactly those frames can be drawn
/// again by another program (the benchmark's floor that replays them). Each picture is written once however many commands
/// and frames draw it. A picture read back is made from the file when it is first drawn, and hands its pixels over as the
/// game's own do, so a program drawing the frames holds no more of them than the game does.
/// </summary>
public static class DrawListFile
{
    private static readonly byte[] Magic = "SPINJAB-DRAWLIST-2"u8.ToArray();

    /// <summary>Writes the frames whole (or nothing), their pictures' pixels made again where the window took them.</summary>
    /// <exception cref="IOException">The file could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">Its folder may not be written.</exception>
    public static void Write(string path, IReadOnlyList<ViewFrame> frames) => AtomicFile.Write(path, stream =>
    {
        using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        writer.Write(Magic);
        var pictures = new List<Picture>();
        foreach (var frame in frames)
        {
            foreach (ref readonly var command in frame.Commands.Commands)
            {
                if (command.Picture is { } picture && !pictures.Contains(picture))
                    pictures.Add(picture);
            }
        }
        writer.Write(pictures.Count);
        foreach (var picture in pictures)
        {
            writer.Write(picture.Name);
            writer.Write(picture.Width);
            writer.Write(picture.Height);
            writer.Write(picture.PixelsPerUnit);
            Write(writer, picture.Pivot);
            writer.Write(picture.Pixels);
        }
        writer.Write(frames.Count);
        foreach (var frame in frames)
        {
            Write(writer, frame.Background);
            Write(writer, frame.Shake);
            writer.Write(frame.Commands.Count);
            foreach (ref readonly var command in frame.Commands.Commands)
                Write(writer, in command, command.Picture is { } drawn ? pictures.IndexOf(drawn) : -1);
        }
    });

    /// <summary>Reads frames written by <see cref="Write"/>; the file must stay where it is while their pictures are drawn.</summary>
    /// <exception cref="InvalidDataException">The file is not such frames, or is cut short.</exception>
    /// <exception cref="IOException">The file could not be read.</exception>
    public static IReadOnlyList<ViewFrame> Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path), Encoding.UTF8);
        try
        {
            if (!reader.ReadBytes(Magic.Length).AsSpan().SequenceEqual(Magic))
                throw new InvalidDataException($"{path} is not a file of frames' draw lists");
            var pictures = new Picture[reader.ReadInt32()];
            for (var i = 0; i < pictures.Length; i++)
            {
                var name = reader.ReadString();
                var (width, height) = (reader.ReadInt32(), reader.ReadInt32());
                var (pixelsPerUnit, pivot) = (reader.ReadSingle(), ReadVector2(reader));
                var at = reader.BaseStream.Position;
                var length = checked(width * height * 4);
                if (width <= 0 || height <= 0 || at + length > reader.BaseStream.Length)
                    throw new InvalidDataException($"{path}: the picture '{name}' is cut short or has no size");
                reader.BaseStream.Seek(length, SeekOrigin.Current);
                pictures[i] = new Picture(name, () => new Picture(name, width, height, PixelsAt(path, at, length), pixelsPerUnit, pivot));
            }
            var frames = new ViewFrame[reader.ReadInt32()];
            for (var f = 0; f < frames.Length; f++)
            {
                var (background, shake) = (ReadColor(reader), ReadVector2(reader));
                var count = reader.ReadInt32();
                var commands = new DrawList();
                for (var i = 0; i < count; i++)
                    commands.Add(ReadCommand(reader, pictures, path));
                frames[f] = new ViewFrame(commands, background, shake);
            }
            return frames;
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"{path} is cut short");
        }
        catch (OverflowException)
        {
            throw new InvalidDataException($"{path} holds a count or a size out of range");
        }
    }

    private static byte[] PixelsAt(string path, long at, int length)
    {
        using var file = File.OpenRead(path);
        file.Position = at;
        var pixels = new byte[length];
        file.ReadExactly(pixels);
        return pixels;
    }

    private static void Write(BinaryWriter writer, in DrawCommand command, int picture)
    {
        writer.Write((byte)command.Kind);
        writer.Write(picture);
        Write(writer, command.Region);
        Write(writer, command.Position);
        Write(writer, command.Size);
        Write(writer, command.Pivot);
        writer.Write(command.Rotation);
        Write(writer, command.Color);
        writer.Write(command.CornerRadius);
        writer.Write(command.LineWidth);
        writer.Write(command.Text is not null);
        if (command.Text is not null)
            writer.Write(command.Text);
        writer.Write(command.FontSize);
        writer.Write((byte)command.Alignment);
    }

    private static DrawCommand ReadCommand(BinaryReader reader, Picture[] pictures, string path)
    {
        var kind = (DrawKind)reader.ReadByte();
        var picture = reader.ReadInt32();
        if (!Enum.IsDefined(kind) || picture < -1 || picture >= pictures.Length)
            throw new InvalidDataException($"{path} holds a command it cannot draw");
        return new DrawCommand
        {
            Kind = kind,
            Picture = picture < 0 ? null : pictures[picture],
            Region = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle()),
            Position = ReadVector2(reader),
            Size = ReadVector2(reader),
            Pivot = ReadVector2(reader),
            Rotation = reader.ReadSingle(),
            Color = ReadColor(reader),
            CornerRadius = reader.ReadSingle(),
            LineWidth = reader.ReadSingle(),
            Text = reader.ReadBoolean() ? reader.ReadString() : null,
            FontSize = reader.ReadSingle(),
            Alignment = (TextAlignment)reader.ReadByte(),
        };
    }

    private static void Write(BinaryWriter writer, Vector2 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
    }

    private static void Write(BinaryWriter writer, Vector4 value)
    {
        writer.Write(value.X);
        writer.Write(value.Y);
        writer.Write(value.Z);
        writer.Write(value.W);
    }

    private static void Write(BinaryWriter writer, Color value) => Write(writer, new Vector4(value.R, value.G, value.B, value.A));

    private static Vector2 ReadVector2(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle());

    private static Color ReadColor(BinaryReader reader) => new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
}
