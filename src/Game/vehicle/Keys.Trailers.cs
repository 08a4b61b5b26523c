using VezRanger.Game.Platform;

namespace VezRanger.Game;

// The trailers the player owns and the tent skins bought for them; the applied skins are the car look's.
public static partial class Keys
{
    public static readonly IntKey LongTrailer = new("PRICEP_LONG");
    public static readonly IntKey TankTrailer = new("PRICEP_BOCHKA");

    public static readonly IntKey[] ShortTentSkins = [.. Enumerable.Range(0, 10).Select(i => new IntKey("PS_SKIN_" + i))];
    public static readonly IntKey[] LongTentSkins = [.. Enumerable.Range(0, 10).Select(i => new IntKey("PL_SKIN_" + i))];
}
