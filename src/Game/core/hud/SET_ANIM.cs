/*
 * Picks which hint nodes show each time the component is enabled, from the hunting and climbing
 * flags; a flag that changes afterwards has no effect until the next enable.
 */
using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>Hint pictures that differ by where the player is: town, the hunting region or the expedition.</summary>
[LintException("The help and hint screens of the hunting region and the expedition use it as they are built.")]
public sealed class SET_ANIM : Component
{
    public Node? OBJ,
        IMG1,
        IMG2,
        IMG3,
        IMG4,
        HIMG1,
        HIMG2;

    protected override void OnEnable()
    {
        IMG3?.SetActive(false);
        IMG4?.SetActive(false);
        bool town = !GAME_MANAGER.IN_HUNTING;
        IMG1?.SetActive(town);
        IMG2?.SetActive(town);
        HIMG1?.SetActive(!town);
        HIMG2?.SetActive(!town);
        OBJ?.SetActive(!town);
        if (!GAME_MANAGER.IN_CLIMBING)
            return;
        // Climbing overrides the choice above: IMG3 and IMG4 replace OBJ and IMG2, while IMG1
        // stays as set.
        OBJ?.SetActive(false);
        IMG2?.SetActive(false);
        IMG3?.SetActive(true);
        IMG4?.SetActive(true);
    }
}
