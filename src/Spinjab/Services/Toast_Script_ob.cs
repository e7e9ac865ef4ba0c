using Spinjab.Engine;
using Spinjab.Engine.Animation;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>Short one-line messages over the game, one at a time in the order asked for: each stays its time, hides
/// over 1 s, and the next one follows.</summary>
public sealed class Toast_Script_ob : Component
{
    /// <summary>How long the disappearing animation has; the next message waits for it.</summary>
    public const float HideSeconds = 1f;

    /// <summary>The background grows this much wider than the text.</summary>
    public const float BackgroundMargin = 30f;

    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Toast_Script_ob? Instance => World.Current?.Services.Get<Toast_Script_ob>();

    /// <summary>The background panel, resized to each message.</summary>
    public RectTransform? background_Tranform;

    /// <summary>The element carrying the message text.</summary>
    public RectTransform? msg_Tranform;

    [NotCopied] public bool is_show;

    [NotCopied] public Queue<Ai_Toast> queue = new();

    [NotCopied] private Action? hide;
    [NotCopied] private Action? completeHiding;
    [NotCopied] private Action? resizeBackground;

    public sealed class Ai_Toast(string msg, float time)
    {
        public string msg = msg;
        public float time = time;
    }

    protected override void OnCreate()
    {
        World.Services.Set(this);
        queue = new Queue<Ai_Toast>();
        hide = Hide;
        completeHiding = CompleteHiding;
        resizeBackground = ResizeBackground;
        Set_Enabled(false);
    }

    /// <summary>Queues a message for <paramref name="time"/> seconds; it shows once those before it have gone.</summary>
    public void ShowMessage(string msg, float time)
    {
        queue.Enqueue(new Ai_Toast(msg, time));
        ShowOldestToast();
    }

    /// <summary>Shows a message at once, ahead of every queued one; a message on screen gives way to it.</summary>
    public void ShowFirst(string msg, float time)
    {
        CancelInvokes();
        Show(new Ai_Toast(msg, time));
    }

    public void Set_Message(string msg)
    {
        msg_Tranform!.GetComponent<Label>()!.Text = msg;
        Timer.Schedule(this, 0f, resizeBackground!);
    }

    /// <summary>Shows or hides the toast's visible parts, its direct children.</summary>
    public void Set_Enabled(bool enabled)
    {
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SetActive(enabled);
    }

    public void ShowOldestToast()
    {
        if (queue.Count > 0 && !is_show)
            Show(queue.Dequeue());
    }

    public void Show(Ai_Toast aToast)
    {
        Set_Message(aToast.msg);
        Set_Enabled(true);
        GetComponent<Animator>()?.SetBool("show", true);
        Invoke(hide!, aToast.time);
        is_show = true;
    }

    public void Hide()
    {
        GetComponent<Animator>()?.SetBool("show", false);
        Invoke(completeHiding!, HideSeconds);
    }

    public void CompleteHiding()
    {
        Set_Enabled(false);
        is_show = false;
        ShowOldestToast();
    }

    private void ResizeBackground()
    {
        var width = msg_Tranform!.GetComponent<Label>()!.PreferredWidth + BackgroundMargin;
        background_Tranform!.SizeDelta = background_Tranform.SizeDelta with { X = width };
    }
}
