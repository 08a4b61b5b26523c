using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.World.SkyViews;

namespace VezRanger.Playthroughs.World;

static class SkyPlaythroughs
{
    /// <summary>One village street through a clear day: every three hours, and the sunrise and sunset between.</summary>
    [Playthrough("world")]
    static void TheSkyThroughADay(Player player)
    {
        var cam = OpenWorld(player, West);
        SetWeather(player, WeatherTypes.Clear);
        foreach (int hour in new[] { 0, 3, 6, 9, 12, 15, 18, 21 })
        {
            SetHour(hour);
            player.Frames(3).Shot($"{hour:00}h");
        }
        SetHour(Sky.SunriseTime - 0.25f);
        player.Frames(3).Shot("dawn");
        SetHour(Sky.SunsetTime + 0.1f);
        player.Frames(3).Shot("sunset");
        SetHour(Sky.SunsetTime + 0.7f);
        player.Frames(3).Shot("dusk");
        LookTowards(cam, Sky.SunsetTime - 0.3f, () => -WorldEnvironment.SunDirection);
        player.Frames(3).Shot("the-sun-going-down");
        LookTowards(cam, 3.6f, () => -WorldEnvironment.MoonDirection);
        player.Frames(3).Shot("the-moon-before-dawn");
        player.Expect(
            Sky.SunriseTime is > 4.5f and < 6.5f && Sky.SunsetTime is > 19.5f and < 21f,
            "a late summer's day at the region's latitude"
        );
    }

    /// <summary>
    /// From Zhukovo at dawn and at noon, round the compass: the far hills at the end of the view fade into the sky
    /// behind them, on the sun's side and on the cool side alike, rather than standing as pale wedges.
    /// </summary>
    [Playthrough("world")]
    static void TheFarHillsFadeIntoTheSkyAtEveryHour(Player player)
    {
        var cam = OpenWorld(player, (new(1160f, -150f), new(1000f, 16f, -150f)));
        SetWeather(player, WeatherTypes.Clear);
        foreach (float hour in new[] { 6.25f, 12f })
        foreach (var (name, yaw) in new[] { ("west", 180f), ("north-west", 135f), ("east", 0f) })
        {
            SetHour(hour);
            float a = yaw * MathF.PI / 180f;
            cam.Node.LookAt(cam.Node.Position + new Vector3(MathF.Cos(a), 0.03f, -MathF.Sin(a)));
            player.Frames(3).Shot($"{hour:00.00}h-{name}");
        }
    }

    /// <summary>Sets the hour and turns the view to a body of the sky, a little above the horizon.</summary>
    static void LookTowards(Camera cam, float hour, Func<Vector3> towards)
    {
        SetHour(hour);
        var d = towards();
        cam.Node.LookAt(cam.Node.Position + Vector3.Normalize(new Vector3(d.X, MathF.Max(d.Y, 0.08f) * 0.8f, d.Z)));
    }

    /// <summary>The town at noon in every weather, and a downpour at night.</summary>
    [Playthrough("world")]
    static void TheTownInEveryWeather(Player player)
    {
        OpenWorld(player, Town);
        SetHour(13f);
        foreach (var type in WeatherTypes.All)
        {
            SetWeather(player, type);
            // The flakes take a few seconds to fall from above the view to the street.
            if (type is WeatherTypes.LightSnow or WeatherTypes.HeavySnow)
                player.WaitSeconds(5f);
            player.Expect(Weather.Weather_TYPE == type, $"the weather is {type}");
            if (type is WeatherTypes.LightRain or WeatherTypes.HeavyRain)
                player.Expect(Weather.WEATHER_ICON!.Icon != Weather.D_LEAVES, $"the corner shows the {type}, not the wind before it");
            player.Shot(type.ToLowerInvariant());
        }
        SetHour(23.5f);
        SetWeather(player, WeatherTypes.HeavyRain);
        player.Shot("heavy_rain-night");
        player.Expect(Weather.WEATHER_ICON!.Icon == Weather.N_HEAVY_RAIN, "the corner shows the night's downpour");
        var strike = Weather.THUNDER!.GetComponent<Lightning>()!;
        Weather.THUNDER.LocalRotation = MathX.Euler(0, -95, 0);
        strike.lightning!.SetActive(true);
        player.Frames(2).Shot("lightning");
        strike.lightning.SetActive(false);
        player.Expect(GAME_MANAGER.IS_RAIN && RoadGrip.AsphaltGrip <= 1f, "rain never makes the road grip better than dry");
    }

