namespace Game.Kitchen;

/// <summary>The scene's words for backgrounds. They draw at negative orders, so anything at order 0 stands in front.</summary>
public static class PlaceWords
{
    public const int WallOrder = -100;

    /// <summary>Whatever hangs on the wall or stands behind the counter goes between the wall and this.</summary>
    public const int CounterOrder = -50;

    private const float Width = 10.8f;
    private const float ScreenEdge = Camera.StandardHalfHeight;

    /// <summary>A tiled wall over a wooden counter, which meet at the height <paramref name="edge"/>.</summary>
    /// <param name="parent">The stage.</param>
    /// <param name="edge">Where the counter's far edge is.</param>
    /// <param name="wall">The wall's tile.</param>
    /// <param name="top">The counter's tile.</param>
    /// <param name="beyond">How far both go on past the screen, for a stage that slides up or down.</param>
    public static Node Counter(this Node parent, float edge, string wall = "Place_Tiles",
        string top = "Place_Wood", float beyond = 0)
    {
        var place = parent.Child("Counter");
        float wallHeight = MathF.Max(0, ScreenEdge + beyond - edge), depth = ScreenEdge + beyond + edge;
        Cover(place, wall, new Rect(-Width / 2, edge, Width, wallHeight), WallOrder);
        Cover(place, top, new Rect(-Width / 2, edge - depth, Width, depth), CounterOrder);
        place.Sprite("Place_Edge", at: (0, edge), order: CounterOrder);
        return place;
    }

    /// <summary>Repeats a tile over an area, the whole screen by default.</summary>
    public static SpriteRenderer Cover(this Node parent, string tile, Rect? area = null, int order = WallOrder)
    {
        var covered = area ?? Rect.Around(Vec2.Zero, (Width, 2 * ScreenEdge));
        var sprite = parent.Sprite(tile, order: order).Tiled(covered.Width, covered.Height);
        sprite.Node.LocalXY = covered.Center - sprite.Rect.Center;
        return sprite;
    }
}
