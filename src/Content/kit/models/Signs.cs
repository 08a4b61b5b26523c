using System.Numerics;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.Models;

/// <summary>
/// Road signs on their posts and place-name boards on two legs. The post and the grey back are one painted mesh
/// per shape; the face is a picture on a quad in front, cut out to its shape. Fronts face +Z.
/// </summary>
public static class Signs
{
    /// <summary>Width of a road sign's face, metres.</summary>
    public const float SignSize = 0.7f;

    /// <summary>Height of a road sign's centre above the ground.</summary>
    public const float SignHeight = 2.1f;

    static readonly Dictionary<SignShape, Mesh> posts = [];
    static readonly Dictionary<string, Material> materials = [];

    /// <summary>A face quad of <paramref name="width"/> by <paramref name="height"/> centred on the origin, the picture upright.</summary>
    public static Mesh FaceQuad(string name, float width, float height) =>
        MeshBuilder.Lazy(
            name,
            b =>
                b.Quad(
                    new Vector3(width / 2, -height / 2, 0),
                    new Vector3(width / 2, height / 2, 0),
                    new Vector3(-width / 2, height / 2, 0),
                    new Vector3(-width / 2, -height / 2, 0),
                    new Vector2(0, 1),
                    new Vector2(0, 0),
                    new Vector2(1, 0),
                    new Vector2(1, 1)
                )
        );

    static readonly Mesh signFace = FaceQuad("sign face", SignSize, SignSize);

    /// <summary>A material showing <paramref name="picture"/>, cut out where it is clear; one per picture.</summary>
    public static Material Picture(Texture picture)
    {
        if (!materials.TryGetValue(picture.Name, out var m))
            materials[picture.Name] = m = new Material(picture.Name, Rgba.White, Shading.Cutout) { Texture = picture };
        return m;
    }

    /// <summary>The post and the back of a sign of a shape, as one mesh.</summary>
    public static Mesh Post(SignShape shape)
    {
        if (!posts.TryGetValue(shape, out var mesh))
            posts[shape] = mesh = MeshBuilder.Lazy(
                $"sign post {shape}",
                b =>
                {
                    b.Color = Palette.Galvanised;
                    b.Cylinder(new Vector3(0, 0, -0.09f), 0.035f, SignHeight + SignSize * 0.35f, 6);
                    // The back plate: the face's outline in metres, the picture's y running down.
                    var outline = SignTextures.Outline(shape);
                    var pts = new Vector2[outline.Length];
                    for (int i = 0; i < outline.Length; i++)
                        pts[i] = new Vector2(-(outline[i].X / 256f - 0.5f) * SignSize, -(outline[i].Y / 256f - 0.5f) * SignSize);
                    b.Color = Palette.Galvanised.Shade(0.8f);
                    using (b.At(new Vector3(0, SignHeight, -0.045f)))
                        b.Extrude(pts, 0.02f);
                }
            );
        return mesh;
    }

    /// <summary>A road sign on its post, its face towards +Z; <paramref name="number"/> is the limit of a speed sign.</summary>
    public static Node RoadSign(RoadSign sign, int number = 60)
    {
        var node = Model.Make($"Sign {sign}", Post(SignTextures.ShapeOf(sign)));
        node.AddPart("Face", signFace, Picture(SignTextures.Face(sign, number)), new Vector3(0, SignHeight, -0.03f));
        return node.Solid(new Vector3(0.1f, SignHeight, 0.1f));
    }

    /// <summary>
    /// The place-name board's middle and its posts' height, m: the board's lower edge stands clear of a car's roof, so a
    /// car that runs in between the posts passes under it rather than wedging its cabin there.
    /// </summary>
    const float PlaceBoardHeight = 2.95f,
        PlacePostHeight = 3.45f;

    static readonly Mesh placeBoard = MeshBuilder.Lazy(
        "place-name board",
        b =>
        {
            b.Color = Palette.Galvanised;
            foreach (float x in (ReadOnlySpan<float>)[-1.1f, 1.1f])
                b.Cylinder(new Vector3(x, 0, -0.11f), 0.045f, PlacePostHeight, 6);
            b.Color = Palette.Galvanised.Shade(0.8f);
            b.Box(new Vector3(0, PlaceBoardHeight, -0.04f), new Vector3(2.6f, 0.82f, 0.03f));
        }
    );

    static readonly Mesh placeFace = FaceQuad("place-name face", 2.56f, 0.8f);

    static readonly Vector3 FacePlace = new(0, PlaceBoardHeight, -0.02f);

    /// <summary>
    /// The board at a settlement's edge with its name in both languages, the game's own large and the other small
    /// under it; crossed out on the way out.
    /// </summary>
    public static Node PlaceName(string russian, string english, bool leaving = false)
    {
        var node = Model.Make($"Place sign {english}", placeBoard);
        var faces = new LANG_CHANGE_OBJ
        {
            RUS = node.AddPart("Face", placeFace, Picture(SignTextures.PlaceName(russian, english, leaving)), FacePlace),
            ENG = node.AddPart("Face in English", placeFace, Picture(SignTextures.PlaceName(english, russian, leaving)), FacePlace),
        };
        node.AddComponent(faces);
        // The posts and the board are solid; a whole car fits under the board between the posts.
        foreach (float x in (ReadOnlySpan<float>)[-1.1f, 1.1f])
            node.Solid(new Vector3(0.1f, PlacePostHeight, 0.1f), new Vector3(x, PlacePostHeight / 2, -0.11f));
        return node.Solid(new Vector3(2.6f, 0.82f, 0.08f), new Vector3(0, PlaceBoardHeight, -0.05f));
    }

    /// <summary>A shop-front board with its name, to hang on a building's sign band.</summary>
    public static Node Board(string text, float width, float height, Rgba background, Rgba ink)
    {
        var node = new Node($"Board {text}");
        node.AddComponent(
            new MeshRenderer
            {
                Mesh = FaceQuad($"board {width}x{height}", width, height),
                Material = Picture(SignTextures.Board(text, background, ink)),
            }
        );
        return node;
    }

    /// <summary>A board with a face for each language, the one for the game's language showing.</summary>
    public static Node LanguageBoard(Text name, float width, float height, Rgba background, Rgba ink)
    {
        var node = new Node($"Board {name.En}");
        var pair = new LANG_CHANGE_OBJ
        {
            RUS = Board(name.Ru, width, height, background, ink),
            ENG = Board(name.En, width, height, background, ink),
        };
        pair.RUS.SetParent(node, false);
        pair.ENG.SetParent(node, false);
        node.AddComponent(pair);
        return node;
    }

    /// <summary>A cafe's menu board with a face for each language, the one for the game's language showing.</summary>
    public static Node MenuBoard(Text title, IReadOnlyList<Text> dishes, float width, float height)
    {
        var node = new Node($"Menu board {title.En}");
        var mesh = FaceQuad($"board {width}x{height}", width, height);
        Node Face(string name, Texture picture)
        {
            var face = new Node(name);
            face.AddComponent(new MeshRenderer { Mesh = mesh, Material = Picture(picture) });
            face.SetParent(node, false);
            return face;
        }
        var pair = new LANG_CHANGE_OBJ
        {
            RUS = Face("Russian", SignTextures.MenuBoard(title.Ru, [.. dishes.Select(d => d.Ru)])),
            ENG = Face("English", SignTextures.MenuBoard(title.En, [.. dishes.Select(d => d.En)])),
        };
        node.AddComponent(pair);
        return node;
    }
}