    /// <summary>
    /// From an evening the clock runs through a night: nightfall and dawn each run their hooks once (the nights counted
    /// for the rent, the days counted for the bill); a bed's skip through the next night runs them once again.
    /// </summary>
    [Playthrough("world")]
    static void NightfallAndDawnRunOnceEach(Player player)
    {
        // A game played before, so that no first launch writes a new game over the keys; a day of one minute, so that
        // a game hour passes in 2.5 s.
        player.Set(Keys.FirstLaunch, 1).Set(Keys.FirstLaunch3, 1).Set(Keys.FirstLaunch4, 1);
        player
            .Set(Game.Boot.GAMEPLAY_OPTIONS.TimeSpeed, -59)
            .Set(Keys.WeatherHour, 20)
            .Set(Keys.NightsSinceRent, 0)
            .Set(Keys.HouseBills[0].Days, 0);
        OpenWorld(player, West);
        player.WaitUntil(() => GAME_MANAGER.IS_NIGHT, 15, $"nightfall ({Sky.Cycle.Hour})");
        player.WaitSeconds(3f).Expect(player.Saved().GetInt("RE_TIME") == 1, "one nightfall counted once");
        var map = Weather.MAP_2D;
        player.Expect(map?.Color == new Rgba(0.65f, 0.72f, 0.79f), "the world map dims at nightfall");
        player.Press(Key.M).WaitUntil(() => Game.Phone.GLOBAL_MAP.Instance!.GLOBAL_MAP_CONTENT.ActiveSelf, 2).Shot("map-at-night");
        player.Press(Key.M);
        player.WaitUntil(() => GAME_MANAGER.IS_DAY, 30, "dawn");
        player.WaitSeconds(3f).Expect(player.Saved().GetInt("HOUSE0_DAYS") == 1, "one dawn counted once");
        player.Expect(map?.Color == new Rgba(1f, 0.91f, 0.83f), "the world map warms at dawn");

        // As the bed does: the clock jumps, here to the next evening and then through its night.
        float toEvening = 22.5f - Sky.Cycle.Hour;
        GAME_MANAGER.ADD_TIME((int)MathF.Ceiling(toEvening));
        player.WaitSeconds(1f).Expect(player.Saved().GetInt("RE_TIME") == 2, "the skip into the night ran the nightfall once");
        GAME_MANAGER.ADD_TIME(9);
        player.WaitSeconds(1f);
        var saved = player.Saved();
        player.Expect(saved.GetInt("HOUSE0_DAYS") == 2 && saved.GetInt("RE_TIME") == 2, "the skip to the morning ran the dawn once");
    }
}

static class FixturePlaythroughs
{
    /// <summary>
    /// The clock's things of the region, by day and at night: a floodlit advert board, a street clock, a village
    /// bonfire, a wind pump, a buoy and a level crossing's signal.
    /// </summary>
    [Playthrough("world")]
    static void TheRegionsLampsBoardsAndFires(Player player)
    {
        var cam = OpenWorld(player, Town);
        SetWeather(player, WeatherTypes.Clear);
        (string Name, Node Thing, float Distance, float Height)[] things =
        [
            ("advert-board", Scenes.FindOfType<BILLBOARD>()!.Node, 14f, 3f),
            ("street-clock", Scenes.FindOfType<Clock>()!.Node.Parent!, 5f, 3.2f),
            ("bonfire", Scenes.FindOfType<FIRE_CHECK>()!.Node, 6f, 1.7f),
            ("wind-pump", Scenes.FindOfType<Rotate>()!.Node.Parent!, 16f, 4f),
            ("crossing-signal", Scenes.FindOfType<MIGANIE>()!.Node.Parent!, 6f, 2.2f),
        ];
        foreach (var (name, thing, distance, height) in things)
        foreach (float hour in new[] { 12.5f, 23.5f })
        {
            var front = thing.Position + thing.Forward * distance + thing.Right * distance * 0.3f;
            var ground = Terrain.At(front.X, front.Z)!.Field.SampleHeight(front.X, front.Z);
            cam.Node.Position = new Vector3(front.X, Math.Max(ground, thing.Position.Y) + height, front.Z);
            SetHour(hour);
            // The fire lights when it comes into view after dark: look away, and back.
            cam.Node.LookAt(cam.Node.Position + thing.Forward);
            player.Frames(2);
            if (player.InWindow)
                Desktop.DesktopHost.DrawFrame();
            cam.Node.LookAt(thing.Position + new Vector3(0, height * 0.8f, 0));
            if (player.InWindow)
                Desktop.DesktopHost.DrawFrame();
            player.Frames(30);
            if (thing.GetComponent<FIRE_CHECK>() is { } fc)
                player.Expect(!player.InWindow || fc.FIRE.ActiveSelf == (hour > 20), $"the bonfire burns only at night");
            player.Shot($"{name}-{(hour < 20 ? "day" : "night")}");
        }
        var board = Scenes.FindOfType<BILLBOARD>()!;
        player.Expect(board.NIGHT_!.ActiveSelf, "the board is floodlit at night");
        var clock = Scenes.FindOfType<Clock>()!;
        player.Frames(151);
        var now = Sky.Cycle.DateTime;
        player.Expect(
            Math.Abs(clock.rotationHours - Clock.HandAngles(now.Hour, now.Minute).Hours) <= 0.5f,
            "the street clock shows the game's time"
        );
    }

