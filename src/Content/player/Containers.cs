/*
 * Builds shipping containers out of simple boxes and tubes, and the loot that can turn up in them.
 * Make puts together the body, its colliders, a hinged door with a padlock, a cobweb and some
 * clutter, then hands the moving pieces to CONTAINER_LOGIC, which runs them during play. The loot
 * is passed as functions that call Loot, so a find is created only when one of them is called.
 * Body, door, colliders and clutter are all placed from the same size constants and DoorZ, so
 * these must stay in step.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Content.Player;

/// <summary>
/// Old shipping containers, each locked with a padlock and hung with a cobweb: one in three stands at each visit
/// to the world, and a picked lock lets one thing inside be found (fuel, money, food, an energy drink, blueprints).
/// </summary>
public static class Containers
{
    /// <summary>Set before the scene loads for every container to stand, with no roll for it.</summary>
    public static bool AllStand;

    /// <summary>
    /// In the body's mesh the doorway is at z = 0 and the back wall at -Length; Make moves the
    /// whole mesh forward by DoorZ, so in the container it runs from -5.2 to 0.8.
    /// </summary>
    const float Length = 6f,
        Width = 2.4f,
        Height = 2.6f;

    /// <summary>The doorway stands this far ahead of the container's origin, so that the loot lies a step inside.</summary>
    const float DoorZ = 0.8f;

    /// <summary>The top of the floor plate with its lining.</summary>
    const float FloorTop = 0.1f;

    /// <summary>
    /// Make wraps the paint number by this array's length, so a colour can be added without other
    /// changes. With three paints, number 4 gives index 1.
    /// </summary>
    static readonly Rgba[] Paints = [Palette.PaintRed.Scaled(0.8f), Palette.PaintBlue.Scaled(0.8f), Palette.PaintGreen.Scaled(0.75f)];

    /// <summary>
    /// The paint number is part of the mesh name so that each colour goes by a different one. The
    /// front is left open for the door.
    /// </summary>
    static Mesh Body(int paint) =>
        MeshBuilder.Lazy(
            $"shipping container {paint}",
            b =>
            {
                b.Paint(Paints[paint]);
                b.BoxBetween(new(-Width / 2, 0, -Length), new(Width / 2, 0.08f, 0));
                b.BoxBetween(new(-Width / 2, Height - 0.08f, -Length), new(Width / 2, Height, 0));
                b.BoxBetween(new(-Width / 2, 0, -Length), new(Width / 2, Height, -Length + 0.05f));
                // Corrugated sides: ribs stand out of each wall.
                foreach (float x in new[] { -Width / 2, Width / 2 })
                {
                    // The wall is 0.06 thick and centred on the edge, so its outer face lies at
                    // 1.23 from the middle, a little beyond Width / 2.
                    b.BoxBetween(new(x - 0.03f, 0, -Length), new(x + 0.03f, Height, 0));
                    // Ribs start 0.2 from the back and repeat every 0.3, each 0.12 deep: the first
                    // runs from z = -5.8 to -5.68.
                    for (float z = -Length + 0.2f; z < -0.1f; z += 0.3f)
                        b.BoxBetween(new(x - 0.06f * MathF.Sign(x) - 0.02f, 0.1f, z), new(x + 0.02f, Height - 0.1f, z + 0.12f));
                }
                b.Paint(Palette.Rust);
                // The rust patch reaches 1.25 from the middle, 0.02 beyond the wall's outer face,
                // so it shows on the outside instead of being buried in the wall.
                b.BoxBetween(new(-Width / 2 - 0.05f, Height - 0.3f, -Length), new(-Width / 2 + 0.02f, Height - 0.05f, -Length + 1.4f));
                // The lining fills the step from the 0.08 plate up to FloorTop. Loot stands at
                // that height as well, but the floor collider in Make has its own numbers and must
                // be changed with it.
                b.Paint(Paints[paint].Scaled(0.6f))
                    .BoxBetween(new(-Width / 2 + 0.1f, 0.08f, -Length + 0.05f), new(Width / 2 - 0.1f, FloorTop, -0.1f));
            }
        );

    static Mesh Door(int paint) =>
        MeshBuilder.Lazy(
            $"container door {paint}",
            b =>
            {
                // The leaf reaches from x = 0 towards -X, so its hinged edge is on the node's
                // origin and turning the node swings the door.
                b.Paint(Paints[paint].Scaled(0.9f)).BoxBetween(new(-Width + 0.06f, 0.08f, -0.02f), new(0, Height - 0.08f, 0.04f));
                b.Paint(Palette.Galvanised);
                foreach (float x in new[] { -Width * 0.25f, -Width * 0.75f })
                    b.Tube(new(x, 0.15f, 0.07f), new(x, Height - 0.15f, 0.07f), 0.025f, 0.025f, 6);
                b.BoxBetween(new(-0.25f, 1.1f, 0.04f), new(-0.05f, 1.2f, 0.09f));
            }
        );

    static readonly Mesh Padlock = MeshBuilder.Lazy(
        "padlock",
        b =>
        {
            b.Paint(Palette.MetalDark).BoxBetween(new(-0.05f, -0.06f, -0.02f), new(0.05f, 0.04f, 0.02f));
            b.Paint(Palette.Galvanised).Tube(new(-0.03f, 0.04f, 0), new(-0.03f, 0.1f, 0), 0.008f, 0.008f, 5);
            b.Tube(new(0.03f, 0.04f, 0), new(0.03f, 0.1f, 0), 0.008f, 0.008f, 5);
            b.Tube(new(-0.03f, 0.1f, 0), new(0.03f, 0.1f, 0), 0.008f, 0.008f, 5);
        }
    );

    /// <summary>
    /// A quarter fan in the XY plane: six threads at steps of 18 degrees, from straight along -X
    /// (0) to straight down (90). It is meant to hang in an upper corner on the +X side.
    /// </summary>
    static readonly Mesh Cobweb = MeshBuilder.Lazy(
        "cobweb",
        b =>
        {
            b.Paint(new Rgba(0.92f, 0.92f, 0.9f, 1));
            for (int i = 0; i < 6; i++)
            {
                float a = i * MathF.PI / 10;
                var tip = new Vector3(-MathF.Cos(a) * 0.6f, -MathF.Sin(a) * 0.6f, 0);
                b.Tube(Vector3.Zero, tip, 0.004f, 0.003f, 3);
            }
            // Cross threads join neighbouring spokes at growing distances from the corner. Five
            // pieces close the gaps between six spokes, hence the shorter inner loop.
            for (float r = 0.15f; r < 0.6f; r += 0.15f)
            for (int i = 0; i < 5; i++)
            {
                float a = i * MathF.PI / 10,
                    c = (i + 1) * MathF.PI / 10;
                b.Tube(new(-MathF.Cos(a) * r, -MathF.Sin(a) * r, 0), new(-MathF.Cos(c) * r, -MathF.Sin(c) * r, 0), 0.003f, 0.003f, 3);
            }
        }
    );

    /// <summary>A container with its door towards +Z, its floor on the origin.</summary>
    public static Node Make(Scene scene, Vector3 at, float yaw, int paint)
    {
        // The origin is on the ground inside the doorway, not in the middle of the box. The paint
        // number must not be negative, because the remainder would then be negative too and no
        // valid index.
        var box = scene.CreateNode("Container", at, MathX.Euler(0, yaw, 0));
        box.AddPart("Body", Body(paint % Paints.Length), localPosition: new Vector3(0, 0, DoorZ));
        // Walls and roof are solid; the doorway is left for the eyes and the hands.
        float mid = DoorZ - Length / 2;
        // The collider is 0.1 thick around y = 0.05, so its top is at 0.1, level with the visible
        // lining.
        box.AddComponent(new BoxCollider { Size = new(Width, 0.1f, Length), Center = new(0, 0.05f, mid) });
        box.AddComponent(new BoxCollider { Size = new(Width, 0.1f, Length), Center = new(0, Height - 0.05f, mid) });
        foreach (float x in new[] { -Width / 2, Width / 2 })
            box.AddComponent(new BoxCollider { Size = new(0.1f, Height, Length), Center = new(x, Height / 2, mid) });
        box.AddComponent(new BoxCollider { Size = new(Width, Height, 0.1f), Center = new(0, Height / 2, DoorZ - Length) });

        // Placed at the +X side of the doorway, which is where the leaf's own origin belongs. The
        // padlock hangs below this node, so it moves with the door.
        var hinge = box.AddChild("Door", new Vector3(Width / 2, 0, DoorZ));
        hinge.AddPart("Leaf", Door(paint % Paints.Length));
        hinge.AddComponent(new BoxCollider { Size = new(Width - 0.1f, Height - 0.2f, 0.08f), Center = new(-Width / 2, Height / 2, 0.01f) });
        var padlock = hinge.AddChild("Padlock", new Vector3(-0.15f, 1.05f, 0.12f));
        padlock.Tag = "ZAMOK";
        padlock.Layer = FP_CameraLook.LooseLayer;
        padlock.AddPart("Model", Padlock);
        // Much larger than the lock itself, which is about 0.1 wide, so it is easy to aim at. Its
        // front is also ahead of the door's collider, so a look from outside meets the padlock
        // first.
        padlock.AddComponent(new BoxCollider { Size = new(0.32f, 0.5f, 0.15f), Center = new(0, -0.05f, 0) });
        // Fastened to the container and not to the hinge, so it does not turn with the door.
        var web = box.AddPart("Cobweb", Cobweb, localPosition: new Vector3(Width / 2 - 0.05f, Height - 0.1f, DoorZ + 0.06f));

        // Odds and ends left at the back: each stands there with chance 2/3 whenever the container is switched on.
        var inside = box.AddChild("Inside");
        // DoorZ - Length is the back wall at z = -5.2, and the clutter is measured from there:
        // this crate stands at -4.6.
        var crateA = inside.AddPart("Crate", World.Life.RoadsideModels.Crate, localPosition: new Vector3(-0.6f, 0, DoorZ - Length + 0.6f));
        var crateB = inside.AddPart(
            "Crate on top",
            World.Life.RoadsideModels.Crate,
            localPosition: new Vector3(-0.6f, 0, DoorZ - Length + 1.35f)
        );
        crateB.LocalRotation = MathX.Euler(0, 14, 0);
        var pallets = inside.AddPart("Pallets", World.Life.LifeModels.Pallets, localPosition: new Vector3(0.55f, 0, DoorZ - Length + 0.8f));
        pallets.LocalRotation = MathX.Euler(0, 90, 0);
        inside.AddComponent(new CONTAINER_INSIDE { INSIDE_OBJ = [crateA, crateB, pallets] });

        var voice = box.AddComponent(
            new AudioSource
            {
                PlayOnEnable = false,
                MinDistance = 2,
                MaxDistance = 25,
            }
        );
        // AllStand is read once, here, so changing it later does not affect containers already
        // made. The last entry of INSIDE_PREFAB is null, and calling it would throw, so the code
        // that picks an entry has to check for it.
        box.AddComponent(
            new CONTAINER_LOGIC
            {
                ZAMOK_OBJ = padlock,
                WEB_OBJ = web,
                Random = !AllStand,
                DOOR = hinge,
                INSIDE_PREFAB =
                [
                    () => Loot(scene, "BENZ"),
                    () => Loot(scene, "MONEY"),
                    () => Loot(scene, "FOOD"),
                    () => Loot(scene, "ENERGY"),
                    () => Loot(scene, "DRAW"),
                    null,
                ],
                HIT_LOCK_SND = () => voice.PlayOneShot(Sounds.PadlockHit, 1f),
                OPEN_CONT_SND = () => voice.PlayOneShot(Sounds.Creak, 1f),
            }
        );
        return box;
    }

    static readonly Mesh Jerrycan = MeshBuilder.Lazy(
        "jerrycan",
        b =>
        {
            b.Paint(Palette.PaintRed).BevelBox(new(0, 0.24f, 0), new(0.18f, 0.46f, 0.34f), 0.03f);
            b.Paint(Palette.MetalDark).Tube(new(0, 0.47f, 0.1f), new(0, 0.53f, 0.13f), 0.025f, 0.022f, 6);
            b.BoxBetween(new(-0.02f, 0.47f, -0.12f), new(0.02f, 0.52f, 0.02f));
        }
    );

    static readonly Mesh Banknotes = MeshBuilder.Lazy(
        "banknotes",
        b =>
        {
            for (int i = 0; i < 3; i++)
            {
                b.Paint(new Rgba(0.55f, 0.7f, 0.45f))
                    .BoxBetween(new(-0.08f + i * 0.05f, i * 0.03f, -0.04f), new(0.08f + i * 0.05f, 0.03f + i * 0.03f, 0.04f));
                // The paper band is 0.001 larger than its bundle above, below and at the ends, so
                // their faces don't coincide and flicker. Bundle 1, for example, fills y from 0.03
                // to 0.06 and its band from 0.029 to 0.061.
                b.Paint(Palette.PaintOchre)
                    .BoxBetween(new(-0.012f + i * 0.05f, i * 0.03f - 0.001f, -0.041f), new(0.012f + i * 0.05f, 0.031f + i * 0.03f, 0.041f));
            }
        }
    );

    static readonly Mesh Tins = MeshBuilder.Lazy(
        "tins",
        b =>
        {
            // The closest two tins are about 0.108 apart, just over twice the label's radius of
            // 0.051, so they stand together without cutting into each other.
            foreach (var (x, z) in new[] { (-0.06f, 0f), (0.06f, 0.02f), (0f, -0.09f) })
            {
                b.Paint(Palette.Galvanised).Cylinder(new(x, 0, z), 0.05f, 0.1f, 10);
                b.Paint(Palette.PaintBlue).Cylinder(new(x, 0.02f, z), 0.051f, 0.06f, 10, caps: false);
            }
        }
    );

    static readonly Mesh EnergyCan = MeshBuilder.Lazy(
        "energy drink",
        b =>
        {
            b.Paint(Palette.SignGreen).Cylinder(Vector3.Zero, 0.035f, 0.16f, 10);
            b.Paint(Palette.Galvanised).Cylinder(new(0, 0.16f, 0), 0.03f, 0.01f, 10);
            // The stripe is slightly wider than the can and has no caps, since its ends would only
            // be hidden inside.
            b.Paint(Palette.SignYellow).Cylinder(new(0, 0.06f, 0), 0.0355f, 0.03f, 10, caps: false);
        }
    );

    static readonly Mesh Blueprints = MeshBuilder.Lazy(
        "blueprints",
        b =>
        {
            // The roll's axis is as high as its radius, 0.04, so it rests exactly on the mesh's
            // base.
            b.Paint(new Rgba(0.3f, 0.45f, 0.75f)).Tube(new(-0.22f, 0.04f, 0), new(0.22f, 0.04f, 0), 0.04f, 0.04f, 10);
            b.Paint(Palette.SignWhite).Tube(new(-0.05f, 0.04f, 0), new(-0.03f, 0.04f, 0), 0.042f, 0.042f, 10);
            b.Paint(new Rgba(0.3f, 0.45f, 0.75f)).Tube(new(-0.2f, 0.04f, 0.1f), new(0.2f, 0.04f, 0.12f), 0.035f, 0.035f, 10);
        }
    );

    /// <summary>A thing found inside, named as the rules know it and solid for the eyes.</summary>
    public static Node Loot(Scene scene, string name)
    {
        // Any name not listed gives the blueprints, which is how "DRAW" gets its model; a misspelt
        // name would do the same without an error.
        var mesh = name switch
        {
            "BENZ" => Jerrycan,
            "MONEY" => Banknotes,
            "FOOD" => Tins,
            "ENERGY" => EnergyCan,
            _ => Blueprints,
        };
        var n = scene.CreateNode(name);
        n.Layer = FP_CameraLook.LooseLayer;
        // The find is placed on the container's origin; it stands on the floor plate, not sunk in it.
        n.AddPart("Model", mesh, localPosition: new Vector3(0, FloorTop, 0));
        // The same half-metre cube for every find, standing from 0.1 to 0.6, so that small things
        // such as the can are as easy to point at as the jerrycan.
        n.AddComponent(new BoxCollider { Size = new(0.5f, 0.5f, 0.5f), Center = new(0, FloorTop + 0.25f, 0) });
        return n;
    }
}
