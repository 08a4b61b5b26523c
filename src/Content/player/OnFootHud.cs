using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// The on-foot HUD: the crosshair in the middle and, low in the middle, the prompts of what can be done here, each
/// with its key. A service screen hides it all while it is open.
/// </summary>
public static class OnFootHud
{
    /// <summary>The prompts stand this far above the bottom of the screen.</summary>
    const float PromptLift = 120;

    public static void Build(Scene scene, FP_CameraLook hub)
    {
        var canvas = Widgets.Canvas(scene, "On-foot HUD", sortOrder: 5);
        hub.CANVAS = canvas;
        hub.CROSSHAIR = Crosshair(canvas);

        var column = Widgets.Box(canvas, "Prompts");
        var r = column.GetComponent<UiRect>()!;
        r.Place(Anchor.Bottom, new(0, 0), new(0, -PromptLift), new Vector2(0.5f, 1));
        r.AutoWidth = r.AutoHeight = true;
        column.AddComponent(
            new Stack
            {
                Spacing = 8,
                FillCross = false,
                CrossAlign = Align.Center,
            }
        );
        foreach (var (id, row) in OnFootPromptTable.Rows)
            hub.Prompts[(int)id] = Prompt(column, hub, id, row);
        OnFootMeters.Build(canvas, hub);
        OnFootCorner.Build(canvas, hub);
        // Screens lie over the HUD on a canvas of their own, so that hiding the HUD for a service leaves them be.
        var screens = Widgets.Canvas(scene, "On-foot screens", sortOrder: 20);
        BackpackScreen.Build(screens, hub);
        CampfireScreens.Build(screens, hub);
        FindScreens.Build(canvas, screens, hub);
        Letters.Screens(screens, hub);
        RescueScreens.Build(screens, hub);
    }

    /// <summary>
    /// A white dot in a thin dark ring, no wider than the plain dot was: the ring lies half over the dot's edge, so
    /// that the dot reads on a white wall as on a night sky.
    /// </summary>
    static Image Crosshair(Node canvas)
    {
        var n = Widgets.Box(canvas, "Crosshair");
        n.GetComponent<UiRect>()!.Place(Anchor.Center, new(CrosshairSize, CrosshairSize));
        return n.AddComponent(
            new Image
            {
                Color = new(1, 1, 1, 0.9f),
                CornerRadius = CrosshairSize / 2,
                OutlineWidth = CrosshairRing,
                OutlineColor = new(0.05f, 0.05f, 0.05f, 0.7f),
                RaycastTarget = false,
            }
        );
    }

    const float CrosshairSize = 5.5f;
    const float CrosshairRing = 1.2f;

    /// <summary>A prompt: a button with its key, or a plain notice when there is nothing to press.</summary>
    static OnFootPrompt Prompt(Node column, FP_CameraLook hub, PromptId id, OnFootPromptTable.Row row)
    {
        OnFootPrompt? prompt = null;
        Node node;
        if (row.Press is { } press)
        {
            var b = Widgets.Button(column, row.Caption, () => prompt?.Use(), row.Icon, Controls.ShownKey(row.Control), height: 48);
            // The hub reads the key, so that one press works one prompt.
            b.Shortcut = Key.None;
            b.Target!.Color = UiLook.Panel;
            b.Colors = new(UiLook.Panel, UiLook.Orange, UiLook.DeepOrange, UiLook.SurfaceDisabled);
            node = b.Node;
        }
        else
            node = Notice(column, row);
        node.Name = id.ToString();
        prompt = node.AddComponent(
            new OnFootPrompt
            {
                Id = id,
                Control = row.Control,
                Press = row.Press is { } p ? target => p(hub, target) : null,
            }
        );
        node.SetActive(false);
        return prompt;
    }

    static Node Notice(Node column, OnFootPromptTable.Row row)
    {
        var n = Widgets.Row(column, "Notice", 8, Align.Center);
        n.GetComponent<Stack>()!.Padding = new(16, 0);
        n.GetComponent<UiRect>()!.AutoHeight = false;
        n.GetComponent<UiRect>()!.Height = 40;
        n.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.ControlRadius });
        Widgets.Icon(n, row.Icon, 20, UiLook.Orange);
        Widgets.Word(n, row.Caption, UiLook.ButtonSize);
        return n;
    }
}
