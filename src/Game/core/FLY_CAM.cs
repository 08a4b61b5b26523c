using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.Core;

/// <summary>
/// Photo mode's free camera: it flies from above the car or the walker with W/A/S/D and the mouse (Shift to hurry),
/// kept inside the map, above the ground and off walls, while the game stands almost still and silent.
/// </summary>
public sealed class FLY_CAM : Component
{
    public GAME_MANAGER GM = null!;

    /// <summary>The driving and walking HUD, hidden while flying.</summary>
    public Node? DVX_CANVAS,
        DVX_CANVAS2;

    /// <summary>The pitching child that carries the camera.</summary>
    public Node cameraHead = null!;

    public float mouseSensitivity = 2,
        smoothSpeed = 5,
        currentPitch;
    public Vector2 smoothInput;
    public bool relativeToHead = true;
    public float moveSpeed = 5,
        boostSpeed = 15,
        boostMultiplier = 3,
        brakeMultiplier = 30;
    public Vector3 currentVelocity;
    public bool enableTerrainClamp = true,
        IsBelowTerrain;
    public bool enableMapBoundary = true;
    public float boundaryMargin = 5,
        boundarySoftZone = 15,
        pushBackStrength = 12;
    public bool enableCollisionAvoidance = true;
    public float collisionRadius = 0.3f,
        pushForce = 10;
    public int raycastDirections = 12;

    /// <summary>The map's box on the ground: centre and half-size, metres.</summary>
    public Vector2 BoundsCentre,
        BoundsHalf;

    const float StartAbove = 3;

    protected override void OnEnable()
    {
        GM.FLY_MODE = 1;
        (IN_CAR ? DVX_CANVAS : DVX_CANVAS2)?.SetActive(false);
        GAME_MANAGER.MAIN_VOLUME = 0;
        Time.Scale = TimeScales.PhotoFlight;
        var e = MathX.ToEuler(cameraHead.LocalRotation);
        currentPitch = e.X > 180 ? e.X - 360 : e.X;
        var from = IN_CAR ? GM.PLAYER_CAR : GM.PLAYER;
        if (from != null)
            Node.Position = from.Position + new Vector3(0, StartAbove, 0);
        if (Terrain.At(Node.Position.X, Node.Position.Z) is { Field: var field })
        {
            var size = new Vector2((field.SamplesX - 1) * field.Spacing, (field.SamplesZ - 1) * field.Spacing);
            BoundsHalf = size / 2;
            BoundsCentre = new Vector2(field.Origin.X, field.Origin.Z) + BoundsHalf;
        }
        // The selfie holds the walker's camera at arm's length; the free camera doesn't fly from it.
        if (!IN_CAR && !GAME_MANAGER.IN_HUNTING && Player.FP_CameraLook.Current?.PHOTO_MODE_ == 1)
            CLOSE();
    }

    static bool IN_CAR => GAME_MANAGER.IN_CAR;

    /// <summary>Lands the camera back in photo mode (the walker's ends in walking).</summary>
    public void CLOSE()
    {
        GM.FLY_MODE = 0;
        Time.Scale = TimeScales.Running;
        (IN_CAR ? DVX_CANVAS : DVX_CANVAS2)?.SetActive(true);
        GAME_MANAGER.MAIN_VOLUME = Keys.MainVolume.Get(fallback: 1);
        GM.FLY_JOYSTICK?.SetActive(false);
        Node.SetActive(false);
        if (IN_CAR)
            GM.OPEN_PHOTO_MODE();
    }

    protected override void OnFrame()
    {
        float dt = Time.UnscaledDelta;
        Input.CursorLocked = false;
        Move(dt);
        KeepInsideTheMap(dt);
        KeepAboveTheGround(dt);
        Look(dt);
        KeepOffWalls(dt);
    }

