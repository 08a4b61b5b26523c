/*
 * Puts up and takes down the on-screen prompts of places and fixtures, such as the car, shops,
 * beds and story points. The static methods forward prompt ids to the hub's shared helpers; where
 * a place has several variants, a show picks one from the game state or a saved key, and the
 * matching hide takes all of them. The look ray shares the same prompts: while `BUSY_HIDE` is set,
 * a look at nothing leaves the look-ray prompts and the crosshair alone. A few methods therefore
 * reset that flag by hand, and some first store data on the hub or in a static property for the
 * prompt about to appear.
 */
using VezRanger.Game.Core;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>The show and hide pair of each point of interest's prompt; the points call the show in every step they hold the player.</summary>
public sealed partial class FP_CameraLook
{
    /// <summary>
    /// The hours go in as given, with no range or order check: 9 and 18 read "Come back between 9
    /// and 18 hours".
    /// </summary>
    static readonly Text MissionHours = new("Вернитесь сюда между {0} и {1} часами", "Come back between {0} and {1} hours");

    /// <summary>The text of the mission-hours notice, written when it is shown.</summary>
    public static string MissionHoursText { get; private set; } = "";

    /// <summary>
    /// The hunt has its own car prompt. The choice is made anew on each call, and the variant not
    /// chosen is left as it is.
    /// </summary>
    public static void SHOW_IN_CAR() => Show(GAME_MANAGER.IN_HUNTING ? ENTER_TO_CAR2 : ENTER_TO_CAR);

    public static void HIDE_IN_CAR()
    {
        // On the expedition the car's prompts are the expedition's own.
        if (GAME_MANAGER.IN_CLIMBING)
        {
            // Both car prompts stay as they are here; only the hold on the view is released, so
            // that a look at nothing can clear the look-ray prompts again.
            if (Current != null)
                Current.BUSY_HIDE = false;
            return;
        }
        // Seated, the walker is no longer at the passenger's flank either.
        Hide(ENTER_TO_CAR, ENTER_TO_CAR2);
        // This prompt isn't one of those a look at nothing takes down, so it has to be concealed
        // here.
        Conceal(OTHER_SIDE_DOOR);
    }

    /// <summary>The engine repair shows over the crosshair, which stays.</summary>
    public static void SHOW_ENGINE()
    {
        Show(ENGINE);
        // Comes after `Show`, so the crosshair ends up on whatever the show did to it.
        Current?.Crosshair(true);
    }

    public static void HIDE_ENGINE()
    {
        if (Current is not { } hub)
            return;
        // Clears the flag and hides the one prompt directly, without a call to `Crosshair`. With
        // no current hub nothing happens, and a missing prompt is skipped.
        hub.BUSY_HIDE = false;
        hub.Prompt(ENGINE)?.Hide();
    }

    public static void KAPOT_OPEN_()
    {
        Show(KAPOT_OPEN);
        // The two hood prompts exclude each other, so each show conceals its opposite.
        Conceal(KAPOT_CLOSE);
    }

    public static void KAPOT_CLOSE_()
    {
        Show(KAPOT_CLOSE);
        Conceal(KAPOT_OPEN);
        // Reset after `Show`, so the flag is false on return. The look ray may then clear its own
        // prompts while this one stays up, since `KAPOT_CLOSE` is not in `LookPrompts`.
        if (Current != null)
            Current.BUSY_HIDE = false;
    }

    public static void HIDE_KAPOT() => Hide(KAPOT_OPEN, KAPOT_CLOSE);

    public static void SHOW_PRICEP() => Show(PRICEP_POINT);

    public static void HIDE_PRICP() => Hide(PRICEP_POINT);

    public static void SHOW_CTO() => Show(CTO_POINT);

    public static void HIDE_CTO() => Hide(CTO_POINT);

    public static void LD_POINT_SHOW() => Show(ENTER_TO_LD);

    public static void LD_POINT_HIDE() => Hide(ENTER_TO_LD);

    public static void LESPROM_POINT_SHOW() => Show(ENTER_TO_LESPROXOZ);

