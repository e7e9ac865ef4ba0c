/*
 * Checks which command a DrawList names as the last one that hides the whole view, so that drawing
 * can start there. Each row of Lists holds a label, commands in drawing order and the expected
 * index, or -1 when nothing qualifies. The theory adds the commands to a new list and asks CoverOf
 * about a 540 by 960 view.
 */
using System.Numerics;
using Spinjab.Engine.Rendering;

namespace Spinjab.Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly Vector2 View = new(540f, 960f);
    private static readonly Picture Solid = new("solid", 1, 1, [10, 20, 30, 255]);
    /// <summary>
    /// Alpha 200 lies in the pixel itself while the command color stays opaque white, so the
    /// picture's own alpha has to be looked at.
    /// </summary>
    private static readonly Picture SeeThrough = new("see-through", 1, 1, [10, 20, 30, 200]);

    /// <summary>
    /// The centre pivot on the middle of the view spreads the size evenly: 540 wide reaches from 0
    /// to 540, while 538 leaves one pixel bare on either side.
    /// </summary>
    private static DrawCommand Cover(Picture? picture = null) => new()
    {
        Kind = picture is null ? DrawKind.Rectangle : DrawKind.Picture,
        Picture = picture,
        Position = View / 2f,
        Size = View,
        Pivot = new Vector2(0.5f),
        Color = Color.White,
    };

    private static DrawCommand Small => new() { Kind = DrawKind.Rectangle, Position = new(10f, 10f), Size = new(20f, 20f), Color = Color.White };

    public static TheoryData<string, DrawCommand[], int> Lists => new()
    {
        { "nothing covers the view", [Small, Small], -1 },
        { "a cover drawn first", [Cover(Solid), Small], 0 },
        { "an opaque picture over the whole view hides what came before", [Cover(), Small, Cover(Solid), Small], 2 },
        { "a mirrored cover still covers", [Small, Cover(Solid) with { Size = new(-540f, 960f) }], 1 },
        { "a see-through picture hides nothing", [Cover(), Small, Cover(SeeThrough)], 0 },
        { "a faded cover hides nothing", [Small, Cover(Solid) with { Color = Color.White.WithAlpha(0.9f) }], -1 },
        { "a turned cover hides nothing", [Small, Cover(Solid) with { Rotation = 3f }], -1 },
        { "a rounded rectangle hides nothing", [Small, Cover() with { CornerRadius = 8f }], -1 },
        { "a cover short of an edge hides nothing", [Small, Cover(Solid) with { Size = new(538f, 960f) }], -1 },
        { "a cover inside a clip hides nothing", [Small, new() { Kind = DrawKind.PushClip, Size = View }, Cover(Solid), new() { Kind = DrawKind.PopClip }], -1 },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void Drawing_starts_at_the_last_opaque_cover_of_the_view(string _, DrawCommand[] commands, int cover)
    {
        var list = new DrawList();
        foreach (var command in commands)
            list.Add(command);

        Assert.Equal(cover, list.CoverOf(View));
    }
}
