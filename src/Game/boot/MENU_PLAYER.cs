using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

/// <summary>
/// The player's figure beside the menu car: it wears the player's beard stage, hat and clothes each time it is shown.
/// Stage n of the beard and hat n are elements n - 1; 0 shows none.
/// </summary>
public sealed class MENU_PLAYER : Component
{
    public static readonly IntKey Beard = new("PLAYER_BEARD");
    public static readonly IntKey Hat = new("PLAYER_HAT");
    public static readonly IntKey Skin = new("PLAYER_SKIN");

    /// <summary>The figure's body, which takes the clothes.</summary>
    public MeshRenderer? PLAYER_OBJ_SKIN;

    public Node[] BEARD_STADIA = [];
    public Node[] HAT_ = [];
    public Material[] SKINS = [];

    protected override void OnEnable()
    {
        UPD_BEARD(0, true);
        UPD_HAT(0, true);
        CHANGE_SKIN(Skin.Get());
    }

    public void UPD_BEARD(int index, bool LOAD) => ShowOne(BEARD_STADIA, LOAD ? Beard.Get() : index);

    public void UPD_HAT(int index, bool LOAD) => ShowOne(HAT_, LOAD ? Hat.Get() : index);

    public void CHANGE_SKIN(int INDEX)
    {
        if (PLAYER_OBJ_SKIN != null && INDEX >= 0 && INDEX < SKINS.Length)
            PLAYER_OBJ_SKIN.Material = SKINS[INDEX];
    }

    /// <summary>Number n shows element n - 1 and hides the rest; below 1, or past the end, none shows.</summary>
    static void ShowOne(Node[] items, int number)
    {
        for (int i = 0; i < items.Length; i++)
            items[i].SetActive(i == number - 1);
    }
}
