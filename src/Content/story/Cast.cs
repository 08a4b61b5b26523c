using VezRanger.Content.Kit;
using VezRanger.Content.Kit.Figures;
using VezRanger.Game.Core;

namespace VezRanger.Content.Story;

/// <summary>Who speaks a line of talk: the name on the window, the portrait's id, and how the figure looks in the world.</summary>
public sealed record Speaker(string Portrait, Text Name, PersonLook Look);

/// <summary>The story's characters, as the mission files name them.</summary>
public static class Cast
{
    /// <summary>The player, whose portrait is the avatar chosen for the profile.</summary>
    public static readonly Speaker Player = new("player", new("Вы", "You"), new PersonLook());

    /// <summary>The old friend from the village, who meets the player off the bus.</summary>
    public static readonly Speaker Vasiliy = new(
        "vasiliy",
        new("Василий", "Vasiliy"),
        new PersonLook
        {
            Physique = Physique.Stout,
            Skin = Palette.SkinTanned,
            Face = 2,
            Hair = HairStyle.Short,
            HairColor = Palette.HairGrey,
            Beard = 5,
            Hat = Hat.FlatCap,
            // A blue-grey cloth cap, that the tanned face under its peak stands out from.
            HatColor = Palette.Denim,
            Top = Top.Sweater,
            TopColor = Palette.PaintGreen,
            TrousersColor = Palette.MetalDark,
            BootsColor = Palette.Leather,
        }
    );
}
