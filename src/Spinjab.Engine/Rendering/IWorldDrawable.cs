namespace Spinjab.Engine.Rendering;

/// <summary>A component that draws in world space (sprites, particle effects). The scene drawer collects them from the
/// active hierarchy each frame, orders them by <see cref="SortingOrder"/> (hierarchy order within one order) and asks each
/// to add its commands.</summary>
internal interface IWorldDrawable
{
    int SortingOrder { get; }

    void AddDrawCommands(DrawList list, Camera camera);
}
