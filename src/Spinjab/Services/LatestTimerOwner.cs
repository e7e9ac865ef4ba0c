using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>Which component a world's latest timer was scheduled on, kept with that world's services.</summary>
internal sealed class LatestTimerOwner
{
    public Component? Owner;
}