    /// <summary>
    /// The yards' moving things, by day and at dusk: the railway station's flag and the port's two rippling in the
    /// wind, the port's radar sweeping round, the sawmill's belt running, the scrap yard's fire barrel burning and
    /// a town fountain's water falling.
    /// </summary>
    [Playthrough("world")]
    static void TheYardsFlagsRadarBeltAndFire(Player player)
    {
        var cam = OpenWorld(player, Town);
        SetWeather(player, WeatherTypes.FewClouds);
        var radar = Scenes.FindOfType<rotate>()!;
        var belt = Scenes.FindOfType<SWA_UVScroller>()!;
        var fire = Scenes.FindOfType<TileAnimation>()!;
        var fountain = Scenes.FindOfType<ScrollUV>()!;
        var flags = Scenes.FindAllOfType<Flag_fx>();
        // Seen from the side, at the middle of its length.
        (string Name, Node Thing, float Distance, float Height, float Along)[] things =
        [
            .. flags.Select(f => (f.Node.Parent!.Name.ToLowerInvariant().Replace(' ', '-'), f.Node.Parent!, 10f, 6f, 0f)),
            ("radar", radar.Node.Parent!, 16f, 6f, 0f),
            ("log-belt", belt.Node.Parent!, 8f, 3f, 4.5f),
            ("fire-barrel", fire.Node.Parent!, 4f, 1.6f, 0f),
            ("fountain", fountain.Node.Parent!, 7f, 2.2f, 0f),
        ];
        foreach (var (name, thing, distance, height, along) in things)
        foreach (float hour in new[] { 13f, 20.7f })
        {
            var centre = thing.Position + thing.Forward * along;
            var front = centre + thing.Right * distance + thing.Forward * distance * 0.3f;
            var ground = Terrain.At(front.X, front.Z)!.Field.SampleHeight(front.X, front.Z);
            cam.Node.Position = new Vector3(front.X, Math.Max(ground, thing.Position.Y) + height, front.Z);
            cam.Node.LookAt(centre + new Vector3(0, height * 0.6f, 0));
            SetHour(hour);
            var turn = radar.Node.LocalRotation;
            var offset = belt.Node.GetComponent<MeshRenderer>()!.Material!.TextureOffset;
            var falling = fountain.Node.GetComponent<MeshRenderer>()!.Material!.TextureOffset;
            if (player.InWindow)
                Desktop.DesktopHost.DrawFrame();
            player.Frames(20);
            if (name == "radar")
                player.Expect(!player.InWindow || radar.Node.LocalRotation != turn, "the radar sweeps round while it is seen");
            if (name == "fountain")
                player.Expect(
                    !player.InWindow || fountain.Node.GetComponent<MeshRenderer>()!.Material!.TextureOffset != falling,
                    "the fountain's water falls while it is seen"
                );
            if (name == "log-belt")
                player.Expect(belt.Node.GetComponent<MeshRenderer>()!.Material!.TextureOffset != offset, "the belt runs");
            player.Shot($"{name}-{(hour < 15 ? "day" : "dusk")}");
        }
        player.Expect(flags.Count >= 3, "the station's flag and the port's two fly");
        player.Expect(flags.All(f => f.MAT!.GetFloat(MaterialKeys.FlagWaveSpeed) == 4f), "every flag ripples in the wind");
    }
}

