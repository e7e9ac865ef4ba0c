using Spinjab.Content.Art;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;
using Spinjab.Services;

namespace Spinjab.Content.Scenes;

/// <summary>What every scene starts with: the main camera and the backdrop behind the world.</summary>
internal static class SceneKit
{
    /// <summary>Adds what every scene has: the main camera over the backdrop, and the scene's <see cref="DownBase"/>
    /// that creates the persistent root from <paramref name="root"/> when none exists. Returns the backdrop's image.</summary>
    public static Image Begin<THandle>(Scene scene, Picture backdrop, GameObject root) where THandle : DownBase, new()
    {
        scene.Add(Camera(Palette.NightDeep));
        var handle = new GameObject(typeof(THandle).Name);
        handle.AddComponent(new THandle { GameMaster = root, SceneName = scene.Name });
        scene.Add(handle);
        return Backdrop(scene, backdrop);
    }

    /// <summary>The play camera shows 10 world units from top to bottom.</summary>
    public const float CameraSize = 5f;

    private static GameObject Camera(Color background)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent(new Camera { OrthographicSize = CameraSize, Background = background });
        return camera;
    }

    /// <summary>Adds a canvas drawn behind the world with <paramref name="picture"/> stretched over the whole view.</summary>
    private static Image Backdrop(Scene scene, Picture picture)
    {
        var canvas = UiKit.Canvas("Backdrop", sortOrder: -100, behindWorld: true);
        scene.Add(canvas);
        return UiKit.Fill(canvas, "Background").AddComponent(new Image { Picture = picture, RaycastTarget = false });
    }
}
