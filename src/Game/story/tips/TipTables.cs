/*
 * Supplies the wording the tips panel shows, as two arrays of paired Russian and English strings
 * and a shared lead-in, with no logic of its own. SOVET picks the array by
 * GAME_MANAGER.IN_HUNTING, takes its length as the upper limit for the random start and for
 * wrapping, and reads the row at CUR - 1. The position of a row is therefore its only number, and
 * adding or removing a row changes the range and the counter without any edit in SOVET. The arrays
 * are built once, when the class is initialised, and the language is picked through Current when a
 * tip is put on the panel.
 */
using VezRanger.Game.Core;

namespace VezRanger.Game.Story;

/// <summary>
/// The tips of the day, numbered from 1: a hundred about the whole game and twenty-nine about hunting. Each row is
/// the tip itself; <see cref="SOVET"/> puts "Tip of the day: " in front.
/// </summary>
public static class TipTables
{
    /// <summary>
    /// SOVET.Show joins this directly to the row with no separator, so the space at the end of both
    /// strings is what keeps the colon apart from the tip. Without it the English panel would read
    /// "Tip of the day:Stuck?". The same lead-in serves the general and the hunting rows, so its
    /// wording has to suit both. Show reads Current for the prefix and for the row in the same
    /// statement, which keeps the two halves of the sentence in one language.
    /// </summary>
    public static readonly Text Prefix = new("Совет дня: ", "Tip of the day: ");

