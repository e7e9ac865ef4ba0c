namespace Spinjab.Engine.Tweens;

/// <summary>What a tween writes each frame.</summary>
internal enum TweenProperty : byte
{
    Scale,
    Rotation,
    LocalX,
    LocalY,
    LocalZ,
    SpriteColor,
    SpriteAlpha,
    Alpha,
}