    void Move(float dt)
    {
        var input = new Vector3(Input.KeyAxis(Key.A, Key.D), 0, Input.KeyAxis(Key.S, Key.W));
        bool boost = Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift);
        var axes = relativeToHead ? cameraHead : Node;
        Vector3 target;
        float factor;
        if (input.LengthSquared() > 0.01f)
        {
            var dir = Vector3.Normalize(axes.Right * input.X + axes.Forward * input.Z);
            target = dir * (boost ? boostSpeed * boostMultiplier : moveSpeed);
            factor = smoothSpeed * dt;
        }
        else
        {
            target = Vector3.Zero;
            factor = smoothSpeed * dt * brakeMultiplier;
        }
        currentVelocity = Vector3.Lerp(currentVelocity, target, MathX.Clamp01(factor));
        Node.Position += currentVelocity * dt;
    }

    /// <summary>Softly pushed back within the last 15 m before the margin, and never past it.</summary>
    void KeepInsideTheMap(float dt)
    {
        if (!enableMapBoundary || BoundsHalf == Vector2.Zero)
            return;
        var p = Node.Position;
        p.X = Bound(p.X, BoundsCentre.X, BoundsHalf.X, dt);
        p.Z = Bound(p.Z, BoundsCentre.Y, BoundsHalf.Y, dt);
        Node.Position = p;
    }

    float Bound(float v, float centre, float half, float dt)
    {
        float d = v - centre;
        float limit = half - boundaryMargin;
        if (MathF.Abs(d) > limit - boundarySoftZone)
        {
            float t = MathX.Clamp01((MathF.Abs(d) - (limit - boundarySoftZone)) / boundarySoftZone);
            v -= MathF.Sign(d) * pushBackStrength * t * dt;
        }
        return Math.Clamp(v, centre - limit, centre + limit);
    }

    /// <summary>A camera that has sunk far under the ground rises back out of it.</summary>
    void KeepAboveTheGround(float dt)
    {
        if (!enableTerrainClamp || Terrain.At(Node.Position.X, Node.Position.Z) is not { } ground)
            return;
        IsBelowTerrain = Node.Position.Y < ground.Field.SampleHeight(Node.Position.X, Node.Position.Z) - 99;
        if (!IsBelowTerrain)
            return;
        Node.Position += new Vector3(0, 10 * dt, 0);
        if (currentVelocity.Y < 0)
            currentVelocity.Y = 0;
    }

    void Look(float dt)
    {
        // The cursor stays free for the buttons; the view turns while the right button is held.
        var look = Input.IsHeld(Key.MouseRight) ? Input.PointerDelta * mouseSensitivity * 0.1f : Vector2.Zero;
        smoothInput = Vector2.Lerp(smoothInput, look, MathX.Clamp01(smoothSpeed * dt));
        Node.Rotation = MathX.Euler(0, smoothInput.X, 0) * Node.Rotation;
        currentPitch = Math.Clamp(currentPitch + smoothInput.Y, -89, 89);
        var e = MathX.ToEuler(cameraHead.LocalRotation);
        cameraHead.LocalRotation = MathX.Euler(currentPitch, e.Y, 0);
    }

    /// <summary>Rays in all directions of a Fibonacci sphere push the camera away from what is too near.</summary>
    void KeepOffWalls(float dt)
    {
        if (!enableCollisionAvoidance || raycastDirections < 1)
            return;
        var push = Vector3.Zero;
        int hits = 0;
        for (int i = 0; i < raycastDirections; i++)
        {
            if (!Physics.Raycast(Node.Position, SphereDirection(i, raycastDirections), out var hit, collisionRadius, ignoreTriggers: true))
                continue;
            push += Vector3.Normalize(Node.Position - hit.Point) * (1 - hit.Distance / collisionRadius);
            hits++;
        }
        if (hits > 0 && push != Vector3.Zero)
            Node.Position += Vector3.Normalize(push) * pushForce * MathF.Min(1, hits / (float)raycastDirections) * dt;
    }

    /// <summary>Direction i of n spread evenly over a sphere.</summary>
    public static Vector3 SphereDirection(int i, int n)
    {
        float y = n > 1 ? 1 - 2f * i / (n - 1) : 0;
        float r = MathF.Sqrt(MathF.Max(0, 1 - y * y));
        float angle = i * MathF.PI * (1 + MathF.Sqrt(5));
        return Vector3.Normalize(new Vector3(MathF.Cos(angle) * r, y, MathF.Sin(angle) * r));
    }
}
