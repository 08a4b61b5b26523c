/*
 * Checks how a Mesh gets its data from a recipe and gives its arrays back. BuildAhead runs the
 * recipe on another thread, WaitForBuild blocks until that run ends, and Data hands out the result
 * or throws the recipe's error. A transient mesh returns its arrays through HandBack to a store
 * shared by meshes, where the next one to rent that length picks them up. From then on GpuHandle
 * decides whether the mesh still counts as built.
 */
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
        // Whether the first build is waiting, running or done by now, a second call must not run
        // the recipe again.
        mesh.BuildAhead();
        mesh.WaitForBuild();
        Assert.True(mesh.IsBuilt);
        _ = mesh.Data;
        Assert.Equal(1, runs);
        // This would also pass with builtOn still at -1, so it relies on the count above to show
        // that the recipe ran.
        Assert.NotEqual(Environment.CurrentManagedThreadId, builtOn);
    }

    [Fact]
    public void RecipeThatFailsOnAWorkerEndsTheWaitAndFailsWhereTheMeshIsUsed()
    {
        var mesh = new Mesh("broken", () => throw new InvalidOperationException("no shape"));
        mesh.BuildAhead();
        // The recipe's exception must not come out here, nor leave the wait hanging.
        mesh.WaitForBuild();
        mesh.BuildAhead();
        mesh.WaitForBuild();
        Assert.False(mesh.IsBuilt);
        // Assert.Throws wants the exact type, so an error wrapped in an AggregateException would
        // fail.
        Assert.Equal("no shape", Assert.Throws<InvalidOperationException>(() => mesh.Data).Message);
    }

    // a transient mesh whose recipe writes its own mark through every vertex and index of arrays from the shelf
    static Mesh Marked(float mark, int vertices, int[] runs) =>
        new(
            $"mark {mark}",
            () =>
            {
                // The count sits in a one-element array because a lambda can't capture a ref
                // parameter; both meshes add to the same one.
                Interlocked.Increment(ref runs[0]);
                var d = MeshData.Rent(vertices, vertices);
                for (int i = 0; i < vertices; i++)
                {
                    d.Positions[i] = new Vector3(mark, i, 0);
                    d.Normals[i] = Vector3.UnitY;
                    d.Colors[i] = new Rgba(mark, 0, 0);
                    d.Indices[i] = i;
                }
                return d;
            }
        )
        {
            Transient = true,
        };

    [Fact]
    public void HandedBackArraysGoToTheNextMeshAndTheFirstIsBuiltAnewOnlyOnceItsUploadIsFreed()
    {
        const int size = 7919;
        int[] runs = [0];
        var first = Marked(1, size, runs);
        var second = Marked(2, size, runs);
        // Positions and normals are both Vector3 arrays of one length, so the second mesh's
        // positions may come from either.
        Vector3[][] firstArrays = [first.Data.Positions, first.Data.Normals];
        // With a handle set, the mesh stays built after HandBack, and BuildAhead has nothing to
        // do.
        first.GpuHandle = "uploaded";
        first.HandBack();
        Assert.True(first.IsBuilt);
        first.BuildAhead();
        first.WaitForBuild();
        Assert.Equal(1, runs[0]);

        // the second takes the first's arrays, and none of the first's vertices show through
        Assert.Contains(firstArrays, a => ReferenceEquals(a, second.Data.Positions));
        Assert.All(second.Data.Positions, p => Assert.Equal(2, p.X));
        Assert.All(second.Data.Colors, c => Assert.Equal(2, c.R));

        // the first's shape asked for while the upload has it: a copy of its own, not kept
        var shape = first.Data;
        Assert.NotSame(second.Data.Positions, shape.Positions);
        Assert.All(shape.Positions, p => Assert.Equal(1, p.X));
        Assert.True(first.IsBuilt);

        // its upload freed, it is built ahead again, into arrays of its own and the same as the first time
        first.GpuHandle = null;
        Assert.False(first.IsBuilt);
        first.BuildAhead();
        first.WaitForBuild();
        Assert.NotSame(second.Data.Positions, first.Data.Positions);
        // Compares element by element, so the recipe has to give the same shape on each run.
        Assert.Equal(shape.Positions, first.Data.Positions);
        Assert.Equal(shape.Indices, first.Data.Indices);
    }

    [Fact]
    public void HandingBackWhileAWorkerStillBuildsWaitsForItAndTheArraysGoBackOnce()
    {
        const int size = 7907;
        using var started = new ManualResetEventSlim();
        using var go = new ManualResetEventSlim();
        var slow = new Mesh(
            "slow",
            () =>
            {
                // The two events hold the worker inside the recipe, before it rents anything,
                // while the test starts handing back.
                started.Set();
                go.Wait();
                return MeshData.Rent(size, size);
            }
        )
        {
            Transient = true,
        };
        slow.BuildAhead();
        started.Wait();
        int before = MeshArrays<Vector3>.Kept(size);
        // HandBack blocks until the build ends, so it needs its own thread: called here, it would
        // keep the test from ever setting go.
        var handing = new Thread(slow.HandBack);
        handing.Start();
        Assert.False(handing.Join(50));
        go.Set();
        handing.Join();
        slow.WaitForBuild();
        // the positions and the normals, and nothing handed back twice
        Assert.Equal(before + 2, MeshArrays<Vector3>.Kept(size));
        slow.HandBack();
        Assert.Equal(before + 2, MeshArrays<Vector3>.Kept(size));

        var array = MeshArrays<int>.Rent(size);
        MeshArrays<int>.Return(array);
        // An array on the shelf twice could be rented to two meshes at once, so the second return
        // throws.
        Assert.Throws<InvalidOperationException>(() => MeshArrays<int>.Return(array));
    }
}
