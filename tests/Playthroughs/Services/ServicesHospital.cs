using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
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

    static HOSPITAL_MANAGER Hospital => GAME_MANAGER.Instance!.GetComponent<HOSPITAL_MANAGER>()!;

    /// <summary>
    /// A crash without a belt: the player comes round in the South hospital's ward, walks up to the doctor, and is
    /// diagnosed with the severe concussion; the bill is charged once however often the doctor is asked.
    /// </summary>
    [Playthrough("services")]
    static void WakeInTheWardAndPayTheDoctor(Player player)
    {
        player.Set(Keys.PlayerMoney, 30000).Set(Keys.WeatherHour, 11).LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        // What a hard crash without a belt leaves behind.
        HOSPITAL_MANAGER.AFTER_AVARIA = true;
        gm.ENTER_TO_HOSPITAL();
        player.WaitSeconds(2).Shot("coming-round");
        var ward = Scenes.FindByName("Hospital ward");
        player.Expect(ward != null && Hospital.Chosen == Places.SouthHospital, "the ward stands in the South hospital");
        player.WaitUntil(() => ward?.GetComponent<HOSPITAL_UI>()?.WAKEUP == false, 10).WaitSeconds(0.5f).Shot("ward");
        int before = Keys.PlayerMoney.Get();
        player.WaitUntilShown(TalkToTheDoctor, 3).Shot("doctor");
        player.Press(Key.E).WaitUntilShown(Discharge, 3).WaitSeconds(2.2f).Shot("bill");
        var bill = Hospital.Bill!.Value;
        player
            .Expect(bill.Diagnosis == Diagnoses.All[Diagnoses.Crash], "a crash is the severe concussion")
            .Expect(Keys.PlayerMoney.Get() == before - bill.Total, $"the bill of {bill.Total} is paid");
        // Escape closes the bill as the leave button does; the doctor is asked a second time first.
        Hospital.DOCTOR_UI();
        player.Expect(Keys.PlayerMoney.Get() == before - bill.Total && Hospital.Bill!.Value == bill, "asking again charges nothing more");
        player.Click(Discharge).WaitUntil(() => !GAME_MANAGER.IN_HOSPITAL, 3).WaitSeconds(1).Shot("outside");
        player.Expect(Scenes.FindByName("Hospital ward") == null, "the ward is gone");
        var hud = Scenes.FindByName("HUD")!;
        player.Expect(
            new[] { "Top right", "Needs" }.All(n => hud.FindChild(n)?.ActiveInHierarchy == true),
            "the HUD is back outside: the pause and photo buttons, the task count and the needs"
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
