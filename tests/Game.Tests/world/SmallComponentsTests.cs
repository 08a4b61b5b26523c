using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>The small movers, texture drifts, random looks, view effects, despawners and switches of the world.</summary>
[Collection("game")]
public sealed class SmallComponentsTests : GameFixture
{
    public SmallComponentsTests()
    {
        GAME_MANAGER.CREATE_LEAVES_ON_CAM = GAME_MANAGER.POLICE_WANTED = false;
        DVX_Camera.VIEW = 0;
    }

    /// <summary>A second of frames: one turner counts real time, another frames, the third game time.</summary>
    [Fact]
    public void BranchesDropALeafOnOneCockpitPassInFifteenAndNeverOverOneStillPending()
    {
        var branches = Scene.CreateNode("Branches");
        branches.AddComponent(new BoxCollider { Size = new Vector3(10, 10, 10), IsTrigger = true });
        branches.AddComponent<VIS2>();
        var probe = Scene.CreateNode("Probe", new Vector3(0, 0, -100));
        probe.Tag = WorldTags.CarProbe;
        probe.AddComponent(new BoxCollider { Size = Vector3.One });
        probe.AddComponent(new Rigidbody { IsKinematic = true });
        int Passes(int n)
        {
            int leaves = 0;
            for (int i = 0; i < n; i++)
            {
                probe.Position = Vector3.Zero;
                Frames(2);
                leaves += GAME_MANAGER.CREATE_LEAVES_ON_CAM ? 1 : 0;
                GAME_MANAGER.CREATE_LEAVES_ON_CAM = false;
                probe.Position = new Vector3(0, 0, -100);
                Frames(2);
            }
            return leaves;
        }
        Assert.Equal(0, Passes(100));
        DVX_Camera.VIEW = 1;
        Assert.InRange(Passes(750), 25, 80);
    }

    [Fact]
    public void ADroppedPartRestsOnTheGroundAndGoesFarOffAContainerFartherAway()
    {
        var car = Scene.CreateNode("Car").AddComponent<DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var ground = Scene.CreateNode("Ground", new Vector3(0, -0.5f, 0));
        ground.Layer = WorldLayers.Ground;
        ground.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100) });
        var part = Scene.CreateNode("Mirror copy", new Vector3(0, 2, 0));
        part.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 0.2f, 0.1f) });
        part.AddComponent(new Rigidbody { Mass = 1 });
        part.AddComponent<distance_DESTROY2>();
        var container = Scene.CreateNode("Container", new Vector3(5, 0, 0));
        container.AddComponent(new distance_DESTROY2 { FOR_CONTAINER = true });
        RealSeconds(3);
        Assert.Null(part.GetComponent<Rigidbody>());
        car.Node.Position = new Vector3(300, 0, 0);
        Frames(700 - Time.FrameCount % 700 + 1);
        Assert.True(part.IsDestroyed);
        Assert.False(container.IsDestroyed);
        car.Node.Position = new Vector3(430, 0, 0);
        Frames(701);
        Assert.True(container.IsDestroyed);
    }

    [Fact]
    public void ABlackoutPutsEveryActiveLampIntoDayMode()
    {
        var car = Scene.CreateNode("Car").AddComponent<DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var lamp = Scene.CreateNode("Lamp");
        var light = lamp.AddChild("Light").AddComponent(new Light());
        var single = lamp.AddComponent(new Street_Light_Control { LIGHT = light, SPRITE = lamp.AddChild("Glow") });
        var twin = Scene.CreateNode("Twin lamp");
        var l1 = twin.AddChild("Light 1").AddComponent(new Light());
        var l2 = twin.AddChild("Light 2").AddComponent(new Light());
        twin.AddComponent(
            new Street_Light_ControlV2
            {
                LIGHT = l1,
                LIGHT2 = l2,
                SPRITE = twin.AddChild("Glow 1"),
                SPRITE2 = twin.AddChild("Glow 2"),
            }
        );
        single.NIGHT_MODE();
        twin.GetComponent<Street_Light_ControlV2>()!.NIGHT_MODE();
        Frames(2);
        Assert.True(light.Node.ActiveSelf && l1.Node.ActiveSelf);
        Scene.CreateNode("Blackout").AddComponent<OFF_STEETLIGHT>();
        Frames(2);
        Assert.False(light.Node.ActiveSelf || l1.Node.ActiveSelf || l2.Node.ActiveSelf);
    }

    [Fact]
    public void TheSearchAreaGreetsTheCarAndTheWalkerAndCallsThemBack()
    {
        var hub = MakeHub();
        var area = Scene.CreateNode("Search area");
        area.AddComponent(new BoxCollider { Size = new Vector3(20, 10, 20), IsTrigger = true });
        area.AddComponent<MUSHROOM_LOGIC>();
        var walker = Scene.CreateNode("Walker", new Vector3(0, 0, -100));
        walker.Tag = Tags.Player;
        walker.AddComponent(new BoxCollider { Size = Vector3.One });
        walker.AddComponent(new Rigidbody { IsKinematic = true });
        Frames(2);
        walker.Position = Vector3.Zero;
        Frames(3);
        walker.Position = new Vector3(0, 0, -100);
        Frames(3);
        RealSeconds(4);
        var shown = hub.Toasts.Select(t => (t.AUTHOR_TXT!.Text, t.TXT_MAIN.Text)).ToArray();
        Assert.Contains(("MESSAGE", "You are in the search area!"), shown);
        Assert.Contains(("MESSAGE", "Return to the search area!"), shown);
    }

    [Fact]
    public void ACrystalSurvivesTwoArrowsAndBreaksAtTheThirdAndIsWholeAgainWhenItReturns()
    {
        var crystal = Scene.CreateNode("Crystal").AddComponent<CRYSTAL_>();
        crystal.DAMAGE();
        crystal.DAMAGE();
        Assert.Equal(20f, crystal.HEALTH);
        Assert.True(crystal.Node.ActiveSelf);
        crystal.DAMAGE();
        Assert.False(crystal.Node.ActiveSelf);
        crystal.Node.SetActive(true);
        Assert.Equal(100f, crystal.HEALTH);
    }
}
