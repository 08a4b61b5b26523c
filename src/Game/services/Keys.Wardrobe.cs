using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>Clothes 1 to 16 and hats 1 to 27 the player owns (1) or not (0); number 0 of each is always owned.</summary>
    public static class Wardrobe
    {
        public const int Clothes = 16,
            Hats = 27;

        static readonly IntKey[] skins = [.. Enumerable.Range(0, Clothes + 1).Select(i => new IntKey("SKIN_" + i))];
        static readonly IntKey[] hats = [.. Enumerable.Range(0, Hats + 1).Select(i => new IntKey("HAT_" + i))];

        public static IntKey Skin(int index) => skins[index];

        public static IntKey Hat(int index) => hats[index];
    }
}
