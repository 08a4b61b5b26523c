using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>A car let go on level ground keeps to its line: it may creep on in drive or roll out, but never off to a side.</summary>
[Collection("game")]
public sealed class LetGoTests : GameFixture
{
    /// <summary>
    /// At 0, 10 and 20 km/h, bare and with each trailer, every key let go for 10 s: the car ends on the line it ran
    /// along, heading the way it did.
    /// </summary>
    [Theory]
    [InlineData(0f, -1)]
    [InlineData(10f, -1)]
    [InlineData(20f, -1)]
    [InlineData(0f, (int)JobsCargo.CargoTrailer.Standard)]
    [InlineData(10f, (int)JobsCargo.CargoTrailer.Standard)]
    [InlineData(20f, (int)JobsCargo.CargoTrailer.Standard)]
    [InlineData(0f, (int)JobsCargo.CargoTrailer.Long)]
    [InlineData(10f, (int)JobsCargo.CargoTrailer.Long)]
    [InlineData(20f, (int)JobsCargo.CargoTrailer.Long)]
    public void ACarLetGoOnLevelGroundKeepsItsLine(float kmh, int trailer)
    {
        var car = CarOnAField(0f, trailer);
        for (int f = 0; f < 20 * Time.LogicRate && car.speed < kmh; f++)
        {
            car.gasInput = 1f;
            Frames(1);
        }
        car.gasInput = 0f;
        float heading = Heading(car);
        var from = car.rigid.Position;
        var along = Vector3.Normalize(car.Node.Forward with { Y = 0 });
        RealSeconds(10f);
        var moved = car.rigid.Position - from;
        float aside = Vector3.Cross(along, moved with { Y = 0 }).Y;
        float turned = MathX.DeltaAngle(heading, Heading(car));
        Assert.True(
            MathF.Abs(aside) < 0.3f && MathF.Abs(turned) < 2f,
            $"let go at {kmh} km/h (trailer {trailer}), the car went {Vector3.Dot(along, moved):0.0} m on, {aside:+0.00;-0.00} m aside and turned {turned:+0.0;-0.0}°"
        );
    }
}
