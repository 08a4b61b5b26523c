/*
 * Drives the options screen by both of its ways in: from the main menu, where the render size and
 * shadows wait for the screen to close, and from the pause menu in play, where a step takes hold
 * at once. Each playthrough stores its starting values before launching, presses the arrows of the
 * pages it finds in the scene, and compares the stored key with the engine or game state behind
 * it. The walk over the steppers in play rests on two StepsEndToEnd helpers, one for table rows
 * and one for bare arrows, which both press through Step. Settings and language are shared static
 * state, so a changed language is switched back before the playthrough ends.
 */
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Playthroughs;

/// <summary>The options screen of the menu: its three pages, steps that write their keys, and what closing applies.</summary>
static class OptionsPlaythroughs
{
    [Playthrough("boot")]
    static void TheOptionsPagesStepTheirKeysAndApplyOnClose(Player player)
    {
        // The stored values fix where the arrows start: Shadows at 3 is one press below its last
        // value 4, and Resolution at 3 leaves room for two presses down to 1.
        player.WithAGameInProgress().Set(GRAPHICS_OPTIONS.Shadows, 3).Set(GRAPHICS_OPTIONS.Resolution, 3).Launch().ToTheMainMenu();
        player.Click(OptionsScreen.Title).WaitUntilShown(OptionCaptions.Shadows, 2).Frames(2).Shot("options-graphics");
        var screen = Scenes.FindOfType<GRAPHICS_OPTIONS>()!;
        player.ClickOn(screen.SHADOWS_.RightButton!).Frames(2);
        player.Expect(
            GRAPHICS_OPTIONS.Shadows.Get() == 4 && screen.DANGER_PERFOMANCE_UI!.ActiveSelf,
            "Ultra shadows are stored and warned of"
        );
        player.Expect(!screen.SHADOWS_.RightButton!.Interactable, "no step beyond Ultra");
        // Two presses take Resolution from 3 to 1. The scale for 1 is 0.3, as the check after
        // closing shows, so any other scale at this point means the steps are stored but not yet
        // applied.
        player.ClickOn(screen.RES_.LeftButton!).ClickOn(screen.RES_.LeftButton!).Frames(2);
        player.Expect(
            GRAPHICS_OPTIONS.Resolution.Get() == 1 && RenderSettings.RenderScale != 0.3f,
            "the menu applies nothing before closing"
        );
        // The frame lock doesn't wait for closing, so its effect is read while the screen is still
        // open. The left press below undoes the step before the other pages are played.
        player.ClickOn(screen.FPSLOCK_.RightButton!).Frames(2).Shot("options-graphics-stepped");
        player.Expect(Time.LogicRate == 30, "the frame lock holds the game to 30 frames a second at once");
        player.ClickOn(screen.FPSLOCK_.LeftButton!).Frames(2);

        player.Click(OptionsScreen.GameplayTab).WaitUntilShown(OptionCaptions.DayLength, 2).Frames(2).Shot("options-gameplay");
        var gameplay = Scenes.FindOfType<GAMEPLAY_OPTIONS>()!;
        // 30 is the leftmost day speed, so the same press must also leave the left arrow dead.
        player.ClickOn(gameplay.TIME_.LeftButton!).Frames(2);
        player.Expect(
            GAMEPLAY_OPTIONS.TimeSpeed.Get() == 30 && !gameplay.TIME_.LeftButton!.Interactable,
            "one step left makes the day slow"
        );
        // Read before the press, because the press changes the static value. The check then
        // expects 1 - language, which turns 0 into 1 and 1 into 0.
        int language = GAME_MANAGER.LANGUAGE;
        // Language 1 stands at the right end of its row, so only the left arrow leads away from
        // it; from 0 it is the right one.
        player.ClickOn(language == 1 ? gameplay.LANG_.LeftButton! : gameplay.LANG_.RightButton!).Frames(3);
        player.Expect(GAME_MANAGER.LANGUAGE == 1 - language, "the language row switches the game's language");
        player.WaitUntilShown(OptionCaptions.DayLength, 2).Shot("options-gameplay-other-language");
        // The local still holds the first language, so the arrows are chosen the other way round
        // and the game returns to it.
        player.ClickOn(language == 1 ? gameplay.LANG_.RightButton! : gameplay.LANG_.LeftButton!).Frames(3);

        player.Click(OptionsScreen.SoundTab).WaitSeconds(0.3f).Shot("options-sound");
        player.Click(OptionsScreen.ControlTab).WaitUntilShown(OptionCaptions.Gear, 2).Frames(2).Shot("options-control");
        var control = Scenes.FindOfType<CONTROL_OPTIONS>()!;
        // The step to the manual gearbox brings up a notice, which is closed before the slider is
        // dragged.
        player
            .ClickOn(control.GEAR_.RightButton!)
            .WaitUntilShown(OptionCaptions.ManualTitle, 2)
            .Shot("manual-gearbox")
            .Click(ProfilePanel.GotIt);
        player.Expect(CONTROL_OPTIONS.Gear.Get() == 1, "the manual gearbox is stored");
        var slider = Player.CentreOf(control.SENS_CAM_CAR!);
        // The drag starts at the slider's centre and moves 60 along X only. The check takes the
        // middle, 50 %, as the starting point: the key must pass 0.55 and the label must have
        // changed too.
        player.Drag(slider, slider + new System.Numerics.Vector2(60, 0)).Frames(2);
        player.Expect(
            Keys.CamSensCar.Get() > 0.55f && control.CAMSENSE_CAR_PERCENT!.Text != "50 %",
            "the car camera's slider stores its sensitivity"
        );

        // Closing is what applies the values, so the checks wait until the menu's own button can
        // be clicked again.
        player.Press(Key.Escape).WaitUntil(() => player.CanClick(MenuScene.Continue), 2);
        // Resolution 1 becomes a scale of 0.3 and Shadows 4 becomes a quality of 2: the stored
        // step and the engine's value are different numbers.
        player.Expect(
            RenderSettings.RenderScale == 0.3f && RenderSettings.ShadowQuality == 2,
            "closing applies the render size and the shadows"
        );
        player.Expect(player.Saved().GetInt("SHADOWS") == 4, "the steps are stored");
    }
}

