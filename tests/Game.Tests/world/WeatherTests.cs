/*
 * Tests WEATHER_MANAGER on a sky, blender, rain system and snow nodes that the constructor wires
 * together. Select_WEATHER settles type, temperature, countdown and cloud codes within the call,
 * while road wetness, grip and the sky's look follow over many frames. That progress is held in
 * Weather_TIMER and road_cube and in the static GAME_MANAGER flags for day, night and rain. Draws
 * are random, so they are repeated and checked against ranges.
 */
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

[Collection("game")]
public sealed class WeatherTests : GameFixture
{
    readonly HLX_Sky sky;
    readonly WEATHER_MANAGER weather;
    readonly ParticleSystem rain;

    /// <summary>
    /// The static day and rain flags are set before the manager is added, and one frame runs after
    /// it, so a test begins with a manager that has already had its first update.
    /// </summary>
    public WeatherTests()
    {
        GAME_MANAGER.IS_DAY = true;
        GAME_MANAGER.IS_NIGHT = GAME_MANAGER.IS_RAIN = false;
        var node = Scene.CreateNode("SKY");
        sky = new HLX_Sky { LightSource = node.AddChild("Light").AddComponent(new Light { Kind = LightKind.Directional }) };
        sky.Cycle.DateTime = new DateTime(2025, 8, 20, 12, 0, 0);
        node.AddComponent(sky);
        // The clock is held still. Otherwise the hour could drift during tests that run thousands
        // of frames, and with it the results that depend on the time of day.
        node.AddComponent(new HLX_Time { ProgressTime = false });
        var blender = node.AddComponent<HLX_WeatherManager>();
        var air = Scene.CreateNode("Air");
        rain = air.AddChild("Rain").AddComponent<ParticleSystem>();
        weather = new WEATHER_MANAGER
        {
            SKY = sky,
            SKY_Weather = blender,
            LIGHT_MAIN = sky.LightSource,
            RAIN_FX = rain,
            RAIN_OBJ = air,
            THUNDER = air.AddChild("Thunder"),
            LIGHT_SNOW_FX = air.AddChild("Light snow"),
            HEAVY_SNOW_FX = air.AddChild("Heavy snow"),
        };
        Scene.CreateNode("HUB").AddComponent(weather);
        Frames(1);
    }

    [Theory]
    [InlineData(0, 40f)]
    [InlineData(2, 60f)]
    [InlineData(4, 100f)]
    public void TheDrawDistanceOptionSetsWhereTheFogBeginsAndTheWeatherThickensItFromThere(int draw, float start)
    {
        Game.Boot.GRAPHICS_OPTIONS.Draw.Set(draw);
        // Setting the option changes nothing in the sky by itself; this call carries it to the
        // sky's FogStart and to FOG_START, the distance the weather works from.
        MakeHub().GRAPHICS_SETTINGS();
        Assert.Equal(start, sky.FogStart);
        Assert.Equal(start, weather.FOG_START);
        weather.Select_WEATHER(WeatherTypes.HeavyRain);
        // Slightly more than one update period of 300 frames. Rain may bring the fog nearer than
        // the option's distance but not push it farther away.
        Frames(310);
        Assert.True(sky.FogStart <= start);
    }

    [Fact]
    public void SnowmenStandOnlyInASnowWeather()
    {
        var snowmen = Scene.CreateNode("Snowmen");
        var snowman = snowmen.AddChild("Snowman");
        snowmen.AddComponent(new FrostOnly());
        // The list ends on a weather without snow, so the snowman has to go again as well as
        // appear.
        foreach (
            var (type, stands) in new[] { (WeatherTypes.Clear, false), (WeatherTypes.HeavySnow, true), (WeatherTypes.LightRain, false) }
        )
        {
            weather.Select_WEATHER(type);
            Frames(1);
            Assert.True(snowman.ActiveSelf == stands, $"at {weather.TEMPER} °C in {type} a snowman stands: {snowman.ActiveSelf}");
        }
    }

