/*
 * Gives each bridge a looping sound and watches each frame whether the player's car is on a deck.
 * Build turns every bridge span into a flat line with a half width, and DeckWatch measures the
 * car's distance to those lines and calls Stay or Left on the bridge's trigger.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Content.Sound;

/// <summary>A rumble on every bridge of the region, heard while the player's car crosses it.</summary>
public static class BridgeSounds
{
    public static void Build(Scene scene)
    {
        // The bridges come from the region's roads, so before the region is ready there is nothing
        // to build, and a later call is needed.
        if (!OpenWorld.IsReady)
            return;
        var root = scene.CreateNode("Bridge rumbles");
        var decks = new List<(MOST_SND_TRIGGER Rumble, Vector2 A, Vector2 B, float HalfWidth)>();
        foreach (var span in OpenWorld.Roads.Bridges)
        {
            var a = span.Edge.Centre[span.First];
            var b = span.Edge.Centre[span.Last];
            var node = root.AddChild("Bridge", (a + b) / 2);
            var source = node.AddComponent(
                new AudioSource
                {
                    Clip = Sounds.BridgeRumble,
                    Loop = true,
                    SpatialBlend = 1,
                    MaxDistance = 40,
                    Volume = 0.7f,
                }
            );
            // Starts silent; switching it on is left to the trigger, which holds this source.
            source.Enabled = false;
            var rumble = node.AddComponent(new MOST_SND_TRIGGER { AU = source });
            // Only X and Z are kept, as the test is made on the map. Half the width plus a margin
            // of 1 m: a deck 8 m wide counts up to 5 m from its middle line.
            decks.Add((rumble, new(a.X, a.Z), new(b.X, b.Z), span.Edge.Width / 2 + 1));
        }
        root.AddComponent(new DeckWatch { Decks = decks });
    }

    /// <summary>Tells each bridge while the car is on its deck and when it leaves.</summary>
    sealed class DeckWatch : Component
    {
        public List<(MOST_SND_TRIGGER Rumble, Vector2 A, Vector2 B, float HalfWidth)> Decks = [];
        /// <summary>
        /// The bridges the car was on at the last check, so that Left is called once on leaving and
        /// not on every frame.
        /// </summary>
        readonly HashSet<MOST_SND_TRIGGER> on = [];

        protected override void OnFrame()
        {
            var car = GAME_MANAGER.IN_CAR ? GAME_MANAGER.DVX_CAR?.Node : null;
            // Outside the car there is no position, so no deck matches, and getting out on a
            // bridge also ends its rumble.
            var at = car == null ? (Vector2?)null : new Vector2(car.Position.X, car.Position.Z);
            foreach (var (rumble, a, b, half) in Decks)
            {
                bool onDeck = at is { } p && Distance(p, a, b) < half;
                if (onDeck)
                {
                    on.Add(rumble);
                    rumble.Stay();
                }
                else if (on.Remove(rumble))
                    rumble.Left();
            }
        }

        static float Distance(Vector2 p, Vector2 a, Vector2 b)
        {
            var ab = b - a;
            // Holds the nearest point between the two ends. For a line from (0, 0) to (20, 0) and
            // a car at (25, 3), t is 1.25, cut to 1, and the distance to (20, 0) is about 5.8. A
            // span of no length would divide by zero, so it is treated as a point.
            float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
            return Vector2.Distance(p, a + ab * t);
        }
    }
}
