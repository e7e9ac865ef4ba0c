namespace Spinjab.Visual;

/// <summary>A window size every screen is taken at; both are whole multiples of the compared size.</summary>
public sealed record ScreenSize(int Width, int Height)
{
    public static IReadOnlyList<ScreenSize> All { get; } = [new(540, 960), new(1080, 1920)];

    public string Name => $"{Width}x{Height}";

    public override string ToString() => Name;
}
