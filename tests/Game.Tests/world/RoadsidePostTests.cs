using System.Numerics;
using VezRanger.Content.World.Life;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Vehicle;
using VezRanger.Game.World;

namespace VezRanger.Game.Tests.World;

/// <summary>The player's car, driven by its pedal across level grass, into a roadside post and on over it.</summary>
[Collection("game")]
public sealed class RoadsidePostTests : GameFixture
{
    /// <summary>
    /// The post comes loose at the touch, head-on or under a front corner, the car keeps its speed, and where the post
    /// fell only the wheels meet it.
    /// </summary>
    [Theory]
    [InlineData(10f, 0f)]
    [InlineData(15f, 0.7f)]
    [InlineData(15f, -0.7f)]
    [InlineData(28f, 0f)]
    [InlineData(28f, 0.7f)]
    public void TheCarKnocksAPostAsideAndDrivesOn(float kmh, float aside)
    {
        var car = CarOnGrass();
        var post = PostAhead(car, 25f, aside);
        Scene.Add(post);
        var logic = post.GetComponent<Trash_Dynamic>()!;
        float least = DriveOn(car, kmh, 60f, () => logic.ENTER);
        Assert.True(logic.ENTER, "the post came loose");
        Assert.True(least > kmh * 0.6f, $"the car fell to {least:0.0} km/h at {kmh} km/h");
        Assert.True(Physics.GetIgnoreLayerCollision(post.Layer, car.Node.Layer), "the fallen post lies out of the car body's way");
    }

    /// <summary>
    /// A knocked post that came down end-first, or tipped, into the grass lies on top of it, and the car rolls over it
    /// at about its speed. The ground pushed a post pierced more than halfway through it on down, out of sight, or held
    /// it in its triangles like a stake.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.4f, 0f)]
    [InlineData(5f, -0.3f, 0.5f)]
    [InlineData(45f, -0.25f, 0.78f)]
    [InlineData(60f, 5f, 0.78f)]
    public void AKnockedPostLiesOnTheGroundAndTheCarRollsOverIt(float tilt, float above, float aside)
    {
        var car = CarOnGrass();
        var post = PostAhead(car, 20f, aside);
        post.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, tilt * MathX.Deg2Rad);
        post.Position = post.Position with { Y = Ground + above } - Vector3.Transform(Middle, post.Rotation);
        post.GetComponent<Trash_Dynamic>()!.ENTER = true;
        post.GetComponent<BoxCollider>()!.Enabled = false;
        var (min, max) = RoadsideModels.RoadPost.Data.Bounds();
        post.AddComponent(new BoxCollider { Size = max - min, Center = (min + max) / 2 });
        post.Layer = WorldLayers.FreshDebris;
        Scene.Add(post);
        var body = post.AddComponent<Rigidbody>();
        body.Mass = 20f;
        // A knocked post comes down from a few metres at some 11 m/s.
        if (above > 0)
            body.Velocity = new Vector3(0, -11f, 0);
        RealSeconds(2f);
        float over = post.TransformPoint(Middle).Y - Ground;
        Assert.True(over is > 0f and < 0.7f, $"the post's middle came to rest {over:+0.00;-0.00} m off the ground");
        float least = DriveOn(car, 15f, 35f, () => true);
        Assert.True(least > 15f * 0.6f, $"the car fell to {least:0.0} km/h over the post");
    }

    const float Ground = 50f;

    /// <summary>The middle of a post, above its foot.</summary>
    static readonly Vector3 Middle = new(0, 0.6f, 0);

    /// <summary>A standing roadside post some metres ahead of the car, and aside of its middle to the right.</summary>
    static Node PostAhead(DVX_CarController car, float ahead, float aside)
    {
        var post = RoadsideProps.RoadPost();
        var forward = Vector3.Normalize(car.Node.Forward with { Y = 0 });
        var at = car.Node.Position + forward * ahead + new Vector3(-forward.Z, 0, forward.X) * aside;
        post.Position = at with { Y = Ground - 0.05f };
        post.Rotation = car.Node.Rotation;
        return post;
    }

    /// <summary>
    /// Holds the car at the speed by its pedal for the metres, and gives the least speed it fell to once
    /// <paramref name="counting"/> says so.
    /// </summary>
    static float DriveOn(DVX_CarController car, float kmh, float metres, Func<bool> counting)
    {
        var from = car.Node.Position;
        float least = float.MaxValue;
        bool reached = false;
        for (int f = 0; f < 20 * Time.LogicRate && MathX.PlanarDistance(from, car.Node.Position) < metres; f++)
        {
            car.gasInput = Math.Clamp((kmh - car.speed) * 0.3f, 0, 1);
            Frames(1);
            reached |= car.speed >= kmh * 0.9f;
            if (reached && counting())
                least = MathF.Min(least, car.speed);
        }
        return least;
    }

    DVX_CarController CarOnGrass()
    {
        var car = CarOnAField();
        CarProbe.Attach(Scene);
        return car;
    }
}
