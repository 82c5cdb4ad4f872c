namespace Engine.Drawing;

/// <summary>Remembers the sprites behind names that are drawn every frame, for as long as their bundles stay open.</summary>
internal sealed class SpriteCache
{
    private readonly Dictionary<string, Sprite?> _known = [];

    public Sprite? this[string? name] =>
        name is null ? null
        : _known.TryGetValue(name, out var sprite) && sprite.Exists() ? sprite : _known[name] = Sprites.Find(name);

    /// <summary>Fails on the first name that no open bundle has, so that a slip shows when the scene is built.</summary>
    public static void Require(Node owner, IEnumerable<string> names)
    {
        foreach (var name in names)
            Sprites.Get(name, owner);
    }
}
