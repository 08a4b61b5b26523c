namespace VezRanger.Desktop.Rendering.Shaders;

/// <summary>The forward shader for world surfaces: sun or moon with a shadow map, sky ambient, lamps, gloss and fog.</summary>
static class LitShader
{
    /// <summary>Lamps that light one draw at most.</summary>
    public const int MaxLights = 8;

    /// <summary>Lamps a view considers, from which each draw takes those that reach it.</summary>
    public const int MaxViewLights = 32;

    /// <summary>
    /// What both stages know of the key light, the sky, gloss, fog and the shadow's reach, for what either may work
    /// out; it comes before each of them.
    /// </summary>
    public const string Sheen = """
        // A highlight or a lamp at a pixel needs the normal there; the sun and the sky alone need only its height and
        // its turn to the sun, which follow a triangle's corners as they are.
        #if defined(LAMPS) || (defined(GLOSSY) && !defined(VERTEXGLOSS))
        #define PIXELNORMAL
        #endif
        uniform vec3 uCamPos;
        uniform vec3 uKeyDir;
        uniform vec3 uKeyColor;
        uniform vec3 uAmbSky;
        uniform float uGloss;
        uniform float uWet;
        uniform vec4 uReflect; // rgb: the sky light a glossy surface reflects; w: 1 when set
        uniform vec3 uSkyTop;
        uniform vec3 uSkyHorizon;
        uniform vec4 uShadow; // strength, fade start, fade end, texel
        uniform float uFogDensity;
        uniform float uFogEnd;
        uniform vec3 uFogColor;
        uniform vec3 uSunDir; // towards the sun
        uniform vec3 uSunGlow;

        // At a distance from the eye: the share of the fog's colour, how much of the shadow shows, and how far the
        // surface has faded into the sky behind it at the end of the view.
        vec3 fogAndShadow(float dist) {
            float fd = uFogDensity * dist;
            float fade = clamp((dist - uShadow.y) / max(uShadow.z - uShadow.y, 0.001), 0.0, 1.0);
            return vec3(1.0 - exp(-fd * fd), uShadow.x * (1.0 - fade), smoothstep(uFogEnd * 0.6, uFogEnd, dist));
        }

        // The sky as the sky's own shader draws it in a direction from the eye, with its cool side and the sun's glow
        // at dawn and dusk, but for the sun's disc and the clouds: the air thickens into it at the end of the view, so
        // that no edge of the drawn world shows, not even a hill's standing above the horizon.
        vec3 skyBehind(vec3 dir) {
            float up = max(dir.y, 0.0);
            vec3 horizon = skyHorizonToward(dir, uSunDir, uSkyTop, uSkyHorizon);
            vec3 sky = mix(horizon, uSkyTop, pow(up, 0.55)) + sunGlow(dir, uSunDir, uSunGlow);
            return mix(sky, mix(horizon, uFogColor, 0.6), 1.0 - smoothstep(0.0, 0.1, up));
        }

        // What the fog and the far sky make of a surface's colour c at a fade of fogAndShadow: c * a + rgb.
        vec4 airOver(vec3 fade, vec3 behind) {
            return vec4(mix(uFogColor * fade.x, behind, fade.z), (1.0 - fade.x) * (1.0 - fade.z));
        }

        vec3 skyAt(vec3 dir) {
            float t = clamp(dir.y, 0.0, 1.0);
            return mix(uSkyHorizon, uSkyTop, sqrt(t));
        }

        float specPower(float gloss) {
            return mix(6.0, 160.0, gloss);
        }

        // A highlight's falloff, cosine to the power specPow, as e to the power specPow * (cosine - 1): the two part
        // by less than a shade where the highlight has all but faded, and one power of two is half the work of a power.
        float falloff(float cosine, float specPow) {
            return exp2(specPow * 1.442695 * (cosine - 1.0));
        }

        // the key light's highlight, from the eye's direction v
        float keyHighlight(vec3 n, vec3 v, float gloss, float specPow) {
            vec3 h = normalize(uKeyDir + v);
            return falloff(max(dot(n, h), 0.0), specPow) * gloss * (specPow + 8.0) / 50.0;
        }

        float fresnel(vec3 n, vec3 v) {
            float grazing = 1.0 - max(dot(n, v), 0.0);
            float grazing2 = grazing * grazing;
            return grazing2 * grazing2 * grazing;
        }

        // the sky seen in the surface, as bright as the light of the hour
        vec3 skyReflected(vec3 n, vec3 v) {
            vec3 r = reflect(-v, n);
            float bright = max(max(uKeyColor.r, uKeyColor.g), uKeyColor.b) * 0.5 + max(uAmbSky.g, 0.05);
            vec3 reflTint = uReflect.w > 0.5 ? min(uReflect.rgb, vec3(1.5)) : vec3(min(bright, 1.0));
            return skyAt(r) * reflTint;
        }
        """;

