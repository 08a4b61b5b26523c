using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>
/// Photo mode's screen: a bar of controls at the bottom (close, the logo switch, the shutter), the game's logo
/// stamped into the corner of a picture when chosen, and the badge that says where the picture went.
/// </summary>
public static class PhotoModePanel
{
    static readonly Text Title = new("Фоторежим", "Photo mode");
    static readonly Text Shoot = new("Снимок", "Take a picture");
    static readonly Text Logo = new("Логотип на снимке", "Logo on the picture");
    static readonly Text Close = new("Выйти", "Leave");
    static readonly Text Fly = new("Свободная камера", "Free camera");
    static readonly Text FlyHint = new(
        "W A S D — лететь, Shift — быстрее, правая кнопка мыши — осмотреться",
        "W A S D to fly, Shift to hurry, hold the right mouse button to look round"
    );
    static readonly Text Back = new("Назад", "Back");
    static readonly Text Selfie = new("Селфи", "Selfie");

    /// <summary>The free camera's bar: how to fly it, the shutter and the way back to photo mode.</summary>
    public static Node FlyBar(Node canvas, Action shoot, Action back)
    {
        var bar = Widgets.Box(canvas, "Free camera");
        var r = bar.GetComponent<UiRect>()!;
        r.Place(Anchor.Bottom, new(0, 64), new(0, -20), new(0.5f, 1));
        r.AutoWidth = true;
        bar.AddComponent(new Image { Color = UiLook.Panel, CornerRadius = UiLook.PanelRadius });
        bar.AddComponent(Stack.Row(UiLook.Gap, new(16, 10), Align.Center));
        bar.AddComponent(new Closable { OnClose = back });
        Widgets.Icon(bar, Icons.Quadcopter, 24, UiLook.Orange);
        Widgets.Word(bar, FlyHint, UiLook.SmallSize + 1, UiLook.Beige);
        Dialogs.MakeMain(Widgets.Button(bar, Shoot, shoot, Icons.Camera, Key.Enter));
        Widgets.Button(bar, Back, back, Icons.ArrowLeft, Key.Escape);
        bar.SetActive(false);
        return bar;
    }

    /// <summary>The screen's parts; <see cref="Selfie"/> is the selfie switch where the screen has one.</summary>
    public sealed record Parts(Node Controls, Toggle LogoSwitch, Node Logo, Node Saved, Label SavedText, Node? Selfie);

    /// <summary>
    /// The photo-mode screen on <paramref name="canvas"/>; <paramref name="shoot"/> and <paramref name="close"/> are
    /// its buttons, with the free camera's and the selfie's where given.
    /// </summary>
    public static Parts Build(Node canvas, string name, Action shoot, Action close, Action? fly = null, Action? selfie = null)
    {
        var controls = Widgets.Box(canvas, name);
        var r = controls.GetComponent<UiRect>()!;
        r.Place(Anchor.Bottom, new(0, 64), new(0, -20), new(0.5f, 1));
        r.AutoWidth = true;
        controls.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = UiLook.PanelRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.PanelEdge,
            }
        );
        controls.AddComponent(Stack.Row(UiLook.Gap, new(16, 10), Align.Center));
        controls.AddComponent(new Closable { OnClose = close });
        Widgets.Icon(controls, Icons.Camera, 24, UiLook.Orange);
        Widgets.Word(controls, Title, UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        var logo = Widgets.Checkbox(controls, Logo, false, _ => { });
        var shutter = Widgets.Button(controls, Shoot, shoot, Icons.Camera, Key.Enter);
        Dialogs.MakeMain(shutter);
        if (fly != null)
            Widgets.Button(controls, Fly, fly, Icons.Quadcopter, Key.C);
        var selfieSwitch = selfie == null ? null : Widgets.Button(controls, Selfie, selfie, Icons.AccountCircle, Key.V).Node;
        Widgets.Button(controls, Close, close, Icons.Close, Key.Escape);
        controls.SetActive(false);

        var mark = LogoMark(canvas);
        var (saved, savedText) = SavedBadge(canvas);
        return new(controls, logo, mark, saved, savedText, selfieSwitch);
    }

    /// <summary>The game's word mark in the lower right corner of a picture.</summary>
    static Node LogoMark(Node canvas)
    {
        var n = Widgets.Chip(canvas, "Photo logo", Anchor.BottomRight, new(-24, -20), new(1, 1), new(0, 0, 0, 0.35f), 10, 8, new(14, 8));
        Widgets.Icon(n, Icons.Car, 30, UiLook.Orange);
        Widgets.Word(n, "VEZ RANGER", 26, UiLook.BrightBeige, FontWeight.Bold);
        n.SetActive(false);
        return n;
    }

    static (Node, Label) SavedBadge(Node canvas)
    {
        var n = Widgets.Chip(canvas, "Picture saved", Anchor.Top, new(0, 90), new(0.5f, 0), UiLook.Panel, 12, 10, new(16, 10));
        Widgets.Icon(n, Icons.Image, 22, UiLook.Good);
        var text = Widgets.Word(n, "", UiLook.BodySize, UiLook.BrightBeige, FontWeight.SemiBold);
        n.AddComponent(new HideAfter { Seconds = 4 });
        n.SetActive(false);
        return (n, text);
    }

    /// <summary>The badge goes by itself after a few seconds of real time.</summary>
    sealed class HideAfter : Component
    {
        public float Seconds;
        float left;

        protected override void OnEnable() => left = Seconds;

        protected override void OnFrame()
        {
            left -= Time.UnscaledDelta;
            if (left <= 0)
                Node.SetActive(false);
        }
    }
}
