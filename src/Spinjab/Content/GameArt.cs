using Spinjab.Content.Art;
using Spinjab.Engine.Rendering;

namespace Spinjab.Content;

/// <summary>The pictures the scenes are built from, painted once per process on first use and shared by every world
/// (pictures never change once painted).</summary>
internal sealed class GameArt
{
    private static readonly Lazy<GameArt> SharedArt = new(() => new GameArt(), LazyThreadSafetyMode.ExecutionAndPublication);

    private GameArt()
    {
        Night = BackgroundArt.Night();
        Panel = PanelArt.Panel(480f, 300f);
        Chip = PanelArt.Panel(176f, 60f);
        Shell = ShellArt.Shell();
        Emblem = TitleArt.Emblem();
        PlayButton = ButtonArt.Button(ButtonColor.Green, 300f, 104f);
        Target = TargetArt.Target(TargetLook.Pillow);
        Knife = KnifeArt.Knife(KnifeLook.Classic, "Knife");
    }

    public static GameArt Shared => SharedArt.Value;

    public Picture Night { get; }
    public Picture Panel { get; }
    public Picture Chip { get; }
    public Picture Shell { get; }
    public Picture Emblem { get; }
    public Picture PlayButton { get; }
    public Picture Target { get; }
    public Picture Knife { get; }
}
