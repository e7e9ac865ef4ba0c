using Spinjab.Engine.Objects;
using Spinjab.Engine.Rendering;
using Spinjab.Engine.Scenes;
using Spinjab.Engine.Ui;

namespace Spinjab.Content.Scenes;

/// <summary>What every scene starts with: the main camera and the backdrop behind the world.</summary>
internal static class SceneKit
{
    /// <summary>The play camera shows 10 world units from top to bottom.</summary>
    public const float CameraSize = 5f;

    public static GameObject Camera(Color background)
    {
        var camera = new GameObject("Main Camera") { Tag = "MainCamera" };
        camera.AddComponent(new Camera { OrthographicSize = CameraSize, Background = background });
        return camera;
    }

    /// <summary>Adds a canvas drawn behind the world with <paramref name="picture"/> stretched over the whole view.</summary>
    public static Image Backdrop(Scene scene, Picture picture)
    {
        var canvas = UiKit.Canvas("Backdrop", sortOrder: -100, behindWorld: true);
        scene.Add(canvas);
        return UiKit.Fill(canvas, "Background").AddComponent(new Image { Picture = picture, RaycastTarget = false });
    }
}
