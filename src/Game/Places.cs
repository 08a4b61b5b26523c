using System.Numerics;

namespace VezRanger.Game;

/// <summary>A player's home: where the interior spawns, the front door, and the garage bay in front of it.</summary>
public sealed record Home(string Name, Pose Interior, Pose Door, Pose Garage)
{
    /// <summary>
    /// The way the garage's back wall faces, degrees: the car's own way in the bay, unless the car is put away nose out,
    /// toward the door.
    /// </summary>
    public float GarageFacing { get; init; } = Garage.Yaw;
}

/// <summary>A hospital: the shared interior's spot, where the player wakes, and where car and player leave.</summary>
public sealed record Hospital(string Name, Pose Interior, Pose Wake, Pose Car, Pose Exit);

/// <summary>A service station's exit apron: where the car and the walker come out after a visit.</summary>
public sealed record ServiceStationExit(Pose Car, Pose Walker);

/// <summary>A property that can be bought; the racketeer appears at its door.</summary>
public sealed record Property(int Index, string Name, Pose Racketeer);

/// <summary>A thimble game: the player's spot at the table and the cups.</summary>
public sealed record ThimbleTable(Pose Player, Pose Cups);

/// <summary>
/// Every fixed position and height that the rules use in the open world, in one table; the terrain, the roads
/// and the settlements are shaped to it, so the numbers stay as the rules have them.
/// </summary>
public static partial class Places
{
    /// <summary>The open world's playable rectangle; the land goes on beyond it to hills, forest and sea.</summary>
    public static class Region
    {
        public const float MinX = -160f;
        public const float MaxX = 1280f;
        public const float MinZ = -205f;
        public const float MaxZ = 1230f;

        /// <summary>The free camera stays this far inside the terrain's edge, slowing over the soft zone.</summary>
        public const float CameraEdgeMargin = 5f;
        public const float CameraSoftZone = 15f;

        public static bool Contains(Vector3 p) => p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ;
    }

    /// <summary>
    /// One water level for the whole map, interiors too: sea, river, lake and the swamp's pools. The heights the
    /// rules test (wading, drowning, fishing, animals) are all measured against it.
    /// </summary>
    public static class Water
    {
        /// <summary>The surface of every open water.</summary>
        public const float Level = -1f;

        /// <summary>A car's origin below this is in water; all dry drivable ground keeps it above.</summary>
        public const float CarInWater = 0.135f;

        /// <summary>Dry land for animals lies above this.</summary>
        public const float DryLand = -0.8f;

        /// <summary>Bed of a ford: a stock car wades without the drowning warning.</summary>
        public const float FordBed = -1.3f;

        /// <summary>Bed of deep water: deeper than any snorkel.</summary>
        public const float DeepBed = -3.5f;

        /// <summary>A walker's body below this is deep in water and can't sink further.</summary>
        public const float WalkerFloor = -1.2f;
    }

    /// <summary>The railway is level: every train runs at this height.</summary>
    public static class Railway
    {
        public const float TrainHeight = 5.05f;

        /// <summary>Top of the ballast under the sleepers.</summary>
        public const float BedHeight = 4.7f;

        /// <summary>Where a walker boards the train for a free ride: beside the track, in front of the station.</summary>
        public static readonly Pose BoardingPoint = new(60f, 4.26f, 390f, 180f);
    }

    /// <summary>
    /// The terrain's surface layers by index, which the rules read under a wheel or a foot: 0 grass, 1, 4 and 5
    /// mud, 3 asphalt, 7, 8 and 11 snow (8 and 11 sink the wheels), 9 takes skid marks.
    /// </summary>
    public static class Ground
    {
        public const int Grass = 0;
        public const int Mud = 1;
        public const int Dirt = 2;
        public const int Asphalt = 3;
        public const int Swamp = 4;
        public const int Field = 5;
        public const int Sand = 6;
        public const int Snow = 7;
        public const int DeepSnow = 8;
        public const int Gravel = 9;
        public const int ForestFloor = 10;
        public const int SnowDrift = 11;

        /// <summary>The number of layers every terrain carries.</summary>
        public const int Count = 12;

        public static bool IsMud(int layer) => layer is Mud or Swamp or Field;

        public static bool IsSnow(int layer) => layer is Snow or DeepSnow or SnowDrift;
    }

    /// <summary>The node layer of ground and scenery that a car runs over without a crash or sparks.</summary>
    public const int GroundLayer = 11;

    /// <summary>Height of the icons on the world map; the terrain must stay below it.</summary>
    public const float MapIconHeight = 47f;

    /// <summary>Height of the world map's camera.</summary>
    public const float MapCameraHeight = 788f;

