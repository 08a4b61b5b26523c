using System.Diagnostics;
using System.Globalization;
using VezRanger.Content;
using VezRanger.Content.Vehicle;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.Platform;
using VezRanger.Game.World;
using VezRanger.Playthroughs.JobsCargo;

namespace VezRanger.Playthroughs;

/// <summary>
/// ./playtest monkey: minutes of game time played with random keys and clicks from a random start, watched every
/// frame for what must never happen (see <see cref="MonkeyWatch"/>). A seed gives one run: the choices come from it,
/// and so do the game's own random numbers. What the wall clock decides (a radio stream's pace, the loading of
/// pictures in the background) may still make two runs of a seed part ways.
/// </summary>
static class Monkey
{
    static int seed;
    static float minutes;

    /// <summary>The run in a process and a data folder of its own; on a failure, the command that repeats it.</summary>
    public static int Run(string[] args)
    {
        int chosenSeed = 1;
        float chosenMinutes = 2;
        string? shots = null;
        for (int i = 0; i < args.Length; i++)
        {
            string Value() => i + 1 < args.Length ? args[++i] : throw new PlaythroughFailure($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--seed":
                    chosenSeed = int.TryParse(Value(), CultureInfo.InvariantCulture, out int s)
                        ? s
                        : throw new PlaythroughFailure("--seed takes a whole number.");
                    break;
                case "--minutes":
                    chosenMinutes =
                        float.TryParse(Value(), CultureInfo.InvariantCulture, out float m) && m > 0
                            ? m
                            : throw new PlaythroughFailure("--minutes takes a number above zero.");
                    break;
                case "--shots":
                    shots = Path.GetFullPath(Value());
                    break;
                default:
                    throw new PlaythroughFailure("./playtest monkey takes --seed N, --minutes M and --shots DIR.");
            }
        }
        string repeat = string.Create(CultureInfo.InvariantCulture, $"./playtest monkey --seed {chosenSeed} --minutes {chosenMinutes}");
        string data = Path.Combine(Path.GetTempPath(), $"vezranger-monkey-{chosenSeed}-{Environment.ProcessId}");
        VirtualDisplay? started = null;
        var clock = Stopwatch.StartNew();
        try
        {
            var info = Runner.Self([
                "monkey-run",
                "--data-dir",
                data,
                "--seed",
                chosenSeed.ToString(CultureInfo.InvariantCulture),
                "--minutes",
                chosenMinutes.ToString(CultureInfo.InvariantCulture),
                .. shots != null ? new[] { "--shots", shots } : [],
            ]);
            if (shots != null)
                info.Environment["DISPLAY"] = VirtualDisplay.Ensure(out started);
            using var child = Process.Start(info)!;
            child.WaitForExit();
            if (child.ExitCode != 0)
            {
                Console.WriteLine(
                    $"FAIL  monkey, seed {chosenSeed}, {chosenMinutes} min ({clock.Elapsed.TotalSeconds:0} s); data folder kept: {data}"
                );
                Console.WriteLine($"repeat: {repeat}");
                return 1;
            }
            Console.WriteLine($"ok    monkey, seed {chosenSeed}, {chosenMinutes} min ({clock.Elapsed.TotalSeconds:0} s)");
            if (Directory.Exists(data))
                Directory.Delete(data, recursive: true);
            return 0;
        }
        finally
        {
            started?.Dispose();
        }
    }

    /// <summary>The child's part: the run as a playthrough of its own.</summary>
    public static int Play(string[] args)
    {
        string data = args[Array.IndexOf(args, "--data-dir") + 1];
        seed = int.Parse(args[Array.IndexOf(args, "--seed") + 1], CultureInfo.InvariantCulture);
        minutes = float.Parse(args[Array.IndexOf(args, "--minutes") + 1], CultureInfo.InvariantCulture);
        int shotsAt = Array.IndexOf(args, "--shots");
        string? shots = shotsAt >= 0 ? args[shotsAt + 1] : null;
        var method = typeof(Monkey).GetMethod(
            nameof(Romp),
            System.Reflection.BindingFlags.Static | System.Reflection.BindingFlags.NonPublic
        )!;
        return new Session(new Playthrough("monkey", "monkey", method, new PlaythroughAttribute("monkey")), shots, "en").Run(data);
    }

    /// <summary>Game seconds the monkey stays in the menu and the loading screen before it goes back to play.</summary>
    static double MenuStay() => Rng.Range(10, 46);

