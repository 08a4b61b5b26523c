using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;

namespace VezRanger.Game.Tests.Kit;

[Collection("game")]
public sealed class DialogTests : GameFixture
{
    static void ClickAt(Vector2 p)
    {
        Input.SetPointer(p, Vector2.Zero, 0);
        Input.SetKey(Key.MouseLeft, true);
        Frames(1);
        Input.SetKey(Key.MouseLeft, false);
        Frames(1);
    }

    static Vector2 Middle(Component c) => c.Node.GetComponent<UiRect>()!.ScreenRect.Center;

    // A window that came up as the player went for a button under it: their click neither works the button nor
    // closes the window, which flashes to say it wants an answer; answered, it leaves the button to work.
    [Theory]
    [InlineData(false)] // the click lands beside the window
    [InlineData(true)] // it was on its way as the window came: pressed on the button, let go on the shade
    public void AClickBesideAWindowWorksNothingUnderItAndTheWindowFlashes(bool pressedBefore)
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        var canvas = Widgets.Canvas(Scene, "Menu");
        int worked = 0;
        var under = Widgets.Button(canvas, "Continue", () => worked++);
        under.Node.GetComponent<UiRect>()!.Place(Anchor.TopLeft, new(200, 48), new(40, 40));
        Frames(1);
        var at = Middle(under);
        if (pressedBefore)
        {
            Input.SetPointer(at, Vector2.Zero, 0);
            Input.SetKey(Key.MouseLeft, true);
            Frames(1);
        }
        var window = Dialogs.Dialog(canvas, "Rate the game", "Enjoying the roads?", new Choice("Not now"));
        var beckon = window.Root.GetComponent<Beckon>()!;
        // The shade is worked beside the window only, so it doesn't read as the window's title or text.
        Assert.Null(UiEvents.FindClickable("Rate the game"));
        beckon.OnShow = pressedBefore;
        window.Root.SetActive(false);
        window.Root.SetActive(true);
        Frames(1);
        if (pressedBefore)
        {
            Input.SetKey(Key.MouseLeft, false);
            Frames(1);
        }
        else
            ClickAt(at);
        Assert.Equal((0, true, true), (worked, window.Root.ActiveSelf, beckon.IsFlashing));
        var edge = window.Node.GetComponent<Image>()!;
        Assert.NotEqual(UiLook.PanelEdge, edge.OutlineColor);

        Frames(60);
        Assert.Equal((false, UiLook.PanelEdge, 1f), (beckon.IsFlashing, edge.OutlineColor, edge.OutlineWidth));
        ClickAt(Middle(UiEvents.FindClickable("Not now")!.Value.Element));
        ClickAt(at);
        Assert.Equal((1, false), (worked, window.Root.ActiveSelf));
    }
}
