using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Sky;

/// <summary>
/// The main scene's sky object: the clock and its calendar, the sun-and-moon light, and the sky's animation. The
/// region lies near 55° north, where a late summer's night is long enough to be dark.
/// </summary>
public static class SkyObject
{
    /// <summary>The date every session starts on; only the hour is kept between sessions.</summary>
    static readonly DateTime StartDate = new(2025, 8, 20);

    /// <summary>A new game starts at this hour.</summary>
    const int NewGameHour = 10;

    public const string NodeName = "SKY";

    public static void Build(Scene scene)
    {
        var node = scene.CreateNode(NodeName);
        var light = node.AddChild("Sun and moon")
            .AddComponent(
                new Light
                {
                    Kind = LightKind.Directional,
                    CastShadows = true,
                    Color = Rgba.White,
                }
            );
        var sky = new HLX_Sky { LightSource = light };
        sky.Cycle.DateTime = StartDate;
        sky.Cycle.Hour = Keys.WeatherHour.Get(fallback: NewGameHour);
        node.AddComponent(sky);
        node.AddComponent(new HLX_Time { DayLengthInMinutes = Game.Boot.GAMEPLAY_OPTIONS.TimeSpeed.Get() + 60 });
        node.AddComponent<HLX_WeatherManager>();
        node.AddComponent(
            new HLX_Animation
            {
                LIGHT = light,
                GLASS_MAT = Kit.KitMaterials.Glass,
                GLASS_MAT2 = Kit.KitMaterials.Windows,
                FOGFX_MAT = Region.Swamp.Mist,
            }
        );
        // The sky goes where the view goes, so that its clouds drift past overhead as the player travels.
        node.AddComponent<AroundTheView>();
    }
}
