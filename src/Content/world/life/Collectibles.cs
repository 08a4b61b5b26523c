using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>The thirty pumpkins by the roads for the car to smash, and the fifty gifts of Santa's hunt for the walker.</summary>
public static class Collectibles
{
    /// <summary>The pumpkins' spots, numbered 1 to 30: on the verge close by the carriageway, spread over the whole road network.</summary>
    public static IReadOnlyList<Vector3> PumpkinSpots => pumpkinSpots.Value;

    static readonly Lazy<List<Vector3>> pumpkinSpots = new(() =>
        Spread([.. Verges.Along(_ => true, 60f, 0.9f, 35f).Select(v => v.At)], PUMPKIN_.Count)
    );

    /// <summary>The gifts' spots, numbered 1 to 50: in the settlements' yards and by the lanes, off the carriageway.</summary>
    public static IReadOnlyList<Vector3> GiftSpots => giftSpots.Value;

    static readonly Lazy<List<Vector3>> giftSpots = new(() =>
    {
        var inTowns = Verges
            .Along(_ => true, 45f, 6.5f, 10f, room: 3f)
            .Where(v => Verges.InSettlement(v.Centre, 30f))
            .Select(v => v.At)
            .ToList();
        var outside = Verges
            .Along(_ => true, 90f, 6.5f, 30f, room: 3f)
            .Where(v => !Verges.InSettlement(v.Centre, 30f))
            .Select(v => v.At)
            .ToList();
        // A gift keeps clear of the roadside props, which turn solid to a walker that steps into them.
        var props = RoadsideProps.Layout().Select(p => p.At).ToList();
        bool Free(Vector3 at) => props.All(p => Vector3.DistanceSquared(p, at) > 16f);
        return [.. Spread([.. inTowns.Where(Free)], 35), .. Spread([.. outside.Where(Free)], GIFT_.Count - 35)];
    });

    /// <summary>Every so many of <paramref name="all"/>, so that <paramref name="count"/> spread over the list.</summary>
    static List<Vector3> Spread(List<Vector3> all, int count)
    {
        var chosen = new List<Vector3>();
        for (int i = 0; i < count && all.Count > 0; i++)
            chosen.Add(all[(int)((i + 0.5f) * all.Count / count) % all.Count]);
        return chosen;
    }

    public static Node Pumpkin(int id)
    {
        var node = Model.Make("Pumpkin " + id, LifeModels.Pumpkin);
        node.GetComponent<MeshRenderer>()!.DrawDistance = 150f;
        node.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(0.8f, 0.8f, 0.8f),
                Center = new Vector3(0, 0.3f, 0),
                IsTrigger = true,
            }
        );
        node.AddComponent(
            new PUMPKIN_
            {
                ID_ = id,
                FX = Bursts.Pulp,
                SND = Sounds.PumpkinSmash,
            }
        );
        return node;
    }

    /// <summary>A six-pointed star of two crossed pyramids, about a hand across.</summary>
    static readonly Mesh GiftStar = MeshBuilder.Lazy(
        "gift star",
        b =>
        {
            b.Paint(Palette.FlowerYellow);
            foreach (var axis in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ])
            {
                b.Tube(-axis * 0.16f, Vector3.Zero, 0.001f, 0.05f, 4, caps: false);
                b.Tube(Vector3.Zero, axis * 0.16f, 0.05f, 0.001f, 4, caps: false);
            }
        }
    );

    public static Node Gift(int id)
    {
        var node = Model.Make("Gift " + id, LifeModels.Gift(id));
        node.GetComponent<MeshRenderer>()!.DrawDistance = 90f;
        node.AddComponent(
            new SphereCollider
            {
                Radius = 0.8f,
                Center = new Vector3(0, 0.3f, 0),
                IsTrigger = true,
            }
        );
        node.AddComponent(new GIFT_ { ID_ = id, SND = Sounds.Pickup });
        // A golden star tumbling over the box catches the eye from the road.
        var star = node.AddPart("Star", GiftStar, KitMaterials.Glow, new Vector3(0, 1.15f, 0));
        star.GetComponent<MeshRenderer>()!.DrawDistance = 90f;
        star.GetComponent<MeshRenderer>()!.CastShadows = false;
        star.AddComponent<SimpleRotate>();
        return node;
    }

    public static void Build(Scene scene)
    {
        var pumpkins = scene.CreateNode("_PUMPKINS");
        for (int i = 0; i < PumpkinSpots.Count; i++)
            Verges.Put(pumpkins, Pumpkin(i + 1), PumpkinSpots[i], i * 53f);
        // Santa's gifts are shown only while the hunt runs.
        var gifts = scene.CreateNode("_GIFTS");
        for (int i = 0; i < GiftSpots.Count; i++)
            Verges.Put(gifts, Gift(i + 1), GiftSpots[i], i * 37f);
        gifts.AddComponent<CHECK_GIFTS>();
    }
}
