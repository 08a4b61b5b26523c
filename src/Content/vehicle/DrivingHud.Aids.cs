using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The side panel's page of driving aids, which takes the switches' place while its head button is lit: anti-lock
/// brakes, stability and traction control and the steering assist, each with its lamp, and the automatic's lever.
/// </summary>
public static partial class DrivingHud
{
    public static readonly Text AidsText = new("Ассистенты", "Assists");
    public static readonly Text SteerAssist = new("Подруливание", "Steer assist");
    static readonly UiText LeverText = new Text("Селектор", "Gear lever");
    static readonly UiText LeverHint = new Text(
        "D — вперёд, N — нейтраль, R — назад. Когда селектор тронут, назад едут только на R.",
        "D forward, N neutral, R reverse. Once the lever is moved, only R backs the car up."
    );

    /// <summary>The steer assist's long name takes a wider switch than the three letters of the others.</summary>
    const float SteerAssistWidth = 232f;

    const float LeverTrack = 150f;
    const float LeverKnob = 34f;

    /// <summary>The aids' page under the head, and the head's button that swaps it for the switches and back, lit while it shows.</summary>
    static void AidsPage(Node panel, Node head, Node switches, Node close)
    {
        var page = Widgets.Column(panel, "Aids", 8);
        var aids = Widgets.Row(page, "Aids row", 8);
        foreach (
            var (kind, caption, icon, control) in (ReadOnlySpan<(DVX_UIDashboardButton.ButtonType, UiText, int, Control)>)
                [
                    (DVX_UIDashboardButton.ButtonType.ABS, "ABS", CarIcons.Abs, Control.Abs),
                    (DVX_UIDashboardButton.ButtonType.ESP, "ESP", CarIcons.Esp, Control.Esp),
                    (DVX_UIDashboardButton.ButtonType.TCS, "TCS", CarIcons.Traction, Control.Tcs),
                    (DVX_UIDashboardButton.ButtonType.SH, SteerAssist, CarIcons.Steering, Control.SteeringHelper),
                ]
        )
            AidSwitch(aids, kind, caption, icon, control).Node.GetComponent<UiRect>()!.Width =
                kind == DVX_UIDashboardButton.ButtonType.SH ? SteerAssistWidth : (4 * SwitchWidth - SteerAssistWidth) / 3;
        var leverRow = Widgets.Row(page, "Lever row", 8, Align.Center);
        var lever = GearLever(leverRow);
        var hint = Widgets.Text(leverRow, LeverHint, UiLook.SmallSize, UiLook.BrightBeige, name: "Lever hint");
        hint.Node.GetComponent<UiRect>()!.Width = 2 * SwitchWidth + 8;
        page.AddComponent(new LeverWithTheAutomatic { Row = leverRow, Lever = lever });

        var open = Widgets.Button(head, AidsText, () => { }, CarIcons.Esp, Controls.ShownKey(Control.DrivingAids));
        open.Node.GetComponent<UiRect>()!.AutoWidth = true;
        open.Node.SetSiblingIndex(close.SiblingIndex);
        open.Shortcut = Key.None;
        var lit = FootLamp(open.Node, UiLook.Orange).Node;
        void Show(bool shown)
        {
            page.SetActive(shown);
            switches.SetActive(!shown);
            lit.SetActive(shown);
        }
        open.Clicked += () => Show(!page.ActiveSelf);
        open.Node.GetComponentInParent<DrivingKeys>()!.Bind(Control.DrivingAids, () => open.Click());
        Show(false);
    }

    /// <summary>An aid's switch: its icon white while the aid is on and dim while off, with a green lamp along its foot.</summary>
    static Button AidSwitch(Node row, DVX_UIDashboardButton.ButtonType kind, UiText caption, int icon, Control control)
    {
        var b = Switch(row, caption, 0, control, () => { });
        var symbol = StateSymbol(b, icon);
        var aid = b.Node.AddComponent(
            new DVX_UIDashboardButton
            {
                _buttonType = kind,
                image = symbol,
                lamp = FootLamp(b.Node, UiLook.Good).Node,
            }
        );
        b.Clicked += aid.OnClicked;
        return b;
    }

