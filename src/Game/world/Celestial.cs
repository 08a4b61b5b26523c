namespace VezRanger.Game.World;

/// <summary>Where a body of the sky stands seen from the ground: degrees above the horizon, and east of north.</summary>
public readonly record struct SkyPosition(float Altitude, float Azimuth)
{
    /// <summary>Degrees from straight overhead.</summary>
    public float Zenith => 90f - Altitude;

    /// <summary>The unit vector towards the body: +Y up, +Z north, +X east.</summary>
    public System.Numerics.Vector3 Towards
    {
        get
        {
            double alt = Celestial.Rad(Altitude),
                az = Celestial.Rad(Azimuth);
            return new((float)(Math.Cos(alt) * Math.Sin(az)), (float)Math.Sin(alt), (float)(Math.Cos(alt) * Math.Cos(az)));
        }
    }
}

/// <summary>
/// The sun and the moon for a local date and time at a place on the Earth, to a fraction of a degree: enough for the
/// light of the hour, sunrise and sunset.
/// </summary>
public static class Celestial
{
    /// <summary>The sun's altitude at which its upper edge meets the horizon, refraction included.</summary>
    const double RiseAltitude = -0.833;

    internal static double Rad(double deg) => deg * Math.PI / 180.0;

    static double Deg(double rad) => rad * 180.0 / Math.PI;

    static double Wrap(double deg) => ((deg % 360.0) + 360.0) % 360.0;

    /// <summary>Days since the standard epoch of 1 January 2000, 12:00 UTC.</summary>
    static double DaysSinceEpoch(DateTime local, float utcOffset) =>
        (local.AddHours(-utcOffset) - new DateTime(2000, 1, 1, 12, 0, 0)).TotalDays;

    /// <summary>The sun's right ascension and declination in degrees, and the equation of time in hours.</summary>
    static (double Ra, double Dec, double EquationOfTime) Sun(double d)
    {
        double g = Rad(Wrap(357.529 + 0.98560028 * d));
        double q = Wrap(280.459 + 0.98564736 * d);
        double l = Rad(Wrap(q + 1.915 * Math.Sin(g) + 0.020 * Math.Sin(2 * g)));
        double e = Rad(23.439 - 0.00000036 * d);
        double ra = Wrap(Deg(Math.Atan2(Math.Cos(e) * Math.Sin(l), Math.Cos(l))));
        double dec = Deg(Math.Asin(Math.Sin(e) * Math.Sin(l)));
        double eot = (q - ra) / 15.0;
        eot -= 24.0 * Math.Round(eot / 24.0);
        return (ra, dec, eot);
    }

    /// <summary>The moon's right ascension and declination in degrees, and its ecliptic longitude.</summary>
    static (double Ra, double Dec, double Longitude) Moon(double d)
    {
        double l = Wrap(218.316 + 13.176396 * d);
        double m = Rad(Wrap(134.963 + 13.064993 * d));
        double f = Rad(Wrap(93.272 + 13.229350 * d));
        double lambda = Rad(l + 6.289 * Math.Sin(m));
        double beta = Rad(5.128 * Math.Sin(f));
        double e = Rad(23.4397);
        double ra = Wrap(Deg(Math.Atan2(Math.Sin(lambda) * Math.Cos(e) - Math.Tan(beta) * Math.Sin(e), Math.Cos(lambda))));
        double dec = Deg(Math.Asin(Math.Sin(beta) * Math.Cos(e) + Math.Cos(beta) * Math.Sin(e) * Math.Sin(lambda)));
        return (ra, dec, Deg(lambda));
    }

    static SkyPosition Horizontal(double d, double ra, double dec, double latitude, double longitude)
    {
        double siderealDeg = Wrap(280.46061837 + 360.98564736629 * d + longitude);
        double h = Rad(siderealDeg - ra);
        double lat = Rad(latitude),
            de = Rad(dec);
        double alt = Math.Asin(Math.Sin(lat) * Math.Sin(de) + Math.Cos(lat) * Math.Cos(de) * Math.Cos(h));
        double az = Math.Atan2(-Math.Sin(h), Math.Tan(de) * Math.Cos(lat) - Math.Sin(lat) * Math.Cos(h));
        return new((float)Deg(alt), (float)Wrap(Deg(az)));
    }

    public static SkyPosition SunAt(DateTime local, float latitude, float longitude, float utcOffset)
    {
        double d = DaysSinceEpoch(local, utcOffset);
        var (ra, dec, _) = Sun(d);
        return Horizontal(d, ra, dec, latitude, longitude);
    }

    public static SkyPosition MoonAt(DateTime local, float latitude, float longitude, float utcOffset)
    {
        double d = DaysSinceEpoch(local, utcOffset);
        var (ra, dec, _) = Moon(d);
        return Horizontal(d, ra, dec, latitude, longitude);
    }

    /// <summary>The lit share of the moon's face, 0 new to 1 full.</summary>
    public static float MoonIllumination(DateTime local, float utcOffset)
    {
        double d = DaysSinceEpoch(local, utcOffset);
        double sunLongitude = Wrap(280.459 + 0.98564736 * d + 1.915 * Math.Sin(Rad(357.529 + 0.98560028 * d)));
        double elongation = Rad(Wrap(Moon(d).Longitude - sunLongitude));
        return (float)((1 - Math.Cos(elongation)) / 2);
    }

    /// <summary>
    /// The local hours of sunrise and sunset on the day of <paramref name="local"/>. A day when the sun never sets gives
    /// (0, 24); one when it never rises gives (12, 12).
    /// </summary>
    public static (float Sunrise, float Sunset) SunriseSunset(DateTime local, float latitude, float longitude, float utcOffset)
    {
        double d = DaysSinceEpoch(local.Date.AddHours(12), utcOffset);
        var (_, dec, eot) = Sun(d);
        double noon = 12.0 - longitude / 15.0 + utcOffset - eot;
        double lat = Rad(latitude),
            de = Rad(dec);
        double cosH = (Math.Sin(Rad(RiseAltitude)) - Math.Sin(lat) * Math.Sin(de)) / (Math.Cos(lat) * Math.Cos(de));
        if (cosH <= -1)
            return (0f, 24f);
        if (cosH >= 1)
            return ((float)noon, (float)noon);
        double half = Deg(Math.Acos(cosH)) / 15.0;
        return ((float)(noon - half), (float)(noon + half));
    }
}
