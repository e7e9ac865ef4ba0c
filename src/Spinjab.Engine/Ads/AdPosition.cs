namespace Spinjab.Engine.Ads;

/// <summary>Which edge of the view a banner strip is anchored to.</summary>
public enum AdPosition
{
    Top,
    Bottom,
}
