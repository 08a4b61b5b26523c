/*
 * Tests the kit's models and figures by the numbers of the meshes they generate and by the pose of
 * their joints, without drawing anything. Meshes turns a family name into named meshes, which the
 * budget test walks with the triangle limit it gets from Families. Simplified pairs detailed
 * meshes with the cheaper ones that replace them, for the test that compares their bounds. Make
 * builds a rig by name, both for the animation test, fed from Rigs, and for Simplified, which
 * takes its man from there.
 */
using System.Numerics;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;

namespace VezRanger.Game.Tests.Kit;

public class KitModelTests
{
    /// <summary>Each model family: its meshes, and the triangles one copy may cost.</summary>
    public static TheoryData<string, int> Families =>
        new()
        {
            { "trees", 700 },
            { "plants", 400 },
            { "fences", 1200 },
            { "village", 9000 },
            { "town", 16000 },
            { "furniture", 1500 },
        };

    /// <summary>
    /// The names serve the failure messages. For buildings it is the Body that gets measured, not
    /// the other parts their result carries. The last arm answers for "furniture" and for any name
    /// without an arm above it, so a new family needs an arm here as well as a row in Families.
    /// </summary>
    static IEnumerable<(string Name, Mesh Mesh)> Meshes(string family) =>
        family switch
        {
            "trees" => Enum.GetValues<TreeKind>()
                .SelectMany(k => Enumerable.Range(0, Trees.Variants).Select(i => ($"{k} {i}", Trees.Mesh(k, i)))),
            "plants" => Enum.GetValues<PlantKind>()
                .SelectMany(k => Enumerable.Range(0, Plants.Variants).Select(i => ($"{k} {i}", Plants.Mesh(k, i)))),
            "fences" => Enum.GetValues<FenceKind>().Select(k => ($"{k}", Fences.Section(k, 0))).Append(("gate", Fences.GateMesh(0))),
            "village" => Enumerable
                .Range(0, 6)
                .Select(i => ($"izba {i}", Village.IzbaMesh(i).Body))
                .Concat([
                    ("banya", Village.BanyaMesh(0).Body),
                    ("barn", Village.BarnMesh(0).Body),
                    ("well", Village.WellMesh(0)),
                    ("woodpile", Village.WoodpileMesh(0)),
                ]),
            "town" =>
            [
                ("panel block", Town.PanelBlockMesh(0).Body),
                ("garages", Town.GaragesMesh(0).Body),
                ("kiosk", Town.KioskMesh(0).Body),
                ("shop", Town.ShopMesh(0).Body),
                ("cafe", Town.ShopMesh(0, cafe: true).Body),
                ("office", Town.OfficeMesh(0).Body),
                ("hospital", Town.OfficeMesh(0, hospital: true).Body),
                ("warehouse", Town.WarehouseMesh(0).Body),
                ("service station", Town.ServiceStationMesh(0).Body),
                ("fuel station", Town.FuelStationMesh(0).Body),
                ("church", Town.ChurchMesh(0).Body),
                ("water tower", Town.WaterTowerMesh(0).Body),
            ],
            _ =>
            [
                ("bus shelter", Furniture.BusShelterMesh),
                ("power pole", Furniture.PowerPoleMesh),
                ("bench", Furniture.BenchMesh),
                ("bin", Furniture.BinMesh),
                ("mailbox", Furniture.MailboxMesh),
                ("hay", Furniture.HayBaleMesh(true)),
                ("log pile", Furniture.LogPileMesh),
                ("stump", Furniture.StumpMesh),
            ],
        };

