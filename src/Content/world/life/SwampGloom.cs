using System.Numerics;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Content.World.Life;

/// <summary>
/// The swamp's gloom: out among its pools the colours slowly drain from the view and the car radio dies; once the
/// player is out of it they come back.
/// </summary>
public static class SwampGloom
{
    public static void Build(Scene scene)
    {
        var centre = OpenWorld.SwampCentre;
        var zone = scene.CreateNode("Swamp gloom", new Vector3(centre.X, OpenWorld.Field.SampleHeight(centre.X, centre.Y), centre.Y));
        zone.AddComponent(new BoxCollider { Size = new Vector3(150f, 30f, 120f), IsTrigger = true });
        var fade = zone.AddChild("Colours drain").AddComponent(new GRAYSCALE_ { ENABLE = true });
        var lift = zone.AddChild("Colours return").AddComponent(new GRAYSCALE_ { DISABLE = true });
        // Each, as it starts, stops the other.
        fade.Node.AddComponent(new DISABLE_OBJ { OBJ = lift.Node });
        lift.Node.AddComponent(new DISABLE_OBJ { OBJ = fade.Node });
        fade.Node.SetActive(false);
        lift.Node.SetActive(false);
        zone.AddComponent(new GloomZone { Fade = fade, Lift = lift });
    }
}

/// <summary>Starts the grey fade when the car or the walker comes into its volume, and the way back when the last of them leaves.</summary>
public sealed class GloomZone : Component
{
    public GRAYSCALE_? Fade,
        Lift;

    readonly HashSet<Collider> inside = [];

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Counts(other) || !inside.Add(other) || inside.Count > 1 || Fade == null)
            return;
        // From however grey the view still is, so that coming straight back never flashes.
        Fade.AMOUNT = ImageEffects.Grayscale;
        Fade.Node.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!inside.Remove(other) || inside.Count > 0)
            return;
        if (Lift == null)
            return;
        // The way back switched itself off when it last ended.
        Lift.Enabled = true;
        Lift.Node.SetActive(true);
    }

    static bool Counts(Collider other) => other.Node.Tag is WorldTags.Car or Tags.Player;
}