    /// <summary>Where the player's car stands at the start of a new game.</summary>
    public static readonly Pose NewGameCar = new(549.2f, 10.28f, -93.65f, 92.6f);

    /// <summary>The random starting spots of the player's car.</summary>
    public static readonly Pose[] CarStarts =
    [
        new(282.47f, 6.05f, 10.24f, 188.53f),
        new(390f, 6f, 0.47f, 0f),
        new(499.3f, 6.74f, 29.29f, 275.6f),
        new(626.04f, 3.53f, -98.81f, 174.4f),
        new(549.71f, 9.92f, -93.63f, 91.5f),
        new(554.55f, 9.36f, -190f, 92.72f),
        new(408.5f, 7.95f, -146.15f, 91.4f),
        new(254.48f, 5.2f, 58.59f, 268.1f),
        new(253.4f, 7.18f, 147.53f, 168.6f),
        new(367.54f, 8f, 194f, 132.24f),
        new(19.11f, 5.64f, 246.32f, 45f),
        new(-58.22f, 1.78f, -110.39f, 93.43f),
        new(-135.83f, 2.62f, -163.87f, 3.09f),
        new(-128.67f, 1.82f, -67.96f, 180f),
        new(-133.72f, 8.9f, 52.64f, 11.2f),
        new(-111.25f, 6.24f, 305.29f, 255.1f),
        new(35.57f, 5.71f, 411.69f, 359.3f),
        new(50.6f, 5.51f, 569f, 273.8f),
        new(60.23f, 3.36f, 788.69f, 182.8f),
        new(287.12f, 6.16f, 654.43f, 276f),
        new(-98.91f, 4.97f, 688.43f, 330f),
        new(-144.61f, 8.8f, 883.88f, 125f),
        new(-102.4f, 8.1f, 1153.67f, 273.3f),
        new(-96.52f, 8f, 1218.85f, 257.2f),
        new(-21.46f, 12.89f, 1138.64f, 65.35f),
        new(-2.51f, 15f, 1090.68f, 254.22f),
        new(210.6f, 3.8f, 1176.6f, 284f),
        new(365.52f, 5.14f, 1166.4f, 117.3f),
        new(447.49f, 6.09f, 1166.81f, 65f),
        new(623.29f, 2.7f, 1060.76f, 150.3f),
        new(751.77f, 10f, 1169f, 213f),
        new(821.94f, 9.73f, 1116.76f, 1f),
        new(875.37f, 10.29f, 1209.33f, 216.26f),
        new(1037f, 9.42f, 1207f, 140f),
        new(1275.62f, 2.78f, 1132f, 0.6f),
        new(1119.38f, 10.26f, 1014.64f, 271.89f),
        new(1021.91f, 9.63f, 961.55f, 267.5f),
        new(1175.61f, 6.85f, 917.23f, 2.54f),
        new(949.23f, 4.6f, 868.73f, 180f),
        new(1115.1f, 3.81f, 681.6f, 180f),
        new(900.23f, 2.57f, 640.12f, 180f),
        new(869.46f, 5f, 516.2f, 97.9f),
        new(987.22f, 5f, 556.64f, 230.2f),
        new(992.57f, 12.31f, 424.65f, 191f),
        new(1237.35f, 10f, -90.66f, 203f),
        new(1152.18f, 11.12f, -83.79f, 2.46f),
        new(1109.3f, 11f, -108f, 2.46f),
        new(1033.88f, 4.45f, -168.31f, 268.3f),
        new(1065f, 10.83f, -38f, 181.3f),
        new(784f, 12.76f, 54.94f, 288f),
        new(885.6f, 5f, -35.42f, 126.2f),
        new(603.2f, 8.13f, 215f, 270.66f),
    ];

    /// <summary>The farmhouse in Zhukovo with its greenhouse.</summary>
    public static class Zhukovo
    {
        public static readonly Home Home = new(
            "Zhukovo",
            Interior: new(1169.6f, 11.7f, -101.6f, -194.7f),
            Door: new(1191.64f, 10.7f, -79.29f, -269f),
            Garage: new(1190.5f, 10.75f, -108f, 0.3f)
        );

        /// <summary>Inside the greenhouse, where the door puts the player.</summary>
        public static readonly Pose GreenhouseInside = new(1167.44f, 10.86f, -87.8f, 180.11f);

        /// <summary>Back at the farmhouse from the greenhouse.</summary>
        public static readonly Pose BackFromGreenhouse = new(1167.8f, 10.6f, -101.5f, 180f);

        /// <summary>Where the car waits after the crop buyer's delivery.</summary>
        public static readonly Pose DeliveryCar = new(1187.91f, 10.7f, -99.23f, 1.38f);
    }

