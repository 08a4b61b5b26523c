/*
 * Checks how a walker on foot is kept at speaking distance from a character that carries a
 * `TalkTurner`. Both tests register the body as the hub's player, place the character relative to
 * the body's rotation, let real time run and measure where the body ended up.
 */
using System.Numerics;
using VezRanger.Content.Player;
using VezRanger.Engine;
using VezRanger.Game.Story;
using VezRanger.Game.Tests.OnFoot;

namespace VezRanger.Game.Tests.Missions;

[Collection("game")]
public sealed class TalkRoomTests : OnFootFixture
{
    [Theory]
    // metres between the walker's back and a wall behind it, none with 0
    [InlineData(0f)]
    [InlineData(0.15f)]
    public void AWalkerThatStopsAgainstACharacterStepsBackToASpeakingDistanceAndNoFurtherThanTheWallBehind(float wall)
    {
        MakeHub().PLAYER = Body;
        var away = Vector3.Transform(-Vector3.UnitZ, Body.Rotation);
        var character = Scene.CreateNode("Vasiliy", Body.Position - away * 1.15f, Body.Rotation);
        character.AddComponent<TalkTurner>();
        float behind = OnFootPlayer.BodyRadius + wall;
        if (wall > 0)
        {
            // The box is 0.2 m thick and centred 0.1 m past `behind`, so its near face lies
            // exactly `wall` metres behind the body's back. With 0.15 the walker should end about
            // 1.15 + 0.15 = 1.30 m from the character.
            var brick = Scene.CreateNode("Wall", Body.Position + away * (behind + 0.1f), Body.Rotation);
            brick.AddComponent(new BoxCollider { Size = new(4, 3, 0.2f) });
        }
        RealSeconds(1.5f);
        float apart = MathX.PlanarDistance(Body.Position, character.Position);
        if (wall > 0)
            Assert.InRange(apart, 1.15f + wall - 0.03f, 1.15f + wall + 0.02f);
        else
            Assert.InRange(apart, TalkTurner.SpeakingDistance - 0.02f, TalkTurner.SpeakingDistance + 0.02f);
    }

    [Fact]
    public void AWalkerWalkingPastACharacterIsNotPushedAside()
    {
        MakeHub().PLAYER = Body;
        var side = Vector3.Transform(Vector3.UnitX, Body.Rotation);
        var character = Scene.CreateNode("Vasiliy", Body.Position + side * 1.2f, Body.Rotation);
        character.AddComponent<TalkTurner>();
        var start = Body.Position;
        Input.SetKey(Key.W, true);
        RealSeconds(0.3f);
        Input.SetKey(Key.W, false);
        var moved = Body.Position - start;
        // Only the sideways part of the movement counts, because holding W moves the body forward
        // as well.
        Assert.True(MathF.Abs(Vector3.Dot(moved, side)) < 0.02f, $"the walker was pushed {Vector3.Dot(moved, side):0.00} m aside");
    }
}
