using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Kit.UI;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Player;
using VezRanger.Game.Services;
using VezRanger.Game.World;

namespace VezRanger.Content.Services;

/// <summary>
/// The home's room: walls, floor and ceiling in the home's colours with the solids that hold the walker in, the
/// windows, and the ceiling lamps with their wall switches.
/// </summary>
public static partial class HomeInteriors
{
    static void Shell(Node root, Style style)
    {
        var shell = root.AddPart("Shell", ShellMesh(style));
        void Solid(Vector3 min, Vector3 max)
        {
            var c = shell.AddComponent(new BoxCollider { Size = max - min, Center = (min + max) / 2 });
            _ = c;
        }
        Solid(new(Left, -0.2f, Back), new(Right, 0, Front));
        Solid(new(Left, Height, Back), new(Right, Height + 0.2f, Front));
        Solid(new(Left - Wall, 0, Back), new(Left, Height, Front));
        Solid(new(Right, 0, Back), new(Right + Wall, Height, Front));
        Solid(new(Left, 0, Back - Wall), new(Right, Height, Back));
        Solid(new(Left, 0, Front), new(Right, Height, Front + Wall));
        Solid(new(BathX, 0, BathZ - Wall / 2), new(Right, Height, BathZ + Wall / 2));
        Solid(new(BathX - Wall / 2, 0, Back), new(BathX + Wall / 2, Height, BathDoorFrom));
        Solid(new(BathX - Wall / 2, 0, BathDoorTo), new(BathX + Wall / 2, Height, BathZ));
        var door = Put(root, "Entrance door", HomeFurniture.Door, new Vector3(0, 0, Back), 0);
        door.LocalPosition += new Vector3(0, 0, 0.001f);
        // The day shows through the door's glass as through the windows, so that the way out reads from across the room.
        door.AddPart("Pane", HomeFurniture.DoorPane, WindowDaylight.Panes, HomeFurniture.DoorPaneAt);
        Put(root, "Doormat", HomeFurniture.Doormat, new Vector3(0, 0, Back + 0.45f), 0);
    }

    static Mesh ShellMesh(Style s) =>
        MeshBuilder.Lazy(
            $"home shell {s.Walls.ToHex()} {s.Floor.ToHex()}",
            b =>
            {
                b.Color = s.Floor;
                b.Box(new Vector3(0, -0.05f, (Back + Front) / 2), new Vector3(Right - Left, 0.1f, Front - Back));
                // Floorboards or laminate: a darker seam every 20 cm.
                b.Color = s.Floor.Shade(0.82f);
                for (float x = Left + 0.2f; x < Right; x += 0.2f)
                    b.Box(new Vector3(x, 0.001f, (Back + Front) / 2), new Vector3(0.012f, 0.002f, Front - Back));
                b.Color = s.Ceiling;
                b.Box(new Vector3(0, Height + 0.05f, (Back + Front) / 2), new Vector3(Right - Left, 0.1f, Front - Back));
                b.Color = s.Walls;
                b.Box(new Vector3(Left - Wall / 2, Height / 2, (Back + Front) / 2), new Vector3(Wall, Height, Front - Back));
                b.Box(new Vector3(Right + Wall / 2, Height / 2, (Back + Front) / 2), new Vector3(Wall, Height, Front - Back));
                b.Box(new Vector3(0, Height / 2, Back - Wall / 2), new Vector3(Right - Left + 2 * Wall, Height, Wall));
                b.Box(new Vector3(0, Height / 2, Front + Wall / 2), new Vector3(Right - Left + 2 * Wall, Height, Wall));
                if (s.Farmhouse)
                {
                    // The logs of the walls, one seam every 25 cm; the seams stand proud of the wall, so they stop
                    // at the windows' frames rather than cross the panes.
                    b.Color = s.Walls.Shade(0.75f);
                    for (float y = 0.25f; y < Height; y += 0.25f)
                    {
                        foreach (var (from, to) in SeamRuns(Back, Front, y, WindowsOnLeft))
                            b.Box(new Vector3(Left + 0.005f, y, (from + to) / 2), new Vector3(0.02f, 0.03f, to - from));
                        b.Box(new Vector3(Right - 0.005f, y, (Back + Front) / 2), new Vector3(0.02f, 0.03f, Front - Back));
                        b.Box(new Vector3(0, y, Back + 0.005f), new Vector3(Right - Left, 0.03f, 0.02f));
                        foreach (var (from, to) in SeamRuns(Left, Right, y, WindowsInFront))
                            b.Box(new Vector3((from + to) / 2, y, Front - 0.005f), new Vector3(to - from, 0.03f, 0.02f));
                    }
                }
                // The bathroom's partition, tiled white on its inner side, and its door frame.
                b.Color = s.Walls;
                b.Box(new Vector3((BathX + Right) / 2, Height / 2, BathZ), new Vector3(Right - BathX, Height, Wall));
                b.Box(new Vector3(BathX, Height / 2, (Back + BathDoorFrom) / 2), new Vector3(Wall, Height, BathDoorFrom - Back));
                b.Box(new Vector3(BathX, Height / 2, (BathDoorTo + BathZ) / 2), new Vector3(Wall, Height, BathZ - BathDoorTo));
                b.Box(
                    new Vector3(BathX, (Height + 2.1f) / 2, (BathDoorFrom + BathDoorTo) / 2),
                    new Vector3(Wall, Height - 2.1f, BathDoorTo - BathDoorFrom)
                );
                b.Color = Palette.FrameWhite;
                b.Box(
                    new Vector3((BathX + Right) / 2 + Wall / 2, 0.75f, BathZ - Wall / 2 - 0.005f),
                    new Vector3(Right - BathX - Wall, 1.5f, 0.01f)
                );
                b.Box(new Vector3(Right - 0.005f, 0.75f, (Back + BathZ) / 2), new Vector3(0.01f, 1.5f, BathZ - Back));
                b.Box(new Vector3((BathX + Right) / 2, 0.75f, Back + 0.005f), new Vector3(Right - BathX, 1.5f, 0.01f));
                b.Color = new Rgba(0.82f, 0.86f, 0.88f);
                b.Box(new Vector3((BathX + Right) / 2, 0.002f, (Back + BathZ) / 2), new Vector3(Right - BathX, 0.004f, BathZ - Back));
                // Skirting round the room.
                b.Color = s.Furniture;
                b.Box(new Vector3(Left + 0.01f, 0.05f, (Back + Front) / 2), new Vector3(0.02f, 0.1f, Front - Back));
                b.Box(new Vector3(0, 0.05f, Front - 0.01f), new Vector3(Right - Left, 0.1f, 0.02f));
                b.Box(new Vector3((Left + BathX) / 2, 0.05f, Back + 0.01f), new Vector3(BathX - Left, 0.1f, 0.02f));
            }
        );

