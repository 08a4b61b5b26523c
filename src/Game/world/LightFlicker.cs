/*
 * Reads the light's intensity, the node's local position and the scaled object's size once at
 * start, then each frame writes them afresh as that base plus Perlin noise. Offsets never build
 * up, so nothing drifts. The light, the height and the scale all use N(0), so they rise and fall
 * together.
 */
using System.Numerics;
using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>A fire's or a lamp's light that wavers with smooth noise, and may wander and swell with it.</summary>
public sealed class LightFlicker : Component
{
    public float amount = 0.01f;
    public float speed = 8f;
    public bool adjustLocation;
    public float locationAdjustAmount = 1f;
    public bool adjustScale;
    public float scaleAdjustAmount = 1f;
    public Node? scaleObject;

    Engine.Light? light;
    float seed,
        intensity;
    Vector3 position,
        scale;

    protected override void OnStart()
    {
        seed = Rng.Range(0f, 100f);
        light = GetComponent<Engine.Light>();
        intensity = light?.Intensity ?? 0;
        position = Node.LocalPosition;
        scaleObject ??= Node;
        scale = scaleObject.LocalScale;
    }

    float N(float s) => Perlin.Noise((float)Time.Now * speed, seed + s);

    protected override void OnFrame()
    {
        if (light != null)
            light.Intensity = intensity + N(0) * amount;
        if (adjustLocation)
            Node.LocalPosition = position + 2 * locationAdjustAmount * new Vector3(N(5) - 0.5f, N(0) - 0.5f, N(10) - 0.5f);
        // With scaleAdjustAmount at 1, noise of 0 gives half the starting scale, 0.5 leaves it
        // unchanged and 1 gives one and a half times.
        if (adjustScale && scaleObject != null)
            scaleObject.LocalScale = scale * ((N(0) - 0.5f) * scaleAdjustAmount + 1);
    }
}
