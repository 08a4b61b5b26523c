using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Phone;
using VezRanger.Game.Services;

namespace VezRanger.Playthroughs;

static class ServicesHospital
{
    static readonly Text TalkToTheDoctor = new("Поговорить с врачом", "Talk to the doctor");
    static readonly Text Discharge = new("Выписаться", "Leave the hospital");
    static readonly Text Pharmacy = new("Аптека", "Pharmacy");
    static readonly Text Kit = new("Аптечка", "First-aid kit");
    static readonly Text Buy = new("Купить", "Buy");
    static readonly Text Closed = new("Аптека закрыта", "The pharmacy is closed");
    static readonly Text Backpack = new("Рюкзак", "Backpack");
    static readonly Text EmptyHands = new("Пустые руки", "Empty hands");
    static readonly Text Phone = new("Телефон", "Phone");

    static HOSPITAL_MANAGER Hospital => GAME_MANAGER.Instance!.GetComponent<HOSPITAL_MANAGER>()!;

    /// <summary>
    /// Health runs out at the wheel: the player comes round in the South hospital's ward with the HUD out of the way,
    /// lies still until awake, then walks by the keys, finds the doctor with the crosshair and clicks him: the bill
    /// names the exhaustion and is charged once however often the doctor is asked. The leave button puts the player
    /// at the hospital's door with the HUD back, the car in front, the game saved and the bank's message shown.
    /// </summary>
    [Playthrough("services")]
    static void WakeInTheWardWalkToTheDoctorAndPay(Player player)
    {
        var parked = Places.NewGameCar;
        player
            .Arrange(
                "a game continued at the wheel by day, with money, by a starving, exhausted, nearly dead driver",
                () =>
                {
                    Keys.Health.Set(0.02f);
                    Keys.Food.Set(0);
                    Keys.Endurance.Set(0);
                    Keys.WeatherHour.Set(11);
                    Keys.PlayerMoney.Set(30000);
                    Keys.FirstLaunch.Set(1);
                    Keys.FirstLaunch3.Set(1);
                    Keys.FirstLaunch4.Set(1);
                    Keys.FirstMissionDone.Set(1);
                }
            )
            .CarSavedAt(new(parked.X, parked.Y - 0.19f, parked.Z, parked.Yaw))
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1.5f);
        var gm = GAME_MANAGER.Instance!;
        player
            .WaitUntil(() => GAME_MANAGER.IN_HOSPITAL, 30, "the driver collapses and is taken to hospital")
            .WaitSeconds(2)
            .Shot("coming-round");
        var ward = Scenes.FindByName("Hospital ward")?.GetComponent<HOSPITAL_UI>();
        var body = gm.PLAYER!;
        var bed = body.Position;
        player
            .Expect(ward != null && Hospital.Chosen == Places.SouthHospital, "the ward stands in the South hospital")
            .ExpectNoHud("coming round");
        player.Hold(Key.W, 0.5f).Expect(Vector3.Distance(body.Position, bed) < 0.05f, "coming round, the body lies still");

        player.WaitUntil(() => ward!.WAKEUP == false, 10).WaitSeconds(1.5f).Shot("ward").ExpectNoHud("awake");
        var veils = Scenes
            .FindAllOfType<Image>()
            .Where(i => i.IsActiveAndEnabled && i.Color.A > 0.02f && CoversTheScreen(i))
            .Select(i => i.Node.Name);
        player.Expect(!veils.Any(), $"awake and rested, nothing darkens the view ({string.Join(", ", veils)})");
        player.Press(Key.Tab).Frames(3).Expect(!GAME_MANAGER.IN_PHONE, "the phone stays put away in the ward");
        // The prompt follows the crosshair: off the doctor it goes, back on him it returns.
        player.WaitUntilShown(TalkToTheDoctor, 2).MoveMouse(900, 360).WaitUntilGone(TalkToTheDoctor, 1).Shot("looking-away");
        player.MoveMouse(640, 360).WaitUntilShown(TalkToTheDoctor, 1);
        player.Hold(Key.W, 0.45f).WaitSeconds(0.3f);
        float walked = Vector2.Distance(new(body.Position.X, body.Position.Z), new(bed.X, bed.Z));
        player
            .Expect(walked > 1f, $"awake, W walks the player across the ward ({walked:0.0} m)")
            .Expect(MathF.Abs(body.Position.Y - bed.Y) < 0.15f, $"on the ward's floor ({body.Position.Y - bed.Y:0.00} m)");
        player.Press(Key.Space).WaitSeconds(1.5f);
        player.Expect(
            MathF.Abs(body.Position.Y - bed.Y) < 0.15f,
            $"a jump comes down on the floor again ({body.Position.Y - bed.Y:0.00} m)"
        );
        player.WaitUntilShown(TalkToTheDoctor, 2).Shot("doctor");