    /// <summary>
    /// The four light groups, each a lamp and its light: the main room, the kitchen, the bathroom, the bed's
    /// sconce; and the wall switches that work them, by their names.
    /// </summary>
    static void Lights(Node root, HOUSE_INSIDE inside)
    {
        var spots = new (Vector3 At, float Range, float Intensity)[]
        {
            (new(-1.3f, Height, 2.2f), 9f, 1.3f),
            (new(2.75f, Height, 3.9f), 6f, 1.1f),
            (new(2.75f, Height, 0f), 4.5f, 1f),
            (new(-1.2f, 1.9f, Front - 0.1f), 4.5f, 0.8f),
        };
        for (int g = 0; g < spots.Length; g++)
        {
            var (at, range, intensity) = spots[g];
            var group = root.AddChild("Lights " + g, at);
            var lamp = group.AddPart("Lamp", g == 3 ? HomeFurniture.Bulb : HomeFurniture.CeilingLamp, KitMaterials.Glow);
            lamp.LocalPosition = g == 3 ? new Vector3(0, 0, -0.1f) : Vector3.Zero;
            group
                .AddChild("Light", new Vector3(0, g == 3 ? 0 : -0.55f, g == 3 ? -0.3f : 0))
                .AddComponent(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = new(1f, 0.86f, 0.66f),
                        Intensity = intensity,
                        Range = range,
                    }
                );
            group.SetActive(false);
            inside.NIGHT_MODE[g] = group;
        }
        // The unlit shades stay in the room while the light is off.
        foreach (var (at, _, _) in spots[..3])
            Put(root, "Shade", HomeFurniture.CeilingLamp, at, 0);
        Switch(root, "MR_LS", new Vector3(-1.3f, 1.2f, Back), 0);
        Switch(root, "KR_LS", new Vector3(2.1f, 1.2f, BathZ + Wall / 2), 0);
        Switch(root, "AR_LS", new Vector3(BathX - Wall / 2, 1.2f, BathDoorFrom - 0.25f), -90);
        Switch(root, "BR_LS", new Vector3(Left, 1.2f, 5.4f), 90);
    }

    static void Switch(Node root, string name, Vector3 at, float yaw)
    {
        var s = Put(root, name, HomeFurniture.Switch, at, yaw);
        s.Tag = "SWITCH";
        s.AddComponent(new BoxCollider { Size = new Vector3(0.14f, 0.14f, 0.08f), Center = new Vector3(0, 0, 0.03f) });
    }

    /// <summary>The windows' middles along the front wall (x) and the left wall (z), at the height of <see cref="WindowMiddle"/>.</summary>
    static readonly float[] WindowsInFront = [-2.9f, 2.6f],
        WindowsOnLeft = [0.2f];

    const float WindowMiddle = 1.45f;

    /// <summary>Half the width and half the height of a window's frame, metres.</summary>
    const float WindowHalfWidth = 0.61f,
        WindowHalfHeight = 0.75f;

    /// <summary>The stretches of a seam at height <paramref name="y"/> along a wall from one end to the other, round its windows.</summary>
    static IEnumerable<(float From, float To)> SeamRuns(float start, float end, float y, float[] windows)
    {
        float from = start;
        if (MathF.Abs(y - WindowMiddle) < WindowHalfHeight)
            foreach (float w in windows.Order())
            {
                yield return (from, w - WindowHalfWidth);
                from = w + WindowHalfWidth;
            }
        yield return (from, end);
    }

    static void Windows(Node root)
    {
        foreach (
            var (at, yaw) in WindowsInFront
                .Select(x => (new Vector3(x, WindowMiddle, Front), 180f))
                .Concat(WindowsOnLeft.Select(z => (new Vector3(Left, WindowMiddle, z), 90f)))
        )
        {
            var w = Put(root, "Window", HomeFurniture.WindowFrame, at, yaw);
            w.AddPart("Panes", HomeFurniture.WindowPanes, WindowDaylight.Panes, new Vector3(0, 0, 0.01f));
            w.AddPart("Curtains", HomeFurniture.Curtains);
        }
    }
}
