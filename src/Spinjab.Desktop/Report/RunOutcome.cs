using Spinjab.Engine;
using Spinjab.Engine.Runtime;

namespace Spinjab.Desktop.Report;

/// <summary>A finished run, as the report's sections read it.</summary>
internal sealed record RunOutcome(World World, FrameLoop Loop, int Seed, StartupSteps Steps);
