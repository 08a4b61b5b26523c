using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Services;

/// <summary>The wardrobe's mirror in the home: a figure of the player that tries on what the wardrobe offers.</summary>
public sealed partial class HOUSE_INSIDE
{
    public Node? PLAYER_OBJ,
        GARD_CAMERA_MAIN,
        GARD_CAMERA_BEARD,
        GARD_OPEN_DOOR1,
        GARD_OPEN_DOOR2,
        GARD_CLOSE_DOOR1,
        GARD_CLOSE_DOOR2,
        BEARD_PARTICLES;

    /// <summary>The figure's body, dressed by material.</summary>
    public MeshRenderer? PLAYER_OBJ_SKIN;

    /// <summary>The figure's sleeves, dressed along with its body.</summary>
    public MeshRenderer[] SLEEVES = [];
    public Material[] SKINS = [];

    /// <summary>Hat h is element h - 1; beard stage s is element s - 1.</summary>
    public Node[] HAT_ = [],
        BEARD_STADIA = [];

    public void OPEN_GARDEROB()
    {
        PLAYER_OBJ?.SetActive(true);
        CLOTH_POINT?.SetActive(false);
        Doors(open: true);
        UPD_BEARD(0, true);
        UPD_HAT(0, true);
        CHANGE_SKIN(Keys.PlayerSkin.Get());
    }

    public void CLOSE_GARDEROB()
    {
        GARD_CAMERA_MAIN?.SetActive(false);
        GARD_CAMERA_BEARD?.SetActive(false);
        PLAYER_OBJ?.SetActive(false);
        CLOTH_POINT?.SetActive(true);
        Doors(open: false);
    }

    void Doors(bool open)
    {
        GARD_CLOSE_DOOR1?.SetActive(!open);
        GARD_CLOSE_DOOR2?.SetActive(!open);
        GARD_OPEN_DOOR1?.SetActive(open);
        GARD_OPEN_DOOR2?.SetActive(open);
    }

    /// <summary>The head close-up, for hats and the beard.</summary>
    public void OPEN_GARDEROB_BEARD()
    {
        GARD_CAMERA_BEARD?.SetActive(true);
        GARD_CAMERA_MAIN?.SetActive(false);
    }

    public void CLOSE_GARDEROB_BEARD()
    {
        GARD_CAMERA_MAIN?.SetActive(true);
        GARD_CAMERA_BEARD?.SetActive(false);
        UPD_HAT(0, true);
    }

    public void CHANGE_SKIN(int INDEX)
    {
        if (INDEX < 0 || INDEX >= SKINS.Length)
            return;
        foreach (var part in SLEEVES.Prepend(PLAYER_OBJ_SKIN))
            if (part != null)
                part.Material = SKINS[INDEX];
    }

    /// <summary>Shows hat <paramref name="index"/>, or with <paramref name="LOAD"/> the one the player wears.</summary>
    public void UPD_HAT(int index, bool LOAD) => ShowOneOf(HAT_, LOAD ? Keys.PlayerHat.Get() : index);

    public void UPD_BEARD(int index, bool LOAD) => ShowOneOf(BEARD_STADIA, LOAD ? Keys.PlayerBeard.Get() : index);

    static void ShowOneOf(Node[] items, int number)
    {
        for (int i = 0; i < items.Length; i++)
            items[i].SetActive(i == number - 1);
    }
}
