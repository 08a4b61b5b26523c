/*
 * Checks the single toast that appears when a working winch drops its anchor. The constructor
 * gives the hub and the static DVX_CAR the same car; each case then hangs a winch on it, sets an
 * anchor some metres ahead, turns WINCH_ on and runs three frames. The toast's text, the kind in
 * its node's name and the cleared anchor are the result.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>What the winch tells the driver when it lets go by itself, in each language.</summary>
[Collection("game")]
public sealed class WinchNoticeTests : GameFixture
{
    const string RussianDanger = "Трос перетянут, лебедка убрана!";

    readonly GAME_MANAGER gm;

    public WinchNoticeTests()
    {
        gm = MakeHub();
        Time.Scale = TimeScales.Running;
        gm.DVX_ = GAME_MANAGER.DVX_CAR = Scene.CreateNode("Car").AddComponent(new DVX_CarController { canControl = true });
    }

    [Theory]
    [InlineData(0, 2f, "Distance is reached, Winch is removed!", NotificationKind.Info)]
    [InlineData(1, 2f, "Расстояние достигнуто, лебедка убрана!", NotificationKind.Info)]
    [InlineData(0, 30f, "Cable is tightened, winch is removed!", NotificationKind.Danger)]
    [InlineData(1, 30f, RussianDanger, NotificationKind.Danger)]
    public void ArrivingIsGoodNewsAndAnOverstretchedRopeIsADanger(int language, float metres, string told, NotificationKind kind)
    {
        GAME_MANAGER.LANGUAGE = language;
        try
        {
            var winch = GAME_MANAGER.DVX_CAR!.Node.AddChild("Winch").AddComponent<Winch>();
            winch.anchor = Scene.CreateNode("Post");
            // The winch stays at its node's default place, so z is the length of the rope: 2 m
            // counts as arrived, 30 m as overstretched.
            winch.anchor.Position = new Vector3(0, 0, metres);
            GAME_MANAGER.WINCH_ = true;
            Frames(3);
            var toast = Assert.Single(gm.Toasts);
            Assert.Equal(told, toast.TXT_MAIN.Text);
            Assert.Equal($"Toast {kind}", toast.Node.Name);
            Assert.Null(winch.anchor);
            if (kind == NotificationKind.Info)
                Assert.NotEqual(RussianDanger, toast.TXT_MAIN.Text);
        }
        finally
        {
            // The language is static and would outlast a failed assertion, so it is put back in
            // the finally block.
            GAME_MANAGER.LANGUAGE = 0;
        }
    }
}