    [Fact]
    public void TheWeatherSendsEveryCowToSleepAtNightfallAndWakesItAtDawn()
    {
        // The animator and its clips are added before the controller, so they are there when it
        // starts. The clip names come back below as the animator's states.
        Cow_Controller Cow(string name)
        {
            var cow = Scene.CreateNode(name);
            var animator = cow.AddComponent<Animator>();
            foreach (var clip in new[] { "Idle", "Sleep", "Death" })
                animator.AddClip(new AnimationClip(clip, 1f, loop: true));
            return cow.AddComponent<Cow_Controller>();
        }
        // One grazes at set-up, one comes out later, as a pasture fills when the camera nears.
        var early = Cow("Early cow");
        Frames(1);
        var late = Cow("Late cow");
        Frames(1);
        // The flag alone wakes or settles no cow: ICONS_CHANGE_NIGHT and ICONS_CHANGE_DAY are the
        // calls that pass the change on, so flag and call go together.
        GAME_MANAGER.IS_NIGHT = true;
        weather.ICONS_CHANGE_NIGHT();
        Frames(1);
        Assert.All(new[] { early, late }, c => Assert.Equal("Sleep", c.Node.GetComponent<Animator>()!.CurrentState));
        GAME_MANAGER.IS_NIGHT = false;
        weather.ICONS_CHANGE_DAY();
        Frames(1);
        Assert.All(new[] { early, late }, c => Assert.Equal("Idle", c.Node.GetComponent<Animator>()!.CurrentState));
    }

    [Fact]
    public void ADrawnRainIsNeverFollowedByAnotherRain()
    {
        bool lastWasRain = false;
        int rains = 0;
        for (int i = 0; i < 3000; i++)
        {
            // Change asks for a random draw instead of a named weather. The type is settled within
            // the call, so 3000 draws need no frames.
            weather.Select_WEATHER(WeatherTypes.Change);
            bool isRain = weather.Weather_TYPE is WeatherTypes.LightRain or WeatherTypes.HeavyRain;
            Assert.False(lastWasRain && isRain, $"two rains in a row at draw {i}");
            rains += isRain ? 1 : 0;
            lastWasRain = isRain;
            // TEMPER2 may lie up to five degrees below TEMPER but at most one above it.
            Assert.InRange(weather.TEMPER2 - weather.TEMPER, -5, 1);
        }
        // The cooldown thins the rains out but doesn't stop them.
        Assert.InRange(rains, 300, 1000);
    }

    [Fact]
    public void NamedWeathersSetTheirRowAndLeaveTheRainCooldownAlone()
    {
        // Starting from 1 instead of 0 shows up a named weather that counts the cooldown down or
        // clears it.
        weather.RAIN_RND = 1;
        weather.Select_WEATHER(WeatherTypes.LightSnow);
        Assert.Equal(WeatherTypes.LightSnow, weather.Weather_TYPE);
        Assert.InRange(weather.TEMPER, -27, -17);
        Assert.Equal(CloudCode.Overcast, weather.SKY_Weather.Clouds);
        Assert.True(weather.LIGHT_SNOW_FX!.ActiveSelf);
        Assert.Equal(1, weather.RAIN_RND);

        weather.Select_WEATHER(WeatherTypes.HeavySnow);
        Assert.True(weather.HEAVY_SNOW_FX!.ActiveSelf && !weather.LIGHT_SNOW_FX.ActiveSelf, "one snow falls at a time");
        weather.Select_WEATHER(WeatherTypes.Clear);
        Assert.False(weather.HEAVY_SNOW_FX.ActiveSelf, "the snow stops with a clear sky");
        Assert.InRange(weather.Weather_TIMER, 130, 179);
        Assert.Equal((0.95f, 2f), (weather.light_intensiv, weather.CONTRAST));

        weather.Select_WEATHER("FOGGY");
        Assert.Equal("FOGGY", weather.Weather_TYPE);
        Assert.Equal(CloudCode.None, weather.SKY_Weather.Clouds);
    }

    [Theory]
    [InlineData(8f, false)]
    [InlineData(8.5f, true)]
    [InlineData(16.9f, true)]
    [InlineData(17f, false)]
    public void TheDayTemperatureHoldsOnlyBetweenEightAndFive(float hour, bool day)
    {
        // Both ends count as night: 8 and 17 give 17 to 21 degrees, while 8.5 and 16.9 give 22 to
        // 27. The ranges don't overlap, so a single draw from the wrong one fails.
        sky.Cycle.Hour = hour;
        for (int i = 0; i < 30; i++)
        {
            weather.Select_WEATHER(WeatherTypes.Clear);
            if (day)
                Assert.InRange(weather.TEMPER, 22, 27);
            else
                Assert.InRange(weather.TEMPER, 17, 21);
        }
    }

