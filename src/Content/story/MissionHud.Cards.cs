using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The mission HUD's cards: the step's banner, the mission's title, the bars of a countdown and its kin, the on-foot
/// pointer to the target, and the advice at a mission point.
/// </summary>
public static partial class MissionHud
{
    /// <summary>The step's target, under the toasts at the top.</summary>
    static (Node, Label) Banner(Node hud)
    {
        var n = Card(hud, "Mission target", Anchor.Top, BannerWidth, new(0, BannerTop), new(0.5f, 0));
        n.AddComponent(Stack.Row(12, new(18, 12), Align.Center));
        Widgets.Icon(n, Icons.Star, 26, UiLook.Orange);
        var text = Widgets.Text(n, "", UiLook.BodySize + 1, UiLook.BrightBeige, FontWeight.SemiBold);
        text.Node.GetComponent<UiRect>()!.Width = BannerWidth - BannerFrame;
        var phone = n.AddComponent<Phone.BesideThePhone>();
        n.AddComponent(new UnderThePause { Group = n.AddComponent<CanvasGroup>() });
        n.AddComponent(
            new Core.TopCardPlace
            {
                Width = BannerWidth,
                Top = BannerTop,
                Frame = BannerFrame,
                Text = text.Node.GetComponent<UiRect>()!,
                Phone = phone,
            }
        );
        n.SetActive(false);
        return (n, text);
    }

    const float BannerWidth = 620;

    const float BannerTop = 110;

    /// <summary>The banner's padding, star and spacing round its text.</summary>
    const float BannerFrame = 36 + 26 + 12;

    /// <summary>The mission's title, large over the middle of the view, fading in and out, clear of the car's side panel.</summary>
    static Label TitleCard(Node hud)
    {
        var n = Widgets.Box(hud, "Mission title");
        var r = n.GetComponent<UiRect>()!;
        // Narrow enough to pass between the driving screen's side buttons once it drops under the side panel.
        r.Place(Anchor.Center, new(600, 80), new(0, TitleY));
        var label = n.AddComponent(
            new Label
            {
                FontSize = 44,
                Weight = FontWeight.Bold,
                Color = UiLook.BrightBeige,
                Align = Align.Center,
                Shadow = true,
            }
        );
        var group = n.AddComponent<CanvasGroup>();
        n.AddComponent(new alpha_canvas { GR = group });
        n.AddComponent(
            new UnderTheSidePanel
            {
                Group = group,
                ShutY = TitleY,
                WheelY = TitleAtTheWheelY,
            }
        );
        n.SetActive(false);
        return label;
    }

    const float TitleY = -150;

    /// <summary>
    /// At the wheel the title stands lower, over the car itself: the road's far end, where a beacon and its frame
    /// stand, lies across the middle of the chase view.
    /// </summary>
    const float TitleAtTheWheelY = 40;

