using System.Numerics;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.Phone;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using IEnumerator = System.Collections.IEnumerator;

namespace VezRanger.Content.Sound;

/// <summary>
/// The sound regions over the map: each town is a city zone, each village a village zone, the sea port a port zone,
/// the swamp a swamp zone; between them lies the open country with its forest ambience. Arriving by car shows the
/// region's greeting at the top of the screen.
/// </summary>
public static class SoundZones
{
    /// <summary>A region: where it lies, how far it reaches, its ambience, its taxi number and its greetings.</summary>
    public sealed record Region(Vector2 Centre, float Radius, int Zone, int Taxi, string Ru, string En);

    public static IReadOnlyList<Region> Regions { get; } = Make();

    static List<Region> Make()
    {
        var regions = new List<Region>();
        int taxi = 1;
        foreach (var s in OpenWorld.Settlements)
        {
            int zone = s.Kind switch
            {
                SettlementKind.Town => 1,
                SettlementKind.Village => 3,
                _ when s.English == "Sea port" => 4,
                _ => -1,
            };
            if (zone < 0)
                continue;
            regions.Add(new(s.Centre, s.Radius + 30, zone, taxi++, $"Добро пожаловать в {s.Russian}!", $"Welcome to {s.English}!"));
        }
        regions.Add(new(OpenWorld.SwampCentre, 75, 2, taxi, "Осторожно: болото!", "Careful: the swamp!"));
        return regions;
    }

    public static void Build(Scene scene)
    {
        var canvas = Widgets.Canvas(scene, "Region greeting", sortOrder: 12);
        var (panel, text, icon, temper) = WelcomePanel(canvas);
        var root = scene.CreateNode("Sound zones");
        var triggers = new List<(AUDIO_TRIGGER Trigger, Region Region)>();
        foreach (var r in Regions)
        {
            var node = root.AddChild("Zone " + r.En, new(r.Centre.X, 0, r.Centre.Y));
            var t = node.AddComponent(
                new AUDIO_TRIGGER
                {
                    ZONE = r.Zone,
                    ZONE_FOR_PASSENGER = r.Taxi,
                    WELCOME_TXT = r.Ru,
                    WELCOME_TXT_ENG = r.En,
                    WELCOME_OBJ_CAR = panel,
                    WELCOME_LABEL = text,
                    WEATHER_ICON = icon,
                    TEMPER_TXT = temper,
                    WI = WeatherIcons.For,
                }
            );
            triggers.Add((t, r));
        }
        root.AddComponent(new ZoneWatcher { Zones = triggers });
    }

    static (Node Panel, Label Text, Image Icon, Label Temper) WelcomePanel(Node canvas)
    {
        var panel = Widgets.Row(canvas, "Greeting", 12, Align.Center);
        panel.GetComponent<UiRect>()!.Place(Anchor.Top, default, new(0, GreetingTop));
        panel.GetComponent<Stack>()!.Padding = new(18, 10, 18, 10);
        panel.AddComponent(
            new Image
            {
                Color = UiLook.Panel,
                CornerRadius = 14,
                OutlineWidth = 1,
                OutlineColor = UiLook.Orange.WithAlpha(0.5f),
                RaycastTarget = false,
            }
        );
        Widgets.Icon(panel, Icons.MapMarker, 28, UiLook.Orange);
        var text = Widgets.Word(panel, "", 22, UiLook.BrightBeige, FontWeight.SemiBold);
        var icon = Widgets.Icon(panel, Icons.WeatherSunny, 26, UiLook.BrightBeige);
        var temper = Widgets.Word(panel, "", 20, UiLook.BrightBeige);
        panel.AddComponent(new ShownForAWhile());
        panel.AddComponent<UnderTheTopCards>();
        panel.SetActive(false);
        return (panel, text, icon, temper);
    }

    const float GreetingTop = 84;

    /// <summary>
    /// The greeting stands under the step's banner or the task in hand when one is shown across its place, so that it
    /// never hides their first line.
    /// </summary>
    sealed class UnderTheTopCards : Component
    {
        const float Gap = 8;

        protected override void OnLateFrame()
        {
            var rect = Node.GetComponent<UiRect>()!;
            var own = rect.Rect;
            float below = Core.TopCardPlace.LowestBottomAcross(own.X, own.Right);
            float y = below > 0 ? MathF.Max(GreetingTop, below + Gap) : GreetingTop;
            if (rect.Offset.Y != y)
                rect.Offset = rect.Offset with { Y = y };
        }
    }

    /// <summary>The greeting stays five seconds, then goes.</summary>
    sealed class ShownForAWhile : Component
    {
        protected override void OnEnable() => StartRoutine(Hide());

        IEnumerator Hide()
        {
            yield return Wait.Seconds(5);
            Node.SetActive(false);
        }
    }

    /// <summary>
    /// Tells each region when the player comes in and goes out, every tenth frame: the car's probe while driving,
    /// the walker on foot.
    /// </summary>
    sealed class ZoneWatcher : Component
    {
        public List<(AUDIO_TRIGGER Trigger, Region Region)> Zones = [];
        readonly HashSet<AUDIO_TRIGGER> inside = [];
        bool wasInCar;

        protected override void OnFrame()
        {
            if (!Time.EveryNthFrame(10) || Where() is not { } at)
                return;
            bool inCar = GAME_MANAGER.IN_CAR;
            // Getting in or out swaps what is inside: the one leaves, the other comes in.
            if (inCar != wasInCar)
            {
                foreach (var t in inside)
                    t.Left(TagFor(wasInCar));
                inside.Clear();
                wasInCar = inCar;
            }
            foreach (var (t, r) in Zones)
            {
                bool isIn = Vector2.DistanceSquared(at, r.Centre) < r.Radius * r.Radius;
                if (isIn && inside.Add(t))
                    t.Entered(TagFor(inCar));
                else if (!isIn && inside.Remove(t))
                    t.Left(TagFor(inCar));
            }
        }

        static string TagFor(bool inCar) => inCar ? AUDIO_TRIGGER.CarTag : AUDIO_TRIGGER.PlayerTag;

        static Vector2? Where()
        {
            var node = GAME_MANAGER.IN_CAR ? GAME_MANAGER.DVX_CAR?.Node : GAME_MANAGER.Instance?.PLAYER;
            return node == null ? null : new(node.Position.X, node.Position.Z);
        }
    }
}
