using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Player;
using VezRanger.Game.World;
using VezRanger.Playthroughs.Story;

namespace VezRanger.Playthroughs.JobsCargo;

/// <summary>The cargo company: its office and boards, a haul from the depot to the payout, the failures and the logs; here the
/// steps that its journeys share.</summary>
static partial class CargoPlaythroughs
{
    static readonly Text Office = new("Офис грузоперевозок", "Cargo office");
    static readonly Text Sign = new("Подписать", "Sign");
    static readonly Text CompanyTrailers = new("Прицепы компании", "Company trailers");
    internal static readonly Text Take = new("Взять груз", "Take the cargo");

    /// <summary>The walker stands on the loading dock at its edge, a step short of the office door's ring, facing it.</summary>
    internal static Player BeforeTheOffice(this Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1.5f);
        var door = Places.Sites.CargoOffice;
        var back = Vector3.Transform(-Vector3.UnitZ, door.Rotation);
        var gm = GAME_MANAGER.Instance!;
        gm.PLAYER!.SetPose(door.Position + back * 1.3f + new Vector3(0, 0.9f, 0), door.Rotation);
        return player.WaitSeconds(0.5f);
    }

    /// <summary>Walks into the door's ring and opens the office with the use key.</summary>
    internal static Player IntoTheOffice(this Player player) =>
        player.Hold(Key.W, 1.3f).WaitUntilShown(Office, 3).Shot("office-door").Press(Key.E).WaitSeconds(0.5f);

    static readonly Text LeaveTheOffice = new("Покинуть офис?", "Leave the office?");
    static readonly Text ChosenStays = new("Выбранный груз останется в офисе.", "The chosen cargo stays at the office.");
    static readonly Text No = new("Нет", "No");
    static readonly Text ChooseACard = new("Выберите груз: нажмите на его карточку", "Choose a cargo: click its card");
    static readonly Text BoardClosed = new("Этот раздел для вас пока закрыт", "This board isn't open to you yet");

    static readonly Text StartEngine = new("Завести двигатель", "START ENGINE");
    static readonly Text Delivered = new("Груз доставлен", "Cargo delivered");
    static readonly Text Close = new("Закрыть", "Close");

    /// <summary>Prints a figure, and keeps it in the file that VEZ_FIGURES names, when it is set.</summary>
    internal static void Print(string what)
    {
        Console.WriteLine("  [cargo] " + what);
        if (Environment.GetEnvironmentVariable("VEZ_FIGURES") is { Length: > 0 } file)
            File.AppendAllText(file, what + "\n");
    }

    /// <summary>Signs on at the office and opens the company trailers' bulk board.</summary>
    /// <param name="deal">The game's draws seeded before the office deals its cards, for a deal of a known shape.</param>
    internal static LIDERGRUZ_MANAGER AtTheBoards(this Player player, int board = 0, int? deal = null)
    {
        player.BeforeTheOffice();
        if (deal is { } seed)
            Rng.Seed(seed);
        player.IntoTheOffice().WaitUntilShown(Sign, 2).Click(Sign).WaitSeconds(0.3f);
        player.Click(CompanyTrailers).WaitSeconds(0.3f).Press(Key.Digit1 + board).WaitSeconds(0.3f);
        return Scenes.FindOfType<LIDERGRUZ_MANAGER>()!;
    }

    /// <summary>
    /// From the boards, takes the first card's load sent to a place's drop-off, on the trailer given or else the card's,
    /// and waits until the haul's display is up with the rig at the depot.
    /// </summary>
    internal static LIDERGRUZ_MANAGER HaulTo(this Player player, int place, int point, CargoTrailer? trailer = null)
    {
        var ld = player.AtTheBoards();
        var card = ld.ParentPanel[0].GetComponentsInChildren<OfferCard>().First();
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f);
        var o = card.Offer!;
        // The bulk board carries each load on both trailers: the same load, on the other one when it is asked for.
        var kind =
            trailer is { } t && t != o.Kind.Trailer
                ? o.Board.Kinds.OrderBy(k => k.Name.En != o.Kind.Name.En).First(k => k.Trailer == t)
                : o.Kind;
        ld.Take(o with { Place = place, Point = point, Kind = kind });
        player.Click(Take).WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2);
        player.WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 6).WaitSeconds(1.2f);
        return ld;
    }

    /// <summary>
    /// Taps the card that a careful player reads as the nearest destination of the board, and takes it. A load taken
    /// to be knocked against the flats <paramref name="downTheStreet"/> goes down the street, towards them: the
    /// nearest of any board that does, or else the lightest, sent there.
    /// </summary>
    internal static CargoOffer TakeTheNearest(
        this Player player,
        LIDERGRUZ_MANAGER ld,
        int board = 0,
        Vector3? via = null,
        bool mostFragile = false,
        bool downTheStreet = false
    )
    {
        // The car is put at the depot facing the way to the drop-off; a driver with a trailer picks a place that lies
        // on a way that goes on from there. The boards open to the player, this one first.
        int[] boards =
        [
            board,
            .. Enumerable.Range(0, ld.ParentPanel.Length).Where(b => b != board && LIDERGRUZ_MANAGER.Refusal(b) == null),
        ];
        if (mostFragile)
            boards = [.. Enumerable.Range(0, ld.ParentPanel.Length).Where(b => LIDERGRUZ_MANAGER.Refusal(b) == null)];
        var card =
            boards
                // The two rows that a board shows without scrolling.
                .SelectMany(b => ld.ParentPanel[b].GetComponentsInChildren<OfferCard>(includeInactive: true).Take(8))
                .Select(c =>
                {
                    var drop = ld.Gruz_Point_DIST_CHECK[c.Offer!.Place][c.Offer.Point].Position;
                    var spot = LIDERGRUZ_MANAGER.DepotSpot(drop);
                    var lane = CargoDriving.LaneTo(spot.Position, Vector3.Transform(Vector3.UnitZ, spot.Rotation), drop);
                    return (Card: c, Lane: lane, South: spot == Places.CargoDepot.Car);
                })
                // A load meant to be lost needn't lie on a way out, but burning goods would end the day in hospital.
                .Where(x => x.Card.Offer!.Dist >= 1 && (mostFragile ? !x.Card.Offer.Dangerous : CargoDriving.DrivableWithATrailer(x.Lane)))
                .Where(x => via is not { } v || x.Lane.Any(p => Vector3.Distance(p, v) < 15f))
                .OrderBy(x =>
                    (x.Card.Board.Category == board || mostFragile ? 0 : 1000)
                    + (downTheStreet && !mostFragile && !x.South ? 2000 + x.Card.Offer!.Weight / 10f : 0)
                    + (mostFragile ? -x.Card.Offer!.Fragility : x.Card.Offer!.Dist)
                )
                .Select(x => x.Card)
                .FirstOrDefault()
            ?? throw new PlaythroughFailure("No card of the open boards lies on the way out of the depot.");
        if (card.Board.Category != ld.CURRENT_CAT)
            player.Press(Key.Digit1 + card.Board.Category).WaitSeconds(0.4f);
        player.ClickOn(card.BUTTON!).WaitSeconds(0.3f).Shot("card-chosen");
        if (downTheStreet)
            DownTheStreet(ld, card);
        player.Click(Take);
        player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2).WaitSeconds(1.2f).Shot("depot-door");
        player.Expect(!GAME_MANAGER.DVX_CAR!.canControl, "the car waits on its handbrake while the depot's door rolls up");
        player.WaitUntil(() => ld.LD_GRUZ_CONTROL_UI!.ActiveSelf, 6).WaitSeconds(1.2f);
        player.Expect(GAME_MANAGER.DVX_CAR!.canControl, "the driver has the car once the door has done");
        player.Hold(Key.N, 2f).WaitSeconds(1f);
        return card.Offer!;
    }

    /// <summary>
    /// Sends a tapped card's load to South City, when its own way sets off north: the car is then put facing down the
    /// street, towards the flats.
    /// </summary>
    static void DownTheStreet(LIDERGRUZ_MANAGER ld, OfferCard card)
    {
        var o = card.Offer!;
        if (LIDERGRUZ_MANAGER.DepotSpot(ld.Gruz_Point_DIST_CHECK[o.Place][o.Point].Position) != Places.CargoDepot.Car)
            ld.Take(o with { Place = 0, Point = 0 });
    }

    /// <summary>Drives from the depot to the job's drop-off; prints the game minutes against the deadline.</summary>
    internal static Player DriveTheJob(this Player player, LIDERGRUZ_MANAGER ld, CargoOffer offer)
    {
        int before = LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE;
        float start = (float)Time.Now;
        player.DriveTo(ld.GRUZ_POINT_PARENT!.Position, 900, arrive: 2.5f);
        float seconds = (float)Time.Now - start;
        int after = LIDER_GRUZ_CONTROL.START_HOUR * 60 + LIDER_GRUZ_CONTROL.START_MINUTE;
        Print(
            $"{offer.DestinationText}: {seconds:0} s of game time, {before - after} of the deadline's {before} minutes, "
                + $"{(offer.Urgent ? "urgent" : "not urgent")}, {CargoOffer.Clock(offer.Hour, offer.Minute)} on the card"
        );
        return player;
    }

    static readonly Text[] SideButtons = [new("Панель", "Panel"), new("Радио", "Radio")];

    static readonly Text GiveUp = new("Отказаться", "Give up");
    static readonly Text Yes = new("Да", "Yes");
    static readonly Text Ok = new("Понятно", "OK");

    /// <summary>The haul's display.</summary>
    static LIDER_GRUZ_CONTROL Display(LIDERGRUZ_MANAGER ld) => ld.LD_GRUZ_CONTROL_UI!.GetComponent<LIDER_GRUZ_CONTROL>()!;

    static readonly Text CompanyName = new("ЛидерГруз", "CargoLeader");
    static readonly Text BackToTheCompany = new("Вернуться в компанию", "Back to the company");
}
