using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;

namespace VezRanger.Content.Vehicle;

/// <summary>
/// The radar detector on the dashboard: a small black box with its display and its two lamps, green for a blocked
/// speed camera and red for one that got through.
/// </summary>
public static class CarRadarDetector
{
    static readonly Vector3 At = new(-0.72f, 0.172f, 0.6f);
    static readonly Vector3 Size = new(0.11f, 0.036f, 0.07f);

    const float SuccessX = 0.036f,
        FailX = 0.047f;

    static readonly Rgba Led = new(1f, 0.33f, 0.12f);

    static readonly Mesh Case = MeshBuilder.Lazy(
        "car radar detector",
        b =>
        {
            b.Paint(new Rgba(0.06f, 0.06f, 0.065f)).BevelBox(new Vector3(0, 0, Size.Z / 2), Size, 0.006f);
            // The display's dark window on the face, and the antenna's ribbed grille on top.
            b.Paint(new Rgba(0.02f, 0.02f, 0.025f)).Box(new Vector3(-0.012f, 0, -0.0005f), new Vector3(0.068f, 0.02f, 0.001f));
            b.Paint(new Rgba(0.14f, 0.14f, 0.15f));
            for (int i = 0; i < 5; i++)
                b.Box(new Vector3(0, Size.Y / 2 + 0.001f, 0.012f + 0.01f * i), new Vector3(Size.X * 0.8f, 0.002f, 0.004f));
            // The lamps' lenses, dark until one is lit.
            b.Paint(new Rgba(0.2f, 0.2f, 0.2f));
            foreach (float x in (ReadOnlySpan<float>)[SuccessX, FailX])
                b.Sphere(new Vector3(x, 0, 0), 0.004f, 8, 5);
        }
    );

    static readonly Mesh Lamp = MeshBuilder.Lazy("car radar lamp", b => b.Sphere(Vector3.Zero, 0.0045f, 8, 5));

    /// <summary>Puts the detector on the dashboard under <paramref name="cockpit"/>, facing the driver, and returns its unit.</summary>
    public static Node Mount(Node body, Node cockpit)
    {
        var face = MathX.LookRotation(-Vector3.Normalize(CarGeometry.DriverEye with { Y = At.Y } - At));
        var unit = body.AddChild("Radar detector", At, face);
        unit.AddComponent(new MeshRenderer { Mesh = Case, Material = KitMaterials.Painted });
        var text = unit.AddChild("Display", new Vector3(-0.044f, -0.001f, -0.002f));
        var txt = text.AddComponent(
            new WorldText
            {
                LineHeight = 0.017f,
                Color = Led,
                Anchor = TextAnchor.Left,
                Bold = true,
            }
        );
        text.SetActive(false);
        var success = LampAt(unit, SuccessX, new Rgba(0.3f, 1f, 0.35f));
        var fail = LampAt(unit, FailX, new Rgba(1f, 0.15f, 0.1f));
        unit.AddComponent(
            new ANTIRADAR_
            {
                TXT = txt,
                TXT_OBJ = text,
                LIGHT_SUCCES = success,
                LIGHT_FAIL = fail,
                SND_ON = Sounds.RadarDetectorOn,
            }
        );
        unit.SetParent(cockpit, keepWorldPose: true);
        return unit;
    }

    static Node LampAt(Node unit, float x, Rgba colour)
    {
        var lamp = unit.AddPart("Lamp", Lamp, new Material("car radar lamp", colour, Shading.Unlit), new Vector3(x, 0, -0.001f));
        lamp.SetActive(false);
        return lamp;
    }
}