static class NightDrivePlaythroughs
{
    /// <summary>At the wheel late in the evening, then in a downpour: the lamps light as the car comes, the road shines.</summary>
    [Playthrough("world")]
    static void DrivingAtNightAndInTheRain(Player player)
    {
        AtTheWheel(player, 22);
        SetHour(23.2f);
        SetWeather(player, WeatherTypes.Clear);
        var car = GAME_MANAGER.DVX_CAR!;
        car.StartEngine();
        float health = Keys.Health.Get();
        // Left to roll, the car runs off the road downhill in the dark: the brake pulls it up on the grass, and it
        // stands on the held handbrake.
        player
            .WaitSeconds(2f)
            .Hold(Key.W, 6f)
            .KeyDown(Key.Space)
            .KeyDown(Key.S)
            .WaitUntil(() => GAME_MANAGER.SPEED_ < 1f, 8)
            .KeyUp(Key.S);
        var stopped = car.Node.Position;
        player.WaitSeconds(2f).Shot("night-drive");
        player.Expect(GAME_MANAGER.IS_NIGHT, "night has fallen");
        var lamps = Scenes.FindAllOfType<Street_Light_Control>();
        var near = lamps.Where(l => Vector3.Distance(l.Node.Position, car.Node.Position) < 50f).ToList();
        player.Expect(near.Count == 0 || near.All(l => l.Intensity > 0), "the lamps near the car shine");
        SetHour(14f);
        SetWeather(player, WeatherTypes.HeavyRain);
        player.WaitSeconds(2f).Shot("rain-at-the-wheel");
        player.Expect(!GAME_MANAGER.IS_NIGHT && MathF.Abs(Sky.Cycle.Hour - 14f) < 0.1f, "the afternoon has come");
        // From the driver's seat: the downpour beyond the windscreen.
        player.Press(Key.V).WaitSeconds(1f).Shot("rain-from-the-cockpit");
        player.Expect(Game.Vehicle.DVX_Camera.VIEW == 1, "the view is the cockpit's");
        player.Expect(!car.NEXT_DMG && Keys.Health.Get() == health, "the car came through the night and the downpour unhurt");
        player.Expect(Vector3.Distance(car.Node.Position, stopped) < 0.5f, "the car stands where it pulled up");
        // The rain-drops option is at its default, off: the glass hazes over without the drops, which the wipers'
        // playthrough shows with the option on.
        player.Expect(Weather.WindscreenRain > 0f, "the rain hazes the windscreen");
        player.Expect(
            new[] { Weather.RAIN_FX_1, Weather.RAIN_FX_2, Weather.RAIN_FX_3 }.All(d => d?.ActiveSelf != true),
            "with the drops option off, no drops run on the glass"
        );
        player.KeyUp(Key.Space);
    }
}

static class WindscreenPlaythroughs
{
    /// <summary>From the driver's seat in a long downpour: drops all over the glass, then the wipers sweep their arcs clear.</summary>
    [Playthrough("world")]
    static void TheWipersClearTheRainFromTheWindscreen(Player player)
    {
        // The rain-drops option of the graphics page.
        player.Set(Game.Boot.GRAPHICS_OPTIONS.Drops, 1);
        AtTheWheel(player, 13);
        GAME_MANAGER.DVX_CAR!.StartEngine();
        SetWeather(player, WeatherTypes.HeavyRain);
        var w = Weather;
        // The rain has fallen a long while.
        SoakTheGlass(w);
        player.Press(Key.V).WaitSeconds(6f).Shot("windscreen-wipers-off");
        player.Expect(w.RAIN_FX_3?.ActiveInHierarchy == true, "the drops on the glass show from the cockpit");
        player.Expect(w.WindscreenRain > 0.9f, "the windscreen streams with rain");
        player.Press(Key.K).WaitSeconds(30f).Shot("windscreen-wipers-on");
        player.Expect(w.mask_alpha >= 0.99f, "the wipers have cleared their arcs");
        player.Expect(w.rain_screen_alpha < 0.5f, "the corners the blades miss keep their drops");
    }

    static void SoakTheGlass(WEATHER_MANAGER w)
    {
        w.rain_screen_alpha = w.mask_alpha = 0.3f;
        foreach (var m in new[] { w.RAIN_DPOPS, w.RAIN_DPOPS2, w.RAIN_MASK })
            m!.Cutoff = 0.3f;
    }
}

