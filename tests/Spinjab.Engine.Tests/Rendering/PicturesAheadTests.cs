/*
 * Checks the set of pictures a world wants prepared ahead of their drawing: how objects and single
 * pictures add to it, and how FrameLoop shows it to the present callback and then empties it.
 */
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Runtime;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Rendering;

public class PicturesAheadTests
{
    private static Picture MakePicture(string name) => new(name, 2, 2, new byte[16]);

    [Fact]
    public void An_object_names_every_picture_under_it_once_hidden_ones_included()
    {
        using var t = new EngineTestWorld();
        var panel = t.Create("panel");
        var card = MakePicture("card");
        panel.AddComponent(new Image { Picture = card });
        var hidden = t.Create("hidden", panel);
        hidden.AddComponent(new SpriteRenderer { Picture = MakePicture("knife") });
        // Hidden after its sprite is attached, so its picture is found only if the walk also
        // enters inactive objects.
        hidden.SetActive(false);
        t.Create("copy", panel).AddComponent(new Image { Picture = card });
        t.Create("empty", panel).AddComponent(new Image());

        var ahead = t.World.PicturesAhead;
        ahead.AddShownBy(panel);
        // This instance was already found under the panel twice, and null stands for no picture;
        // neither may add an entry.
        ahead.Add(card);
        ahead.Add(null);

        Assert.Equal(["card", "knife"], ahead.Wanted.Select(p => p.Name).Order());
    }

    [Fact]
    public void The_frame_loop_hands_the_wishes_to_the_host_once_and_lets_them_go()
    {
        using var t = new EngineTestWorld();
        var seen = new List<string[]>();
        var loop = new FrameLoop(t.World, present: (world, _) => seen.Add([.. world.PicturesAhead.Wanted.Select(p => p.Name)]));

        t.World.PicturesAhead.Add(MakePicture("next target"));
        loop.RunFrame();
        loop.RunFrame();
        new FrameLoop(t.World).RunFrame();

        // The wish shows in the first frame only. The third frame adds no entry because its loop
        // was given no present callback.
        Assert.Equal([["next target"], []], seen);
        Assert.Empty(t.World.PicturesAhead.Wanted);
    }
}
