using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Player;

/// <summary>
/// Dresses a model of the player's body from the stored look each time it is shown: the beard stage grown night by
/// night, the hat and the clothes chosen in the wardrobe. Only the current beard and hat show; an earlier one is
/// taken off, so that two never show together.
/// </summary>
public sealed class UPDATE_PLAYER_VIEW : Component
{
    public static readonly IntKey Beard = new("PLAYER_BEARD");
    public static readonly IntKey Hat = new("PLAYER_HAT");
    public static readonly IntKey Skin = new("PLAYER_SKIN");

    public Node[] BEARD_STADIA = [];
    public Node[] HAT = [];
    public Material[] SKINS = [];

    /// <summary>The body whose material the clothes replace.</summary>
    public MeshRenderer? SKIN;

    protected override void OnEnable()
    {
        Wear(BEARD_STADIA, Beard.Get());
        Wear(HAT, Hat.Get());
        int skin = Skin.Get();
        if (SKIN != null && skin >= 0 && skin < SKINS.Length)
            SKIN.Material = SKINS[skin];
    }

    /// <summary>Number n wears element n - 1 and nothing else; 0 wears none; a number past the end changes nothing.</summary>
    static void Wear(Node[] items, int number)
    {
        if (number > items.Length)
            return;
        for (int i = 0; i < items.Length; i++)
            items[i].SetActive(i == number - 1);
    }
}
