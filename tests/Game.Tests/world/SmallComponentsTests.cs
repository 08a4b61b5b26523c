/*
 * Exercises small scene components one behaviour at a time: a test builds nodes in the fixture's
 * Scene, steps them with Frames or RealSeconds, and reads the outcome from nodes, materials or
 * static state. Components that act as soon as they are added are checked without running a frame.
 * Time.Scale, GAME_MANAGER, DVX_Camera.VIEW and ImageEffects are static and outlive a node, so a
 * test sets the ones it relies on or leaves them to the constructor. The last class moves a slider
 * whose value reaches Time.Scale through RainGUI.SetTime.
 */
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
    /// <summary>
    /// xUnit builds a new instance for each test, so these statics are put back before each one. A
    /// leaf flag left set, or a view left at 1, would otherwise carry over into the next test.
    /// </summary>
    public SmallComponentsTests()
    {
        GAME_MANAGER.CREATE_LEAVES_ON_CAM = GAME_MANAGER.POLICE_WANTED = false;
        DVX_Camera.VIEW = 0;
    }

    /// <summary>
    /// The angle of a unit quaternion is twice the arc cosine of W. Since q and -q are the same
    /// turn, the absolute value picks the shorter way round and results lie between 0 and 180. The
    /// clamp keeps a W rounded slightly over 1 from giving NaN.
    /// </summary>
    static float Degrees(Quaternion q) => 2 * MathF.Acos(Math.Clamp(MathF.Abs(q.W), 0, 1)) * 180 / MathF.PI;

    /// <summary>A second of frames: one turner counts real time, another frames, the third game time.</summary>
    [Theory]
    [InlineData("real", TimeScales.Frozen, 30f)]
    [InlineData("real", 2f, 30f)]
    // Half a degree about each axis is a turn of 0.866° a frame about their diagonal.
    [InlineData("frame", TimeScales.Frozen, 51.96f)]
    [InlineData("game", TimeScales.Frozen, 0f)]
    [InlineData("game", 2f, 60f)]
    public void EachTurnerKeepsItsOwnClock(string clock, float scale, float degreesInASecond)
    {
        var n = Scene.CreateNode("Turner");
        Component turner = clock switch
        {
            "real" => new rotate2 { axis = new Vector3(0, 30, 0) },
            "frame" => new SimpleRotate(),
            _ => new SWA_ContinuousRotation { Y = 30, local = true },
        };
        n.AddComponent(turner);
        Time.Scale = scale;
        RealSeconds(1);
        // The expected angles stay below 180° because Degrees folds larger turns back. The frame
        // turner's 51.96 is 60 frames at 0.866°, and the game clock's 60 is 30° a second at double
        // scale.
        Assert.InRange(Degrees(n.LocalRotation), degreesInASecond - 1.5f, degreesInASecond + 1.5f);
    }

    [Fact]
    public void AnUprightThingOnATiltingCarKeepsOnlyItsHeadingAndAPinnedOneItsDepth()
    {
        var car = Scene.CreateNode("Car");
        var upright = car.AddChild("Upright");
        upright.AddComponent<lock_rotate>();
        var pinned = car.AddChild("Pinned", new Vector3(3, 4, 5));
        pinned.AddComponent<lock_position>();
        // The car tilts after both children are attached, so they inherit its pitch and roll until
        // their components correct them in the next frame.
        car.Rotation = MathX.Euler(20, 70, -15);
        Frames(1);
        // A zero cross product means Up is parallel to the world's Y axis whatever the heading, so
        // this line tests pitch and roll alone and the next one the heading.
        Assert.Equal(0, Vector3.Cross(upright.Up, Vector3.UnitY).Length(), 3);
        Assert.Equal(MathX.ToEuler(car.Rotation).Y, upright.Euler.Y, 2);
        Assert.Equal(new Vector3(3, 4, lock_position.Depth), pinned.LocalPosition);
    }

    [Fact]
    public void ADetachedPartStaysWhereItStoodWhenItsParentMovesOnAndItsSilencerRemovesIt()
    {
        var parent = Scene.CreateNode("Truck", new Vector3(10, 0, 0));
        var part = parent.AddChild("Sound", new Vector3(0, 2, 0));
        part.AddComponent<PARENT>();
        // PARENT needs this frame to unhook the part before the truck moves. A part still attached
        // would follow to (50, 2, 0) instead of staying at (10, 2, 0).
        Frames(1);
        parent.Position = new Vector3(50, 0, 0);
        Assert.Null(part.Parent);
        Assert.Equal(new Vector3(10, 2, 0), part.Position);
        // The silencer sits on a node of its own and is handed no reference, so it has to find the
        // detached part by itself.
        Scene.CreateNode("Silence").AddComponent<DISABLE_AUDIO>();
        Frames(1);
        Assert.True(part.IsDestroyed);
    }

    [Fact]
    public void ABalloonLighterThanItsLiftClimbsAndTakesTheFirstOfTheMarkedWay()
    {
        var way = Scene.CreateNode("Way");
        // The mover isn't given the way but finds it by this tag, so the tagged node and its two
        // points are in place before the mover is added.
        way.Tag = MOVE_TO_WAY.WayTag;
        var first = way.AddChild("Point 1", new Vector3(0, 10, 0));
        way.AddChild("Point 2", new Vector3(5, 10, 0));
        var balloon = Scene.CreateNode("Balloon", new Vector3(0, 1, 0));
        balloon.AddComponent(new SphereCollider { Radius = 0.2f });
        var body = balloon.AddComponent(new Rigidbody { Mass = 0.15f });
        var mover = balloon.AddComponent(new MOVE_TO_WAY { rb = body });
        var heavy = Scene.CreateNode("Heavy", new Vector3(5, 1, 0));
        heavy.AddComponent(new SphereCollider { Radius = 0.2f });
        // The inner AddComponent is evaluated first, so the body is already on the node when its
        // mover arrives. Both movers keep the same default lift, which leaves mass to decide: 0.15
        // climbs past 3 m within a second, while 0.5 sinks below its start at 1 m.
        heavy.AddComponent(new MOVE_TO_WAY { rb = heavy.AddComponent(new Rigidbody { Mass = 0.5f }) });
        Time.Scale = 1;
        RealSeconds(1);
        Assert.Equal(2, mover.waypoints.Count);
        Assert.Same(first, mover.currentWaypoint);
        Assert.True(balloon.Position.Y > 3f);
        Assert.True(heavy.Position.Y < 1f);
    }

    [Fact]
    public void ARopesPictureRunsInRealTimeAndWaterDriftsOnlyWithGameTime()
    {
        var rope = Scene.CreateNode("Rope");
        var ropeLook = rope.AddComponent(new MeshRenderer { Material = new Material("rope", Rgba.White) });
        var drift = rope.AddComponent<Move_Texture>();
        var water = Scene.CreateNode("Water");
        var waterLook = water.AddComponent(new MeshRenderer { Material = new Material("water", Rgba.White) });
        water.AddComponent<move_TEXTURE2>();
        // With game time stopped, an offset that still moves must come from real time, which tells
        // the two drifts apart: the rope gets to -0.5 in 0.75 s while the water stays at 0. Once
        // time runs, the water reaches about 0.1 in 3 s.
        Time.Scale = TimeScales.Frozen;
        RealSeconds(0.75f);
        Assert.Equal(-0.5f, ropeLook.Material!.TextureOffset.X, 2);
        Assert.Equal(drift.gg, ropeLook.Material.TextureOffset.X);
        Assert.Equal(0f, waterLook.Material!.TextureOffset.X, 4);
        Time.Scale = 1;
        RealSeconds(3);
        Assert.Equal(0.1f, waterLook.Material.TextureOffset.X, 2);
    }

    [Fact]
    public void AHedgeShowsAboutHalfItsLeavesAndADifferentHalfEachTimeItAppears()
    {
        var hedge = Scene.CreateNode("Hedge");
        var leaves = Enumerable.Range(0, 200).Select(i => hedge.AddChild("Leaf " + i).AddComponent<Sprite>()).ToArray();
        hedge.AddComponent(new LEAVES_RND { LEAVES = leaves });
        var first = leaves.Where(l => l.Enabled).ToHashSet();
        // If each leaf is an even draw, 200 leaves show 100 on average with a standard deviation
        // of about 7. The range is some four deviations wide on either side, so chance alone will
        // hardly fail it.
        Assert.InRange(first.Count, 70, 130);
        // Switching the hedge off and on sets off the new draw. No frame runs in between, so the
        // draw happens within SetActive itself.
        hedge.SetActive(false);
        hedge.SetActive(true);
        Assert.InRange(leaves.Count(l => l.Enabled), 70, 130);
        Assert.False(first.SetEquals(leaves.Where(l => l.Enabled)));
    }

    [Fact]
    public void ParkedCarsGetPaintsOfTheirOwnAndPropsAndFiguresAMaterialFromTheirList()
    {
        // Thirty cars start on this one material. Each has to end on another instance while this
        // one stays white, or painting one car would recolour the rest.
        var shared = new Material("car paint", Rgba.White);
        Rgba[] colours = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        var cars = Enumerable
            .Range(0, 30)
            .Select(i =>
            {
                var car = Scene.CreateNode("Parked " + i);
                var body = car.AddComponent(new MeshRenderer { Material = shared });
                car.AddComponent(new Customize_colors { COLORS = colours });
                return body;
            })
            .ToArray();
        Assert.All(cars, c => Assert.NotSame(shared, c.Material));
        Assert.Equal(Rgba.White, shared.Color);
        // With even draws, a given colour is missing from thirty cars with a chance of (2/3)^30,
        // about five in a million, so all three can be expected.
        Assert.Equal(3, cars.Select(c => c.Material!.Color).Distinct().Count());

        Material[] skins = [new("coat", Rgba.White), new("jacket", Rgba.White)];
        var walker = Scene.CreateNode("Walker");
        var parts = new[] { walker.AddChild("Torso").AddComponent<MeshRenderer>(), walker.AddChild("Arm").AddComponent<MeshRenderer>() };
        walker.AddComponent(new CUSTOM_SKIN { SKIN = skins, SKINNED = parts });
        Assert.Contains(parts[0].Material, skins);
        // The skin is drawn once for the whole figure. Separate draws from two skins would leave
        // torso and arm mismatched about half the time.
        Assert.Same(parts[0].Material, parts[1].Material);

        var crate = Scene.CreateNode("Crate");
        var look = crate.AddComponent<MeshRenderer>();
        crate.AddComponent(new CUSTOM_MATERIAL { MAT = skins });
        Assert.Contains(look.Material, skins);
    }

    [Fact]
    public void TheGreyFadeCreepsToSevenTenthsAndTheWayBackStartsWhereItStandsAndSwitchesItselfOff()
    {
        Time.Scale = 1;
        var fade = Scene.CreateNode("Grey").AddComponent(new GRAYSCALE_ { ENABLE = true });
        RealSeconds(10);
        Assert.Equal(0.1f, ImageEffects.Grayscale, 2);
        // The fade gains about 0.01 a second, so moving it to 0.69 saves a minute of frames. Five
        // more seconds would bring 0.74 if it didn't stop at 0.7.
        fade.AMOUNT = 0.69f;
        RealSeconds(5);
        Assert.Equal(0.7f, ImageEffects.Grayscale, 2);
        // The fading component goes first, so that two of them don't write ImageEffects.Grayscale
        // at once. The new one takes the current value as its AMOUNT when added, which keeps the
        // picture from jumping.
        fade.Node.Destroy();
        var back = Scene.CreateNode("Colour").AddComponent(new GRAYSCALE_ { DISABLE = true });
        Assert.Equal(ImageEffects.Grayscale, back.AMOUNT);
        RealSeconds(10);
        // The way back loses 1/25, or 0.04, a second: ten seconds take 0.7 to 0.3. Eight more
        // would take off another 0.32, past zero, so the value has to stop at exactly 0.
        Assert.Equal(0.7f - 10f / 25, ImageEffects.Grayscale, 2);
        RealSeconds(8);
        Assert.Equal(0f, ImageEffects.Grayscale);
        Assert.False(back.Enabled);
    }

    [Fact]
    public void AMirrorCameraDrawsNoShadowsWhileItsSwitchIsOn()
    {
        var eye = Scene.CreateNode("Mirror");
        var cam = eye.AddComponent<Camera>();
        var noShadows = eye.AddComponent<SHADOWS_CAM>();
        // No frame runs before either check, so the camera's shadows follow the component's
        // Enabled state at once and come back when it is switched off.
        Assert.False(cam.Shadows);
        noShadows.Enabled = false;
        Assert.True(cam.Shadows);
    }

    [Fact]
    public void TheDepthComponentAsksItsCameraForADepthTextureOnceAtItsFirstRun()
    {
        var eye = Scene.CreateNode("Eyes");
        var cam = eye.AddComponent<Camera>();
        eye.AddComponent<CameraDepthTexture>();
        // Adding the component asks for nothing yet; the request waits for the first frame.
        // Repeated in later frames, it would undo the setting made below.
        Assert.False(cam.DrawsDepthTexture);
        Frames(1);
        Assert.True(cam.DrawsDepthTexture);
        // the camera's own choice afterwards stands
        cam.DrawsDepthTexture = false;
        Frames(3);
        Assert.False(cam.DrawsDepthTexture);
    }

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
        // Carries the probe into the trigger and out again n times and returns how many passes set
        // the leaf flag. The flag is cleared on each pass, so a pass counts at most once and the
        // next starts with none pending. Two frames at each end let the physics notice the entry
        // and the exit.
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
        // The constructor left the view at 0, where no leaf may fall. At one in fifteen, 100
        // passes would bring about seven, so a zero here means something.
        Assert.Equal(0, Passes(100));
        DVX_Camera.VIEW = 1;
        // One in fifteen of 750 passes is 50 leaves, with a standard deviation of about 7, so the
        // range leaves more than three deviations on either side.
        Assert.InRange(Passes(750), 25, 80);
    }

    [Fact]
    public void ADroppedPartRestsOnTheGroundAndGoesFarOffAContainerFartherAway()
    {
        var car = Scene.CreateNode("Car").AddComponent<DVX_CarController>();
        // The despawners are handed no car, so the one they measure from is set here before they
        // are added.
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
        // The ground's top lies at y 0, half a metre above its centre. Three seconds let the part
        // fall the 2 m and come to rest, after which its Rigidbody must be gone.
        RealSeconds(3);
        Assert.Null(part.GetComponent<Rigidbody>());
        car.Node.Position = new Vector3(300, 0, 0);
        // Runs to one frame past the next multiple of 700, where the distance is looked at. From
        // frame 1000 that is 700 - 300 + 1 = 401 frames, up to 1401.
        Frames(700 - Time.FrameCount % 700 + 1);
        Assert.True(part.IsDestroyed);
        Assert.False(container.IsDestroyed);
        // At 300 the car was 295 m from the container, which stayed; now it is 425 m away. A run
        // of 701 frames is sure to take in a multiple of 700.
        car.Node.Position = new Vector3(430, 0, 0);
        Frames(701);
        Assert.True(container.IsDestroyed);
    }

    [Fact]
    public void ATimedRemovalCountsRealTimeAndTheSwitchesActWhenTheyAppear()
    {
        Time.Scale = TimeScales.Frozen;
        var doomed = Scene.CreateNode("Debris");
        Scene.CreateNode("Timer").AddComponent(new DESTROY_OBJ { OBJ = doomed });
        // Game time is frozen, so only a real-time count can run out here. The two waits pin the
        // removal between 14.9 and 15.1 s.
        RealSeconds(14.9f);
        Assert.False(doomed.IsDestroyed);
        RealSeconds(0.2f);
        Assert.True(doomed.IsDestroyed);

        var target = Scene.CreateNode("Target");
        var animated = Scene.CreateNode("Animated");
        var animator = animated.AddComponent<Animator>();
        animated.AddComponent<DISABLE_ANIM>();
        Scene.CreateNode("Switch").AddComponent(new DISABLE_OBJ { OBJ = target });
        // No frame has run since the switches were added, so both must have acted on being added.
        Assert.False(target.ActiveSelf);
        Assert.False(animator.Enabled);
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
        // The lamps are put into night mode by hand so that the blackout has something to switch
        // off. It is given no list of lamps and has to find both the single and the twin kind.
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
        // The hub has to exist before the walker enters the area, since the messages are read from
        // its Toasts.
        var hub = MakeHub();
        var area = Scene.CreateNode("Search area");
        area.AddComponent(new BoxCollider { Size = new Vector3(20, 10, 20), IsTrigger = true });
        area.AddComponent<MUSHROOM_LOGIC>();
        var walker = Scene.CreateNode("Walker", new Vector3(0, 0, -100));
        walker.Tag = Tags.Player;
        walker.AddComponent(new BoxCollider { Size = Vector3.One });
        walker.AddComponent(new Rigidbody { IsKinematic = true });
        // The walker starts 100 m off, well outside the box. These frames let the physics see it
        // there, so the jump to the centre counts as an entry and the jump back as an exit.
        Frames(2);
        walker.Position = Vector3.Zero;
        Frames(3);
        walker.Position = new Vector3(0, 0, -100);
        Frames(3);
        RealSeconds(4);
        var shown = hub.Toasts.Select(t => (t.AUTHOR_TXT!.Text, t.TXT_MAIN.Text)).ToArray();
        // The two messages are raised a few frames apart, so each is looked for anywhere in the
        // list, with no claim about order.
        Assert.Contains(("MESSAGE", "You are in the search area!"), shown);
        Assert.Contains(("MESSAGE", "Return to the search area!"), shown);
    }

    [Fact]
    public void ACrystalSurvivesTwoArrowsAndBreaksAtTheThirdAndIsWholeAgainWhenItReturns()
    {
        var crystal = Scene.CreateNode("Crystal").AddComponent<CRYSTAL_>();
        // An arrow takes 40, so health goes from 100 to 60 to 20 and the third one uses it up. The
        // crystal then switches its node off instead of destroying it, which lets it return at
        // 100.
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

/// <summary>The developers' time slider.</summary>
[Collection("game")]
public sealed class RainGUITests : GameFixture
{
    /// <summary>The world starts at normal pace; a slider moved anywhere, or past its ends, sets a scale within its range.</summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.02f, 0.02f)]
    [InlineData(0f, 0.02f)]
    [InlineData(-3f, 0.02f)]
    [InlineData(7f, 1f)]
    public void MovingTheSliderSetsTheTimeScale(float moved, float scale)
    {
        var n = Scene.CreateNode("Time slider");
        var slider = n.AddComponent<Engine.UI.Slider>();
        var gui = n.AddComponent(new RainGUI { TimeSlider = slider });
        // The slider doesn't know the component, so the test joins them: a change of Value raises
        // Changed, and SetTime passes it on to Time.Scale.
        slider.Changed += gui.SetTime;
        Time.Scale = TimeScales.Running;
        Frames(1);
        Assert.Equal(1f, gui.currentTime);
        Assert.Equal(1f, Time.Scale);
        slider.Value = moved;
        Frames(1);
        // SetTime keeps the value within 0.02 and 1: 7 comes out as 1, and both 0 and -3 as 0.02,
        // so the slider can slow time but not stop it.
        Assert.Equal(scale, gui.currentTime);
        Assert.Equal(scale, Time.Scale);
    }
}
