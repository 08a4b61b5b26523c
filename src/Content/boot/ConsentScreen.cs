/*
 * Builds the two consent windows once, hidden, and stores them on the MENU_MANAGER, whose methods
 * answer their buttons. The first window offers the options, the privacy page and the acceptance;
 * the second holds the two answers as checkboxes. Nothing here shows a window or records an
 * answer: the manager holds the nodes and the checkboxes for that.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>
/// The consent screen that the first launch shows once: what the game keeps and where, the engine's privacy page,
/// the answer's options and the acceptance; and its options page with the two answers.
/// </summary>
public static class ConsentScreen
{
    public static readonly Text Title = new("Ваши данные", "Your data");

    /// <summary>
    /// This is a statement to the player about storage, advertising and sending data, so it has to
    /// change along with what the game does.
    /// </summary>
    static readonly Text Body = new(
        "Vez Ranger хранит ваш прогресс, настройки и фотографии только в файлах на этом компьютере. Игра не показывает рекламу и никуда не отправляет сведения о вас. Ваш ответ можно изменить в настройках согласия.",
        "Vez Ranger keeps your progress, settings and photos only in files on this computer. The game shows no advertising and sends nothing about you anywhere. You can change your answer in the consent options."
    );

    public static readonly Text Accept = new("Принять", "Accept");
    public static readonly Text Options = new("Настройки", "Options");
    static readonly Text EnginePrivacy = new("Политика", "Privacy");
    public static readonly Text OptionsTitle = new("Настройки согласия", "Consent options");

    static readonly Text OptionsBody = new(
        "Разрешаете ли вы подбирать для вас бонусные предложения в меню по вашей игре?",
        "May the menu's bonus offers be chosen for you from the way you play?"
    );

    public static readonly Text Yes = new("Да, разрешаю", "Yes, I agree");
    public static readonly Text No = new("Нет, не разрешаю", "No, I don't");
    public static readonly Text Done = new("Готово", "Done");

    public static void Build(Node canvas, MENU_MANAGER m)
    {
        var consent = Dialogs.Dialog(
            canvas,
            Title,
            Body,
            false,
            new Choice(Options, m._OPEN_GDPR_OPTIONS, Icons.Cog),
            new Choice(EnginePrivacy, m.OPEN_PRIVACY2, Icons.Earth),
            new Choice(Accept, m._ACCEPT, Icons.Check, Main: true)
        );
        // The screen stays up until it is accepted: each button decides what it hides.
        consent.OnClose = () => { };
        // The manager gets the root, so switching this one node shows or hides the whole dialog.
        m.GDPR_UI = consent.Root;
        m.GDPR_UI.SetActive(false);

        var shade = Widgets.Shade(canvas, "Consent options");
        var panel = Panel.Create(shade, "Window", OptionsTitle, 520, color: UiLook.Window);
        // Closing the window and pressing Done run the same method, so both ways out are treated
        // alike.
        panel.OnClose = m.CLOSE_GDPR_OPTIONS;
        Widgets.Text(panel.Content, OptionsBody);
        // The callbacks are empty, so a tick does nothing at once; the answer lies in the state of
        // the two boxes. They are built with No ticked, so agreeing takes an act of the player.
        m.YES_TOGGLE = Widgets.Checkbox(panel.Content, Yes, false, _ => { });
        m.NO_TOGGLE = Widgets.Checkbox(panel.Content, No, true, _ => { });
        Dialogs.MakeMain(Widgets.Button(panel.Content, Done, m.CLOSE_GDPR_OPTIONS, Icons.Check));
        // The shade is stored and not the panel, so that the backdrop goes away together with the
        // window inside it.
        m.GDPR_OPTIONS = shade;
        shade.SetActive(false);
    }
}
