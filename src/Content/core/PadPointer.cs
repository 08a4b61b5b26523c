using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>The controller's pointer: an arrow over everything, kept for the whole run and shown with the controller style.</summary>
public static class PadPointer
{
    const int Arrow = 0xF01C0;

    public static void Build(Scene scene)
    {
        if (DDD.CREATED)
            return;
        var canvas = Widgets.Canvas(scene, "Pad pointer", sortOrder: 100);
        var pointer = Widgets.Box(canvas, "Pointer");
        var r = pointer.GetComponent<UiRect>()!;
        r.Place(Anchor.Center, new(30, 30), default, new(0.2f, 0.1f));
        var image = Widgets.Icon(pointer, Arrow, 28, UiLook.Orange);
        image.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(28, 28));
        pointer.AddComponent(new MOUSE_EMULATOR { rt = r, IMG = image });
        canvas.AddComponent(new DDD { MOUSE = pointer });
    }
}
