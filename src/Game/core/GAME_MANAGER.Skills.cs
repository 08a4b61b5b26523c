using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Player;

namespace VezRanger.Game.Core;

public sealed partial class GAME_MANAGER
{
    // Skill effects, rebuilt from the keys by every APPLY_SKILLS_TO_PLAYER.

    /// <summary>Slower needs decay and lighter crash injuries, 0 to 3.</summary>
    public int HEALTH_SKILL;

    /// <summary>1: health slowly comes back.</summary>
    public int REGEN_SKILL;

    /// <summary>1: endurance lasts longer in the car and while fishing.</summary>
    public int VTOROE_BREATH;

    /// <summary>1: the car burns less fuel.</summary>
    public int ECO_DRIVING;

    /// <summary>1: the seat belt fastens itself as the car moves off.</summary>
    public int SEABELT_SKILL;

    /// <summary>1: the wanted level falls faster.</summary>
    public int PARTIZAN_SKILL;

    /// <summary>1: the wipers switch on by themselves.</summary>
    public int DVORNIK_SKILL;

    /// <summary>1: a race mechanic can be hired.</summary>
    public int COMAND_PLAYER;

    /// <summary>1: a racing club can be joined.</summary>
    public int CLUB_PLAYER;

    /// <summary>1: lock picks break less often.</summary>
    public int VZLOM;

    // These only ever rise while the scene lives.

    /// <summary>1 or 2: experience for fast driving.</summary>
    public int UCHENIK_SKILL;

    /// <summary>Fishing level 1 to 3.</summary>
    public int FISH_SKILL;

    /// <summary>Tree felling 1 or 2.</summary>
    public int LESORUB;

    /// <summary>1: a lock-pick slot in the backpack.</summary>
    public int COLLECTOR;

    /// <summary>Hunting level 1 to 3.</summary>
    public int HUNTER_SKILL;

    /// <summary>The cost and index of the skill last selected in the shown tree.</summary>
    public int SKILL_COST_;
    public int SKILL_INDEX_;

    /// <summary>The skill screen and its three tree pages.</summary>
    [Required]
    public Node SKILL_UI = null!;

    [Required]
    public Node BASIC_SKILL_UI = null!;

    [Required]
    public Node DRIVE_SKILL_UI = null!;

    [Required]
    public Node HOBBY_SKILL_UI = null!;

    /// <summary>The tabs: two images and a caption each.</summary>
    [Required]
    public Image SKILL_BASIC_IMG1 = null!;

    [Required]
    public Image SKILL_BASIC_IMG2 = null!;

    [Required]
    public Image SKILL_DRIVE_IMG1 = null!;

    [Required]
    public Image SKILL_DRIVE_IMG2 = null!;

    [Required]
    public Image SKILL_HOBBY_IMG1 = null!;

    [Required]
    public Image SKILL_HOBBY_IMG2 = null!;

    [Required]
    public Label SKILL_BASIC_TXT = null!;

    [Required]
    public Label SKILL_DRIVE_TXT = null!;

    [Required]
    public Label SKILL_HOBBY_TXT = null!;

    /// <summary>The description of the selected skill, and the placeholder shown while none is.</summary>
    [Required]
    public Node DECR_UI = null!;

    [Required]
    public Node NO_DECR_UI = null!;

    [Required]
    public Label SKILL_DESCR_TITLE_TXT = null!;

    [Required]
    public Label SKILL_DESCR_TXT = null!;

    [Required]
    public Label SKILL_COST_TXT = null!;

    [Required]
    public Label CUR_SKILLS_POINT_TXT = null!;

    [Required]
    public Button GET_SKILL_BTN = null!;

    [Required]
    public Label SKILL_BTN_TXT = null!;

    /// <summary>Markers: not enough points, already owned, a story line to finish first.</summary>
    [Required]
    public Node MALO_SKILLS_OBJ = null!;

    [Required]
    public Node SKILL_USED_OBJ = null!;

    [Required]
    public Node NEED_MAX_UI = null!;

    [Required]
    public Node NEED_KIRILL_UI = null!;

    [Required]
    public Node NEED_BORIS_UI = null!;

    /// <summary>The purchase confirmation.</summary>
    [Required]
    public Node GET_SKILL_UI = null!;

    /// <summary>The photo-mode button of the pause menu, hidden while the skills show.</summary>
    public Node? PHOTOMODE_BTN;

    /// <summary>The tree shown now, 0 for none.</summary>
    int shownTree;