    public static readonly Home SouthHome = new(
        "South City",
        Interior: new(584.35f, 17.6f, -92.74f, 0f),
        Door: new(568.71f, 9f, -83.23f, -80f),
        Garage: new(555f, 9.2f, -80f, -177f)
    )
    {
        // The door opens onto the street, away from the block; the car stands in the bay nose out.
        GarageFacing = 3f,
    };

    public static readonly Home PrimorskHome = new(
        "Primorsk",
        Interior: new(1160.6f, 16.385f, 867.4f, 67.6f),
        Door: new(1167.9f, 5.9f, 882.44f, -2f),
        // Across the highway from the block, its west wall a car's width clear of the northbound lane's edge.
        Garage: new(1179.4f, 5.95f, 880f, 0.3f)
    );

    /// <summary>The three homes by index 1 to 3 (the garage names GARAGE0 to GARAGE2).</summary>
    public static readonly Home[] Homes = [Zhukovo.Home, SouthHome, PrimorskHome];

    /// <summary>A garage bay counts when the car is within this many metres of its centre.</summary>
    public const float GarageBayRadius = 5.48f;

    public static class Jail
    {
        public static readonly Pose Cell = new(1217.6f, 8.2f, 826f, 0f);
        public static readonly Pose Car = new(1237.33f, 6.4f, 828.61f, 90.5f);
        public static readonly Pose Gate = new(1201.5f, 6.5f, 834f, 0f);
    }

    /// <summary>Where the player and the car stand after leaving the Avalon club.</summary>
    public static class Casino
    {
        public static readonly Pose ReturnPlayer = new(1176.5f, 10.28f, 1053.11f, 265.78f);
        public static readonly Pose ReturnCar = new(1168.5f, 10.73f, 1060.78f, 184.2f);
    }

    public static class DrivingSchool
    {
        /// <summary>The school yard, where a lesson leaves the car.</summary>
        public static readonly Pose YardCar = new(937.35f, 9.92f, 1018.05f, 235f);
    }

    /// <summary>
    /// The South hospital stands north of the town's main street; the car waits across the street from it, on the
    /// verge, and the walker who leaves stands on the street facing it, with the hospital behind him.
    /// </summary>
    public static readonly Hospital SouthHospital = new(
        "South city Hospital",
        Interior: new(528.2f, 20.96f, -108.37f, 270f),
        Wake: new(518.1f, 17.2f, -101f, 0f),
        Car: new(527.57f, 9.5f, -108.83f, 90f),
        Exit: new(527.39f, 9f, -98.23f, 180f)
    );

    /// <summary>Primorsk's: the walker who leaves turns from the wall of the block beside it to his car along the street.</summary>
    public static readonly Hospital PrimorskHospital = new(
        "Hospital of Primorsk",
        Interior: new(1162.85f, 24.24f, 1116.7f, 270f),
        Wake: new(1152.7f, 20.5f, 1124f, 0f),
        Car: new(1152f, 11.833f, 1107.4f, 270.6f),
        Exit: new(1145.19f, 12.27f, 1125.27f, 159f)
    );

    /// <summary>The South hospital takes the player when the car is within this many metres of it.</summary>
    public const float SouthHospitalReach = 548.35f;

    /// <summary>The crop buyers' unloading zones, index 1 to 10; each lies flat (90 degrees about x).</summary>
    public static readonly Pose[] CropDropOffs =
    [
        new(388.95f, 4.9f, -21.1f, 273f),
        new(1073.9f, 8.61f, 982.7f, 0.56f),
        new(806.31f, 8.63f, 1223.47f, 0.56f),
        new(567.29f, 8.73f, -185.44f, -88.197f),
        new(286.88f, 6.5f, -200.34f, -88.197f),
        new(286.98f, 4.97f, -36.78f, -88.197f),
        new(327.06f, 6.36f, 160.55f, -34.415f),
        new(-154.38f, 1.53f, -150.86f, 270.753f),
        new(1151.22f, 10.72f, 1083.94f, -179.438f),
        new(1107.16f, 9.26f, 1095.59f, -90.203f),
    ];

    /// <summary>The two service stations: station 1 west of South City, station 2 in Primorsk.</summary>
    public static class ServiceStations
    {
        public static readonly ServiceStationExit Station1 = new(
            Car: new(115.7f, 2f, -150.4f, 184f),
            Walker: new(115.8f, 1.5f, -153.7f, 3f)
        );

        public static readonly ServiceStationExit Station2 = new(
            Car: new(1173.7f, 10.15f, 992.6f, 358.7f),
            Walker: new(1160.2f, 10f, 992f, 89f)
        );

