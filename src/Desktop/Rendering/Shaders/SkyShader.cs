/*
 * Draws the sky as one triangle over the whole picture, with each pixel coloured from its view
 * direction alone. The vertex stage hands the pixel's screen position to the fragment stage, which
 * turns it into a direction through the inverse matrix and calls the two functions of Horizon, so
 * that text has to stand ahead of Fragment in the compiled source. None of the strings has a
 * #version line, so the code that joins them must put one first, followed by the NIGHT and CLOUDS
 * defines that switch on the stars and moon and the clouds. With a define absent, its uniforms
 * stay declared but unread, and a driver may drop them.
 */
namespace VezRanger.Desktop.Rendering.Shaders;

/// <summary>The sky dome behind everything: gradient, sun disc and glow, drifting clouds, stars and the moon at night.</summary>
static class SkyShader
{
    /// <summary>
    /// The sky's colour low down in a direction and the sun's glow there, which the sky draws and into which the
    /// world's far edge fades, so that the two agree at every hour; it comes before either shader.
    /// </summary>
    public const string Horizon = """
        // Near sunrise and sunset the glow gathers on the sun's side; the far side of the sky stays cool.
        vec3 skyHorizonToward(vec3 dir, vec3 sunDir, vec3 top, vec3 horizon) {
            float sunLow = (1.0 - smoothstep(0.05, 0.4, sunDir.y)) * smoothstep(-0.35, -0.02, sunDir.y);
            float side = dot(normalize(dir.xz + vec2(1e-5)), normalize(sunDir.xz + vec2(1e-5))) * 0.5 + 0.5;
            vec3 cool = mix(top, horizon, 0.3) * 1.15;
            return mix(horizon, mix(cool, horizon, side * side), sunLow);
        }

        // the sun's glow around it, without its disc; the powers are multiplied out, which costs a few products where
        // a power costs a logarithm and an exponential
        vec3 sunGlow(vec3 dir, vec3 sunDir, vec3 sunColor) {
            float sd = max(dot(dir, sunDir), 0.0);
            float sd2 = sd * sd;
            float sd4 = sd2 * sd2;
            float sd16 = sd4 * sd4 * sd4 * sd4;
            float sd64 = sd16 * sd16 * sd16 * sd16;
            return sunColor * (sd4 * sd2 * 0.22 + sd64 * 0.35) * smoothstep(-0.12, 0.05, sunDir.y);
        }

        """;

    /// <summary>
    /// The corners come from gl_VertexID, so a draw needs three vertices and no vertex buffer: ids
    /// 0, 1 and 2 give (-1,-1), (3,-1) and (-1,3), a counter-clockwise triangle whose inside covers
    /// the whole -1 to 1 square, without the diagonal seam of two triangles. Having z equal to w
    /// puts each pixel at depth 1, the far end of the range. The depth test must therefore accept
    /// equal values, as Lequal does, or the sky would fail against a depth cleared to 1; drawn
    /// after solid surfaces, it fills just the pixels they left open.
    /// </summary>
    public const string Vertex = """
        out vec2 vNdc;
        void main() {
            vec2 p = vec2((gl_VertexID << 1) & 2, gl_VertexID & 2) * 2.0 - 1.0;
            vNdc = p;
            gl_Position = vec4(p, 1.0, 1.0);
        }
        """;

