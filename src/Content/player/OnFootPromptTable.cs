/*
 * Maps prompt ids to a bilingual caption, an icon, a key and the action run on a press.
 * OnFootHud.Build walks Rows once, makes a widget for each entry and wraps its action so that the
 * prompt supplies only the target node and the hub is filled in. Go makes rows that act, Later
 * makes rows that report a subsystem to Unbuilt, and Notice makes rows without an action. The
 * table decides what a press does but not when a prompt appears. Its lambdas look managers up at
 * the moment of the press, so the table can be initialised before those managers exist.
 */
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using static VezRanger.Game.Player.PromptId;

namespace VezRanger.Content.Player;

/// <summary>
/// What each on-foot prompt says, its icon, its key, and what its press does. A row with no press is a notice:
/// it tells the player why nothing can be done here yet.
/// </summary>
public static class OnFootPromptTable
{
    /// <summary>
    /// Whether Press is null decides the kind of widget: OnFootHud.Prompt turns a row with a press
    /// into a button 48 high with its key, and one without into a notice 40 high with no key. The
    /// second argument of Press is the prompt's target node and may be null, so a row must either
    /// guard it with "?." or pass it to a hub method that accepts null. Control is copied to the
    /// prompt in both cases. For example, DOG_STROKE has a press and Control.UseOther, while
    /// MAX_ITEMS has a null press and the default Control.Use, which is never drawn.
    /// </summary>
    public sealed record Row(Text Caption, int Icon, Action<FP_CameraLook, Node?>? Press, Control Control = Control.Use);

    /// <summary>
    /// Makes a row whose press does real work; the texts come Russian first, then English. The
    /// control chosen here is both the key drawn on the button and the key recorded on the prompt,
    /// so the two can't drift apart. Leave it at Use unless two actions belong to the same thing
    /// and would otherwise share a key: DOG_EAT keeps Use while DOG_STROKE takes UseOther, and
    /// FIRE_INVENT and FIRE_END are split in the same way. AIM_BUTTON borrows Control.Urinate, so
    /// rebinding that control also changes the key for throwing the ball.
    /// </summary>
    static Row Go(string ru, string en, int icon, Action<FP_CameraLook, Node?> press, Control control = Control.Use) =>
        new(new(ru, en), icon, press, control);

    /// <summary>
    /// The null press is what makes the row a notice, so giving it an action means moving it to Go
    /// or Later. Without an icon it gets the information sign, as ARENA_NEED_COMPLETE_STORY does.
    /// The captions are plain text and check nothing: a level or an opening hour named in one has
    /// to be kept in step by hand with the rule that shows the notice. Don't read the figure from
    /// the id either, since NEED_10_LEVEL_ says level 10, but NEED_20_LEVEL_ says 15 and
    /// NEED_30_LEVEL_ says 25.
    /// </summary>
    static Row Notice(string ru, string en, int icon = Icons.Information) => new(new(ru, en), icon, null);

    /// <summary>A press that belongs to a part of the game still to come.</summary>
    static Row Later(string ru, string en, int icon, Action unbuilt, Control control = Control.Use) =>
        new(new(ru, en), icon, (_, _) => unbuilt(), control);

    /// <summary>
    /// Looked up afresh on every read, as a component on the game manager's node. Rows is filled
    /// once, when the class is initialised, so a reference stored at that time could be null or
    /// belong to a manager that has since been replaced. The result is null when there is no game
    /// manager or it has no such component, and the two rows that use it, DOCTOR and APTEKA_POINT_,
    /// call through "?.", so that their press then does nothing. The rows that go through
    /// GAME_MANAGER.Instance or HOUSE_INSIDE.Current follow the same pattern.
    /// </summary>
    static Game.Services.HOSPITAL_MANAGER? Hospital => GAME_MANAGER.Instance?.GetComponent<Game.Services.HOSPITAL_MANAGER>();