        /// <summary>The car in the shared garage interior, spawned beside station 1 on its own floor.</summary>
        public static readonly Pose GarageCar = new(130.255f, 2.91f, -143.765f, 182.1f);

        /// <summary>A tow goes to station 1 within this many metres of it, else to station 2.</summary>
        public const float Station1TowReach = 633f;

        /// <summary>The tow truck's lanes: their parent sits this far down, so the truck drives at the exit's height.</summary>
        public const float TowParentHeight = -7.4f;

        /// <summary>The tow truck's start, local to its lane; at station 1 it drives +z and brakes from z -161.5.</summary>
        public static readonly Pose TowStart1 = new(118.9f, 9.34f, -179.6f, 179f);
        public const float TowBrakeZ1 = -161.5f;

        /// <summary>At station 2 it drives -z and brakes from z 985.</summary>
        public static readonly Pose TowStart2 = new(1176.86f, 17.53f, 997f, 0.5f);
        public const float TowBrakeZ2 = 985f;
    }

    /// <summary>The CargoLeader depot in South City.</summary>
    public static class CargoDepot
    {
        /// <summary>
        /// Where the car is put with the trailer at the start of a haul whose way sets off south: on the street's
        /// southbound lane, pointing down it, the trailer on the lane behind and the straight road open ahead to the
        /// flats' corner.
        /// </summary>
        public static readonly Pose Car = new(395.89f, 6.15f, -53.18f, 174.1f);

        /// <summary>
        /// Where it is put for a haul whose way sets off north or west: on the street's northbound lane, with the junction
        /// a few lengths ahead, where the road bears right to the north gate and the track turns left to the west.
        /// </summary>
        public static readonly Pose CarNorthbound = new(398.45f, 5.9f, -44f, 354f);

        /// <summary>The levelled grass before the dock, between it and the street, looking south across to the flats.</summary>
        public static readonly Pose Yard = new(389.92f, 5.272f, -42.44f, 183.9f);

        /// <summary>
        /// Where the car is put back at the company, by the result screen's return and by the phone's quick travel: on
        /// the street's southbound lane before the dock, pointing down the lane as the street runs, so that a car driven
        /// off with no key keeps to its lane and not to the kerb, where cars park.
        /// </summary>
        public static readonly Pose Return = new(394.85f, 5.8f, -39.17f, 174.1f);

        /// <summary>Haul distances are measured from here.</summary>
        public static readonly Vector3 DistanceOrigin = new(389.4f, 4.78f, -36f);
    }

    /// <summary>
    /// The cargo company's drop-offs by destination, 0 South City to 10 the Warehouse as the cards number them: on the
    /// verges of each place's roads, looking along the road, where a car with its trailer pulls over. They lie on the
    /// ground as it is and don't shape it.
    /// </summary>
    public static readonly Pose[][] CargoDropOffs =
    [
        [new(521.12f, 7.95f, -186.30f, 89.9f)], // South City
        [new(352.93f, 6.45f, 199.32f, 43.4f)], // Kamenka
        [new(988.67f, 7.24f, 512.13f, 102.2f), new(996.25f, 10.60f, 470.15f, 164.7f)], // Mirnoe
        [new(-19.48f, 6.22f, 444.76f, 66.6f), new(40.39f, 4.79f, 394.04f, 153.9f)], // Yashkino
        [new(1187.65f, 8.33f, 979.59f, -174.2f), new(1140.26f, 8.78f, 997.31f, -88.5f)], // Primorsk
        [new(1240.17f, 3.54f, 1139.23f, 103.0f), new(1208.4f, 6.99f, 1146.02f, 84.0f)], // Sea port
        [new(1144.56f, 9.79f, -65.60f, 102.5f), new(1175.45f, 9.84f, -92.58f, 151.0f)], // Zhukovo
        [new(-96.03f, 7.41f, 1117.75f, -28.4f), new(-17.61f, 12.26f, 1113.27f, 121.6f)], // Karkino
        [new(618.86f, 9.79f, 583.19f, 109.2f), new(613.02f, 9.82f, 635.50f, -9.1f)], // Build Base
        [new(297.46f, 4.99f, 631.79f, -8.5f), new(253.04f, 5.34f, 639.25f, -89.3f)], // Build Centre
        [new(1238.81f, 8.58f, 298.71f, -175.4f), new(1282.31f, 9.36f, 325.94f, 79.3f)], // Warehouse
    ];