    /// <summary>
    /// The layers go from far to near, each mixed over the last: gradient, sun, stars and moon,
    /// clouds, then fog, so clouds hide the sun and moon, and fog covers the lowest band up to a
    /// dir.y of 0.1. Across the moon, x runs from about -1 to 1, as 0.0245 is the sine of the angle
    /// whose cosine is 0.9997; a phase of 0.5 puts the light's edge at x = 0, half the face, and
    /// the dark part keeps 6%. Cloud noise stays below 0.9375 (0.5 + 0.25 + 0.125 + 0.0625); cover
    /// 0.5 gives an edge of 0.47, so cloud starts at 0.41 and is full at 0.63. Adding 0.12 to up
    /// keeps the cloud plane's division finite at the horizon.
    /// </summary>
    public const string Fragment = """
        in vec2 vNdc;
        out vec4 fragColor;
        uniform mat4 uInvViewProj; // rotation only, so the sky stays at infinity
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec3 uSunDir;   // towards the sun
        uniform vec3 uSunColor;
        uniform vec3 uMoonDir;  // towards the moon
        uniform float uMoonPhase; // lit share of its face
        uniform float uNight;
        uniform vec4 uClouds;   // cover, opacity, drift x, drift z
        uniform vec3 uCloudOffset; // drifted offset x, z, brightness
        uniform float uTime;
        uniform vec3 uFogColor;
        uniform float uFogAtHorizon;

        float hash(vec2 p) {
            p = fract(p * vec2(123.34, 456.21));
            p += dot(p, p + 45.32);
            return fract(p.x * p.y);
        }

        float noise(vec2 p) {
            vec2 i = floor(p);
            vec2 f = fract(p);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(hash(i), hash(i + vec2(1, 0)), f.x), mix(hash(i + vec2(0, 1)), hash(i + vec2(1, 1)), f.x), f.y);
        }

        // Value noise with its slope in .yz, so the clouds' shading needs no second pass of the noise.
        vec3 noiseSlope(vec2 p) {
            vec2 i = floor(p);
            vec2 f = fract(p);
            vec2 u = f * f * (3.0 - 2.0 * f);
            vec2 du = 6.0 * f * (1.0 - f);
            float a = hash(i), b = hash(i + vec2(1, 0)), c = hash(i + vec2(0, 1)), d = hash(i + vec2(1, 1));
            float k = a - b - c + d;
            return vec3(a + (b - a) * u.x + (c - a) * u.y + k * u.x * u.y, du * vec2(b - a + k * u.y, c - a + k * u.x));
        }

        vec3 fbmSlope(vec2 p) {
            vec3 v = vec3(0.0);
            float a = 0.5;
            float scale = 1.0;
            for (int i = 0; i < 4; i++) {
                vec3 n = noiseSlope(p);
                v += a * vec3(n.x, n.yz * scale);
                p = p * 2.03 + vec2(1.7, 9.2);
                a *= 0.5;
                scale *= 2.03;
            }
            return v;
        }

        void main() {
            vec4 p = uInvViewProj * vec4(vNdc, 1.0, 1.0);
            vec3 dir = normalize(p.xyz / p.w);
            float up = dir.y;
            vec3 horizon = skyHorizonToward(dir, uSunDir, uSkyTop, uSkyHorizon);
            vec3 color = mix(horizon, uSkyTop, pow(clamp(up, 0.0, 1.0), 0.55));
            if (up < 0.0)
                color = mix(horizon, uFogColor * 0.85, clamp(-up * 4.0, 0.0, 1.0));

            // sun: disc and glow, the glow tinting the horizon around it
            float sd = dot(dir, uSunDir);
            float sunUp = smoothstep(-0.12, 0.05, uSunDir.y);
            color += sunGlow(dir, uSunDir, uSunColor);
            color = mix(color, vec3(1.0, 0.97, 0.88) * 1.3, smoothstep(0.99955, 0.9997, sd) * sunUp);

        #ifdef NIGHT
            // stars and moon at night
            if (up > 0.0) {
                vec2 sc = vec2(atan(dir.z, dir.x), asin(up)) * 95.0;
                vec2 cell = floor(sc);
                float h = hash(cell);
                if (h > 0.985) {
                    vec2 c = cell + 0.5 + (vec2(hash(cell + 7.1), hash(cell + 3.3)) - 0.5) * 0.6;
                    float d = length(sc - c);
                    float tw = 0.7 + 0.3 * sin(uTime * (1.5 + h * 4.0) + h * 40.0);
                    color += vec3(0.9, 0.92, 1.0) * smoothstep(0.35, 0.0, d) * uNight * (1.0 - uClouds.x * uClouds.y) * tw * smoothstep(0.0, 0.25, up) * (h - 0.985) * 60.0;
                }
                float md = dot(dir, uMoonDir);
                float disc = smoothstep(0.99965, 0.99975, md);
                // The lit part of the face lies towards the sun: a crescent, a half or the full moon.
                vec3 across = dir - uMoonDir * md;
                vec3 toSun = uSunDir - uMoonDir * dot(uSunDir, uMoonDir);
                float x = dot(across, normalize(toSun + vec3(1e-5))) / 0.0245;
                disc *= mix(0.06, 1.0, smoothstep(1.0 - 2.0 * uMoonPhase - 0.08, 1.0 - 2.0 * uMoonPhase + 0.08, x));
                float mottled = 0.82 + 0.18 * noise(dir.xz * 900.0);
                color += vec3(0.85, 0.88, 0.95) * pow(max(md, 0.0), 200.0) * 0.12 * uNight;
                color = mix(color, vec3(0.93, 0.93, 0.86) * mottled, disc * uNight);
            }
        #endif

        #ifdef CLOUDS
            // clouds on a plane high above, thinning to the horizon
            if (up > 0.0) {
                vec2 uv = dir.xz / (up + 0.12) * 1.6 + uClouds.zw * uTime + uCloudOffset.xy * 12.0;
                vec3 ns = fbmSlope(uv);
                float n = ns.x;
                float cover = uClouds.x;
                // few clouds are scattered puffs, more of them join up, full cover is an unbroken deck
                float edge = mix(0.74, 0.2, cover);
                float c = smoothstep(edge - 0.06, edge + 0.16, n);
                // the noise a step towards the sun, from its slope
                float lightSide = n + dot(ns.yz, uSunDir.xz * 0.08);
                float day = 1.0 - uNight;
                vec3 lit = mix(uSkyHorizon * 1.15, uSunColor, 0.45) * (0.75 + 0.35 * (n - lightSide) * 4.0);
                vec3 cloudColor = mix(lit, uSkyTop * 0.6 + vec3(0.08), 1.0 - day) * mix(1.0, 0.7, cover * cover) * uCloudOffset.z;
                color = mix(color, max(cloudColor, vec3(0.0)), c * uClouds.y * smoothstep(0.0, 0.18, up));
            }
        #endif
            // the sky meets the fogged world in the fog's colour
            color = mix(color, mix(horizon, uFogColor, 0.6), (1.0 - smoothstep(0.0, 0.1, up)) * uFogAtHorizon);
            fragColor = vec4(color, 1.0);
        }
        """;
}
