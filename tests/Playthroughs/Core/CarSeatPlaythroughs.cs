using System.Numerics;
using VezRanger.Content;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

static class CarSeatPlaythroughs
{
    static readonly Text GetIn = new("Сесть в машину", "Get in the car");

    /// <summary>
    /// A save that the story sends on to the train journey, which can't be loaded yet, begins at the wheel in town:
    /// the driving screen without the walker's hands and backpack over its pedals.
    /// </summary>
    [Playthrough("core")]
    static void ASaveBoundForTheTrainBeginsAtTheWheel(Player player)
    {
        player.Set(Keys.FirstMissionDone, 1).Set(Keys.RichyStory8, 1).LaunchAt(MainScene.Name).WaitSeconds(1.5f).Shot("train-save");
        player
            .Expect(GAME_MANAGER.IN_CAR && !GAME_MANAGER.Instance!.PLAYER!.ActiveSelf, "the player sits in the car")
            .Expect(player.IsShown(new Text("Газ", "Gas")), "the driving screen is up")
            .Expect(!player.IsShown(new Text("Пустые руки", "Empty hands")), "and the walker's hands are not");
    }

    /// <summary>Beside the car its door offers to get in; F seats the player behind the wheel, and F again gets them out beside the door.</summary>
    [Playthrough("core")]
    static void GetInAndOutOfTheCar(Player player)
    {
        player.Arrange("a punctured tank", () => Keys.TankIntact.Set(false)).LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        // The walker stands by the driver's door, facing along the car.
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        gm.PLAYER!.SetPose(car.Position + left * 1.8f + new Vector3(0, -0.2f, 0), car.Rotation);
        player.WaitUntilShown(GetIn, 3).Shot("car-door");
        player.Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 2).WaitSeconds(1).Shot("at-the-wheel");
        player
            .Expect(!gm.PLAYER.ActiveSelf, "the walker is gone")
            .Expect(gm.CAR_CAMERA!.ActiveSelf && gm.CAR_CANVAS.ActiveSelf, "the car's camera and HUD show")
            .Expect(gm.DVX_!.canControl, "the car answers the controls")
            .Expect(gm.BAK_UI!.ActiveInHierarchy, "the leaking tank is on the car's HUD");

        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 2f);
        var start = car.Position;
        player.Hold(Key.W, 3).Shot("driving");
        player.Expect(Vector3.Distance(start, car.Position) > 1, $"the car moved ({Vector3.Distance(start, car.Position):0.0} m)");
        player.Hold(Key.S, 3).WaitSeconds(1);

        player.OutOfTheCar().Shot("got-out");
        var beside = Vector3.Distance(gm.PLAYER.Position, car.Position);
        player
            .Expect(gm.PLAYER.ActiveSelf && beside is > 1 and < 3.5f, $"the walker stands beside the car ({beside:0.0} m)")
            .Expect(!gm.DVX_.canControl && !gm.CAR_CAMERA.ActiveSelf, "the car is left")
            .Expect(Input.CursorLocked, "the cursor is locked on foot")
            .Expect(!gm.PLAYER_IN_CAR_OBJ!.ActiveInHierarchy, "no driver is left sitting in the car");
        // Stepped back from the door, the walker looks in through the driver's window.
        gm.PLAYER.SetPose(car.Position + left * 4f + new Vector3(0, -0.2f, 0), MathX.LookRotation(-left));
        player.WaitSeconds(0.5f).Shot("empty-seat");
    }

    /// <summary>
    /// A world given up at the wheel (the tutorial abandoned mid-drive and tried again) begins the new one on foot, with
    /// the driver's seat empty until the player sits in it.
    /// </summary>
    [Playthrough("core")]
    static void AWorldLeftAtTheWheelBeginsAgainWithTheSeatEmpty(Player player)
    {
        player.Arrange("the last world left at the wheel", () => GAME_MANAGER.IN_CAR = true).LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        gm.PLAYER!.SetActive(true);
        gm.PLAYER.SetPose(car.Position + left * 4f + new Vector3(0, -0.2f, 0), MathX.LookRotation(-left));
        player.WaitSeconds(0.5f).Shot("seat-empty");
        player
            .Expect(!GAME_MANAGER.IN_CAR, "play begins on foot")
            .Expect(!gm.PLAYER_IN_CAR_OBJ!.ActiveInHierarchy, "and no driver sits in the car");
    }

    /// <summary>
    /// A walker who comes up to the car from its front, from behind or round from the passenger's side and stops
    /// anywhere along the driver's flank, at the front corner, by the rear window or at the door, gets in with F or
    /// with a click.
    /// </summary>
    [Playthrough("core")]
    static void TheDriversFlankTakesAWalkerInFromEverySide(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        // Where the walker starts and turns, and where it stops, along and across the car (metres, left and ahead).
        var approaches = new (string Name, Vector2[] Way, bool Click)[]
        {
            ("front-corner", [new(1.5f, 8), new(1.5f, 2.0f)], false),
            ("rear-window", [new(1.5f, -8), new(1.5f, -1.6f)], true),
            ("round-the-bonnet", [new(-5, 1), new(-2, 4.5f), new(1.6f, 4.5f), new(1.5f, 0.3f)], false),
        };
        foreach (var (name, way, click) in approaches)
        {
            var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
            var ahead = Vector3.Transform(Vector3.UnitZ, car.Rotation);
            Vector3 At(Vector2 p) => car.Position + left * p.X + ahead * p.Y;
            var start = At(way[0]);
            start.Y = Content.World.Region.OpenWorld.Field.SampleHeight(start.X, start.Z) + 0.95f;
            gm.PLAYER!.SetPose(start, car.Rotation);
            player.WaitSeconds(0.3f);
            foreach (var p in way.Skip(1))
                player.WalkTo(At(p), 0.4f, 15);
            player.WaitUntilShown(GetIn, 2).Shot(name);
            if (click)
                player.Press(Key.MouseLeft);
            else
                player.Press(Key.F);
            player.WaitUntil(() => GAME_MANAGER.IN_CAR, 2, $"the walker at the {name} to get in");
            player.WaitSeconds(1).OutOfTheCar();
        }
    }

    static readonly Text OtherSide = new("Дверь водителя — с другой стороны", "The driver's door is on the other side");

    /// <summary>
    /// At the passenger's flank F gets nobody in, and the car says the driver's door is on the other side; round the
    /// bonnet, the driver's door offers to get in, and the notice has gone.
    /// </summary>
    [Playthrough("core")]
    static void ThePassengersFlankSaysWhereTheDriversDoorIs(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var right = Vector3.Transform(Vector3.UnitX, car.Rotation);
        var ahead = Vector3.Transform(Vector3.UnitZ, car.Rotation);
        gm.PLAYER!.SetPose(car.Position + right * 1.8f + new Vector3(0, -0.2f, 0), MathX.LookRotation(-right));
        player.WaitUntilShown(OtherSide, 3).Shot("passenger-flank").Press(Key.F).WaitSeconds(1);
        player.Expect(!GAME_MANAGER.IN_CAR && player.IsShown(OtherSide), "F at the passenger's flank leaves the walker outside, told why");
        foreach (var p in new[] { right * 1.6f + ahead * 4.5f, -right * 1.6f + ahead * 4.5f, -right * 1.5f })
            player.WalkTo(car.Position + p, 0.4f, 15);
        player.WaitUntilShown(GetIn, 2).Shot("round-to-the-drivers-door");
        player.Expect(!player.IsShown(OtherSide), "at the driver's door the notice has gone");
    }

    /// <summary>Driving into a house wall: the knock shows the car's condition for five seconds, the part hit marked, and a hard one hurts the driver.</summary>
    [Playthrough("core")]
    static void CrashAndSeeTheDamage(Player player)
    {
        var gm = player.DriveIntoTheFlats();
        player.WaitSeconds(0.3f).Shot("damage-panel");
        player
            .Expect(gm.CAR_INFO_UI.ActiveSelf, "the condition panel shows")
            .Expect(GAME_MANAGER.HEALTH_LEVEL < 1, "the driver is hurt")
            .Expect(gm.PART_OBJS.Any(m => m.ActiveSelf) || GAME_MANAGER.Parts.All(p => p.Level == 1), "the part hit is marked")
            .WaitUntil(() => !gm.CAR_INFO_UI.ActiveSelf, 7)
            .Shot("panel-gone");
    }

    /// <summary>
    /// The knock's colour split holds under the pause menu, whose clock stands, and ends with the world: the menu's
    /// picture behind the title is clean.
    /// </summary>
    [Playthrough("core")]
    static void TheKnocksColourSplitEndsWithTheWorld(Player player)
    {
        player.DriveIntoTheFlats();
        player.Expect(ImageEffects.ChromaticAberration > 4, $"the knock splits the picture ({ImageEffects.ChromaticAberration:0.00})");
        player.Press(Key.Escape).WaitUntil(() => GAME_MANAGER.PAUSE, 3);
        float paused = ImageEffects.ChromaticAberration;
        player.WaitSeconds(2).Shot("paused");
        player.Expect(
            paused > 3 && ImageEffects.ChromaticAberration > paused - 0.05f,
            $"the split holds while paused ({paused:0.00} then {ImageEffects.ChromaticAberration:0.00})"
        );
        player.Click(new Text("В меню", "Main menu")).WaitUntilShown(new Text("Выход в меню", "Quit to the menu"), 2);
        player.Click(new Text("Выйти", "Quit")).WaitUntil(() => Scenes.Active?.Name == GAME_MANAGER.MenuScene, 20, "the main menu");
        player.WaitSeconds(2).Shot("menu");
        player.Expect(ImageEffects.ChromaticAberration == 0, $"the menu's picture is clean ({ImageEffects.ChromaticAberration:0.00})");
    }

    /// <summary>From a launch into the world, the car set 40 m from the South City flats' wall and driven into it above 24 km/h; returns once the knock shows the condition panel.</summary>
    static GAME_MANAGER DriveIntoTheFlats(this Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        // The car stands in the yard, facing the wall of the South City flats behind the mailbox.
        var wall = Content.Core.HomeMailboxes.At(1);
        var away = Vector3.Normalize(new Vector3(car.Position.X - wall.X, 0, car.Position.Z - wall.Z));
        // A run-up long enough to pass the 24 km/h a knock needs to do damage.
        var at = wall + away * 40f;
        at.Y = Content.World.Region.OpenWorld.Field.SampleHeight(at.X, at.Z) + 1.3f;
        car.SetPose(at, MathX.Euler(0, MathX.Yaw(-away), 0));
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        gm.PLAYER!.SetPose(car.Position + left * 1.8f + new Vector3(0, -0.2f, 0), car.Rotation);
        player.WaitUntilShown(GetIn, 3).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 2);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 2f);
        if (GAME_MANAGER.DVX_CAR!.HANDBREAKER)
            player.Press(Key.Space);
        float fastest = 0;
        player.KeyDown(Key.W);
        // The driver keeps the nose on the mailbox by taps of the wheel, as the verge's bumps knock it aside.
        for (int until = player.FramesPlayed + 15 * Time.LogicRate; !gm.CAR_INFO_UI.ActiveSelf; )
        {
            player.Expect(player.FramesPlayed < until, "the car runs into the wall within 15 s");
            fastest = MathF.Max(fastest, GAME_MANAGER.SPEED_);
            player.SteerByTaps(MathX.DeltaAngle(MathX.Yaw(car.Forward), MathX.Yaw(wall - car.Position)), 2);
        }
        player.KeyUp(Key.W).Expect(fastest > 24, $"the car hit the wall above 24 km/h ({fastest:0} km/h)");
        return gm;
    }

    /// <summary>Photo mode at the wheel: the free camera flies up from the car, and Back lands it in photo mode again.</summary>
    [Playthrough("core")]
    static void PhotoFromTheFreeCamera(Player player)
    {
        player.LaunchAt(MainScene.Name).WaitSeconds(1);
        var gm = GAME_MANAGER.Instance!;
        var car = gm.PLAYER_CAR!;
        var left = Vector3.Transform(-Vector3.UnitX, car.Rotation);
        gm.PLAYER!.SetPose(car.Position + left * 1.8f + new Vector3(0, -0.2f, 0), car.Rotation);
        player.WaitUntilShown(GetIn, 3).Press(Key.F).WaitUntil(() => GAME_MANAGER.IN_CAR, 2).WaitSeconds(1);
        var corners = Corners.Select(Scenes.FindByName).OfType<Node>().ToArray();
        player.Press(Key.P).WaitUntilShown(new Text("Свободная камера", "Free camera"), 2).Shot("car-photo-mode");
        player
            .Expect(Time.Scale == TimeScales.Frozen, "the game stands still")
            .Expect(corners.Length == 3 && corners.All(c => !c.ActiveSelf), "the phone, radio and weather corners leave the picture");
        player.Click(new Text("Свободная камера", "Free camera")).Frames(2);
        var start = gm.FLY_CAM!.Position;
        player.Hold(Key.W, 1).Hold(Key.D, 0.5f).Shot("flying");
        player
            .Expect(gm.FLY_MODE == 1 && Time.Scale == TimeScales.PhotoFlight, "the free camera flies")
            .Expect(Vector3.Distance(start, gm.FLY_CAM.Position) > 2, $"it moved ({Vector3.Distance(start, gm.FLY_CAM.Position):0.0} m)");
        player.Click(new Text("Назад", "Back")).WaitUntilShown(new Text("Снимок", "Take a picture"), 2);
        player.Expect(gm.FLY_MODE == 0 && gm.PHOTO_MODE_ && !gm.FLY_CAM.ActiveSelf, "back in photo mode");
        player.Click(new Text("Выйти", "Leave")).WaitUntil(() => !gm.PHOTO_MODE_ && Time.Scale == TimeScales.Running, 2);
        player.Expect(corners.All(c => c.ActiveSelf), "the corners are back");
        // Escape leaves photo mode and does nothing more: the pause menu stays shut over the wheel.
        player.Press(Key.P).WaitUntilShown(new Text("Снимок", "Take a picture"), 2);
        player.Press(Key.Escape).WaitUntil(() => !gm.PHOTO_MODE_, 2).Frames(3);
        player.Expect(!GAME_MANAGER.PAUSE && Time.Scale == TimeScales.Running, "one Escape leaves photo mode and opens no pause");
    }

    static readonly string[] Corners = ["Phone button", "Radio panel", "Weather HUD"];
}