    /// <summary>The eighteen properties by index 1 to 18, with where the racketeer appears.</summary>
    public static readonly Property[] Properties =
    [
        new(1, "House", new(1010.4f, 8.66f, 957.62f, 4f)),
        new(2, "Club 'Avalon'", new(1176f, 9.45f, 1061.3f, 220f)),
        new(3, "Garage", new(952.13f, 3.31f, 904.1f, 264f)),
        new(4, "Warehouse", new(1240.1f, 8.55f, 306.4f, 0f)),
        new(5, "Motel", new(1013.23f, 11.2f, 462.4f, 275.9f)),
        new(6, "Greenhouses", new(1123.5f, 10f, -20.8f, 85.9f)),
        new(7, "Boat station", new(816.57f, -0.4f, 189.8f, 200f)),
        new(8, "Grocery store", new(392f, 6.6f, -170.8f, 358f)),
        new(9, "Garage", new(492.4f, 7f, -59.87f, 176.8f)),
        new(10, "Car Dealership", new(238.15f, 3.74f, 68.14f, 79.4f)),
        new(11, "Garage", new(-72.33f, 0.55f, -112.65f, 87.39f)),
        new(12, "Cafe", new(-38.71f, 6.37f, 443.35f, 221.46f)),
        new(13, "House", new(-102.1f, 6.93f, 1129f, 179.2f)),
        new(14, "Warehouse 2", new(292.1f, 4.96f, 620.3f, 270.6f)),
        new(15, "Warehouse 3", new(624.92f, 9.93f, 600.36f, 318.6f)),
        new(16, "Supermarket", new(319.2f, 6.34f, 164.24f, 211.27f)),
        new(17, "Kebab shop", new(1146f, 15.3f, 144f, 231.24f)),
        new(18, "Tire service", new(269.3f, 4.15f, 1170.4f, 3.4f)),
    ];

    /// <summary>
    /// The thirty radio towers by number, each on a rise a short walk up from a road: the foot of the mast, turned
    /// so that its fuse box faces the road.
    /// </summary>
    public static readonly Pose[] RadioTowers =
    [
        new(1188f, 15.37f, 171f, -53f),
        new(42f, 14f, 1101f, -25f),
        new(1164f, 6.59f, 789f, -61f),
        new(828f, 11.39f, 33f, -133f),
        new(588f, 7.36f, 705f, 83f),
        new(726f, 5.87f, 195f, -163f),
        new(-120f, 7.53f, 885f, -113f),
        new(930f, 5.81f, 723f, -74f),
        new(6f, 7.85f, -153f, 23f),
        new(1128f, 11.21f, 1173f, -149f),
        new(72f, 5.81f, 873f, -113f),
        new(395.2f, 7.15f, 696f, -177f),
        new(816f, 8.62f, 1071f, 73f),
        new(42f, 8.01f, 645f, 88f),
        new(1020f, 9.17f, -27f, 170f),
        new(-102f, 7.65f, 405f, 123f),
        new(210.6f, 5.32f, 11.2f, 57f),
        new(582f, 6.3f, 1119f, -148f),
        new(714f, 6.4f, -111f, -18f),
        new(318f, 7.99f, 1113f, -4f),
        new(66f, 7.33f, 315f, 15f),
        new(468f, 7.34f, 309f, 175f),
        new(1212f, 8.22f, 405f, -135f),
        new(-114f, 7.32f, 21f, -89f),
        new(1008f, 8.99f, 1005f, -134f),
        new(1104f, 7.25f, 573f, 86f),
        new(300f, 6.22f, 543f, 82f),
        new(636f, 6.32f, 933f, -88f),
        new(528f, 6.59f, 99f, -73f),
        new(804f, 5.08f, 495f, 151f),
    ];

