using VezRanger.Engine;
using VezRanger.Game.Core;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>
/// What a story mission asks the walker to use: each press hides its prompt and moves the mission on; mushrooms
/// and boxes are counted until the step is done.
/// </summary>
public sealed partial class FP_CameraLook
{
    /// <summary>Mushrooms a step needs: five on a hunting trip, six elsewhere; boxes stacked in the warehouse.</summary>
    public static int MushroomsNeeded => GAME_MANAGER.IN_HUNTING ? 5 : 6;

    public const int BoxesNeeded = 6;

    /// <summary>The running mission moves on to its next step, through the step switcher of the object used or of its step.</summary>
    static void Advance(Node? on)
    {
        for (var n = on; n != null; n = n.Parent)
            if (n.GetComponent<Story.NEXT_EPISODE_SWITHCER>() is { } switcher)
            {
                switcher.NEXT_EPISODE_NOW();
                return;
            }
    }

    /// <summary>A failed attempt starts its counts again, so that the next try needs as many as the first.</summary>
    public static void MISSION_FAILED() => MUSHROOMS = BOX_COUNT_FOR_MISSION = 0;

    public void USE_ITEM(Node? item)
    {
        Advance(item);
        item?.SetActive(false);
        Conceal(USE_ITEM_);
    }

    public void USE_MAN(Node? man)
    {
        Advance(man);
        Conceal(USE_MAN_);
    }

    public void USE_RUNNER(Node? runner)
    {
        Advance(runner);
        Conceal(USE_RUNNER_);
    }

    /// <summary>The wagon searched: it is renamed so that it offers itself no more.</summary>
    public void USE_TRAIN(Node? wagon)
    {
        Advance(wagon);
        if (wagon != null)
            wagon.Name = "TRR";
        Conceal(USE_TRAIN_);
    }

    public void USE_SET_C4(Node? jeep)
    {
        Advance(jeep);
        Conceal(SET_C4);
    }

    public void SXRON_USE(Node? stash)
    {
        Advance(stash);
        Conceal(SXRON_BTN);
    }

    public void USE_BORIS_DOOR(Node? door)
    {
        Advance(door);
        Conceal(ENTER_TO_BORIS);
    }

    public void OPEN_TREKKER_DOOR(Node? door)
    {
        Advance(door);
        Conceal(DOOR_TREKKER);
    }

    public void USE_CLOTH_(Node? clothes)
    {
        Conceal(CLOTH_);
        clothes?.SetActive(false);
        Advance(clothes);
        Conceal(USE_ITEM_);
    }

    public void USE_BOX(Node? box)
    {
        SHOW_BOX_FOR_MISSION();
        box?.SetActive(false);
        Conceal(USE_BOX_);
    }

    /// <summary>A box put down in the warehouse; the sixth moves the mission on.</summary>
    public void USE_SKLAD(Node? point)
    {
        HIDE_BOX_FOR_MISSION();
        Conceal(USE_SKLAD_);
        if (++BOX_COUNT_FOR_MISSION < BoxesNeeded)
            return;
        Advance(point);
        BOX_COUNT_FOR_MISSION = 0;
    }

    /// <summary>A mushroom or flower gathered; the last one the step needs moves the mission on.</summary>
    public void USE_MUSHROOM_(Node? mushroom)
    {
        PICKUP_SND?.Invoke();
        Conceal(USE_MUSHROOM);
        mushroom?.SetActive(false);
        Conceal(USE_ITEM_);
        if (++MUSHROOMS < MushroomsNeeded)
            return;
        Advance(mushroom);
        MUSHROOMS = 0;
    }
}