    /// <summary>A bar of the mission HUD with its percentage, driven by its watcher, standing where <see cref="BarPlace"/> puts it.</summary>
    static Node BarWidget(Node hud, string name, Text caption, int icon, float value, Func<Bar, MissionBar> watcher)
    {
        var n = Widgets.Box(hud, name);
        var r = n.GetComponent<UiRect>()!;
        r.Size = new(280, 0);
        r.AutoHeight = true;
        n.AddComponent<BarPlace>();
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = UiLook.ControlRadius,
                RaycastTarget = false,
            }
        );
        n.AddComponent(new Stack { Spacing = 6, Padding = new(12, 8, 12, 10) });
        var head = Widgets.Row(n, "Head", 8, Align.Center);
        Widgets.Icon(head, icon, 20, UiLook.Orange);
        Widgets.Word(head, caption, UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold);
        var bar = Bar.Create(n, "", value, color: UiLook.Orange, height: 22);
        bar.Node.GetComponent<UiRect>()!.Width = 256;
        // A dark edge keeps the first figures of the percentage readable on the orange fill's end.
        bar.Caption.Outline = 1.5f;
        n.AddComponent(watcher(bar));
        n.AddComponent<NEXT_EPISODE_SWITHCER>();
        n.SetActive(false);
        return n;
    }

    /// <summary>The on-foot pointer: a marker with the distance under it, and the turn arrow.</summary>
    static Target_UI Pointer(Node hud)
    {
        var root = Widgets.Box(hud, "Target pointer");
        root.GetComponent<UiRect>()!.Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var marker = Widgets.Box(root, "Marker");
        var mr = marker.GetComponent<UiRect>()!;
        mr.AnchorMin = mr.AnchorMax = Vector2.Zero;
        mr.Pivot = new(0.5f, 0.5f);
        mr.Size = new(44, 44);
        var back = Widgets.Box(marker, "Back");
        back.GetComponent<UiRect>()!.Stretch();
        back.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 22,
                OutlineWidth = 2,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
        var dist = Widgets.Box(marker, "Distance");
        dist.GetComponent<UiRect>()!.Stretch();
        var img = Widgets.Icon(dist, Icons.MapMarker, 28, UiLook.Orange);
        img.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(28, 28));
        var label = Widgets.Word(dist, "", UiLook.SmallSize, UiLook.BrightBeige, FontWeight.SemiBold);
        label.Shadow = true;
        label.Node.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(0, 20), new(0, 22), new(0.5f, 0));
        // The turn arrow says what it means: the target lies behind the player, who should turn round. It stands just
        // under the crosshair, over the on-foot prompts that rise from low in the middle, so that both read at once.
        var turn = Widgets.Box(root, "Turn");
        var tr = turn.GetComponent<UiRect>()!;
        tr.Place(Anchor.Center, new(0, 0), new(0, 24), new(0.5f, 0));
        tr.AutoWidth = tr.AutoHeight = true;
        turn.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 26,
                OutlineWidth = 2,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
        turn.AddComponent(Stack.Row(10, new(14, 8, 18, 8), Align.Center));
        Widgets.Icon(turn, Icons.ArrowUDownLeftBold, 36, UiLook.Orange);
        var turnWords = Widgets.Word(turn, TargetBehind, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        turn.AddComponent(new TurnWords { Words = turnWords });
        var pointer = root.AddComponent(
            new Target_UI
            {
                TARGET_IMG = img,
                TARGET_SPR = Icons.MapMarker,
                NORM_SPR = Icons.Home,
                DIST_OBJ = dist,
                BACK_OBJ = back,
                TURN_OBJ = turn,
                Distance_txt = label,
                marker = mr,
                ALPHA = group,
                PHONE = Scenes.FindByName("Phone")?.FindChild("Phone overlay"),
            }
        );
        root.SetActive(false);
        return pointer;
    }

    /// <summary>A line of advice over the on-foot HUD, at a mission point.</summary>
    static Node Advice(Node hud, Text text)
    {
        var n = Card(hud, "Advice", Anchor.Bottom, 560, new(0, -210), new(0.5f, 1));
        n.AddComponent(Stack.Row(10, new(14, 10), Align.Center));
        Widgets.Icon(n, Icons.Alert, 22, UiLook.Orange);
        Widgets.Text(n, text, UiLook.BodySize, UiLook.BrightBeige).Node.GetComponent<UiRect>()!.Width = 560 - 28 - 22 - 10;
        n.SetActive(false);
        return n;
    }

    /// <summary>A dark card edged in orange, as wide as given and as tall as what it holds.</summary>
    static Node Card(
        Node hud,
        string name,
        System.Numerics.Vector2 anchor,
        float width,
        System.Numerics.Vector2 offset,
        System.Numerics.Vector2 pivot
    )
    {
        var n = Widgets.Box(hud, name);
        var r = n.GetComponent<UiRect>()!;
        r.Place(anchor, new(width, 0), offset, pivot);
        r.AutoHeight = true;
        n.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = UiLook.ControlRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.Orange,
                RaycastTarget = false,
            }
        );
        return n;
    }
}

/// <summary>The turn arrow names the way to turn round that the player has: on foot the mouse and the quick turn, at the wheel the car.</summary>
public sealed class TurnWords : Component
{
    public Label? Words { get; set; }

    protected override void OnFrame()
    {
        if (Words != null)
            Words.Text = GAME_MANAGER.IN_CAR ? MissionHud.TargetBehindDriving : MissionHud.TargetBehind;
    }
}