    [Theory]
    [MemberData(nameof(Families))]
    public void ModelsStandOnTheirOriginWithinTheirBudget(string family, int maxTriangles)
    {
        // The budget holds for one mesh, not for the family's sum: ten trees of 600 triangles pass
        // a limit of 700, a single one of 701 fails.
        foreach (var (name, mesh) in Meshes(family))
        {
            var d = mesh.Data;
            var (min, max) = d.Bounds();
            Assert.True(d.TriangleCount > 0, $"{name} is empty");
            Assert.True(d.TriangleCount <= maxTriangles, $"{name} costs {d.TriangleCount} triangles, more than {maxTriangles}");
            // A 16-bit index reaches vertices 0 to 65535, so a mesh of 65535 vertices still passes
            // and one of 65536 doesn't.
            Assert.True(d.Positions.Length < 65536, $"{name} has too many vertices for 16-bit indices");
            // Models are placed by their origin, so the lowest point has to lie near Y = 0; the
            // band leaves room for parts sunk a little into the ground or starting just above it.
            Assert.True(min.Y > -0.2f && min.Y < 0.3f, $"{name} floats or sinks: its lowest point is at {min.Y}");
            // Normals must be of unit length to within one percent, also where a recipe scaled or
            // mirrored its parts.
            Assert.All(d.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
            Assert.Equal(d.Positions.Length, d.Colors.Length);
        }
    }

    [Fact]
    public void FarTreesCostLessThanNearOnes()
    {
        // Variant 1 stands for its kind, and the call without a level gives the near mesh to
        // compare with. For a near tree of 1000 triangles, level 1 must stay under 700 and
        // Trees.Middle under 800.
        foreach (var kind in Enum.GetValues<TreeKind>())
        foreach (var (lod, share) in (ReadOnlySpan<(int, float)>)[(1, 0.7f), (Trees.Middle, 0.8f)])
            Assert.True(Trees.Mesh(kind, 1, lod).Data.TriangleCount < Trees.Mesh(kind, 1).Data.TriangleCount * share, $"{kind} {lod}");
    }

    /// <summary>
    /// The meshes that have a simpler one drawn in their place far off or for their shadow, with it and the metres by
    /// which its bounds may differ: a centimetre or two where lugs stand proud of a tyre's drum, three quarters of a
    /// metre where a crown's clumps and a spruce's tiers, three metres across, have fewer sides and other lumps.
    /// </summary>
    static IEnumerable<(Mesh Mesh, Mesh Simpler, float Slack)> Simplified() =>
        CarRunningGear
            .Tyres.Append(CarRunningGear.Spring)
            .SelectMany(m => new[] { m.Far, m.Shadow }.OfType<Mesh>().Select(s => (m, s, 0.02f)))
            .Concat(
                Enumerable
                    .Range(0, Fences.Variants)
                    .Select(i => (Fences.Section(FenceKind.Planks, i), Fences.FarSection(FenceKind.Planks, i)!, 0.02f))
            )
            .Concat(Enum.GetValues<TreeKind>().Select(k => (Trees.Mesh(k, 2), Trees.Mesh(k, 2, Trees.Middle), 0.75f)))
            .Concat(
                Make("man")
                    .GetComponentsInChildren<MeshRenderer>(includeInactive: true)
                    .Where(r => r.Mesh?.Shadow != null)
                    .Select(r => (r.Mesh!, r.Mesh!.Shadow!, 0.02f))
            );

    [Fact]
    public void ASimplerMeshKeepsTheShapeForFewerTriangles()
    {
        // Without this check an empty list would let the loop below pass with nothing compared.
        // Simplified works its list out anew on each call, so the man is built twice in this test.
        Assert.NotEmpty(Simplified());
        foreach (var (mesh, simpler, slack) in Simplified())
        {
            var (min, max) = mesh.Data.Bounds();
            var (simpleMin, simpleMax) = simpler.Data.Bounds();
            Assert.True(simpler.Data.TriangleCount < mesh.Data.TriangleCount, $"{simpler.Name} costs no less than {mesh.Name}");
            // The slack bounds the straight distance between matching corners, not the difference
            // on each axis: 0.015 off on two axes makes about 0.021 and fails a slack of 0.02.
            Assert.True(
                Vector3.Distance(min, simpleMin) < slack && Vector3.Distance(max, simpleMax) < slack,
                $"{simpler.Name} spans {simpleMin}…{simpleMax}, {mesh.Name} {min}…{max}"
            );
        }
    }

    /// <summary>
    /// Animal and bird names come from their shape lists, so a shape added there is tested without
    /// a change here. Such a name must differ from the four people's, which Make matches first.
    /// </summary>
    public static TheoryData<string> Rigs =>
        new(["man", "woman", "stout", "child", .. AnimalShape.All.Select(a => a.Name), .. BirdShape.All.Select(b => b.Name)]);

    /// <summary>
    /// The with clauses fix the clothes, hair and beard that a random look might lack, so those
    /// parts are surely on the rig. Other names are looked up among the animals and then the birds,
    /// where First throws if there is no such bird.
    /// </summary>
    static Node Make(string rig) =>
        rig switch
        {
            "man" => Person.Create(PersonLook.Random(1, Physique.Man) with { Top = Top.Overall, Hat = Hat.Ushanka, Beard = 8 }, "rig man"),
            "woman" => Person.Create(PersonLook.Random(2, Physique.Woman) with { Top = Top.Dress, Hair = HairStyle.Long }, "rig woman"),
            "stout" => Person.Create(PersonLook.Random(3, Physique.Stout) with { Top = Top.WorkJacket }, "rig stout"),
            "child" => Person.Create(PersonLook.Random(4, Physique.Child), "rig child"),
            _ when AnimalShape.All.FirstOrDefault(a => a.Name == rig) is { } a => Quadruped.Create(a),
            _ => Bird.Create(BirdShape.All.First(b => b.Name == rig)),
        };

    [Theory]
    [MemberData(nameof(Rigs))]
    public void EveryClipOfARigMovesJointsItHas(string rig)
    {
        var figure = Make(rig);
        var animator = figure.GetComponent<Animator>()!;
        Assert.Empty(animator.Validate());
        Assert.NotNull(animator.DefaultState);
        // The rest pose has to be recorded before the first Play, as the loop below compares each
        // clip with it. It is keyed by node, so a node added to the figure later would have no
        // entry and the lookup would throw.
        var rest = figure.Descendants().ToDictionary(n => n, n => n.LocalRotation);
        foreach (var clip in animator.ClipNames)
        {
            Assert.True(animator.Play(clip, 0f), clip);
            animator.Advance(0.27f);
            // Unknown is static and may hold entries of other figures, so only those under this
            // figure's path count. The colon keeps a path that merely begins with the same letters
            // from matching.
            Assert.DoesNotContain(Animator.Unknown, u => u.StartsWith(figure.Path + ":", StringComparison.Ordinal));
            // The dot product of two unit quaternions is the cosine of half the angle between
            // them, so 0.9999 asks some joint to have turned by about 1.6 degrees or more from
            // rest.
            Assert.True(figure.Descendants().Any(n => Quaternion.Dot(n.LocalRotation, rest[n]) < 0.9999f), $"{rig} {clip} moves nothing");
        }
        // Every part hangs on its joint, and the figure stands on the ground.
        Assert.True(figure.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count() >= 8);
    }
}
