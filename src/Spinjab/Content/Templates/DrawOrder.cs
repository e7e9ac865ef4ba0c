namespace Spinjab.Content.Templates;

/// <summary>How the play scene's sprites stack. Landed knives draw behind the target, so the tip they drive into the wood
/// is hidden by it; shells sit on top of the target, and effects over everything.</summary>
internal static class DrawOrder
{
    public const int Knife = 5;
    public const int Target = 10;
    public const int Shell = 12;
    public const int Effect = 20;
}