    /// <summary>
    /// The 54 hidden case spots of the case-transport job, by number: 0, 1, 2 and 53 as the rules fix them, the
    /// others on the verges of the country roads, out of the settlements.
    /// </summary>
    public static readonly Pose[] CaseSpots =
    [
        new(298.6f, 4.8f, -42.2f, -187.6f),
        new(497.7f, 6.6f, -14.5f, -12f),
        new(-33.7f, 0.86f, -81.3f, -190.3f),
        new(315.3f, 6.48f, -137.5f, -12.2f),
        new(192.2f, 5.45f, -163.7f, -7.2f),
        new(86.2f, 1.62f, -168.1f, 6.7f),
        new(-32.6f, 1.22f, -130.7f, 22.5f),
        new(-143.9f, 0.60f, -94.1f, 86.0f),
        new(-121.5f, 7.75f, 80.9f, -88.3f),
        new(-113.1f, 7.21f, 201.1f, -83.0f),
        new(-96.7f, 5.21f, 334.4f, -80.6f),
        new(64.6f, 4.32f, 603.5f, -81.1f),
        new(67.2f, 6.29f, 719.6f, -84.6f),
        new(4.2f, 5.88f, 912.1f, 62.4f),
        new(-51.9f, 6.76f, 1023.0f, 63.4f),
        new(18.9f, 12.87f, 1122.0f, 154.7f),
        new(132.8f, 6.73f, 1167.8f, 163.5f),
        new(303.6f, 4.50f, 1153.0f, -4.5f),
        new(478.8f, 4.67f, 1161.0f, -160.7f),
        new(591.5f, 3.08f, 1104.5f, -147.4f),
        new(698.8f, 6.41f, 1125.5f, 151.7f),
        new(776.6f, 8.48f, 1186.9f, 157.5f),
        new(909.8f, 9.11f, 1212.7f, 174.1f),
        new(1069.3f, 8.07f, 1193.1f, -159.2f),
        new(1149.4f, 5.94f, 818.5f, 111.1f),
        new(1106.5f, 3.01f, 649.2f, 88.2f),
        new(1113.6f, 7.86f, 525.6f, 85.8f),
        new(1160.9f, 8.14f, 413.5f, 49.3f),
        new(1203.8f, 9.03f, 233.3f, 127.2f),
        new(1159.5f, 7.69f, 59.1f, -90.7f),
        new(717.1f, 6.05f, -94.2f, -19.4f),
        new(917.0f, 4.12f, -31.5f, -168.9f),
        new(1034.0f, 9.38f, -33.7f, 169.9f),
        new(528.9f, 6.64f, 117.6f, -63.3f),
        new(614.5f, 7.13f, 244.6f, 128.4f),
        new(668.6f, 5.24f, 349.6f, 110.3f),
        new(749.6f, 4.79f, 454.1f, 142.1f),
        new(941.8f, 2.75f, 602.4f, -143.1f),
        new(916.9f, 5.60f, 728.9f, -73.7f),
        new(436.4f, 6.48f, 95.7f, -138.0f),
        new(353.4f, 5.78f, 273.9f, -92.6f),
        new(337.0f, 5.49f, 395.6f, -95.0f),
        new(326.2f, 5.27f, 519.0f, -97.4f),
        new(211.3f, 6.85f, 628.6f, -19.4f),
        new(392.6f, 6.58f, 654.0f, -177.1f),
        new(514.7f, 6.66f, 630.2f, -165.2f),
        new(-42.9f, 5.65f, 256.5f, 176.1f),
        new(9.7f, 5.34f, 187.2f, -64.6f),
        new(808.8f, 11.63f, 19.5f, 47.0f),
        new(795.1f, 0.01f, 151.9f, 106.8f),
        new(692.8f, 5.87f, 194.8f, -161.5f),
        new(494.9f, 5.26f, 303.6f, -176.4f),
        new(73.6f, 7.22f, 344.1f, -110.4f),
        new(422.2f, 8f, 289.2f, -70.8f),
    ];

    /// <summary>The three thimble games: South City, Primorsk, Karkino.</summary>
    public static readonly ThimbleTable[] ThimbleTables =
    [
        new(new(421.8f, 8.25f, -112.32f, 179.9f), new(421.74f, 8.55f, -113.01f, 0f)),
        new(new(1225.95f, 6.7f, 892.85f, 180f), new(1225.91f, 7f, 892.13f, 0f)),
        new(new(-98.26f, 8.4f, 1127.55f, 269.5f), new(-98.938f, 8.664f, 1127.56f, 90f)),
    ];

    /// <summary>The basketball hoops, in South City, Karkino and Primorsk.</summary>
    public static readonly Vector3[] BasketballHoops =
    [
        new(523.27f, 7.5f, -19.18f),
        new(-145.22f, 7.2f, 1120.63f),
        new(953.68f, 10f, 1062.23f),
    ];

    /// <summary>The ball is lost beyond this many metres from its hoop.</summary>
    public const float BasketballRange = 38.7f;

    /// <summary>The middle of the trigger on the hunting road that offers the trip, where the car comes to a stop.</summary>
    public static readonly Pose HuntingTripTrigger = new(1295f, 10.33f, 335f, 90f);

    /// <summary>Where the car stands after the hunting trip window closes, outside the trip trigger.</summary>
    public static readonly Pose HuntingTripReturnCar = new(1261.97f, 9.66f, 321.84f, 272f);

