using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Platform;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Game.Player;

/// <summary>
/// The look ray: every 25th frame the player's eyes offer the action of the thing straight ahead, by its name or
/// tag; a look at nothing takes the look-ray prompts down again unless a point of interest holds the view.
/// </summary>
public sealed partial class FP_CameraLook
{
    /// <summary>How far the eyes reach, metres.</summary>
    public const float LookReach = 1.6f;

    /// <summary>What the look ray sees; the player's own body is never in it.</summary>
    public LayerMask MASKA = LayerMask.All.Without(FP_Controller.BodyLayer);

    /// <summary>Things that can be picked up or loaded: logs, scrap, loot, flowers.</summary>
    public const int LooseLayer = 12;

    /// <summary>
    /// The reach round one the player talks to: a trigger that only the look sees, so that a talk is offered from a
    /// step or two off while cars, walkers and cameras meet nothing wider than his body.
    /// </summary>
    public const int TalkReachLayer = 14;

    static readonly LayerMask TalkReach = LayerMask.Of(TalkReachLayer);

    /// <summary>What the trailer check of the first log hits: a wall or a body in the way, not the ground or loose things.</summary>
    public LayerMask MASKA2 = LayerMask.All.Without(FP_Controller.BodyLayer).Without(LooseLayer).Without(Places.GroundLayer);

    /// <summary>Where the trailer check starts, looking along the player's forward direction.</summary>
    public Node? RAY_OBJ;

    /// <summary>The backpack's capacity for each kind of thing.</summary>
    public int RYKZAK_MAX_ITEMS = 5;

    /// <summary>The log pick-up's trailer check hit something: logs can't be loaded.</summary>
    public bool PRICEP_PROBLEM;

    /// <summary>The things last looked at, by kind.</summary>
    public Node? CASE_,
        ITEM_,
        MAN_,
        RUNNER_,
        TREE_,
        LOG_,
        FIRE_,
        CONT_,
        DOG_,
        METALL_,
        CONTAINER_ITEM_,
        ANIMAL_,
        REKLAMA_;

    /// <summary>The held item: 0 empty hands, 1 flashlight, 2 saw, 3 tool key, 4 matches, 5 lock pick.</summary>
    public int CUR_ITEM;

    /// <summary>The screens that stop the look ray from taking its prompts down.</summary>
    public Node? INVENTORY,
        INVENTORY2,
        INVENTORY_FOOD,
        APTEKA_UI,
        ADRENALINE_UI;

    /// <summary>Dishes cooked on a campfire, by the name of their model.</summary>
    public static readonly Dictionary<string, Text> Dishes = new()
    {
        ["F_STAKE"] = new("Мясной стейк", "Meat steak"),
        ["F_MUSHROOM"] = new("Жареные грибы", "Fried mushrooms"),
        ["FISH"] = new("Жареная рыба", "Fried fish"),
        ["F_KOTLETA"] = new("Жареные котлеты", "Fried cutlets"),
        ["SAUSAGE"] = new("Жареные сосиски", "Fried sausages"),
        ["SOUP1"] = new("Мясной суп", "Meat soup"),
        ["SOUP2"] = new("Грибной суп", "Mushroom soup"),
        ["SOUP3"] = new("Рыбный суп", "Fish soup"),
        ["SOUP4"] = new("Мясное рагу", "Meat stew"),
        ["SOUP5"] = new("Грибное рагу", "Mushroom stew"),
        ["SOUP6"] = new("Рыбное рагу", "Fish stew"),
    };

    /// <summary>The caption of the dish on the pick-up prompt.</summary>
    public Text? FOOD_NAME_TXT { get; private set; }

    static readonly HashSet<string> LootNames = ["BENZ", "MONEY", "FOOD", "DRAW", "ENERGY"];

    /// <summary>The prompts the look ray takes down on a look at nothing, in this order.</summary>
    static readonly PromptId[] LookPrompts =
    [
        MAIL,
        MAIL2,
        MAIL3,
        READ_LETTER2,
        FIRE_INVENT,
        FIRE_START,
        BOAT_CONTROL_,
        QUEST_TALK_MAN,
        USE_REKETIR,
        USE_PUMKIN_,
        DOOR_TREKKER,
        SET_C4,
        SXRON_BTN,
        AMMO_BTN,
        TURREL,
        SXRON_USE_BTN,
        ENTER_TO_BORIS,
        DOG_STROKE,
        DOG_EAT,
        DOG_NOEAT,
        USE_MUSHROOM,
        CLOTH_,
        USE_SKLAD_,
        USE_BOX_,
        USE_ITEM_,
        USE_MAN_,
        USE_TRAIN_,
        REKLAMA,
        USE_RUNNER_,
        PICKUP_CASE,
        CHANGE_MODE_TOWER,
        SNOW_TOWER,
        GET_TROPHY,
        GET_MUSHROOM,
        GET_FLOWER,
        NEED_KNIFE,
        MAX_ITEMS,
        UNLOCK_CONTAINER_NO_LOCKPICK,
        UNLOCK_CONTAINER,
        FIRE_END,
        UNLOAD_,
        UNLOAD_NEW,
        COLLECT_LOG_UNV,
        COLLECT_LOG,
        PICKUP_CONTAINER_ITEM,
        PICKUP_FIRE_FOOD,
        COLLECT_METALL,
        NO_COLLECT_METALL,
        SAW_TREE_BUTTON,
        SAW_TREE_BUTTON_NO,
    ];

