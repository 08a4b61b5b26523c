/*
 * Three kinds of drive along one route check engine heat and crash damage. Low range with the
 * pedal down must boil the engine, which is then cooled by hand under the bonnet, while the same
 * pedal in normal driving must leave it cold. The crash runs follow the route for seven seconds,
 * swerve right and wait for NEXT_DMG before they look at gears, parts and fittings. Each run reads
 * its starting values before the event it judges, and holds W through Input until it releases it.
 */
using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.Vehicle;
using static VezRanger.Playthroughs.Bearings;

namespace VezRanger.Playthroughs;

/// <summary>An engine driven hot until it boils, cooled under the bonnet, and a crash into the roadside at speed.</summary>
static class OverheatPlaythroughs
{
    static void Print(string line) => Console.WriteLine("      " + line);

    static readonly Text Boiling = new(
        "Двигатель закипел! Для охлаждения используйте ключ!",
        "Engine is boiling! Use a tool key to cool down!"
    );
    static readonly Text Cool = new("Остудить двигатель", "Cool the engine");
    static readonly Text Open = new("Открыть капот", "Open the bonnet");

    [Playthrough("vehicle")]
    static void TheEngineBoilsOverInLowRangeAndIsCooledUnderTheBonnet(Player player)
    {
        // The tool key is set before the drive because it is picked from the items at the open
        // bonnet later on.
        player.Set(Keys.ToolKey, 1).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        player.Press(Key.Y).WaitSeconds(0.3f);
        // Heat has to be exactly 0 here, so that the boiling below comes from this drive alone.
        player.Expect(car.DOWNSHIFT && car.engineHeat == 0f, "the low range key engages low range, with the engine cold");
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        // A long crawl in low range with the pedal down: the stock radiator lets it boil within a minute.
        Input.SetKey(Key.W, true);
        // At most 280 steps of 0.25 s, which is 70 seconds, cut short as soon as the engine boils.
        // Short steps let the flag be looked at four times a second; the picture at step 120 comes
        // about 30 seconds in.
        for (int i = 0; i < 280 && !car.ZAKIP; i++)
        {
            player.FollowLane(lane, 0.25f);
            if (i == 120)
                player.Shot("heating");
        }
        Input.SetKey(Key.W, false);
        player.Expect(car.ZAKIP, $"full gas in low range boils the engine over (heat {car.engineHeat:0.00})");
        player.WaitUntilShown(Boiling, 2).Shot("boiled-over");
        // The car is braked before the driver gets out, as the walk to the bonnet starts from
        // where it stands.
        player.Press(Key.Y).Hold(Key.S, 2f).WaitSeconds(1f);
        player.OutOfTheCar();

        player.WalkToTheBonnet();
        player.WaitUntilShown(Open, 2).Press(Key.E).WaitSeconds(1.2f);
        // The tool is selected only once the bonnet has had time to open, and the prompt to cool
        // is awaited after that, before the first press of E.
        FP_CameraLook.Current!.SELECT_ITEM(IN_KAPOT_POINT.ToolKey);
        player.WaitUntilShown(Cool, 2);
        // Stops at the press that clears the boiling flag, with 16 as the cap so that an engine
        // that won't cool ends in the failed check below and not in an endless loop.
        for (int i = 0; i < 16 && car.ZAKIP; i++)
            player.Press(Key.E).WaitSeconds(0.65f);
        player.Shot("cooled");
        player.Expect(
            !car.ZAKIP && car.engineHeat == 0f,
            $"ten splashes from the tool key cool the engine (boiled {car.ZAKIP}, heat {car.engineHeat:0.00})"
        );
    }

    [Playthrough("vehicle")]
    static void HalfAKilometreFlatOutAlongTheHighwayLeavesTheEngineCool(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var start = car.Node.Position;
        float driven = 0f;
        var last = start;
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        Input.SetKey(Key.W, true);
        player.FollowLane(
            lane,
            30f,
            s =>
            {
                // Adds up the straight pieces between callbacks, so bends in the road count
                // towards the distance, which a single line from start to end would cut short.
                driven += Vector3.Distance(last, car.Node.Position);
                last = car.Node.Position;
                if (s % 6 == 0)
                    Print($"{s, 2} s: {car.speed:0} km/h, {car.engineRPM:0} rpm, heat {car.engineHeat:0.00}, {driven:0} m");
            }
        );
        Input.SetKey(Key.W, false);
        // 450 m in 30 seconds is an average of 54 km/h, so a car that crawls or gets caught on
        // something fails here before its cool engine can count as a pass.
        player.Expect(driven > 450f, $"the car covers half a kilometre flat out ({driven:0} m)");
        player.Expect(
            car.engineHeat < 0.05f && !car.ZAKIP,
            $"the pedal held down at top speed never heats the engine (heat {car.engineHeat:0.00})"
        );
    }

