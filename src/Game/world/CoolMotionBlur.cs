using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Game.World;

/// <summary>The car camera's speed blur: none up to 40 km/h, then rising with the square of the speed above it.</summary>
public sealed class CoolMotionBlur : Component
{
    /// <summary>The share of the blur's strength that the picture's radial blur takes.</summary>
    public float Scale = 0.12f;

    public float Strength { get; private set; }

    public static float StrengthAt(float speed) => speed <= 40 ? 0 : 4f / 7f + MathF.Pow((speed - 40) / 30f, 2);

    protected override void OnStart() => Strength = 0;

    protected override void OnFrame()
    {
        if (!Time.EveryNthFrame(5))
            return;
        Strength = StrengthAt(GAME_MANAGER.SPEED_);
        bool mine = GetComponent<Camera>() is { } cam && cam == Camera.Main;
        if (mine)
            ImageEffects.RadialBlur = MathX.Clamp01(Strength * Scale);
    }

    protected override void OnDisable() => ImageEffects.RadialBlur = 0;
}