    /// <summary>Casts the look ray and offers what it sees; returns true when a row ends the frame's work.</summary>
    bool Look()
    {
        // A letter, menu or note on screen keeps what it was opened from: nothing new is offered beneath it.
        if (Bob.MainCamera is not { } eyes || ScreenOpen)
            return false;
        var forward = Vector3.Transform(Vector3.UnitZ, eyes.Rotation);
        if (!LookAt(eyes.Position, forward, MASKA, out var hit))
        {
            if (!BUSY_HIDE)
                LookAtNothing();
            return false;
        }
        return Dispatch(hit.Node, hit.BodyNode);
    }

    /// <summary>
    /// The nearest thing the eyes see along <paramref name="forward"/>: a solid in <paramref name="mask"/>, trigger
    /// volumes passed by, or a talker's reach in front of it.
    /// </summary>
    public static bool LookAt(Vector3 eyes, Vector3 forward, LayerMask mask, out RaycastHit hit)
    {
        bool solid = Physics.Raycast(eyes, forward, out hit, LookReach, mask, ignoreTriggers: true);
        if (!Physics.Raycast(eyes, forward, out var talk, solid ? hit.Distance : LookReach, TalkReach))
            return solid;
        hit = talk;
        return true;
    }

    void LookAtNothing()
    {
        if (Shown(INVENTORY) || Shown(INVENTORY2) || Shown(APTEKA_UI) || Shown(ADRENALINE_UI))
            return;
        foreach (var id in LookPrompts)
            Conceal(id);
        if (!GAME_MANAGER.IN_FISHING)
            Crosshair(true);
    }

    static bool Shown(Node? n) => n?.ActiveSelf == true;

