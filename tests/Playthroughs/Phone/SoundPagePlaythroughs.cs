/*
 * Drives the options' sound page as a player would, by clicks and a drag, then reads the live
 * SOUND_OPTIONS object to check what the interface did. The steps build on each other: the volume
 * stored by the drag is the one the radio test must later play at.
 */
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;

namespace VezRanger.Playthroughs;

/// <summary>The sound page of the options: its tab in the menu, a volume that is stored, and the online radio test.</summary>
static class SoundPagePlaythroughs
{
    [Playthrough("phone")]
    static void TheMenuSoundPageStoresVolumesAndTestsTheRadio(Player player)
    {
        player.WithAGameInProgress().Launch().ToTheMainMenu();
        player.Click(OptionsScreen.Title).WaitUntilShown(OptionCaptions.Shadows, 2);
        player.Click(OptionsScreen.SoundTab).WaitUntilShown(new Text("Онлайн радио", "Online radio"), 2).Frames(2).Shot("sound-page");
        var page = Scenes.FindOfType<SOUND_OPTIONS>()!;
        var slider = Player.CentreOf(page.RADIO_VOL_SLD);
        // The slider is dragged 60 to the left from its centre. The 0.45 bound below sits clear of
        // one half, so a barely moved value does not pass.
        player.Drag(slider, slider + new System.Numerics.Vector2(-60, 0)).Frames(2);
        player.Expect(SOUND_OPTIONS.RadioVolume.Get() < 0.45f && page.RADIOVOL_PERCENT.Text != "50 %", "the radio's volume is stored");
        player.Click(new Text("Тестировать", "Test"));
        player.Expect(page.MAIN_MUSIC!.Volume == 0, "the menu music falls silent for the test");
        // Only the opening of the status is compared, so whatever follows the colon may vary.
        player
            .WaitUntilReal(
                () => page.TEST_TXT!.Text.StartsWith(new Text("Вещание потока: ", "Stream broadcasting: "), StringComparison.Ordinal),
                15
            )
            .WaitSeconds(0.3f)
            .Shot("radio-test-plays");
        player.Expect(page.SMP!.Source.Volume == SOUND_OPTIONS.RadioVolume.Get(), "the test plays at the radio's volume");
        player.Click(new Text("Завершить тест", "End test")).Frames(2);
        // Ending must undo the silence checked earlier and swap the two radio objects back.
        player.Expect(
            page.MAIN_MUSIC.Volume == SOUND_OPTIONS.MenuMusicVolume && !page.ONLINE_RADIO!.ActiveSelf && page.TEST_RADIO_OBJ!.ActiveSelf,
            "ending the test brings the music back"
        );
    }
}
