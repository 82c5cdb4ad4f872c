using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Engine.Drawing;

/// <summary>
/// A named effect written in SkSL. Its <c>main</c> takes the texture coordinate (0..1, v up), textures are sampled in the same
/// coordinates, and colours are premultiplied. "_MainTex" is the picture being drawn and "_TexSize" its size in pixels.
/// A comment <c>// = 1 0</c> after a uniform gives its default, and <c>// blend: Plus</c> the blend mode. A source without
/// a <c>main</c> draws the picture as it is.
/// </summary>
public sealed partial class Shader
{
    internal const string TextureSizeName = "_TexSize";

    [KeptAcrossRuns]
    private static readonly Dictionary<string, Shader> Known = [];

    // The assemblies whose embedded .sksl files are shaders, the engine's first.
    [KeptAcrossRuns]
    private static readonly List<Assembly> Sources = [typeof(Shader).Assembly];
    private readonly Lazy<SKRuntimeEffect?> _effect;

    private Shader(string name, string source)
    {
        Name = name;
        var blend = BlendNote().Match(source) is { Success: true } note ? note.Groups[1].Value : nameof(SKBlendMode.SrcOver);
        Adds = blend == "Add";
        Blend = Adds ? SKBlendMode.SrcOver : Enum.Parse<SKBlendMode>(blend);
        Pass = PassNote().Match(source) is { Success: true } pass ? pass.Groups[1].Value : null;
        foreach (Match uniform in Uniform().Matches(source))
        {
            var given = uniform.Groups["n"].Captures.Select(number => float.Parse(number.Value, CultureInfo.InvariantCulture));
            float[] n = [.. given, 0, 0, 0, 0];
            Values[uniform.Groups["name"].Value] = (int.TryParse(uniform.Groups["size"].Value, out var size) ? size : 1,
                new Vec4(n[0], n[1], n[2], n[3]));
        }
        IsBlender = BlenderMain().IsMatch(source);
        _effect = new(() => !source.Contains(" main(")
            ? null
            : (IsBlender
                ? SKRuntimeEffect.CreateBlender(source, out var errors)
                : SKRuntimeEffect.CreateShader(source, out errors))
                ?? throw new InvalidOperationException($"The shader \"{name}\" does not compile: {errors}"));
    }

    /// <summary>The names of the shaders of the engine and of every assembly that added its own.</summary>
    public static IEnumerable<string> Available => Sources.SelectMany(assembly => assembly.GetManifestResourceNames())
        .Where(name => name.EndsWith(".sksl", StringComparison.Ordinal)).Select(name => name[..^".sksl".Length]);

    /// <summary>
    /// Makes the .sksl files embedded in an assembly known by their file names. A name that the engine or an assembly
    /// added before has is taken from there.
    /// </summary>
    public static void AddSources(Assembly assembly)
    {
        if (!Sources.Contains(assembly))
            Sources.Add(assembly);
    }

    public string Name { get; }
    public SKBlendMode Blend { get; }

    /// <summary>Whether it adds to what is behind without clamping, in place of <see cref="Blend"/>.</summary>
    public bool Adds { get; }

    private static readonly Lazy<SKBlender> Adding =
        new(() => SKRuntimeEffect.CreateBlender("half4 main(half4 src, half4 dst) { return src + dst; }", out _)!.ToBlender());

    internal static SKBlender AddingBlender => Adding.Value;

    private static readonly Lazy<SKColorFilter> Transparent =
        new(() => SKRuntimeEffect.CreateColorFilter("half4 main(half4 c) { return half4(c.rgb, 0); }", out _)!.ToColorFilter());

    /// <summary>
    /// The colour filter with which a paint adds its colour to what is behind without reading it back: drawn over with no
    /// alpha, a premultiplied colour adds. Only for canvases that keep values above 1, which nothing clamps; the alpha
    /// behind stays as it was.
    /// </summary>
    internal static SKColorFilter WithoutAlpha => Transparent.Value;

    /// <summary>Sets an untinted paint to add as <see cref="WithoutAlpha"/> does.</summary>
    internal static void AddWithoutReading(SKPaint paint)
    {
        paint.BlendMode = SKBlendMode.SrcOver;
        paint.ColorFilter = Transparent.Value;
    }