/// <summary>The options in play: opened from the pause menu, where every step applies at once.</summary>
static class PlayOptionsPlaythroughs
{
    [Playthrough("boot")]
    static void ThePauseMenuOpensTheOptionsAndStepsApplyAtOnce(Player player)
    {
        // Launching straight into the main scene bypasses the menu, so the values must be applied
        // by the start of play itself. Each is stored with a step still free to its right.
        player
            .WithAGameInProgress()
            .Set(GRAPHICS_OPTIONS.Resolution, 3)
            .Set(GAMEPLAY_OPTIONS.Traffic, 1)
            .Set(CONTROL_OPTIONS.CamSensPlayer, 1f)
            .LaunchAt(Content.MainScene.Name)
            .WaitSeconds(1.5f);
        player.Expect(
            RenderSettings.RenderScale == 0.7f && GAME_MANAGER.TRAFFIC_MAX_CARS == 6,
            "the stored options are applied as play starts"
        );
        // The expected speed comes from WalkerLook, so the check follows that conversion instead
        // of a fixed number. Without a current camera look the left side is null and the check
        // fails.
        player.Expect(
            Game.Player.FP_CameraLook.Current?.LookSensitivity == CONTROL_OPTIONS.WalkerLook(1f),
            "the walker looks round at the stored speed from the start"
        );
        // Found once and kept: its button shows that the pause menu is open, both here and on the
        // way back at the end.
        var opener = Scenes.FindOfType<ApplyOptionsInPlay>()!;
        player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(2).Shot("pause-with-options");
        player.ClickOn(opener.OptionsButton!);
        player.WaitUntilShown(OptionCaptions.Shadows, 2).Frames(2).Shot("options-in-play");
        player.Expect(player.IsShown(new Text("НАстройка графики", "Graphics options")), "the title names the graphics page");
        var graphics = Scenes.FindOfType<GRAPHICS_OPTIONS>()!;
        // Resolution goes from 3 to the next step, and the scale from 0.7 to 0.8, with the screen
        // still open.
        player.ClickOn(graphics.RES_.RightButton!).Frames(2);
        player.Expect(RenderSettings.RenderScale == 0.8f, "a step in play applies the render size at once");
        // The resolution step also brings up the performance notice, which has to be closed before
        // the next tab is clicked.
        player.WaitUntilShown(OptionCaptions.PerformanceTitle, 2).Shot("performance-notice").Click(ProfilePanel.GotIt);
        player.Click(OptionsScreen.GameplayTab).ClickOn(Scenes.FindOfType<GAMEPLAY_OPTIONS>()!.TRAFFIC_.RightButton!).Frames(2);
        player.Expect(GAME_MANAGER.TRAFFIC_MAX_CARS == 8, "more traffic at once");
        player.Expect(player.IsShown(new Text("Игровой процесс", "Gameplay options")), "the title names the gameplay page");
        player.Click(OptionsScreen.ControlTab).WaitUntilShown(OptionCaptions.PedalSpeed, 2);
        player.ClickOn(Scenes.FindOfType<CONTROL_OPTIONS>()!.DEEP_.RightButton!).Frames(2);
        player.Expect(
            CONTROL_OPTIONS.DeepControl.Get() == 2 && Game.Vehicle.DVX_Settings.Instance.UIButtonGravity == 3.8f,
            "quick pedals let go at once"
        );
        // Escape leads from the options back to the pause menu, not into play, so the options
        // button must become active again.
        player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 2).Frames(2).Shot("back-to-pause");
    }

    /// <summary>
    /// In both languages, every stepper of the pages in play runs from its left end to its right end: each step
    /// moves one value on in the order of its table, neither end wraps round, and each value reads as words.
    /// </summary>
    [Playthrough("boot")]
    static void EveryOptionInPlayStepsInOrderInBothLanguages(Player player)
    {
        player.WithAGameInProgress().LaunchAt(Content.MainScene.Name).WaitSeconds(1.5f);
        var opener = Scenes.FindOfType<ApplyOptionsInPlay>()!;
        player.Press(Key.Escape).WaitUntil(() => opener.OptionsButton!.Node.ActiveInHierarchy, 3).Frames(2);
        player.ClickOn(opener.OptionsButton!).WaitUntilShown(OptionCaptions.Shadows, 2).Frames(2);
        // Each pass ends by switching the language, so the second runs in the other one and the
        // game ends in the language it began with.
        for (int pass = 0; pass < 2; pass++)
        {
            string language = GAME_MANAGER.LANGUAGE == 1 ? "ru" : "en";
            foreach (
                var tab in new[] { OptionsScreen.GraphicsTab, OptionsScreen.SoundTab, OptionsScreen.GameplayTab, OptionsScreen.ControlTab }
            )
            {
                player.Click(tab).Frames(3);
                // SingleOrDefault throws if two pages are active at once, which would fail the
                // playthrough. With no active page the list is empty and the row loop does
                // nothing.
                var rows = Scenes.FindAllOfType<OptionsPage>().SingleOrDefault(p => p.Node.ActiveInHierarchy)?.Rows ?? [];
                // Rows without a visible left arrow are passed over. So is the language row, since
                // stepping it would change the language in the middle of a pass.
                foreach (var row in rows.Where(r => r.LeftButton?.Node.ActiveInHierarchy == true && r.Key != Keys.Language))
                    player.StepsEndToEnd(row);
                // The sound page's steppers are its own, beside its sliders.
                if (Scenes.FindOfType<Game.Phone.SOUND_OPTIONS>() is { } sound)
                    foreach (
                        var (left, right, text) in new[]
                        {
                            (sound.CACHE_BUT_LEFT, sound.CACHE_BUT_RIGHT, sound.CACHE_TXT),
                            (sound.ATV_BUT_LEFT, sound.ATV_BUT_RIGHT, sound.ATV_TXT),
                            (sound.CLIMB_BUT_LEFT, sound.CLIMB_BUT_RIGHT, sound.CLIMB_TXT),
                        }
                    )
                        player.StepsEndToEnd(left, right, text);
                player.Shot($"{tab.En.ToLowerInvariant()}-{language}");
            }
            // The tab loop ends on the controls, so the gameplay page is opened again to reach the
            // language row.
            player.Click(OptionsScreen.GameplayTab).Frames(3);
            var lang = Scenes.FindOfType<GAMEPLAY_OPTIONS>()!.LANG_;
            player.ClickOn(GAME_MANAGER.LANGUAGE == 1 ? lang.LeftButton! : lang.RightButton!).Frames(3);
        }
    }

    /// <summary>
    /// Steps a row to its left end, then to its right end and back to where it stood, expecting one table entry
    /// further at each step, its label shown, and arrows that stop at the ends.
    /// </summary>
    static void StepsEndToEnd(this Player player, OptionRow row)
    {
        string name = row.Key.Name;
        // The limit is above the presses needed: four labels take three presses and allow five. An
        // arrow that never goes dead therefore ends the loop and fails the check after it.
        int start = row.Value,
            limit = row.Labels.Count + 1;
        for (int i = 0; i < limit && row.LeftButton!.Interactable; i++)
            player.Step(row.LeftButton);
        player.Expect(!row.LeftButton!.Interactable, $"the left arrow of {name} stops at an end");
        // The list opens with the left end's value, so three presses record four values.
        var seen = new List<int> { row.Value };
        for (int i = 0; i < limit && row.RightButton!.Interactable; i++)
        {
            player.Step(row.RightButton);
            seen.Add(row.Value);
            string shown = row.Text!.Text;
            player.Expect(player.IsShown(shown), $"{name} shows \"{shown}\"");
        }
        player.Expect(!row.RightButton!.Interactable, $"the right arrow of {name} stops at an end");
        // Values need not be consecutive numbers, so they are compared by their place in the label
        // table; a value missing from it becomes -1.
        var order = seen.Select(v => row.Labels.ToList().FindIndex(l => l.Value == v)).ToList();
        // Neighbouring places must all differ by the same 1 or -1: 0, 1, 2 and 2, 1, 0 pass, while
        // 0, 2, 3 gives differences 2 and 1 and fails. A lone value gives no differences, so the
        // count is 0 and order[1] is not read.
        bool oneByOne = order.Zip(order.Skip(1), (a, b) => b - a).Distinct().Count() == 1 && Math.Abs(order[1] - order[0]) == 1;
        player.Expect(order.Count > 1 && oneByOne, $"{name} steps through its values in order ({string.Join(" → ", seen)})");
        // Walks back from the right end to the starting value, so the second pass meets the same
        // setting.
        for (int i = 0; i < limit && row.Value != start && row.LeftButton.Interactable; i++)
            player.Step(row.LeftButton);
    }

    /// <summary>
    /// Steps a pair of arrows to the left end and on to the right end: each step shows a value not shown before, and
    /// both arrows stop at their ends.
    /// </summary>
    static void StepsEndToEnd(this Player player, Engine.UI.Button left, Engine.UI.Button right, Engine.UI.Label text)
    {
        // There is no label table to count here, so eight presses are the bound, enough to cross
        // nine values.
        for (int i = 0; i < 8 && left.Interactable; i++)
            player.Step(left);
        // Kept now, because the left arrow comes alive again once the right one is pressed.
        bool leftStops = !left.Interactable;
        var seen = new List<string> { text.Text };
        for (int i = 0; i < 8 && right.Interactable; i++)
        {
            player.Step(right);
            seen.Add(text.Text);
        }
        player.Expect(
            leftStops && !right.Interactable && seen.Count > 1 && seen.Distinct().Count() == seen.Count,
            $"the arrows step through {string.Join(" → ", seen)} and stop at both ends"
        );
    }

    /// <summary>One press of an arrow; a notice it brings up (a demanding setting, the manual gearbox) is read and closed.</summary>
    static void Step(this Player player, Engine.UI.Button arrow)
    {
        // The two frames let a notice come up before it is looked for; left open, it would stand
        // over the next press.
        player.ClickOn(arrow).Frames(2);
        if (player.CanClick(ProfilePanel.GotIt))
            player.Click(ProfilePanel.GotIt).Frames(2);
    }
}