    static readonly Rgba TabIdle = new(1, 1, 1, 0.3f);
    static readonly Rgba TabActive = new(1, 0.64f, 0, 1);
    static readonly Text Points = new("{0} очк.", "{0} points");
    static readonly Text OnePoint = new("{0} очк.", "{0} point");

    /// <summary>Opens the skill screen on the basic tree.</summary>
    public void OPEN_SKILLS()
    {
        PHOTOMODE_BTN?.SetActive(false);
        ShowPlaceholder();
        OPEN_SKILL(SkillTree.Basic);
        TASK_CENTER.SetActive(false);
        SKILL_UI.SetActive(true);
    }

    /// <summary>Back to the pause menu's task page.</summary>
    public void CLOSE_SKILLS()
    {
        GET_SKILL_UI.SetActive(false);
        SKILL_UI.SetActive(false);
        TASK_CENTER.SetActive(true);
    }

    /// <summary>Shows tree 1 (basic), 2 (driving) or 3 (hobby); any other number leaves all three hidden.</summary>
    public void OPEN_SKILL(int CAT)
    {
        MALO_SKILLS_OBJ.SetActive(false);
        PaintBuyButton(enabled: false);
        CUR_SKILLS_POINT_TXT.Text = " " + Keys.PlayerXpPoints.Get().ToString(CultureInfo.InvariantCulture);
        shownTree = 0;
        foreach (var (page, a, b, caption) in Tabs)
        {
            page.SetActive(false);
            a.Color = b.Color = caption.Color = TabIdle;
        }
        ShowPlaceholder();
        if (CAT is < SkillTree.Basic or > SkillTree.Hobby)
            return;
        var (shown, img1, img2, text) = Tabs[CAT - 1];
        img1.Color = img2.Color = text.Color = TabActive;
        shown.SetActive(true);
        shownTree = CAT;
    }

    (Node Page, Image A, Image B, Label Caption)[] Tabs =>
        [
            (BASIC_SKILL_UI, SKILL_BASIC_IMG1, SKILL_BASIC_IMG2, SKILL_BASIC_TXT),
            (DRIVE_SKILL_UI, SKILL_DRIVE_IMG1, SKILL_DRIVE_IMG2, SKILL_DRIVE_TXT),
            (HOBBY_SKILL_UI, SKILL_HOBBY_IMG1, SKILL_HOBBY_IMG2, SKILL_HOBBY_TXT),
        ];

    /// <summary>Reopens a tree with the last selected skill selected again.</summary>
    public void OPEN_SKILLS_NOW(int CAT)
    {
        ShowPlaceholder();
        OPEN_SKILL(CAT);
        _SELECT_SKILL(SKILL_INDEX_);
        TASK_CENTER.SetActive(false);
        SKILL_UI.SetActive(true);
    }

    /// <summary>Selects a skill of the shown tree: its texts, cost, and whether it can be bought now.</summary>
    public void _SELECT_SKILL(int INDEX)
    {
        PaintBuyButton(enabled: false);
        GET_SKILL_BTN.Node.SetActive(true);
        MALO_SKILLS_OBJ.SetActive(false);
        SKILL_USED_OBJ.SetActive(false);
        DECR_UI.SetActive(true);
        NO_DECR_UI.SetActive(false);
        if (SkillTree.Find(shownTree, INDEX) is not { } skill)
            return;
        SKILL_DESCR_TITLE_TXT.Text = skill.Title;
        SKILL_DESCR_TXT.Text = skill.Description;
        SKILL_COST_ = skill.Cost;
        SKILL_INDEX_ = INDEX;
        if (skill.GateOpen)
            ShowWhetherBuyable(skill);
        else
            GateMarker(INDEX).SetActive(true);
        SKILL_COST_TXT.Text = SKILL_USED_OBJ.ActiveSelf ? " ---" : (skill.Cost == 1 ? OnePoint : Points).Format(skill.Cost);
    }

    void ShowWhetherBuyable(Skill skill)
    {
        switch (skill.State)
        {
            case SkillState.Available when Keys.PlayerXpPoints.Get() < skill.Cost:
                GET_SKILL_BTN.Node.SetActive(false);
                MALO_SKILLS_OBJ.SetActive(true);
                break;
            case SkillState.Available:
                PaintBuyButton(enabled: true);
                break;
            case SkillState.Owned:
                GET_SKILL_BTN.Node.SetActive(false);
                SKILL_USED_OBJ.SetActive(true);
                break;
        }
    }

    /// <summary>The story line that gates a hobby skill.</summary>
    Node GateMarker(int index) =>
        index switch
        {
            6 or 7 => NEED_MAX_UI,
            8 or 9 => NEED_KIRILL_UI,
            _ => NEED_BORIS_UI,
        };