    /// <summary>Runs the weather through whole update periods of 300 frames.</summary>
    static void Periods(int n) => Frames(300 * n);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARainBlowsLeavesThenWetsTheRoadWhichNeverGripsBetterThanDry(bool day)
    {
        Time.Scale = TimeScales.Running;
        (GAME_MANAGER.IS_DAY, GAME_MANAGER.IS_NIGHT) = (day, !day);
        sky.Cycle.Hour = day ? 12 : 23.5f;
        weather.Select_WEATHER(WeatherTypes.HeavyRain);
        // Replaces the drawn countdown, so the rain has the same time to wet the road in each run.
        weather.Weather_TIMER = 270;
        float lowest = RoadGrip.DryAsphalt;
        // Goes on period by period until road_cube reaches 0.78 by day or 0.38 by night, 120
        // periods at most. The lowest friction is gathered on the way, because the road need not
        // be at its slipperiest when the loop ends.
        for (int i = 0; i < 120 && weather.road_cube < (day ? 0.78f : 0.38f); i++)
        {
            Periods(1);
            Assert.True(weather.ASPHALT_PHYS_.Friction <= RoadGrip.DryAsphalt, $"friction {weather.ASPHALT_PHYS_.Friction} over dry");
            lowest = MathF.Min(lowest, weather.ASPHALT_PHYS_.Friction);
        }
        Assert.True(GAME_MANAGER.IS_RAIN);
        Assert.True(weather.THUNDER!.ActiveSelf);
        Assert.True(rain.Emitting && rain.MaxParticles > 100);
        Assert.InRange(lowest, 0.39f, 0.5f);
        Assert.True(RoadGrip.AsphaltGrip < 0.85f);

        weather.Select_WEATHER(WeatherTypes.Clear);
        weather.Weather_TIMER = 150;
        for (int i = 0; i < 40 && weather.road_cube > 0; i++)
            Frames(100);
        // Dry has to come back exactly; a small remainder would leave the road a little worse
        // after each rain.
        Assert.Equal((0f, RoadGrip.DryAsphalt), (weather.road_cube, weather.ASPHALT_PHYS_.Friction));
        Assert.False(GAME_MANAGER.IS_RAIN);
    }

    [Fact]
    public void AMissionHoldsTheCountdownAtFiftyAndARunOutCountdownDrawsANewWeather()
    {
        Time.Scale = TimeScales.Running;
        GAME_MANAGER.IN_MISSION_NOW = true;
        // The countdown starts below fifty, so the mission has to raise it and not merely stop it.
        weather.Weather_TIMER = 10;
        Frames(1000);
        Assert.InRange(weather.Weather_TIMER, 49, 50);
        GAME_MANAGER.IN_MISSION_NOW = false;
        weather.Select_WEATHER(WeatherTypes.FewClouds);
        // Set after Select_WEATHER, which writes a countdown of its own. What is left runs out
        // within the 100 frames, and only a new draw can lift it over 100.
        weather.Weather_TIMER = 0.11f;
        Frames(100);
        Assert.True(weather.Weather_TIMER > 100, "a new weather with a new countdown");
    }

    [Fact]
    public void TheBlenderAimsTheSkyByItsCodesAndShowsCloudsAfterAClearSky()
    {
        var blender = weather.SKY_Weather;
        (blender.Clouds, blender.Atmosphere) = (CloudCode.None, AtmosphereCode.Clear);
        Assert.Equal((0f, 0f, 0.05f), (blender.Targets().Opacity, blender.Targets().Coverage, blender.Targets().Fog));
        // The live opacity is put at 0, as a clear sky leaves it, so the blend starts with no
        // clouds showing.
        sky.Weather.CloudOpacity = 0;
        (blender.Clouds, blender.Atmosphere) = (CloudCode.Overcast, AtmosphereCode.Storm);
        var t = blender.Targets();
        Assert.True(t.Opacity > 0.5f);
        Assert.Equal((1f, 0.25f), (t.Coverage, t.Fog));
        Assert.Equal(0.3f, t.CloudBrightness, 3);
        // Targets answers to new codes at once, but sky.Weather only moves towards it frame by
        // frame, hence the long run before coverage is read.
        Frames(8000);
        Assert.True(sky.Weather.CloudCoverage > 0.9f);
    }
}
