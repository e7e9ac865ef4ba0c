/*
 * Extends the test world with helpers that build a widget tree from the canvas down and feed it
 * pointer events. Button builds on Box, and Box places its object by pixels, so tests can work out
 * where to press. Tap and Pointer queue events and then step the world, because queued input has
 * no effect before a frame runs.
 */
using System.Numerics;
using Spinjab.Engine.Input;
using Spinjab.Engine.Objects;
using Spinjab.Engine.Tests.Support;
using Spinjab.Engine.Ui;

namespace Spinjab.Engine.Tests.Ui;

/// <summary>Short ways to build widget trees and press on them in a test world.</summary>
internal static class Widgets
{
    public static GameObject Canvas(this EngineTestWorld t, int sortOrder = 0, string name = "Canvas")
    {
        var canvas = t.Create(name);
        canvas.AddComponent(new Canvas { SortOrder = sortOrder });
        return canvas;
    }

    /// <summary>An object whose rectangle sits at (x, y) from its parent's top-left corner, w by h pixels.</summary>
    public static GameObject Box(this EngineTestWorld t, GameObject parent, string name, float x, float y, float w, float h)
    {
        var box = t.Create(name, parent);
        // With both anchors on the same corner the parent's size plays no part, so SizeDelta is
        // the full size and AnchoredPosition the plain offset.
        box.AddComponent(new RectTransform
        {
            AnchorMin = Vector2.Zero,
            AnchorMax = Vector2.Zero,
            Pivot = Vector2.Zero,
            AnchoredPosition = new Vector2(x, y),
            SizeDelta = new Vector2(w, h),
        });
        return box;
    }

    public static Button Button(this EngineTestWorld t, GameObject parent, string name, float x, float y, float w = 100, float h = 100)
    {
        var box = t.Box(parent, name, x, y, w, h);
        box.AddComponent<Image>();
        return box.AddComponent<Button>();
    }

    public static void Tap(this EngineTestWorld t, float x, float y)
    {
        // Press and release are handled in the same frame, so a tap costs one step.
        t.Input.Enqueue(InputEventType.PointerDown, x, y);
        t.Input.Enqueue(InputEventType.PointerUp, x, y);
        t.Step();
    }

    /// <summary>
    /// Each call is a frame of its own, so a drag is written as a down, some moves and an up.
    /// </summary>
    public static void Pointer(this EngineTestWorld t, InputEventType type, float x, float y)
    {
        t.Input.Enqueue(type, x, y);
        t.Step();
    }
}
