/*
 * Fits out a wardrobe already placed in the home: doors shut and open, a dressed figure of the
 * player, two cameras on it, and the trigger that brings up the wardrobe's prompt. Everything is
 * built in one pass and handed over through the fields of HOUSE_INSIDE, and nothing here switches
 * it afterwards. The open doors, the figure, its falling hair and both views start inactive, so at
 * first only the shut wardrobe shows. The figure, views and trigger hang from root but are placed
 * by the wardrobe's LocalPosition, so the wardrobe must have its position before the call.
 */
using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Services;

namespace VezRanger.Content.Services;

public static partial class HomeInteriors
{
    /// <summary>
    /// The wardrobe's doors shut and open, the mirror figure of the player that stands before it while it is
    /// open, the two views of the figure (whole, and the head for hats and the beard), and its point in the room.
    /// </summary>
    static void Wardrobe(Node root, Style style, HOUSE_INSIDE inside, Node wardrobe)
    {
        inside.GARD_CLOSE_DOOR1 = wardrobe.AddPart("Shut", HomeFurniture.Wardrobe(style.Furniture));
        inside.GARD_CLOSE_DOOR1.AddPart("Mirror", HomeFurniture.MirrorGlass, localPosition: new Vector3(-0.33f, 1.05f, 0.3f));
        inside.GARD_OPEN_DOOR1 = wardrobe.AddPart("Open", HomeFurniture.OpenWardrobe(style.Furniture));
        inside.GARD_OPEN_DOOR1.SetActive(false);

        // The name is qualified because inside this class a bare Wardrobe means this method, not
        // the class of that name.
        var look = Kit.Figures.Wardrobe.PlayerLook;
        var man = Person.Create(look, "Mirror figure");
        man.SetParent(root, false);
        // The figure stands 0.75 m along root's z axis from the wardrobe. The wardrobe's own
        // rotation is not applied, so a turned wardrobe would need this offset turned too.
        var stand = wardrobe.LocalPosition + new Vector3(0, 0, 0.75f);
        man.LocalPosition = stand;
        man.LocalRotation = Quaternion.Identity;
        var (beards, hats) = Kit.Figures.Wardrobe.Dress(man, look, "mirror");
        man.GetComponent<Animator>()?.Play("Idle");
        inside.PLAYER_OBJ = man;
        inside.PLAYER_OBJ_SKIN = man.Descendants().First(n => n.Name == "Chest").GetComponent<MeshRenderer>();
        // The prefixes catch the nodes of both arms whatever their endings, and OfType drops those
        // without a renderer.
        inside.SLEEVES =
        [
            .. man.Descendants()
                .Where(n => n.Name.StartsWith("Shoulder") || n.Name.StartsWith("Elbow"))
                .Select(n => n.GetComponent<MeshRenderer>())
                .OfType<MeshRenderer>(),
        ];
        inside.SKINS = Kit.Figures.Wardrobe.ClothesMaterials("mirror");
        inside.HAT_ = hats;
        inside.BEARD_STADIA = beards;
        var head = man.Descendants().First(n => n.Name == "Head");
        var hair = head.AddChild("Falling hair", new Vector3(0, -0.12f, 0.1f));
        ParticlePresets.Dust(hair);
        hair.SetActive(false);
        inside.BEARD_PARTICLES = hair;
        man.SetActive(false);

        // The whole figure on the right of the view, the wardrobe's screen on the left.
        inside.GARD_CAMERA_MAIN = View(root, stand + new Vector3(-0.55f, 1.3f, 2.5f), stand + new Vector3(0.45f, 0.95f, 0));
        inside.GARD_CAMERA_BEARD = View(root, stand + new Vector3(-0.2f, 1.68f, 0.95f), stand + new Vector3(0.2f, 1.6f, 0));

        // The box is raised by half its height, so it runs from the wardrobe's base to 2.2 m, and
        // from 0.45 to 1.35 m in front of it, around the spot where the figure stands.
        var point = root.AddChild("Wardrobe point", wardrobe.LocalPosition + new Vector3(0, 0, 0.9f));
        point.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(1.3f, 2.2f, 0.9f),
                Center = new Vector3(0, 1.1f, 0),
                IsTrigger = true,
            }
        );
        point.AddComponent(
            new PromptTrigger
            {
                Prompt = PromptId.GARDEROB,
                Show = FP_CameraLook.SHOW_GARDEROB,
                Hide = FP_CameraLook.HIDE_GARDEROB,
                Marker = HomePlaces.Marker(point),
            }
        );
        inside.CLOTH_POINT = point;
    }

    static Node View(Node root, Vector3 from, Vector3 at)
    {
        var cam = root.AddChild("Wardrobe view", from);
        cam.LocalRotation = MathX.LookRotation(at - from);
        cam.AddComponent(
            new Camera
            {
                Priority = 40,
                Near = 0.05f,
                Far = 60f,
                FieldOfView = 50f,
            }
        );
        cam.SetActive(false);
        return cam;
    }
}
