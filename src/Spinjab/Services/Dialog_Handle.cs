using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>A hub through which dialogs can announce that a dialog has opened or closed.</summary>
public sealed class Dialog_Handle : Component
{
    public static Dialog_Handle? Instance;

    public List<Action> onDialogsOpened = [];

    public List<Action> onDialogsClosed = [];

    protected override void OnCreate() => Instance = this;
}
