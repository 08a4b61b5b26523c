/*
 * Turns the rendered scene texture into the final picture in one full-screen pass, taking vUv from
 * 0 to 1 as FullScreen's vertex stage supplies it. Effects that bend the view shift uv first, so
 * that the scene sample and the later ones follow them; light and blur effects then gather more
 * samples, and colour effects work on the result. Each FX_ define compiles in its block, and the
 * uniforms set its strength. A mild contrast and saturation lift runs whatever the defines, and
 * the fade comes after it, so a full fade ends in black.
 */
namespace VezRanger.Desktop.Rendering.Shaders;

/// <summary>The image effects over the finished world picture, each compiled in only when it is in use.</summary>
static class PostShader
{
    /// <summary>
    /// The blocks share main's scope, so names declared at its top level must not clash when
    /// several defines are on; drop and tear are made in one block and used again in a later one
    /// under the same define. Glitch picks among 24 bands afresh 12 times a second, tearing about
    /// 35% of them at full strength. Bloom takes 16 samples, 8 directions at 5 and 10 texels, and
    /// counts only what exceeds 0.7. vig is the squared distance from the centre, 0 there and 0.5
    /// in a corner. The closing curve keeps 0, 0.5 and 1 and takes 0.25 to about 0.23.
    /// </summary>
    public const string Fragment = """
        in vec2 vUv;
        out vec4 fragColor;
        uniform sampler2D uScene;
        uniform vec2 uTexel;
        uniform float uTime;
        uniform vec4 uFx1; // grayscale, chromatic aberration, night vision, vignette
        uniform vec4 uFx2; // edge glow, distortion, low health, radial blur
        uniform vec4 uFx3; // rain drops, haze, dirt, fade
        uniform vec4 uFx4; // bloom, glitch, sun rays
        uniform vec3 uSun; // sun in the picture, how far it is in view
        uniform vec3 uGlowColor;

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

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main() {
            vec2 uv = vUv;
        #ifdef FX_DISTORTION
            float a = uFx2.y;
            uv += vec2(sin(uv.y * 9.0 + uTime * 1.7), cos(uv.x * 7.0 + uTime * 1.3)) * 0.012 * a;
            uv += (uv - 0.5) * sin(uTime * 0.9) * 0.03 * a;
        #endif
        #ifdef FX_WINDSCREEN
            // drops bend the view through them
            vec2 cell = floor(uv * vec2(28.0, 16.0));
            vec2 f = fract(uv * vec2(28.0, 16.0)) - 0.5;
            float h = hash(cell);
            vec2 off = (vec2(hash(cell + 1.3), hash(cell + 5.1)) - 0.5) * 0.5;
            float r = 0.12 + 0.18 * hash(cell + 9.7);
            float life = fract(uTime * 0.12 + h);
            float drop = step(h, uFx3.x * 0.6) * smoothstep(r, r * 0.6, length(f - off)) * smoothstep(1.0, 0.7, life);
            uv += (f - off) * drop * 0.02;
        #endif
        #ifdef FX_GLITCH
            float band = floor(uv.y * 24.0);
            float tick = floor(uTime * 12.0);
            float tear = step(1.0 - 0.35 * uFx4.y, hash(vec2(band, tick)));
            uv.x += (hash(vec2(tick, band * 1.7)) - 0.5) * 0.08 * uFx4.y * tear;
        #endif
            vec3 color = texture(uScene, uv).rgb;
        #ifdef FX_GLITCH
            color.r = mix(color.r, texture(uScene, uv + vec2(0.006 * uFx4.y, 0.0)).r, tear);
            color.b = mix(color.b, texture(uScene, uv - vec2(0.006 * uFx4.y, 0.0)).b, tear);
        #endif
        #ifdef FX_SUNRAYS
            // bright sky between this pixel and the sun, smeared along the way to it
            vec2 toSun = (uSun.xy - uv) / 16.0;
            vec3 shafts = vec3(0.0);
            float weight = 1.0;
            for (int i = 0; i < 16; i++) {
                vec3 s = texture(uScene, uv + toSun * float(i)).rgb;
                shafts += max(s - 0.62, 0.0) * weight;
                weight *= 0.93;
            }
            float near = 1.0 - smoothstep(0.0, 0.9, length((uv - uSun.xy) * vec2(1.6, 1.0)));
            color += shafts / 16.0 * vec3(1.0, 0.92, 0.75) * 3.0 * uFx4.z * uSun.z * near;
        #endif
        #ifdef FX_BLOOM
            vec3 glow = vec3(0.0);
            for (int i = 0; i < 8; i++) {
                float a = float(i) * 0.785398;
                for (int r = 1; r <= 2; r++) {
                    vec3 s = texture(uScene, uv + vec2(cos(a), sin(a)) * uTexel * 5.0 * float(r)).rgb;
                    glow += max(s - 0.7, 0.0);
                }
            }
            color += glow / 16.0 * 2.5 * uFx4.x;
        #endif
        #ifdef FX_CHROMATIC
            vec2 d = (uv - 0.5) * uFx1.y * 0.012;
            color.r = texture(uScene, uv + d).r;
            color.b = texture(uScene, uv - d).b;
        #endif
        #ifdef FX_RADIALBLUR
            vec3 acc = color;
            vec2 toCentre = (vec2(0.5) - uv) * uFx2.w * 0.08;
            for (int i = 1; i < 8; i++)
                acc += texture(uScene, uv + toCentre * float(i) / 7.0).rgb;
            color = acc / 8.0;
        #endif
        #ifdef FX_EDGEGLOW
            float l0 = luma(texture(uScene, uv + vec2(-uTexel.x, 0)).rgb);
            float l1 = luma(texture(uScene, uv + vec2(uTexel.x, 0)).rgb);
            float l2 = luma(texture(uScene, uv + vec2(0, -uTexel.y)).rgb);
            float l3 = luma(texture(uScene, uv + vec2(0, uTexel.y)).rgb);
            float edge = clamp((abs(l1 - l0) + abs(l3 - l2)) * 4.0, 0.0, 1.0);
            color = mix(color, color * 0.5 + uGlowColor * edge * 1.5, uFx2.x);
        #endif
        #ifdef FX_WINDSCREEN
            color = mix(color, vec3(luma(color)) * 0.6 + vec3(0.55, 0.58, 0.6) * 0.4, uFx3.y * 0.7);
            float dirt = noise(uv * vec2(9.0, 5.0)) * 0.6 + noise(uv * 31.0) * 0.4;
            float edgeMask = smoothstep(0.15, 0.75, length((uv - 0.5) * vec2(1.3, 1.8)));
            float mud = smoothstep(0.55, 0.75, dirt + edgeMask * 0.35 + uFx3.z * 0.25 - 0.25) * clamp(uFx3.z, 0.0, 1.0);
            color = mix(color, vec3(0.32, 0.25, 0.17) * (0.7 + 0.3 * dirt), mud);
            color += drop * 0.025;
        #endif
        #ifdef FX_GRAYSCALE
            color = mix(color, vec3(luma(color)), clamp(uFx1.x, 0.0, 1.0));
        #endif
        #ifdef FX_NIGHTVISION
            float nv = luma(color) * 3.2 + 0.04 + (hash(uv * 400.0 + fract(uTime) * 37.0) - 0.5) * 0.12;
            color = mix(color, vec3(0.25, 1.0, 0.3) * nv, clamp(uFx1.z, 0.0, 1.0));
        #endif
            vec2 c = uv - 0.5;
            float vig = dot(c, c);
        #ifdef FX_VIGNETTE
            color *= 1.0 - smoothstep(0.1, 0.55, vig) * uFx1.w;
        #endif
        #ifdef FX_LOWHEALTH
            float pulse = 0.75 + 0.25 * sin(uTime * 5.0);
            color = mix(color, vec3(0.55, 0.0, 0.0), smoothstep(0.08, 0.5, vig) * uFx2.z * pulse);
        #endif
            // a gentle lift of contrast and saturation that the low-poly colours like
            float y = luma(color);
            color = mix(vec3(y), color, 1.08);
            color = color * color * (3.0 - 2.0 * color) * 0.25 + color * 0.75;
        #ifdef FX_FADE
            color *= 1.0 - clamp(uFx3.w, 0.0, 1.0);
        #endif
            fragColor = vec4(clamp(color, 0.0, 1.0), 1.0);
        }
        """;
}