    void ShowPlaceholder()
    {
        DECR_UI.SetActive(false);
        NO_DECR_UI.SetActive(true);
    }

    /// <summary>The button's own look follows whether it can be clicked.</summary>
    void PaintBuyButton(bool enabled) => GET_SKILL_BTN.Interactable = enabled;

    public void GET_SKILL() => GET_SKILL_UI.SetActive(true);

    public void CANCEL_GET_SKILL() => GET_SKILL_UI.SetActive(false);

    /// <summary>
    /// Buys the selected skill: the points are paid, the skill is owned, its successors open and the effects apply at
    /// once. The buy button is clickable only for an available skill that the points cover.
    /// </summary>
    public void ACCEPT_GET_SKILL()
    {
        GET_SKILL_UI.SetActive(false);
        int tree = shownTree;
        if (SkillTree.Find(tree, SKILL_INDEX_) is not { } skill)
            return;
        Keys.PlayerXpPoints.Add(-SKILL_COST_);
        skill.Key.Set((int)SkillState.Owned);
        SkillTree.OpenSuccessors(tree);
        Platform.Prefs.Flush();
        OPEN_SKILLS_NOW(tree);
        PLAYER_XP_POINTS = Keys.PlayerXpPoints.Get();
        XP_POINT_NOAVAIBLE_UI.SetActive(PLAYER_XP_POINTS < 1);
        XP_POINT_AVAIBLE_UI.SetActive(PLAYER_XP_POINTS >= 1);
        PAUSE_XP_POINTS.Text = PLAYER_XP_POINTS.ToString(CultureInfo.InvariantCulture);
        APPLY_SKILLS_TO_PLAYER();
        RefreshMapFires();
        // Advertising shows nothing here: a rewarded video ends at once.
    }

    /// <summary>Reads every skill key into the fields the rest of the game reads.</summary>
    public void APPLY_SKILLS_TO_PLAYER()
    {
        static bool Owns(int tree, int index) => SkillTree.Find(tree, index)!.Owned;
        static int Flag(int tree, int index) => Owns(tree, index) ? 1 : 0;
        const int B = SkillTree.Basic,
            D = SkillTree.Driving,
            H = SkillTree.Hobby;

        HEALTH_SKILL =
            Owns(B, 3) ? 3
            : Owns(B, 2) ? 2
            : Owns(B, 1) ? 1
            : 0;
        FP_CameraLook.RYBOK_SKILL = Flag(B, 4);
        FP_CameraLook.MARAFON_SKILL = Flag(B, 5);
        REGEN_SKILL = Flag(B, 10);
        VTOROE_BREATH = Flag(D, 1);
        ECO_DRIVING = Flag(D, 2);
        if (ECO_DRIVING == 1)
            RecheckDriveMode();
        SEABELT_SKILL = Flag(D, 3);
        PARTIZAN_SKILL = Flag(D, 4);
        DVORNIK_SKILL = Flag(D, 5);
        if (Owns(D, 6))
            UCHENIK_SKILL = 1;
        COMAND_PLAYER = Flag(D, 7);
        CLUB_PLAYER = Flag(D, 8);
        if (Owns(D, 10))
            UCHENIK_SKILL = 2;
        for (int level = 1; level <= 3; level++)
            if (Owns(H, level))
                FISH_SKILL = level;
        if (Owns(H, 6))
            LESORUB = 1;
        if (Owns(H, 7))
            LESORUB = 2;
        if (Owns(H, 8))
            COLLECTOR = 1;
        VZLOM = Flag(H, 9);
        if (Owns(H, 11))
            FP_CameraLook.CHECK_SKILL();
        for (int level = 1; level <= 3; level++)
            if (Owns(H, 13 + level))
                HUNTER_SKILL = level;
    }

    /// <summary>The car's drive-mode check, which the eco-driving skill changes.</summary>
    static void RecheckDriveMode() => DVX_CAR?.CHECK_PRIVOD();

    /// <summary>The race club's trophy stand among the map points, and the story's decorations with it.</summary>
    void RefreshMapFires() => GAME_POINTS?.GetComponentInChildren<World.CHECK_FIRES>()?.Refresh();

    /// <summary>Arcade mode owns every skill; otherwise a later hobby skill owned implies the ones before it.</summary>
    static void SettleSkillKeys()
    {
        if (Keys.GameMode.Get() == 1)
            SkillTree.OwnAll();
        else
            SkillTree.MendHobbyTree();
        Platform.Prefs.Flush();
    }
}
