using Spinjab.Engine.Objects;
using Spinjab.Engine.Tweens;

namespace Spinjab.Engine.Tests.Tweens;

/// <summary>A stand-in for a widget group: something with an opacity.</summary>
public sealed class FadePanel : Component, IFadable
{
    public float Alpha { get; set; } = 1f;

    public bool IsAlive => this.Exists();
}
