namespace VezRanger.Engine;

/// <summary>Names of the material properties the world shader reads, besides colour, texture, emission and gloss.</summary>
public static class MaterialKeys
{
    /// <summary>
    /// The radius in metres of a thin round part (a wire) whose normals point out from its axis: far off it widens
    /// along them to stay a pixel or so wide on screen, rather than break into dashes.
    /// </summary>
    public const string ThinRadius = "_ThinRadius";

    /// <summary>1 makes the surface water: waves, fresnel, see-through at a steep view.</summary>
    public const string Water = "_Water";

    /// <summary>
    /// The metres of depth under a see-through level surface (water) over which it fades in from where it meets the
    /// ground or a thing standing in it, and how much foam gathers along that line, 0 to 1; read only in a view that
    /// keeps its depth.
    /// </summary>
    public const string SoftEdge = "_SoftEdge";
    public const string Foam = "_Foam";

    /// <summary>Wave height, wave length and wave speed of water, in metres and metres a second.</summary>
    public const string WaveHeight = "_WaveHeight";
    public const string WaveLength = "_WaveLength";
    public const string WaveSpeed = "_WaveSpeed";

    /// <summary>0 dry to 1 soaked: darker and glossier, for roads in rain.</summary>
    public const string Wetness = "_Wetness";

    /// <summary>Texture scroll in UV units a second (belts, flowing water, screens).</summary>
    public const string ScrollX = "_ScrollX";
    public const string ScrollY = "_ScrollY";

    /// <summary>How fast a flag ripples from its pole, in waves a second (0 hangs still); the cloth's hoist-to-fly runs along its local x and its u.</summary>
    public const string FlagWaveSpeed = "_WaveSpeed1";

    /// <summary>A colour added to the emission in proportion to the surface's own colour (effects lit by the sky).</summary>
    public const string EmissionTint = "_EmisColor";

    /// <summary>The light a glossy surface reflects of the sky (car paint at dusk reflects a dimmer sky); unset, the sky's own.</summary>
    public const string ReflectColor = "_ReflectColor";

    /// <summary>How strongly a glossy surface shines, 1 fully (glass by day) down to 0.</summary>
    public const string Intensity = "_Intensity";

    /// <summary>How far leaves and grass bend in the wind (0 still), and how fast they sway: the wind's speed and the plant's own pace add up.</summary>
    public const string SwayBending = "_ShakeBending";
    public const string SwaySpeed = "_ShakeWindspeed";
    public const string SwayTime = "_ShakeTime";

    /// <summary>
    /// The height above the root, in metres, at which a plant sways by its full reach, and that reach in metres at
    /// full bending: a tree's crown moves a hand's breadth, a blade of grass a few centimetres.
    /// </summary>
    public const string SwayHeight = "_ShakeHeight";
    public const string SwayReach = "_ShakeReach";

    /// <summary>A water material with gentle waves.</summary>
    public static Material WaterMaterial(string name, Rgba color, float waveHeight = 0.06f, float waveLength = 6f)
    {
        var m = new Material(name, color, Shading.Transparent) { Gloss = 0.9f };
        m.SetFloat(Water, 1);
        m.SetFloat(WaveHeight, waveHeight);
        m.SetFloat(WaveLength, waveLength);
        m.SetFloat(WaveSpeed, 1.2f);
        m.SetFloat(SoftEdge, 0.5f);
        m.SetFloat(Foam, 0.55f);
        return m;
    }
}
