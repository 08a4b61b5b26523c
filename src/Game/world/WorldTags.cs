using VezRanger.Engine;

namespace VezRanger.Game.World;

/// <summary>The tags that the world's props, animals and triggers compare and give.</summary>
public static class WorldTags
{
    /// <summary>The player's car.</summary>
    public const string Car = "Car";
    public const string QuadBike = "QUAD_BIKE";

    /// <summary>The probe that the player's car carries ahead of it.</summary>
    public const string CarProbe = "TR_CHECK";

    /// <summary>Loose pieces that the car's collision damage ignores.</summary>
    public const string NoDamage = "NO_DAMAGE";
    public const string RoadEvent = "ROAD_EVENT";

    /// <summary>A daytime roadside scene.</summary>
    public const string DaytimeScene = "PG";

    /// <summary>A cow that was knocked down.</summary>
    public const string DeadCow = "RC";
    public const string Traffic = "TRAFFIC";
}

/// <summary>The physics layers the world's props and animals use.</summary>
public static class WorldLayers
{
    public const int Default = 0;

    /// <summary>Debris that has just come loose.</summary>
    public const int FreshDebris = 1;

    /// <summary>Debris that has settled and no longer pushes the car.</summary>
    public const int SettledDebris = 9;

    /// <summary>
    /// Puts a loose piece out of the player's car's way: the car's body and its wheels go through it, so that a knocked
    /// post, crate or bale caught under the body never props the car up off its wheels or wedges it.
    /// </summary>
    public static void Settle(Node piece)
    {
        Physics.IgnoreLayerCollision(SettledDebris, PlayerCar);
        piece.Layer = SettledDebris;
    }

    /// <summary>What turns the house cat away.</summary>
    public const int CatObstacle = 10;
    public const int Ground = Places.GroundLayer;
    public const int PlayerCar = 13;
    public const int AiVehicles = 15;
}
