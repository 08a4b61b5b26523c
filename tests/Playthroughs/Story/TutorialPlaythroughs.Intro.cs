/*
 * Starts a new game and follows its opening until the walker stands in the village. It first
 * samples the screen for black until INTRO_ANIM is active, then takes its shots as the intro's
 * timers pass set values, and ends when the tutorial reaches step 1. Keep the waits in the order
 * the intro plays, because one whose value has already passed returns at once and its shot would
 * show a later picture.
 */
using System.Numerics;
using SkiaSharp;
using VezRanger.Content;
using VezRanger.Content.Kit.Models;
using VezRanger.Content.Story;
using VezRanger.Content.Story.Missions;
using VezRanger.Content.World.Region;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Story;
using VezRanger.Game.World;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>The new game's intro, from black to the first talk.</summary>
static partial class TutorialPlaythroughs
{
    [Playthrough("story")]
    static void ANewGameOpensWithItsIntro(Player player)
    {
        // Until the intro's first shot, the world and its HUD stay behind black.
        bool covered = true;
        player
            .NewGame()
            .WaitUntil(
                () =>
                {
                    // Tested before the blackness, so the moment the intro is active isn't itself
                    // required to be black.
                    if (Scenes.FindOfType<INTRO_ANIM>() is { IsActiveAndEnabled: true })
                        return true;
                    // One bad sample keeps this false for good. A missing or inactive fader, no
                    // overlay, or an alpha just under 1 counts as uncovered.
                    covered &=
                        GAME_MANAGER.Instance!.WALK_FADER is { IsActiveAndEnabled: true, Overlay: { IsActiveAndEnabled: true } black }
                        && black.Color.A >= 1;
                    return false;
                },
                30,
                "the intro"
            );
        player.Expect(covered, "the world stays black until the intro begins");
        player.WaitSeconds(6).Shot("1-sea");
        var intro = Scenes.FindOfType<INTRO_ANIM>()!;
        player.Expect(
            new[] { intro.TXT1, intro.TXT2, intro.TXT3, intro.TXT4, intro.TXT5 }.All(l => l.Outline > 0),
            "the intro's captions have a dark edge to read them by over the bright sky"
        );
        // The pictures are taken by the intro's own clocks, which run at a fifth of game time after the first shot.
        player.WaitUntil(() => intro.TIMER3 > 2, 30, "the ship").Shot("2-port");
        player.WaitUntil(() => intro.TIMER2 > 1, 30, "the forest road's title").Shot("3-forest-title");
        player.WaitUntil(() => intro.TIMER > 2.4f, 30, "the village sign").Shot("4-village-sign");
        // At a fifth of game time, going from 2.4 to 3 takes about 3 seconds, well within the 10
        // allowed.
        player.WaitUntil(() => intro.TIMER > 3, 10).Expect(intro.TXT2.Text.Contains("383"), "the village counts one more on its sign");
        player.WaitUntil(() => intro.TIMER > 5.3f, 30, "the starring line").Shot("5-village-starring");
        player.WaitUntil(() => Step == 1, 30, "the intro's end").WaitSeconds(0.5f).Shot("6-first-talk");
        player.Expect(Body.ActiveSelf, "the walker stands in the village once the intro is over");
    }
}
