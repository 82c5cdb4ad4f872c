using SkiaSharp;

namespace Engine.Drawing;

/// <summary>A shader with values for it. All renderers that share a material change with it.</summary>
public sealed class Material : Asset, ITinted
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";
    private const string TextureSizeName = "_TexSize";

    private readonly Dictionary<string, Vec4> _values = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<Texture, (SKShader Shader, int State)> _built = [];
    private int _textureChanges;
    private SKRuntimeEffectUniforms? _uniforms;
    private SKRuntimeEffectChildren? _children;

    public Material(string shader = "Plain") : this(Shader.Named(shader))
    {
    }

    public Material(Shader shader) => (Shader, Name) = (shader, shader.Name);

    public Shader Shader { get; }

    /// <summary>Multiplies everything drawn with the material, whatever its shader.</summary>
    public Color Color
    {
        get => _values.ContainsKey(ColorName) ? GetColor(ColorName) : Color.White;
        set => Set(ColorName, value);
    }

    /// <summary>The picture for renderers that bring none of their own, such as meshes and lines.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => Set(MainTextureName, value);
    }

    public Material Set(string name, float value) => Set(name, new Vec4(value, 0, 0, 0));

    public Material Set(string name, Color value) => Set(name, new Vec4(value.R, value.G, value.B, value.A));

    public Material Set(string name, Vec4 value)
    {
        _values[name] = value;
        return this;
    }

    public Material Set(string name, Texture? texture)
    {
        _textureChanges += GetTexture(name) == texture ? 0 : 1;
        _textures[name] = texture;
        return this;
    }

    /// <summary>The material's own value, else the global one, else the shader's default.</summary>
    public Vec4 GetVector(string name) => _values.TryGetValue(name, out var value) || Shader.Globals.TryGetValue(name, out value)
        ? value
        : Shader.Values.GetValueOrDefault(name).Default;

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => GetVector(name) is var (r, g, b, a) ? new(r, g, b, a) : default;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public Material Copy(Shader? shader = null)
    {
        var copy = new Material(shader ?? Shader) { Name = Name };
        foreach (var (name, value) in _values)
            copy._values[name] = value;
        foreach (var (name, texture) in _textures)
            copy._textures[name] = texture;
        return copy;
    }

    /// <summary>The effect on a picture, over the unit square; none when the shader only blends. The material owns it.</summary>
    public SKShader? ShaderFor(Texture main)
    {
        if (Shader.Effect is not { } effect)
            return null;
        var state = StateWith(main);
        if (_built.TryGetValue(main, out var last) && last.State == state)
            return last.Shader;

        // A material may outlive many levels, and must not keep their pictures in memory.
        foreach (var (texture, stale) in _built)
            if ((texture == main || texture.IsDestroyed) && _built.Remove(texture))
                stale.Shader.Dispose();

        // Every value and child is set anew on each build, so the material keeps one set of them.
        var uniforms = _uniforms ??= new SKRuntimeEffectUniforms(effect);
        foreach (var (name, (size, _)) in Shader.Values)
        {
            var (x, y, z, w) = name == TextureSizeName ? new Vec4(main.Width, main.Height, 0, 0) : GetVector(name);
            uniforms[name] = size == 1 ? x : (SKRuntimeEffectUniform)Filled(size, x, y, z, w);
        }
        var children = _children ??= new SKRuntimeEffectChildren(effect);
        foreach (var name in effect.Children)
            children[name] = (name == MainTextureName ? main : GetTexture(name) ?? Texture.White).AsShader();
        return (_built[main] = (effect.ToShader(uniforms, children), state)).Shader;
    }

    private static readonly float[][] Vectors = [[], [0], new float[2], new float[3], new float[4]];

    // The uniforms copy the values at once, so one array of each size serves every build.
    private static float[] Filled(int size, float x, float y, float z, float w)
    {
        var values = Vectors[size];
        ReadOnlySpan<float> all = [x, y, z, w];
        all[..size].CopyTo(values);
        return values;
    }

    /// <summary>Lets go of what was built for drawing, and with it the textures; the values stay.</summary>
    internal void Forget()
    {
        foreach (var (shader, _) in _built.Values)
            shader.Dispose();
        _built.Clear();
    }

    protected override void OnRelease()
    {
        Forget();
        _uniforms?.Dispose();
        (_uniforms, _children) = (null, null);
    }

    private int StateWith(Texture main)
    {
        var state = HashCode.Combine(main.Version, _textureChanges);
        foreach (var name in Shader.Values.Keys)
            state = HashCode.Combine(state, GetVector(name));
        foreach (var texture in _textures.Values)
            state = HashCode.Combine(state, texture?.Version);
        return state;
    }
}
