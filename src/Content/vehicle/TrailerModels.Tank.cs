/*
 * Dresses the tank trailer once Trailer has made its bed and collider. Tank sizes the barrel from
 * that collider, adds the bands and the leak stain, and hands the shell's renderer and two
 * materials to GAME_MANAGER. Build calls it only when there is a GAME_MANAGER, while ShowModel
 * uses the barrel and band meshes directly.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The water tank trailer: its barrel with the bands round it, darker and glossy while it is full, and the stain of a
/// leak.
/// </summary>
public static partial class TrailerModels
{
    static void Tank(DVX_TruckTrailer t, GAME_MANAGER gm)
    {
        // LOAD_POINT must already be set and sit directly under the node with the bed's
        // BoxCollider. A bed 2.5 long gives a barrel length of 2.3.
        var bed = t.LOAD_POINT!;
        var box = bed.Parent!.GetComponent<BoxCollider>()!;
        float len = box.Size.Z - 0.2f;
        var barrel = bed.AddChild("BOCHKA", new Vector3(0, 0.62f, 0));
        var shell = barrel.AddComponent(new MeshRenderer { Mesh = BarrelMesh(len), Material = TankSteel });
        barrel.AddPart("Bands", BarrelBands(len), KitMaterials.Painted);
        // Taking Floor off undoes the bed's own height, so the stain lies 0.17 over the trailer's
        // origin, near the back end.
        var leak = bed.AddPart("Leak", LeakMesh, LeakStain, new Vector3(0, -Floor + 0.17f, -len / 2f + 0.3f));
        leak.Layer = bed.Layer;
        gm.BOCHKA_OBJ = shell;
        gm.BOCHKA_WATER_MAT = TankWet;
        gm.PODTEK_MAT = LeakStain;
    }

    // Declared before the materials made from it, since the fields of one part are set in their order.
    static readonly Rgba TankPaint = Rgba.Hex("#A9ADA8");

    /// <summary>
    /// ShowModel paints its tank with this material too, so a change here reaches both.
    /// </summary>
    static readonly Material TankSteel = new("tank steel", TankPaint) { Gloss = 0.45f };

    /// <summary>The barrel full of water: darker, and wet-glossy where it sweats.</summary>
    static readonly Material TankWet = new("tank wet", TankPaint.Scaled(0.82f)) { Gloss = 0.75f };

    /// <summary>
    /// Alpha starts at zero, so the stain is there from the start but can't be seen.
    /// </summary>
    static readonly Material LeakStain = new("tank leak", new Rgba(0, 0, 0, 0f), Shading.Transparent);

    static Mesh BarrelMesh(float len) =>
        MeshBuilder.Lazy(
            $"tank barrel {len:0.0}",
            b =>
            {
                // The profile pairs a radius with a place along Y, and the turn lays that axis
                // along Z. It starts and ends at radius 0, so it closes itself without caps.
                using (b.At(Vector3.Zero, MathX.Euler(90, 0, 0)))
                    b.Paint(Rgba.White)
                        .Lathe(
                            [
                                new Vector2(0f, -len / 2f - 0.12f),
                                new Vector2(0.45f, -len / 2f - 0.06f),
                                new Vector2(0.6f, -len / 2f),
                                new Vector2(0.6f, len / 2f),
                                new Vector2(0.45f, len / 2f + 0.06f),
                                new Vector2(0f, len / 2f + 0.12f),
                            ],
                            16,
                            caps: false
                        );
                // The foot at 0.56 is sunk below the barrel's top at 0.6, which hides the join
                // with the curve.
                b.Paint(Rgba.White).Cylinder(new Vector3(0, 0.56f, 0.2f), 0.2f, 0.12f, 12);
            }
        );

    static Mesh BarrelBands(float len) =>
        MeshBuilder.Lazy(
            $"tank bands {len:0.0}",
            b =>
            {
                b.Paint(Steel);
                // At radius 0.615 the bands stand 0.015 clear of the shell; for a length of 2.3
                // they sit at about -0.77 and 0.77.
                foreach (float z in (ReadOnlySpan<float>)[-len / 3f, len / 3f])
                    using (b.At(new Vector3(0, 0, z), MathX.Euler(90, 0, 0)))
                        b.Lathe([new Vector2(0.615f, -0.04f), new Vector2(0.615f, 0.04f)], 16, caps: false);
                b.Paint(Rgba.Hex("#2F4F6F")).Box(new Vector3(0.61f, 0.05f, 0), new Vector3(0.01f, 0.32f, 1.0f));
                // Its outer face, at 0.6185, lies beyond the blue plate's 0.615, so the stripe
                // stays visible.
                b.Paint(Rgba.Hex("#E8E4D8")).Box(new Vector3(0.616f, 0.05f, 0), new Vector3(0.005f, 0.1f, 0.8f));
            }
        );

    static readonly Mesh LeakMesh = MeshBuilder.Lazy(
        "tank leak stain",
        b => b.Paint(Rgba.White).Disc(Vector3.Zero, Vector3.UnitY, 0.45f, 12)
    );
}
