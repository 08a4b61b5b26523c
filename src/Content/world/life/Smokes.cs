using System.Numerics;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Content.World.Sky;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The smoke over the settlements, in the weather's two groups. By day the towns' boiler stacks smoke thickly, the
/// villages' bath houses are heated, a stove is lit here and there, last night's bonfire smoulders and the sawmill
/// burns its sawdust. At night the boiler stacks smoke on, thinner, every other log house has its stove going, and the
/// sawdust still smoulders.
/// Each settlement's smoke rises only while the camera is near enough to see it.
/// </summary>
public static class Smokes
{
    /// <summary>How far beyond a settlement's edge its smoke is still seen rising.</summary>
    const float SeenFrom = 320f;

    public static void Build(Scene scene, WEATHER_MANAGER weather)
    {
        var day = scene.CreateNode("_SMOKES");
        var night = scene.CreateNode("_NIGHT_SMOKES");
        weather.SMOKES = day;
        weather.NIGHT_SMOKES = night;
        var bonfires = scene.AllNodes().Where(n => n.GetComponent<FIRE_CHECK>() != null).Select(n => n.Position).ToList();
        var heaps = scene.AllNodes().Where(n => n.Name == NightFixtures.SawdustHeapName).Select(n => n.Position).ToList();
        foreach (var s in OpenWorld.Settlements)
        {
            var byDay = new List<(Vector3 At, Plume Plume)>();
            var byNight = new List<(Vector3 At, Plume Plume)>();
            int houses = 0;
            foreach (var lot in OpenWorld.Sites.Lots.Where(l => Vector2.Distance(l.At, s.Centre) < s.Radius + 30f))
            {
                switch (lot.Name)
                {
                    case OpenWorld.BoilerHouseName:
                        byDay.Add((Mouth(lot, Town.BoilerStackTop), Plume.Stack));
                        byNight.Add((Mouth(lot, Town.BoilerStackTop), Plume.NightStack));
                        break;
                    case "Izba":
                        var chimney = Mouth(lot, Village.IzbaChimneyTop(new Vector3(lot.Size.X, lot.Height, lot.Size.Y)));
                        if (houses % 2 == 0)
                            byNight.Add((chimney, Plume.Stove));
                        if (houses % 5 == 3)
                            byDay.Add((chimney, Plume.Stove));
                        houses++;
                        break;
                    case "Banya":
                        byDay.Add((Mouth(lot, Village.BanyaPipeTop), Plume.Stove));
                        break;
                }
            }
            foreach (var fire in bonfires.Where(f => Near(f, s)))
                byDay.Add((fire + new Vector3(0, 0.3f, 0), Plume.Smoulder));
            // The sawdust burns down slowly, day and night.
            foreach (var heap in heaps.Where(h => Near(h, s)))
            {
                byDay.Add((heap + new Vector3(0, 1f, 0), Plume.Smoulder));
                byNight.Add((heap + new Vector3(0, 1f, 0), Plume.Smoulder));
            }
            Area(day, s, byDay);
            Area(night, s, byNight);
        }
    }

    /// <summary>A fire on the ground belongs to the settlement it burns in or just outside.</summary>
    static bool Near(Vector3 fire, Settlement s) => Vector2.Distance(new(fire.X, fire.Z), s.Centre) < s.Radius + 60f;

    /// <summary>
    /// Where a chimney's puffs are born: a hand down inside its mouth, so that the first of them swell out over the cap
    /// and the column stands on it however faint the light.
    /// </summary>
    static Vector3 Mouth(Lot lot, Vector3 local) =>
        lot.Position + Vector3.Transform(local - new Vector3(0, 0.25f, 0), MathX.Euler(0, lot.Yaw, 0));

    static void Area(Node group, Settlement s, List<(Vector3 At, Plume Plume)> plumes)
    {
        if (plumes.Count == 0)
            return;
        var centre = new Vector3(s.Centre.X, 0, s.Centre.Y);
        WorldLife.Area(
            group,
            s.English,
            centre,
            s.Radius + SeenFrom,
            node =>
            {
                foreach (var (at, plume) in plumes)
                    Rise(node.AddChild(plume.Name, at - centre), plume);
            }
        );
    }

    /// <summary>How a column of smoke looks: its puffs' colour, how many, how big, how long they rise and how far the wind leans them.</summary>
    sealed record Plume(string Name, Rgba Color, float Rate, float Size, float Life, float Spread, float Lean)
    {
        /// <summary>A boiler stack by day: a broad white-grey column that leans with the wind.</summary>
        public static readonly Plume Stack = new("Stack smoke", new Rgba(0.88f, 0.88f, 0.9f, 0.55f), 6f, 1.4f, 16f, 5f, 0.9f);

        /// <summary>The same stack at night, burning lower.</summary>
        public static readonly Plume NightStack = new("Stack smoke", new Rgba(0.8f, 0.8f, 0.82f, 0.45f), 4f, 1.2f, 14f, 5f, 0.9f);

        /// <summary>
        /// A stove's chimney or a bath house's pipe: a grey thread that spreads as it drifts off. Its puffs leave the mouth as wide as the pipe's cap, so that the thread stands on it even in the dusk.
        /// </summary>
        public static readonly Plume Stove = new("Chimney smoke", new Rgba(0.72f, 0.72f, 0.74f, 0.55f), 8f, 0.8f, 8f, 6f, 0.5f);

        /// <summary>Embers or a heap smouldering on the ground: low, pale and drifting.</summary>
        public static readonly Plume Smoulder = new("Smoulder", new Rgba(0.84f, 0.82f, 0.78f, 0.4f), 4f, 0.6f, 7f, 18f, 0.45f);
    }

    static void Rise(Node node, Plume plume)
    {
        node.LocalRotation = MathX.Euler(-90, 0, 0);
        var c = plume.Color;
        var p = ParticlePresets.Smoke(node, c);
        p.Rate = plume.Rate;
        p.MaxParticles = (int)(plume.Rate * plume.Life) + 8;
        p.LifetimeMin = plume.Life * 0.7f;
        p.LifetimeMax = plume.Life;
        p.SizeMin = plume.Size * 0.8f;
        p.SizeMax = plume.Size * 1.2f;
        p.SizeAtEnd = 7f;
        p.SpeedMin = 0.9f;
        p.SpeedMax = 1.4f;
        p.ConeAngle = plume.Spread;
        // Thick as it leaves the mouth, so that the column stands on its chimney, thinning as it spreads.
        p.ColorOverLife = new Gradient(
            (0f, c.WithAlpha(MathF.Min(1f, c.A * 1.8f))),
            (0.15f, c),
            (0.5f, c.WithAlpha(c.A * 0.7f)),
            (1f, c.WithAlpha(0))
        );
        // The region's wind leans every column the same way.
        p.Force = new Vector3(0.9f, 0, 0.4f) * plume.Lean;
        p.Prewarm = plume.Life;
    }
}
