using VezRanger.Engine;
using VezRanger.Engine.UI;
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
        // A pointer left on a steering arrow lights it no more than the key that turns the wheel does not.
        var controls = Scenes.FindOfType<Game.Vehicle.DVX_MobileButtons>()!;
        var right = controls.rightButton!.button!;
        var getOut = UiEvents.FindClickable(Content.Vehicle.DrivingHud.GetOut.Current)!.Value.Element;
        static bool Lit(HoldButton b) => b.Target!.Color != Content.Kit.UI.UiLook.Surface;
        var onRight = Player.CentreOf(right);
        player.MoveMouse(onRight.X, onRight.Y).Frames(3).Shot("pointer-on-the-arrow");
        player.Expect(!Lit(right), $"a pointer resting on the right arrow leaves it as it was ({right.Target!.Color})");
        player.KeyDown(Key.D).Frames(3).Expect(Lit(right), "the held key lights it").KeyUp(Key.D).Frames(3);
        player.Expect(!Lit(right), "and it goes out with the key");
        var onGetOut = Player.CentreOf(getOut);
        player.MoveMouse(onGetOut.X, onGetOut.Y).Frames(3).Expect(UiEvents.Hovered == getOut, "a shown pointer hovers a button");
        player.WaitSeconds(Input.RestSeconds + 0.5f).Expect(!Input.CursorShown && UiEvents.Hovered == null, "a hidden one hovers nothing");
        player.Press(Key.F).WaitUntil(() => !GAME_MANAGER.IN_CAR, 5).WaitSeconds(Input.RestSeconds + 0.5f);
        player.Expect(Input.CursorShown, "on foot the cursor is the walk's, never resting");
    }
}