    public static void LESPROM_POINT_HIDE() => Hide(ENTER_TO_LESPROXOZ);

    public static void METALL_POINT_SHOW() => Show(ENTER_TO_METALL);

    public static void METALL_POINT_HIDE() => Hide(ENTER_TO_METALL);

    public static void METALL_POINT_SHOW2() => Show(ENTER_TO_METALL2);

    public static void METALL_POINT_HIDE2() => Hide(ENTER_TO_METALL2);

    public static void SHOW_FARM() => Show(FARM);

    public static void HIDE_FARM() => Hide(FARM);

    public static void SHOW_EXITFARM() => Show(FARM_QUIT);

    public static void HIDE_EXITFARM() => Hide(FARM_QUIT);

    public static void SHOW_SCHOOL() => Show(SCHOOL_POINT);

    public static void HIDE_SCHOOL() => Hide(SCHOOL_POINT);

    public static void SHOW_SHOP() => Show(ENTER_TO_SHOP);

    public static void HIDE_SHOP() => Hide(ENTER_TO_SHOP);

    public static void SHOW_EGER_SHOP() => Show(ENTER_TO_SHOP2);

    public static void HIDE_EGER_SHOP() => Hide(ENTER_TO_SHOP2);

    public static void SHOW_BOARD() => Show(BOARD);

    public static void HIDE_BOARD() => Hide(BOARD);

    /// <summary>Fishing needs the skill first, then a rod.</summary>
    public static void SHOW_FISHING()
    {
        // Without a game manager the comparison with null is false, which counts as having no
        // skill.
        bool hasSkill = GAME_MANAGER.Instance?.FISH_SKILL > 0,
            hasRod = Keys.FishingRod.Get() != 0;
        // Skill is tested before the rod: no skill gives `FISH_NEED_SKILL` even with a rod in
        // hand, skill without a rod gives `FISH_NEED_ROD`, and both give `FISHING_`.
        var shown =
            !hasSkill ? FISH_NEED_SKILL
            : hasRod ? FISHING_
            : FISH_NEED_ROD;
        Show(shown);
        // Skill or rod may have changed since the last call, so the two variants not chosen are
        // concealed and only one remains.
        foreach (var id in new[] { FISHING_, FISH_NEED_ROD, FISH_NEED_SKILL })
            if (id != shown)
                Conceal(id);
    }

    public static void HIDE_FISHING() => Hide(FISHING_, FISH_NEED_ROD, FISH_NEED_SKILL);

    /// <summary>
    /// Uses `Reveal` rather than `Show`. `EAGLE_OBJ` is not in `LookPrompts`, so looking away
    /// doesn't remove it; `HIDE_EAGLE` does.
    /// </summary>
    public static void SHOW_EAGLE() => Reveal(EAGLE_OBJ);

    public static void HIDE_EAGLE() => Conceal(EAGLE_OBJ);

    public static void SHOW_START_MISSION() => Show(MISSION_);

    public static void HIDE_START_MISSION() => Hide(MISSION_);

    public static void SHOW_START_MISSION_UNVA(int HOUR_START, int HOUR_END)
    {
        // Written before the prompt is shown, so that the new hours are in place when it appears.
        // The text keeps its last value after the hide.
        MissionHoursText = MissionHours.Format(HOUR_START, HOUR_END);
        Show(MISSION_UNVA);
    }

    public static void HIDE_START_MISSION_UNVA() => Hide(MISSION_UNVA);

    /// <summary>
    /// No level is checked here or in the two like it; the caller decides when the notice applies.
    /// </summary>
    public static void SHOW_NEED_10_LEVEL() => Show(NEED_10_LEVEL_);

    public static void HIDE_NEED_10_LEVEL() => Hide(NEED_10_LEVEL_);

    public static void SHOW_NEED_20_LEVEL() => Show(NEED_20_LEVEL_);

    public static void HIDE_NEED_20_LEVEL() => Hide(NEED_20_LEVEL_);

