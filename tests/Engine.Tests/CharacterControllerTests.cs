/*
 * Drives a character controller through small scenes of boxes and checks where it ends up, what it
 * hits and which triggers it sets off. Tests build their ground and obstacles with Block, put a
 * Walker among them, move it with Walk or change its shape, then read node positions or trigger
 * counts. The walker's feet are at its node's origin and the floors have their top at y = 0, so a
 * Y near 0 means standing on the floor. At 60 frames a second and 1.5 m/s, 240 frames cover 6 m.
 */
using System.Numerics;

namespace VezRanger.Engine.Tests;

[Collection("engine")]
public class CharacterControllerTests : EngineFixture
{
    CharacterController Walker(Vector3 at)
    {
        var n = Scene.CreateNode("walker");
        n.Tag = Tags.Player;
        n.Position = at;
        return n.AddComponent(
            new CharacterController
            {
                Radius = 0.35f,
                Height = 1.8f,
                StepOffset = 0.3f,
                SlopeLimit = 45f,
            }
        );
    }

    /// <summary>
    /// The box is centred on its node, so its top is half its height above the centre: a floor 1 m
    /// thick at y = -0.5 ends at 0. A negative pitch raises the +Z end.
    /// </summary>
    Node Block(string name, Vector3 centre, Vector3 size, float pitchDegrees = 0f)
    {
        var n = Scene.CreateNode(name);
        n.Position = centre;
        n.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitchDegrees * MathX.Deg2Rad);
        n.AddComponent(new BoxCollider { Size = size });
        return n;
    }

    /// <summary>Walks forward at 1.5 m/s with gravity for a number of frames.</summary>
    static void Walk(CharacterController cc, int frames, Vector3 direction)
    {
        // The fall speed lives only as long as the call, so a walker in the air starts again from
        // 0 with each new call.
        float fall = 0;
        for (int i = 0; i < frames; i++)
        {
            // On the ground a steady 1 m/s downwards keeps each move pressing on the floor; in the
            // air the speed grows by about 0.16 m/s a frame.
            fall = cc.IsGrounded ? -1f : fall - 9.81f * Time.Delta;
            cc.Move((direction * 1.5f + new Vector3(0, fall, 0)) * Time.Delta);
            Scenes.Loop.RunFrame();
        }
    }

    [Fact]
    public void KeepsAShapesWalkerClearanceWhileBodiesAndRaysMeetTheShapeItself()
    {
        Block("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 40));
        // Two bodies standing clear of the ground, as a car's does, the second keeping walkers back.
        Block("plain", new Vector3(-3, 1.3f, 5), new Vector3(2, 1.5f, 4));
        // Both bodies span y 0.55 to 2.05: too high for the 0.3 m step offset, too low for a 1.8 m
        // walker to pass under.
        var kept = Block("kept", new Vector3(3, 1.3f, 5), new Vector3(2, 1.5f, 4)).GetComponent<BoxCollider>()!;
        kept.WalkerClearance = 0.3f;
        var a = Walker(new Vector3(-3, 0, 0));
        var b = Walker(new Vector3(3, 0, 0));
        Walk(a, 240, Vector3.UnitZ);
        Walk(b, 240, Vector3.UnitZ);
        // The face is at z = 5 - 2 = 3, and the 0.35 m radius stops the walker at 2.65. The
        // clearance of 0.3 m holds the other at 2.35.
        Assert.InRange(a.Node.Position.Z, 2.6f, 2.7f);
        Assert.InRange(b.Node.Position.Z, 2.3f, 2.4f);
        Assert.InRange(b.Node.Position.Y, -0.01f, 0.05f);
        // The ray starts at z = 2.75, already within the 0.3 m kept from walkers, and must still
        // meet the face at 3.
        Assert.True(Physics.Raycast(new Vector3(3, 1.3f, 2.75f), Vector3.UnitZ, out var hit, 10f));
        Assert.Equal(3f, hit.Point.Z, 0.01f);
    }

    [Fact]
    public void ClimbsALowStepButNotAHighOne()
    {
        Block("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 40));
        // The top is at 0.25, under the 0.3 m step offset; the ledge's, at 0.6, is over it.
        Block("step", new Vector3(-2, 0.125f, 5), new Vector3(2, 0.25f, 4));
        Block("ledge", new Vector3(2, 0.3f, 5), new Vector3(2, 0.6f, 4));
        var low = Walker(new Vector3(-2, 0, 0));
        Walk(low, 240, Vector3.UnitZ);
        // Six metres of walking end near z = 6, on top of the step, which runs from 3 to 7.
        Assert.InRange(low.Node.Position.Z, 5f, 7.1f);
        Assert.InRange(low.Node.Position.Y, 0.24f, 0.3f);
        Assert.True(low.IsGrounded);

        var high = Walker(new Vector3(2, 0, 0));
        Walk(high, 240, Vector3.UnitZ);
        Assert.InRange(high.Node.Position.Z, 2.5f, 2.7f);
        Assert.InRange(high.Node.Position.Y, -0.01f, 0.05f);
    }

    [Fact]
    public void WalksUpAGentleSlopeAndIsStoppedByASteepOne()
    {
        Block("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 60));
        // Two ramps rising away along +Z: 20° and 60°.
        Block("gentle", new Vector3(-3, 0, 10), new Vector3(3, 0.2f, 20), -20f);
        // Both ramps are centred at floor level, so their lower halves lie beneath it and the
        // slopes come out just short of z = 10. The walkers' slope limit of 45° falls between the
        // two.
        Block("steep", new Vector3(3, 0, 10), new Vector3(3, 0.2f, 20), -60f);
        var a = Walker(new Vector3(-3, 0, -2));
        var b = Walker(new Vector3(3, 0, -2));
        var hits = new List<string>();
        b.Hit += h => hits.Add(h.Node.Name);
        // Each Walk call runs a frame for the whole scene, so one turn takes two frames but moves
        // each walker once: 600 moves, at most 15 m along the floor.
        for (int i = 0; i < 600; i++)
        {
            Walk(a, 1, Vector3.UnitZ);
            Walk(b, 1, Vector3.UnitZ);
        }
        Assert.True(a.Node.Position.Y > 1f, $"climbed the gentle slope to {a.Node.Position}");
        Assert.True(b.Node.Position.Y < 0.5f, $"held at the foot of the steep one: {b.Node.Position}");
        Assert.True(b.Node.Position.Z < 10f);
        Assert.Contains("steep", hits);
    }

    sealed class Counter : Component
    {
        public int Enter,
            Stay,
            Exit;
        public string? OtherTag;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Enter++;
            OtherTag = other.Node.Tag;
        }

        protected internal override void OnTriggerStay(Collider other) => Stay++;

        protected internal override void OnTriggerExit(Collider other) => Exit++;
    }

    [Fact]
    public void FiresTriggersAndIsHitByRaysAndCanBeTeleported()
    {
        Block("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 60));
        var zone = Scene.CreateNode("zone");
        zone.Position = new Vector3(0, 1, 6);
        zone.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 2), IsTrigger = true });
        var counter = zone.AddComponent<Counter>();
        var walker = Walker(Vector3.Zero);
        Walk(walker, 200, Vector3.UnitZ); // 5 m on: in the zone
        Assert.True(counter.Enter == 1, $"entered {counter.Enter} times, at {walker.Node.Position}");
        Assert.Equal(Tags.Player, counter.OtherTag);
        int stay = counter.Stay;
        Walk(walker, 30, Vector3.Zero); // standing still inside
        Assert.True(counter.Stay - stay >= 16, "a stay in each physics step while standing still"); // half a second of 0.03 s steps
        // Coming back from z = 20, the ray crosses the zone's far side at z = 7 before it reaches
        // the walker, so triggers have to be ignored.
        Assert.True(Physics.Raycast(new Vector3(0, 1, 20), -Vector3.UnitZ, out var hit, 30f, ignoreTriggers: true));
        Assert.Equal("walker", hit.Node.Name);
        // Switching off, moving and switching on must add up to one exit, and the new position
        // must outlast the switch.
        walker.Node.SetActive(false);
        walker.Teleport(new Vector3(0, 0, -10));
        walker.Node.SetActive(true);
        // Two frames last 0.033 s, longer than a 0.03 s physics step, so at least one step runs
        // before the counts are read.
        Frames(2);
        Assert.Equal(1, counter.Exit);
        Assert.Equal(-10f, walker.Node.Position.Z, 3);
    }

    [Fact]
    public void ACrouchInsideATriggerIsNoExitButACrouchOutOfItIs()
    {
        Block("floor", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        Counter Zone(float bottom, float top)
        {
            var zone = Scene.CreateNode("zone");
            zone.Position = new Vector3(0, (bottom + top) / 2, 0);
            zone.AddComponent(new BoxCollider { Size = new Vector3(4, top - bottom, 4), IsTrigger = true });
            return zone.AddComponent<Counter>();
        }
        // A room the walker stands in whole, and a trigger that only its head reaches into.
        var room = Zone(0, 2);
        var overHead = Zone(1.4f, 3);
        var walker = Walker(Vector3.Zero);
        Frames(3);
        Assert.Equal((1, 0, 1, 0), (room.Enter, room.Exit, overHead.Enter, overHead.Exit));
        // A change of height must not count as leaving and entering again. Even at 1.5 m the head
        // is still above the trigger's lower edge at 1.4.
        foreach (float height in new[] { 1.7f, 1.6f, 1.5f })
        {
            walker.Height = height;
            Frames(2);
        }
        Assert.Equal((1, 0, 1, 0), (room.Enter, room.Exit, overHead.Enter, overHead.Exit));
        // Centre and height now span y 0 to 1, wholly below 1.4, so only the overhead trigger is
        // left.
        walker.Center = new Vector3(0, 0.5f, 0);
        walker.Height = 1f;
        Frames(2);
        Assert.Equal((1, 0, 1, 1), (room.Enter, room.Exit, overHead.Enter, overHead.Exit));
        // The span is 0 to 1.8 again, which brings a second enter overhead and none in the room.
        walker.Center = new Vector3(0, 0.9f, 0);
        walker.Height = 1.8f;
        Frames(2);
        Assert.Equal((1, 0, 2, 1), (room.Enter, room.Exit, overHead.Enter, overHead.Exit));
    }
}
