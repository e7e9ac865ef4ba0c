using Spinjab.Engine;
using Spinjab.Engine.Animation;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>A full-screen fader: fades the view out or in over <see cref="Duration"/> and then runs a completion, and
/// fades a newly loaded scene in by itself when the view was left faded out.</summary>
public sealed class Screen_Fade_Script : Component
{
    public const float Duration = 0.37f;
    public const string FadeOutTrigger = "fade_out";
    public const string FadeInTrigger = "fade_in";
    public const string FadedOutState = "ScreenFader_Out";

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Screen_Fade_Script? Instance => World.Current?.Services.Get<Screen_Fade_Script>();

    [NotCopied] private Action<Scene>? sceneLoaded;

    private Animator Animator => GetComponent<Animator>()!;

    private Image Cover => GetComponent<Image>()!;

    protected override void OnCreate()
    {
        World.Services.Set(this);
        sceneLoaded = OnSceneLoaded;
    }

    protected override void OnEnable() => World.Scenes.SceneLoaded += sceneLoaded;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= sceneLoaded;

    public void FadeOut(Action? onComplete)
    {
        // A fade asked for earlier and not yet played must not undo this one.
        Animator.ResetTrigger(FadeInTrigger);
        Animator.SetTrigger(FadeOutTrigger);
        Cover.Enabled = true;
        Timer.Schedule(this, Duration, () => onComplete?.Invoke());
    }

    public void FadeIn(Action? onComplete)
    {
        Animator.ResetTrigger(FadeOutTrigger);
        Animator.SetTrigger(FadeInTrigger);
        Timer.Schedule(this, Duration, () =>
        {
            Cover.Enabled = false;
            onComplete?.Invoke();
        });
    }

    /// <summary>Fades out, then loads the scene of that build index (0 "Home_Menu", 1 "Play"), which the scene-loaded
    /// handling fades in. An index with no scene only fades out.</summary>
    public void GotoScene(int sceneIndex) => FadeOut(() =>
    {
        if (World.Scenes.NameAt(sceneIndex) is { } name)
            World.Scenes.Load(name);
    });

    private void OnSceneLoaded(Scene scene)
    {
        if (Animator.IsInState(FadedOutState))
            FadeIn(null);
    }
}
