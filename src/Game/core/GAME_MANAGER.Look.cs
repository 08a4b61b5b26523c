using VezRanger.Engine;
using VezRanger.Game.Phone;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    /// <summary>The player's avatar, read by every screen that shows it.</summary>
    public static Texture? AVATAR_;

    /// <summary>The built-in avatars, from 0; the beard's nine stages, the hats, and the clothes of the player's figure.</summary>
    public Texture[] AVATARS = [];
    public Node[] BEARD_STADIA = [];
    public Node[] HAT = [];
    public Material[] SKINS = [];
    public MeshRenderer? PLAYER_FOR_SKIN;

    /// <summary>The clothes last put on.</summary>
    public int CUR_SKIN;

    /// <summary>The largest side of the player's own picture, pixels.</summary>
    const int AvatarSize = 512;

    /// <summary>
    /// The avatar from its keys: a built-in picture, or the player's own picture file; a file that is gone falls back
    /// to the first built-in picture and the keys say so.
    /// </summary>
    public void UPD_AVATAR()
    {
        int chosen = Keys.Avatar.Get();
        if (chosen >= 1)
        {
            AVATAR_ = chosen < AVATARS.Length ? AVATARS[chosen] : AVATARS.FirstOrDefault();
            return;
        }
        string path = Keys.AvatarPath.Get();
        // Only the game's own copy in the data folder is ever opened.
        if (PROFILE_APP.IsAvatarFile(path) && File.Exists(path) && ImageFiles.Load(path, AvatarSize) is { } picture)
        {
            AVATAR_ = new Texture("own avatar", () => picture) { Repeat = false };
            return;
        }
        AVATAR_ = AVATARS.FirstOrDefault();
        Keys.Avatar.Set(1);
        Keys.AvatarPath.Set("");
    }

    /// <summary>The beard of the stored stage, 1 to 9, or none.</summary>
    public static void UPDATE_BEARD() => Instance?.ShowOneOf(Instance.BEARD_STADIA, Keys.PlayerBeard.Get());

    /// <summary>The stored hat, or none.</summary>
    public void UPDATE_HAT() => ShowOneOf(HAT, Keys.PlayerHat.Get());

    /// <summary>Puts clothes <paramref name="INDEX"/> on the player's figure.</summary>
    public void CHANGE_SKIN(int INDEX)
    {
        CUR_SKIN = INDEX;
        if (PLAYER_FOR_SKIN != null && INDEX >= 0 && INDEX < SKINS.Length)
            PLAYER_FOR_SKIN.Material = SKINS[INDEX];
    }

    /// <summary>Hides every entry and shows entry <paramref name="number"/> - 1 when the number is 1 or more.</summary>
    void ShowOneOf(Node[] entries, int number)
    {
        for (int i = 0; i < entries.Length; i++)
            entries[i].SetActive(i == number - 1);
    }

    /// <summary>The player's beard, hat and clothes as play begins.</summary>
    void UPDATE_LOOK()
    {
        UPDATE_BEARD();
        UPDATE_HAT();
        CHANGE_SKIN(Keys.PlayerSkin.Get());
    }
}
