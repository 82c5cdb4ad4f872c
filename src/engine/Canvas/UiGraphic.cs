namespace Engine.Canvas;

/// <summary>Something a canvas draws and the pointer can hit. Subclasses fill a mesh, which is kept until it is dirty.</summary>
public abstract class UiGraphic : UiComponent, ITinted
{
    private Color _color = Color.White;
    [Transient] private UiMesh? _built;
    [Transient] private Rect? _builtFor;
    [Transient] private bool _materialDirty = true;

    public bool CatchesPointer = true;

    /// <summary>How far outside the rectangle a press still counts.</summary>
    public float HitMargin;

    public Material? Material;

    /// <summary>Darkens the graphic without touching its colour, as a held button does.</summary>
    [Transient] public float Brightness = 1;

    /// <summary>How many times graphics have been rebuilt in this process.</summary>
    public static int RebuildCount { get; private set; }

    public Color Color { get => _color; set => Change(ref _color, value); }
    public float Alpha { get => _color.A; set => Color = _color with { A = value }; }

    public virtual Texture? Texture => null;

    /// <summary>The size at which the content is shown unscaled, given the present width.</summary>
    public virtual Vec2 NaturalSize => Rect.Size;

    public void UseNaturalSize() => Rect.Size = NaturalSize;

    public void MarkDirty() => _builtFor = null;

    /// <summary>Has the mesh filled again before the next draw.</summary>
    public void MarkVerticesDirty() => MarkDirty();

    /// <summary>Has <see cref="UpdateMaterial"/> run before the next draw.</summary>
    public virtual void MarkMaterialDirty() => _materialDirty = true;

    /// <summary>Has the layouts on and above the node arrange their children again.</summary>
    public void MarkLayoutDirty()
    {
        for (var node = Node; node is not null; node = node.Parent)
            node.Get<UiLayout>()?.Rearrange();
    }

    /// <summary>Layout, vertices and material at once.</summary>
    public void MarkAllDirty()
    {
        MarkLayoutDirty();
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    /// <summary>Whether a point in the node's space is on the graphic.</summary>
    public virtual bool Covers(Vec2 local) => Rect.Area.Grown(HitMargin).Contains(local);

    internal void Draw(DrawContext context, float groupAlpha, float light = 1)
    {
        if (_materialDirty)
        {
            _materialDirty = false;
            UpdateMaterial();
        }
        BringUpToDate();
        light *= Brightness;
        Paint(context, new Color(light, light, light, groupAlpha));
    }

    /// <summary>The triangles as they will next be drawn, filled again first if something marked them.</summary>
    public UiMesh BuiltMesh
    {
        get
        {
            BringUpToDate();
            return _built ??= new UiMesh();
        }
    }

    private void BringUpToDate()
    {
        if (_builtFor == Rect.Area) return;
        _builtFor = Rect.Area;
        RebuildCount++;
        Rebuild();
    }

    /// <summary>Brings what the material draws with up to date, after a change marked it.</summary>
    protected virtual void UpdateMaterial()
    {
    }

    protected virtual void Fill(UiMesh mesh) => mesh.Quad(Rect.Area.Min, Rect.Area.Max, Color, Vec2.Zero, Vec2.One);

    protected virtual void Rebuild()
    {
        (_built ??= new UiMesh()).Clear();
        Fill(_built);
    }

    /// <summary>Draws in the node's space, y up. The tint holds the fade of the groups above, not <see cref="Color"/>.</summary>
    protected virtual void Paint(DrawContext context, Color tint)
    {
        // A clear graphic, such as a block that is only there to catch the pointer, would still cost a fill of its area.
        var shows = Color.A > 0 || Material is not null;
        if (shows && (Texture is null || Texture.Exists())) _built?.Draw(context, Texture, tint, Material);
    }

    /// <summary>Stores a setting and, if it differs, has the graphic rebuilt.</summary>
    protected bool Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return false;
        setting = value;
        MarkDirty();
        return true;
    }
}
