/*
 * Names the stored settings that describe the car's look, as static key objects built once from
 * fixed strings. A choice that differs between town and expedition is a Pair, and a caller picks
 * one of its two keys with For before reading or writing. Rim colour does the same with two
 * parallel arrays, while the plain keys have no expedition counterpart.
 */
using VezRanger.Game.Platform;

namespace VezRanger.Game;

public static partial class Keys
{
    /// <summary>The car's look as the service station leaves it: tyres, rims, paint, fitted parts and stickers.</summary>
    public static class CarLook
    {
        /// <summary>A choice kept for the town car and, apart, for the expedition's car.</summary>
        public sealed record Pair(IntKey Town, IntKey Climb)
        {
            /// <summary>
            /// The expedition key's name is derived, so "TYRE_INDEX" also yields
            /// "CLIMB_TYRE_INDEX"; changing the prefix or a name would point at different stored
            /// entries.
            /// </summary>
            public Pair(string name)
                : this(new IntKey(name), new IntKey("CLIMB_" + name)) { }

            public IntKey For(bool climbing) => climbing ? Climb : Town;
        }

        /// <summary>
        /// Keys.TyreIndex uses this same town name, and the soft ground zones read it, so the two
        /// strings must stay equal.
        /// </summary>
        public static readonly Pair TyreIndex = new("TYRE_INDEX");
        public static readonly Pair TyreDiameter = new("TYRE_DIAM");
        public static readonly Pair RimIndex = new("DISK_INDEX");
        public static readonly Pair StyleIndex = new("STYLE_INDEX");
        public static readonly Pair StyleType = new("STYLE_TYPE");
        /// <summary>
        /// Pair holds only integer keys, so the float channels sit in arrays, ordered red, green,
        /// blue.
        /// </summary>
        public static readonly FloatKey[] RimColour = [new("DISK_COLOR_R"), new("DISK_COLOR_G"), new("DISK_COLOR_B")];
        public static readonly FloatKey[] ClimbRimColour =
        [
            new("CLIMB_DISK_COLOR_R"),
            new("CLIMB_DISK_COLOR_G"),
            new("CLIMB_DISK_COLOR_B"),
        ];
        public static readonly IntKey WheelsWidth = new("WHEELS_WIDTH");
        public static readonly StringKey CustomSkinPath = new("CUSTOM_SKIN_PATH");
        public static readonly IntKey Horn = new("CAR_GUDOK");
        /// <summary>
        /// Holds the applied skin; the bought ones are in Keys.ShortTentSkins.
        /// </summary>
        public static readonly IntKey ShortTent = new("PS_CUR_SKIN");
        public static readonly IntKey LongTent = new("PL_CUR_SKIN");

        public static readonly Pair Winch = new("CAR_LEBEDKA");
        public static readonly Pair Seats = new("CAR_KRESLO");
        public static readonly Pair WindowGuard = new("CAR_GLASS_PROTECT");
        public static readonly Pair LightGuard = new("CAR_LIGHT_PROTECT");
        public static readonly Pair Arches = new("CAR_ARKA");
        public static readonly Pair Sills = new("CAR_POROG");
        public static readonly Pair Snorkel = new("CAR_SNORKEL");
        public static readonly Pair RoofRack = new("CAR_BAGAZNIK");
        public static readonly Pair FrontBumper = new("CAR_FR_BUMPER");
        public static readonly Pair RearBumper = new("CAR_RR_BUMPER");
        public static readonly IntKey Accessory = new("CAR_ACS");
        public static readonly IntKey Decoration = new("CAR_DEC");
    }
}