    /// <summary>The camera pass that draws renderers of this shader; none for the camera's own drawing.</summary>
    public string? Pass { get; }

    /// <summary>
    /// Whether its <c>main</c> blends a source colour with the colour behind it, rather than drawing a picture.
    /// </summary>
    public bool IsBlender { get; }

    internal SKRuntimeEffect? Effect => _effect.Value;
    internal Dictionary<string, (int Size, Vec4 Default)> Values { get; } = [];
    internal static Dictionary<string, Vec4> Globals { get; } = [];

    // Where each value lies among the effect's uniforms, the bytes of the next build, and the pictures that it samples.
    private Dictionary<string, int>? _offsets;
    private byte[] _uniforms = [];
    private string[] _children = [];

    /// <summary>The names of the pictures that the effect samples, in the order that <see cref="Build"/> takes them.</summary>
    internal ReadOnlySpan<string> Children => Layout() ? _children : [];

    /// <summary>
    /// Sets every value for the next <see cref="Build"/>: the material's, else the global one, else the default; "_TexSize"
    /// is the size of the picture drawn.
    /// </summary>
    internal void Take(Material? values, Vec2 pictureSize)
    {
        if (!Layout())
            return;
        foreach (var (name, (size, fallback)) in Values)
        {
            if (!_offsets!.TryGetValue(name, out var offset))
                continue;
            var value = name == TextureSizeName ? new Vec4(pictureSize.X, pictureSize.Y, 0, 0)
                : values?.GetVector(name) ?? (Globals.TryGetValue(name, out var global) ? global : fallback);
            ReadOnlySpan<float> all = [value.X, value.Y, value.Z, value.W];
            MemoryMarshal.AsBytes(all[..size]).CopyTo(_uniforms.AsSpan(offset));
        }
    }

    /// <summary>
    /// The effect with the values last taken and these children, as a Skia shader or, for a blender, a Skia blender. The
    /// caller releases it with <see cref="SkiaDirect.Release"/>.
    /// </summary>
    internal nint Build(ReadOnlySpan<nint> children) => SkiaDirect.Build(Effect!, IsBlender, _uniforms, children);

    private bool Layout()
    {
        if (_offsets is not null)
            return true;
        if (Effect is not { } effect)
            return false;
        (_uniforms, _children) = (new byte[effect.UniformSize], [.. effect.Children]);
        _offsets = SkiaDirect.UniformOffsets(effect);
        return true;
    }

    /// <summary>A shader by the file name of its source, or one that was defined.</summary>
    public static Shader Named(string name)
    {
        if (Known.TryGetValue(name, out var shader))
            return shader;
        foreach (var assembly in Sources)
        {
            using var source = assembly.GetManifestResourceStream(name + ".sksl");
            if (source is null)
                continue;
            using var reader = new StreamReader(source);
            return Define(name, reader.ReadToEnd());
        }

        throw new KeyNotFoundException($"There is no shader called \"{name}\".");
    }

    /// <summary>Adds a shader, unless the name has one already. It is compiled when first drawn.</summary>
    public static Shader Define(string name, string source) =>
        Known.TryGetValue(name, out var shader) ? shader : Known[name] = new Shader(name, source);

    /// <summary>Sets a value for every material that has none of its own under that name.</summary>
    public static void SetGlobal(string name, float value) => SetGlobal(name, new Vec4(value, 0, 0, 0));

    public static void SetGlobal(string name, Color value) => SetGlobal(name, new Vec4(value.R, value.G, value.B, value.A));

    public static void SetGlobal(string name, Vec4 value) => Globals[name] = value;

    [GeneratedRegex(@"// blend: (\w+)")]
    private static partial Regex BlendNote();

    [GeneratedRegex(@"main\(\s*half4 \w+,\s*half4 \w+\s*\)")]
    private static partial Regex BlenderMain();

    [GeneratedRegex(@"// pass: (\w+)")]
    private static partial Regex PassNote();

    [GeneratedRegex(@"uniform (?:float|half)(?<size>[234]?) (?<name>\w+);(?: *// =(?: (?<n>-?[\d.]*\d))+)?")]
    private static partial Regex Uniform();
}
