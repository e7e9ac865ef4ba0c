namespace Spinjab.Visual;

/// <summary>
/// How near a screen must come to its reference. Both are compared at <see cref="Width"/> by <see cref="Height"/> (a
/// half of the 540×960 view's side), in tiles of <see cref="Tile"/> pixels square there: 12 view pixels. A tile differs
/// when the mean of any colour channel over it moves by more than <see cref="MeanDifference"/> of 255. Software
/// rendering on another machine or Mesa release moves pixels by a level or two along edges, which a tile's mean all but
/// cancels; a picture drawn in another's place, a panel missing or a layout moved by two view pixels moves a tile's mean
/// by far more. A screen matches when no tile outside its ignored boxes differs.
/// </summary>
public static class Tolerance
{
    public const int Width = 270;
    public const int Height = 480;
    public const int Tile = 6;
    public const double MeanDifference = 10;

    /// <summary>View pixels to a pixel of the compared picture.</summary>
    public const int ViewPixels = 540 / Width;
}
