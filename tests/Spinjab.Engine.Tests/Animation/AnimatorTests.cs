/*
 * Runs small state machines on an Animator and reads the result from the FadePanel beside it.
 * BuildFader and BuildToast put together the two machines shared by several tests, one driven by
 * triggers and one by a bool; the tests set parameters, step the world and check the state name
 * and the alpha. A parameter change takes effect when the world is stepped, not in the call that
 * sets it. The state added first is the one a machine starts in, and states are declared before
 * the transitions that name them.
 */
using Spinjab.Engine.Animation;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Tests.Tweens;

namespace Spinjab.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private const float FadeSeconds = 0.37f;
    /// <summary>
    /// Rounded up so that the fade has surely ended: 0.37 s at 60 frames a second is 22.2 frames,
    /// hence 23.
    /// </summary>
    private static readonly int FadeFrames = (int)Math.Ceiling(FadeSeconds * 60);

    /// <summary>
    /// Looks the panel up from the animator passed in and not from a captured variable, so a copied
    /// machine fades the panel of its own object.
    /// </summary>
    private static void SetAlpha(Animator animator, float alpha) => animator.GetComponent<FadePanel>()!.Alpha = alpha;

    /// <summary>A full-screen fader: covered after "fade_out", clear again after "fade_in", each over 0.37 s.</summary>
    private static (Animator Animator, FadePanel Panel) BuildFader(EngineTestWorld test)
    {
        var fader = test.Create("Fader");
        var panel = fader.AddComponent<FadePanel>();
        var animator = fader.AddComponent<Animator>();
        // A state of zero length still applies its pose, here with alpha 0.
        animator.AddState("Clear", 0f, static (a, _) => SetAlpha(a, 0f));
        animator.AddState("ScreenFader_Out", FadeSeconds, static (a, p) => SetAlpha(a, p));
        animator.AddState("ScreenFader_In", FadeSeconds, static (a, p) => SetAlpha(a, 1f - p));
        animator.AddTrigger("fade_out");
        animator.AddTrigger("fade_in");
        // Nothing leads out of the covered state on exit time, so it holds at full alpha until the
        // other trigger is set.
        animator.AddTransitionFromAny("ScreenFader_Out", AnimatorCondition.Trigger("fade_out"));
        animator.AddTransitionFromAny("ScreenFader_In", AnimatorCondition.Trigger("fade_in"));
        animator.AddTransition("ScreenFader_In", "Clear", AnimatorCondition.ExitTime);
        return (animator, panel);
    }

    /// <summary>A toast: "show" true appears and holds; false disappears within 1 s.</summary>
    private static Animator BuildToast(GameObject toast)
    {
        toast.AddComponent<FadePanel>();
        var animator = toast.AddComponent<Animator>();
        animator.AddState("Hidden", 0f, static (a, _) => SetAlpha(a, 0f));
        animator.AddState("Appearing", 0.25f, static (a, p) => SetAlpha(a, p));
        animator.AddState("Disappearing", 0.5f, static (a, p) => SetAlpha(a, 1f - p));
        animator.AddBool("show");
        animator.AddTransition("Hidden", "Appearing", AnimatorCondition.Bool("show", true));
        // Lets a toast that is asked for again while fading out turn back without passing through
        // the hidden state.
        animator.AddTransition("Disappearing", "Appearing", AnimatorCondition.Bool("show", true));
        animator.AddTransition("Appearing", "Disappearing", AnimatorCondition.Bool("show", false));
        animator.AddTransition("Disappearing", "Hidden", AnimatorCondition.ExitTime);
        return animator;
    }

    /// <summary>
    /// The first step after a trigger enters the state, and the 23 fade frames are then stepped in
    /// two parts, 11 and 12. After 11 the alpha is near one half, as 11 / 22.2 is about 0.5; the
    /// range leaves room for the entry step. The three seconds that follow check the hold.
    /// </summary>
    [Fact]
    public void A_fader_covers_the_screen_holds_it_and_clears_it_again()
    {
        using var test = new EngineTestWorld();
        var (animator, panel) = BuildFader(test);
        test.Step();
        Assert.Equal("Clear", animator.CurrentStateName);
        Assert.Equal(0f, panel.Alpha);

        animator.SetTrigger("fade_out");
        test.Step();
        Assert.True(animator.IsInState("ScreenFader_Out"));
        test.Step(FadeFrames / 2);
        Assert.InRange(panel.Alpha, 0.4f, 0.6f);
        test.Step(FadeFrames - FadeFrames / 2);
        Assert.Equal(1f, panel.Alpha);
        test.StepSeconds(3);
        Assert.True(animator.IsInState("ScreenFader_Out"));
        Assert.Equal(1f, panel.Alpha);

        animator.SetTrigger("fade_in");
        test.Step();
        Assert.True(animator.IsInState("ScreenFader_In"));
        test.Step(FadeFrames);
        Assert.Equal("Clear", animator.CurrentStateName);
        Assert.Equal(0f, panel.Alpha);
    }

    /// <summary>
    /// Half a second outlasts the 0.25 s appearance, and the state stays current with alpha 1
    /// because only the bool can end it. One second likewise outlasts the 0.5 s disappearance,
    /// after which exit time leads back to the hidden state.
    /// </summary>
    [Fact]
    public void A_toast_appears_holds_and_is_gone_within_a_second_of_hiding()
    {
        using var test = new EngineTestWorld();
        var toast = test.Create("Toast");
        var animator = BuildToast(toast);
        var panel = toast.GetComponent<FadePanel>()!;

        animator.SetBool("show", true);
        test.StepSeconds(0.5);
        Assert.True(animator.IsInState("Appearing"));
        Assert.Equal(1f, panel.Alpha);
        test.StepSeconds(2);
        Assert.Equal(1f, panel.Alpha);

        animator.SetBool("show", false);
        test.StepSeconds(1);
        Assert.True(animator.IsInState("Hidden"));
        Assert.Equal(0f, panel.Alpha);
        Assert.False(animator.GetBool("show"));
    }

    /// <summary>
    /// A trigger stays set until a transition uses it, unlike a key press that lasts one step.
    /// Reaching Idle and leaving it for Flash take separate steps, so Idle can be seen in between
    /// although the trigger was already waiting.
    /// </summary>
    [Fact]
    public void A_trigger_waits_until_a_transition_takes_it_and_a_reset_cancels_it()
    {
        using var test = new EngineTestWorld();
        var animator = test.Create().AddComponent<Animator>();
        animator.AddState("Intro", 0.5f);
        animator.AddState("Idle", 0f);
        animator.AddState("Flash", 0.2f);
        animator.AddTrigger("flash");
        animator.AddTransition("Intro", "Idle", AnimatorCondition.ExitTime);
        animator.AddTransition("Idle", "Flash", AnimatorCondition.Trigger("flash"));
        animator.AddTransition("Flash", "Idle", AnimatorCondition.ExitTime);

        animator.SetTrigger("flash"); // Intro cannot use it; it waits for Idle
        test.StepSeconds(0.5);
        Assert.True(animator.IsInState("Idle"));
        test.Step();
        Assert.True(animator.IsInState("Flash"));
        test.StepSeconds(0.5);
        Assert.True(animator.IsInState("Idle")); // consumed: it did not fire twice

        animator.SetTrigger("flash");
        // Both calls fall between two steps, so the machine never sees the trigger as set.
        animator.ResetTrigger("flash");
        test.StepSeconds(0.5);
        Assert.True(animator.IsInState("Idle"));
    }

    /// <summary>
    /// The template is built outside the world and only its copies are stepped. Setting the bool on
    /// one copy must reach neither the other copy nor the template, so parameter values and current
    /// state belong to each copy, and the alpha callbacks must find the copy's own panel.
    /// </summary>
    [Fact]
    public void Copies_of_a_template_run_their_own_machines()
    {
        using var test = new EngineTestWorld();
        var template = new GameObject("ToastTemplate");
        BuildToast(template);

        var shown = test.World.Instantiate(template);
        var idle = test.World.Instantiate(template);
        shown.GetComponent<Animator>()!.SetBool("show", true);
        test.StepSeconds(0.5);

        Assert.Equal(1f, shown.GetComponent<FadePanel>()!.Alpha);
        Assert.Equal(0f, idle.GetComponent<FadePanel>()!.Alpha);
        Assert.True(idle.GetComponent<Animator>()!.IsInState("Hidden"));
        Assert.False(template.GetComponent<Animator>()!.GetBool("show"));
    }

    /// <summary>
    /// Mistakes in a machine's setup surface at the call that makes them. The message names the
    /// object as well as the parameter, which helps when many objects have animators.
    /// </summary>
    [Fact]
    public void Unknown_names_get_clear_messages()
    {
        using var test = new EngineTestWorld();
        var animator = test.Create("Fader").AddComponent<Animator>();
        animator.AddState("Clear", 0f);
        animator.AddBool("show");

        Assert.Contains("'Fader' has no animation trigger named 'fade_out'", Assert.Throws<ArgumentException>(() => animator.SetTrigger("fade_out")).Message);
        // The name exists, but as a bool, so the kind of a parameter is checked too.
        Assert.Throws<ArgumentException>(() => animator.SetTrigger("show"));
        Assert.Throws<ArgumentException>(() => animator.AddTransition("Clear", "Missing", AnimatorCondition.ExitTime));
        // A second state of the same name is refused and does not replace the first.
        Assert.Throws<ArgumentException>(() => animator.AddState("Clear", 1f));
    }
}