    /// <summary>Each matching row acts, in order; a row that returns true ends the frame.</summary>
    bool Dispatch(Node c, Node h)
    {
        string name = c.Name,
            tag = c.Tag;
        if (name is "MAIL1" or "MAIL2" or "MAIL3")
        {
            Reveal(
                name == "MAIL1" ? MAIL
                    : name == "MAIL2" ? MAIL2
                    : MAIL3,
                c
            );
            HIDE_IN_HOUSE();
        }
        // The seasonal letters pinned side by side on the board by the home's door: only the one looked at offers itself.
        if (name == "SANTA_LETTER")
        {
            Conceal(USE_PUMKIN_);
            TakeView(READ_LETTER2, c);
        }
        if (name == "PUMPKIN_LETTER")
        {
            Conceal(READ_LETTER2);
            TakeView(USE_PUMKIN_, c);
        }
        if (name == "REKETIR")
            Reveal(USE_REKETIR, h);
        if (tag == "QUEST_MAN")
            Reveal(QUEST_TALK_MAN, h);
        if (tag == "BOAT" && !GAME_MANAGER.IN_BOAT && !GAME_MANAGER.IN_MISSION_NOW && !GAME_MANAGER.IN_FISHING)
            Reveal(BOAT_CONTROL_, CASE_ = h);
        if (tag == "ANIMAL_DEATH")
            Reveal(GET_TROPHY, ANIMAL_ = h);
        if (tag == "RED_FLOWER" && Pickable(Keys.InventoryFlower, GET_FLOWER, h))
            return true;
        if (name == "AMMO_SXRON")
        {
            Crosshair(false);
            Reveal(SXRON_USE_BTN, h);
        }
        if (tag == "MUSHROOM" && Pickable(Keys.InventoryMushroom, GET_MUSHROOM, h))
            return true;
        // The power box offers its switch every time it is seen, so that a missed press can be made later.
        if (name == "TOWER_POWER_BOX" && GAME_MANAGER.IN_MISSION_NOW)
            TakeView(SNOW_TOWER, CASE_ = h);
        if (name == "FUSE_BOX")
        {
            if (!GAME_MANAGER.IN_MISSION_NOW && Keys.BorisStoryEp2.Get() == 0)
                return true;
            TakeView(CHANGE_MODE_TOWER, CASE_ = h);
        }
        if (tag == "ZAMOK" && CUR_ITEM == 5 && !GAME_MANAGER.IN_MISSION_NOW)
        {
            if (Keys.InventoryPicklock.Get() == 0)
                return true;
            bool picks = Keys.InventoryPicklockAll.Get() != 0;
            CONT_ = h.Parent ?? h;
            TakeView(picks ? UNLOCK_CONTAINER : UNLOCK_CONTAINER_NO_LOCKPICK, CONT_);
            Conceal(picks ? UNLOCK_CONTAINER_NO_LOCKPICK : UNLOCK_CONTAINER);
        }
        if (tag == "DOG" && h.GetComponentInParent<World.DogAI>() is { } dog)
            Dog(dog);
        if (name is "unload" or "unload2" && (ALL_COLLECT_LOGS > 0 || LIDERGRUZ_MANAGER.IN_WORK_NOW || ALL_COLLECT_METAL == 1))
        {
            if (name == "unload2")
            {
                Reveal(UNLOAD_NEW, h);
                Conceal(ENTER_TO_CAR2);
            }
            else if (!GAME_MANAGER.IN_MISSION_NOW)
                Reveal(UNLOAD_, h);
        }
        if (tag == "FIRE" && !IsShown(PICKUP_FIRE_FOOD) && Campfire(c))
            return true;
        if (LootNames.Contains(name) && !IsShown(PICKUP_CONTAINER_ITEM))
            Reveal(PICKUP_CONTAINER_ITEM, CONTAINER_ITEM_ = c);
        if (Dishes.TryGetValue(name, out var dish) && !IsShown(PICKUP_CONTAINER_ITEM))
        {
            Conceal(FIRE_INVENT);
            Conceal(FIRE_END);
            FOOD_NAME_TXT = dish;
            Reveal(PICKUP_FIRE_FOOD, CONTAINER_ITEM_ = c);
        }
        if (tag == "Z_HEAD")
            TakeBall(c);
        if (name is "METALL" or "METALL_1" or "METALL_2" && Scrap(c, anyMission: name == "METALL"))
            return true;
        if (tag == "LOG" && !LIDERGRUZ_MANAGER.IN_WORK_NOW && Log(c))
            return true;
        if (name == "Trunk" && CUR_ITEM == 2)
        {
            bool rested = GAME_MANAGER.ENDURANCE_LEVEL > 0.15f;
            if (rested && !IsShown(SAW_TREE_BUTTON))
                SawStart(TREE_ = c);
            if (!rested)
            {
                Conceal(SAW_TREE_BUTTON);
                Reveal(SAW_TREE_BUTTON_NO, c);
            }
        }
        if (GAME_MANAGER.IN_MISSION_NOW)
            MissionObject(c, h);
        return false;
    }

    /// <summary>A prompt that takes the view: the crosshair goes while it shows.</summary>
    void TakeView(PromptId id, Node? target)
    {
        Crosshair(false);
        Reveal(id, target);
    }

    /// <summary>A flower or mushroom is cut with the knife, into the backpack while there is room.</summary>
    bool Pickable(IntKey count, PromptId pick, Node h)
    {
        if (Keys.HunterKnife.Get() == 0)
        {
            Reveal(NEED_KNIFE);
            Conceal(pick);
            return true;
        }
        Conceal(NEED_KNIFE);
        if (count.Get() < RYKZAK_MAX_ITEMS)
        {
            Reveal(pick, CASE_ = h);
            Conceal(MAX_ITEMS);
        }
        else
        {
            Conceal(pick);
            Reveal(MAX_ITEMS);
            CASE_ = null;
        }
        return false;
    }

    /// <summary>A hungry dog asks for meat from the backpack; a fed one may be stroked.</summary>
    void Dog(World.DogAI dog)
    {
        DOG_ = dog.Node;
        Crosshair(false);
        if (!dog.EAT)
        {
            bool meat = Keys.InventoryMeat.Get() != 0;
            Reveal(meat ? DOG_EAT : DOG_NOEAT, dog.Node);
            Conceal(meat ? DOG_NOEAT : DOG_EAT);
        }
        if (dog.AFTER_EAT)
            Reveal(DOG_STROKE, dog.Node);
    }

