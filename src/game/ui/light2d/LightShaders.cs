namespace KORVEL.Light2D;

/// <summary>The shaders of the 2D lights: the light meshes, which only the light pass draws, and the pass's own.</summary>
internal static class LightShaders
{
    public const string Combine = "KORVEL/Internal/CombineLight";
    public const string Bloom = "KORVEL/Internal/Bloom";
    public const string ApplyBloom = "KORVEL/Internal/ApplyBloom";

    private const string LightUniforms = """
        // pass: KorvelLightObject
        uniform shader _MainTex;
        uniform shader _DecalTex;
        uniform float4 _Color; // = 1 1 1 1
        uniform float _Strength;
        uniform float _Outer;
        uniform float _Inner; // = 360
        uniform float _ConeInner; // = 1
        uniform float _ConeOuter; // = 1
        uniform float _Power; // = 2
        uniform float _GlobalEffect; // = 0.5
        uniform float _NeedColor;
        uniform float4 _Seed; // = 5 5 1 1
        uniform float _Point; // = 1
        uniform float _TyndallStrength; // = 1

        // How much of a spot's cone a point of the quad lies in; a full circle when the inner angle is 360. The cone's edges
        // are the sines of a quarter of its angles: that sine grows almost as evenly as the angle off the axis does, and
        // comes from the point's height over its distance without an arc tangent.
        float Cone(float2 p, float distance) {
            if (_Inner >= 360) return 1;
            float along = distance > 0.00001 ? p.y / distance : 1;
            return 1 - smoothstep(_ConeInner, _ConeOuter, sqrt(saturate(0.5 - 0.5 * along)));
        }

        float Cone(float2 p) { return Cone(p, length(p)); }

        float Falloff(float2 uv) {
            float2 p = uv * 2 - 1;
            float distance = length(p);
            return pow(saturate(1 - distance), _Power) * Cone(p, distance) * (1 + _Strength);
        }

        // White light of some strength; the renderer's tint gives it its colour.
        half4 Light(float amount) {
            float a = max(amount, 0);
            return half4(half3(a), saturate(a) * _GlobalEffect);
        }

        """;

    // The part of the light above the threshold, with a soft knee.
    private const string Bright = """

        uniform shader _MainTex;
        uniform float2 _TexSize;
        uniform float4 _Filter; // = 1 0.5 1 0.5
        half4 Bright(half4 c) {
            float brightness = max(c.r, max(c.g, c.b));
            float soft = clamp(brightness - _Filter.y, 0, _Filter.z);
            soft = soft * soft * _Filter.w;
            float share = max(soft, brightness - _Filter.x) / max(brightness, 0.00001);
            return half4(c.rgb * share, 1);
        }

        """;

    // The four offsets, in texels, of samples that spread a level as going down to the next and up again would.
    private const string Taps = """
        float Tap(int i) { return i < 2 ? (i == 0 ? -2.25 : -0.5) : (i == 2 ? 0.5 : 2.25); }

        """;

