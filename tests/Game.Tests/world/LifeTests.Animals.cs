using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Law;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>
/// The animals: a cow knocked down by a fast car, the dog fed and noticing, the flocks by the audio zone, a frightened
/// animal and one walking round a car.
/// </summary>
public sealed partial class LifeTests
{
    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.1f, true)]
    public void ACowFallsOnlyToACarFasterThanTen(float speed, bool falls)
    {
        Hub();
        GAME_MANAGER.SPEED_ = speed;
        var cow = Trigger(Scene, "Cow", new Vector3(0.9f, 1.5f, 2.3f)).AddComponent<Cow_Controller>();
        Touch(Body(), cow.Position);
        Assert.Equal(falls, cow.enter);
        Assert.Equal(falls ? WorldTags.DeadCow : Tags.Untagged, cow.Node.Tag);
    }

    [Fact]
    public void FeedingTheDogRaisesReputationByATenthUpToOne()
    {
        Hub();
        Assert.Equal(1f, DogAI.Reputation(0.95f));
        Assert.Equal(0.6f, DogAI.Reputation(0.5f), 5);
        GAME_MANAGER.PLAYER_REP = 0.95f;
        Keys.InventoryMeat.Set(2);
        var dog = Scene.CreateNode("Dog").AddComponent<DogAI>();
        dog.KORM();
        Assert.Equal(1f, Keys.PlayerReputation.Get());
        Assert.Equal(1, Keys.InventoryMeat.Get());
        Assert.True(dog.EAT);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void TheDogTakesNoNoticeAtNightOrInAMission(bool night, bool mission)
    {
        Hub();
        GAME_MANAGER.IS_NIGHT = night;
        GAME_MANAGER.IN_MISSION_NOW = mission;
        var walker = Scene.CreateNode("Walker", new Vector3(2, 0, 0));
        var dog = Scene.CreateNode("Dog").AddComponent(new DogAI { PLAYER_MAN = walker });
        Frames(30);
        Assert.False(dog.ALERT);
        GAME_MANAGER.IS_NIGHT = GAME_MANAGER.IN_MISSION_NOW = false;
        Frames(30);
        Assert.True(dog.ALERT);
    }

    [Theory]
    [InlineData(4, new int[0])]
    [InlineData(1, new[] { 0, 1, 3, 4, 5, 6, 7, 8 })]
    [InlineData(0, new[] { 0, 1, 2, 6, 7, 8, 9, 10 })]
    public void TheFlocksFollowTheAudioZone(int zone, int[] shown) => Assert.Equal(shown, BIRD_SELECTOR.Shown(zone));

    [Fact]
    public void AFrightenedAnimalRunsForGoodAndGoesWhenTheCarIsFarAway()
    {
        Hub();
        var car = Scene.CreateNode("Car").AddComponent<Game.Vehicle.DVX_CarController>();
        GAME_MANAGER.DVX_CAR = car;
        var cow = Trigger(Scene, "Cow", new Vector3(1, 1.5f, 2)).AddComponent<WanderBehavior>();
        cow.Node.SetActive(true);
        Assert.Equal(2f, cow.speed);
        Touch(Body(), cow.Position);
        Assert.True(cow.ALERT);
        Assert.Equal((7f, 300f), (cow.speed, cow.wanderRadius));
        // The car keeps just beyond its reach however the animal runs, until the 200th frame's check.
        for (int i = 0; i < 201 && !cow.Node.IsDestroyed; i++)
        {
            car.Node.Position = cow.Position + new Vector3(68, 0, 0);
            Frames(1);
        }
        Assert.True(cow.Node.IsDestroyed);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(0.2f, 0.5f)]
    // Just out of it, its flank still brushing the car's side.
    [InlineData(1f, 0f)]
    public void AnAnimalWalksRoundAParkedCarAndOutOfOneThatStoppedOnIt(float x, float z)
    {
        // Its destinations are drawn at random: one seed, so the walk is the same whichever tests ran before.
        Rng.Seed(1);
        Hub();
        // A parked car in the middle of the pasture, not the player's, so it doesn't frighten the herd.
        Touch(Body(Tags.Untagged), new Vector3(0, 0.75f, 0));
        var cow = Trigger(Scene, "Cow", new Vector3(1, 1.5f, 2));
        cow.Position = new Vector3(x, 0, z);
        var wanderer = cow.AddComponent<WanderBehavior>();
        cow.SetActive(true);
        // Every destination it draws lies round the car, and about one in seven under it. The first is under it.
        wanderer.basePosition = Vector3.Zero;
        wanderer.wanderRadius = 4f;
        wanderer.currentDestination = Vector3.Zero;
        static bool InCar(Vector3 p) => MathF.Abs(p.X) < 0.9f && MathF.Abs(p.Z) < 2f;
        bool startsInside = InCar(cow.Position);
        // How long it stays in depends on how many destinations in a row it draws under the car, so what is checked is
        // that it never stops there: every frame in the car it walks on, a whole step or the rest of the way to where it
        // was going, until it is out, and it never comes back.
        int? outAt = null;
        for (int i = 0; i < 600; i++)
        {
            var was = cow.Position;
            float stride = MathF.Min(wanderer.speed * Time.Delta, MathX.PlanarDistance(wanderer.currentDestination, was));
            Frames(1);
            if (!InCar(was))
            {
                outAt ??= i;
                Assert.False(InCar(cow.Position), $"it walked into the car at frame {i}");
                continue;
            }
            Assert.Equal(WanderBehavior.Walking, wanderer.currentState);
            Assert.True(MathX.PlanarDistance(cow.Position, was) > 0.99f * stride, $"it stood still in the car at frame {i}");
        }
        if (startsInside)
            Assert.True(outAt > 0, "it walked out of the car");
        else
            Assert.Equal(0, outAt);
    }
}
