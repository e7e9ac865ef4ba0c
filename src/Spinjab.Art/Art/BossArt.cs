using System.Numerics;
using Spinjab.Content.Art.Catalogue;
using Spinjab.Content.Art.Painting;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The six bosses and the backgrounds shown while each is fought. A boss picture has the frame of
/// <see cref="TargetArt"/> (its round body touching the edges, pivot at the centre); a background has the frame of
/// <see cref="BackgroundArt"/>.</summary>
public static class BossArt
{
    public static IReadOnlyList<string> Names { get; } = ["Ball", "Fish", "Stone", "Green", "SeaShell", "Umbrella"];

    public static Picture Boss(string name)
    {
        Require(name);
        return BandedPainting.Paint($"boss-{name.ToLowerInvariant()}", TargetArt.Size, TargetArt.Size, ArtDensity.PixelsPerUnit, new Vector2(0.5f, 0.5f), canvas => Draw(canvas, name));
    }

    private static void Draw(Canvas canvas, string name)
    {
        var centre = new Vector2(TargetArt.Size * 0.5f);
        const float radius = TargetArt.Radius;
        switch (name)
        {
            case "Ball":
                BallBossPainter.Draw(canvas, centre, radius);
                break;
            case "Fish":
                FishBossPainter.Draw(canvas, centre, radius);
                break;
            case "Stone":
                StoneBossPainter.Draw(canvas, centre, radius);
                break;
            case "Green":
                LimeBossPainter.Draw(canvas, centre, radius);
                break;
            case "SeaShell":
                SeaShellBossPainter.Draw(canvas, centre, radius);
                break;
            default:
                UmbrellaBossPainter.Draw(canvas, centre, radius);
                break;
        }
    }

    public static Picture Background(string name)
    {
        Require(name);
        return BossBackdrops.For(name);
    }

    private static void Require(string name)
    {
        if (!Names.Contains(name))
            throw new ArgumentException($"There is no boss named '{name}'.", nameof(name));
    }
}