    /// <summary>
    /// The automatic's lever: drive, neutral and reverse along a track, dragged or clicked, and stepped round by its key.
    /// The knob rests on the notch its value falls in.
    /// </summary>
    static DVX_UIDashboardButton GearLever(Node row)
    {
        var box = Widgets.Row(row, "Gear lever", 10, Align.Center);
        var boxRect = box.GetComponent<UiRect>()!;
        boxRect.AutoWidth = false;
        boxRect.AutoHeight = false;
        boxRect.Size = new(2 * SwitchWidth + 8, 44);
        box.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        box.GetComponent<Stack>()!.Padding = new(18, 0, 18, 0);
        Widgets.KeyCap(box, Controls.ShownKey(Control.GearLever));
        Widgets.Icon(box, CarIcons.Gearbox, 22);
        Widgets.Word(box, LeverText, UiLook.ButtonSize, weight: FontWeight.SemiBold);

        // The whole track takes the pointer; the knob and the notches stand on its inner run.
        var track = Widgets.Box(box, "Track");
        track.GetComponent<UiRect>()!.Size = new(LeverTrack + LeverKnob, 32);
        track.AddComponent(new Image { Color = UiLook.Track, CornerRadius = 10 });
        var run = Widgets.Box(track, "Run");
        run.GetComponent<UiRect>()!.Stretch(LeverKnob / 2, 0, LeverKnob / 2, 0);
        var knob = Widgets.Box(run, "Knob");
        knob.GetComponent<UiRect>()!.Place(Anchor.Left, new(LeverKnob, 26), boxPivot: Anchor.Center);
        var knobImage = knob.AddComponent(
            new Image
            {
                Color = UiLook.Orange,
                CornerRadius = 8,
                RaycastTarget = false,
            }
        );
        foreach (var (name, at) in (ReadOnlySpan<(string, float)>)[("D", 0f), ("N", 0.5f), ("R", 1f)])
        {
            var mark = Widgets.Text(run, name, UiLook.ButtonSize, UiLook.BrightBeige, FontWeight.Bold, Align.Center, "Notch " + name);
            var r = mark.Node.GetComponent<UiRect>()!;
            r.AutoHeight = false;
            r.Place(new Vector2(at, 0.5f), new(LeverKnob, 26), boxPivot: Anchor.Center);
            r.IgnoreLayout = true;
        }
        var slider = track.AddComponent(
            new Slider
            {
                Steps = 3,
                Handle = knob.GetComponent<UiRect>(),
                Target = knobImage,
                Colors = new(UiLook.Orange, UiLook.Orange, UiLook.DeepOrange, UiLook.DimBeige),
            }
        );
        var lever = box.AddComponent(new DVX_UIDashboardButton { _buttonType = DVX_UIDashboardButton.ButtonType.Gear });
        box.GetComponentInParent<DrivingKeys>()!
            .Bind(
                Control.GearLever,
                () =>
                {
                    if (DVX_Settings.Instance.useAutomaticGear)
                        slider.Value = (lever.gearDirection + 1) % 3 / 2f;
                }
            );
        return lever;
    }

    /// <summary>
    /// The lever belongs to the automatic: it shows with it only, and stands back in drive whenever the gearbox shifts
    /// by itself again.
    /// </summary>
    sealed class LeverWithTheAutomatic : Component
    {
        public Node Row = null!;
        public DVX_UIDashboardButton Lever = null!;

        protected override void OnEnable() => OnLateFrame();

        protected override void OnLateFrame()
        {
            var settings = DVX_Settings.Instance;
            if (Row.ActiveSelf != settings.useAutomaticGear)
                Row.SetActive(settings.useAutomaticGear);
            if (!settings.semiAutomaticGear && Lever.gearDirection != 0)
            {
                Lever.gearDirection = 0;
                Lever.gearSlider?.SetWithoutNotify(0);
            }
        }
    }
}
