using System.Numerics;
using Xunit;

namespace VezRanger.Engine.Tests;

public class MeshTests
{
    [Fact]
    public void MeshBuiltAheadIsBuiltOnceOffTheCallingThread()
    {
        int runs = 0;
        int builtOn = -1;
        var mesh = new Mesh(
            "box",
            () =>
            {
                Interlocked.Increment(ref runs);
                builtOn = Environment.CurrentManagedThreadId;
                return new MeshData { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
            }
        );
        mesh.BuildAhead();
        mesh.BuildAhead();
        mesh.WaitForBuild();
        Assert.True(mesh.IsBuilt);
        _ = mesh.Data;
        Assert.Equal(1, runs);
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
    }

    [Fact]
    public void RecipeThatFailsOnAWorkerEndsTheWaitAndFailsWhereTheMeshIsUsed()
    {
        var mesh = new Mesh("broken", () => throw new InvalidOperationException("no shape"));
        mesh.BuildAhead();
        mesh.WaitForBuild();
        mesh.BuildAhead();
        mesh.WaitForBuild();
        Assert.False(mesh.IsBuilt);
        Assert.Equal("no shape", Assert.Throws<InvalidOperationException>(() => mesh.Data).Message);
    }
}
