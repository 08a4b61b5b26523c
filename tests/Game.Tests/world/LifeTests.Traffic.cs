/*
 * Checks the roads' random events, the trigger that answers to traffic and the replacement of
 * distant aircraft. Trigger volumes are met by moving tagged bodies in and out with Touch, which
 * runs the physics frames. Random spawning is judged by counts over many passes, and the aircraft
 * by stepping to an exact frame number. Speed, event setting and the wanted flag are static on
 * GAME_MANAGER and have to be set before the passes begin.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>
/// The roads' life: the odds of events and hares, the road events spawned, the traffic's triggers and the aircraft
/// overhead.
/// </summary>
public sealed partial class LifeTests
{
    /// <summary>
    /// Smaller numbers mean more frequent events, so setting 3 is the busiest road.
    /// </summary>
    [Theory]
    [InlineData(1, 42, 36)]
    [InlineData(2, 30, 30)]
    [InlineData(3, 18, 25)]
    public void TheRoadsSettingSetsTheOddsOfEventsAndHares(int setting, int events, int hares) =>
        Assert.Equal((events, hares), (RoadEventOdds.Event(setting), RoadEventOdds.Rabbit(setting)));

    [Fact]
    public void ARoadEventTemplateAloneIsAlwaysTheOneSpawned()
    {
        Hub();
        GAME_MANAGER.SPEED_ = 40;
        // Setting 3 gives event odds of 18, and 400 passes over 18 is about 22, well inside the 10
        // to 40 accepted below.
        GAME_MANAGER.EVENTS_ = 3;
        var ev = Trigger(Scene, "Event", new Vector3(8, 3, 5))
            .AddComponent(
                new ROAD_EVENT
                {
                    OBJ_PREFAB = [new Template(() => new Node("Broken-down car"), new Vector3(0, 0, 90), Quaternion.Identity)],
                }
            );
        var probe = Body(WorldTags.CarProbe);
        int spawned = 0;
        for (int pass = 0; pass < 400; pass++)
        {
            Touch(probe, ev.Position);
            // The probe has to leave before it can enter again; otherwise the 400 passes would
            // count as one.
            Touch(probe, new Vector3(0, 0, -100));
            // RND is the draw of the latest pass, and zero is the one that spawns.
            if (ev.RND == 0)
                spawned++;
        }
        var scenes = Scenes.FindAllByTag(WorldTags.RoadEvent);
        Assert.InRange(spawned, 10, 40);
        // Many were spawned but one is left standing: a new event takes the place of the one
        // before.
        Assert.Single(scenes, s => !s.IsDestroyed);
        Assert.Equal("Broken-down car", scenes.Last().Name);
        GAME_MANAGER.POLICE_WANTED = true;
        int before = scenes.Count;
        // At odds of 18, a hundred passes without a spawn would happen by chance about 0.3% of the
        // time, so an unchanged count shows that being wanted stops events.
        for (int pass = 0; pass < 100; pass++)
        {
            Touch(probe, ev.Position);
            Touch(probe, new Vector3(0, 0, -100));
        }
        GAME_MANAGER.POLICE_WANTED = false;
        Assert.Equal(before, Scenes.FindAllByTag(WorldTags.RoadEvent).Count);
    }

    [Fact]
    public void OnlyRoadTrafficSwitchesItsTriggersObjectOn()
    {
        var gate = Trigger(Scene, "Traffic trigger", new Vector3(4, 2, 4));
        var shown = Scene.CreateNode("Shown");
        shown.SetActive(false);
        gate.AddComponent(new TRIGGER_ { OBJ = shown });
        Touch(Body(), gate.Position);
        Assert.False(shown.ActiveSelf);
        var traffic = Body(Tags.Untagged);
        // The tag stays Untagged and the layer alone is changed, so it is the layer that opens the
        // trigger; the car's tag did nothing above.
        traffic.Layer = WorldLayers.AiVehicles;
        Touch(traffic, gate.Position);
        Assert.True(shown.ActiveSelf);
    }

    [Fact]
    public void AnAircraftIsReplacedOnlyBeyondItsDistanceAndOnlyOnTheThousandthFrame()
    {
        Hub();
        var player = Scene.CreateNode("Player");
        var plane = Scene.CreateNode("Plane", new Vector3(150, 0, 0)).AddComponent(new AIRPLANE { PLAYER = player });
        Time.Scale = 1;
        Frames(Time.LogicRate * 3);
        plane.Node.Position = new Vector3(150, 0, 0);
        // Zeroed so that a later value above zero can only come from the plane being replaced.
        plane.TURN_TIMER = 0;
        // Stops one frame short of a multiple of 1000, so the single frame run after placing the
        // plane is the one on which distance is checked. The plane is put back just before it,
        // having flown on during the wait.
        while (Time.FrameCount % 1000 != 999)
            Frames(1);
        plane.Node.Position = new Vector3(150, 0, 0);
        Frames(1);
        Assert.Equal(0f, plane.TURN_TIMER);
        // The limit lies between the 150 that left the timer alone and this 200.
        plane.Node.Position = new Vector3(200, 0, 0);
        while (Time.FrameCount % 1000 != 999)
            Frames(1);
        plane.Node.Position = new Vector3(200, 0, 0);
        Frames(1);
        Assert.True(plane.TURN_TIMER > 1.5f);
        Assert.True(Vector3.Distance(LifeMathFlat(plane.Position), Vector3.Zero) < 300f);
    }

    /// <summary>
    /// Drops the height, so the limit of 300 is on ground distance from the player at the origin.
    /// </summary>
    static Vector3 LifeMathFlat(Vector3 v) => v with { Y = 0 };
}
