using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.Phone;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// Dresses the destination the player sets on the map: a tall glowing beacon that shows where it is from afar, and the
/// arrival trigger round its foot.
/// </summary>
public sealed class DestinationMarker : Component
{
    /// <summary>How near the car must come, metres.</summary>
    public const float Reach = 7f;

    static readonly Mesh Beam = MeshBuilder.Lazy(
        "destination beam",
        b => b.Paint(Palette.WorkOrange).Cylinder(Vector3.Zero, 0.6f, 40f, 12, caps: false)
    );

    /// <summary>An arrow pointing down at the spot.</summary>
    static readonly Mesh Arrow = MeshBuilder.Lazy(
        "destination arrow",
        b =>
        {
            using (b.At(new Vector3(0, 1.8f, 0), MathX.Euler(180, 0, 0)))
                b.Paint(Palette.WorkOrange).Cone(Vector3.Zero, 0.8f, 1.4f, 12);
        }
    );

    /// <summary>The flat pin over the arrow: an orange disc with a white eye and rim, its face on +Z.</summary>
    static readonly Mesh Pin = MeshBuilder.Lazy(
        "destination pin",
        b =>
        {
            b.Paint(Palette.SignWhite).Disc(Vector3.Zero, Vector3.UnitZ, 0.95f, 24);
            b.Paint(Palette.WorkOrange).Disc(new Vector3(0, 0, 0.01f), Vector3.UnitZ, 0.8f, 24);
            b.Paint(Palette.SignWhite).Disc(new Vector3(0, 0, 0.02f), Vector3.UnitZ, 0.32f, 16);
        }
    );

    /// <summary>The pin reads in its own colours by day and night alike.</summary>
    static readonly Material PinPaint = new("destination pin", Rgba.White, Shading.Unlit);

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(15))
            return;
        foreach (var marker in Scenes.FindAllByTag(GLOBAL_MAP.MarkTag))
        {
            if (marker.FindChild("Arrival") != null)
                continue;
            marker.AddPart("Beam", Beam, KitMaterials.Glass).GetComponent<MeshRenderer>()!.CastShadows = false;
            marker.AddPart("Arrow", Arrow, KitMaterials.Glow).GetComponent<MeshRenderer>()!.CastShadows = false;
            var pin = marker.AddPart("Pin", Pin, PinPaint, new Vector3(0, 3.1f, 0));
            pin.GetComponent<MeshRenderer>()!.CastShadows = false;
            pin.AddComponent<LookAtCamera>();
            var arrival = marker.AddChild("Arrival");
            arrival.AddComponent(new SphereCollider { Radius = Reach, IsTrigger = true });
            arrival.AddComponent<Mark_>();
        }
    }

    public static void Build(Scene scene) => scene.CreateNode("_DESTINATION_MARKER").AddComponent<DestinationMarker>();
}
