/*
 * Checks how a template, an object built with new GameObject outside the world, is turned into
 * live copies by Instantiate. The tests fill a template, copy it, and then compare the copy's
 * fields or the journal of hooks with what was put in. References that point inside the template
 * must point inside the copy, while references to scene objects stay as they are. The template
 * itself must stay inert throughout.
 */
using System.Numerics;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tests.Support;

namespace Spinjab.Engine.Tests.Objects;

public class TemplateTests
{
    private sealed class Holder : Component
    {
        public int Number = 5;
        public List<float> Angles = [];
        public GameObject? Part;
        public Holder? Peer;
        public GameObject? Outside;
        public Action? Callback;
        /// <summary>
        /// The initial 3 and the 7 set on the template differ from the 0 expected in the copy, so
        /// neither the initializer nor the template's value may show through.
        /// </summary>
        [NotCopied] public int RunCount = 3;
        public int Called;

        public void Call() => Called++;
    }

    [Fact]
    public void A_copy_carries_every_component_and_setting_with_inside_references_redirected()
    {
        using var t = new EngineTestWorld();
        var outside = t.Create("scene object");
        var template = new GameObject("Target") { Tag = "plate" };
        var part = new GameObject("Part");
        part.SetParent(template);
        var holder = template.AddComponent(new Holder { Number = 9, Angles = [10, 20], Part = part, Outside = outside, RunCount = 7 });
        // Peer and Callback both lead back to the template's own component, which makes them
        // inside references that copying has to redirect.
        holder.Peer = holder;
        holder.Callback = holder.Call;
        part.AddComponent(new RecordingComponent { Label = "part" });

        var parent = t.Create("point");
        parent.LocalPosition = new Vector3(0, 3, 0);
        var copy = t.World.Instantiate(template, parent.Position, 0f, parent);
        var copied = copy.GetComponent<Holder>()!;

        Assert.Equal("plate", copy.Tag);
        Assert.Equal(9, copied.Number);
        Assert.Equal([10f, 20f], copied.Angles);
        Assert.NotSame(holder.Angles, copied.Angles);
        Assert.Same(copy.Children[0], copied.Part);
        Assert.Same(copied, copied.Peer);
        Assert.Same(outside, copied.Outside);
        Assert.Equal(0, copied.RunCount);
        Assert.NotNull(copy.Children[0].GetComponent<RecordingComponent>());
        // The given position is a world position: were it taken as local to the parent, the copy
        // would end up at y = 6.
        Assert.Equal(new Vector3(0, 3, 0), copy.Position);

        copied.Callback!();
        // The delegate's target was redirected too, so the call counts on the copy and leaves the
        // template's counter at 0.
        Assert.Equal(1, copied.Called);
        Assert.Equal(0, holder.Called);
        Assert.True(template.IsTemplate);
    }

    [Fact]
    public void Template_components_can_be_read_without_copying_and_run_no_hooks()
    {
        using var t = new EngineTestWorld();
        var journal = new HookJournal();
        var template = new GameObject("Knife");
        template.AddComponent(new RecordingComponent { Journal = journal });
        t.Step(3);
        Assert.Empty(journal);
        Assert.NotNull(template.GetComponent<RecordingComponent>());

        t.World.Instantiate(template);
        // Create and enable run inside Instantiate, with no step in between; start is still to
        // come.
        Assert.Equal(["c:create", "c:enable"], journal);
    }

    [Fact]
    public void Every_component_of_a_copy_is_created_before_any_is_enabled()
    {
        using var t = new EngineTestWorld();
        var journal = new HookJournal();
        var template = new GameObject("Root");
        template.AddComponent(new RecordingComponent { Journal = journal, Label = "a" });
        template.AddComponent(new RecordingComponent { Journal = journal, Label = "b" });
        t.World.Instantiate(template);
        Assert.Equal(["a:create", "b:create", "a:enable", "b:enable"], journal);
    }
}