    private static readonly Dictionary<string, string> Sources = new()
    {
        ["KORVEL/Internal/Light/PointLight"] = "// blend: Add\n" + LightUniforms + """
            half4 main(float2 uv) { return Light(Falloff(uv) * _MainTex.eval(uv).a); }
            """,
        ["KORVEL/Internal/Light/PointLight_Alpha"] = "// blend: SrcOver\n" + LightUniforms + """
            half4 main(float2 uv) { return Light(Falloff(uv) * _MainTex.eval(uv).a); }
            """,
        ["KORVEL/Internal/Light/PointLight_Mask"] = "// blend: DstOut\n" + LightUniforms + """
            half4 main(float2 uv) { return half4(saturate(Falloff(uv))); }
            """,
        ["KORVEL/Internal/MeshModeAdditive"] = "// blend: Add\n" + LightUniforms + """
            half4 main(float2 uv) { return Light(_Strength * _Point * _MainTex.eval(uv).a + (1 - _Point)); }
            """,
        ["KORVEL/Internal/MeshModeAlpha"] = "// blend: SrcOver\n" + LightUniforms + """
            half4 main(float2 uv) { return Light(_Strength * _Point * _MainTex.eval(uv).a + (1 - _Point)); }
            """,
        ["KORVEL/Internal/Light/DecalLight"] = "// blend: Add\n" + LightUniforms + """
            half4 main(float2 uv) { return Light(_DecalTex.eval(uv).a * Cone(uv * 2 - 1) * (1 + _Strength)); }
            """,
        ["KORVEL/Internal/Light/TyndallLight"] = "// blend: Add\n" + LightUniforms + """
            half4 main(float2 uv) {
                float2 p = uv * 2 - 1;
                float rays = 0.6 + 0.4 * sin(p.x * 9 + _Seed.x) * sin(p.x * 23 + _Seed.y);
                float down = pow(saturate(1 - (p.y + 1) * 0.5), _Power) * Cone(p);
                return Light(down * rays * _TyndallStrength * saturate(1 - abs(p.x)));
            }
            """,
        ["KORVEL/Internal/Light/SpriteLight"] = "// blend: Add\n" + LightUniforms + """
            half4 main(float2 uv) {
                half4 picture = _MainTex.eval(uv);
                half4 light = Light(picture.a * (1 + _Strength) * Cone(uv * 2 - 1));
                return _NeedColor > 0.5 ? half4(light.rgb * picture.rgb / max(picture.a, 0.001), light.a) : light;
            }
            """,
        ["KORVEL/Internal/Light/FreeUVFlowLight"] = "// blend: Add\n" + LightUniforms + """
            uniform float _Time;
            half4 main(float2 uv) {
                float2 flow = fract(uv * _Seed.xy * 0.2 + _Seed.zw * _Time * 0.1);
                return Light(_MainTex.eval(flow).a * (1 + _Strength) * saturate(1 - length(uv * 2 - 1) * _Point));
            }
            """,

        // The light buffer over the camera's picture: lit by the ambient colour and the lights on top of it.
        [Combine] = """
            uniform float4 _GlobalColor; // = 1 1 1 1
            uniform float _LightIntensity; // = 1
            half4 main(half4 src, half4 dst) {
                return half4(dst.rgb * (_GlobalColor.rgb + src.rgb * _LightIntensity), dst.a);
            }
            """,

        // Bloom, pass 0: from the light to the third level, an eighth of the buffer's size, the light above the threshold with
        // a soft knee, averaged over the four by four texels of the light that a texel of the level covers.
        [Bloom] = "// blend: Src\n" + Bright + """
            half4 main(float2 uv) {
                float2 d = 1 / _TexSize;
                half4 sum = half4(0);
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 4; j++)
                        sum += Bright(_MainTex.eval(uv + (float2(i, j) - 1.5) * d));
                return sum * 0.0625;
            }
            """,
        [Bloom + "#1"] = """
            // blend: Src
            uniform shader _MainTex;
            uniform float2 _TexSize;
            half4 main(float2 uv) {
                float2 d = 1 / _TexSize;
                return (_MainTex.eval(uv + float2(-d.x, -d.y)) + _MainTex.eval(uv + float2(d.x, -d.y))
                    + _MainTex.eval(uv + float2(-d.x, d.y)) + _MainTex.eval(uv + float2(d.x, d.y))) * 0.25;
            }
            """,
        [Bloom + "#2"] = """
            // blend: Add
            uniform shader _MainTex;
            uniform float2 _TexSize;
            half4 main(float2 uv) {
                float2 d = 0.5 / _TexSize;
                return (_MainTex.eval(uv + float2(-d.x, -d.y)) + _MainTex.eval(uv + float2(d.x, -d.y))
                    + _MainTex.eval(uv + float2(-d.x, d.y)) + _MainTex.eval(uv + float2(d.x, d.y))) * 0.25;
            }
            """,

        // Bloom, pass 3: two levels up at once onto the level below them, the next one up and the one above it that holds
        // the glow of all the levels higher still. Four samples half a pixel of each level apart, as one level up takes;
        // the higher level's spread once more by the lower's pixels is too small to see.
        [Bloom + "#3"] = """
            // blend: Add
            uniform shader _MainTex;
            uniform shader _BloomTex;
            uniform float2 _TexSize;
            uniform float2 _BloomTexSize;
            half4 main(float2 uv) {
                float2 d = 0.5 / _TexSize;
                float2 e = 0.5 / _BloomTexSize;
                return (_MainTex.eval(uv + float2(-d.x, -d.y)) + _MainTex.eval(uv + float2(d.x, -d.y))
                    + _MainTex.eval(uv + float2(-d.x, d.y)) + _MainTex.eval(uv + float2(d.x, d.y))
                    + _BloomTex.eval(uv + float2(-e.x, -e.y)) + _BloomTex.eval(uv + float2(e.x, -e.y))
                    + _BloomTex.eval(uv + float2(-e.x, e.y)) + _BloomTex.eval(uv + float2(e.x, e.y))) * 0.25;
            }
            """,

        // Bloom, pass 4: a level with the next one up, as going down to it and up again would make it, in one pass.
        [Bloom + "#4"] = "// blend: Src\n" + Taps + """
            uniform shader _MainTex;
            uniform float2 _TexSize;
            half4 main(float2 uv) {
                float2 d = 1 / _TexSize;
                half4 sum = half4(0);
                for (int i = 0; i < 4; i++)
                    for (int j = 0; j < 4; j++)
                        sum += _MainTex.eval(uv + float2(Tap(i), Tap(j)) * d);
                return _MainTex.eval(uv) + sum * 0.0625;
            }
            """,

        // Bloom, pass 5: a level with the next one up, which holds the glow of all above it, spread onto it as a pass up
        // would spread it.
        [Bloom + "#5"] = """
            // blend: Src
            uniform shader _MainTex;
            uniform shader _BloomTex;
            uniform float2 _BloomTexSize;
            half4 main(float2 uv) {
                float2 e = 0.5 / _BloomTexSize;
                return _MainTex.eval(uv) + (_BloomTex.eval(uv + float2(-e.x, -e.y)) + _BloomTex.eval(uv + float2(e.x, -e.y))
                    + _BloomTex.eval(uv + float2(-e.x, e.y)) + _BloomTex.eval(uv + float2(e.x, e.y))) * 0.25;
            }
            """,

        // A single level: the light itself and the glow of its own bright part.
        [ApplyBloom] = "// blend: Src\n" + Bright + """
            uniform float _BloomIntensity; // = 4
            half4 main(float2 uv) {
                half4 light = _MainTex.eval(uv);
                return half4(light.rgb + Bright(light).rgb * (_BloomIntensity * 0.25), light.a);
            }
            """,

        // With more levels, the light with its glow, texel for texel: the bright part of the light twice, for the first two
        // levels, spread by four samples half a texel apart as a level of its own would spread it; and the glow of the
        // levels above them, spread up onto the light's texels as a pass up would.
        [ApplyBloom + "#1"] = "// blend: Src\n" + Bright + """
            uniform shader _GlowTex;
            uniform float2 _GlowTexSize;
            uniform float _BloomIntensity; // = 4
            uniform float _GlowLevels;
            half4 main(float2 uv) {
                float2 d = 0.5 / _TexSize;
                half4 light = _MainTex.eval(uv);
                half3 glow = (Bright(_MainTex.eval(uv + float2(-d.x, -d.y))) + Bright(_MainTex.eval(uv + float2(d.x, -d.y)))
                    + Bright(_MainTex.eval(uv + float2(-d.x, d.y))) + Bright(_MainTex.eval(uv + float2(d.x, d.y)))).rgb * 0.5;
                if (_GlowLevels > 0.5) {
                    float2 e = 0.5 / _GlowTexSize;
                    glow += (_GlowTex.eval(uv + float2(-e.x, -e.y)) + _GlowTex.eval(uv + float2(e.x, -e.y))
                        + _GlowTex.eval(uv + float2(-e.x, e.y)) + _GlowTex.eval(uv + float2(e.x, e.y))).rgb * 0.25;
                }
                return half4(light.rgb + glow * (_BloomIntensity * 0.25), light.a);
            }
            """,
    };

    /// <summary>The shader of a name, defined from its source on first use; none when there is no such shader.</summary>
    public static Shader? Find(string name) => Sources.TryGetValue(name, out var source) ? Shader.Define(name, source) : null;

    private static readonly Dictionary<(Shader, int), Shader> Passes = [];

    /// <summary>The shader of one pass of a material that has several.</summary>
    public static Shader PassOf(Material material, int pass)
    {
        if (pass == 0)
            return material.Shader;
        if (!Passes.TryGetValue((material.Shader, pass), out var shader))
            Passes[(material.Shader, pass)] = shader = Find($"{material.Shader.Name}#{pass}") ?? material.Shader;
        return shader;
    }
}
