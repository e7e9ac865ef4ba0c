/*
 * Checks how dialog overlays attach to the hub's opened and closed listener lists and switch their
 * images on and off with them. Build makes one hub and two overlays, and Raise calls a list's
 * entries as the hub's event would. The tests then destroy overlays, or the hub through a scene
 * load, and look at the images and the list counts.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;
using Spinjab.Services;
using Spinjab.Tests.Support;

namespace Spinjab.Tests.Services;

public class DialogOverlayTests
{
    private static (Dialog_Handle Hub, Dialog_lay_st First, Dialog_lay_st Second) Build(GameTestHost game)
    {
        var hub = game.World.CreateObject("Dialogs").AddComponent<Dialog_Handle>();
        Dialog_lay_st Overlay(string name)
        {
            var o = game.World.CreateObject(name);
            // The image starts disabled, so finding it enabled later proves that the hub's
            // listeners did it.
            o.AddComponent(new Image { Enabled = false });
            return o.AddComponent<Dialog_lay_st>();
        }
        var result = (hub, Overlay("first"), Overlay("second"));
        game.Frames();
        return result;
    }

    private static void Raise(List<Action> listeners)
    {
        // Walking a copy lets a listener add or remove entries without breaking the loop.
        foreach (var listener in listeners.ToArray())
            listener();
    }

    [Fact]
    public void Overlays_follow_the_hub_and_a_destroyed_overlay_leaves_the_others_attached()
    {
        using var game = GameTestHost.Start();
        var (hub, first, second) = Build(game);
        Raise(hub.onDialogsOpened);
        Assert.True(first.Dialog_overlay!.Enabled);
        Assert.True(second.Dialog_overlay!.Enabled);

        game.World.Destroy(first.GameObject);
        Assert.Single(hub.onDialogsClosed);
        Raise(hub.onDialogsClosed);
        Assert.False(second.Dialog_overlay.Enabled);
    }

    [Fact]
    public void A_scene_load_switches_active_overlays_off_and_an_overlay_outliving_its_hub_detaches_quietly()
    {
        using var game = GameTestHost.Start();
        var (hub, first, second) = Build(game);
        // Both overlays are kept across the load while the hub is not, so they outlive it.
        game.World.KeepAcrossSceneLoads(first.GameObject);
        game.World.KeepAcrossSceneLoads(second.GameObject);
        Raise(hub.onDialogsOpened);
        second.GameObject.SetActive(false);

        game.World.Scenes.Load(SpinjabGame.PlayScene);
        game.Frames();
        Assert.False(first.Dialog_overlay!.Enabled);
        // This overlay was inactive during the load, so its image stays as the dialogs left it.
        Assert.True(second.Dialog_overlay!.Enabled);
        Assert.False(hub.GameObject.Exists());

        game.World.Destroy(first.GameObject);
        // The hub is gone by now, so destroying an overlay leaves both entries in its old list and
        // must not throw.
        Assert.Equal(2, hub.onDialogsOpened.Count);
    }
}
