using Spinjab.Engine.Objects;
using Spinjab.Engine.Tweens;

namespace Spinjab.Engine.Ui;

/// <summary>Fades and locks a whole tree of widgets: its object and everything below it.</summary>
public sealed class OpacityGroup : Component, IFadable
{
    /// <summary>Multiplies the opacity of every widget in the group, from 0 to 1.</summary>
    public float Alpha
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>False: the controls in the group still take presses but do nothing with them.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False: presses pass through the group to whatever lies below it.</summary>
    public bool BlocksPresses { get; set; } = true;

    public bool IsAlive => this.Exists();
}
