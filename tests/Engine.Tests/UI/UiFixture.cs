/*
 * Sets up a canvas for UI tests on top of the engine fixture, whose constructor runs first and
 * supplies the scene. Tests build elements under the root with the box and button helpers, then
 * click them through the static input state, which the next frame reads.
 */
using System.Numerics;
using VezRanger.Engine.UI;

namespace VezRanger.Engine.Tests.UI;

/// <summary>A 1280×720 window with one canvas, and helpers to build elements and work the pointer.</summary>
public abstract class UiFixture : EngineFixture
{
    protected UiFixture()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        Root = Scene.CreateNode("Canvas");
        Root.AddComponent<Canvas>();
        Root.AddComponent<UiRect>().Stretch();
    }

    protected Node Root { get; }

    protected static Node Box(Node parent, string name, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var n = parent.AddChild(name);
        n.AddComponent<UiRect>().Place(anchor, size, offset);
        return n;
    }

    /// <summary>
    /// The caption is the button's name, on a child stretched over its whole area.
    /// </summary>
    protected static Button MakeButton(Node parent, string name, Vector2 anchor, Vector2 size, Action onClick)
    {
        var n = Box(parent, name, anchor, size);
        n.AddComponent(new Image { Color = new(0.1f, 0.1f, 0.1f) });
        var b = n.AddComponent<Button>();
        b.Clicked += onClick;
        var t = n.AddChild("Text");
        t.AddComponent<UiRect>().Stretch();
        t.AddComponent(new Label { Text = name });
        return b;
    }

    protected static Rect RectOf(Node n) => n.GetComponent<UiRect>()!.Rect;

    /// <summary>Moves the pointer to a window point, presses and releases the left button over two frames.</summary>
    protected static void ClickAt(Vector2 p)
    {
        // Press and release each get a frame of their own; set within one frame, the press would
        // be overwritten before any frame saw it.
        Input.SetPointer(p, Vector2.Zero, 0);
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Input.SetKey(Key.MouseLeft, false);
        Frames(1);
    }

    /// <summary>
    /// Aims by the screen rectangle, since the pointer is given in window points.
    /// </summary>
    protected static void ClickOn(Node n) => ClickAt(n.GetComponent<UiRect>()!.ScreenRect.Center);
}
