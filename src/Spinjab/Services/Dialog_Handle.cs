using Spinjab.Engine;
using Spinjab.Engine.Objects;

namespace Spinjab.Services;

/// <summary>A hub through which dialogs can announce that a dialog has opened or closed.</summary>
public sealed class Dialog_Handle : Component
{
    /// <summary>The one of the world this thread is running, or null while that world has none.</summary>
    public static Dialog_Handle? Instance => World.Current?.Services.Get<Dialog_Handle>();

    public List<Action> onDialogsOpened = [];

    public List<Action> onDialogsClosed = [];

    protected override void OnCreate() => World.Services.Set(this);
}
