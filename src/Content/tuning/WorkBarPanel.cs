using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Content.Tuning;

/// <summary>A work bar's panel over a shade: its heading, three pulsing tools, the fill, the done mark and the close button.</summary>
static class WorkBarPanel
{
    public static WorkBar Build(Node canvas, CTO_MANAGER m, string name, Text working, Text done, Text close, float rate, Action closed)
    {
        var shade = Widgets.Shade(canvas, name);
        var panel = Widgets.Column(shade, "Window", 14, new(24, 20, 24, 22));
        var pr = panel.GetComponent<UiRect>()!;
        // Low at the right, clear of the parts' list and of the car in the middle of the view, so the work is watched.
        pr.Place(Anchor.Center, new(520, 0), new(364, 190));
        Widgets.PanelFace(panel, UiLook.Window);
        var heading = Widgets.Text(panel, working, UiLook.TitleSize, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center, "Heading");
        var gears = Widgets.Box(panel, "Gears");
        gears.GetComponent<UiRect>()!.Height = 84;
        var spinners = new List<Component>();
        // The tools light up one after another while the work runs.
        foreach (
            var (x, size, icon, lit) in new[]
            {
                (-76f, 52f, Icons.Wrench, false),
                (0f, 72f, Icons.Cog, true),
                (76f, 52f, Icons.HammerWrench, false),
            }
        )
        {
            var tool = Widgets.Icon(gears, icon, size, lit ? UiLook.Orange : UiLook.BrightBeige);
            tool.Node.GetComponent<UiRect>()!.Place(Anchor.Center, new(size, size), new(x, 0));
            spinners.Add(
                tool.Node.AddComponent(
                    new Image_falloff
                    {
                        IMG = tool,
                        SPEED = 1.4f,
                        ST = lit,
                    }
                )
            );
        }
        var complete = Widgets.Box(gears, "Complete");
        var cr = complete.GetComponent<UiRect>()!;
        cr.IgnoreLayout = true;
        cr.Stretch();
        var tick = Widgets.Icon(complete, Icons.CheckBold, 56, UiLook.Good);
        tick.Node.GetComponent<UiRect>()!.Place(Anchor.Top, new(56, 56));
        var doneText = Widgets.Text(complete, done, UiLook.BodySize, UiLook.Good, FontWeight.SemiBold, Align.Center, "Done");
        doneText.Node.GetComponent<UiRect>()!.Place(Anchor.Bottom, new(460, 24));
        complete.SetActive(false);
        var row = Widgets.Box(panel, "Progress");
        row.GetComponent<UiRect>()!.Height = 24;
        row.AddComponent(Stack.Row(12, align: Align.Center));
        var (fill, track) = StationLook.Level(row, 380, 14);
        var percent = StationLook.Figure(row, "0%", 60, UiLook.BodySize, UiLook.BrightBeige);
        var buttons = StationLook.ButtonRow(panel);
        var closeButton = Widgets.Button(buttons, close, closed, Icons.ArrowLeft).Flex();
        Dialogs.MakeMain(closeButton);
        // Once the work is done the tick stands in the tools' place, and the done line says so in the heading's stead.
        complete.AddComponent(new HidesWhileShown { Hidden = [heading.Node, .. spinners.Select(s => s.Node)] });
        shade.SetActive(false);
        var bar = new WorkBar
        {
            PANEL = shade,
            SLIDER = fill,
            SLIDER_OBJ = track,
            TXT = percent,
            ICONS = [.. spinners],
            COMPLETE = complete,
            CLOSE_BUTTON = closeButton,
            CLOSE_TXT = StationLook.Caption(closeButton),
            Rate = rate,
        };
        m.WorkBars.Add(bar);
        shade.AddComponent(new WorkNoise { Bar = bar });
        // Escape waits for the work like the close button does.
        shade.AddComponent(
            new Closable
            {
                OnClose = () =>
                {
                    if (closeButton.Interactable)
                        closed();
                },
            }
        );
        return bar;
    }

    /// <summary>The spanners and hammers heard while the bar fills, and a chime when the work is done.</summary>
    sealed class WorkNoise : Component
    {
        public WorkBar Bar = null!;

        /// <summary>Seconds between the sounds of the work.</summary>
        const float Every = 1.5f;

        float wait;
        bool done;
        int strokes;

        protected override void OnEnable()
        {
            wait = 0;
            done = false;
        }

        protected override void OnFrame()
        {
            if (Bar.Value >= 1)
            {
                if (!done)
                    Widgets.Sound(Bar.CLOSE_BUTTON, Sounds.Success);
                done = true;
                return;
            }
            done = false;
            wait -= Time.Delta;
            if (wait > 0)
                return;
            wait = Every;
            Widgets.Sound(Bar.CLOSE_BUTTON, strokes++ % 3 == 2 ? Sounds.Hammer : Sounds.Repair);
        }
    }

    /// <summary>Hides the tools while the done mark is shown, and shows them again when it goes.</summary>
    sealed class HidesWhileShown : Component
    {
        public Node[] Hidden = [];

        protected override void OnEnable()
        {
            foreach (var n in Hidden)
                n.SetActive(false);
        }

        protected override void OnDisable()
        {
            foreach (var n in Hidden)
                n.SetActive(true);
        }
    }
}