    /// <summary>
    /// Where the player stands to fish, facing the water, by spot number: river 0 to 7 and 16 to 18, lake 8, 10
    /// and 11, sea 9 and 12 to 15.
    /// </summary>
    public static readonly Pose[] FishingSpots =
    [
        new(-84f, 1.8f, 882.1f, 0f),
        new(17.8f, 0.66f, 841.2f, 0f),
        new(154f, 1.09f, 789.9f, 0f),
        new(304.4f, 1.54f, 739.6f, 0f),
        new(471.8f, 1.31f, 722f, 0f),
        new(651.8f, 0.87f, 709.8f, 0f),
        new(821f, 0.59f, 684f, 0f),
        new(932.2f, 0.45f, 672.8f, 0f),
        new(695.7f, 0.96f, 255.7f, 90f),
        new(1286.2f, 1.2f, 1025.3f, 90f),
        new(790f, 2.32f, 308f, 180f),
        new(889.5f, 1.08f, 256.3f, 225f),
        new(1260.9f, 1.46f, 744f, 0f),
        new(1292.8f, 1.13f, 873.8f, 90f),
        new(1289.5f, 0.93f, 960f, 67.5f),
        new(1282.6f, 1.15f, 1072.2f, 45f),
        new(1018.2f, 0.55f, 683f, 0f),
        new(1149.4f, 1.13f, 728.4f, 0f),
        new(1195.3f, 0.76f, 739.1f, 0f),
    ];

    /// <summary>
    /// The entrances of the region's buildings that the rules don't fix: where a walker stands at the door, facing
    /// it, for the prompts of each service. The buildings stand where the layout put them beside the fixed points.
    /// </summary>
    public static class Sites
    {
        public static readonly Pose FuelStationSouth = new(671.31f, 3.61f, -107.09f, 180f);
        public static readonly Pose FuelStationPrimorsk = new(1150f, 9.06f, 1015.4f, 0f);
        public static readonly Pose FuelStationMirnoe = new(857.4f, 3.88f, 495.4f, 158f);
        public static readonly Pose ServiceStation1 = new(115.07f, 0.79f, -146.98f, 4f);
        public static readonly Pose ServiceStation2 = new(1174.68f, 8.01f, 968.89f, 268.7f);
        public static readonly Pose CargoOffice = new(385.65f, 5.18f, -48f, 270f);
        public static readonly Pose Sawmill = new(-56.7f, 7.08f, 780.7f, 28f);
        public static readonly Pose ScrapYard = new(725f, 6.52f, -163.75f, 180f);
        public static readonly Pose TrailerMarket = new(438.03f, 5.35f, 24.03f, 0f);
        public static readonly Pose RaceClub = new(766.92f, 11.47f, 66.54f, 20f);
        public static readonly Pose DrivingSchool = new(934f, 8.52f, 1040f, 270f);
        public static readonly Pose HuntingShop = new(968f, 10.92f, 482.5f, 0f);
        public static readonly Pose Pharmacy = new(450f, 6.77f, -72.5f, 180f);
        public static readonly Pose RailwayStation = new(60f, 4.45f, 412f, 180f);
        public static readonly Pose BuildBase = new(571.81f, 8.72f, 636.5f, 120f);
        public static readonly Pose BuildCentre = new(297f, 5.13f, 664f, 90f);
        public static readonly Pose ClubAvalon = new(1177.52f, 9.35f, 1048.45f, 85.8f);
        public static readonly Pose JailDoor = new(1217.6f, 5.28f, 833f, 180f);
        public static readonly Pose SouthHospitalDoor = new(514f, 7.96f, -91f, 0f);
        public static readonly Pose PrimorskHospitalDoor = new(1179.39f, 10.27f, 1138.99f, 182.5f);

        /// <summary>The road out to the hunting region ends here, in the eastern hills.</summary>
        public static readonly Pose HuntingRoadEnd = new(1305f, 0f, 335f, 90f);

        public static IEnumerable<(string Name, Pose Pose)> All =>
            [
                (nameof(FuelStationSouth), FuelStationSouth),
                (nameof(FuelStationPrimorsk), FuelStationPrimorsk),
                (nameof(FuelStationMirnoe), FuelStationMirnoe),
                (nameof(ServiceStation1), ServiceStation1),
                (nameof(ServiceStation2), ServiceStation2),
                (nameof(CargoOffice), CargoOffice),
                (nameof(Sawmill), Sawmill),
                (nameof(ScrapYard), ScrapYard),
                (nameof(TrailerMarket), TrailerMarket),
                (nameof(RaceClub), RaceClub),
                (nameof(DrivingSchool), DrivingSchool),
                (nameof(HuntingShop), HuntingShop),
                (nameof(Pharmacy), Pharmacy),
                (nameof(RailwayStation), RailwayStation),
                (nameof(BuildBase), BuildBase),
                (nameof(BuildCentre), BuildCentre),
                (nameof(ClubAvalon), ClubAvalon),
                (nameof(JailDoor), JailDoor),
                (nameof(SouthHospitalDoor), SouthHospitalDoor),
                (nameof(PrimorskHospitalDoor), PrimorskHospitalDoor),
            ];
    }

