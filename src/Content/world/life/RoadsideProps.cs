using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>The props that line the roads and come apart when the car hits them: posts, rail fences, bins and crates.</summary>
public static class RoadsideProps
{
    /// <summary>A prop's trigger box, standing on its origin.</summary>
    static Node Prop(string name, Vector3 box, out Trash_Dynamic logic)
    {
        var node = new Node(name);
        node.AddComponent(
            new BoxCollider
            {
                Size = box,
                Center = new Vector3(0, box.Y / 2f, 0),
                IsTrigger = true,
            }
        );
        logic = node.AddComponent<Trash_Dynamic>();
        logic.crash_snd = Sounds.CrashLight;
        logic.TRASH_PARTICLE = Bursts.Dust;
        return node;
    }

    /// <summary>A roadside post: the whole post flies off.</summary>
    public static Node RoadPost() => FliesOff("Road post", RoadsideModels.RoadPost, new Vector3(0.3f, 1.2f, 0.3f), 160f);

    /// <summary>A small prop that flies off whole when the car hits it, doing the car no harm.</summary>
    public static Node FliesOff(string name, Mesh mesh, Vector3 box, float drawDistance)
    {
        var node = Prop(name, box, out var logic);
        node.AddComponent(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = KitMaterials.Painted,
                DrawDistance = drawDistance,
            }
        );
        logic.NO_DAMAGE = true;
        return node;
    }

    /// <summary>A rail fence section 3 m long along X from its left post: posts and rails come loose one by one; a fine.</summary>
    public static Node RailFence()
    {
        var node = Prop("Rail fence", new Vector3(3.2f, 1.3f, 0.5f), out var logic);
        node.GetComponent<BoxCollider>()!.Center = new Vector3(1.5f, 0.65f, 0);
        var pieces = new List<Node>();
        foreach (float x in new[] { 0f, 3f })
            pieces.Add(Piece(node, "Post", RoadsideModels.FencePost, new Vector3(x, 0, 0)));
        foreach (float y in new[] { 0.55f, 1.0f })
            pieces.Add(Piece(node, "Rail", RoadsideModels.FenceRail, new Vector3(1.5f, y, 0.09f)));
        logic.PHYS_OBJ = [.. pieces];
        logic.NEED_STRAF = true;
        logic.crash_snd = Sounds.Creak;
        logic.WOOD_PARTICLE = Bursts.Splinters;
        return node;
    }

    /// <summary>A rubbish bin: body and lid fly apart.</summary>
    public static Node Bin()
    {
        var node = Prop("Bin", new Vector3(0.65f, 0.85f, 0.65f), out var logic);
        logic.PHYS_OBJ =
        [
            Piece(node, "Body", RoadsideModels.BinBody, Vector3.Zero),
            Piece(node, "Lid", RoadsideModels.BinLid, new Vector3(0, 0.75f, 0)),
        ];
        logic.NEED_MESH = true;
        logic.NEED_STRAF = true;
        return node;
    }

    /// <summary>A crate of vegetables: pushed at a crawl, splinters at speed.</summary>
    public static Node Crate()
    {
        var node = Prop("Crate", new Vector3(0.75f, 0.6f, 0.55f), out var logic);
        node.AddComponent(
            new MeshRenderer
            {
                Mesh = RoadsideModels.Crate,
                Material = KitMaterials.Painted,
                DrawDistance = 120f,
            }
        );
        logic.NEED_PARTICLE = true;
        logic.WOOD_PARTICLE = Bursts.Splinters;
        logic.crash_snd = Sounds.Knock;
        return node;
    }

    static Node Piece(Node prop, string name, Mesh mesh, Vector3 at)
    {
        var piece = prop.AddPart(name, mesh, localPosition: at);
        piece.GetComponent<MeshRenderer>()!.DrawDistance = 140f;
        return piece;
    }

    /// <summary>
    /// Along the country roads and highways: a post every 50 m on alternating sides, rail fences where the road runs
    /// past fields, and by the settlements a bin or a crate.
    /// </summary>
    public static IEnumerable<(Func<Node> Make, Vector3 At, float Yaw)> Layout()
    {
        int n = 0;
        foreach (var v in Verges.Along(Verges.CountryRoad, 50f, 1.3f))
        {
            bool village = Verges.InSettlement(v.Centre, 20f);
            Func<Node> make = (n++ % 7, village) switch
            {
                (0, true) => Bin,
                (3, true) => Crate,
                (2 or 5, false) => RailFence,
                _ => RoadPost,
            };
            // A fence stands further off and runs along the road; the others face it.
            var at = make == RailFence ? v.At + new Vector3(v.Forward.Y, 0, -v.Forward.X) * v.Side * 1.6f : v.At;
            yield return (
                make,
                at with
                {
                    Y = OpenWorld.Field.SampleHeight(at.X, at.Z) - 0.05f,
                },
                make == RailFence ? v.AlongYaw - 90f : v.FacingRoadYaw
            );
        }
    }

    public static void Build(Node parent)
    {
        foreach (var (make, at, yaw) in Layout())
            Verges.Put(parent, make(), at, yaw);
    }
}
