using System.Numerics;
using VezRanger.Content.Boot;
using VezRanger.Content.World.Region;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;

namespace VezRanger.Playthroughs;

/// <summary>
/// The real mud of the graphics options: with it on, the car's tyres cut ruts through the mud hole, one set on the
/// hole's own rut surface, and throw clods.
/// </summary>
static class RealMudPlaythroughs
{
    [Playthrough("boot")]
    static void WithRealMudTheTyresCutRutsAndThrowClods(Player player)
    {
        player.Set(GRAPHICS_OPTIONS.RealMud, 1).Set(Keys.FuelType, 2).AtTheWheel();
        // East of a mud hole, heading through it.
        var (hole, radius) = OpenWorld.MudHoles[0];
        player.PlaceCar(hole.X + radius + 14f, hole.Y, -90f);
        player.WaitUntilShown(DVX_UIDashboardDisplay.StartEngineText, 6).Hold(Key.N, 1.6f).WaitSeconds(1f);
        var mud = Scenes.FindOfType<MudRuts>();
        player.Expect(mud != null, "the option adds the real mud to the world as it is made");
        player.Expect(mud!.Ruts == Scenes.FindOfType<MudTracks>()?.Marks, "its tracks and the mud holes' ruts share one surface");
        int before = mud!.Ruts.QuadCount;
        var car = GAME_MANAGER.DVX_CAR!;
        bool threw = false;
        Input.SetKey(Key.W, true);
        bool shot = false;
        for (int f = 0; f < 12 * Time.LogicRate && car.Node.Position.X > hole.X - radius; f++)
        {
            player.Frames(1);
            bool throwing = mud.Clods.Any(c => c.Emitting);
            threw |= throwing;
            if (throwing && !shot && car.speed > 8f)
            {
                shot = true;
                player.Frames(6).Shot("clods-thrown");
            }
        }
        Input.SetKey(Key.W, false);
        player.Shot("ruts-in-the-mud");
        player.Expect(
            mud.Ruts.QuadCount >= before + 12 && threw,
            $"rolling through the mud hole lays ruts ({before} to {mud.Ruts.QuadCount}) and throws clods ({threw}), {car.speed:0} km/h"
        );
    }
}
