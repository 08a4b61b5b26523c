using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;

namespace VezRanger.Content.Services;

/// <summary>Pictures of the wardrobe's goods, drawn from the player's own figure: each jacket on its own, each hat off the head.</summary>
static class WardrobePictures
{
    const int Size = 128;

    static IReadOnlyList<Texture>? clothes;
    static IReadOnlyList<Texture>? hats;

    /// <summary>Clothes number <paramref name="index"/> (0 the free jacket): the body and sleeves in its colour, with no one in them.</summary>
    public static Texture Clothes(int index) => (clothes ??= Jackets())[index];

    /// <summary>Hat number <paramref name="index"/>, from 1.</summary>
    public static Texture Hat(int index) => (hats ??= Hats())[index - 1];

    static Texture[] Jackets()
    {
        var man = Person.Create(Wardrobe.PlayerLook, "Jacket model");
        var jacket = man.Descendants()
            .Where(n => n.Name == "Chest" || n.Name.StartsWith("Shoulder") || n.Name.StartsWith("Elbow"))
            .Select(n => n.GetComponent<MeshRenderer>())
            .OfType<MeshRenderer>()
            .ToArray();
        return
        [
            .. Wardrobe
                .ClothesMaterials("picture")
                .Select(
                    (material, i) =>
                    {
                        var model = new Node("Jacket " + i);
                        foreach (var r in jacket)
                        {
                            var part = model.AddChild(r.Node.Name);
                            (part.Position, part.Rotation, part.LocalScale) = (r.Node.Position, r.Node.Rotation, r.Node.LossyScale);
                            part.AddComponent(new MeshRenderer { Mesh = r.Mesh, Material = material });
                        }
                        return Pictures.Of(model, Size, new PictureAngle(Yaw: 0, Pitch: 6));
                    }
                ),
        ];
    }

    static Texture[] Hats()
    {
        var man = Person.Create(Wardrobe.PlayerLook, "Hat model");
        var (_, worn) = Wardrobe.Dress(man, Wardrobe.PlayerLook, "picture");
        return [.. worn.Select(hat => Pictures.Of(hat, Size, new PictureAngle(Yaw: 25, Pitch: 18)))];
    }
}
