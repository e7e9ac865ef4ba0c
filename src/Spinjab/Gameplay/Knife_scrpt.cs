using Spinjab.Engine.Objects;

namespace Spinjab.Gameplay;

/// <summary>A throwable knife: the one the player throws, the knives a target's layout places, and the shop's catalogue
/// templates are all copies of knife templates carrying this component.</summary>
public sealed class Knife_scrpt : Component;
