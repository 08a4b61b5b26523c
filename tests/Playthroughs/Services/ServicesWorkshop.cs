using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Tuning;

namespace VezRanger.Playthroughs;

/// <summary>
/// The service stations' workshop: walked into on foot, the car's condition and ratings seen there, a repair with
/// its bar, the wash run; and the tow truck called by phone after a crash, which brings the car in.
/// </summary>
static class ServicesWorkshop
{
    static readonly Text Entrance = new("Автосервис", "Service station");
    static readonly Text GotIt = new("Понятно", "Got it");
    static readonly Text Repair = new("Ремонт", "Repair");
    static readonly Text SelectAll = new("Выбрать всё", "Select all");
    static readonly Text RepairNow = new("Отремонтировать", "Repair");
    static readonly Text TakeCar = new("Забрать машину", "Take the car");
    static readonly Text Back = new("Назад", "Back");
    static readonly Text Wash = new("Мойка и полировка", "Wash and polish");
    static readonly Text BodyWash = new("Мойка кузова и стёкол", "Body and glass wash");
    static readonly Text Polish = new("Полировка: убирает коррозию и царапины", "Polish: takes off corrosion and scratches");
    static readonly Text Start = new("Начать", "Start");
    static readonly Text Watch = new("Смотреть на машину", "Watch the car");
    static readonly Text Ratings = new("Характеристики", "Ratings");
    static readonly Text Leave = new("Выйти", "Leave");

    /// <summary>The walker a few steps before the first station's door, facing it.</summary>
    static Player BeforeTheFirstStation(this Player player)
    {
        var door = Places.Sites.ServiceStation1;
        GAME_MANAGER.Instance!.PLAYER!.SetPose(door.Position + new Vector3(0, 1.2f, -5f), MathX.Euler(0, 0, 0));
        return player.WaitSeconds(0.6f);
    }

    [Playthrough("services")]
    static void WalkInRepairWashAndLeave(Player player)
    {
        player
            .Set(Keys.PlayerMoney, 60000)
            .Set(Keys.EngineLevel, 0.4f)
            .Set(Keys.TiresLevel, 0.2f)
            .Set(Keys.MirrorsLevel, false)
            .Set(Keys.CarRust, 0.6f)
            .Set(Keys.CarScratches, 0.4f)
            .Set(Keys.WeatherHour, 13)
            .Set(Keys.Plate, "К482РА")
            .Set(Keys.PlateRegion, "62")
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1)
            .BeforeTheFirstStation();
        player.Hold(Key.W, 1.2f).WaitUntilShown(Entrance, 3).Shot("entrance");
        player.Press(Key.E).WaitUntil(() => GAME_MANAGER.IN_CTO, 3).WaitSeconds(1.5f).Shot("first-visit");
        player.Click(GotIt).WaitSeconds(1).Shot("workshop");
        player.Expect(player.IsShown("40%") && player.IsShown("20%"), "the condition panel shows the worn engine and tyres");

        player.Click(Repair).WaitSeconds(0.5f).Shot("repair");
        player.Click(SelectAll).WaitSeconds(0.3f).Shot("repair-chosen");
        float before = GAME_MANAGER.PLAYER_MONEY;
        player.Click(RepairNow).WaitSeconds(1).Shot("repair-bar");
        player.WaitUntil(() => player.CanClick(TakeCar), 8).Shot("repair-done");
        player.Expect(GAME_MANAGER.ENGINE_LEVEL == 1 && GAME_MANAGER.TIRES_LEVEL == 1 && GAME_MANAGER.MIRROR_LEVEL, "the car is repaired");
        player.Expect(GAME_MANAGER.PLAYER_MONEY < before - 12000, $"and paid for ({before - GAME_MANAGER.PLAYER_MONEY:0})");
        player.Click(TakeCar).WaitSeconds(0.5f).Click(Back).WaitSeconds(0.5f);

        player.Click(Wash).WaitSeconds(0.5f).Shot("wash");
        player.Click(BodyWash).Click(Polish).WaitSeconds(0.2f).Shot("wash-chosen");
        player.Click(Start).WaitSeconds(2).Shot("wash-running");
        player.Click(Watch).WaitSeconds(3).Shot("wash-brushes");
        player.WaitUntil(() => !CTO_MANAGER_().START_WASHING, 22).WaitSeconds(0.5f).Shot("washed");
        player.Expect(Keys.CarRust.Get() == 0 && Keys.CarScratches.Get() == 0, "the polish took off rust and scratches");
        player.Click(Back).WaitSeconds(0.3f);

        player.Click(Ratings).WaitSeconds(0.5f).Shot("ratings");
        player.Click(Back).WaitSeconds(0.3f);
        player.Click(Leave).WaitSeconds(0.3f).Shot("leave");
        player.Click(Leave).WaitUntil(() => !GAME_MANAGER.IN_CTO, 2).WaitSeconds(1.5f).Shot("outside");
        var at = GAME_MANAGER.Instance!.PLAYER!.Position;
        player.Expect(Vector3.Distance(at, Places.ServiceStations.Station1.Walker.Position) < 2, $"the walker stands at the exit ({at})");
    }

    static CTO_MANAGER CTO_MANAGER_() => GAME_MANAGER.Instance!.GetComponent<CTO_MANAGER>()!;
}
