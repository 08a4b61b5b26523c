/*
 * Builds two arrays indexed by the same Places.Ground numbers: how a tyre behaves on each ground,
 * and which particles a wheel throws up there. Table fills its rows through Ground and wraps them
 * for the vehicle code, while Dust hangs emitters under one wheel and maps grounds to them. The
 * two are filled separately, so a new ground needs a line in Table and, if it should throw
 * anything, one in Dust. Both build fresh objects on each call.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>How each ground of the region takes a tyre: its grip, the wheel's drag in it, the mark it keeps and its sound.</summary>
public static class CarGrounds
{
    /// <summary>
    /// Alpha is part of the mark's colour and is handed on separately from markStrength; grass, for
    /// example, carries alpha 0.6 and strength 0.8.
    /// </summary>
    static readonly Rgba Rubber = new(0.07f, 0.07f, 0.07f, 0.85f);
    static readonly Rgba MudTrack = new(0.2f, 0.14f, 0.08f, 0.9f);
    static readonly Rgba EarthTrack = new(0.3f, 0.23f, 0.15f, 0.7f);
    static readonly Rgba GrassTrack = new(0.22f, 0.26f, 0.12f, 0.6f);
    static readonly Rgba SnowTrack = new(0.62f, 0.66f, 0.72f, 0.8f);

    /// <summary>
    /// One grip figure fills both the forward and the sideways stiffness, so a ground built here
    /// cannot hold better along the tyre than across it.
    /// </summary>
    static GroundMaterialFrictions Ground(float grip, float damp, float slip, AudioClip sound, Rgba mark, float markStrength = 1f) =>
        new()
        {
            forwardStiffness = grip,
            sidewaysStiffness = grip,
            damp = damp,
            slip = slip,
            groundSound = sound,
            markColor = mark,
            markStrength = markStrength,
        };

    /// <summary>One entry per terrain layer, in the layers' order.</summary>
    public static DVX_GroundMaterials Table()
    {
        // Sized by Count and filled by index, so the assignments may stand in any order, but a
        // ground without one keeps the array's default entry.
        var rows = new GroundMaterialFrictions[Places.Ground.Count];
        rows[Places.Ground.Grass] = Ground(0.8f, 1.5f, 0.35f, Sounds.RollGrass, GrassTrack, 0.8f);
        rows[Places.Ground.Mud] = Ground(0.5f, 6f, 0.2f, Sounds.RollMud, MudTrack);
        rows[Places.Ground.Dirt] = Ground(0.8f, 1.2f, 0.25f, Sounds.RollGravel, EarthTrack);
        rows[Places.Ground.Asphalt] = Ground(1.05f, 0.5f, 0.6f, Sounds.RollAsphalt, Rubber);
        rows[Places.Ground.Swamp] = Ground(0.42f, 9f, 0.2f, Sounds.RollMud, MudTrack);
        rows[Places.Ground.Field] = Ground(0.62f, 3f, 0.25f, Sounds.RollMud, EarthTrack);
        rows[Places.Ground.Sand] = Ground(0.62f, 3.5f, 0.2f, Sounds.RollGravel, EarthTrack);
        rows[Places.Ground.Snow] = Ground(0.5f, 2f, 0.3f, Sounds.RollGravel, SnowTrack);
        rows[Places.Ground.DeepSnow] = Ground(0.42f, 5f, 0.3f, Sounds.RollGravel, SnowTrack);
        rows[Places.Ground.Gravel] = Ground(0.85f, 1f, 0.25f, Sounds.RollGravel, EarthTrack, 0.8f);
        rows[Places.Ground.ForestFloor] = Ground(0.72f, 1.8f, 0.3f, Sounds.RollGrass, EarthTrack, 0.8f);
        rows[Places.Ground.SnowDrift] = Ground(0.35f, 7f, 0.3f, Sounds.RollGravel, SnowTrack);
        return new DVX_GroundMaterials { frictions = rows };
    }

    /// <summary>A wheel's dust, mud and snow, thrown back from the tread; indexed by ground, asphalt throwing nothing.</summary>
    public static ParticleSystem?[] Dust(Node wheel, float down)
    {
        // In the wheel node's space: with down at -0.4 the emitters sit at y -0.25 and z -0.35.
        var at = new Vector3(0, down + 0.15f, -0.35f);
        var dust = ParticlePresets.Dust(Holder(wheel, "Dust", at));
        var mud = ParticlePresets.Spray(Holder(wheel, "Mud spray", at), new Rgba(0.26f, 0.19f, 0.11f, 0.9f));
        var snow = ParticlePresets.Spray(Holder(wheel, "Snow spray", at), new Rgba(0.9f, 0.92f, 0.96f, 0.8f));
        var grass = ParticlePresets.Spray(Holder(wheel, "Turf", at), new Rgba(0.38f, 0.31f, 0.17f, 0.9f));
        // All four start silent, so a wheel throws nothing until its ground's system is switched
        // on.
        foreach (var p in new[] { dust, mud, snow, grass })
            p.Emitting = false;
        // Grounds of a kind share one system: going from mud to swamp yields the same object, so
        // switching off the old entry after switching on the new would silence both. Asphalt's
        // entry stays null.
        var byGround = new ParticleSystem?[Places.Ground.Count];
        byGround[Places.Ground.Grass] = grass;
        byGround[Places.Ground.ForestFloor] = grass;
        byGround[Places.Ground.Mud] = mud;
        byGround[Places.Ground.Swamp] = mud;
        byGround[Places.Ground.Field] = mud;
        byGround[Places.Ground.Dirt] = dust;
        byGround[Places.Ground.Sand] = dust;
        byGround[Places.Ground.Gravel] = dust;
        byGround[Places.Ground.Snow] = snow;
        byGround[Places.Ground.DeepSnow] = snow;
        byGround[Places.Ground.SnowDrift] = snow;
        return byGround;
    }

    /// <summary>Spray leaves the wheel backwards and up.</summary>
    static Node Holder(Node wheel, string name, Vector3 at) => wheel.AddChild(name, at, MathX.Euler(-140f, 0f, 0f));
}