    /// <summary>
    /// Every fixed point of the open world that stands on its ground, named; the terrain is shaped to these and
    /// the checks walk them.
    /// </summary>
    public static IReadOnlyList<FixedPoint> All => all ??= Collect();

    static IReadOnlyList<FixedPoint>? all;

    static List<FixedPoint> Collect()
    {
        var list = new List<FixedPoint>
        {
            new("new game car", NewGameCar, PlaceKind.Car),
            new("Zhukovo greenhouse", Zhukovo.GreenhouseInside, PlaceKind.Player),
            new("Zhukovo back from greenhouse", Zhukovo.BackFromGreenhouse, PlaceKind.Player),
            new("Zhukovo delivery car", Zhukovo.DeliveryCar, PlaceKind.Car),
            new("jail cell", Jail.Cell, PlaceKind.Interior),
            new("jail car", Jail.Car, PlaceKind.Car),
            new("jail gate", Jail.Gate, PlaceKind.Player),
            new("casino return player", Casino.ReturnPlayer, PlaceKind.Player),
            new("casino return car", Casino.ReturnCar, PlaceKind.Car),
            new("school yard", DrivingSchool.YardCar, PlaceKind.Car),
            new("service station 1 car", ServiceStations.Station1.Car, PlaceKind.Car),
            new("service station 1 walker", ServiceStations.Station1.Walker, PlaceKind.Player),
            new("service station 2 car", ServiceStations.Station2.Car, PlaceKind.Car),
            new("service station 2 walker", ServiceStations.Station2.Walker, PlaceKind.Player),
            new("service garage car", ServiceStations.GarageCar, PlaceKind.Interior),
            new("cargo depot car", CargoDepot.Car, PlaceKind.Car, ShapesLand: false),
            new("cargo depot yard", CargoDepot.Yard, PlaceKind.Car),
            new("cargo depot car northbound", CargoDepot.CarNorthbound, PlaceKind.Car, ShapesLand: false),
            new("cargo depot return", CargoDepot.Return, PlaceKind.Car),
            new("hunting trip return car", HuntingTripReturnCar, PlaceKind.Car),
            new("hunting trip trigger", HuntingTripTrigger, PlaceKind.Marker, ShapesLand: false),
            new("train boarding point", Railway.BoardingPoint, PlaceKind.Marker, ShapesLand: false),
        };
        for (int i = 0; i < CarStarts.Length; i++)
            list.Add(new($"car start {i}", CarStarts[i], PlaceKind.Car));
        for (int i = 0; i < CaseSpots.Length; i++)
            list.Add(new($"case spot {i}", CaseSpots[i], PlaceKind.Marker, ShapesLand: i is 0 or 1 or 2 or 53));
        foreach (var h in Homes)
        {
            list.Add(new($"{h.Name} home interior", h.Interior, PlaceKind.Interior));
            list.Add(new($"{h.Name} home door", h.Door, PlaceKind.Player));
            list.Add(new($"{h.Name} garage", h.Garage, PlaceKind.Car));
        }
        foreach (var h in new[] { SouthHospital, PrimorskHospital })
        {
            list.Add(new($"{h.Name} interior", h.Interior, PlaceKind.Interior));
            list.Add(new($"{h.Name} wake", h.Wake, PlaceKind.Interior));
            list.Add(new($"{h.Name} car", h.Car, PlaceKind.Car));
            list.Add(new($"{h.Name} exit", h.Exit, PlaceKind.Player));
        }
        for (int i = 0; i < CropDropOffs.Length; i++)
            list.Add(new($"crop drop-off {i + 1}", CropDropOffs[i], PlaceKind.Marker));
        foreach (var p in Properties)
            list.Add(new($"property {p.Index} {p.Name}", p.Racketeer, PlaceKind.Figure));
        for (int i = 0; i < ThimbleTables.Length; i++)
            list.Add(new($"thimble table {i + 1}", ThimbleTables[i].Player, PlaceKind.Player));
        for (int i = 0; i < RadioTowers.Length; i++)
            list.Add(new($"radio tower {i}", RadioTowers[i], PlaceKind.Marker, ShapesLand: false));
        for (int i = 0; i < BasketballHoops.Length; i++)
            list.Add(new($"basketball court {i + 1}", new Pose(BasketballHoops[i], 0), PlaceKind.Overhead));
        return list;
    }
}
