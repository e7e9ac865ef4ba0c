using Spinjab.Engine.Audio;
using Spinjab.Engine.Input;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Runtime;

/// <summary>What runs a world: the window, or nothing at all (headless). A host is made first, so the world can be set up
/// with its devices; then it runs the world's frames.</summary>
public interface IHost : IDisposable
{
    /// <summary>The host's own input devices; null when it has none.</summary>
    IInputSource? LiveInput { get; }

    /// <summary>The host's sound output; null when the game runs silent.</summary>
    IAudioDevice? Audio { get; }

    /// <summary>Measures text in the font the host draws with; null for the font-free estimate.</summary>
    ITextMeasurer? TextMeasurer { get; }

    /// <summary>Runs frames until <paramref name="frameLimit"/> steps have run (no limit when null), the game asks to quit,
    /// or the player closes the window; returns the loop with its figures.</summary>
    FrameLoop Run(World world, int? frameLimit);

    /// <summary>Why a file the host writes for the run (the window's last frame) could not be written; null when it
    /// was, or when there is none.</summary>
    string? OutputFailure { get; }
}
