namespace Spinjab.Content.Art;

/// <summary>The accent colours a button comes in: green for playing on, orange for rewards and buying, blue for the
/// quieter choices, pink for closing and warnings, purple for the challenges.</summary>
public enum ButtonColor
{
    Green,
    Orange,
    Blue,
    Pink,
    Purple,
}
