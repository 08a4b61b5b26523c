/*
 * Fills the window and offer fields of a MENU_MANAGER with nodes that start out hidden and are
 * wired to that manager's own methods. Build makes them in one pass: Offer yields a button, while
 * Question and Notice yield dialogs that both end in BesideTheMenu, which shifts the window clear
 * of the menu panel and hides it. Method groups such as m.RATE_GAME are bound on the spot, so the
 * manager has to exist first; MenuScene.Build adds it to the canvas and calls in here afterwards.
 */
using VezRanger.Content.Kit.UI;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;

namespace VezRanger.Content.Boot;

/// <summary>
/// The main menu's smaller windows: the reward offers down the right with their questions, the rate prompt, the
/// developer's and social pages, the all-complete notice, the hunting and arena warnings, and a link with no address.
/// </summary>
public static class MenuNotices
{
    /// <summary>
    /// In each Text here the Russian wording comes first and the English second; both are plain
    /// strings, so a swapped pair would still compile.
    /// </summary>
    static readonly Text Cancel = new("Не сейчас", "Not now");
    static readonly Text Open = new("Открыть", "Open");
    static readonly Text Watch = new("Смотреть", "Watch");
    /// <summary>
    /// The sum is only wording: no amount is passed to the manager, so a change to the reward has
    /// to be repeated here in both languages.
    /// </summary>
    public static readonly Text FreeMoney = new("5000 руб бесплатно", "5000 rub for free");
    public static readonly Text FreeRepair = new("Бесплатный ремонт", "Free repair");
    public static readonly Text FreeFuel = new("Полный бак бесплатно", "A free full tank");
    /// <summary>
    /// One body serves the three offers, so it can't name the reward; the title above it does that.
    /// </summary>
    static readonly Text OfferBody = new(
        "Посмотрите короткий ролик, и награда сразу будет ваша.",
        "Watch a short video and the reward is yours at once."
    );
    static readonly Text RateBody = new(
        "Нравится кататься по Везу? Оцените игру — это очень помогает нам её развивать.",
        "Enjoying the roads of Vez? Rate the game: it helps us a lot to keep building it."
    );
    static readonly Text MoreGamesBody = new(
        "Открыть страницу разработчика с другими играми?",
        "Open the developer's page with more games?"
    );
    static readonly Text SocialBody = new(
        "Новости, конкурсы и подсказки — в нашей группе. Открыть её?",
        "News, contests and tips are in our group. Open it?"
    );
    public static readonly Text NoAddressTitle = new("Страница недоступна", "Page unavailable");
    public static readonly Text NoAddressBody = new(
        "В этой копии игры у этой страницы нет адреса, поэтому открыть её нельзя.",
        "This copy of the game has no address for this page, so it can't be opened."
    );
    static readonly Text AllCompleteTitle = new("Всё пройдено!", "All complete!");
    static readonly Text AllCompleteBody = new(
        "Все сюжетные линии пройдены и все награды собраны. Вез гордится вами! Можно начать «Новую игру +».",
        "Every story line is done and every award earned. Vez is proud of you! New game + is open."
    );
    static readonly Text NoWeaponTitle = new("Нет оружия", "No weapon");
    static readonly Text NoWeaponBody = new(
        "У вас нет ни одного ружья. Купите оружие у егеря, иначе на охоте останется только смотреть.",
        "You own no gun. Buy one from the huntsman, or the hunt will be for watching only."
    );
    static readonly Text HuntAnyway = new("Всё равно на охоту", "Hunt anyway");
    static readonly Text ArenaClosedTitle = new("Арена закрыта", "The arena is closed");
    static readonly Text ArenaClosedBody = new(
        "Зомби-арена откроется, когда вы пройдёте историю Михаила до конца.",
        "The zombie arena opens once you have seen Mikhail's story through."
    );

