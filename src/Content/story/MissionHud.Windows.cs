/*
 * Builds the three end-of-mission windows, each on its own full shade that is switched off before
 * it is returned, so the shade node is the handle for showing and hiding the window. Build in the
 * other half of the class passes these nodes to MISSION_MANAGER and supplies the button callbacks,
 * which look the manager up only when clicked because it is created after the windows. FailedWords
 * sits on the failed window's shade and picks its text on each enable.
 */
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
/// The windows that end a mission: complete with its award, failed with a restart, and the one that opens free play
/// after the tutorial.
/// </summary>
public static partial class MissionHud
{
    static (Node, Label, Label) CompleteWindow(Node canvas, Action close)
    {
        var shade = Widgets.Shade(canvas, "Mission complete");
        var panel = Panel.Create(shade, "Window", Complete, 480, closable: false, color: UiLook.Window);
        Widgets.Icon(panel.Content, Icons.Trophy, 64, UiLook.Orange).Node.GetComponent<UiRect>()!.Size = new(64, 64);
        var money = Widgets.Text(panel.Content, "", UiLook.BodySize + 1, UiLook.BrightBeige, FontWeight.SemiBold, Align.Center);
        var xp = Widgets.Text(panel.Content, "", UiLook.BodySize, UiLook.Beige, align: Align.Center);
        var b = Widgets.Button(panel.Content, Continue, close, Icons.Check, Key.Enter);
        Dialogs.MakeMain(b);
        shade.SetActive(false);
        // Money and xp are both Labels, so swapping them would still compile; Build unpacks them
        // in this order into the manager's award fields. Both stay empty until then.
        return (shade, money, xp);
    }

    static Node FailedWindow(Node canvas, Action restart, Action leave)
    {
        var shade = Widgets.Shade(canvas, "Mission failed");
        var panel = Panel.Create(shade, "Window", Failed, 520, closable: false, color: UiLook.Window);
        var body = Widgets.Text(panel.Content, FailedBody, UiLook.BodySize, UiLook.Beige);
        var first = Widgets.Text(panel.Content, FailedBodyFirst, UiLook.BodySize, UiLook.Beige);
        // Both nodes are set in the initializer, so OnEnable finds them however early it runs.
        shade.AddComponent(new FailedWords { Later = body.Node, First = first.Node });
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, Leave, leave, Icons.ExitRun, Key.Escape).Flex();
        Dialogs.MakeMain(Widgets.Button(row, Restart, restart, Icons.Refresh, Key.Enter).Flex());
        shade.SetActive(false);
        return shade;
    }

    static Node FreePlayWindow(Node canvas, Action close)
    {
        var shade = Widgets.Shade(canvas, "Free play");
        var panel = Panel.Create(shade, "Window", FreePlayTitle, 560, closable: false, color: UiLook.Window);
        Widgets.Text(panel.Content, FreePlayBody, UiLook.BodySize, UiLook.Beige);
        // Nothing here hides the shade after a click; that is left to the close callback.
        Dialogs.MakeMain(Widgets.Button(panel.Content, FreePlayGo, close, Icons.Check, Key.Enter));
        shade.SetActive(false);
        return shade;
    }
}

/// <summary>
/// The failed window's words, picked as it opens: where its Leave goes depends on the first mission being done.
/// </summary>
public sealed class FailedWords : Component
{
    public Node Later = null!;
    public Node First = null!;

    protected override void OnEnable()
    {
        // Read afresh on each opening: 0 shows First, which offers the main menu, and any other
        // value shows Later, which offers free play.
        bool first = Game.Keys.FirstMissionDone.Get() == 0;
        First.SetActive(first);
        Later.SetActive(!first);
    }
}
