/*
 * Passes sun and moon positions and a weather to SkyLook.For and compares the looks it returns, so
 * colours are checked by order and threshold, not by exact value. Weather builds the input, and
 * Luminance brings a colour down to one number for comparing. The tests share no state and need no
 * scene.
 */
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

public sealed class SkyLookTests
{
    /// <summary>
    /// The weights add up to 1, so a grey of value v has luminance v and the thresholds read on the
    /// scale of a single channel.
    /// </summary>
    static float Luminance(Rgba c) => c.R * 0.3f + c.G * 0.55f + c.B * 0.15f;

    static SkyWeather Weather(float cover, float fog) =>
        new()
        {
            CloudCoverage = cover,
            CloudOpacity = 1,
            AtmosphereFogginess = fog,
        };

    [Theory]
    [InlineData(0f, 0.05f)]
    [InlineData(1f, 0.25f)]
    [InlineData(1f, 1f)]
    public void NightIsDarkButNeverBlackAndNoonIsTheBrightest(float cover, float fog)
    {
        // With the moon 30° under the horizon, the night has to reach its floor of 0.12 without
        // moonlight.
        var noMoon = new SkyPosition(-30, 0);
        var noon = SkyLook.For(new SkyPosition(50, 180), noMoon, 0, Weather(cover, fog));
        foreach (float altitude in new[] { -40f, -18f, -12f, -6f, -2f })
        {
            var night = SkyLook.For(new SkyPosition(altitude, 0), noMoon, 0, Weather(cover, fog));
            Assert.InRange(Luminance(night.Ambient), 0.12f, Luminance(noon.Ambient) + 0.05f);
            Assert.True(Luminance(night.Horizon) > 0.03f, $"a horizon to see the land against at {altitude}°");
            // The sun may still show at -2°, but from -6° down it has to be gone entirely.
            Assert.True(night.SunVisibility <= noon.SunVisibility && (altitude > -6 || night.SunVisibility == 0));
        }
        Assert.True(noon.SunVisibility > 0.2f);
    }

    [Fact]
    public void TheSettingSunTurnsTheHorizonWarmAndTheStarsComeOutAfterIt()
    {
        var clear = Weather(0, 0.05f);
        var noMoon = new SkyPosition(-30, 0);
        var sunset = SkyLook.For(new SkyPosition(0.5f, 290), noMoon, 0, clear);
        var noon = SkyLook.For(new SkyPosition(50, 180), noMoon, 0, clear);
        Assert.True(sunset.Horizon.R > sunset.Horizon.B + 0.3f, "a warm sunset horizon");
        Assert.True(noon.Horizon.B > noon.Horizon.R, "a pale blue noon horizon");
        Assert.Equal(0f, sunset.Stars);
        Assert.Equal(1f, SkyLook.For(new SkyPosition(-15, 0), noMoon, 0, clear).Stars);
    }

    [Fact]
    public void AFullMoonUpLightsTheNightMoreThanNoMoon()
    {
        var clear = Weather(0, 0.05f);
        var sun = new SkyPosition(-25, 0);
        // Both looks pass 1 for the moon, so only its position, 20° below the horizon against 40°
        // above, can make the difference.
        var moonless = SkyLook.For(sun, new SkyPosition(-20, 0), 1, clear);
        var moonlit = SkyLook.For(sun, new SkyPosition(40, 180), 1, clear);
        Assert.True(moonlit.MoonVisibility > 0.9f && moonless.MoonVisibility == 0);
        Assert.True(Luminance(moonlit.Ambient) > Luminance(moonless.Ambient));
    }
}