    public const string Vertex = """
        in vec3 aPosition;
        in vec3 aNormal;
        in vec2 aUv;
        in vec4 aColor;
        #ifdef INSTANCED
        in vec4 aInstance0;
        in vec4 aInstance1;
        in vec4 aInstance2;
        in vec4 aInstance3;
        #else
        uniform mat4 uModel;
        #endif
        uniform mat4 uViewProj;
        uniform mat4 uShadowMat;
        uniform float uTime;
        uniform vec4 uWaves; // amplitude, length, speed, a flag's ripple speed
        uniform vec2 uUvScroll;
        uniform vec4 uUvTransform; // scale, offset
        uniform float uShadowOffset;
        uniform vec4 uSway; // bending, wind speed, height of the full sway, reach there in metres
        uniform float uPixelSpread; // metres a pixel spans at a metre from the eye
        uniform float uThinRadius; // metres; a wire's normals point out from its axis
        out vec3 vWorld;
        #ifdef PIXELNORMAL
        out vec3 vNormal;
        #else
        out vec2 vLightN; // the normal's height and its cosine to the key light
        #endif
        out vec2 vUv;
        out vec4 vColor;
        #ifdef SHADOWED
        out vec3 vShadow;
        #endif
        #ifndef WIDETRIANGLES
        out vec4 vAir; // as airOver
        #ifdef SHADOWED
        out float vShadowShows;
        #endif
        #endif
        #ifdef VERTEXGLOSS
        out float vSpec; // the key light's highlight, before the shadow
        out vec4 vSheen; // rgb: the sky the surface reflects, a: how much of it
        #endif

        void main() {
        #ifdef INSTANCED
            mat4 model = mat4(aInstance0, aInstance1, aInstance2, aInstance3);
        #else
            mat4 model = uModel;
        #endif
            vec4 world = model * vec4(aPosition, 1.0);
            vec3 normal = normalize(mat3(model) * aNormal);
        #ifdef SWAY
            // trees, leaves and grass bend in the wind: the root stays, the top sways the most
            float h = clamp(aPosition.y / uSway.z, 0.0, 1.5);
            float swayPhase = uTime * (1.0 + uSway.y) + model[3].x * 0.35 + model[3].z * 0.27;
            world.xz += vec2(sin(swayPhase), cos(swayPhase * 0.83) * 0.6) * uSway.x * uSway.w * h * h;
        #endif
        #ifdef FLAG
            // a flag ripples out from its pole and flaps more towards its free end
            float u = aUv.x;
            float flagPhase = u * 7.0 - uTime * uWaves.w;
            vec3 along = normalize(mat3(model) * vec3(1.0, 0.0, 0.0));
            world.xyz += normal * sin(flagPhase) * 0.12 * u;
            normal = normalize(normal - along * cos(flagPhase) * 0.5 * u);
        #endif
        #ifdef THIN
            // far off a wire keeps to about a pixel and a half wide, so that it reads as a line, not dashes
            float least = distance(world.xyz, uCamPos) * uPixelSpread * 0.75;
            world.xyz += normal * max(0.0, least - uThinRadius);
        #endif
        #ifdef WATER
            float k = 6.2831 / uWaves.y;
            float t = uTime * uWaves.z;
            float a = uWaves.x;
            float w1 = sin(world.x * k + t) * a;
            float w2 = sin((world.z * 0.8 + world.x * 0.3) * k * 1.37 + t * 1.21) * a * 0.6;
            world.y += w1 + w2;
            float dx = cos(world.x * k + t) * a * k + cos((world.z * 0.8 + world.x * 0.3) * k * 1.37 + t * 1.21) * a * 0.6 * k * 1.37 * 0.3;
            float dz = cos((world.z * 0.8 + world.x * 0.3) * k * 1.37 + t * 1.21) * a * 0.6 * k * 1.37 * 0.8;
            normal = normalize(vec3(-dx, 1.0, -dz));
        #endif
            vWorld = world.xyz;
        #ifdef PIXELNORMAL
            vNormal = normal;
        #else
            vLightN = vec2(normal.y, dot(normal, uKeyDir));
        #endif
            vUv = aUv * uUvTransform.xy + uUvTransform.zw + uUvScroll * uTime;
            vColor = aColor;
        #ifdef SHADOWED
            vShadow = (uShadowMat * vec4(world.xyz + normal * uShadowOffset, 1.0)).xyz;
        #endif
        #ifndef WIDETRIANGLES
            // Both change slowly and smoothly with distance, so across a small triangle they follow its vertices.
            vec3 fromEye = world.xyz - uCamPos;
            float eyeDist = length(fromEye);
            vec3 fade = fogAndShadow(eyeDist);
            vAir = airOver(fade, skyBehind(fromEye / max(eyeDist, 1e-4)));
        #ifdef SHADOWED
            vShadowShows = fade.y;
        #endif
        #endif
        #ifdef VERTEXGLOSS
            // A faint, broad gloss changes little from one vertex to the next, so it is worked out here.
            vec3 toEye = normalize(uCamPos - world.xyz);
            float gloss = max(uGloss, uWet * 0.85);
            vSpec = keyHighlight(normal, toEye, gloss, specPower(gloss));
            vSheen = vec4(skyReflected(normal, toEye), clamp(gloss * (0.04 + 0.96 * fresnel(normal, toEye)) * 0.8, 0.0, 1.0));
        #endif
            gl_Position = uViewProj * world;
        }
        """;

