using VezRanger.Content.World.Region;
using VezRanger.Game.JobsCargo;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.Cargo;

[Collection("game")]
public sealed class DepotSpotTests
{
    [Theory]
    // destination, drop-off → the car is put facing north (true) or south
    [InlineData(0, 0, false)] // South City, down the street
    [InlineData(6, 1, false)] // Zhukovo, out of the town's south-west gate
    [InlineData(1, 0, true)] // Kamenka, by the track to the west
    [InlineData(9, 0, true)] // the Build Centre, the same way
    [InlineData(2, 0, true)] // Mirnoe, by the road to the north gate
    [InlineData(5, 1, true)] // the sea port, the same way
    public void TheCarIsPutAtTheDepotFacingTheWayToItsDropOff(int place, int point, bool north)
    {
        var before = RoadNetwork.Current;
        RoadNetwork.Current = OpenWorld.Roads.Network;
        try
        {
            var spot = LIDERGRUZ_MANAGER.DepotSpot(Places.CargoDropOffs[place][point].Position);
            Assert.Equal(north ? Places.CargoDepot.CarNorthbound : Places.CargoDepot.Car, spot);
        }
        finally
        {
            RoadNetwork.Current = before;
        }
    }
}
