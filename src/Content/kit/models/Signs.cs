using System.Numerics;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.World;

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
    /// car that runs in between the posts passes under it.
    /// </summary>
    const float PlaceBoardHeight = 2.95f,
        PlacePostHeight = 3.45f;

    /// <summary>Metres either side of the board's middle that its posts stand, a little behind its face.</summary>
    static readonly Vector3[] PlacePosts = [new(-1.1f, 0, -0.11f), new(1.1f, 0, -0.11f)];

    static readonly Mesh placePost = MeshBuilder.Lazy(
        "place-name post",
        b =>
        {
            b.Color = Palette.Galvanised;
            b.Cylinder(Vector3.Zero, 0.045f, PlacePostHeight, 6);
        }
    );

    static readonly Mesh placeBoard = MeshBuilder.Lazy(
        "place-name board",
        b =>
        {
            b.Color = Palette.Galvanised.Shade(0.8f);
            b.Box(Vector3.Zero, new Vector3(2.6f, 0.82f, 0.03f));
        }
    );

    static readonly Mesh placeFace = FaceQuad("place-name face", 2.56f, 0.8f);

    /// <summary>
    /// The board at a settlement's edge with its name in both languages, the game's own large and the other small
    /// under it; crossed out on the way out. A car that meets a post knocks the sign down: its posts and board come
    /// loose and lie where they fall, so a car that ran off the road onto it goes on over them.
    /// </summary>
    public static Node PlaceName(string russian, string english, bool leaving = false)
    {
        var node = new Node($"Place sign {english}");
        var pieces = new List<Node>();
        foreach (var at in PlacePosts)
        {
            // The trigger round a post is as thin as the post, so that a car passing in between them leaves it standing.
            node.AddComponent(
                new BoxCollider
                {
                    Size = new Vector3(0.12f, PlacePostHeight, 0.12f),
                    Center = at + new Vector3(0, PlacePostHeight / 2, 0),
                    IsTrigger = true,
                }
            );
            pieces.Add(node.AddPart("Post", placePost, localPosition: at));
        }
        var board = node.AddPart("Board", placeBoard, localPosition: new Vector3(0, PlaceBoardHeight, -0.04f));
        var faces = new LANG_CHANGE_OBJ
        {
            RUS = board.AddPart("Face", placeFace, Picture(SignTextures.PlaceName(russian, english, leaving)), FaceAt),
            ENG = board.AddPart("Face in English", placeFace, Picture(SignTextures.PlaceName(english, russian, leaving)), FaceAt),
        };
        node.AddComponent(faces);
        pieces.Add(board);
        var logic = node.AddComponent<Trash_Dynamic>();
        logic.PHYS_OBJ = [.. pieces];
        logic.NEED_STRAF = true;
        logic.crash_snd = Sounds.CrashLight;
        return node;
    }

    /// <summary>Where the face sits on the board, in the board's own frame: its middle, just before the board's front.</summary>
    static readonly Vector3 FaceAt = new(0, 0, 0.02f);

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
