/*
 * Holds the helpers shared by the whole test class and the tests for props, collectibles, barriers
 * and the map marker. A test usually calls Hub, makes a volume with Trigger, adds the component
 * under test, then brings in a Body with Touch and reads saved Keys, toasts or the node's state.
 * Hub has to come before anything that reads hub or Shown. Much of the game's state is static, so
 * the constructor sets a known start, and tests set their own flags before the touch that reads
 * them.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>The world's props, barriers and collectibles, met by a tagged body standing in for the car or the walker.</summary>
[Collection("game")]
public sealed partial class LifeTests : GameFixture
{
    /// <summary>
    /// Null until Hub is called, so a test that reads toasts or sets the player has to call it
    /// first.
    /// </summary>
    GAME_MANAGER hub = null!;

    void Hub() => hub = MakeHub();

    /// <summary>
    /// A copy of the toast texts at this moment; a message shown twice appears twice, which the
    /// horn hint test counts on.
    /// </summary>
    string[] Shown() => hub.Toasts.Select(t => t.TXT_MAIN.Text).ToArray();

    /// <summary>A kinematic box tagged as the car (or, with <paramref name="tag"/>, as something else) far from everything.</summary>
    Node Body(string tag = WorldTags.Car, Vector3? size = null)
    {
        // Starts 100 m away, so the later move into a trigger is a real entry and not an overlap
        // from the start.
        var n = Scene.CreateNode(tag, new Vector3(0, 0, -100));
        n.Tag = tag;
        n.AddComponent(new BoxCollider { Size = size ?? new Vector3(1.8f, 1.5f, 4f) });
        n.AddComponent(new Rigidbody { IsKinematic = true });
        // One frame at the far spot makes the body known there before a test moves it.
        Frames(1);
        return n;
    }

    /// <summary>Moves a body onto a point and lets the physics see it.</summary>
    static void Touch(Node body, Vector3 at)
    {
        body.Position = at;
        // Several frames, so the contact is found and the components can react before the test
        // looks.
        Frames(3);
    }

    static Node Trigger(Scene scene, string name, Vector3 size)
    {
        var n = scene.CreateNode(name);
        n.AddComponent(
            new BoxCollider
            {
                Size = size,
                Center = new Vector3(0, size.Y / 2, 0),
                IsTrigger = true,
            }
        );
        return n;
    }

    public LifeTests()
    {
        // xUnit makes a new instance for each test case, so these values are set again before
        // every one. EVENTS_ starts at the middle setting.
        GAME_MANAGER.POLICE_WANTED = false;
        GAME_MANAGER.EVENTS_ = 2;
        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        POLICE_AI.DPS_IN_VIEW = POLICE_AI.DPS_IN_VIEW2 = false;
        GAME_MANAGER.SPEED_ = 0;
        GAME_MANAGER.HORN = false;
        GAME_MANAGER.IS_DAY = true;
        GAME_MANAGER.IS_NIGHT = false;
    }

    /// <summary>
    /// Either police flag is enough for the fine of 1000, while a race or a mission cancels it. The
    /// last row has no police in view and costs nothing.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, 1000)]
    [InlineData(false, true, false, false, 1000)]
    [InlineData(true, false, true, false, 0)]
    [InlineData(true, false, false, true, 0)]
    [InlineData(false, false, false, false, 0)]
    public void ASmashedPropIsFinedOnlyWhenThePoliceSeeItOutsideRacesAndMissions(
        bool car,
        bool motorcycle,
        bool race,
        bool mission,
        int fine
    )
    {
        Hub();
        var controller = Scene.CreateNode("Controller").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = controller;
        POLICE_AI.DPS_IN_VIEW = car;
        POLICE_AI.DPS_IN_VIEW2 = motorcycle;
        GAME_MANAGER.IN_RACE_NOW = race;
        GAME_MANAGER.IN_MISSION_NOW = mission;
        // Starting from 500 shows that the fine is added to what is already owed: 1500 after a
        // fined hit, still 500 otherwise.
        Keys.PoliceAward.Set(500);
        GAME_MANAGER.SPEED_ = 40;
        var prop = Trigger(Scene, "Bin", new Vector3(0.6f, 0.8f, 0.6f)).AddComponent(new Trash_Dynamic { NEED_STRAF = true });
        Touch(Body(), prop.Position);
        Assert.True(prop.ENTER);
        Assert.Equal(500 + fine, Keys.PoliceAward.Get());
        // After the hit the prop carries the NoDamage tag and a rigid body of mass 20, neither of
        // which Trigger gave it.
        Assert.Equal(WorldTags.NoDamage, prop.Node.Tag);
        Assert.Equal(20f, prop.GetComponent<Rigidbody>()!.Mass);
        // Smashing a prop marks the car as damaged in a race exactly when a race is on.
        Assert.Equal(race, controller.damage_in_race);
    }

    [Fact]
    public void ASnowmanBurstsWithoutAFineAndWithoutSpoilingARace()
    {
        Hub();
        POLICE_AI.DPS_IN_VIEW = true;
        GAME_MANAGER.IN_RACE_NOW = true;
        var car = Scene.CreateNode("Car").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        // SNEGOVIK overrides NEED_STRAF: the node is destroyed instead of staying as a loose body,
        // and the race's damage mark stays clear.
        var snowman = Trigger(Scene, "Snowman", new Vector3(1, 1.8f, 1))
            .AddComponent(new Trash_Dynamic { SNEGOVIK = true, NEED_STRAF = true });
        Touch(Body(), snowman.Position);
        Assert.True(snowman.Node.IsDestroyed);
        Assert.False(car.damage_in_race);
        Assert.Equal(0, Keys.PoliceAward.Get());
    }

    /// <summary>
    /// The middle row has the police car in view but no leaves effect, and the last has leaves but
    /// just the motorcycle flag; neither is fined. The bush is switched off in all three.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, 500)]
    [InlineData(false, true, false, 0)]
    [InlineData(true, false, true, 0)]
    public void ABushFinesOnlyWithItsLeavesAndOnlyForAPoliceCar(bool leaves, bool car, bool motorcycle, int fine)
    {
        Hub();
        POLICE_AI.DPS_IN_VIEW = car;
        POLICE_AI.DPS_IN_VIEW2 = motorcycle;
        GAME_MANAGER.SPEED_ = 20;
        var bush = Trigger(Scene, "Bush", new Vector3(1.6f, 1.4f, 1.6f))
            .AddComponent(new KUST_TRIGGER { LEAVES_FX = leaves ? () => new Node("Leaves") : null });
        Touch(Body(), bush.Position);
        Assert.False(bush.Node.ActiveSelf);
        Assert.Equal(fine, Keys.PoliceAward.Get());
    }

    /// <summary>
    /// The limit belongs to the splintering side: 14.9 pushes, 15 breaks.
    /// </summary>
    [Theory]
    [InlineData(14.9f, false)]
    [InlineData(0f, false)]
    [InlineData(15f, true)]
    public void AWoodenPropIsPushedBelowFifteenAndSplintersFromIt(float speed, bool splinters)
    {
        Hub();
        GAME_MANAGER.SPEED_ = speed;
        var pallet = Trigger(Scene, "Pallet", new Vector3(1.2f, 0.8f, 1.2f)).AddComponent<Wood_dynamic>();
        Touch(Body(), pallet.Position);
        Assert.Equal(splinters, pallet.Node.IsDestroyed);
        if (!splinters)
        {
            Assert.Equal(100f, pallet.GetComponent<Rigidbody>()!.Mass);
            Assert.NotNull(pallet.GetComponent<DDS>());
            // At speed 0 there is no speed to build a push from, so the velocity is checked for
            // NaN and infinity.
            Assert.True(MathX.IsFinite(pallet.GetComponent<Rigidbody>()!.Velocity));
        }
    }

    [Fact]
    public void TheThirtiethPumpkinSaysAllAreCollectedAndASmashedOneStaysGone()
    {
        Hub();
        // Marks pumpkins 1 to 29 as taken, which leaves number 30 as the last.
        for (int n = 1; n <= 29; n++)
            Keys.Pumpkin(n).Set(1);
        GAME_MANAGER.SPEED_ = 30;
        var last = Trigger(Scene, "Pumpkin", new Vector3(0.8f, 0.8f, 0.8f)).AddComponent(new PUMPKIN_ { ID_ = 30 });
        Touch(Body(), last.Position);
        Frames(5);
        Assert.Contains("All pumpkins are collected! Come back to the house for a gift!", Shown());
        Assert.Equal(5000, Keys.PlayerMoney.Get());
        Assert.Equal(0, PUMPKIN_.Remaining());
        // A second pumpkin with the same ID removes itself within a frame, because the saved key
        // already says it was smashed.
        var again = Trigger(Scene, "Pumpkin again", Vector3.One).AddComponent(new PUMPKIN_ { ID_ = 30 });
        Frames(1);
        Assert.True(again.Node.IsDestroyed);
    }

    [Fact]
    public void AGiftPaysOnlyTheWalkerOnce()
    {
        Hub();
        var gift = Trigger(Scene, "Gift", new Vector3(1, 1, 1)).AddComponent(new GIFT_ { ID_ = 7 });
        // The car enters first and the gift stays, so it is the tag that decides who may collect.
        // The payment of 5000 then comes from the walker's touch alone.
        Touch(Body(WorldTags.Car), gift.Position);
        Assert.False(gift.Node.IsDestroyed);
        Touch(Body(Tags.Player, new Vector3(0.6f, 1.8f, 0.6f)), gift.Position);
        Assert.True(gift.Node.IsDestroyed);
        Assert.Equal(1, Keys.Gift(7).Get());
        Assert.Equal(5000, Keys.PlayerMoney.Get());
    }

    /// <summary>A barrier whose bar is a plain child, sounded at with the car standing inside its trigger.</summary>
    BARRIER_AI Barrier(BARRIER_AI logic)
    {
        var n = Trigger(Scene, "Barrier", new Vector3(8, 3, 16));
        // The hinge is assigned before the component is added, so the logic has its bar from its
        // first frame.
        logic.barrier = n.AddChild("Hinge");
        n.AddComponent(logic);
        // The car is already inside the trigger on return, so a test just has to set HORN to ask
        // for opening.
        Touch(Body(), n.Position);
        return logic;
    }

    [Fact]
    public void ThePoliceBarrierAsksForItsPassAndWaitsBeforeAskingAgain()
    {
        Hub();
        var gate = Barrier(new BARRIER_AI { IS_FOR_POLICE = true });
        Frames(2);
        Assert.Contains("Use a sound signal to open the barrier!", Shown());
        // The horn stays on to the end, so the later opening comes from the changed key and
        // mission flag and not from a new signal.
        GAME_MANAGER.HORN = true;
        Frames(3);
        Assert.False(gate.STATUS);
        // A refused signal leaves TIMER close to 1, the wait before the next request is heard.
        Assert.InRange(gate.TIMER, 0.9f, 1f);
        Keys.StoryEp4.Set(1);
        Frames(30);
        Assert.False(gate.STATUS);
        GAME_MANAGER.IN_MISSION_NOW = true;
        // Long enough for the wait to run out; with the story key set and a mission on, the bar
        // then opens.
        Frames(30 * 20);
        Assert.True(gate.STATUS);
    }

    /// <summary>
    /// A cargo job opens the gate in or out of a mission. Without one it takes both a mission and
    /// outfit 4: outfit 4 opens it, outfit 2 does not.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, false)]
    [InlineData(false, true, 0, true)]
    [InlineData(true, false, 4, true)]
    [InlineData(true, false, 2, false)]
    [InlineData(true, true, 2, true)]
    public void TheFactoryOpensForACargoJobAndInAMissionForOutfitFour(bool mission, bool cargoJob, int outfit, bool opens)
    {
        Hub();
        GAME_MANAGER.IN_MISSION_NOW = mission;
        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = cargoJob;
        var gate = Barrier(new BARRIER_AI { IS_FOR_FABRIC = true });
        hub.CUR_SKIN = outfit;
        GAME_MANAGER.HORN = true;
        Frames(3);
        // Cleared before the assert, so a failing case doesn't leave a cargo job running for other
        // tests.
        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        Assert.Equal(opens, gate.STATUS);
    }

    [Fact]
    public void TheHornHintShowsOncePerStayWhateverElseComesAndGoes()
    {
        Hub();
        var gate = Barrier(new BARRIER_AI());
        Frames(2);
        // An untagged body passing through while the car stays must not count as a new arrival, so
        // the hint is still there just once.
        var other = Body("Untagged");
        Touch(other, gate.Position);
        Touch(other, new Vector3(0, 0, 60));
        Frames(3);
        Assert.Single(Shown(), t => t == "Use a sound signal to open the barrier!");
        var car = Scenes.FindByTag(WorldTags.Car)!;
        // Leaving and coming back starts a new stay, which brings the count to two.
        Touch(car, new Vector3(0, 0, 50));
        Touch(car, gate.Position);
        Frames(2);
        Assert.Equal(2, Shown().Count(t => t == "Use a sound signal to open the barrier!"));
    }

    [Fact]
    public void ABarrierStandsWithItsBarDownFromTheStart()
    {
        var barrier = Content.World.Life.Barriers.Make(Content.World.Life.Barriers.Pass.Anybody, 5f);
        Scene.Add(barrier);
        Frames(10);
        var hinge = barrier.Find("Hinge")!;
        // A dot above 0.999 allows about 5° from the closed pose, so a bar that began to swing in
        // these ten frames would fail.
        Assert.True(Quaternion.Dot(hinge.LocalRotation, Quaternion.Identity) > 0.999f, $"the bar is at {hinge.LocalRotation}");
    }

    [Fact]
    public void AnOpenBarrierClosesThreeSecondsAfterTheCarHasLeft()
    {
        Hub();
        var gate = Barrier(new BARRIER_AI());
        GAME_MANAGER.HORN = true;
        Frames(3);
        Assert.True(gate.STATUS);
        // The horn is released before the car leaves, so it can't hold the bar open and only the
        // closing delay is measured.
        GAME_MANAGER.HORN = false;
        Scenes.FindByTag(WorldTags.Car)!.Position = new Vector3(0, 0, 50);
        Frames(3);
        // At scale 1, LogicRate frames make one second: the bar is still up after 2.8 s and down
        // after 3.2 s, which brackets the three seconds.
        Time.Scale = 1;
        Frames((int)(2.8f * Time.LogicRate));
        Assert.True(gate.STATUS);
        Frames((int)(0.4f * Time.LogicRate));
        Assert.False(gate.STATUS);
    }

    [Fact]
    public void TheCarReachingTheMapMarkerIsToldAndTheMarkerGoes()
    {
        Hub();
        var marker = Scene.CreateNode("Map marker", new Vector3(0, 0, 30));
        // The trigger sits on a child, yet it is the parent marker that has to disappear on
        // arrival.
        var arrival = marker.AddChild("Arrival");
        arrival.AddComponent(new SphereCollider { Radius = 7f, IsTrigger = true });
        arrival.AddComponent<Mark_>();
        var walker = Body(Tags.Player, new Vector3(0.6f, 1.8f, 0.6f));
        Touch(walker, marker.Position);
        Assert.False(marker.IsDestroyed);
        // The car stops 6 m from the centre, inside the 7 m radius, so reaching the area is
        // enough. The walker stood right at the centre without effect.
        Touch(Body(), marker.Position + new Vector3(0, 0, -6f));
        Frames(5);
        Assert.True(marker.IsDestroyed);
        Assert.Contains("Destination point has been reached!", Shown());
    }
}
