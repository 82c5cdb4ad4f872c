namespace Engine.Drawing;

/// <summary>The words for pictures in a scene. Each makes a child of the node; positions and angles are local.</summary>
public static class DrawingWords
{
    /// <summary>A sprite of the open bundles. The node is named after it unless told otherwise.</summary>
    public static SpriteRenderer Sprite(this Node parent, string sprite, Vec2 at = default, int order = 0, float scale = 1,
        float angle = 0, string? name = null) =>
        parent.Sprite(Sprites.Get(sprite, parent), at, order, scale, angle, name);

    public static SpriteRenderer Sprite(this Node parent, Sprite? sprite, Vec2 at = default, int order = 0, float scale = 1,
        float angle = 0, string? name = null)
    {
        var renderer = Placed(parent, name ?? sprite?.Name ?? "Sprite", at, scale, angle).Add<SpriteRenderer>();
        (renderer.Sprite, renderer.Order) = (sprite, order);
        return renderer;
    }

    /// <summary>A rectangle of one colour.</summary>
    public static SpriteRenderer Fill(this Node parent, Color color, Vec2 size, Vec2 at = default, int order = 0,
        string name = "Fill") =>
        parent.Sprite(Drawing.Sprite.White, at, order, name: name).Sliced(size.X, size.Y).Tinted(color);

    /// <summary>A node whose contents are drawn as one item.</summary>
    public static SortGroup Group(this Node parent, string name, Vec2 at = default, int order = 0, float scale = 1,
        float angle = 0) =>
        Placed(parent, name, at, scale, angle).Add<SortGroup>().Ordered(order);

    /// <summary>A mask in the shape of a sprite.</summary>
    public static MaskShape Mask(this Node parent, string sprite, Vec2 at = default, float scale = 1, float angle = 0,
        string name = "Mask")
    {
        var mask = Placed(parent, name, at, scale, angle).Add<MaskShape>();
        mask.Sprite = Sprites.Get(sprite, parent);
        return mask;
    }

    /// <summary>A rectangular mask, centred on its node.</summary>
    public static MaskShape Mask(this Node parent, Vec2 size, Vec2 at = default, float angle = 0, string name = "Mask")
    {
        var mask = Placed(parent, name, at, 1, angle).Add<MaskShape>();
        mask.Size = size;
        return mask;
    }

    public static Line Line(this Node parent, IEnumerable<Vec2> points, Color color, float width = 0.1f, int order = 0,
        string name = "Line")
    {
        var line = Placed(parent, name).Add<Line>();
        (line.Points, line.Color, line.Width, line.Order) = ([.. points], color, width, order);
        return line;
    }

    /// <summary>A trail that narrows and fades towards its end.</summary>
    public static Trail Trail(this Node parent, Color color, float width = 0.3f, float lifetime = 0.25f, int order = 0,
        string name = "Trail")
    {
        var trail = Placed(parent, name).Add<Trail>();
        (trail.Color, trail.EndColor, trail.Width, trail.EndWidth) = (color, color with { A = 0 }, width, 0);
        (trail.Lifetime, trail.Order) = (lifetime, order);
        return trail;
    }

    /// <summary>A mesh wrapped in a sprite's picture.</summary>
    public static MeshView Mesh(this Node parent, Mesh mesh, string? sprite = null, Vec2 at = default, int order = 0,
        string shader = "Plain", string name = "Mesh")
    {
        var view = Placed(parent, name, at).Add<MeshView>();
        (view.Mesh, view.Order) = (mesh, order);
        view.Material = new Material(shader) { MainTexture = sprite is null ? null : Sprites.Get(sprite, parent).Texture };
        return view;
    }

    private static Node Placed(Node parent, string name, Vec2 at = default, float scale = 1, float angle = 0) =>
        new(name, parent) { LocalPosition = at, Scale = new Vec3(scale, scale, 1), LocalEuler = new Vec3(0, 0, angle) };
}