        int before = Keys.PlayerMoney.Get();
        player.Press(Key.MouseLeft).WaitUntilShown(Discharge, 3);
        var leaveAt = UiEvents.FindClickable(Discharge.Current)?.ScreenRect.Center;
        player.WaitSeconds(2.2f).Shot("bill");
        var leaveLater = UiEvents.FindClickable(Discharge.Current)?.ScreenRect.Center;
        player.Expect(
            leaveAt != null && leaveAt == leaveLater,
            $"the leave button stays put as the X-ray comes ({leaveAt} then {leaveLater})"
        );
        var bill = Hospital.Bill!.Value;
        player
            .Expect(bill.Diagnosis == Diagnoses.Exhaustion, "a death of exhausted needs is the exhaustion")
            .Expect(Keys.PlayerMoney.Get() == before - bill.Total, $"the bill of {bill.Total} is paid");
        Hospital.DOCTOR_UI();
        player.Expect(Keys.PlayerMoney.Get() == before - bill.Total && Hospital.Bill!.Value == bill, "asking again charges nothing more");

        player.Click(Discharge).WaitUntil(() => !GAME_MANAGER.IN_HOSPITAL, 3).WaitSeconds(1.5f).Shot("outside");
        var at = body.Position;
        var door = Places.SouthHospital.Exit.Position;
        var car = GAME_MANAGER.DVX_CAR!.Node.Position;
        player
            .Expect(Scenes.FindByName("Hospital ward") == null, "the ward is gone")
            .Expect(Vector2.Distance(new(at.X, at.Z), new(door.X, door.Z)) < 3, $"the player stands at the hospital's door ({at})")
            .Expect(Vector3.Distance(car, at) < 20, $"the car waits in front ({Vector3.Distance(car, at):0} m)")
            .Expect(player.IsShown(Backpack) && player.IsShown(Phone), "the HUD is back")
            .Expect(Keys.SaveStamp.Get().Length > 0, "the stay ends with a save");
        int left = Keys.PlayerMoney.Get();
        var paid = new Text(
            $"VISA 8718: Выполнено списание денежных средств <color=#FF0000>{bill.Total} Руб</color> Больница\nБаланс: <color=#7FFF00>{left} Руб</color>",
            $"VISA 8718: Funds have been debited  <color=#FF0000>{bill.Total} Rub</color> Hospital\nBalance: <color=#7FFF00>{left} Rub</color>"
        );
        player.Expect(PHONE_MANAGER.Holds(GAME_MANAGER.Bank.Current, paid.Current), $"the bank names the bill: {paid.Current}");
    }

    /// <summary>
    /// Taken to hospital in the small hours, the player comes round hours later by day: the ward's night lamp is out
    /// and its window shows the sky, where the ward had kept the lighting of the hour the stay began.
    /// </summary>
    [Playthrough("services")]
    static void TheWardIsLitForTheHourItWakesAt(Player player)
    {
        player.Set(Keys.WeatherHour, 2).LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Expect(GAME_MANAGER.IS_NIGHT, "night before the stay");
        GAME_MANAGER.Instance!.ENTER_TO_HOSPITAL();
        var ward = Scenes.FindByName("Hospital ward")!.GetComponent<HOSPITAL_UI>()!;
        player.WaitUntil(() => !ward.WAKEUP, 12).WaitSeconds(0.5f);
        GAME_MANAGER.Instance!.PLAYER!.Rotation = MathX.Euler(0, -60, 0);
        player.WaitSeconds(0.3f).Shot("window");
        player.Expect(
            ward.NIGHT_MODE!.ActiveSelf == GAME_MANAGER.IS_NIGHT,
            $"the night lighting follows the clock ({Game.World.HLX_Sky.Hour:0.0} h: night {GAME_MANAGER.IS_NIGHT}, lamp {ward.NIGHT_MODE.ActiveSelf})"
        );
    }

    static bool CoversTheScreen(Image image) =>
        image.UiRect is { } r && r.ScreenRect.Width >= Screen.Width * 0.9f && r.ScreenRect.Height >= Screen.Height * 0.9f;

    /// <summary>The stay keeps the HUD out of the way: the needs, the hands, the backpack, the phone's button, the weather.</summary>
    static Player ExpectNoHud(this Player player, string when)
    {
        var shown = new[] { Backpack, EmptyHands, Phone }.Where(player.IsShown).Select(t => t.Current).ToList();
        return player.Expect(
            shown.Count == 0 && Scenes.FindByName("Needs meters")?.ActiveInHierarchy != true,
            $"{when}, no HUD ({string.Join(", ", shown)})"
        );
    }

    /// <summary>From coming round in a ward to the hospital's door: the doctor is seen, and the player leaves.</summary>
    public static void SeeTheDoctorAndLeave(Player player)
    {
        player.WaitUntil(() => Scenes.FindByName("Hospital ward")?.GetComponent<HOSPITAL_UI>()?.WAKEUP == false, 12);
        player.WaitUntilShown(TalkToTheDoctor, 3).Press(Key.E).WaitUntilShown(Discharge, 3).Shot("bill");
        player.Click(Discharge).WaitUntil(() => !GAME_MANAGER.IN_HOSPITAL, 3).WaitSeconds(1.5f);
    }

    /// <summary>
    /// At the pharmacy's door by day: a first-aid kit is chosen and bought for 3000, and with three carried it can't
    /// be chosen again; at night the counter is closed.
    /// </summary>
    [Playthrough("services")]
    static void BuyAFirstAidKit(Player player)
    {
        player.Set(Keys.PlayerMoney, 10000).Set(Keys.FirstAid, 2).Set(Keys.WeatherHour, 12).LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var door = Scenes.FindByName("Pharmacy door")!;
        gm.PLAYER!.SetPose(door.Position + new Vector3(0, -0.15f, 0), door.Rotation);
        player.WaitUntilShown(Pharmacy, 3).Shot("pharmacy-door");
        player.Press(Key.E).WaitUntilShown(Kit, 3).Shot("pharmacy");
        player.Click(Kit).Click(Buy).WaitSeconds(0.3f).Shot("bought");
        player
            .Expect(Keys.FirstAid.Get() == 3, "the kit is carried")
            .Expect(Keys.PlayerMoney.Get() == 7000, $"3000 were paid ({Keys.PlayerMoney.Get()})")
            .Expect(Hospital.APTEKA_BUY_BTN!.Interactable == false, "a new choice is needed");
        player.Click(Kit).WaitSeconds(0.2f);
        player.Expect(Hospital.APTEKA_BUY_BTN!.Interactable == false, "three kits are the most");
        player.Press(Key.Escape).WaitUntilGone(Kit, 2);
        player.Expect(Input.CursorLocked, "back on foot");
    }

    /// <summary>The pharmacy at 23:00: the counter is closed and nothing can be chosen.</summary>
    [Playthrough("services")]
    static void ThePharmacyIsClosedAtNight(Player player)
    {
        player.Set(Keys.PlayerMoney, 10000).Set(Keys.WeatherHour, 23).LaunchAt(MainScene.Name).WaitSeconds(1);
        var door = Scenes.FindByName("Pharmacy door")!;
        GAME_MANAGER.Instance!.PLAYER!.SetPose(door.Position + new Vector3(0, -0.15f, 0), door.Rotation);
        player.WaitUntilShown(Pharmacy, 3).Press(Key.E).WaitUntilShown(Closed, 3).Shot("pharmacy-closed");
        player.Press(Key.Escape).WaitUntilGone(Closed, 2);
    }
}
