using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>
/// Every drop-off against the shortest deadline a card can give it: from the depot with a load behind, by the real
/// roads at a careful pace, each must be reached with game minutes to spare.
/// </summary>
static class CargoRoads
{
    /// <summary>The shortest deadline of a drop-off, in counted game minutes: an urgent card with its first minute.</summary>
    static int Shortest(int place, int point)
    {
        float dist = System.Numerics.Vector3.Distance(Places.CargoDepot.DistanceOrigin, Places.CargoDropOffs[place][point].Position) / 100f;
        var (_, hour, minute) = CargoOffer.Terms(0, false, urgent: true, dist, 0, 0, 0, 0, minute: 1);
        return hour * 60 + minute;
    }

    /// <summary>Takes a load at the office and drives it from the depot to a drop-off, timing the deadline's minutes.</summary>
    /// <param name="deal">The game's draws seeded before the office deals, where the haul needs a deal of a known load.</param>
    static void DriveTheLoadTo(Player player, int place, int point, int? deal = null)
    {
        player.Set(Keys.CargoRating, 0.5f).Set(Keys.WeatherHour, 9).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        var ld = player.AtTheBoards(deal: deal);
        var offer = player.TakeTheNearest(ld);
        int before = LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE;
        var to = Places.CargoDropOffs[place][point].Position;
        float start = (float)Engine.Time.Now;
        player.DriveTo(to, 900, arrive: 4f);
        int used = before - (LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE);
        int shortest = Shortest(place, point);
        string where = CargoCatalogue.Places[place].En.TrimEnd('(', ' ') + " " + (point + 1);
        CargoPlaythroughs.Print(
            $"{where}, {offer.Kind.Trailer} trailer with {offer.Weight} kg: {(float)Engine.Time.Now - start:0} s of game time, {used} counted minutes of the shortest {CargoOffer.Clock(shortest / 60, shortest % 60)} ({shortest})"
        );
        player.Shot("arrived");
        player.Expect(used < shortest, $"{where} is reached within its shortest deadline ({used} of {shortest} minutes)");
    }

    static readonly Text Delivered = new("Груз доставлен", "Cargo delivered");
    static readonly Text Close = new("Закрыть", "Close");

    /// <summary>
    /// A haul to a drop-off, paid there, and the car driven on from where it left the trailer, back to the depot by
    /// the roads. The first card of the board is sent to the drop-off.
    /// </summary>
    static void DeliverAndDriveBack(Player player, int place, int point)
    {
        player.Set(Keys.CargoRating, 0.5f).Set(Keys.WeatherHour, 9).Set(Keys.LicenceA, 2).Set(Keys.PlayerLevel, 6);
        player.HaulTo(place, point);
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        // Stopped in the zone on the hand brake, so that a slope doesn't roll the car on.
        player.DriveTo(Places.CargoDropOffs[place][point].Position, 900, arrive: 2.5f).Hold(Key.Space, 2f);
        player.WaitUntilShown(Delivered, 8).Shot("paid").Click(Close).WaitSeconds(1).Shot("trailer-left");
        var car = GAME_MANAGER.DVX_CAR!;
        player.Expect(!GAME_MANAGER.PRICEP_MODE && car.engineRunning && !car.HANDBREAKER, "the car stands free, its engine running");
        player.DriveTo(Places.CargoDepot.Car.Position, 400, arrive: 8f).Shot("back-at-the-depot");
    }

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 600)]
    static void MirnoeFirstAndBack(Player player) => DeliverAndDriveBack(player, 2, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 600)]
    static void BuildCentreFirstAndBack(Player player) => DeliverAndDriveBack(player, 9, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void SouthCity(Player player) => DriveTheLoadTo(player, 0, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void Kamenka(Player player) => DriveTheLoadTo(player, 1, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void MirnoeFirst(Player player) => DriveTheLoadTo(player, 2, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void MirnoeSecond(Player player) => DriveTheLoadTo(player, 2, 1);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void YashkinoFirst(Player player) => DriveTheLoadTo(player, 3, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void PrimorskFirst(Player player) => DriveTheLoadTo(player, 4, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void PrimorskSecond(Player player) => DriveTheLoadTo(player, 4, 1);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void SeaPortFirst(Player player) => DriveTheLoadTo(player, 5, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    // Dealt a loaded bitumen tanker, which the car must bring to rest with it on the verge's grass where the drive stops.
    static void SeaPortSecond(Player player) => DriveTheLoadTo(player, 5, 1, deal: 11);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void ZhukovoFirst(Player player) => DriveTheLoadTo(player, 6, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void ZhukovoSecond(Player player) => DriveTheLoadTo(player, 6, 1);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void KarkinoFirst(Player player) => DriveTheLoadTo(player, 7, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void KarkinoSecond(Player player) => DriveTheLoadTo(player, 7, 1);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void WarehouseFirst(Player player) => DriveTheLoadTo(player, 10, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void WarehouseSecond(Player player) => DriveTheLoadTo(player, 10, 1);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void BuildBaseFirst(Player player) => DriveTheLoadTo(player, 8, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void BuildBaseSecond(Player player) => DriveTheLoadTo(player, 8, 1);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void BuildCentreFirst(Player player) => DriveTheLoadTo(player, 9, 0);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void BuildCentreSecond(Player player) => DriveTheLoadTo(player, 9, 1);

    [Playthrough("jobs_cargo_roads", TimeoutSeconds = 400)]
    static void YashkinoSecond(Player player) => DriveTheLoadTo(player, 3, 1);
}
