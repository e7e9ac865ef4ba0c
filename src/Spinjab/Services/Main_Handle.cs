namespace Spinjab.Services;

/// <summary>The home scene's <see cref="DownBase"/>.</summary>
public sealed class Main_Handle : DownBase;
