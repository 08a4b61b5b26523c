/*
 * Builds the loads that Build hangs on the short flatbed's LOAD_POINT. Logs and ScrapLoads run
 * once Trailer has made that node; each adds its parts switched off and returns them in order.
 * Build hands the nodes to GAME_MANAGER when there is one, and in the Built record either way.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The short flatbed's own loads, hidden until they are loaded: the ten logs of a felling, and the scrap of the yard.
/// </summary>
public static partial class TrailerModels
{
    /// <summary>Ten logs stacked on the short bed, in loading order, each hidden until it is loaded.</summary>
    static Node[] Logs(Node bed)
    {
        var logs = new Node[GAME_MANAGER_Logs];
        for (int i = 0; i < logs.Length; i++)
        {
            // Four to a row, filled across and then up: i = 9 gives row 2, column 1, so x = -0.17
            // and y = 0.17 + 2 * 0.29 = 0.75. Columns stand 0.34 apart, just over a log's 0.32
            // thickness, while rows rise only 0.29 and so sink slightly into each other.
            int row = i / 4,
                col = i % 4;
            float x = (col - 1.5f) * 0.34f + (row % 2) * 0.17f;
            var log = bed.AddPart(
                "Log " + (i + 1),
                LogMesh,
                KitMaterials.Painted,
                new Vector3(row % 2 == 1 ? x - 0.17f : x, 0.17f + row * 0.29f, 0)
            );
            log.SetActive(false);
            logs[i] = log;
        }
        return logs;
    }

    const int GAME_MANAGER_Logs = Game.Player.FP_CameraLook.TrailerLogs;

    static readonly Mesh LogMesh = MeshBuilder.Lazy(
        "trailer log",
        b =>
        {
            // The cylinder is made along Y, and this quarter turn lays it along Z, the length of
            // the bed. Its ends are left open because the two discs close them in another colour.
            using (b.At(Vector3.Zero, MathX.Euler(90, 0, 0)))
            {
                b.Paint(Palette.LogWood).Cylinder(new Vector3(0, -1.05f, 0), 0.16f, 2.1f, 9, caps: false);
                b.Paint(Palette.LogEnd).Disc(new Vector3(0, 1.05f, 0), Vector3.UnitY, 0.155f, 9);
                b.Paint(Palette.LogEnd).Disc(new Vector3(0, -1.05f, 0), -Vector3.UnitY, 0.155f, 9);
            }
        }
    );

    /// <summary>The three scrap loads: a pile of sheet and pipe, an old engine block, and a car door with a wheel.</summary>
    static Node[] ScrapLoads(Node bed)
    {
        // The order is that of ScrapMeshes, and Build relies on it: index 0 goes to gm.METALL, 1
        // to METALL3 and 2 to METALL2.
        var loads = new Node[3];
        for (int i = 0; i < 3; i++)
        {
            loads[i] = bed.AddPart("Scrap " + (i + 1), ScrapMeshes[i], KitMaterials.Painted);
            loads[i].SetActive(false);
        }
        return loads;
    }

    static readonly Rgba RustDark = Rgba.Hex("#6A3D27");

    static readonly Mesh[] ScrapMeshes =
    [
        MeshBuilder.Lazy(
            "scrap pile",
            b =>
            {
                b.Paint(Palette.Rust);
                b.Box(new Vector3(-0.2f, 0.1f, 0.1f), new Vector3(1.1f, 0.04f, 0.8f));
                using (b.At(new Vector3(0.15f, 0.2f, -0.2f), MathX.Euler(0, 25, 12)))
                    b.Box(Vector3.Zero, new Vector3(0.9f, 0.04f, 0.7f));
                b.Paint(RustDark);
                b.Tube(new Vector3(-0.6f, 0.3f, -0.6f), new Vector3(0.5f, 0.25f, 0.7f), 0.07f, 0.07f, 8);
                b.Tube(new Vector3(0.5f, 0.35f, -0.7f), new Vector3(-0.3f, 0.45f, 0.6f), 0.05f, 0.05f, 8);
            }
        ),
        MeshBuilder.Lazy(
            "scrap engine",
            b =>
            {
                // The block reaches up to 0.53 and the part above starts at 0.52, so no gap shows
                // between them.
                b.Paint(RustDark).BevelBox(new Vector3(0, 0.28f, 0), new Vector3(0.6f, 0.5f, 0.8f), 0.05f);
                b.Paint(Palette.Rust).BevelBox(new Vector3(0, 0.6f, 0), new Vector3(0.45f, 0.16f, 0.7f), 0.03f);
                b.Paint(Rgba.Hex("#4A4A48")).Cylinder(new Vector3(0.35f, 0.1f, 0.3f), 0.18f, 0.1f, 10);
            }
        ),
        MeshBuilder.Lazy(
            "scrap door and wheel",
            b =>
            {
                using (b.At(new Vector3(0, 0.12f, 0), MathX.Euler(0, 10, 80)))
                    b.Paint(Rgba.Hex("#7E5A40")).BevelBox(Vector3.Zero, new Vector3(0.9f, 0.06f, 1.0f), 0.03f);
                b.Paint(Rgba.Hex("#202020")).Cylinder(new Vector3(0.35f, 0.15f, 0.5f), 0.32f, 0.22f, 12);
                b.Paint(Palette.Rust).Tube(new Vector3(-0.5f, 0.3f, -0.5f), new Vector3(0.4f, 0.4f, -0.7f), 0.06f, 0.06f, 8);
            }
        ),
    ];
}
