using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Vehicle;

namespace VezRanger.Game.Tests.Vehicle;

/// <summary>Which way the chase view looks for the gear's direction and the speed.</summary>
public sealed class ChaseViewTests
{
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(1, 60f, 0f)]
    // Rolling in neutral, as when driving forward, not as in reverse.
    [InlineData(0, 30f, 0f)]
    [InlineData(0, 2f, 0f)]
    [InlineData(-1, 8f, 180f)]
    // A slow reverse keeps the way the view looks.
    [InlineData(-1, 4f, null)]
    public void TheViewTurnsRoundOnlyForAReverseFasterThanFive(int direction, float speed, float? turn) =>
        Assert.Equal(turn, DVX_Camera.ChaseTurn(direction, speed));
}

/// <summary>The chase view over a hitched trailer: never inside the rig, and backing, its sight of the trailer's tail clear of the car.</summary>
public sealed class ChaseOverTheRigTests
{
    // The car stands at the origin facing +Z; a long trailer, grown over its load, hangs from the tow ball bent by a yaw.
    static readonly Vector3 Ball = new(0f, -0.55f, -2.25f);
    static readonly DVX_Camera.RigBox Car = new(new Vector3(0f, 0.02f, 0.05f), Quaternion.Identity, new Vector3(0.93f, 0.78f, 2.08f));

    static (DVX_Camera.RigBox Box, Vector3 Tail) Trailer(float bent)
    {
        var turn = MathX.Euler(0f, bent, 0f);
        var box = new DVX_Camera.RigBox(
            Ball + Vector3.Transform(new Vector3(0f, 0.55f, -3.2f), turn),
            turn,
            new Vector3(1.05f, 1.1f, 2.6f)
        );
        return (box, Ball + Vector3.Transform(new Vector3(0f, -0.2f, -7.3f), turn));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(-75f)]
    [InlineData(90f)]
    public void ACameraPulledInsideTheBentTrailerClimbsOutOfIt(float bent)
    {
        var (trailer, _) = Trailer(bent);
        // Pulled in by a wall behind the rig or swung round it, the camera's way ends in the trailer's box.
        var camera = trailer.Centre + Vector3.Transform(new Vector3(0.3f, 0.2f, -0.5f), trailer.Rotation);
        Assert.True(trailer.Contains(camera, 0f));
        float up = DVX_Camera.RaiseClear([Vector3.Zero], camera, [], [trailer, Car], 5f);
        Assert.True(up < 5f, $"no height up to 5 m clears the trailer bent {bent}");
        var raised = camera + Vector3.UnitY * up;
        Assert.False(trailer.Contains(raised, 0.5f));
        Assert.False(Car.Contains(raised, 0.5f));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(60f)]
    [InlineData(90f)]
    public void BackingTheViewLooksOverTheCarAtTheTrailersTail(float bent)
    {
        var (trailer, tail) = Trailer(bent);
        // Turned round by the reverse: over the bonnet at the chase height, where the roof hides the trailer.
        var camera = new Vector3(0f, 2f, 2.5f);
        Assert.True(Car.Crosses(camera, trailer.Centre, 0.4f));
        float up = DVX_Camera.RaiseClear([trailer.Centre, tail], camera, [Car], [trailer, Car], 5f);
        Assert.True(up is > 0f and < 5f);
        var raised = camera + Vector3.UnitY * up;
        Assert.False(Car.Crosses(raised, tail, 0.3f) || Car.Crosses(raised, trailer.Centre, 0.3f));
    }
}
