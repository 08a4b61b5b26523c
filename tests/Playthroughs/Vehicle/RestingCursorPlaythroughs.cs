using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs.Vehicle;

/// <summary>The mouse's cursor at the wheel: out of the view while the hands are on the keys, there as soon as it's wanted.</summary>
static class RestingCursorPlaythroughs
{
    /// <summary>
    /// Driving with the mouse left alone, the cursor hides after a couple of seconds; moved, it shows at once, and the
    /// phone or the pause menu opened by their keys bring it back with the mouse still. On foot nothing rests.
    /// </summary>
    [Playthrough("vehicle")]
    static void AtTheWheelTheCursorHidesWhileTheMouseRests(Player player)
    {
        player.AtTheWheel().WaitSeconds(1f).MoveMouse(900, 300).WaitSeconds(Input.RestSeconds + 0.5f);
        player.Expect(GAME_MANAGER.IN_CAR && !Input.CursorShown, "with the mouse still at the wheel the cursor rests hidden");
        player.MoveMouse(910, 305);
        player.Expect(Input.CursorShown, "moved, it shows at once");
        foreach (var key in new[] { Key.Tab, Key.Escape })
        {
            player.WaitSeconds(Input.RestSeconds + 0.5f).Expect(!Input.CursorShown, "and rests again").Press(key).WaitSeconds(0.5f);
            player.Expect(Input.CursorShown, $"{key} opens a screen that wants the cursor, and it shows with the mouse still");
            player.WaitSeconds(Input.RestSeconds + 0.5f).Expect(Input.CursorShown, "and stays while the screen is open");
            player.Press(key).WaitSeconds(0.5f);
        }
        player.Press(Key.F).WaitUntil(() => !GAME_MANAGER.IN_CAR, 5).WaitSeconds(Input.RestSeconds + 0.5f);
        player.Expect(Input.CursorShown, "on foot the cursor is the walk's, never resting");
    }
}
