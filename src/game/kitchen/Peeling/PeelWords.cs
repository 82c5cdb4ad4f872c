namespace Game.Kitchen;

/// <summary>The scene's words for sheets to peel off. A script arms them with <see cref="Paper.StartDrag"/>.</summary>
public static class PeelWords
{
    private const float FoldPerDrag = 0.7f;
    private const float DogEar = 0.75f;

    /// <summary>Cling film of the given size.</summary>
    public static Paper Film(this Node parent, Vec2 at, Vec2 size, int order = TouchWords.UsualOrder) =>
        parent.Peelable("Kit_Film", "Kit_FilmBack", at, order, size);

    /// <summary>An oval of foil; its own size covers the frying pan.</summary>
    public static Paper Foil(this Node parent, Vec2 at, Vec2? size = null, int order = TouchWords.UsualOrder) =>
        parent.Peelable("Kit_Foil", "Kit_FoilBack", at, order, size);

    /// <summary>Any sheet, centred on <paramref name="at"/>, with one corner lifted. A drag across takes it off.</summary>
    public static Paper Peelable(this Node parent, string front, string back, Vec2 at = default,
        int order = TouchWords.UsualOrder, Vec2? size = null)
    {
        var picture = Sprites.Get(front);
        var extent = size ?? picture.Size;
        var view = parent.Mesh(FlatSheet(), at: at, order: order, shader: "Curl", name: front);
        view.Material!.Set("_Travel", FoldPerDrag).Set("_R", 0.22f);
        view.Node.LocalEuler = (-90, 0, 0);
        return view.Node.Add(new Paper
        {
            frontSprite = picture,
            backSprite = Sprites.Get(back),
            texWidth = extent.X * picture.PixelsPerUnit,
            texHeight = extent.Y * picture.PixelsPerUnit,
            obstacle = 1,
            completePercent = 0.55f,
            completeRate = extent.Length / FoldPerDrag / Paper.FlyOffPull,
            moveTime = 0.6f,
            originPos = Vec2.All(DogEar),
            order = order,
        });
    }

    // A paper scales a mesh that lies in the xz plane, on which the sheet itself reaches from -1 to 1.
    private static Mesh FlatSheet()
    {
        var mesh = Mesh.Grid(1, 1, uv => new Vec3(2 * uv.X - 1, 0, 2 * uv.Y - 1) * Paper.MeshSpan);
        mesh.Uvs = [.. mesh.Points.Select(point => new Vec2(point.X + 1, point.Z + 1) / 2)];
        return mesh;
    }
}