    /// <summary>A burning fire offers cooking and putting out; a cold one lights with the matches in hand.</summary>
    bool Campfire(Node c)
    {
        if (Shown(INVENTORY2) || Shown(INVENTORY_FOOD))
        {
            Conceal(FIRE_INVENT);
            Conceal(FIRE_END);
            return true;
        }
        var fire = c.GetComponentInParent<FIRE_LOGIC>();
        if (fire == null)
            return false;
        if (fire.STATUS == FIRE_LOGIC.Burning)
        {
            Crosshair(false);
            Conceal(FIRE_START);
            Reveal(FIRE_INVENT, fire.Node);
            Reveal(FIRE_END, fire.Node);
        }
        else if (fire.STATUS == FIRE_LOGIC.Out && CUR_ITEM == 4)
        {
            Crosshair(false);
            Conceal(FIRE_END);
            Conceal(FIRE_INVENT);
            Reveal(FIRE_START, FIRE_ = fire.Node);
        }
        return false;
    }

    /// <summary>Scrap goes onto the short trailer; the marked pieces are never a mission's.</summary>
    bool Scrap(Node c, bool anyMission)
    {
        if (ALL_COLLECT_LOGS != 0 || ALL_COLLECT_METAL != 0)
            return false;
        if (LIDERGRUZ_MANAGER.IN_WORK_NOW || !anyMission && GAME_MANAGER.IN_MISSION_NOW)
            return true;
        if (!(anyMission && GAME_MANAGER.IN_MISSION_NOW) && Keys.ShortTrailer.Get() == 0)
        {
            Reveal(NO_COLLECT_METALL);
            return true;
        }
        Reveal(COLLECT_METALL, METALL_ = c);
        return false;
    }

    /// <summary>
    /// Logs load onto the short trailer. The first log checks that nothing stands behind the car; each first log
    /// checks again, so that one blocked check doesn't refuse every later log.
    /// </summary>
    bool Log(Node c)
    {
        if (ALL_COLLECT_LOGS == 0)
        {
            var from = RAY_OBJ ?? Node;
            PRICEP_PROBLEM = Physics.Raycast(
                from.Position,
                Vector3.Transform(Vector3.UnitZ, Node.Rotation),
                out _,
                4f,
                MASKA2,
                ignoreTriggers: true
            );
            if (Keys.ShortTrailer.Get() == 0)
            {
                Conceal(COLLECT_LOG);
                Conceal(COLLECT_LOG_UNV);
                Reveal(NO_COLLECT_METALL);
                PRICEP_PROBLEM = true;
                return true;
            }
        }
        Conceal(NO_COLLECT_METALL);
        Conceal(PRICEP_PROBLEM ? COLLECT_LOG : COLLECT_LOG_UNV);
        Reveal(PRICEP_PROBLEM ? COLLECT_LOG_UNV : COLLECT_LOG, LOG_ = c);
        return false;
    }

    /// <summary>Sawing starts from nothing on a fresh look at a tree.</summary>
    void SawStart(Node tree)
    {
        SAW_PROGRESS = 0;
        Reveal(SAW_TREE_BUTTON, tree);
    }

    /// <summary>How far the tree being sawn is cut, 0..1.</summary>
    public float SAW_PROGRESS;

    /// <summary>The things a story mission asks the player to use.</summary>
    void MissionObject(Node c, Node h)
    {
        (PromptId Prompt, Action<Node> Keep)? row = c.Name switch
        {
            "AMMO_BOX" => (AMMO_BTN, _ => { }),
            "CXRON" => (SXRON_BTN, n => ITEM_ = n),
            "JEEP" => (SET_C4, n => ITEM_ = n),
            "BORIS_DOOR" => (ENTER_TO_BORIS, n => ITEM_ = n),
            "DOOR_" => (DOOR_TREKKER, n => REKLAMA_ = n),
            "DD" => (REKLAMA, n => REKLAMA_ = n),
            "TRAIN(Clone)" => (USE_TRAIN_, n => ITEM_ = n),
            "R_FLOWER" or "MUSHROOM" => (USE_MUSHROOM, n => ITEM_ = n),
            "CLOTH" => (CLOTH_, n => ITEM_ = n),
            "POINT" when Shown(BOX_FOR_MISSION) => (USE_SKLAD_, n => ITEM_ = n),
            "BOX" when !Shown(BOX_FOR_MISSION) => (USE_BOX_, n => ITEM_ = n),
            "ITEM" => (USE_ITEM_, n => ITEM_ = n),
            "MAN" => (USE_MAN_, n => MAN_ = n),
            "RUNNER" => (USE_RUNNER_, n => RUNNER_ = n),
            _ when c.Tag == "TR" => (USE_TRAIN_, n => ITEM_ = n),
            _ => null,
        };
        if (row is not { } r)
            return;
        r.Keep(h);
        TakeView(r.Prompt, h);
    }

    /// <summary>The logs counter on the HUD.</summary>
    public Node? LOGS_UI;
    public Engine.UI.Label? LOGS_TXT;

    /// <summary>The box carried in the warehouse mission.</summary>
    public Node? BOX_FOR_MISSION;
}
