using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;
using VezRanger.Game.Player;

namespace VezRanger.Playthroughs;

static class StayPlaythroughs
{
    /// <summary>Health runs out on foot: the screen goes black, and the player comes round in the nearer hospital hours later, rested and fed, and leaves by its door after the doctor.</summary>
    [Playthrough("core")]
    static void DieAndWakeInHospital(Player player)
    {
        player
            .Arrange(
                "a starving, exhausted, nearly dead player at 14:00",
                () =>
                {
                    Keys.Health.Set(0.02f);
                    Keys.Food.Set(0);
                    Keys.Endurance.Set(0);
                    Keys.WeatherHour.Set(14);
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        // Hunger and exhaustion eat the last of the health.
        player.WaitUntil(() => gm.Death_shock, 20, "the player collapses").WaitSeconds(1.2f).Shot("collapse");
        player.WaitUntil(() => GAME_MANAGER.IN_HOSPITAL, 8);
        ServicesHospital.SeeTheDoctorAndLeave(player);
        var at = gm.PLAYER!.Position;
        var door = Places.SouthHospital.Exit.Position;
        player
            .Expect(Vector2.Distance(new(at.X, at.Z), new(door.X, door.Z)) < 3, $"the player stands at the South hospital's door ({at})")
            .Expect(GAME_MANAGER.FOOD_LEVEL == 1 && GAME_MANAGER.ENDURANCE_LEVEL == 1, "fed and rested")
            .Expect(GAME_MANAGER.HEALTH_LEVEL == 1 && !gm.Death_shock, "alive")
            .Expect(Game.World.HLX_Sky.Hour is >= 19 and < 24, $"five to nine hours have passed ({Game.World.HLX_Sky.Hour:0.0})")
            .Expect(Keys.SaveStamp.Get().Length > 0, "the stay ends with a save")
            .Shot("hospital-door");
        // The car waits at the hospital's parking place, ahead of the walker as he leaves.
        var car = GAME_MANAGER.DVX_CAR!.Node;
        player.Expect(
            MathX.PlanarDistance(car.Position, Places.SouthHospital.Car.Position) < 1.5f && InSight(car.Position),
            $"the car waits at the hospital, in sight of the door ({MathX.PlanarDistance(car.Position, Places.SouthHospital.Car.Position):0.0} m from its place)"
        );
        // Walked off out of its reach and turned away, the way back to the car puts the walker at its door facing it.
        var off = car.Position + new Vector3(0, 0, 45f);
        gm.PLAYER!.SetPose(off with { Y = Content.World.Region.OpenWorld.Field.SampleHeight(off.X, off.Z) + 1f }, Quaternion.Identity);
        var hub = gm.PLAYER!.GetComponent<FP_CameraLook>()!;
        player
            .WaitUntil(() => hub.RETURN_TO_CAR!.ActiveInHierarchy, 3, "the way back to the car to show")
            .Press(Controls.ShownKey(Control.BackToCar));
        player.WaitSeconds(1f).Shot("back-at-the-car");
        player.Expect(
            MathX.PlanarDistance(gm.PLAYER!.Position, car.Position) < 3f && InSight(car.Position),
            "back at the car, the walker stands at its door and sees it"
        );
    }

    /// <summary>A point ahead of the eyes, inside the screen.</summary>
    static bool InSight(Vector3 at)
    {
        var p = Camera.Main!.WorldToScreen(at, Screen.Size);
        return p.Z > 0 && p.X > 0 && p.X < Screen.Size.X && p.Y > 0 && p.Y < Screen.Size.Y;
    }

    /// <summary>Photo mode on foot: the HUD steps aside, the shutter saves a picture of its own name in the pictures folder, and the badge says so.</summary>
    [Playthrough("core")]
    static void TakeAPhoto(Player player)
    {
        string folder = "";
        player
            .Arrange(
                "an empty pictures folder",
                () =>
                {
                    folder = Path.Combine(DataFolder.Path, "Pictures");
                    UserFolders.PicturesOverride = folder;
                }
            )
            .LaunchAt(MainScene.Name)
            .WaitSeconds(1);
        player.Press(Key.P).WaitUntilShown(new Text("Фоторежим", "Photo mode"), 2).Shot("photo-mode");
        player.Click(new Text("Логотип на снимке", "Logo on the picture")).Frames(2);
        player.Click(new Text("Снимок", "Take a picture")).WaitSeconds(0.4f).Shot("photo-logo");
        if (Screen.HasWindow)
        {
            player.WaitUntilShown(new Text("Снимок сохранён", "Picture saved"), 5).Shot("photo-saved");
            var files = Directory.GetFiles(Path.Combine(folder, Photos.Album), "VezRangerQTL_VEZ{0}_*.png");
            player.Expect(files.Length == 1, $"one picture in the album ({files.Length})");
            // A second picture gets a name of its own.
            // The picture is saved when its frame is drawn.
            player.Click(new Text("Снимок", "Take a picture")).Frames(3).Shot("second-photo");
            player.WaitUntil(() => Directory.GetFiles(Path.Combine(folder, Photos.Album)).Length == 2, 6);
        }
        else
            player.WaitUntilShown(new Text("Не удалось сохранить снимок", "The picture could not be saved"), 5);
        player.Click(new Text("Выйти", "Leave")).WaitUntilGone(new Text("Фоторежим", "Photo mode"), 2);
        player.Expect(Input.CursorLocked && FP_CameraLook.Current?.PHOTO_MODE == false, "back to walking");
    }
}

static class PausePlaythroughs
{
    /// <summary>
    /// Escape pauses the game, the pause menu saves to the save file, its box's OK goes back to the menu, whence each
    /// Escape resumes and pauses again, and the menu quits to the main menu after asking.
    /// </summary>
    [Playthrough("core")]
    static void PauseSaveAndQuit(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE && Time.Scale < 0.001f, 2).Shot("paused");
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Последнее сохранение", "Last save"));
        player.Click(new Text("Сохранить", "Save")).WaitUntilShown(new Text("Игра сохранена", "Game saved"), 3).Shot("saved");
        player.Expect(File.Exists(SaveFile.Current.FilePath), "the save file is written");
        player.Click(new Text("Хорошо", "OK")).WaitSeconds(0.3f);
        player.Expect(GAME_MANAGER.PAUSE && player.IsShown(new Text("Пауза", "Pause")), "OK goes back to the pause menu");
        player.Press(Key.Escape).WaitUntil(() => !GAME_MANAGER.PAUSE && TimeScales.IsRunning, 2, "the first Esc after it resumes");
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 2, "and the next pauses again");
        player.Click(new Text("В меню", "Main menu"));
        player.WaitUntilShown(new Text("Выход в меню", "Quit to the menu"), 2).Shot("quit-dialog");
        player.Click(new Text("Выйти", "Quit")).WaitUntil(() => GAME_MANAGER.Instance == null, 10).WaitSeconds(1).Shot("menu");
    }
}
