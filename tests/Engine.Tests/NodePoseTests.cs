using System.Numerics;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class NodePoseTests : EngineFixture
{
    /// <summary>A child's own turn comes before its parent's: a head tipped down on a turned body looks down.</summary>
    [Fact]
    public void AChildsWorldRotationAgreesWithItsWorldMatrix()
    {
        var body = Scene.CreateNode("body", Vector3.Zero, MathX.Euler(0, 280, 0));
        var head = body.AddChild("head", Vector3.Zero, MathX.Euler(55, 0, 0));
        var byRotation = MathX.Forward(head.Rotation);
        var byMatrix = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitZ, head.WorldMatrix));
        Assert.True(Vector3.Distance(byRotation, byMatrix) < 1e-4f, $"{byRotation} against {byMatrix}");
        Assert.True(byRotation.Y < -0.8f);

        head.Rotation = MathX.Euler(-20, 90, 0);
        Assert.True(Vector3.Distance(MathX.Forward(head.Rotation), MathX.Forward(MathX.Euler(-20, 90, 0))) < 1e-4f);
    }
}