    /// <summary>
    /// In each row the Russian text comes first and the English second; both are plain strings, so
    /// a swapped pair would compile and show the wrong language. SOVET counts from 1 and the array
    /// from 0: with CUR at 3, Show reads index 2, the tip about reputation in CargoLeader. PREV
    /// from 1 goes to the last row, and NEXT from the last row goes back to 1, both by Length.
    /// Inserting a row in the middle moves every later tip up by one number. Show does not trim the
    /// strings, so a space at either end of a row reaches the label. The readonly modifier fixes
    /// the array reference, not its elements.
    /// </summary>
    public static readonly Text[] General =
    [
        new(
            "Застряли? Кончился бензин? Позвоните в службу спасения: 112 или 911.",
            "Stuck? Ran out of gas? Call emergency service at 112 or 911."
        ),
        new(
            "Понравилась игра? Нашли ошибку? Оставьте отзыв об игре в магазине!",
            "Liked the game? Found a bug? Leave a review about this game in the store!"
        ),
        new(
            "Поднимайте репутацию в ЛИДЕРГРУЗ, чтобы получать более выгодные заказы!",
            "Improve your reputation in CargoLeader to receive more profitable orders!"
        ),
        new("Бороду можно подстричь дома, просто подойдите к шкафу!", "You can trim your beard at home, just approach your wardrobe!"),
        new(
            "Получайте права в автошколе, чтобы открыть в игре новые возможности!",
            "Get licenses at the driving school to unlock new opportunities in the game!"
        ),
        new(
            "Одежду и головной убор можно сменить дома, просто подойдите к шкафу!",
            "You can change your clothes and headwear at home, just approach your wardrobe!"
        ),
        new("Машину можно улучшить на СТО! Заезжайте в любое время!", "You can upgrade your car at the service station! Visit it anytime!"),
        new(
            "Рубите деревья и возите брёвна на лесопилку: это дополнительный заработок! ",
            "Cut down trees and bring logs to sawmill for additional income! "
        ),
        new("Привозите металл Кириллу, и он сделает из него отмычки! ", "Bring Metal to Kirill to make lock picks! "),
        new(
            "Если машина переворачивается в крутом повороте, поставьте на СТО новый стабилизатор!",
            "If your car flips over on a sharp turn, install a new stabilizer at the Service Station!"
        ),
        new("Бампер снижает вероятность повреждений машины!", "Bumper reduces the likelihood of damage to the car!"),
        new(
            "Если двигатель перегревается, поставьте на СТО новый радиатор!",
            "If your car is overheating, install a new radiator at the service station!"
        ),
        new("Ночью на дороге будьте осторожны: мафия не дремлет!", "Be careful driving at night, the mafia is always watching!"),
        new(
            "Открывайте новые навыки, чтобы получить новые возможности и умения",
            "Unlock new skills to gain new opportunities and abilities"
        ),
        new("Вне машины силы и выносливость тратятся быстрее!", "Energy and endurance consumption is higher when outside of the car!"),
        new(
            "Следите за ценами на топливо: табло стоит у заправки!",
            "Keep track of gas prices on the billboard located near the gas station!"
        ),
        new(
            "Купите свой прицеп и экономьте на заказах ЛИДЕРГРУЗ!",
            "Buy your own trailer to save money when completing orders in CargoLeader!"
        ),
        new("Посигнальте, чтобы открылся шлагбаум!", "Honk to open the barrier!"),
        new(
            "Получайте ежедневные бесплатные бонусы за просмотр рекламы в главном меню!",
            "Get daily free bonuses by watching ads in the main menu of the game!"
        ),
        new(
            "Пристёгивайтесь! Иначе при столкновении или ударе можно потерять сознание!",
            "Buckle up in your car! Otherwise, you may lose consciousness in a collision or impact!"
        ),
        new(
            "Оплачивайте штрафы в приложении вовремя, если не хотите испортить репутацию!",
            "Pay fines on time in the app if you don't want to worsen your reputation!"
        ),
        new(
            "Цели игры можно посмотреть в приложении «Цели» на телефоне!",
            "The goals of the game can be viewed in the 'Targets app' on your phone!"
        ),
        new(
            "Заказ ЛИДЕРГРУЗ можно отменить у прицепа или в приложении «ЛИДЕРГРУЗ»",
            "The order of the Cargo Leader can be canceled by going to the trailer, or in the application ' Cargo Leader'"
        ),
        new("С плохой репутацией полиция останавливает чаще!", "With a bad reputation, the police will stop you more often!"),
        new(
            "Полный привод расходует больше топлива, чем задний или передний!",
            "Full-wheel drive consumes more fuel than rear-wheel or front-wheel drive!"
        ),
        new("С грузом расход топлива растёт!", "Fuel consumption increases when carrying cargo!"),
        new("Полный привод прибавляет устойчивости и сцепления", "Four-wheel drive improves stability and traction"),
        new(
            "Машина ржавеет? Заезжайте на СТО и отполируйте её до блеска!",
            "Is your car rusting? Visit service station to polish it to a shine!"
        ),
        new(
            "Разбитая подвеска повышает риск повредить машину! Следите за ней!",
            "Damaged suspension increases the chances of damaging the car! Keep an eye on it!"
        ),
        new(
            "Неисправное рулевое управление ухудшает управляемость! Будьте осторожны!",
            "Damaged control system worsens driving! Be careful!"
        ),
        new("Изношенные шины плохо держат скользкую дорогу!", "Damaged tires lose their friction properties on slippery surfaces!"),
        new(
            "Повреждённый двигатель сильно теряет в мощности! Помните об этом!",
            "Damaged engine loses its power dramatically! Remember this!"
        ),
        new("Неисправные тормоза иногда отказывают! Будьте осторожны!", "Damaged brakes sometimes fail! Be careful!"),
        new("Перед гонкой заправьте и почините машину!", "Before racing, need refuel and repair your car!"),
        new("Неисправная коробка передач доставит много хлопот!", "Damaged gearbox can cause many problems!"),
        new(
            "Случайный попутчик может хорошо заплатить, чтобы его подвезли!",
            "Random traveling companion can pay well for the opportunity to get to the destination!"
        ),
        new("Покупайте недвижимость и получайте пассивный доход каждый день!", "Buy real estate and get passive income every day!"),
        new("Проходите сюжетные задания, чтобы открыть новые возможности!", "Complete storyline missions to unlock new opportunities!"),
        new("Пониженная передача помогает преодолеть почти любое препятствие!", "Down gear helps overcome most obstacles!"),
        new("лебёдка поможет выбраться из грязи или болота!", "winch helps to get out of the mud or swamp!"),
        new("На мокрой дороге машину может внезапно занести! Будьте осторожны!", "On a wet road, the car can suddenly skid! Be careful!"),
        new("Соблюдайте скоростной режим, чтобы не получить штраф!", "Follow the speed limit to avoid getting fined!"),
        new(
            "Поставьте антирадар, чтобы попробовать обмануть камеры скорости!",
            "Install an anti-radar device to try to block speed cameras!"
        ),
        new(
            " Скучно? Купите магнитолу и антенну и слушайте в машине любимую музыку!",
            " Bored? Buy a radio and antenna to listen to your favorite music in the car!"
        ),
        new("Купите в магазине удочку и наживку и отправляйтесь на рыбалку!", "Buy a fishing rod, bait from the store, and go fishing!"),
        new("Купите в магазине ружьё и патроны и отправляйтесь на охоту!", "Buy a gun, ammunition from the store, and go hunting!"),
        new("Вскрывайте контейнеры: в них бывают деньги, чертежи и еда!", "Open containers to find money,drafts and food!"),
        new(
            "Получайте чертежи в гонках, чтобы открыть на СТО новые детали!",
            "Get drafts in races to unlock new details in the service station!"
        ),
        new(
            "Следите за уровнем воды! Переправа через водоём без шноркеля очень опасна!",
            "Keep an eye on the water level! Crossing bodies of water without a snorkel is very dangerous!"
        ),
        new("Топливо быстро кончается? Поставьте бак побольше!", "Quickly running out of fuel? Install a better fuel tank!"),
        new("С палаткой на крыше можно ночевать у костра!", "Rooftop tent allows you to sleep next to the campfire!"),
        new(
            "Спичками можно развести костёр, чтобы приготовить еду или переночевать!",
            "Matches allow you to start a fire for cooking food or sleeping!"
        ),
        new("Бег и прыжки быстро отнимают выносливость!", "Running and jumping quickly depletes stamina!"),
        new(
            "Не забывайте справлять нужду, иначе начнутся проблемы со здоровьем!",
            "It is necessary to urinate in order to avoid health problems!"
        ),
        new("После тюрьмы репутация становится нейтральной!", "When you go to jail, your reputation becomes neutral!"),
        new("Болото или грязь одолеет только подготовленная машина!", "Only a prepared car can handle crossing a swamp or mud!"),
        new(
            "В гонке не пропускайте особые зоны, иначе вас дисквалифицируют!",
            "In a race, don't miss special zones to avoid disqualification!"
        ),
        new(
            "В гонке помните: соперники пойдут на всё ради победы!",
            "When participating in a race, remember that competitors will do anything to win!"
        ),
        new("Заезжайте в автошколу за новыми правами!", "Visit driving school to obtain new licenses!"),
        new("Перегрелся двигатель? Остудите его с помощью ключа!", "Use a tool key to fix engine overheating!"),
        new(" Вступайте в гоночный клуб и получайте скидки на разные услуги!", " Join a racing club to get discounts on various services!"),
        new(
            "Чистоту можно поднять, приняв душ или искупавшись в водоёме!",
            "You can increase your cleanliness level by taking a shower or swimming in a body of water!"
        ),
        new("Не получается пройти гонку? Улучшите машину!", "Can't pass a race? Upgrade your car!"),
        new("Перевозка грузов — надёжный дополнительный заработок!", "Transporting cargo is a stable source of additional income!"),
        new("Управление всегда можно перенастроить в настройках игры!", "You can always change the control settings in the game options!"),
        new(
            "игра время от времени сохраняется сама, во время сохранения на экране виден значок!",
            "game periodically saves automatically you will see the icon on the screen during saving!"
        ),
        new(
            "Соберите все книги и узнайте всю историю создания VEZ RANGER! ",
            "Collect all the books to learn the full history of creating VEZ RANGER! "
        ),
        new("Перенастройте все вышки и получите награду от отшельника!", "Rearrange all the towers to get a reward from the hermit!"),
        new("Заезжайте на СТО, чтобы обновить внешний вид машины!", "Visit the service station to update the appearance of your car!"),
        new(
            "Загляните в зал славы в главном меню, чтобы увидеть награды за выполненные цели! ",
            "Visit the hall of fame in the main menu to see the reward for completing a goal! "
        ),
        new("Следователю можно дать взятку, и он спишет все ваши штрафы!", "You can bribe the investigator to waive all your fines!"),
        new(
            "В игре есть фоторежим: делайте красивые снимки и отправляйте их друзьям!",
            "The game has a Photo mode, take beautiful photos and send them to your friends!"
        ),
        new(
            "Повышайте уровень вождения, чтобы открыть в игре новые возможности!",
            "Level up your driving level to unlock new features in the game!"
        ),
        new("Осторожнее с опасным грузом: он может взорваться!", "Be careful when delivering dangerous cargo, it can explode!"),
        new(
            "Везёте тяжёлый груз — убедитесь, что машина для него подходит!",
            "When transporting heavy cargo, make sure your vehicle is suitable for it!"
        ),
        new("Улучшенные топливные баки защищены от повреждений!", "Upgraded fuel tanks have protection against damage!"),
        new("Улучшенная магнитола умеет играть ваши MP3-треки!", "Upgraded radio has the ability to play your MP3 tracks!"),
        new(
            "На дороге часто случаются аварии и другие происшествия, будьте осторожны!",
            "Accidents and other situations often occur on the road, be careful!"
        ),
        new(
            "Нравится игра и знаете, как сделать её ещё лучше? Напишите нам!",
            "Like the game, but know how to make it even better? Write to us!"
        ),
        new("Нравится игра? Загляните и в другие наши игры!", "Like the game? Check out our other games!"),
        new("В игре можно включить механическую коробку передач!", "The game has a choice to enable manual transmission!"),
        new(
            "Наймите механика: он починит машину и подготовит её к гонке!",
            "Hire a mechanic, he can fix your car and prepare it for the race!"
        ),
        new(
            "Время работы механика ограничено! Каждая победа в гонке его пополняет!",
            "Mechanic's working time is limited! With each victory in the race, the time is replenished!"
        ),
        new("Улучшенные шины быстрее проходят грязь и болото!", "Upgraded tires allow you to overcome mud or swamp faster!"),
        new(
            "В приложении «Профиль» можно сменить аватар и посмотреть разные сведения!",
            "In the 'Profile' app, you can change your avatar and view various information!"
        ),
        new("Игра тормозит? Проверьте настройки графики!", "Problems with game performance? Check the graphics settings!"),
        new("Нажмите на мини-карту, чтобы открыть большую карту!", "Clicking on the minimap opens the main map!"),
        new(
            "Качество топлива влияет на то, как машина разгоняется! Помните об этом!",
            "The quality of fuel affects how the car behaves during acceleration! Remember this!"
        ),
        new("Дизельный двигатель лучше подходит для бездорожья!", "Diesel engine is better suited for off-road driving!"),
        new("Бензиновый двигатель лучше подходит для езды по дорогам!", "Petrol engine is better suited for driving on roads!"),
        new("Таксовать лучше днём и в городе!", "It is better to work as a taxi driver in the daytime and in the city!"),
        new(
            "Не хватает чертежей? Их можно купить у продавца на СТО!",
            "Not enough drafts? They can be purchased from the seller in the service station!"
        ),
        new(
            "Машину резко занесло на дороге? Всё дело в шинах! Купите новые на СТО!",
            "Skidded sharply on the road? It's all about the tires! Buy new ones in the service station!"
        ),
        new(
            "Откройте в паузе раздел «Навигация по игре», чтобы узнать обо всех её возможностях!",
            "Open the game navigation section in pause to find out all the features of the game!"
        ),
        new(
            "Пока вы играете в змейку на телефоне, игровое время идёт чуть быстрее!",
            "Playing snake on your phone, the game time a little speeds up!"
        ),
        new("Покормите собаку мясом — и ваша репутация вырастет!", "Feeding a dog meat increases the reputation of the player!"),
        new("Разнообразьте день игрой в уличный баскетбол!", "Liven up your day by playing street basketball!"),
        new(
            "Проиграете драку рэкетиру — ваша недвижимость перейдёт к нему!",
            "Having lost in a fight with a racketeer, your property goes into his hands!"
        ),
        new("Посигнальте рядом с машиной мафии, чтобы попросить у них работу!", "Honk the horn near mafia car to ask them for a job!"),
        new(
            "Вступайте в наше сообщество в социальной сети! Будем рады вас видеть!",
            "Join the community on the social network! We will be glad to see you!"
        ),
    ];