    public static void SHOW_NEED_30_LEVEL() => Show(NEED_30_LEVEL_);

    public static void HIDE_NEED_30_LEVEL() => Hide(NEED_30_LEVEL_);

    public static void SHOW_LEBEDKA() => Show(NEED_LEBEDKA);

    public static void HIDE_LEBEDKA() => Hide(NEED_LEBEDKA);

    public static void SHOW_RICHY_CLOTH() => Show(NEED_CLOTH_RICHY);

    public static void HIDE_RICHY_CLOTH() => Hide(NEED_CLOTH_RICHY);

    public static void SHOW_TREKKER_CLOTH() => Show(NEED_CLOTH_TREKKER);

    public static void HIDE_TREKKER_CLOTH() => Hide(NEED_CLOTH_TREKKER);

    /// <summary>A mailbox's prompt, once shown, keeps the house door's prompt away.</summary>
    public static void SHOW_IN_HOUSE()
    {
        // `Dispatch` hides the door's prompt when the eyes meet a mailbox; without this check the
        // next call from the door would bring it straight back. The door can show again once the
        // mail prompts are concealed.
        if (IsShown(MAIL) || IsShown(MAIL2) || IsShown(MAIL3))
            return;
        Show(ENTER_TO_HOUSE);
    }

    public static void HIDE_IN_HOUSE() => Hide(ENTER_TO_HOUSE);

    public static void SHOW_EXIT_HOUSE() => Show(EXIT_OUT_HOUSE);

    public static void HIDE_EXIT_HOUSE() => Hide(EXIT_OUT_HOUSE);

    public static void SHOW_SLEEP() => Show(SLEEP);

    public static void SHOW_SLEEP_HOME() => Show(SLEEP2);

    /// <summary>
    /// Takes both bed prompts, so the caller needn't know which of the two shows was used.
    /// </summary>
    public static void HIDE_SLEEP() => Hide(SLEEP, SLEEP2);

    public static void SHOW_FOOD() => Show(FOOD_);

    public static void HIDE_FOOD() => Hide(FOOD_);

    public static void SHOW_APTEKA() => Show(APTEKA_POINT_);

    public static void HIDE_APTEKA() => Hide(APTEKA_POINT_);

    public static void SHOW_DOCTOR() => Show(DOCTOR);

    public static void HIDE_DOCTOR() => Hide(DOCTOR);

    public static void SHOW_GARDEROB() => Show(GARDEROB);

    public static void HIDE_GARDEROB() => Hide(GARDEROB);

    public static void SHOW_REALESTATE(int INDEX)
    {
        // The index is stored before the prompt shows, so the hub already knows which property is
        // meant. Hiding doesn't reset it.
        if (Current != null)
            Current.RE_INDEX = INDEX;
        Show(REALESTATE_);
    }

    public static void HIDE_REALESTATE() => Hide(REALESTATE_);

    public static void ASZ_POINT_SHOW(bool _95, bool _92, bool _DT)
    {
        // All three fuel flags are replaced together on each call, so none is left over from
        // another station.
        if (Current is { } hub)
            (hub.AZS_no_95, hub.AZS_no_92, hub.AZS_no_DT) = (_95, _92, _DT);
        Show(AZS_POINT);
    }

    public static void ASZ_POINT_HIDE() => Hide(AZS_POINT);

    public static void SHOW_MOCHA() => Show(MOCHA);

    public static void HIDE_MOCHA() => Hide(MOCHA);

    public static void SHOW_BUG() => Show(HIT_BAG);

    public static void HIDE_BUG() => Hide(HIT_BAG);

    public static void SHOW_DVD() => Show(DVD);

    public static void HIDE_DVD() => Hide(DVD);

    public static void SHOW_KORM() => Show(KORM);

    public static void HIDE_KORM() => Hide(KORM);

    public static void SHOW_GUTIAR() => Show(GUTIAR);

    /// <summary>The home's sofa: sit down on it, and stand up from it.</summary>
    public static void SHOW_SEAT() => Show(SITE_TRAIN);

