using Spinjab.Engine.Rendering;

namespace Spinjab.Content.Art;

/// <summary>The six bosses and the backgrounds shown while each is fought. A boss picture has the frame of
/// <see cref="TargetArt"/> (its round body touching the edges, pivot at the centre); a background has the frame of
/// <see cref="BackgroundArt"/>. Until the bosses are painted, each shows the plain target and the night sky.</summary>
public static class BossArt
{
    public static IReadOnlyList<string> Names { get; } = ["Ball", "Fish", "Stone", "Green", "SeaShell", "Umbrella"];

    public static Picture Boss(string name)
    {
        Require(name);
        return TargetArt.Target(TargetLook.Pillow);
    }

    public static Picture Background(string name)
    {
        Require(name);
        return BackgroundArt.Night();
    }

    private static void Require(string name)
    {
        if (!Names.Contains(name))
            throw new ArgumentException($"There is no boss named '{name}'.", nameof(name));
    }
}
