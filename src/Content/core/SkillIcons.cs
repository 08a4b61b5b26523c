using VezRanger.Game.Core;

namespace VezRanger.Content.Core;

/// <summary>The symbol of each skill, from the icon font; no two skills share one.</summary>
public static class SkillIcons
{
    static readonly int[] basic =
    [
        0xF142E, // heart-plus: health 1
        0xF05F6, // heart-pulse: health 2
        0xF0EF9, // heart-flash: health 3
        0xF046E, // run-fast: sprint
        0xF070E, // run: marathoner
        0xF0B65, // boxing-glove: critical hit
        0xF05CB, // account-voice: eloquence
        0xF06EF, // medical-bag: medic
        0xF0391, // needle: stimulator
        0xF1905, // leaf-circle: regeneration
    ];

    static readonly int[] driving =
    [
        0xF1084, // lungs: second breath
        0xF032A, // leaf: eco driving
        0xF0CC5, // seatbelt: instructor
        0xF05F9, // incognito: partisan
        0xF0DA6, // wiper-wash: cleaner
        0xF1A20, // account-school: student
        0xF05B5, // account-hard-hat: team player
        0xF0F83, // shield-car: club member
        0xF1B51, // package-check: last chance
        0xF04D4, // steering: driving master
    ];

    static readonly int[] hobby =
    [
        0xF06E2, // hook: fisher 1
        0xF023A, // fish: fisher 2
        0xF18BA, // shark: fisher 3
        0xF0826, // home-account: tenant
        0xF0CF0, // briefcase-account: businessman
        0xF08C8, // axe: lumberjack
        0xF0E61, // saw-blade: woodcutter
        0xF1574, // key-chain: collector
        0xF0FC6, // lock-open-variant: burglar
        0xF0E45, // grill: brazier
        0xF0E10, // bag-personal: tourist
        0xF0D7F, // hiking: traveller
        0xF0B7C, // chef-hat: master chef
        0xF04FE, // target: hunter 1
        0xF03E9, // paw: hunter 2
        0xF01A4, // crosshairs-gps: hunter 3
    ];

    public static int Of(Skill skill) =>
        skill.Tree switch
        {
            SkillTree.Basic => basic[skill.Index - 1],
            SkillTree.Driving => driving[skill.Index - 1],
            _ => hobby[skill.Index - 1],
        };
}
