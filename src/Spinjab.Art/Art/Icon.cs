namespace Spinjab.Content.Art;

/// <summary>The glyphs the buttons carry, painted by <see cref="IconArt"/>.</summary>
public enum Icon
{
    Shop,
    Trophy,
    Gear,
    Close,
    Back,
    Next,
    Video,
    Sound,
    Vibration,
    Star,
    Share,
    Home,
}
