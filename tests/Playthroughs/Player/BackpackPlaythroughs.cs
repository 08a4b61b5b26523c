/*
 * Starts a game with a prepared inventory and follows the backpack from its key to the item in the
 * player's hand. Opening, choosing and closing are checked on the walker's own state, and the
 * chosen item also on its visible model. The second round relies on the flashlight still being in
 * hand from the first.
 */
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

static class BackpackPlaythroughs
{
    /// <summary>The backpack opens with its key, shows what the player carries, takes the flashlight into the hand and closes again.</summary>
    [Playthrough("player")]
    static void BackpackOpensAndCloses(Player player)
    {
        // The counts are chosen for the checks below: 3 lock picks must read "3 / 5", and 9
        // mushrooms exceed the room for 5, so the stored number must drop to 5.
        player
            .Set(Keys.InventoryPicklock, 1)
            .Set(Keys.InventoryPicklockAll, 3)
            .Set(Keys.InventoryMatches, 1)
            .Set(Keys.InventoryMatchesAll, 12)
            .Set(Keys.InventoryToolKey, 1)
            .Set(Keys.InventoryMushroom, 9)
            .Set(Keys.FirstAid, 2)
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f)
            .Shot("hud");
        player.Press(Key.I).WaitSeconds(0.3f);
        var hub = Walker;
        player
            .Expect(hub.INVENTORY!.ActiveSelf, "the backpack opens with its key")
            .Expect(!Input.CursorLocked, "the backpack frees the cursor")
            .Expect(player.IsShown("3 / 5"), "the lock picks read 3 / 5")
            .Expect(Keys.InventoryMushroom.Get() == 5, "mushrooms beyond the backpack's room are left behind")
            .Shot("backpack");
        // The item is clicked by its displayed name, looked up in the item table by the same index
        // that CUR_ITEM must then hold.
        player.Click(HeldItem.All[HeldItem.Flashlight].Name).WaitSeconds(0.2f);
        player.Expect(hub.CUR_ITEM == HeldItem.Flashlight, "a click takes the flashlight into the hand").Shot("flashlight-chosen");
        player.Press(Key.Escape).WaitSeconds(0.3f);
        player
            .Expect(!hub.INVENTORY.ActiveSelf, "Escape closes the backpack")
            .Expect(Input.CursorLocked, "the cursor is locked again")
            .Expect(hub.HeldModels[HeldItem.Flashlight]?.ActiveInHierarchy == true, "the flashlight is in the hand")
            .Shot("flashlight-in-hand");
        // Choosing an item leaves the backpack open, so the second press of the key closes it.
        player.Press(Key.I).WaitSeconds(0.3f).Click(HeldItem.All[HeldItem.ToolKey].Name).WaitSeconds(0.2f).Press(Key.I).WaitSeconds(0.3f);
        // Comparing with false makes a missing model fail as well, since null equals neither true
        // nor false.
        player
            .Expect(!hub.INVENTORY.ActiveSelf, "the backpack's key closes it too")
            .Expect(hub.CUR_ITEM == HeldItem.ToolKey, "the tool key is taken in place of the flashlight")
            .Expect(hub.HeldModels[HeldItem.ToolKey]?.ActiveInHierarchy == true, "the tool key is in the hand")
            .Expect(hub.HeldModels[HeldItem.Flashlight]?.ActiveInHierarchy == false, "the flashlight is put away")
            .Shot("tool-key-in-hand");
    }
}