static class SongbirdPlaythroughs
{
    /// <summary>Stepping out of the car by day brings the birds' song around the walker; at night it stays quiet.</summary>
    [Playthrough("world")]
    static void BirdsSingAroundTheWalkerByDay(Player player)
    {
        AtTheWheel(player, 12);
        SetWeather(player, WeatherTypes.Clear);
        var birds = GAME_MANAGER.Instance!.BIRD_CONTAINER!;
        player.Press(Key.F).WaitUntil(() => !GAME_MANAGER.IN_CAR, 2).WaitSeconds(2).Shot("songbirds-overhead");
        player.Expect(birds.ActiveInHierarchy, "the birds sing by day");
        var walker = GAME_MANAGER.Instance!.PLAYER!.Position;
        player.Expect(Vector3.Distance(birds.Position, walker) < 3f, "the birds are where the player stepped out");
        player.Expect(birds.GetComponent<AudioSource>()!.IsPlaying, "their song is heard");
        SetHour(1f);
        player.WaitSeconds(1f).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 3).WaitSeconds(1f);
        player.Press(Key.F).WaitUntil(() => !GAME_MANAGER.IN_CAR, 3).WaitSeconds(1f);
        player.Expect(!birds.ActiveSelf, "the birds are quiet at night");
    }
}

static class SunRayPlaythroughs
{
    /// <summary>With the sun-rays option on, driving into the evening sun: its shafts stream over the view, and go at night.</summary>
    [Playthrough("world")]
    static void SunRaysStreamByDayWhenTheOptionIsOn(Player player)
    {
        var spot = Places.NewGameCar.Position;
        // The car faces west, into the low sun.
        player.CarSavedAt(new(spot, -80f));
        player.Set(Game.Boot.GRAPHICS_OPTIONS.SunRays, 1);
        AtTheWheel(player, 18);
        SetHour(18.6f);
        SetWeather(player, WeatherTypes.Clear);
        player.WaitSeconds(7f).Shot("sun-rays-in-the-evening");
        player.Expect(ImageEffects.SunRays > 0, "the sun's rays stream by day");
        SetHour(23f);
        player.WaitSeconds(7f);
        player.Expect(ImageEffects.SunRays == 0, "no rays at night");
    }
}

static class WindscreenLeavesPlaythroughs
{
    /// <summary>In the cockpit on a forest road: leaves drop on the windscreen under the branches, and the wipers sweep them off.</summary>
    [Playthrough("world")]
    static void LeavesFallOnTheWindscreenInTheForestAndTheWipersSweepThemOff(Player player)
    {
        AtTheWheel(player, 11);
        SetWeather(player, WeatherTypes.Clear);
        var leaves = GAME_MANAGER.Instance!.LEAVES_OBJ!;
        // The road with the longest run of wooded stretches.
        var run = Content.World.Life.ForestRoads.Stretches().GroupBy(v => v.Edge).MaxBy(g => g.Count())!.ToList();
        Console.WriteLine($"{run.Count} wooded stretches on {run[0].Edge}");
        var (first, last) = (run[0], run[^1]);
        var lane = new Vector2(first.Forward.Y, -first.Forward.X) * first.Edge.LaneOffset;
        var start = first.Centre - first.Forward * 30 + lane;
        var ends = new[] { Ground(first.Centre - first.Forward * 20), Ground(last.Centre + last.Forward * 20) };
        player.PlaceCar(start.X, start.Y, MathF.Atan2(first.Forward.X, first.Forward.Y) * MathX.Rad2Deg).Started();
        player.Press(Key.V).WaitSeconds(0.5f);
        player.Expect(Game.Vehicle.DVX_Camera.VIEW == 1, "the view is the cockpit's");
        for (int lap = 0; lap < 8 && !leaves.ActiveSelf; lap++)
            player.DriveTo(ends[(lap + 1) % 2], 120, cruiseKmh: 40);
        player.Expect(leaves.ActiveSelf, "leaves have fallen on the windscreen");
        player.WaitSeconds(1f).Shot("leaves-on-the-windscreen");
        player.Press(Key.K).WaitSeconds(0.5f).Shot("the-wipers-push-the-leaves-off");
        player.Expect(GAME_MANAGER.Instance!.LEAVES_TIMER > 0, "the blades carry the leaves off");
        player.WaitSeconds(9f).Shot("the-glass-swept-clear");
        player.Expect(!leaves.ActiveSelf, "the windscreen is clear of leaves");
    }

