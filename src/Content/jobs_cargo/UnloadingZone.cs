using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Content.JobsCargo;

/// <summary>
/// The unloading zone at a drop-off: a painted frame on the ground, long enough for the car and its trailer, with a
/// floating arrow over it that shows from afar; the frame turns green while a vehicle stands in it.
/// </summary>
public static class UnloadingZone
{
    /// <summary>The frame's inner size along and across the road, metres.</summary>
    public static readonly Vector2 Size = new(4.6f, 13f);

    public static Node Make()
    {
        var zone = new Node("Unloading zone");
        Scenes.Active?.Add(zone);
        zone.AddComponent(
            new BoxCollider
            {
                Size = new Vector3(Size.X, 3f, Size.Y),
                Center = new Vector3(0, 1.5f, 0),
                IsTrigger = true,
            }
        );
        // Each zone has its paint, so that one zone's green leaves the others white.
        var paint = new Material("unloading frame", Rgba.White, Shading.Unlit);
        zone.AddPart("Frame", FrameMesh, paint, new Vector3(0, 0.06f, 0));
        var arrow = zone.AddChild("Marker", new Vector3(0, 4.5f, 0));
        arrow.AddPart("Arrow", ArrowMesh, CargoSites.RingMaterial);
        arrow.AddComponent(new Spin());
        zone.AddComponent(new GRUZ_ { BORDER_SPR = [paint], ICON = arrow });
        return zone;
    }

    static readonly Mesh FrameMesh = MeshBuilder.Lazy(
        "unloading frame",
        b =>
        {
            float hx = Size.X / 2,
                hz = Size.Y / 2,
                w = 0.25f;
            b.Box(new Vector3(-hx, 0, 0), new Vector3(w, 0.02f, Size.Y + w));
            b.Box(new Vector3(hx, 0, 0), new Vector3(w, 0.02f, Size.Y + w));
            b.Box(new Vector3(0, 0, -hz), new Vector3(Size.X, 0.02f, w));
            b.Box(new Vector3(0, 0, hz), new Vector3(Size.X, 0.02f, w));
            // Chevrons down the middle, pointing the way in.
            for (int i = -1; i <= 1; i++)
                foreach (float side in new[] { -1f, 1f })
                    using (b.At(new Vector3(side * 0.4f, 0, i * 3.2f), MathX.Euler(0, side * 45, 0)))
                        b.Box(Vector3.Zero, new Vector3(1.1f, 0.02f, 0.2f));
        }
    );

    static readonly Mesh ArrowMesh = MeshBuilder.Lazy(
        "unloading arrow",
        b =>
        {
            b.Box(new Vector3(0, 0.7f, 0), new Vector3(0.35f, 1f, 0.35f));
            using (b.At(new Vector3(0, 0.2f, 0), MathX.Euler(180, 0, 0)))
                b.Cone(Vector3.Zero, 0.65f, 0.8f, 4);
        }
    );

    /// <summary>Turns the marker slowly about the vertical.</summary>
    sealed class Spin : Component
    {
        protected override void OnFrame() => Node.LocalRotation = MathX.Euler(0, (float)(Time.RealNow * 60 % 360), 0);
    }
}
