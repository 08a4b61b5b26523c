/*
 * Keeps the wording of the options pages as Russian and English pairs, built once and shared by
 * the screens that use them. OptionsScreen hands the pairs to its steppers, sliders, buttons and
 * dialogs; no logic lives here. In each pair the Russian comes first and the English second, and
 * as both are plain strings the compiler won't catch a swap. The fields are grouped by page, with
 * the sentences for a page's notices beside its captions.
 */
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>The captions and notices of the options pages.</summary>
public static class OptionCaptions
{
    // Graphics.
    public static readonly Text Resolution = new("Разрешение", "Resolution");
    public static readonly Text Shadows = new("Тени", "Shadows");
    public static readonly Text Textures = new("Текстуры", "Textures");
    public static readonly Text Filter = new("Фильтрация", "Filtering");
    public static readonly Text Draw = new("Дальность прорисовки", "Draw distance");
    public static readonly Text Ground = new("Детали земли", "Ground detail");
    public static readonly Text Leaves = new("Листва", "Foliage");
    public static readonly Text SunRays = new("Солнечные лучи", "Sun rays");
    public static readonly Text Physics = new("Физика", "Physics");
    /// <summary>
    /// The 30 is part of the wording in both languages, so a change of the limit behind the
    /// FPSLOCK_ row has to be written here too.
    /// </summary>
    public static readonly Text FpsLock = new("Ограничение 30 FPS", "Lock to 30 FPS");
    public static readonly Text Mirrors = new("Зеркала", "Mirrors");
    public static readonly Text Drops = new("Капли на стекле", "Drops on the glass");
    public static readonly Text Mud = new("Реалистичная грязь", "Realistic mud");
    public static readonly Text MotionBlur = new("Размытие в движении", "Motion blur");
    /// <summary>
    /// Stands in the graphics page itself, under the scrolled rows and beside an alert icon,
    /// whereas the Performance pair below opens as a notice over the screen.
    /// </summary>
    public static readonly Text Danger = new(
        "Выбраны очень тяжёлые настройки: на слабом компьютере игра может замедлиться.",
        "Very demanding settings are chosen: on a modest computer the game may slow down."
    );
    public static readonly Text PerformanceTitle = new("Производительность", "Performance");
    public static readonly Text PerformanceBody = new(
        "Эта настройка требует больше ресурсов компьютера. Если игра станет дёргаться, верните значение пониже.",
        "This setting asks more of the computer. If the game starts to stutter, step it back down."
    );

    // Gameplay.
    public static readonly Text Language = new("Язык", "Language");
    public static readonly Text CamRot = new("Поворот камеры", "Camera turning");
    public static readonly Text CamView = new("Положение камеры", "Camera position");
    public static readonly Text CamReturn = new("Возврат камеры", "Camera return");
    public static readonly Text SaloonCam = new("Камера у руля", "Steering-wheel camera");
    public static readonly Text Hands = new("Руки водителя", "Driver's hands");
    public static readonly Text HudScale = new("Размер подсказок", "HUD size");
    public static readonly Text UiScale = new("Размер интерфейса", "Interface size");
    public static readonly Text SidePanel = new("Боковая панель", "Side panel closes");
    public static readonly Text Indicators = new("Автоповоротники", "Auto indicators");
    public static readonly Text DayLength = new("Длина суток", "Day length");
    public static readonly Text StartPos = new("Место старта", "Start position");
    public static readonly Text Traffic = new("Трафик", "Traffic");
    public static readonly Text RoadEvents = new("Дорожные события", "Road events");
    public static readonly Text Animals = new("Поведение животных", "Animal behaviour");
    public static readonly Text BulletTime = new("Замедление", "Bullet time");
    public static readonly Text Hints = new("Подсказки", "Hints");
    public static readonly Text FpsMeter = new("Счётчик FPS", "FPS counter");
    public static readonly Text Export = new("Экспорт", "Export");
    public static readonly Text Import = new("Импорт", "Import");
    public static readonly Text ExportedTitle = new("Сохранение экспортировано", "Save exported");
    /// <summary>
    /// The file name is plain text here and in WrongBody, in both languages, so a new name for the
    /// save has to be put into four strings.
    /// </summary>
    public static readonly Text ExportedBody = new(
        "Копия сохранения записана. Перенесите файл VEZ_RANGER_SAVE.dat на другой компьютер и импортируйте его там.",
        "A copy of the save is written. Take the file VEZ_RANGER_SAVE.dat to another computer and import it there."
    );
    public static readonly Text WrongTitle = new("Не тот файл", "Wrong file");
    public static readonly Text WrongBody = new(
        "Выберите файл сохранения с именем VEZ_RANGER_SAVE.dat.",
        "Choose a save file named VEZ_RANGER_SAVE.dat."
    );
    /// <summary>
    /// Heads two dialogs: the one for the time of copying and the one for its end.
    /// </summary>
    public static readonly Text ImportTitle = new("Импорт сохранения", "Importing the save");
    public static readonly Text ImportBusy = new("Сохранение копируется, подождите...", "The save is being copied, please wait...");
    /// <summary>
    /// The dialog's button and its close both lead to the same RESTART_GAME call, so the text tells
    /// the player beforehand that the game is to be left.
    /// </summary>
    public static readonly Text ImportDone = new(
        "Сохранение импортировано. Оно вступит в силу при следующем запуске игры: выйдите и запустите её снова.",
        "The save is imported. It takes effect the next time the game starts: quit and start it again."
    );
    public static readonly Text QuitNow = new("Выйти из игры", "Quit the game");
    /// <summary>
    /// Has no body text beside it: the notice is built with an empty one, and the options component
    /// gets the label as FILE_PROBLEM_TXT to fill in.
    /// </summary>
    public static readonly Text ProblemTitle = new("Файл не принят", "The file was not taken");

    // Controls.
    public static readonly Text ControlStyle = new("Управление машиной", "Driving controls");
    public static readonly Text Gear = new("Коробка передач", "Gearbox");
    public static readonly Text PedalSpeed = new("Скорость педалей", "Pedal speed");
    public static readonly Text DownButton = new("Доп. кнопка", "Extra button");
    public static readonly Text AltFire = new("Альт. стрельба", "Alternative fire");
    /// <summary>
    /// This caption and the next three head sliders instead of steppers and get about 190 units of
    /// a cell 452 wide, so a longer translation has little room.
    /// </summary>
    public static readonly Text SensCar = new("Камера машины", "Car camera");
    public static readonly Text SensPlayer = new("Обзор пешком", "Look on foot");
    public static readonly Text SensAim = new("Прицеливание", "Aiming");
    public static readonly Text SensTilt = new("Наклон", "Tilt");
    public static readonly Text ManualTitle = new("Ручная коробка", "Manual gearbox");
    /// <summary>
    /// Names the keys as plain text, so a change to the Shift and Ctrl bindings has to be repeated
    /// here in both languages.
    /// </summary>
    public static readonly Text ManualBody = new(
        "Передачи переключаете вы сами: кнопками на экране или клавишами Shift (выше) и Ctrl (ниже).",
        "You change gear yourself, with the on-screen buttons or the keys: Shift up, Ctrl down."
    );
}