    static Vector3 Ground(Vector2 at) => new(at.X, Content.World.Region.OpenWorld.Field.SampleHeight(at.X, at.Y), at.Y);
}

static class SwampGloomPlaythroughs
{
    /// <summary>Out in the swamp the colours drain from the view little by little, and once the car is out they come back.</summary>
    [Playthrough("world")]
    static void TheSwampDrainsTheColoursAndTheyComeBackOutside(Player player)
    {
        AtTheWheel(player, 12);
        SetWeather(player, WeatherTypes.Clear);
        var gloom = Scenes.FindByName("Swamp gloom")!;
        var box = gloom.GetComponent<BoxCollider>()!;
        // On the firm ground at the swamp's western rim, inside the gloom.
        var rim = gloom.Position - new Vector3(box.Size.X / 2 - 8, 0, 0);
        player.PlaceCar(rim.X, rim.Z, 90).WaitSeconds(60f).Shot("the-swamp-greys-the-view");
        player.Expect(ImageEffects.Grayscale > 0.5f, "the colours have drained from the view");
        var outside = gloom.Position + new Vector3(box.Size.X / 2 + 60, 0, 0);
        var back = RoadNetwork.Current!.Edges.SelectMany(e => e.Centre).MinBy(p => Vector3.Distance(p, outside));
        player.PlaceCar(back.X, back.Z, 0).WaitSeconds(25f).Shot("the-colours-are-back");
        player.Expect(ImageEffects.Grayscale == 0, "the colours are back once out of the swamp");
    }
}

static class BrokenMirrorPlaythroughs
{
    /// <summary>A housing's middle, which lies off its pivot at the arm's root.</summary>
    static Vector3 Middle(Node n) =>
        n.TransformPoint(n.GetComponent<MeshRenderer>()!.Mesh!.Data.Bounds() is var (lo, hi) ? (lo + hi) / 2 : default);

    /// <summary>A knock breaks the mirrors off: the pieces fall, lie still on the road, and are cleared once the car is far off.</summary>
    [Playthrough("world")]
    static void BrokenMirrorsLieOnTheRoadAndAreClearedFarOff(Player player)
    {
        AtTheWheel(player, 12);
        var car = GAME_MANAGER.DVX_CAR!;
        var start = car.Node.Position;
        player.PlaceCar(start.X, start.Z, car.Node.Euler.Y);
        Game.Vehicle.Camera_Mirror.BRAKE_MIRROR();
        player.WaitSeconds(4f);
        var pieces = Scenes.AllNodes().Where(n => n.Name == "Broken mirror").ToList();
        // The one thrown clear of the car, looked at from the road beside it, a little ahead, with the car behind.
        if (pieces.Count > 0)
        {
            var piece = pieces.Select(Middle).MaxBy(p => Vector3.Distance(p with { Y = 0 }, car.Node.Position with { Y = 0 }));
            var side = Vector3.Dot(piece - car.Node.Position, car.Node.Right) > 0 ? car.Node.Right : -car.Node.Right;
            var cam = Scenes.Active!.CreateNode("Mirror pieces view").AddComponent(new Camera { Priority = 100, FieldOfView = 50f });
            cam.Node.Position = piece + side * 1.8f + car.Node.Forward * 1.4f + new Vector3(0, 1.3f, 0);
            cam.Node.LookAt(piece);
            player.Frames(3).Shot("the-broken-mirrors-on-the-road");
            cam.Node.Destroy();
        }
        player.Expect(pieces.Count == 2, "both mirrors broke off");
        player.Expect(pieces.All(p => p.GetComponent<Rigidbody>() == null), "the pieces lie still where they fell");
        player.Expect(pieces.All(p => p.Position.Y < car.Node.Position.Y), "they fell to the ground");
        player.Expect(
            pieces.All(p => RoadNetwork.Current!.SurfaceAt(p.Position) is not float surface || Middle(p).Y > surface),
            "those on the road lie on its surface, not hidden in it"
        );
        var far = RoadNetwork.Current!.Edges.SelectMany(e => e.Centre).Where(p => Vector3.Distance(p, start) is > 320 and < 400).First();
        player.PlaceCar(far.X, far.Z, 0).WaitSeconds(13f);
        player.Expect(pieces.All(p => p.IsDestroyed), "the pieces are cleared once the car is far off");
    }
}
