using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Story;

namespace VezRanger.Content.Story;

/// <summary>The window of one talk of a mission, named as its step asks for it, switched off until then.</summary>
public static class DialogueWindow
{
    public static Node Build(Node parent, Talk talk)
    {
        var shade = Widgets.Box(parent, talk.Name);
        shade.GetComponent<UiRect>()!.Stretch();
        shade.AddComponent(new Image { Color = new(0, 0, 0, 0.25f) });
        var panel = Widgets.Box(shade, "Window");
        var r = panel.GetComponent<UiRect>()!;
        r.Place(Anchor.Bottom, new(760, 0), new(0, -40), new(0.5f, 1));
        r.AutoHeight = true;
        panel.AddComponent(
            new Image
            {
                Color = UiLook.Window,
                CornerRadius = UiLook.PanelRadius,
                OutlineWidth = 1,
                OutlineColor = UiLook.PanelEdge,
            }
        );
        panel.AddComponent(new Stack { Spacing = UiLook.Gap, Padding = new(UiLook.Padding) });
        var speaker = Widgets.Word(panel, talk.Lines[0].Speaker.Name, UiLook.TitleSize, UiLook.Orange, FontWeight.SemiBold);
        var text = Widgets.Text(panel, talk.Lines[0].Says, UiLook.BodySize + 2, UiLook.BrightBeige);
        var row = Widgets.Box(panel, "Answers");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        DIALOGUE_SYSTEM? system = null;
        var first = Widgets.Button(row, talk.Lines[0].Answer, () => system?.NEXT()).Flex();
        var second = Widgets.Button(row, talk.Lines[0].OtherAnswer, () => system?.NEXT2()).Flex();
        Dialogs.MakeMain(first);
        system = shade.AddComponent(
            new DIALOGUE_SYSTEM
            {
                MAIN_TXT = text,
                SPEAKER_TXT = speaker,
                ANSWER_1_TXT = first.Node.GetComponentInChildren<Label>()!,
                ANSWER_2_TXT = second.Node.GetComponentInChildren<Label>()!,
                TEXT = [.. talk.Lines.Select(l => l.Says.Ru)],
                TEXT_ENG = [.. talk.Lines.Select(l => l.Says.En)],
                ANSWER_v1 = [.. talk.Lines.Select(l => l.Answer.Ru)],
                ANSWER_v1_ENG = [.. talk.Lines.Select(l => l.Answer.En)],
                ANSWER_v2 = [.. talk.Lines.Select(l => l.OtherAnswer.Ru)],
                ANSWER_v2_ENG = [.. talk.Lines.Select(l => l.OtherAnswer.En)],
                SPEAKER = [.. talk.Lines.Select(l => l.Speaker.Name.Ru)],
                SPEAKER_ENG = [.. talk.Lines.Select(l => l.Speaker.Name.En)],
                DESTROY_PASSENGER = talk.DestroyPassengers,
            }
        );
        shade.SetActive(false);
        return shade;
    }
}
