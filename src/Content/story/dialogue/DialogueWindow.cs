using VezRanger.Content.Kit;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>
/// The window of one talk, named as its step asks for it and switched off until then: at the foot of the screen the
/// speaker's portrait and name, the line as it types, and the two answers, worked by the pointer or by 1 and 2.
/// A click on the window, Space or Enter shows the line whole.
/// </summary>
public static class DialogueWindow
{
    const float Width = 900;
    const float PortraitSize = 148;
    const float LineSize = UiLook.BodySize + 2;

    /// <summary>Room for three lines of talk, so that the window keeps its size from line to line.</summary>
    const float LineBox = 78;

    const float Height = PortraitSize + 2 * UiLook.Padding + 18;

    static readonly Text WholeLine = new("Пробел — реплика целиком", "Space: the whole line");

    /// <summary>Answer buttons: the surface lightens under the pointer, as the orange captions stay readable on it.</summary>
    static readonly StateColors AnswerStates = new(
        UiLook.Surface,
        new(0.27f, 0.25f, 0.22f, 0.95f),
        new(0.12f, 0.12f, 0.12f, 0.95f),
        UiLook.SurfaceDisabled
    );

    public static Node Build(Node parent, Talk talk)
    {
        var shade = Widgets.Box(parent, talk.Name);
        shade.GetComponent<UiRect>()!.Stretch();
        shade.AddComponent(new Image { Color = new(0, 0, 0, 0.3f) });
        shade.AddComponent(new AudioSource { SpatialBlend = 0, PlayOnEnable = false });
        // Built hidden: the window's opening hides the walker's HUD, which it must do only when a talk begins.
        shade.SetActive(false);

        var window = Widgets.Box(shade, "Window");
        var r = window.GetComponent<UiRect>()!;
        r.Place(Anchor.Bottom, new(Width, Height), new(0, -32), new(0.5f, 1));
        Widgets.PanelFace(window, UiLook.Window);
        window.AddComponent(Stack.Row(18, new(UiLook.Padding), Align.Start));
        // The whole window takes a click that shows the line at once.
        var skip = window.AddComponent(new Button());

        var frame = Widgets.Box(window, "Portrait frame");
        frame.GetComponent<UiRect>()!.Size = new(PortraitSize, PortraitSize);
        frame.AddComponent(
            new Image
            {
                Color = UiLook.Surface,
                CornerRadius = 12,
                RaycastTarget = false,
            }
        );
        var face = Widgets.Box(frame, "Portrait");
        face.GetComponent<UiRect>()!.Stretch(4, 4, 4, 4);
        var portrait = face.AddComponent(
            new Image
            {
                Color = Rgba.White,
                CornerRadius = 9,
                RaycastTarget = false,
            }
        );

        var content = Widgets.Column(window, "Content", 10);
        content.GetComponent<UiRect>()!.Flexible = 1;
        var head = Widgets.Box(content, "Head");
        head.GetComponent<UiRect>()!.Height = 28;
        head.AddComponent(Stack.Row(8, align: Align.Center));
        var speaker = Widgets.Word(head, "", UiLook.BodySize + 3, UiLook.Orange, FontWeight.SemiBold);
        Widgets.Box(head, "Gap").GetComponent<UiRect>()!.Flexible = 1;
        var hint = Widgets.Word(head, WholeLine, UiLook.SmallSize, UiLook.DimBeige).Node;

        var text = Widgets.Text(content, "", LineSize, UiLook.BrightBeige, name: "Line");
        var box = text.Node.GetComponent<UiRect>()!;
        box.AutoHeight = false;
        box.Height = LineBox;
        text.Node.AddComponent(
            new UITextTypeWriter
            {
                txt = text,
                TypingSound = text.Node.AddComponent(
                    new AudioSource
                    {
                        Clip = Sounds.Typing,
                        Loop = true,
                        SpatialBlend = 0,
                        Volume = 0.35f,
                        PlayOnEnable = true,
                        Enabled = false,
                    }
                ),
                Enabled = false,
            }
        );

        var answers = Widgets.Box(content, "Answers");
        answers.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        answers.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        var (first, firstCaption, firstIcon) = Answer(answers, Key.Digit1);
        var (second, secondCaption, secondIcon) = Answer(answers, Key.Digit2);

        var lines = talk.Lines;
        // Shown only when a talk begins: the system's showing hides the walker's HUD.
        shade.SetActive(false);
        var system = shade.AddComponent(
            new DIALOGUE_SYSTEM
            {
                MAIN_TXT = text,
                ANSWER_1_TXT = firstCaption,
                ANSWER_2_TXT = secondCaption,
                ANSW_1_ICN = firstIcon,
                ANSW_2_ICN = secondIcon,
                BUT_1 = first,
                BUT_2 = second,
                TEXT = [.. lines.Select(l => l.Says.Ru)],
                TEXT_ENG = [.. lines.Select(l => l.Says.En)],
                ANSWER_v1 = [.. lines.Select(l => l.Answer.Ru)],
                ANSWER_v1_ENG = [.. lines.Select(l => l.Answer.En)],
                ANSWER_v2 = [.. lines.Select(l => l.OtherAnswer.Ru)],
                ANSWER_v2_ENG = [.. lines.Select(l => l.OtherAnswer.En)],
                SPEAKER_TXT = speaker,
                SPEAKER = [.. lines.Select(l => l.Speaker.Name.Ru)],
                SPEAKER_ENG = [.. lines.Select(l => l.Speaker.Name.En)],
                PORTRAIT_IMG = portrait,
                PORTRAIT = [.. lines.Select(l => Portraits.Of(l.Speaker))],
                BY_PLAYER = [.. lines.Select(l => l.Speaker == Cast.Player)],
                TYPING_HINT = hint,
                CLICK = Sounds.ClickSoft,
                CUSTOM_SOUND = Sounds.Drink,
                DESTROY_PASSENGER = talk.DestroyPassengers,
            }
        );
        first.Clicked += system.NEXT;
        second.Clicked += system.NEXT2;
        skip.Clicked += system.COMPLETE_LINE;
        return shade;
    }

    /// <summary>An answer: its key, a speech icon and the orange caption, on two lines when it needs them.</summary>
    static (Button, Label, Image) Answer(Node row, Key key)
    {
        var n = Widgets.Box(row, "Answer " + key);
        n.GetComponent<UiRect>()!.Flexible = 1;
        var bg = n.AddComponent(new Image { Color = UiLook.Surface, CornerRadius = UiLook.ControlRadius });
        n.AddComponent(Stack.Row(10, new(14, 0), Align.Center));
        var b = n.AddComponent(
            new Button
            {
                Target = bg,
                Colors = AnswerStates,
                Shortcut = key,
                // The numbers also work the driving screen's side panel and radio.
                TakesItsKey = true,
            }
        );
        Widgets.KeyCap(n, key);
        var icon = Widgets.Icon(n, Icons.MessageText, 20, DIALOGUE_SYSTEM.IconColor);
        var caption = Widgets.Word(n, "", UiLook.ButtonSize, DIALOGUE_SYSTEM.CaptionColor, FontWeight.SemiBold);
        var box = caption.Node.GetComponent<UiRect>()!;
        box.AutoWidth = false;
        box.Flexible = 1;
        // A long answer takes a second line before it shrinks.
        caption.Wrap = true;
        caption.MinSize = 12;
        return (b, caption, icon);
    }
}