    public const string Fragment = """
        in vec3 vWorld;
        #ifdef PIXELNORMAL
        in vec3 vNormal;
        #else
        in vec2 vLightN;
        #endif
        in vec2 vUv;
        in vec4 vColor;
        #ifdef SHADOWED
        in vec3 vShadow;
        #endif
        #ifndef WIDETRIANGLES
        in vec4 vAir;
        #ifdef SHADOWED
        in float vShadowShows;
        #endif
        #endif
        #ifdef VERTEXGLOSS
        in float vSpec;
        in vec4 vSheen;
        #endif
        out vec4 fragColor;

        uniform vec4 uColor;
        uniform vec3 uEmission;
        uniform float uCutoff;
        uniform sampler2D uTex;
        uniform vec3 uAmbGround;
        uniform sampler2DShadow uShadowMap;
        uniform int uLightCount;
        uniform vec4 uLightPos[8];
        uniform vec4 uLightColor[8];
        uniform vec4 uLightDir[8];
        uniform float uTime;
        uniform sampler2D uSceneDepth;
        uniform vec4 uDepthView; // near, far, 1/width, 1/height of the view's kept depth; near 0 when it keeps none
        uniform vec2 uSoftEdge; // metres of depth over which the surface fades in from the ground under it; foam, 0 to 1
        uniform float uNearFade; // metres round the way from the eye to uNearFadeTo clear of foliage
        uniform vec3 uNearFadeTo;

        // metres ahead of the eye of a depth as the depth buffer holds it
        float viewDepth(float d) {
            float n = uDepthView.x;
            float f = uDepthView.y;
            return 2.0 * n * f / (f + n - (2.0 * d - 1.0) * (f - n));
        }

        // The map holds every point that the shadow reaches, so a point outside it has no weight.
        float shadowAt(vec3 p, float weight) {
            return 1.0 - weight * (1.0 - texture(uShadowMap, p));
        }

        void main() {
        #ifdef NEARFADE
            // A crown round the eye thins out in a fine scatter of pixels rather than covering the view; the scatter
            // keeps still on the screen, so it reads as parted needles, not as flicker.
            vec3 way = uNearFadeTo - uCamPos;
            float along = clamp(dot(vWorld - uCamPos, way) / max(dot(way, way), 1e-4), 0.0, 1.0);
            float kept = clamp((distance(uCamPos + way * along, vWorld) / uNearFade - 1.0) * 2.0, 0.0, 1.0);
            if (kept < fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715)))))
                discard;
        #endif
        #ifdef TEXTURED
            vec4 albedo = texture(uTex, vUv) * vColor * uColor;
        #else
            vec4 albedo = vColor * uColor;
        #endif
        #ifdef CUTOUT
            if (albedo.a < uCutoff)
                discard;
        #endif
            vec3 toCam = uCamPos - vWorld;
            float dist = length(toCam);
            vec3 v = toCam / max(dist, 1e-4);
        #ifdef WIDETRIANGLES
            vec3 fade = fogAndShadow(dist);
            vec4 air = airOver(fade, skyBehind(-v));
            float shadowShows = fade.y;
        #else
            vec4 air = vAir;
        #ifdef SHADOWED
            float shadowShows = vShadowShows;
        #endif
        #endif
        #ifdef UNLIT
            vec3 color = albedo.rgb + uEmission;
        #else
        #ifdef PIXELNORMAL
            vec3 n = normalize(vNormal);
            if (!gl_FrontFacing)
                n = -n;
            vec2 ln = vec2(n.y, dot(n, uKeyDir));
        #else
            vec2 ln = gl_FrontFacing ? vLightN : -vLightN;
        #endif
            float gloss = max(uGloss, uWet * 0.85);
            albedo.rgb *= mix(1.0, 0.55, uWet);

            vec3 ambient = mix(uAmbGround, uAmbSky, ln.x * 0.5 + 0.5);
            float ndl = max(ln.y, 0.0);
        #ifdef SHADOWED
            float sh = shadowAt(vShadow, shadowShows);
        #else
            float sh = 1.0;
        #endif
            vec3 diffuse = ambient + uKeyColor * ndl * sh;
        #ifdef GLOSSY
            float specPow = specPower(gloss);
        #ifdef VERTEXGLOSS
            vec3 specular = uKeyColor * vSpec * sh;
        #else
            vec3 specular = uKeyColor * keyHighlight(n, v, gloss, specPow) * sh;
        #endif
        #else
            vec3 specular = vec3(0.0);
        #endif

        #ifdef LAMPS
            for (int i = 0; i < uLightCount; i++) {
                vec3 d = uLightPos[i].xyz - vWorld;
                float d2 = dot(d, d);
                float x = d2 * abs(uLightPos[i].w);
                if (x >= 1.0)
                    continue;
                vec3 l = d * inversesqrt(d2);
                float window = 1.0 - x * x;
                // A beam, a spot thrown ahead over the ground as a headlamp's is, comes with its reach's sign turned:
                // it keeps its strength out towards its reach, and the ground it grazes takes nearly its full light,
                // where the cosine alone would light a road only at the bumper and none of it beyond the least rise.
                // Any other lamp fades from its heart.
                bool beam = uLightPos[i].w < 0.0;
                float att = window * window / (1.0 + (beam ? 0.0 : 6.0) * x);
                float cone = dot(-l, uLightDir[i].xyz);
                att *= clamp((cone - uLightColor[i].w) / max(uLightDir[i].w - uLightColor[i].w, 1e-3), 0.0, 1.0);
                float ln = max(dot(n, l), 0.0);
                if (beam) {
                    // a beam wraps a few degrees past the edge-on, over the brow of a road, and thins out only
                    // within a few degrees of it
                    float graze = max(dot(n, l) + 0.05, 0.0);
                    ln = graze * 1.1 / (graze + 0.05);
                }
                diffuse += uLightColor[i].rgb * ln * att;
        #ifdef GLOSSY
                vec3 lh = normalize(l + v);
                specular += uLightColor[i].rgb * falloff(max(dot(n, lh), 0.0), specPow) * gloss * att * step(0.0, ln);
        #endif
            }
        #endif

            vec3 color = albedo.rgb * diffuse + specular + uEmission;
        #if defined(VERTEXGLOSS)
            color = mix(color, vSheen.rgb + specular, vSheen.a);
        #elif defined(GLOSSY)
            float fres = fresnel(n, v);
            float refl = gloss * (0.04 + 0.96 * fres) * 0.8;
        #ifdef WATER
            refl = 0.2 + 0.75 * fres;
            albedo.a = mix(albedo.a, 1.0, fres);
        #endif
            color = mix(color, skyReflected(n, v) + specular, clamp(refl, 0.0, 1.0));
        #endif
        #ifdef SOFTEDGE
            if (uDepthView.x > 0.0) {
                // Where the surface meets the shore or a thing standing in it, it thins out to nothing and foams. The
                // depth is measured straight down, so the margin is as wide seen from the bank as from above.
                float ahead = viewDepth(gl_FragCoord.z);
                float behind = viewDepth(texture(uSceneDepth, gl_FragCoord.xy * uDepthView.zw).r) - ahead;
                float depth = behind * max(abs(uCamPos.y - vWorld.y) / max(ahead, 1e-3), 0.03);
                float edge = 1.0 - smoothstep(0.0, uSoftEdge.x * 0.35, depth);
                float ripple = 0.6 + 0.4 * sin(depth * 60.0 - uTime * 1.8 + 1.5 * sin(vWorld.x * 1.3) + 1.5 * sin(vWorld.z * 1.1));
                float foam = uSoftEdge.y * edge * ripple * smoothstep(0.0, 0.015, depth);
                albedo.a = max(albedo.a * smoothstep(0.0, uSoftEdge.x, depth), foam);
                color = mix(color, vec3(0.9, 0.93, 0.9) * diffuse, clamp(foam / max(albedo.a, 1e-3), 0.0, 1.0));
            }
        #endif
        #endif
            color = color * air.a + air.rgb;
            fragColor = vec4(color, albedo.a);
        }
        """;
}
