using System.Numerics;
using Spinjab.Ads;
using Spinjab.Content.Art;
using Spinjab.Engine;
using Spinjab.Engine.Animation;
using Spinjab.Engine.Audio;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Tweens;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.State;

namespace Spinjab.Content.Scenes;

/// <summary>The persistent root: the services that serve both scenes for the life of the process. Each scene's
/// <see cref="DownBase"/> copies it when no root exists yet.</summary>
internal static class RootTemplate
{
    /// <summary>Where toasts sit on a screen without a message band of its own: low in the view, clear of the advert
    /// banner's strip at the bottom.</summary>
    private const float ToastCentreFromBottom = 150f;
    public const float ToastHeight = 64f;
    private const float ToastWidth = 520f;

    /// <param name="mode">The play mode the general controller starts with (chosen on the command line).</param>
    /// <param name="adUnits">The address of the ad-unit document; empty for no adverts at all.</param>
    public static GameObject Build(GameArt art, SoundBank sounds, PlayChallenge mode, string adUnits)
    {
        var root = new GameObject("GameMaster");
        root.AddComponent<Master_Game_Script>();
        root.AddComponent(new Ganeral_scrpt { _playchallenge = mode });
        root.AddComponent(new NoticeBoard { Panel = art.Panel });
        AddSound(root, sounds);
        AddToast(root);
        AddFader(root);
        root.AddComponent(new Admob_Control { json_id_link = adUnits });
        Templates.ShopTemplates.AddShop(root, art, sounds);
        return root;
    }

    private static void AddSound(GameObject root, SoundBank sounds)
    {
        var efx = new GameObject("efxSound");
        efx.SetParent(root);
        var source = efx.AddComponent(new AudioSource { Loop = true });
        root.AddComponent(new Sound_Manager_st { efxSound = source, buttonclip = sounds.Click, timerclip = sounds.Tick });

        var inner = new GameObject("Sound_Inner");
        inner.SetParent(root);
        var innerSource = inner.AddComponent<AudioSource>();
        inner.AddComponent(new Sound_Inner { _inner_source = innerSource, _button_Clip = [sounds.Click], _other_Clip = [sounds.Chime, sounds.Unlock] });
    }

    private static void AddToast(GameObject root)
    {
        var canvas = UiKit.Canvas("Toast Canvas", sortOrder: 800);
        canvas.SetParent(root);
        // The place follows the screen's message band; the toast rises and sinks within it as it comes and goes.
        var place = UiKit.Box(canvas, "Toast Place", UiKit.TopLeft,
            new Vector2(WorldSetup.ReferenceWidth * 0.5f, WorldSetup.ReferenceHeight - ToastCentreFromBottom), new Vector2(ToastWidth, ToastHeight));
        place.GetComponent<RectTransform>()!.Pivot = UiKit.Middle;
        place.AddComponent<ToastPlacement>();
        var toast = UiKit.Box(place, "Toast", UiKit.Middle, Vector2.Zero, new Vector2(ToastWidth, ToastHeight));
        toast.AddComponent(new OpacityGroup { Alpha = 0f, BlocksPresses = false });

        var background = UiKit.Box(toast, "Toast Background", UiKit.Middle, Vector2.Zero, new Vector2(200f, ToastHeight));
        UiKit.Fill(background, new Color(0.04f, 0.05f, 0.12f, 0.88f), cornerRadius: ToastHeight / 2f);
        var message = UiKit.Box(toast, "Toast Message", UiKit.Middle, Vector2.Zero, new Vector2(ToastWidth, ToastHeight));
        UiKit.Text(message, "", 26f, Color.White);

        toast.AddComponent(new Toast_Script_ob
        {
            background_Tranform = background.GetComponent<RectTransform>(),
            msg_Tranform = message.GetComponent<RectTransform>(),
        });
        toast.AddComponent(ToastAnimation());
    }

    // The toast rises a little as it fades in and sinks as it fades out; hiding takes half of the second it is given.
    private static Animator ToastAnimation()
    {
        var animator = new Animator();
        animator.AddState("Hidden", 0f, static (a, _) => Fade(a, 0f, 0f));
        animator.AddState("Appearing", 0.25f, static (a, p) => Fade(a, Easing.Evaluate(Ease.OutQuad, p), 1f - p));
        animator.AddState("Shown", 0f, static (a, _) => Fade(a, 1f, 0f));
        animator.AddState("Disappearing", 0.5f, static (a, p) => Fade(a, 1f - Easing.Evaluate(Ease.InQuad, p), -p * 0.5f));
        animator.AddBool("show");
        animator.AddTransition("Hidden", "Appearing", AnimatorCondition.Bool("show", true));
        animator.AddTransition("Appearing", "Shown", AnimatorCondition.ExitTime);
        animator.AddTransition("Appearing", "Disappearing", AnimatorCondition.Bool("show", false));
        animator.AddTransition("Shown", "Disappearing", AnimatorCondition.Bool("show", false));
        animator.AddTransition("Disappearing", "Hidden", AnimatorCondition.ExitTime);
        animator.AddTransition("Disappearing", "Appearing", AnimatorCondition.Bool("show", true));
        return animator;
    }

    private static void Fade(Animator animator, float alpha, float lift)
    {
        animator.GetComponent<OpacityGroup>()!.Alpha = alpha;
        var rect = animator.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(0f, lift * 16f);
    }

    private static void AddFader(GameObject root)
    {
        var canvas = UiKit.Canvas("Fader Canvas", sortOrder: 1000);
        canvas.SetParent(root);
        var cover = UiKit.Fill(canvas, "Screen Fader");
        cover.AddComponent(new Image { Color = Palette.NightDeep.WithAlpha(0f), Enabled = false });
        // Each state plays its fade over the fade's length and then holds, so the view counts as faded out from the
        // moment a fade-out starts until the next fade-in.
        var animator = cover.AddComponent(new Animator());
        animator.AddState("ScreenFader_In", Screen_Fade_Script.Duration, static (a, p) => Cover(a, 1f - p));
        animator.AddState(Screen_Fade_Script.FadedOutState, Screen_Fade_Script.Duration, static (a, p) => Cover(a, p));
        animator.AddTrigger(Screen_Fade_Script.FadeOutTrigger);
        animator.AddTrigger(Screen_Fade_Script.FadeInTrigger);
        animator.AddTransitionFromAny(Screen_Fade_Script.FadedOutState, AnimatorCondition.Trigger(Screen_Fade_Script.FadeOutTrigger));
        animator.AddTransitionFromAny("ScreenFader_In", AnimatorCondition.Trigger(Screen_Fade_Script.FadeInTrigger));
        cover.AddComponent<Screen_Fade_Script>();
    }

    private static void Cover(Animator animator, float alpha)
    {
        var image = animator.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(alpha);
    }
}
