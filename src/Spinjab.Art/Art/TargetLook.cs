namespace Spinjab.Content.Art;

/// <summary>The two looks of an ordinary target.</summary>
public enum TargetLook
{
    /// <summary>Warm honey-coloured wood, the look of the first half of every ten stages.</summary>
    Pillow,
    /// <summary>Wood painted sky blue, the look of the second half of every ten stages.</summary>
    BlueWood,
}
