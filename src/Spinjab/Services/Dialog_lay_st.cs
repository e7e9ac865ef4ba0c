using Spinjab.Engine.Objects;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;

namespace Spinjab.Services;

/// <summary>Switches an overlay image on while a dialog is open and off when it closes, and off after every scene load.</summary>
public sealed class Dialog_lay_st : Component
{
    public Image? Dialog_overlay;

    [NotCopied] private Action? open;
    [NotCopied] private Action? close;
    [NotCopied] private Action<Scene>? sceneLoaded;

    // The hub this overlay attached to; a hub destroyed since then is left alone.
    [NotCopied] private Dialog_Handle? hub;

    protected override void OnCreate()
    {
        Dialog_overlay = GetComponent<Image>();
        open = Dialog_open;
        close = Dialog_Close;
        sceneLoaded = OnLevelFinishedLoading;
    }

    protected override void OnEnable() => World.Scenes.SceneLoaded += sceneLoaded;

    protected override void OnDisable() => World.Scenes.SceneLoaded -= sceneLoaded;

    protected override void OnStart()
    {
        hub = Dialog_Handle.Instance;
        if (!hub.Exists())
            return;
        hub.onDialogsOpened.Add(open!);
        hub.onDialogsClosed.Add(close!);
    }

    protected override void OnDestroy()
    {
        if (!hub.Exists())
            return;
        hub.onDialogsOpened.Remove(open!);
        hub.onDialogsClosed.Remove(close!);
    }

    private void Dialog_open() => SetOverlay(true);

    private void Dialog_Close() => SetOverlay(false);

    private void OnLevelFinishedLoading(Scene scene) => SetOverlay(false);

    private void SetOverlay(bool on)
    {
        if (Dialog_overlay is not null)
            Dialog_overlay.Enabled = on;
    }
}