    /// <summary>
    /// The bare names in brackets are PromptId members, brought in by the static using;
    /// GAME_MANAGER.ENTER_TO_CAR in the first row is a separate flag that the press only sets.
    /// Entries are written through the indexer, so a repeated id would silently replace the earlier
    /// row instead of throwing. OnFootHud.Build stores each prompt at hub.Prompts[(int)id], so a
    /// new id needs both a row here and room in that array, and an id without a row gets no prompt.
    /// Where one method serves several rows, the argument tells them apart: MAIL, MAIL2 and MAIL3
    /// pass 1, 2 and 3.
    /// </summary>
    public static readonly Dictionary<PromptId, Row> Rows = new()
    {
        [ENTER_TO_CAR] = Go(
            "Сесть в машину",
            "Get in the car",
            Icons.Car,
            (_, _) => GAME_MANAGER.ENTER_TO_CAR = true,
            Control.EnterExitCar
        ),
        [ENTER_TO_CAR2] = Go(
            "Сесть на квадроцикл",
            "Get on the quad bike",
            Icons.Car,
            (_, _) => GAME_MANAGER.ENTER_TO_CAR = true,
            Control.EnterExitCar
        ),
        [OTHER_SIDE_DOOR] = Notice("Дверь водителя — с другой стороны", "The driver's door is on the other side", Icons.CarDoor),
        [ENTER_TO_SHOP] = Later("Магазин охоты и рыбалки", "Hunting and fishing shop", Icons.Store, () => Unbuilt.Call(Subsystem.Outdoors)),
        [ENTER_TO_SHOP2] = Later("Лавка егеря", "Game warden's shop", Icons.Store, () => Unbuilt.Call(Subsystem.Outdoors)),
        [BOARD] = Later("Доска заданий лагеря", "Camp task board", Icons.Calendar, () => Unbuilt.Call(Subsystem.Outdoors)),
        [ENTER_TO_HOUSE] = Go("Войти в дом", "Enter the house", Icons.Home, (_, _) => GAME_MANAGER.Instance?.ENTER_TO_HOUSE()),
        [ENTER_TO_BORIS] = Go("Войти к Борису", "Go in to Boris", Icons.DoorOpen, (hub, t) => hub.USE_BORIS_DOOR(t)),
        [SET_C4] = Go("Заложить заряд", "Set the charge", Icons.LightningBolt, (hub, t) => hub.USE_SET_C4(t)),
        [SXRON_BTN] = Go("Осмотреть тайник", "Search the stash", Icons.Magnify, (hub, t) => hub.SXRON_USE(t)),
        [AMMO_BTN] = Later("Взять патроны", "Take ammunition", Icons.Target, () => Unbuilt.Call(Subsystem.Outdoors)),
        [SXRON_USE_BTN] = Later(
            "Открыть ящик с патронами",
            "Open the ammunition box",
            Icons.PackageVariant,
            () => Unbuilt.Call(Subsystem.Story)
        ),
        [EXIT_OUT_HOUSE] = Go("Выйти на улицу", "Go outside", Icons.ExitRun, (_, _) => GAME_MANAGER.Instance?.EXIT_OUT_HOUSE()),
        [AZS_POINT] = Go("Заправиться", "Refuel", Icons.GasStation, (_, _) => GAME_MANAGER.Instance?.ENTER_TO_AZS()),
        [KAPOT_OPEN] = Go("Открыть капот", "Open the bonnet", Icons.Engine, (_, t) => t?.GetComponent<IN_KAPOT_POINT>()?.TOGGLE()),
        [KAPOT_CLOSE] = Go("Закрыть капот", "Close the bonnet", Icons.Engine, (_, t) => t?.GetComponent<IN_KAPOT_POINT>()?.TOGGLE()),
        [ENGINE] = Go("Остудить двигатель", "Cool the engine", Icons.Wrench, (_, t) => t?.GetComponent<IN_KAPOT_POINT>()?.COOL()),
        [DOCTOR] = Go("Поговорить с врачом", "Talk to the doctor", Icons.HospitalBox, (_, _) => Hospital?.DOCTOR_UI()),
        [SLEEP] = Go("Снять кровать и поспать", "Rent a bed and sleep", Icons.Bed, (_, _) => GAME_MANAGER.Instance?.ENTER_TO_SLEEP(false)),
        [SLEEP2] = Go("Лечь спать", "Go to sleep", Icons.Bed, (_, _) => GAME_MANAGER.Instance?.ENTER_TO_SLEEP(true)),
        [FOOD_] = Go(
            "Поесть",
            "Have a meal",
            Icons.SilverwareForkKnife,
            // A counter that doesn't say is a home's kitchen while the player is at home.
            (_, t) =>
                GAME_MANAGER.Instance?.ENTER_TO_FOOD(t?.GetComponent<Game.Services.FOOD_POINT>()?.HOUSE_FOODPOINT ?? GAME_MANAGER.IN_HOUSE)
        ),
        [RCENTER_] = Later("Гоночный клуб", "Racing club", Icons.FlagCheckered, () => Unbuilt.Call(Subsystem.Competitions)),
        [REALESTATE_] = Later("Предложение о продаже", "Property for sale", Icons.Home, () => Unbuilt.Call(Subsystem.Services)),
        [BASKET_] = Later("Баскетбол", "Basketball", Icons.Basketball, () => Unbuilt.Call(Subsystem.Minigames)),
        [THIMBLE_] = Later("Игра в напёрстки", "The cups game", Icons.CardsPlaying, () => Unbuilt.Call(Subsystem.Minigames)),
        [TRAIN_] = Later("Сесть на поезд", "Board the train", Icons.Train, () => Unbuilt.Call(Subsystem.Law)),
        [FISHING_] = Later("Рыбачить здесь", "Fish here", Icons.Fish, () => Unbuilt.Call(Subsystem.Outdoors)),
        [FISH_NEED_ROD] = Notice("Нужна удочка", "You need a fishing rod", Icons.Fish),
        [FISH_NEED_SKILL] = Notice("Нужен навык рыбалки", "You need the fishing skill", Icons.Fish),
        [TURREL] = Later("Купить турель (1000)", "Buy the turret (1000)", Icons.Crosshairs, () => Unbuilt.Call(Subsystem.Minigames)),
        [ARENA_] = Later("Арена", "The arena", Icons.Shield, () => Unbuilt.Call(Subsystem.Minigames)),
        [ARENA_NEED_COMPLETE_STORY] = Notice("Сначала пройдите историю Михаила", "Finish Mikhail's story first"),
        [PICKUP_CONTAINER_ITEM] = Go("Взять", "Take", Icons.PackageVariant, (hub, t) => hub.COLLECT_ITEM_(t)),
        [PICKUP_FIRE_FOOD] = Go("Съесть блюдо", "Eat the dish", Icons.SilverwareForkKnife, (hub, t) => hub.COLLECT_ITEM_(t)),
        [COLLECT_METALL] = Go("Погрузить металлолом", "Load the scrap", Icons.TruckTrailer, (hub, t) => hub.COLLECT_METALL_(t)),
        [NO_COLLECT_METALL] = Notice("Нужен короткий прицеп", "You need a short trailer", Icons.TruckTrailer),
        [MISSION_] = Go(
            "Начать задание",
            "Start the mission",
            Icons.Star,
            (_, _) => GAME_MANAGER.Instance?.START_MISSION(Game.Story.MISSION_POINT_.MISSION_TYPE)
        ),
        [MISSION_UNVA] = Notice("Задание сейчас недоступно", "The mission isn't available now", Icons.ClockOutline),
        [NEED_10_LEVEL_] = Notice("Нужен 10 уровень", "You need level 10", Icons.Lock),
        [NEED_CLOTH_RICHY] = Notice("Нужна подходящая одежда", "You need suitable clothes", Icons.TshirtCrew),
        [NEED_CLOTH_TREKKER] = Notice("Нужна туристическая одежда", "You need hiking clothes", Icons.TshirtCrew),
        [NEED_20_LEVEL_] = Notice("Нужен 15 уровень", "You need level 15", Icons.Lock),
        [NEED_30_LEVEL_] = Notice("Нужен 25 уровень", "You need level 25", Icons.Lock),
        [NEED_LEBEDKA] = Notice("Нужна лебёдка на машине", "Your car needs a winch", Icons.Hook),
        [PRISON_OPEN] = Later("Постучать в дверь", "Knock at the door", Icons.DoorOpen, () => Unbuilt.Call(Subsystem.Law)),
        [JAIL_PICK_UP] = Later("Подобрать", "Pick up", Icons.HandBackRight, () => Unbuilt.Call(Subsystem.Law)),
        [JAIL_QUIT] = Later("Выйти на свободу", "Walk free", Icons.ExitRun, () => Unbuilt.Call(Subsystem.Law)),
        [DPS_OTKUPKA] = Later("Откупиться", "Pay the officer off", Icons.Cash, () => Unbuilt.Call(Subsystem.Law)),
        [CTO_POINT] = Go("Автосервис", "Service station", Icons.Wrench, (_, t) => t?.GetComponent<Game.Tuning.CTO_POINT>()?.Enter()),
        [APTEKA_POINT_] = Go("Аптека", "Pharmacy", Icons.HospitalBox, (_, _) => Hospital?.ENTER_TO_APTEKA()),
        [PRICEP_POINT] = Go("Рынок прицепов", "Trailer market", Icons.TruckTrailer, (_, _) => GAME_MANAGER.Instance?.ENTER_TO_PRICEP()),
        [SCHOOL_POINT] = Later("Автошкола", "Driving school", Icons.School, () => Unbuilt.Call(Subsystem.JobsLocal)),
        [ENTER_TO_LD] = Go(
            "Офис грузоперевозок",
            "Cargo office",
            Icons.Truck,
            (_, _) => Scenes.FindOfType<LIDERGRUZ_MANAGER>()?.ENTER_TO_LD()
        ),
        [ENTER_TO_LESPROXOZ] = Go(
            "Продать брёвна",
            "Sell the logs",
            Icons.Tree,
            (_, t) => t?.GetComponent<LESPROMXOZ_POINT>()?.OPEN_SALE()
        ),
        [ENTER_TO_METALL] = Later("Сдать металлолом", "Sell the scrap", Icons.WeightKilogram, () => Unbuilt.Call(Subsystem.JobsLocal)),
        [ENTER_TO_METALL2] = Later("Сдать металлолом", "Sell the scrap", Icons.WeightKilogram, () => Unbuilt.Call(Subsystem.JobsLocal)),
        [DOG_EAT] = Go("Покормить собаку", "Feed the dog", Icons.Paw, (hub, t) => hub._DOG_EAT(t)),
        [DOG_NOEAT] = Notice("Нечем кормить: нужно мясо", "Nothing to feed it: you need meat", Icons.Paw),
        [USE_ITEM_] = Go("Взять", "Take", Icons.HandBackRight, (hub, t) => hub.USE_ITEM(t)),
        [USE_BOX_] = Go("Взять ящик", "Pick up the box", Icons.PackageVariant, (hub, t) => hub.USE_BOX(t)),
        [QUEST_TALK_MAN] = Later("Поговорить", "Talk", Icons.Account, () => Unbuilt.Call(Subsystem.Story)),
        [USE_REKETIR] = Later("Поговорить с рэкетиром", "Talk to the racketeer", Icons.AccountTie, () => Unbuilt.Call(Subsystem.Law)),
        [MAIL] = Go("Проверить почту", "Check the mail", Icons.Gift, (_, _) => GAME_MANAGER.Instance?.SHOW_BILL_UI(1)),
        [MAIL2] = Go("Проверить почту", "Check the mail", Icons.Gift, (_, _) => GAME_MANAGER.Instance?.SHOW_BILL_UI(2)),
        [MAIL3] = Go("Проверить почту", "Check the mail", Icons.Gift, (_, _) => GAME_MANAGER.Instance?.SHOW_BILL_UI(3)),
        [USE_PUMKIN_] = Go("Прочитать письмо", "Read the letter", Icons.Gift, (hub, _) => hub.USE_PUMPKIN()),
        [BOAT_CONTROL_] = Go("Управлять лодкой", "Take the boat", Icons.Ferry, (hub, _) => hub.BOAT_CONTROL_NOW()),
        [USE_TRAIN_] = Go("Осмотреть вагон", "Search the wagon", Icons.Train, (hub, t) => hub.USE_TRAIN(t)),
        [USE_SKLAD_] = Go("Поставить ящик", "Put the box down", Icons.PackageVariant, (hub, t) => hub.USE_SKLAD(t)),
        [USE_MUSHROOM] = Go("Собрать", "Gather", Icons.Sprout, (hub, t) => hub.USE_MUSHROOM_(t)),
        [CLOTH_] = Go("Взять одежду", "Take the clothes", Icons.TshirtCrew, (hub, t) => hub.USE_CLOTH_(t)),
        [USE_MAN_] = Go("Поговорить", "Talk", Icons.Account, (hub, t) => hub.USE_MAN(t)),
        [USE_RUNNER_] = Go("Остановить бегуна", "Stop the runner", Icons.ExitRun, (hub, t) => hub.USE_RUNNER(t)),
        [DOG_STROKE] = Go("Погладить собаку", "Stroke the dog", Icons.Heart, (hub, t) => hub._DOG_STROKE(t), Control.UseOther),
        [WASH] = Go("Умыться", "Wash", Icons.Shower, (_, t) => t?.GetComponent<Services.WaterPlaces.Tap>()?.Open()),
        [DRINK] = Go("Попить воды", "Drink some water", Icons.Cup, (_, t) => t?.GetComponent<Services.WaterPlaces.Cooler>()?.Pour()),
        [MOCHA] = Go("Сходить в туалет", "Use the toilet", Icons.Water, (_, _) => FP_CameraLook.START_MOCHA()),
        [FARM] = Later("Теплица", "Greenhouse", Icons.Sprout, () => Unbuilt.Call(Subsystem.JobsLocal)),
        [FARM_QUIT] = Later("Выйти из теплицы", "Leave the greenhouse", Icons.ExitRun, () => Unbuilt.Call(Subsystem.JobsLocal)),
        [GARDEROB] = Go("Гардероб", "Wardrobe", Icons.Hanger, (_, _) => GAME_MANAGER.Instance?.OPEN_GARDEROB()),
        [HIT_BAG] = Go("Ударить грушу", "Hit the punching bag", Icons.HandBackRight, (_, _) => Game.Services.HOUSE_INSIDE.Current?.HIT_()),
        [DVD] = Later("Включить видео", "Play a video", Icons.Television, () => Unbuilt.Call(Subsystem.Minigames)),
        [KORM] = Go("Насыпать корм", "Fill the cat feeder", Icons.Paw, (_, _) => Game.Services.HOUSE_INSIDE.Current?.FEED_THE_CAT()),
        [GUTIAR] = Go("Сыграть на гитаре", "Play the guitar", Icons.Music, (_, _) => Game.Services.HOUSE_INSIDE.Current?.GUTIAR_()),
        [SITE_TRAIN] = Go("Сесть на диван", "Sit on the sofa", Icons.Television, (_, _) => Game.Services.HOUSE_INSIDE.Current?.SIT_DOWN()),
        [WALK_TRAIN] = Go("Встать", "Stand up", Icons.ExitRun, (_, _) => Game.Services.HOUSE_INSIDE.Current?.GET_UP()),
        [NEXT_TV] = Later("Следующий канал", "Next channel", Icons.ChevronRight, () => Unbuilt.Call(Subsystem.Minigames)),
        [PREV_TV] = Later(
            "Предыдущий канал",
            "Previous channel",
            Icons.ChevronLeft,
            () => Unbuilt.Call(Subsystem.Minigames),
            Control.UseOther
        ),
        [EAGLE_OBJ] = Later("Полёт орла", "The eagle's flight", Icons.Binoculars, () => Unbuilt.Call(Subsystem.Outdoors)),
        [ASTRAL_] = Later("Астральное испытание", "The astral trial", Icons.Star, () => Unbuilt.Call(Subsystem.Minigames)),
        [ENTER_TO_CLUB] = Later("Ночной клуб", "Night club", Icons.Music, () => Unbuilt.Call(Subsystem.Minigames)),
        [CLUB_CLOSED] = Notice("Клуб открывается в 21:00", "The club opens at 21:00", Icons.ClockOutline),
        [QUIT_CLUB] = Later("Выйти из клуба", "Leave the club", Icons.ExitRun, () => Unbuilt.Call(Subsystem.Minigames)),
        [READ_LETTER2] = Go("Прочитать письмо Деда Мороза", "Read Santa's letter", Icons.Gift, (hub, _) => hub.READ_LETTER2_()),
        [GET_TROPHY] = Later("Забрать трофей", "Take the trophy", Icons.Trophy, () => Unbuilt.Call(Subsystem.Outdoors)),
        [GET_FLOWER] = Go("Срезать цветок", "Cut the flower", Icons.Sprout, (hub, t) => hub.GET_FLOWER_(t)),
        [GET_MUSHROOM] = Go("Срезать гриб", "Cut the mushroom", Icons.Sprout, (hub, t) => hub.GET_MUSHROOM_(t)),
        [NEED_KNIFE] = Notice("Нужен охотничий нож", "You need a hunting knife", Icons.Knife),
        [MAX_ITEMS] = Notice("Рюкзак полон", "The backpack is full", Icons.BagPersonal),
        [SNOW_TOWER] = Later(
            "Включить питание вышки",
            "Switch the tower's power on",
            Icons.LightningBolt,
            () => Unbuilt.Call(Subsystem.Player)
        ),
        [CHANGE_MODE_TOWER] = Later("Щиток вышки", "The tower's fuse box", Icons.LightningBolt, () => Unbuilt.Call(Subsystem.Player)),
        [PICKUP_CASE] = Later("Забрать кейс", "Take the case", Icons.Briefcase, () => Unbuilt.Call(Subsystem.Law)),
        [UNLOCK_CONTAINER] = Go("Вскрыть замок", "Pick the lock", Icons.LockOpen, (hub, t) => hub.UNLOCK_CONTAINER_(t)),
        [UNLOCK_CONTAINER_NO_LOCKPICK] = Notice("Нет отмычек", "No lock picks left", Icons.Lock),
        [UNLOAD_] = Go("Разгрузить прицеп", "Unload the trailer", Icons.TruckTrailer, (_, _) => GAME_MANAGER.Instance?.DETACH_LOGS()),
        [UNLOAD_NEW] = Later("Отменить задание", "Cancel the task", Icons.Close, () => Unbuilt.Call(Subsystem.Outdoors)),
        [FIRE_START] = Go("Разжечь костёр", "Light the fire", Icons.Fire, (hub, t) => hub.START_FIRE(t)),
        [FIRE_INVENT] = Go("Костёр", "Campfire", Icons.SilverwareForkKnife, (hub, t) => hub.OPEN_FIRE_INVENTORY(t)),
        [FIRE_END] = Go("Потушить костёр", "Put the fire out", Icons.Water, (hub, t) => hub.END_FIRE(t), Control.UseOther),
        [AIM_BUTTON] = Go("Бросить мяч", "Throw the ball", Icons.Basketball, (hub, _) => hub.THROW_BALL(), Control.Urinate),
        [COLLECT_LOG] = Go("Погрузить бревно", "Load the log", Icons.Tree, (hub, t) => hub.COLLECT_LOG_(t)),
        [COLLECT_LOG_UNV] = Notice("Прицепу не подъехать: мешает препятствие", "Something stands in the trailer's way", Icons.Alert),
        [SAW_TREE_BUTTON] = Go("Пилить дерево", "Saw the tree", Icons.Axe, (hub, t) => hub.SAW_TREE_(t)),
        [SAW_TREE_BUTTON_NO] = Notice("Слишком устали, чтобы пилить", "Too tired to saw", Icons.Alert),
        [DOOR_TREKKER] = Go("Открыть дверь", "Open the door", Icons.DoorOpen, (hub, t) => hub.OPEN_TREKKER_DOOR(t)),
        [REKLAMA] = Go(
            "Сорвать плакат",
            "Tear the poster down",
            Icons.Delete,
            (hub, t) =>
            {
                // The target may be a child of the node that carries PLAKATS, so the search goes
                // up through the parents, unlike rows such as KAPOT_OPEN, which look only on the
                // target itself. With a null target, or no PLAKATS above it, HIDE is skipped and
                // nothing is thrown, but the next statement still runs. This press needs two
                // steps, hence the block body. Moving the component onto another branch of the
                // tree would make the press stop hiding the poster without any error.
                t?.GetComponentInParent<Game.Story.PLAKATS>()?.HIDE();
                // The press passes its own prompt's id, so the request concerns this prompt and
                // leaves the others out of it. It stands outside the null-conditional call above,
                // so it runs whether or not a poster was found. The method is static and needs no
                // hub instance, which is why the lambda's hub argument goes unused here. If this
                // row is copied for another prompt, the id has to be changed in both places, the
                // key in brackets and this argument, or the new press would name the poster's
                // prompt instead.
                FP_CameraLook.Conceal(REKLAMA);
            }
        ),
    };
}
