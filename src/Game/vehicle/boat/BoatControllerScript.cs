using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Player;
using VezRanger.Game.World;

namespace VezRanger.Game.Vehicle;

/// <summary>
/// A small boat the walker takes over: the movement stick (keys or a controller) works the throttle and the tiller,
/// the rider stands or crouches in it, and under way it throws a wake and its outboard's note rises. It floats on its
/// own float; it has no fuel, damage or dashboard.
/// </summary>
public sealed class BoatControllerScript : Component
{
    public float speed = 1f;
    public float steerSpeed = 1f;

    /// <summary>The time constant of the stick's smoothing, s.</summary>
    public float movementThresold = 10f;

    public float verticalInput,
        horizontalInput;
    public float movementFactor,
        steerFactor;

    /// <summary>The authored centre of mass, and the child made for it.</summary>
    public Vector3 COM;
    public Node? m_COM;

    public AudioSource? AUDIO;
    public ParticleSystem? wat1,
        wat2,
        wat3;
    ParticleSystem?[] rm = [];
    public FloatObjectScript? FOO;
    public FP_Controller? FP;

    /// <summary>The mass of a boat that has no body of its own, kg.</summary>
    public const float DefaultMass = 5000f;

    /// <summary>The engine's highest note under way, as a pitch.</summary>
    public const float TopPitch = 1.7f;

    Rigidbody? body;

    /// <summary>The player takes the boat: it gets a live body, its float, its wake and its engine.</summary>
    public void START_CONTROL()
    {
        body = Node.GetComponent<Rigidbody>();
        if (body == null)
            body = Node.AddComponent(new Rigidbody { Mass = DefaultMass });
        else
            body.IsKinematic = false;
        rm = [wat1, wat2, wat3];
        if (FOO != null)
            FOO.Enabled = true;
        if (AUDIO != null)
        {
            AUDIO.Node.SetActive(true);
            AUDIO.Pitch = 1f;
            AUDIO.Play();
        }
        speed = 0.125f;
        if (m_COM == null)
        {
            m_COM = Node.AddChild("COM", COM);
            body.CenterOfMass = m_COM.LocalPosition;
        }
        FP ??= GAME_MANAGER.Instance?.PLAYER?.GetComponent<FP_Controller>();
    }

    /// <summary>The player leaves: the boat stops where it is and falls silent.</summary>
    public void END_CONTROL()
    {
        if (body != null)
            body.IsKinematic = true;
        Wake(false);
        if (AUDIO != null)
        {
            AUDIO.Pitch = 1f;
            AUDIO.Node.SetActive(false);
        }
        if (FOO != null)
            FOO.Enabled = false;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        var up = Node.Up;
        if (FP != null)
            FP.Node.Position = Node.Position + up * (FP.isCrouching ? 1f : 0.5f);
        if (FOO != null && FOO.Node.Position.Y > FOO.waterLevel)
        {
            Wake(false);
            if (AUDIO != null)
                AUDIO.Pitch = 1f;
            return;
        }
        float dt = Time.Delta;
        if (TimeScales.IsRunning)
            Steer(dt);
        Sound(dt);
    }

    /// <summary>The stick's forward axis is the throttle; the tiller answers only under way, and backwards reversed.</summary>
    void Steer(float dt)
    {
        var stick = FP_Input.MoveInput;
        verticalInput = stick.Z;
        horizontalInput = stick.X;
        float k = MathX.Clamp01(dt / movementThresold);
        movementFactor = MathX.Lerp(movementFactor, verticalInput, k);
        steerFactor = MathX.Lerp(steerFactor, horizontalInput * verticalInput, k);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, steerSpeed * steerFactor * MathX.Deg2Rad);
        var ahead = Vector3.Transform(-Vector3.UnitX, Node.Rotation) * (speed * movementFactor);
        if (body != null && !body.IsKinematic)
        {
            body.Rotation *= turn;
            body.Position += ahead;
        }
        else
        {
            Node.Rotation *= turn;
            Node.Position += ahead;
        }
    }

    /// <summary>Under way the wake sprays and the note climbs to its top in 3.5 s; let go, it falls back in 0.7 s.</summary>
    void Sound(float dt)
    {
        bool underWay = MathF.Abs(verticalInput) > 0.15f;
        Wake(underWay);
        if (AUDIO == null)
            return;
        if (underWay)
        {
            if (AUDIO.Pitch < TopPitch)
                AUDIO.Pitch += dt / 5f;
        }
        else if (AUDIO.Pitch > 1f)
            AUDIO.Pitch -= dt;
    }

    void Wake(bool on)
    {
        foreach (var p in rm)
            if (p != null)
                p.Emitting = on;
    }
}