    public static void Build(Node canvas, MENU_MANAGER m)
    {
        var offers = Widgets.Column(canvas, "Offers", 10);
        // The offset pulls the column 40 in from the right edge and 40 up from the bottom one.
        offers.GetComponent<UiRect>()!.Place(Anchor.BottomRight, new(300, 0), new(-40, -40), Anchor.BottomRight);
        // Drawn first on the menu's canvas, so that the options, the profile and every dialog cover the offers.
        offers.SetAsFirstSibling();
        m.FREE_MONEY = Offer(offers, FreeMoney, Icons.Cash, m.GET_FREE_MONEY);
        m.FREE_REMONT = Offer(offers, FreeRepair, Icons.Wrench, m.GET_FREE_REMONT);
        m.FREE_FUEL = Offer(offers, FreeFuel, Icons.GasStation, m.GET_FREE_FUEL);
        // Each offer is a pair, the button in FREE_MONEY and its question in FREE_MONEY_UI. Both
        // take the same Text, so caption and title can't drift apart.
        m.FREE_MONEY_UI = Question(canvas, FreeMoney, OfferBody, Watch, m.ACCEPT_GET_FREE_MONEY, m.CLOSE_GET_FREE_MONEY);
        m.FREE_REMONT_UI = Question(canvas, FreeRepair, OfferBody, Watch, m.ACCEPT_GET_FREE_REMONT, m.CLOSE_GET_FREE_REMONT);
        m.FREE_FUEL_UI = Question(canvas, FreeFuel, OfferBody, Watch, m.ACCEPT_GET_FREE_FUEL, m.CLOSE_GET_FREE_FUEL);
        m.RATE_UI = Question(canvas, MenuScene.RateTitle, RateBody, MenuScene.RateTitle, m.RATE_GAME, m.CLOSE_RATE);
        // It comes up with the menu, unasked: it shows that it wants an answer before the menu's buttons work.
        m.RATE_UI.GetComponent<Beckon>()!.OnShow = true;
        m.MORE_GAMES_UI = Question(canvas, MenuScene.MoreGamesTitle, MoreGamesBody, Open, m.ACCEPT_MOREGAMES, m.CLOSE_MOREGAMES);
        m.SOCIAL_UI = Question(canvas, MenuScene.SocialTitle, SocialBody, Open, m.ACCEPT_SOCIAL, m.QUIT_SOCIAL);
        m.NO_ADDRESS_UI = Notice(canvas, NoAddressTitle, NoAddressBody, null);
        m.ALL_COMPLETE_UI = Notice(canvas, AllCompleteTitle, AllCompleteBody, m.CLOSE_ALL_UI);
        // Declining leaves the manager nothing to do, but the action can't be null: Question's
        // close handler calls it unchecked.
        m.HUNTING_DANGER_UI = Question(canvas, NoWeaponTitle, NoWeaponBody, HuntAnyway, m.CONTINUE_HUNTING2, () => { });
        m.ZOMBIE_DANGER_UI = Notice(canvas, ArenaClosedTitle, ArenaClosedBody, null);
    }

    /// <summary>An offer's button, shown while its offer stands.</summary>
    static Node Offer(Node parent, Text caption, int icon, Action open)
    {
        // The returned node is the button itself, so each offer is shown or hidden without
        // touching the column or its neighbours.
        var b = Widgets.Button(parent, caption, open, icon);
        Dialogs.MakeMain(b);
        b.Node.SetActive(false);
        return b.Node;
    }

    static Node Question(Node canvas, Text title, Text body, Text yes, Action accept, Action decline)
    {
        var p = Dialogs.Dialog(
            canvas,
            title,
            body,
            new Choice(Cancel, decline, Icons.Close),
            new Choice(yes, accept, Icons.Check, Main: true)
        );
        // Closing the window counts as declining. It is hidden before decline runs, so whatever
        // decline shows next doesn't share the screen with it.
        p.OnClose = () =>
        {
            p.Root.SetActive(false);
            decline();
        };
        return BesideTheMenu(p);
    }

    /// <summary>
    /// Pass null for closed when dismissing the notice needs no answer from the manager.
    /// </summary>
    static Node Notice(Node canvas, Text title, Text body, Action? closed) =>
        BesideTheMenu(Dialogs.Notice(canvas, title, body, ProfilePanel.GotIt, closed));

    /// <summary>Hides a window until asked for, in the room right of the menu's panel.</summary>
    static Node BesideTheMenu(Panel p)
    {
        // The shift applies to the panel's own node, but hiding applies to Root, and Root is what
        // the manager receives to switch on and off.
        MenuScene.BesideTheMenu(p).Root.SetActive(false);
        return p.Root;
    }
}