    /// <summary>
    /// Used in place of General while GAME_MANAGER.IN_HUNTING is set, with its own numbering from
    /// 1: number 1 is the noise tip, and PREV from there gives 29, index 28, the tip about pulse
    /// and venom. SOVET tests the flag anew on each press of NEXT or PREV, so size and table are
    /// chosen by the same test. The table is shorter than General, and the bounds check in Show
    /// matters for that reason: with CUR at 40, SHOW_HUNT would write "40 / 29" in the counter and
    /// leave the tip text alone instead of indexing past the end.
    /// </summary>
    public static readonly Text[] Hunting =
    [
        new(
            "Следите за уровнем шума: чем он выше, тем раньше зверь вас заметит!",
            "Keep an eye on the noise level, the higher it is, the sooner an animal will notice you!"
        ),
        new(
            "Охотиться без лицензии можно, но продать добычу не получится!",
            "Hunting without a license is possible, but you won't be able to sell the animal!"
        ),
        new(
            "Возьмите напрокат квадроцикл, чтобы быстрее передвигаться по острову!",
            "Rent a quad bike for faster movement around the island!"
        ),
        new("Пистолет с глушителем не производит лишнего шума!", "A pistol with a silencer doesn't make extra noise!"),
        new(
            "Кусты сильно шумят и могут спугнуть зверя — обходите их!",
            "Bushes make a lot of noise and can scare off animals - avoid them!"
        ),
        new("Вовремя чистите оружие, чтобы избежать осечек!", "Clean your weapon in time to avoid misfires!"),
        new("В бинокль можно узнать о звере подробнее!", "Use binoculars to find out details about an animal!"),
        new("Открытое кровотечение быстро убивает зверя!", "Open bleeding in an animal quickly leads to its death!"),
        new("Смотрите под ноги: в лесу много капканов и ядовитых змей!", "Watch your step, in the forest many traps and poisonous snakes!"),
        new(
            "Сварите целебную мазь, чтобы лечить змеиные укусы и открытые раны!",
            "Brew healing ointment to cure snake bites and open wounds!"
        ),
        new(
            "Для точного выстрела лучше присесть, если есть такая возможность!",
            "For an accurate shot, it's better to squat if there's such an opportunity!"
        ),
        new("В ночном лесу часто встречаются вооружённые браконьеры!", "In the night forest, you can often meet poachers with weapons!"),
        new(
            "Придайте оружию неповторимый стиль — смените окраску в магазине!",
            "Give your weapon a unique style - change the paint in the store!"
        ),
        new("Трудно выследить зверя? Воспользуйтесь орлиным зрением!", "Having trouble tracking an animal? Use eagle vision!"),
        new("Кончились патроны? Атакуйте ножом!", "Out of ammo? Attack with a knife!"),
        new(
            "Тайники в лесу пополняют боезапас, но это дорогое удовольствие!",
            "Stashes in the forest allow you to replenish your ammunition, but it's an expensive pleasure!"
        ),
        new(
            "Собирайте грибы и жарьте их на костре — простой способ утолить голод.",
            "Gather mushrooms and cook them on the fire, it's a simple way to quench hunger."
        ),
        new(
            "Целебные цветы легче собирать ночью, но ночью и опаснее!",
            "Healing flowers are easier to collect at night, but it's also more dangerous!"
        ),
        new(
            "Мало патронов? Увеличьте боезапас, купив в магазине патронташ!",
            "Running low on ammo? Increase your ammunition by purchasing a bandolier in the store!"
        ),
        new("Цельтесь в сердце — так зверя вернее всего убить!", "Aim for the heart - it's the most effective way to kill an animal!"),
        new(
            "Ставьте капканы — так проще всего добыть отличную шкуру!",
            "Use traps, it's a convenient way to get an excellent pelt from an animal!"
        ),
        new("Чем больше выстрелов по зверю, тем меньше он стоит!", "The more shots fired at an animal, the lower its value!"),
        new(
            "Цена добычи зависит от её редкости, рогов и состояния шкуры.",
            "Selling price of an animal is calc on its uniqueness, the presence of horns, and the condition of its skin."
        ),
        new(
            "Выполняйте задания лагерей, и вам предложат разные услуги взамен!",
            "Complete the camp tasks, and you will be offered various services in return!"
        ),
        new("Задержите дыхание, чтобы выстрелить без промаха!", "Hold your breath to make the perfect shot!"),
        new(
            "Бронебойные пули действуют лучше, но и стоят дороже!",
            "Armor-piercing bullets have better effectiveness, but they cost more!"
        ),
        new("Пользуйтесь рацией, чтобы быстро перемещаться между лагерями!", "Use the walkie-talkie to quickly move between camps!"),
        new(
            "У квадроцикла кончается топливо? Его можно заправить в лагере!",
            "Is the ATV running out of fuel? It can be replenished at the camp!"
        ),
        new(
            "Чем выше пульс, тем быстрее яд змеи расходится по крови!",
            "The higher the pulse, the faster the venom from a snake bite spreads in the blood!"
        ),
    ];
}