    static void Romp(Player player)
    {
        Rng.Seed(seed);
        var start = MonkeyStart.Pick();
        Console.Error.WriteLine($"monkey: seed {seed}, {minutes} min, from {start}");
        var watch = new MonkeyWatch();
        try
        {
            start.Begin(player);
            player.Observer = watch;
            var hands = new MonkeyHands(player);
            double end = Time.Now + minutes * 60;
            int shown = 0;
            double menuStay = MenuStay();
            while (Time.Now < end)
            {
                if (Application.QuitRequested || Rng.Range(0, 600) == 0)
                {
                    // The player quits, or the game is closed at a random moment, and is started again on what it stored.
                    Console.Error.WriteLine(
                        $"monkey: {(Application.QuitRequested ? "quit" : "closed")} at {watch.Minutes:0.0} min, started again"
                    );
                    Application.Relaunched();
                    player.StartAgain();
                }
                if (watch.OutOfPlayFor > menuStay)
                {
                    // A player who has looked around the menu for a while goes back to play.
                    hands.IntoTheWorld();
                    menuStay = MenuStay();
                }
                else
                    hands.Act();
                watch.AfterAction(player);
                int minute = (int)((Time.Now - (end - minutes * 60)) / 60);
                if (minute > shown)
                {
                    shown = minute;
                    Console.Error.WriteLine($"monkey: minute {minute}, {watch.Where()}");
                    if (player.InWindow)
                        player.Shot($"minute-{minute}");
                }
            }
            player.Observer = null;
            Console.Error.WriteLine($"monkey: {watch.Covered()}");
        }
        catch (PlaythroughFailure e)
        {
            player.Observer = null;
            throw new PlaythroughFailure($"{e.Message}\n   at {watch.Where()}, {watch.Minutes:0.0} min into play");
        }
    }
}

/// <summary>Where a run begins: the menu, or the world on foot, at the wheel or with a haul under way, in a plausible state.</summary>
sealed record MonkeyStart(string Kind, int Money, int Level, int Hour, int Place, string? Weather, bool Tutorial)
{
    static readonly int[] Purses = [0, 35, 1200, 18000, 250000];
    static readonly string[] Kinds = ["menu", "on foot", "at the wheel", "hauling"];
    static readonly string?[] Weathers = [null, null, WeatherTypes.LightRain, WeatherTypes.HeavyRain, WeatherTypes.HeavySnow];

    public static MonkeyStart Pick() =>
        new(
            Kinds[Rng.Range(0, Kinds.Length)],
            Purses[Rng.Range(0, Purses.Length)],
            Rng.Range(1, 31),
            Rng.Range(0, 24),
            Rng.Range(0, Places.CarStarts.Length),
            Weathers[Rng.Range(0, Weathers.Length)],
            // Some runs play into the first mission, the others a game well under way; a haul is never the first mission.
            Rng.Range(0, 2) == 0
        );

    /// <summary>The first mission begins a new game, which sets the money to nothing whatever the run was given.</summary>
    bool NewGame => Tutorial && Kind != "hauling";

    public override string ToString() =>
        $"{Kind}, {(NewGame ? "a new game in the first mission (0 Rub)" : $"{Money} Rub")}, level {Level}, {Hour}:00, car start {Place}, weather {Weather ?? "as it comes"}";

    public void Begin(Player player)
    {
        var place = Places.CarStarts[Place];
        player.Set(Keys.PlayerMoney, Money).Set(Keys.PlayerLevel, Level).Set(Keys.WeatherHour, Hour);
        player.Set(Keys.FirstLaunch, 1).Set(Keys.FirstLaunch3, 1).Set(Keys.FirstLaunch4, 1);
        // A game has been made (so the menu offers Continue), except for a new player who opens the menu for the first time.
        player.Set(Keys.NewGame, Kind == "menu" && Tutorial ? 0 : 1);
        if (Kind != "hauling")
            player.Set(Keys.FirstMissionDone, NewGame ? 0 : 1);
        // A haul begins at the depot, where the car is brought for it.
        if (Kind != "hauling")
            player.CarSavedAt(place);
        switch (Kind)
        {
            case "menu":
                player.Launch();
                return;
            case "at the wheel":
                player.Arrange("at the wheel", () => PlayerCar.StartInCar = true).LaunchAt(MainScene.Name);
                break;
            case "on foot" when !NewGame:
                // A game under way begins at the wheel; the player gets out.
                player.LaunchAt(MainScene.Name).WaitSeconds(1.5f).OutOfTheCar();
                break;
            case "hauling":
                // Any card of the first board's two rows in view (a third lies below the fold, under the footer): a
                // haul under way is the state, wherever it leads.
                var board = player.AtTheBoards().ParentPanel[0].GetComponentsInChildren<OfferCard>().Take(8).ToList();
                player.ClickOn(board[Rng.Range(0, board.Count)].BUTTON!).WaitSeconds(0.3f).Click(CargoPlaythroughs.Take);
                player.WaitUntil(() => LIDERGRUZ_MANAGER.IN_WORK_NOW, 2).WaitSeconds(2);
                break;
            default:
                player.LaunchAt(MainScene.Name);
                break;
        }
        player.WaitSeconds(1.5f);
        if (Weather != null && WEATHER_MANAGER.Instance is { } w)
            w.Select_WEATHER(Weather);
    }
}
