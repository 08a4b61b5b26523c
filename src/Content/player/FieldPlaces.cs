using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;

namespace VezRanger.Content.Player;

/// <summary>
/// Where the walker finds work in the region: campfires by the fishing spots and in the home's yard, stands of
/// trees to fell by the sawmill and behind the home, scrap piles by garages, and locked containers on the port's
/// quay and in the yard.
/// </summary>
public static class FieldPlaces
{
    /// <summary>The yard beyond the South City home's door, in the door's own frame: metres ahead and to the right.</summary>
    static Vector3 Yard(float ahead, float right)
    {
        var door = Places.SouthHome.Door;
        var at = door.Position + Vector3.Transform(new Vector3(right, 0, ahead), door.Rotation);
        return Ground(at.X, at.Z);
    }

    static Vector3 Ground(float x, float z) => new(x, OpenWorld.Field.SampleHeight(x, z), z);

    public static void Build(Scene scene)
    {
        var root = scene.CreateNode("Field work");
        var fire = Campfire.Build(scene, Yard(9, -4));
        fire.SetParent(root, true);
        foreach (int spot in new[] { 1, 3, 5, 8, 12 })
            if (spot < Places.FishingSpots.Length)
            {
                var p = Places.FishingSpots[spot];
                var back = p.Position - Vector3.Transform(Vector3.UnitZ, p.Rotation) * 5f;
                Campfire.Build(scene, Ground(back.X, back.Z)).SetParent(root, true);
            }

        foreach (var (at, kind, variant) in FellingTrees())
            FellingTree(root, at, kind, variant);

        // Out in the yard, clear of the block's entrances along its front.
        ScrapPile(scene, root, Yard(4, -8), 0);
        // Beside each home garage, far enough off its right wall that the wall's edge doesn't cut the heap.
        foreach (var home in Places.Homes)
        {
            var g = home.Garage.Position + Vector3.Transform(new Vector3(5.5f, 0, 2), home.Garage.Rotation);
            ScrapPile(scene, root, Ground(g.X, g.Z), home == Places.SouthHome ? 1 : 2);
        }

        int paint = 0;
        Containers.Make(scene, Yard(26, -2), Places.SouthHome.Door.Yaw + 180, paint++).SetParent(root, true);
        foreach (var (at, _) in OpenWorld.Piers())
        foreach (float dz in new[] { -22f, -14f, 14f, 22f })
            Containers.Make(scene, Ground(at.X - 12, at.Z + dz), 90, paint++).SetParent(root, true);
    }

    /// <summary>
    /// The trees that the saw can fell: a stand of birches past the South City home's yard, and a copse of pines and
    /// birches by the sawmill. Each stands further than its height from every building, since it falls away from
    /// whichever side it is sawn from.
    /// </summary>
    public static IEnumerable<(Vector3 At, TreeKind Kind, int Variant)> FellingTrees()
    {
        int seed = 0;
        foreach (var (ahead, right) in new[] { (6f, 32f), (16f, 36f), (26f, 33f) })
            yield return (Yard(ahead, right), TreeKind.Birch, seed++);
        var sawmill = Places.Sites.Sawmill.Position;
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.Tau / 8;
            var at = Ground(sawmill.X - 25 + MathF.Cos(a) * (6 + i), sawmill.Z - 25 + MathF.Sin(a) * (6 + i));
            yield return (at, i % 2 == 0 ? TreeKind.Pine : TreeKind.Birch, seed++);
        }
    }

    /// <summary>A tree that the saw can fell: it falls, and lying still it is cut into logs and leaves a stump.</summary>
    static void FellingTree(Node root, Vector3 at, TreeKind kind, int variant)
    {
        var tree = Trees.Node(kind, variant);
        tree.SetParent(root, false);
        tree.Position = at;
        tree.Rotation = MathX.Euler(0, variant * 47f, 0);
    }

    /// <summary>Fells a sawn tree: its trunk stops being solid, and the tree falls away from the saw as a body.</summary>
    public static void Fell(Scene scene, Node trunk, Vector3 from)
    {
        var tree = trunk.Parent ?? trunk;
        var box = trunk.GetComponent<BoxCollider>();
        if (box != null)
            box.Enabled = false;
        var foot = tree.Position;
        tree.AddComponent(new BoxCollider { Size = box?.Size ?? new(0.4f, 6, 0.4f), Center = new(0, (box?.Size.Y ?? 6) / 2, 0) });
        var body = tree.AddComponent(new Rigidbody { Mass = 100 });
        // A push at the crown, away from the one sawing, starts the fall.
        var away = Vector3.Normalize((foot - from) with { Y = 0 } is var d && d.LengthSquared() > 1e-4f ? d : Vector3.UnitX);
        body.AddForceAtPosition(away * 600f, foot + Vector3.UnitY * 5f, ForceMode.Impulse);
        tree.AddComponent(
            new Log_OBJ
            {
                LOG = () => FieldModels.Log(scene),
                PENEK = () => FieldModels.Stump(scene),
                Foot = foot,
            }
        );
    }

    static void ScrapPile(Scene scene, Node root, Vector3 at, int size)
    {
        string name = size switch
        {
            0 => "METALL",
            1 => "METALL_1",
            _ => "METALL_2",
        };
        var pile = root.AddChild(name, at, MathX.Euler(0, size * 70f, 0));
        pile.Layer = FP_CameraLook.LooseLayer;
        pile.AddPart("Model", FieldModels.ScrapPile(size));
        pile.Solid(FieldModels.ScrapCore(size));
    }
}
