using System.Numerics;
using VezRanger.Content;
using VezRanger.Content.Boot;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;
using VezRanger.Playthroughs.JobsCargo;

namespace VezRanger.Playthroughs.FirstDay;

/// <summary>
/// A new player's first day, from the first launch of a clean data folder to the next morning's continue, played
/// with keys, pointer and waiting alone: nothing is arranged once the game has started.
/// </summary>
static class FirstDayPlaythroughs
{
    static GAME_MANAGER Gm => GAME_MANAGER.Instance!;

    static Node Body => Gm.PLAYER!;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    static readonly Text OfficePrompt = new("Офис грузоперевозок", "Cargo office");
    static readonly Text Sign = new("Подписать", "Sign");
    static readonly Text CompanyTrailers = new("Прицепы компании", "Company trailers");
    static readonly Text Delivered = new("Груз доставлен", "Cargo delivered");
    static readonly Text Close = new("Закрыть", "Close");

    [Playthrough("first-day", TimeoutSeconds = 900)]
    static void TheFirstDayFromTheFirstLaunchToTheNextMorning(Player player)
    {
        player.FirstLaunch().Profile().PlayTheFirstMission().Shot("day-free-play");
        player.CargoJob();
    }

    /// <summary>The consent, the tap screen and the welcome, where the language is picked.</summary>
    static Player FirstLaunch(this Player player)
    {
        player.Launch().WaitUntilShown(ConsentScreen.Title, 8).Shot("consent").Click(ConsentScreen.Accept);
        player.WaitUntilShown(MENU_MANAGER.TapToContinue, 15).Shot("tap-screen").Click(640, 500);
        player.WaitUntilShown(MenuScene.Start, 8).WaitSeconds(0.5f).Shot("first-launch-welcome");
        // Over to the other language and back to the one this run is played in.
        string[] captions = ["English", "Русский"];
        string other = captions.First(player.CanClick);
        player.Click(other).Frames(2).Click(captions.First(c => c != other)).Frames(2);
        player.Expect(
            Keys.Language.Get() == GAME_MANAGER.LANGUAGE && player.IsShown(MenuScene.Start),
            "the welcome speaks the chosen language"
        );
        return player.Click(MenuScene.Start).WaitUntil(() => player.CanClick(MenuScene.NewGame), 5).Shot("main-menu");
    }

    /// <summary>A new game's driver profile: a name and the first start money, then the loading screen into the world.</summary>
    static Player Profile(this Player player)
    {
        player.Click(MenuScene.NewGame).WaitUntilShown(ProfilePanel.Title, 3).WaitSeconds(0.3f);
        var profile = Scenes.FindOfType<DRIVER_PROFILE>()!;
        player.ClickOn(profile.NAME_FIELD).Type(player.Language == "ru" ? "Иван" : "Ivan").Frames(2).Shot("profile");
        player.Click(ProfilePanel.Play).WaitUntil(() => Scenes.Active?.Name == LoadingScene.Name, 10);
        player.WaitUntil(() => player.CanClick(LoadingScene.Start), 30).Shot("loading").Click(LoadingScene.Start);
        return player.WaitUntil(() => Scenes.Active?.Name == MainScene.Name, 15);
    }

    /// <summary>
    /// From home to the cargo office by car, signed on, the nearest haul taken from the boards and driven to its
    /// drop-off, and paid.
    /// </summary>
    static Player CargoJob(this Player player)
    {
        var door = Places.Sites.CargoOffice;
        var back = Vector3.Transform(-Vector3.UnitZ, door.Rotation);
        player.StartTheEngine().DriveTo(door.Position + back * 9f, 400, arrive: 4f).Shot("at-the-office");
        player.OutOfTheCar().WalkTo(door.Position + back * 3f, 1f);
        for (int i = 0; i < 20 && !player.IsShown(OfficePrompt); i++)
            player.WalkTo(door.Position, 0.6f, 3);
        player.WaitUntilShown(OfficePrompt, 3).Shot("office-door").Press(Key.E);
        player.WaitUntilShown(Sign, 3).Shot("contract").Click(Sign).WaitSeconds(0.3f);
        player.Click(CompanyTrailers).WaitSeconds(0.5f).Shot("boards");
        var ld = Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
        // A new driver sees the bulk board alone; the nearest place on it is the first haul.
        var card = ld.ParentPanel[0].GetComponentsInChildren<OfferCard>().Where(c => c.Offer!.Dist >= 1).MinBy(c => c.Offer!.Dist)!;
        var offer = card.Offer!;
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen").Click(CargoPlaythroughs.Take);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 3).WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 8).WaitSeconds(1.2f);
        player.Shot("hitched").StartTheEngine();
        int money = Keys.PlayerMoney.Get();
        player.DriveTheJob(ld, offer).Shot("at-the-drop-off");
        player.WaitUntilShown(Delivered, 8).Shot("cargo-paid");
        player.Expect(Keys.PlayerMoney.Get() > money, $"the haul is paid ({money} before, {Keys.PlayerMoney.Get()} now)");
        return player.Click(Close).WaitSeconds(1);
    }
}
