using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>The world's props, animals, barriers and collectibles, met by a tagged body standing in for the car or the walker.</summary>
[Collection("game")]
public sealed class LifeTests : GameFixture
{
    GAME_MANAGER hub = null!;

    void Hub() => hub = MakeHub();

    string[] Shown() => hub.Toasts.Select(t => t.TXT_MAIN.Text).ToArray();

    /// <summary>A kinematic box tagged as the car (or, with <paramref name="tag"/>, as something else) far from everything.</summary>
    Node Body(string tag = WorldTags.Car, Vector3? size = null)
    {
        var n = Scene.CreateNode(tag, new Vector3(0, 0, -100));
        n.Tag = tag;
        n.AddComponent(new BoxCollider { Size = size ?? new Vector3(1.8f, 1.5f, 4f) });
        n.AddComponent(new Rigidbody { IsKinematic = true });
        Frames(1);
        return n;
    }

    /// <summary>Moves a body onto a point and lets the physics see it.</summary>
    static void Touch(Node body, Vector3 at)
    {
        body.Position = at;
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
        GAME_MANAGER.POLICE_WANTED = false;
        GAME_MANAGER.EVENTS_ = 2;
        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        POLICE_AI.DPS_IN_VIEW = POLICE_AI.DPS_IN_VIEW2 = false;
        GAME_MANAGER.SPEED_ = 0;
        GAME_MANAGER.HORN = false;
        GAME_MANAGER.IS_DAY = true;
        GAME_MANAGER.IS_NIGHT = false;
    }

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
        Keys.PoliceAward.Set(500);
        GAME_MANAGER.SPEED_ = 40;
        var prop = Trigger(Scene, "Bin", new Vector3(0.6f, 0.8f, 0.6f)).AddComponent(new Trash_Dynamic { NEED_STRAF = true });
        Touch(Body(), prop.Position);
        Assert.True(prop.ENTER);
        Assert.Equal(500 + fine, Keys.PoliceAward.Get());
        Assert.Equal(WorldTags.NoDamage, prop.Node.Tag);
        Assert.Equal(20f, prop.GetComponent<Rigidbody>()!.Mass);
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
        var snowman = Trigger(Scene, "Snowman", new Vector3(1, 1.8f, 1))
            .AddComponent(new Trash_Dynamic { SNEGOVIK = true, NEED_STRAF = true });
        Touch(Body(), snowman.Position);
        Assert.True(snowman.Node.IsDestroyed);
        Assert.False(car.damage_in_race);
        Assert.Equal(0, Keys.PoliceAward.Get());
    }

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
            Assert.True(MathX.IsFinite(pallet.GetComponent<Rigidbody>()!.Velocity));
        }
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.1f, true)]
    public void ACowFallsOnlyToACarFasterThanTen(float speed, bool falls)
    {
        Hub();
        GAME_MANAGER.SPEED_ = speed;
        var cow = Trigger(Scene, "Cow", new Vector3(0.9f, 1.5f, 2.3f)).AddComponent<Cow_Controller>();
        Touch(Body(), cow.Position);
        Assert.Equal(falls, cow.enter);
        Assert.Equal(falls ? WorldTags.DeadCow : Tags.Untagged, cow.Node.Tag);
    }

    [Fact]
    public void TheThirtiethPumpkinSaysAllAreCollectedAndASmashedOneStaysGone()
    {
        Hub();
        for (int n = 1; n <= 29; n++)
            Keys.Pumpkin(n).Set(1);
        GAME_MANAGER.SPEED_ = 30;
        var last = Trigger(Scene, "Pumpkin", new Vector3(0.8f, 0.8f, 0.8f)).AddComponent(new PUMPKIN_ { ID_ = 30 });
        Touch(Body(), last.Position);
        Frames(5);
        Assert.Contains("All pumpkins are collected! Come back to the house for a gift!", Shown());
        Assert.Equal(5000, Keys.PlayerMoney.Get());
        Assert.Equal(0, PUMPKIN_.Remaining());
        var again = Trigger(Scene, "Pumpkin again", Vector3.One).AddComponent(new PUMPKIN_ { ID_ = 30 });
        Frames(1);
        Assert.True(again.Node.IsDestroyed);
    }

    [Fact]
    public void AGiftPaysOnlyTheWalkerOnce()
    {
        Hub();
        var gift = Trigger(Scene, "Gift", new Vector3(1, 1, 1)).AddComponent(new GIFT_ { ID_ = 7 });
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
        logic.barrier = n.AddChild("Hinge");
        n.AddComponent(logic);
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
        GAME_MANAGER.HORN = true;
        Frames(3);
        Assert.False(gate.STATUS);
        Assert.InRange(gate.TIMER, 0.9f, 1f);
        Keys.StoryEp4.Set(1);
        Frames(30);
        Assert.False(gate.STATUS);
        GAME_MANAGER.IN_MISSION_NOW = true;
        Frames(30 * 20);
        Assert.True(gate.STATUS);
    }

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
        JobsCargo.LIDERGRUZ_MANAGER.IN_WORK_NOW = false;
        Assert.Equal(opens, gate.STATUS);
    }

    [Fact]
    public void TheHornHintShowsOncePerStayWhateverElseComesAndGoes()
    {
        Hub();
        var gate = Barrier(new BARRIER_AI());
        Frames(2);
        var other = Body("Untagged");
        Touch(other, gate.Position);
        Touch(other, new Vector3(0, 0, 60));
        Frames(3);
        Assert.Single(Shown(), t => t == "Use a sound signal to open the barrier!");
        var car = Scenes.FindByTag(WorldTags.Car)!;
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
        GAME_MANAGER.HORN = false;
        Scenes.FindByTag(WorldTags.Car)!.Position = new Vector3(0, 0, 50);
        Frames(3);
        Time.Scale = 1;
        Frames((int)(2.8f * Time.LogicRate));
        Assert.True(gate.STATUS);
        Frames((int)(0.4f * Time.LogicRate));
        Assert.False(gate.STATUS);
    }

    [Fact]
    public void FeedingTheDogRaisesReputationByATenthUpToOne()
    {
        Hub();
        Assert.Equal(1f, DogAI.Reputation(0.95f));
        Assert.Equal(0.6f, DogAI.Reputation(0.5f), 5);
        GAME_MANAGER.PLAYER_REP = 0.95f;
        Keys.InventoryMeat.Set(2);
        var dog = Scene.CreateNode("Dog").AddComponent<DogAI>();
        dog.KORM();
        Assert.Equal(1f, Keys.PlayerReputation.Get());
        Assert.Equal(1, Keys.InventoryMeat.Get());
        Assert.True(dog.EAT);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheDogTakesNoNoticeAtNightOrInAMission(bool night, bool mission)
    {
        Hub();
        GAME_MANAGER.IS_NIGHT = night;
        GAME_MANAGER.IN_MISSION_NOW = mission;
        var walker = Scene.CreateNode("Walker", new Vector3(2, 0, 0));
        var dog = Scene.CreateNode("Dog").AddComponent(new DogAI { PLAYER_MAN = walker });
        Frames(30);
        Assert.False(dog.ALERT);
        GAME_MANAGER.IS_NIGHT = GAME_MANAGER.IN_MISSION_NOW = false;
        Frames(30);
        Assert.True(dog.ALERT);
    }

    [Theory]
    [InlineData(4, new int[0])]
    [InlineData(1, new[] { 0, 1, 3, 4, 5, 6, 7, 8 })]
    [InlineData(0, new[] { 0, 1, 2, 6, 7, 8, 9, 10 })]
    public void TheFlocksFollowTheAudioZone(int zone, int[] shown) => Assert.Equal(shown, BIRD_SELECTOR.Shown(zone));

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
            Touch(probe, new Vector3(0, 0, -100));
            if (ev.RND == 0)
                spawned++;
        }
        var scenes = Scenes.FindAllByTag(WorldTags.RoadEvent);
        Assert.InRange(spawned, 10, 40);
        Assert.Single(scenes, s => !s.IsDestroyed);
        Assert.Equal("Broken-down car", scenes.Last().Name);
        GAME_MANAGER.POLICE_WANTED = true;
        int before = scenes.Count;
        for (int pass = 0; pass < 100; pass++)
        {
            Touch(probe, ev.Position);
            Touch(probe, new Vector3(0, 0, -100));
        }
        GAME_MANAGER.POLICE_WANTED = false;
        Assert.Equal(before, Scenes.FindAllByTag(WorldTags.RoadEvent).Count);
    }

    [Fact]
    public void AStrollerWalksOnlyWhileTheCameraSeesItAndStartsEitherWay()
    {
        var eye = Scene.CreateNode("Eye", new Vector3(0, 1.7f, 0));
        eye.AddComponent<Camera>();
        WALK_MAN Stroller(Vector3 at)
        {
            var man = Scene.CreateNode("Stroller", at);
            var body = man.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            var far = Scene.CreateNode("Point", at + new Vector3(30, 0, 0));
            var walker = man.AddComponent(new WALK_MAN { WALK_POINTS = [far], RIGID = body });
            var chest = man.AddChild("Chest", new Vector3(0, 1.2f, 0));
            chest.AddComponent(new MeshRenderer { DrawDistance = 70f });
            chest.AddComponent(new MAN_VIS { AI = walker });
            return walker;
        }
        var ahead = Stroller(new Vector3(-15, 0, 20));
        var behind = Stroller(new Vector3(-15, 0, -20));
        var beyond = Stroller(new Vector3(-15, 0, 90));
        Frames(30);
        Assert.All(new[] { ahead, behind, beyond }, w => Assert.Same(w.WALK_POINTS[0], w.cur_goto_obj));
        Assert.True(ahead.Enabled && !ahead.RIGID!.IsKinematic && ahead.Position.X > -15f);
        foreach (var unseen in new[] { behind, beyond })
            Assert.True(!unseen.Enabled && unseen.RIGID!.IsKinematic && unseen.Position.X < -14.9f);
        // The camera turns round: the one behind walks on, the one it leaves stops.
        eye.Rotation = MathX.Euler(0, 180, 0);
        var stopped = ahead.Position;
        Frames(30);
        Assert.True(behind.Enabled && behind.Position.X > -15f);
        Assert.True(!ahead.Enabled && ahead.RIGID!.IsKinematic && Vector3.Distance(stopped, ahead.Position) < 0.1f);
    }

    [Fact]
    public void AStrollerSeenOnlyInAMirrorWalksWhileTheMirrorDrawsLive()
    {
        Scene.CreateNode("Eye", new Vector3(0, 1.7f, 0)).AddComponent<Camera>();
        var mirror = Scene.CreateNode("Mirror", new Vector3(0, 1.7f, 0), MathX.Euler(0, 180, 0));
        // Its far plane as a window leaves it while the glass is out of sight: a run without a window never shortens it,
        // so the rule must not go by it.
        mirror.AddComponent(
            new Camera
            {
                Target = new RenderTarget(192, 256),
                FieldOfView = 38f,
                Far = 0f,
            }
        );
        var man = Scene.CreateNode("Stroller", new Vector3(0, 0, -20));
        var walker = man.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [Scene.CreateNode("Point", new Vector3(30, 0, -20))],
                RIGID = man.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false }),
            }
        );
        man.AddChild("Chest", new Vector3(0, 1.2f, 0)).AddComponent(new MAN_VIS { AI = walker });
        var far = Scene.CreateNode("Far stroller", new Vector3(0, 0, -80));
        var farWalker = far.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [Scene.CreateNode("Point", new Vector3(30, 0, -80))],
                RIGID = far.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false }),
            }
        );
        far.AddChild("Chest", new Vector3(0, 1.2f, 0)).AddComponent(new MAN_VIS { AI = farWalker });
        try
        {
            // From outside the car the mirror only takes a still now and then: nobody behind wakes for it.
            DVX_Camera.VIEW = 0;
            Frames(5);
            Assert.False(walker.Enabled);
            // From the cockpit it draws all the time, as far as a mirror shows.
            DVX_Camera.VIEW = 1;
            Frames(5);
            Assert.True(walker.Enabled && !walker.RIGID!.IsKinematic);
            Assert.False(farWalker.Enabled);
        }
        finally
        {
            DVX_Camera.VIEW = 0;
        }
    }

    /// <summary>A walker standing still, held to the ground as the on-foot motor holds it.</summary>
    sealed class Standing : Component
    {
        protected override void OnFrame() => GetComponent<CharacterController>()!.Move(new Vector3(0, -0.05f, 0));
    }

    [Fact]
    public void AStrollerStepsRoundAStandingWalkerWithoutShovingHim()
    {
        var ground = Scene.CreateNode("Ground", new Vector3(0, -0.5f, 0));
        ground.Layer = WorldLayers.Ground;
        ground.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100) });
        var eye = Scene.CreateNode("Eye", new Vector3(0, 3f, -12f));
        eye.AddComponent<Camera>();
        var walker = Scene.CreateNode("Walker", new Vector3(0.1f, 0, 0));
        walker.Layer = 8;
        walker.AddComponent(new CharacterController { Height = 1.8f, Radius = 0.35f });
        walker.AddComponent<Standing>();
        var man = Scene.CreateNode("Stroller", new Vector3(0, 0, -6));
        man.AddComponent(
            new CapsuleCollider
            {
                Radius = 0.3f,
                Height = 1.75f,
                Center = new Vector3(0, 0.88f, 0),
            }
        );
        var body = man.AddComponent(
            new Rigidbody
            {
                Mass = 70f,
                UseGravity = false,
                FreezeRotation = true,
            }
        );
        var goal = Scene.CreateNode("Point", new Vector3(0, 0, 8));
        var stroller = man.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [goal],
                RIGID = body,
                speed = 1.2f,
            }
        );
        Frames(2);
        var stood = walker.Position;
        for (int i = 0; i < 20 * 60 && man.Position.Z < 3f; i++)
            Frames(1);
        Assert.True(man.Position.Z >= 3f, $"the stroller got past, at {man.Position}");
        var moved = walker.Position - stood;
        Assert.True(new Vector2(moved.X, moved.Z).Length() < 0.05f, $"the walker was shoved {moved}");
    }

    /// <summary>A stroller on flat ground in a camera's sight, walking from <paramref name="at"/> to its points in turn.</summary>
    WALK_MAN SeenStroller(Vector3 at, params Vector3[] points)
    {
        var ground = Scene.CreateNode("Ground", new Vector3(0, -0.5f, 0));
        ground.Layer = WorldLayers.Ground;
        ground.AddComponent(new BoxCollider { Size = new Vector3(100, 1, 100) });
        Scene.CreateNode("Eye", new Vector3(0, 3f, -14f)).AddComponent<Camera>();
        var man = Scene.CreateNode("Stroller", at);
        var body = man.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var stroller = man.AddComponent(
            new WALK_MAN
            {
                WALK_POINTS = [.. points.Select(p => Scene.CreateNode("Point", p))],
                RIGID = body,
                speed = 1.2f,
            }
        );
        man.AddChild("Chest", new Vector3(0, 1.2f, 0)).AddComponent(new MAN_VIS { AI = stroller });
        return stroller;
    }

    [Fact]
    public void AStrollerWhoseWayCrossesATalkKeepsOutOfItsRoom()
    {
        var talker = Scene.CreateNode("Vasiliy", new Vector3(0, 0, 0));
        var space = talker.AddComponent<TalkSpace>();
        var stroller = SeenStroller(new Vector3(0.5f, 0, -9), new Vector3(0, 0, 9), new Vector3(-0.5f, 0, -9));
        float nearest = float.MaxValue;
        for (int i = 0; i < 40 * 60; i++)
        {
            Frames(1);
            nearest = MathF.Min(nearest, MathX.PlanarDistance(stroller.Position, talker.Position));
        }
        Assert.True(nearest > space.Radius - 0.05f, $"the stroller came within {nearest} m of the talk");
        // Once the talk's room is gone, the way through is open again.
        talker.SetActive(false);
        for (int i = 0; i < 60 * 60 && MathX.PlanarDistance(stroller.Position, talker.Position) > 1.5f; i++)
            Frames(1);
        Assert.True(MathX.PlanarDistance(stroller.Position, talker.Position) <= 1.5f, "the stroller walks its way once the talk is over");
    }

    [Fact]
    public void ACarDrivingPastCloseMovesAStrollerAsideOutOfItsDoors()
    {
        var stroller = SeenStroller(Vector3.Zero, new Vector3(0, 0, -30));
        stroller.speed = 0;
        var car = Scene.CreateNode("Car").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var half = Game.Vehicle.CarGeometry.BodySize / 2;
        var centre = Game.Vehicle.CarGeometry.BodyCentre;
        float Gap()
        {
            var local = car.Node.InverseTransformPoint(stroller.Position) - centre;
            return MathF.Max(MathF.Abs(local.X) - half.X, MathF.Abs(local.Z) - half.Z);
        }
        // Its doors a hand's breadth off the stroller as it squeezes past.
        car.Node.Position = new Vector3(half.X + 0.1f, 0, -1);
        float least = float.MaxValue;
        for (int i = 0; i < 20; i++)
        {
            car.Node.Position += new Vector3(0, 0, 0.1f);
            Frames(1);
            if (i >= 6)
                least = MathF.Min(least, Gap());
        }
        Assert.True(least > 0.7f, $"the stroller stood {least} m from the car's side");
        Assert.True(MathX.PlanarDistance(stroller.Position, Vector3.Zero) < 1.5f, "and no farther aside than the car's room");
    }

    [Theory]
    [InlineData(100f)]
    [InlineData(-100f)]
    public void AResidentTurnsToThePlayerAtAnyRangeAndItsHeadHoldsAgainstTheTurn(float x)
    {
        Hub();
        var player = Scene.CreateNode("Walker", new Vector3(x, 0, 0));
        hub.PLAYER = player;
        var resident = Scene.CreateNode("Resident");
        var head = resident.AddChild("Head", new Vector3(0, 1.6f, 0));
        resident.AddComponent(new LOOK_ { HEAD = head });
        Frames(90);
        float yaw = MathX.DeltaAngle(0, resident.Euler.Y);
        Assert.InRange(yaw * MathF.Sign(x), 30f, 89f);
        Assert.Equal(-yaw, Turn(head.LocalRotation), 1f);
        Assert.Equal(LOOK_.Nod, MathX.ToEuler(head.LocalRotation).X, 1f);
        Frames(600);
        Assert.Equal(90f * MathF.Sign(x), MathX.DeltaAngle(0, resident.Euler.Y), 1f);
        // past about 74° either way the neck won't twist further: the head comes straight
        Assert.InRange(Turn(head.LocalRotation), -1f, 0f);
    }

    static float Turn(Quaternion q) => MathX.DeltaAngle(0, MathX.ToEuler(q).Y);

    [Fact]
    public void ASeatedHeadFollowsTheCameraOnlyAsFarAsItsNeckTurns()
    {
        var eye = Scene.CreateNode("Eye", new Vector3(10, 1.5f, 7));
        eye.AddComponent<Camera>();
        var bench = Scene.CreateNode("Bench");
        bench.Rotation = MathX.Euler(0, 90, 0);
        var head = bench.AddChild("Head", new Vector3(0, 1.2f, 0));
        head.AddComponent<LOOK_FOR_PLAYER>();
        // The camera stands ahead and to the left of where the bench faces.
        Frames(300);
        Assert.InRange(Turn(head.LocalRotation), -50f, -30f);
        // Behind the bench it is out of the neck's reach: the head goes back to rest once it has turned too far.
        eye.Position = new Vector3(-10, 1.5f, -1);
        Frames(600);
        Assert.InRange(Math.Abs(Turn(head.LocalRotation)), 0f, 62f);
    }

    [Fact]
    public void OneResidentFacesThePlayersBodyAndAnotherTheCamera()
    {
        Hub();
        hub.PLAYER = Scene.CreateNode("Walker", new Vector3(0, 0, 100));
        Scene.CreateNode("Eye", new Vector3(100, 1.5f, 0)).AddComponent<Camera>();
        var byBody = Scene.CreateNode("Resident").AddComponent<LOOK_>();
        var byCamera = Scene.CreateNode("Talker").AddComponent<LOOK_1>();
        Frames(600);
        Assert.Equal(0f, MathX.DeltaAngle(0, byBody.Node.Euler.Y), 1f);
        Assert.Equal(90f, byCamera.Node.Euler.Y, 1f);
    }

    [Fact]
    public void HeadHoldersKeepTheirTiltOverTheClipsPose()
    {
        var figure = Scene.CreateNode("Figure");
        figure.Rotation = MathX.Euler(0, 60, 0);
        var nodding = figure.AddChild("Head").AddComponent<LOOK_FOR_PLAYER1>().Node;
        var tilting = figure.AddChild("Head 2").AddComponent<LOOK_FOR_PLAYER2>().Node;
        // the clip's pose of the moment, set afresh before the holders run
        var clip = MathX.Euler(30, 20, 15);
        nodding.LocalRotation = tilting.LocalRotation = clip;
        Frames(1);
        var nod = MathX.ToEuler(nodding.LocalRotation);
        Assert.Equal((FacingTurner.Nod, 20f, FacingTurner.Tilt), (Round(nod.X), Round(nod.Y), Round(nod.Z)));
        var tilt = MathX.ToEuler(tilting.Rotation);
        var posed = MathX.ToEuler(figure.Rotation * clip);
        Assert.Equal((Round(posed.X), Round(posed.Y), FacingTurner.Tilt), (Round(tilt.X), Round(tilt.Y), Round(tilt.Z)));
    }

    static float Round(float degrees) => MathF.Round(MathX.DeltaAngle(0, degrees), 2);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASignFacesTheCameraEveryFrameOrOnlyWhenItAppears(bool once)
    {
        var eye = Scene.CreateNode("Eye", new Vector3(10, 0, 0)).AddComponent<Camera>();
        var sign = Scene.CreateNode("Sign").AddComponent(new LookAtCamera { lookOnlyOnAwake = once });
        Frames(1);
        Assert.True(Vector3.Distance(sign.Node.Forward, Vector3.UnitX) < 1e-3f, $"it faces {sign.Node.Forward}");
        eye.Node.Position = new Vector3(0, 0, -10);
        Frames(1);
        var facing = once ? Vector3.UnitX : -Vector3.UnitZ;
        Assert.True(Vector3.Distance(sign.Node.Forward, facing) < 1e-3f, $"it faces {sign.Node.Forward}");
    }

    [Fact]
    public void AFrightenedAnimalRunsForGoodAndGoesWhenTheCarIsFarAway()
    {
        Hub();
        var car = Scene.CreateNode("Car").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var cow = Trigger(Scene, "Cow", new Vector3(1, 1.5f, 2)).AddComponent<WanderBehavior>();
        cow.Node.SetActive(true);
        Assert.Equal(2f, cow.speed);
        Touch(Body(), cow.Position);
        Assert.True(cow.ALERT);
        Assert.Equal((7f, 300f), (cow.speed, cow.wanderRadius));
        // The car keeps just beyond its reach however the animal runs, until the 200th frame's check.
        for (int i = 0; i < 201 && !cow.Node.IsDestroyed; i++)
        {
            car.Node.Position = cow.Position + new Vector3(68, 0, 0);
            Frames(1);
        }
        Assert.True(cow.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(0.2f, 0.5f)]
    // Just out of it, its flank still brushing the car's side.
    [InlineData(1f, 0f)]
    public void AnAnimalWalksRoundAParkedCarAndOutOfOneThatStoppedOnIt(float x, float z)
    {
        // Its destinations are drawn at random: one seed, so the walk is the same whichever tests ran before.
        Rng.Seed(1);
        Hub();
        // A parked car in the middle of the pasture, not the player's, so it doesn't frighten the herd.
        Touch(Body(Tags.Untagged), new Vector3(0, 0.75f, 0));
        var cow = Trigger(Scene, "Cow", new Vector3(1, 1.5f, 2));
        cow.Position = new Vector3(x, 0, z);
        var wanderer = cow.AddComponent<WanderBehavior>();
        cow.SetActive(true);
        // Every destination it draws lies round the car, and about one in seven under it. The first is under it.
        wanderer.basePosition = Vector3.Zero;
        wanderer.wanderRadius = 4f;
        wanderer.currentDestination = Vector3.Zero;
        static bool InCar(Vector3 p) => MathF.Abs(p.X) < 0.9f && MathF.Abs(p.Z) < 2f;
        bool startsInside = InCar(cow.Position);
        // How long it stays in depends on how many destinations in a row it draws under the car, so what is checked is
        // that it never stops there: every frame in the car it walks on, a whole step or the rest of the way to where it
        // was going, until it is out, and it never comes back.
        int? outAt = null;
        for (int i = 0; i < 600; i++)
        {
            var was = cow.Position;
            float stride = MathF.Min(wanderer.speed * Time.Delta, MathX.PlanarDistance(wanderer.currentDestination, was));
            Frames(1);
            if (!InCar(was))
            {
                outAt ??= i;
                Assert.False(InCar(cow.Position), $"it walked into the car at frame {i}");
                continue;
            }
            Assert.Equal(WanderBehavior.Walking, wanderer.currentState);
            Assert.True(MathX.PlanarDistance(cow.Position, was) > 0.99f * stride, $"it stood still in the car at frame {i}");
        }
        if (startsInside)
            Assert.True(outAt > 0, "it walked out of the car");
        else
            Assert.Equal(0, outAt);
    }

    [Theory]
    [InlineData(1, 0, 5f, 10f, "turns")]
    [InlineData(1, 0, 2f, -10f, "ahead")]
    [InlineData(1, 0, 10f, 0f, "holds")]
    [InlineData(-1, 0, 5f, 10f, "ahead")]
    [InlineData(1, 1, 5f, 10f, "ahead")]
    public void APassengerLooksAtTheCameraOnlyWhileItIsAheadAndTheCarGoesForward(int direction, int view, float x, float z, string head)
    {
        Hub();
        var car = Scene.CreateNode("Car").AddComponent<DVX_CarController>();
        car.direction = direction;
        GAME_MANAGER.DVX_CAR = car;
        GAME_MANAGER.BUSY_EXIT2 = false;
        DVX_Camera.VIEW = view;
        Scene.CreateNode("Eye", new Vector3(x, 1f, z)).AddComponent<Camera>();
        var passenger = Scene.CreateNode("Passenger's head", new Vector3(0, 1f, 0), MathX.Euler(0, -30, 0)).AddComponent<LOOK_AT>();
        var start = passenger.Node.Rotation;
        Frames(240);
        DVX_Camera.VIEW = 0;
        var toEye = Vector3.Normalize(new Vector3(x, 0, z));
        switch (head)
        {
            case "turns":
                Assert.True(Vector3.Dot(passenger.Node.Forward, toEye) > 0.99f);
                break;
            case "ahead":
                Assert.Equal(Quaternion.Identity, passenger.Node.LocalRotation);
                break;
            default:
                Assert.Equal(start, passenger.Node.Rotation);
                break;
        }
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
        plane.TURN_TIMER = 0;
        while (Time.FrameCount % 1000 != 999)
            Frames(1);
        plane.Node.Position = new Vector3(150, 0, 0);
        Frames(1);
        Assert.Equal(0f, plane.TURN_TIMER);
        plane.Node.Position = new Vector3(200, 0, 0);
        while (Time.FrameCount % 1000 != 999)
            Frames(1);
        plane.Node.Position = new Vector3(200, 0, 0);
        Frames(1);
        Assert.True(plane.TURN_TIMER > 1.5f);
        Assert.True(Vector3.Distance(LifeMathFlat(plane.Position), Vector3.Zero) < 300f);
    }

    [Fact]
    public void TheCarReachingTheMapMarkerIsToldAndTheMarkerGoes()
    {
        Hub();
        var marker = Scene.CreateNode("Map marker", new Vector3(0, 0, 30));
        var arrival = marker.AddChild("Arrival");
        arrival.AddComponent(new SphereCollider { Radius = 7f, IsTrigger = true });
        arrival.AddComponent<Mark_>();
        var walker = Body(Tags.Player, new Vector3(0.6f, 1.8f, 0.6f));
        Touch(walker, marker.Position);
        Assert.False(marker.IsDestroyed);
        Touch(Body(), marker.Position + new Vector3(0, 0, -6f));
        Frames(5);
        Assert.True(marker.IsDestroyed);
        Assert.Contains("Destination point has been reached!", Shown());
    }

    static Vector3 LifeMathFlat(Vector3 v) => v with { Y = 0 };
}
