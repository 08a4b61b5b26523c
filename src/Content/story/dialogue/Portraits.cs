using VezRanger.Content.Kit.Figures;
using VezRanger.Engine;

namespace VezRanger.Content.Story;

/// <summary>
/// The faces on the dialogue windows: each character's bust from the person rig, in the clothes they wear in the
/// world, drawn once when first shown. The player has none here: the window shows the profile's avatar.
/// </summary>
public static class Portraits
{
    const int Size = 256;

    static readonly Dictionary<string, Texture> made = [];

    /// <summary>The portrait of <paramref name="who"/>, or null for the player.</summary>
    public static Texture? Of(Speaker who)
    {
        if (who == Cast.Player)
            return null;
        if (!made.TryGetValue(who.Portrait, out var picture))
            made[who.Portrait] = picture = Avatars.Bust(
                who.Look,
                "Portrait " + who.Portrait,
                new PictureAngle(Yaw: 20, Pitch: 5, Zoom: 1.3f),
                Size
            );
        return picture;
    }
}