    public static void SHOW_STAND_UP() => Show(WALK_TRAIN);

    /// <summary>
    /// Covers sitting down and standing up alike, so leaving the sofa works from either state.
    /// </summary>
    public static void HIDE_SEAT() => Hide(SITE_TRAIN, WALK_TRAIN);

    public static void HIDE_GUTIAR() => Hide(GUTIAR);

    public static void SHOW_TV_CONTROL()
    {
        // The two channel prompts go up and down as a pair, through `Reveal` and `Conceal`, and
        // looking away doesn't remove them.
        Reveal(NEXT_TV);
        Reveal(PREV_TV);
    }

    public static void HIDE_TV_CONTROL()
    {
        Conceal(NEXT_TV);
        Conceal(PREV_TV);
    }

    /// <summary>
    /// The look ray raises these three, not a show method here. Taking them down also lets
    /// `SHOW_IN_HOUSE` offer the door again.
    /// </summary>
    public static void HIDE_MAIL() => Hide(MAIL, MAIL2, MAIL3);

    public static void SHOW_PRISON() => Show(PRISON_OPEN);

    public static void HIDE_PRISON() => Hide(PRISON_OPEN);

    public static void SHOW_PICKUP() => Show(JAIL_PICK_UP);

    public static void HIDE_PICKUP() => Hide(JAIL_PICK_UP);

    public static void SHOW_QUIT_JAIL() => Show(JAIL_QUIT);

    public static void HIDE_QUIT_JAIL() => Hide(JAIL_QUIT);

    public static void SHOW_OTKUPKA() => Show(DPS_OTKUPKA);

    public static void HIDE_OTKUPKA() => Hide(DPS_OTKUPKA);

    public static void SHOW_TRAIN() => Show(TRAIN_);

    public static void HIDE_TRAIN() => Hide(TRAIN_);

    public static void SHOW_ASTRAL() => Show(ASTRAL_);

    public static void HIDE_ASTRAL() => Hide(ASTRAL_);

    public static void SHOW_RCENTER() => Show(RCENTER_);

    public static void HIDE_RCENTER() => Hide(RCENTER_);

    /// <summary>The club opens after nine in the evening, by the sky clock's hour.</summary>
    public static void SHOW_CASINO()
    {
        // A strict comparison with the hour alone: 21.5 gives the entrance, while 21.0 and 2.0
        // both give `CLUB_CLOSED`.
        bool open = World.HLX_Sky.Hour > 21f;
        Show(open ? ENTER_TO_CLUB : CLUB_CLOSED);
        // The opposite prompt is concealed, so the notice changes to the entrance when the hour
        // passes while the player waits.
        Conceal(open ? CLUB_CLOSED : ENTER_TO_CLUB);
    }

    public static void HIDE_CASINO() => Hide(ENTER_TO_CLUB, CLUB_CLOSED);

    public static void SHOW_QUIT_CASTINO() => Reveal(QUIT_CLUB);

    public static void HIDE_QUIT_CASTINO() => Conceal(QUIT_CLUB);

    public static void SHOW_BASKET() => Show(BASKET_);

    public static void HIDE_BASKET() => Hide(BASKET_);

    public static void SHOW_THIMBLE() => Show(THIMBLE_);

    public static void HIDE_THIMBLE() => Hide(THIMBLE_);

    /// <summary>The arena opens once the story line that leads to it is finished.</summary>
    public static void SHOW_ARENA()
    {
        // Any value but 0 counts as finished. The key is read on each call, so a player standing
        // at the arena sees the change on the next one.
        bool storyDone = Keys.MixailStoryEp15.Get() != 0;
        Show(storyDone ? ARENA_ : ARENA_NEED_COMPLETE_STORY);
        Conceal(storyDone ? ARENA_NEED_COMPLETE_STORY : ARENA_);
    }

    /// <summary>
    /// Takes both variants, so it works whichever one the story key had selected.
    /// </summary>
    public static void HIDE_ARENA() => Hide(ARENA_, ARENA_NEED_COMPLETE_STORY);
}