    /// <summary>What is left of the car's six parts, added up.</summary>
    static float Wear =>
        GAME_MANAGER.ENGINE_LEVEL
        + GAME_MANAGER.SUSPENSION_LEVEL
        + GAME_MANAGER.STEERINGWHEEL_LEVEL
        + GAME_MANAGER.TIRES_LEVEL
        + GAME_MANAGER.GEARBOX_LEVEL
        + GAME_MANAGER.BRAKES_LEVEL;

    /// <summary>
    /// True only while all four flags hold. The crash check needs it beside Wear, because a knock
    /// that breaks a fitting can leave the sum of the parts unchanged.
    /// </summary>
    static bool FittingsWhole =>
        GAME_MANAGER.MIRROR_LEVEL && GAME_MANAGER.LIGHTS_LEVEL && GAME_MANAGER.WIPER_LEVEL && GAME_MANAGER.BAK_LEVEL;

    [Playthrough("vehicle")]
    static void ACrashAtSpeedDamagesTheCar(Player player)
    {
        player.AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        // Taken before the drive, so wear from the road as well as from the knock lowers the later
        // sum.
        float before = Wear;
        player.Expect(FittingsWhole, "the car sets out with its mirrors, lamps, wipers and tank whole");
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        Input.SetKey(Key.W, true);
        player.FollowLane(lane, 7f);
        // Off the road to the right, into the trees along it.
        Input.SetKey(Key.D, true);
        // A short swerve, after which the car runs on straight with W still down until it hits
        // something.
        player.WaitSeconds(0.6f);
        Input.SetKey(Key.D, false);
        player.WaitUntil(() => car.NEXT_DMG, 10f, "the car hits something hard");
        Input.SetKey(Key.W, false);
        // Gears count from 0, so 0 is first.
        player.Expect(car.currentGear == 0, "the knock drops the gearbox back into first");
        player.WaitSeconds(0.3f).Shot("crashed");
        // A knock that breaks a fitting (a mirror, a lamp, the wipers, the tank) spares the parts that time.
        player.Expect(Wear < before || !FittingsWhole, "the crash wore the car's parts or broke a fitting");
    }

    /// <summary>A knock at speed in a manual gearbox throws it back into first, still driving forwards.</summary>
    [Playthrough("vehicle")]
    static void AKnockInAManualGearboxLeavesItInFirstGoingForwards(Player player)
    {
        // Gear set to 1 gives the manual gearbox, so the run has to shift up itself with the two
        // presses of left shift below.
        player.Set(Keys.Gear, 1).AtTheWheel().PlaceCar(-134f, -100f, 0f).Started();
        var car = Car;
        var lane = HandlingPlaythroughs.Route("South-west corner", "West road 50", "West road 305");
        Input.SetKey(Key.W, true);
        player.WaitSeconds(2.5f).Press(Key.LeftShift).WaitSeconds(2.5f).Press(Key.LeftShift);
        player.FollowLane(lane, 7f);
        // Read before the swerve, as the knock changes it. It must be at least 1, second gear, or
        // there would be no drop to first to see.
        int before = car.currentGear;
        // Off the road to the right into the wood, turning on until a trunk stops the car.
        Input.SetKey(Key.D, true);
        player.WaitUntil(() => car.NEXT_DMG, 10f, "the car hits something hard");
        Input.SetKey(Key.D, false);
        var seen = new List<string>();
        // Watches the gearbox for three seconds with W still down, so the final check covers a
        // gear that has settled and not just the moment of the knock.
        for (int i = 0; i < 30; i++)
        {
            player.WaitSeconds(0.1f);
            // R stands for reverse, otherwise the gear counted from 1, with a star while a change
            // is under way: gear index 0 in mid-change reads 1*. The list only goes into the
            // failure message.
            seen.Add(
                $"{(car.direction == -1 ? "R" : (car.currentGear + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))}{(car.changingGear ? "*" : "")}"
            );
        }
        Input.SetKey(Key.W, false);
        player.WaitSeconds(0.3f).Shot("knocked-manual");
        player.Expect(
            before >= 1 && car.currentGear == 0 && car.direction == 1,
            $"from gear {before + 1}, the knock leaves the gearbox in first, forwards (gears after it: {string.Join(" ", seen)})"
        );
    }
}
