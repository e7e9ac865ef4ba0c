using Spinjab.Engine.Objects;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Rendering;

/// <summary>
/// Turns the world into one frame's draw list. First the world as the main camera sees it (nothing without a camera):
/// the camera's background over the whole view, the canvases that draw behind the world, then every sprite and effect
/// on an active object outside the canvases in sorting order, hierarchy order among equal orders. Then every other canvas
/// in sort order; a sprite or effect inside a canvas is drawn by the canvas, in its place among the widgets, so that an
/// effect can play over a panel. A canvas that covers the view hides the world and the canvases beneath it, which are
/// then not drawn at all. The drawer keeps its buffers from frame to frame, so building the list of a steady
/// scene allocates nothing.
/// </summary>
public sealed class SceneDrawer
{
    private readonly OrderedList<IWorldDrawable> drawables = new();

    public void Build(World world, DrawList list)
    {
        list.Clear();
        if (world.Backdrop is { } backdrop)
        {
            foreach (ref readonly var command in backdrop.Commands)
                list.Add(in command);
        }
        var canvases = world.Ui.CollectCanvases();
        var lowest = LowestVisible(canvases);
        if (lowest == 0 && world.MainCamera is { } camera)
            DrawWorld(world, camera, canvases, list);
        for (var i = lowest; i < canvases.Count; i++)
        {
            if (!canvases[i].BehindWorld)
                WidgetDrawer.DrawCanvas(canvases[i], list);
        }
    }

    /// <summary>The first canvas to draw: the topmost one that covers the view hides everything beneath it, once it is
    /// fully opaque (a screen fading in shows what lies beneath through it).</summary>
    private static int LowestVisible(OrderedList<Canvas> canvases)
    {
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].CoversView && !canvases[i].BehindWorld && canvases[i].GetComponent<OpacityGroup>() is not { Alpha: < 1f })
                return i;
        }
        return 0;
    }

    private void DrawWorld(World world, Camera camera, OrderedList<Canvas> canvases, DrawList list)
    {
        drawables.Clear();
        var survivors = world.SurvivingRoots;
        for (var i = 0; i < survivors.Count; i++)
            Collect(survivors[i]);
        var roots = world.Scenes.ActiveScene.Roots;
        for (var i = 0; i < roots.Count; i++)
            Collect(roots[i]);
        drawables.Sort();

        list.Add(new DrawCommand
        {
            Kind = DrawKind.Rectangle,
            Size = new(world.Screen.Width, world.Screen.Height),
            Color = camera.Background,
        });
        for (var i = 0; i < canvases.Count; i++)
        {
            if (canvases[i].BehindWorld)
                WidgetDrawer.DrawCanvas(canvases[i], list);
        }
        for (var i = 0; i < drawables.Count; i++)
        {
            var drawable = drawables[i];
            try
            {
                drawable.AddDrawCommands(list, camera);
            }
            catch (Exception e)
            {
                world.Errors.Report(drawable as Component, e);
            }
        }
    }

    private void Collect(GameObject gameObject)
    {
        if (!gameObject.ActiveSelf || gameObject.IsDestroyed || gameObject.GetComponent<Canvas>() is { Enabled: true })
            return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component is IWorldDrawable drawable && component.Enabled && !component.IsDestroyed)
                drawables.Add(drawable.SortingOrder, drawable);
        }
        var children = gameObject.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }
}
