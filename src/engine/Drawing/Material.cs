namespace Engine.Drawing;

/// <summary>A shader with values for it. All renderers that share a material change with it.</summary>
public sealed class Material : Asset, ITinted
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private readonly Dictionary<string, Vec4> _values = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<Texture, (nint Shader, int State)> _built = [];
    private int _textureChanges;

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

    /// <summary>
    /// The effect on a picture, over the unit square, as a Skia shader; 0 when the shader only blends. The material owns it,
    /// and builds it again only once the picture or a value has changed.
    /// </summary>
    internal nint ShaderFor(Texture main)
    {
        if (Shader.Effect is null)
            return 0;
        var state = StateWith(main);
        if (_built.TryGetValue(main, out var last) && last.State == state)
            return last.Shader;

        // A material may outlive many levels, and must not keep their pictures in memory.
        foreach (var (texture, stale) in _built)
            if ((texture == main || texture.IsDestroyed) && _built.Remove(texture))
                SkiaDirect.Release(stale.Shader);

        Shader.Take(this, main.Size);
        var names = Shader.Children;
        Span<nint> children = stackalloc nint[names.Length];
        for (var i = 0; i < names.Length; i++)
            children[i] = (names[i] == MainTextureName ? main : GetTexture(names[i]) ?? Texture.White).AsShader().Handle;
        var built = Shader.Build(children);
        _built[main] = (built, state);
        return built;
    }

    /// <summary>Lets go of what was built for drawing, and with it the textures; the values stay.</summary>
    internal void Forget()
    {
        foreach (var (shader, _) in _built.Values)
            SkiaDirect.Release(shader);
        _built.Clear();
    }

    protected override void OnRelease() => Forget();

    // Skia counts what was built, so a material that is dropped unreleased must still give it back.
    ~Material() => Forget();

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
