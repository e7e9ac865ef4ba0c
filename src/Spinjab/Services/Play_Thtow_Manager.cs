namespace Spinjab.Services;

/// <summary>The play scene's <see cref="DownBase"/>.</summary>
public sealed class Play_Thtow_Manager : DownBase;
