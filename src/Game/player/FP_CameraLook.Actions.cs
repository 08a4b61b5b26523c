using VezRanger.Engine;
using VezRanger.Game.Platform;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>What the look ray's prompts do to the thing they were shown for.</summary>
public sealed partial class FP_CameraLook
{
    public void GET_FLOWER_(Node? flower) => CutIntoBackpack(Keys.InventoryFlower, GET_FLOWER, flower);

    public void GET_MUSHROOM_(Node? mushroom) => CutIntoBackpack(Keys.InventoryMushroom, GET_MUSHROOM, mushroom);

    static void CutIntoBackpack(IntKey count, PromptId prompt, Node? thing)
    {
        count.Add(1);
        Conceal(prompt);
        if (thing != null)
            thing.Destroy();
    }
}
