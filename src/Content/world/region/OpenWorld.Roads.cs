/*
 * Builds the region's road graph as plain data: named junctions first, then the roads that join
 * them by those names. Each road lists its two end junctions, a surface, a speed class and the
 * points it bends through. Coordinates are metres on the ground, x growing to the east and z to
 * the north. Junction names are the only tie between the two halves, so a renamed junction has to
 * be renamed in each road that uses it. The siting of buildings, lamps, signs and trees elsewhere
 * in OpenWorld follows the road network, so moving a road can shift or displace them.
 */
using VezRanger.Game.World;
using static VezRanger.Game.World.RoadSurface;
using static VezRanger.Game.World.SpeedClass;

namespace VezRanger.Content.World.Region;

public static partial class OpenWorld
{
    /// <summary>
    /// The open world's roads: asphalt highways round the region and through its middle, streets in the towns,
    /// dirt lanes to the villages, yards and the lake, and a ford across the river.
    /// </summary>
    public static RoadPlan RoadPlan()
    {
        // A new plan is filled on each call; nothing is kept between calls. The name here means
        // the type, though the method shares it.
        var p = new RoadPlan();
        // South City.
        p.Junction("South centre", 480, -95);
        p.Junction("South west gate", 405, -120);
        p.Junction("South east gate", 626, -112);
        p.Junction("South north gate", 500, 30);
        p.Junction("Cargo depot", 395, -28);
        p.Junction("South lower street", 470, -190);
        // A dead end: only the lower street's road reaches it.
        p.Junction("South far west", 286, -196);
        p.Junction("South lower east", 560, -190);
        // The junction is a point on the highway, not the building of the same name, which
        // NamedBuildings first tries at (115.7, -138), 24 m further north.
        p.Junction("Service station 1", 118, -162);
        // The west.
        p.Junction("South-west corner", -132, -125);
        p.Junction("Garage lane", -70, -120);
        // The number in such names is the rough coordinate along the road, here z = 50; East road
        // 500 has z = 500, while North road 450 has x = 447. Only the coordinates place the
        // junction, so moving it leaves the name untrue but working.
        p.Junction("West road 50", -132, 50);
        p.Junction("West road 305", -111, 305);
        p.Junction("Yashkino", -15, 452);
        p.Junction("Yashkino north", 50, 575);
        p.Junction("Sawmill turn", 55, 690);
        p.Junction("Sawmill", -40, 760);
        p.Junction("Karkino", -100, 1135);
        p.Junction("Karkino east", -5, 1100);
        p.Junction("Karkino north", -96, 1210);
        // The north.
        p.Junction("North road 210", 212, 1172);
        p.Junction("Tire service", 272, 1160);
        p.Junction("North road 450", 447, 1162);
        p.Junction("North road 620", 620, 1075);
        p.Junction("North road 750", 752, 1165);
        p.Junction("North road 875", 880, 1200);
        p.Junction("North road 1037", 1037, 1195);
        // Primorsk and the port.
        p.Junction("Primorsk north", 1150, 1140);
        p.Junction("Primorsk centre", 1185, 1000);
        p.Junction("Primorsk port", 1255, 1140);
        p.Junction("Primorsk south", 1176, 905);
        p.Junction("Primorsk jail", 1232, 842);
        p.Junction("Primorsk west", 1030, 955);
        p.Junction("Driving school", 950, 1030);
        p.Junction("Primorsk garages", 955, 880);
        // The east.
        p.Junction("East bridge south", 1115, 680);
        p.Junction("East road 500", 1125, 500);
        p.Junction("Warehouse", 1236, 322);
        p.Junction("Hunting road", 1305, 335);
        p.Junction("Kebab hill", 1150, 150);
        // Five roads meet here, more than at any other junction: the highways from Kebab hill and
        // South road 885, and three dirt lanes that each end at a junction of their own.
        p.Junction("Zhukovo", 1150, -62);
        p.Junction("Zhukovo farm", 1188, -112);
        p.Junction("Greenhouses", 1122, -25);
        p.Junction("Zhukovo south", 1034, -168);
        // The middle.
        p.Junction("Mirnoe", 1000, 505);
        p.Junction("Mirnoe north", 905, 640);
        p.Junction("Mirnoe motel", 1005, 455);
        p.Junction("Centre 603", 603, 215);
        p.Junction("Railway crossing", 690, 380);
        p.Junction("Kamenka", 322, 172);
        p.Junction("Car dealership", 246, 66);
        p.Junction("Build centre", 300, 640);
        p.Junction("Build base", 625, 585);
        p.Junction("South road 885", 885, -35);
        p.Junction("Race hill", 784, 60);
        p.Junction("Boat station", 812, 178);
        p.Junction("Scrap yard", 715, -155);
        p.Junction("Yashkino fields", 70, 330);
        p.Junction("West forest", -150, 872);
        p.Junction("North meadow", 835, 1065);

        // Asphalt: South City's streets.
        p.Road("South west gate", "South centre", Asphalt, Street, (440, -110));
        // The bends run from the first named junction to the second: x goes 480, 549, 600, 626.
        // Swapping the names without reversing the points would fold the road back on itself.
        // Asphalt and Street together are also what StreetLamps looks for, so this pairing decides
        // which roads get lamps.
        p.Road("South centre", "South east gate", Asphalt, Street, (549, -94), (600, -100));
        p.Road("South centre", "South north gate", Asphalt, Street, (490, -40), (499, 10));
        p.Road("South west gate", "Cargo depot", Asphalt, Street, (400, -75));
        p.Road("Cargo depot", "South north gate", Asphalt, Street, (430, 5), (470, 25));
        p.Road("South west gate", "South lower street", Asphalt, Street, (408, -146), (430, -180));
        p.Road("South far west", "South lower street", Asphalt, Street, (380, -192));
        p.Road("South lower street", "South lower east", Asphalt, Street, (520, -191));
        p.Road("South lower east", "South east gate", Asphalt, Street, (600, -170), (625, -135));
        // Asphalt: the highways.
        p.Road("South west gate", "Service station 1", Asphalt, Highway, (330, -125), (220, -150));
        p.Road("Service station 1", "South-west corner", Asphalt, Highway, (40, -150), (-58, -112), (-110, -118));
        p.Road("South-west corner", "West road 50", Asphalt, Highway, (-136, -60), (-133, 0));
        p.Road("West road 50", "West road 305", Asphalt, Highway, (-128, 150), (-118, 240));
        p.Road("West road 305", "Yashkino", Asphalt, Highway, (-95, 380), (-55, 430));
        p.Road("Yashkino", "Yashkino north", Asphalt, Highway, (25, 500));
        p.Road("Yashkino north", "Sawmill turn", Asphalt, Highway, (58, 630));
        p.Road("Sawmill turn", "Karkino", Asphalt, Highway, (60, 790), (35, 870), (-10, 960), (-60, 1060));
        p.Road("Karkino", "Karkino north", Asphalt, Street, (-100, 1175));
        // Part of the ring round the region although it is a Street: the highway from the south
        // ends at Karkino and starts again at Karkino east.
        p.Road("Karkino", "Karkino east", Asphalt, Street, (-50, 1125));
        p.Road("Karkino east", "North road 210", Asphalt, Highway, (60, 1130), (140, 1160));
        // No bends given: the two ends alone set its course, about 61 m apart.
        p.Road("North road 210", "Tire service", Asphalt, Highway);
        p.Road("Tire service", "North road 450", Asphalt, Highway, (365, 1166));
        p.Road("North road 450", "North road 620", Asphalt, Highway, (530, 1130));
        p.Road("North road 620", "North road 750", Asphalt, Highway, (690, 1110), (740, 1140));
        p.Road("North road 750", "North road 875", Asphalt, Highway, (800, 1185));
        p.Road("North road 875", "North road 1037", Asphalt, Highway, (960, 1206));
        p.Road("North road 1037", "Primorsk north", Asphalt, Highway, (1100, 1170));
        p.Road("Primorsk north", "Primorsk centre", Asphalt, Street, (1158, 1090), (1172, 1045));
        p.Road("Primorsk north", "Primorsk port", Asphalt, Street, (1205, 1150));
        // With the street from Primorsk north to the centre, this carries the ring through the
        // town, between the northern highway and the one going south to the east bridge.
        p.Road("Primorsk centre", "Primorsk south", Asphalt, Street, (1180, 950));
        p.Road("Primorsk south", "Primorsk jail", Asphalt, Street, (1205, 870));
        p.Road("Primorsk centre", "Primorsk west", Asphalt, Street, (1120, 1000), (1070, 975));
        p.Road("Primorsk west", "Driving school", Asphalt, Street, (990, 1000));
        p.Road("Primorsk south", "East bridge south", Asphalt, Highway, (1160, 820), (1125, 750));
        p.Road("East bridge south", "East road 500", Asphalt, Highway, (1118, 600));
        p.Road("East road 500", "Warehouse", Asphalt, Highway, (1160, 430), (1215, 370));
        p.Road("Warehouse", "Hunting road", Asphalt, Country);
        p.Road("Warehouse", "Kebab hill", Asphalt, Highway, (1225, 250), (1180, 190));
        p.Road("Kebab hill", "Zhukovo", Asphalt, Highway, (1150, 60), (1152, -20));
        // South City's name board takes the road nearest to (655, -108), which is this one just
        // outside the gate, so a new course here moves the board too.
        p.Road("South east gate", "South road 885", Asphalt, Highway, (700, -90), (800, -55));
        p.Road("South road 885", "Zhukovo", Asphalt, Highway, (980, -50), (1065, -40), (1120, -55));
        p.Road("South north gate", "Centre 603", Asphalt, Highway, (515, 110), (560, 180));
        p.Road("Centre 603", "Railway crossing", Asphalt, Highway, (650, 280));
        p.Road("Railway crossing", "Mirnoe", Asphalt, Highway, (760, 450), (869, 510), (940, 515));
        p.Road("Mirnoe", "Mirnoe north", Asphalt, Highway, (985, 560), (930, 600));
        p.Road("Mirnoe north", "Primorsk garages", Asphalt, Highway, (905, 720), (935, 800), (949, 850));
        // The last highway stretch of the route through the middle, which starts at South north
        // gate and passes Centre 603 and Mirnoe; streets lead on from Primorsk west.
        p.Road("Primorsk garages", "Primorsk west", Asphalt, Highway, (990, 920));
        p.Road("Mirnoe", "East road 500", Asphalt, Country, (1060, 500));

        // Dirt: the villages, yards and lanes.
        p.Road("Cargo depot", "Car dealership", Dirt, Country, (330, -25), (285, 10), (255, 40));
        p.Road("Car dealership", "Kamenka", Dirt, Country, (254, 110), (265, 150), (300, 170));
        p.Road("South north gate", "Kamenka", Dirt, Country, (430, 90), (367, 150));
        p.Road("Kamenka", "Build centre", Dirt, Country, (345, 260), (330, 380), (320, 500));
        p.Road("Build centre", "Yashkino north", Dirt, Country, (220, 640), (130, 600));
        p.Road("Build centre", "Build base", Dirt, Country, (400, 645), (520, 620));
        p.Road("Build base", "Railway crossing", Dirt, Country, (660, 520), (690, 450));
        p.Road("Sawmill turn", "Sawmill", Dirt, Country, (10, 720));
        // A second road between two junctions that the highway already joins, so a pair of names
        // doesn't identify one road. It swings east to x = 19: about 410 m along its points
        // against 256 m by the asphalt.
        p.Road("West road 305", "West road 50", Dirt, Country, (-60, 250), (19, 246), (-40, 120));
        p.Road("South-west corner", "Garage lane", Dirt, Country, (-100, -124));
        p.Road("South road 885", "Race hill", Dirt, Country, (830, 10));
        p.Road("Race hill", "Boat station", Dirt, Country, (795, 120));
        // Closes a loop with the two lanes before it, giving a dirt way from South road 885 over
        // Race hill to Centre 603.
        p.Road("Centre 603", "Boat station", Dirt, Country, (680, 190), (750, 170));
        p.Road("South east gate", "Scrap yard", Dirt, Country, (670, -140));
        // A Street, but on dirt, so StreetLamps passes it over: it asks for both Street and
        // Asphalt.
        p.Road("Zhukovo", "Zhukovo farm", Dirt, Street, (1175, -85));
        p.Road("Zhukovo", "Greenhouses", Dirt, Street, (1135, -40));
        p.Road("Zhukovo", "Zhukovo south", Dirt, Country, (1109, -108), (1070, -160));
        p.Road("Mirnoe", "Mirnoe motel", Dirt, Street, (998, 480));
        p.Road("Primorsk garages", "Driving school", Dirt, Street, (945, 960));
        // Bows north to z = 290 though its ends lie at z = 172 and 215; without the bends it would
        // cut straight across.
        p.Road("Kamenka", "Centre 603", Dirt, Country, (395, 250), (422, 285), (520, 290));
        p.Road("Yashkino", "Yashkino fields", Dirt, Country, (35, 411));
        p.Road("Sawmill", "Yashkino north", Dirt, Country, (-95, 700), (-60, 610));
        // The sawmill building is turned by a fixed yaw to face this road, so a new course here
        // needs that yaw checked in NamedBuildings.
        p.Road("Sawmill", "West forest", Dirt, Country, (-110, 800), (-138, 845));
        p.Road("North road 750", "North meadow", Dirt, Country, (815, 1150), (822, 1110));
        // The one link made without a surface or speed class. It is a short cut of about 490 m
        // from the middle to the northern highway; without it the two ends still connect, but only
        // the long way round by Karkino or Primorsk.
        p.Ford("Build base", "North road 620", (610, 680), (605, 735), (612, 800), (620, 950));
        return p;
    }
}
