/*
 * Checks how scenes replace each other: when a requested load takes effect, when listeners hear of
 * it, which objects outlive it and how unknown names are answered. TwoScenes registers "A" and
 * "B", each with one object, and loads neither. LoadNow switches at once, while Load waits for
 * EndFrame.
 */
using Spinjab.Engine.Objects;
using Spinjab.Engine.Platform;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Scenes;

public class SceneLoadingTests
{
    private sealed class Keeper : Component
    {
        /// <summary>
        /// Only the object that carries this component is named as kept; the test expects its child
        /// to be kept along with it.
        /// </summary>
        protected override void OnCreate() => World.KeepAcrossSceneLoads(GameObject);
    }

    private static World TwoScenes(HookJournal journal)
    {
        var world = new World(new WorldSetup { Log = new Log() });
        world.Scenes.Register("A", scene =>
        {
            var a = new GameObject("a-object");
            a.AddComponent(new RecordingComponent { Journal = journal, Label = "a" });
            scene.Add(a);
        });
        world.Scenes.Register("B", scene => scene.Add(new GameObject("b-object")));
        return world;
    }

    [Fact]
    public void A_load_asked_for_mid_frame_happens_at_the_end_of_the_frame_and_notifies_after_objects_exist()
    {
        var journal = new HookJournal();
        var world = TwoScenes(journal);
        var seen = new List<string>();
        // Notes whether B's object exists at the moment of the event, so "B:True" proves that the
        // objects came first.
        world.Scenes.SceneLoaded += s => seen.Add($"{s.Name}:{world.Find("b-object") is not null}");
        world.Scenes.LoadNow("A");

        world.Update(1 / 60f);
        world.Scenes.Load("B");
        // The request alone must not switch scenes, or objects could vanish in the middle of a
        // frame.
        Assert.Equal("A", world.Scenes.ActiveScene.Name);
        world.EndFrame();

        Assert.Equal("B", world.Scenes.ActiveScene.Name);
        Assert.Equal(["A:False", "B:True"], seen);
        Assert.Null(world.Find("a-object"));
        Assert.Contains("a:destroy", journal);
        Assert.Equal(0, world.Errors.Count);
    }

    [Fact]
    public void Objects_kept_across_loads_survive_while_the_rest_is_destroyed()
    {
        var world = TwoScenes([]);
        world.Scenes.LoadNow("A");
        var root = world.CreateObject("root");
        root.AddComponent<Keeper>();
        var child = world.CreateObject("service", root);

        world.Scenes.LoadNow("B");
        world.Scenes.LoadNow("A");

        Assert.True(root.Exists());
        Assert.Same(child, world.Find("service"));
        Assert.NotNull(world.Find("a-object"));
        // The root, its child and the "a-object" of the second load; B's object and the first
        // "a-object" are gone.
        Assert.Equal(3, world.ObjectCount);
    }

    [Fact]
    public void Unknown_scene_names_are_refused()
    {
        var world = TwoScenes([]);
        Assert.Throws<ArgumentException>(() => world.Scenes.Load("Nowhere"));
        Assert.Equal("B", world.Scenes.NameAt(1));
        // Registration order sets the index, so B is 1, and an index past the end gives null where
        // an unknown name throws.
        Assert.Null(world.Scenes.NameAt(2));
    }
}
