using Engine.Bundles;

namespace Engine.Drawing;

/// <summary>Finds sprites by their bare names among the open bundles.</summary>
public static class Sprites
{
    private static readonly Dictionary<string, Sprite> Loose = [];

    public static Sprite? Find(string name) =>
        Loose.TryGetValue(name, out var sprite) && sprite.Exists() ? sprite : Bundle.FindNamed<Sprite>(name);

    /// <summary>Like <see cref="Find"/>, for callers that cannot go on without the sprite; the failure names the asker.</summary>
    public static Sprite Get(string name, Node? askedBy = null) =>
        Find(name) ?? throw new KeyNotFoundException(askedBy is null
            ? $"No open bundle has a sprite called \"{name}\"."
            : $"{askedBy.Path}: no open bundle has a sprite called \"{name}\".");

    /// <summary>Offers a sprite that is in no bundle, until it is destroyed or the engine is reset.</summary>
    public static Sprite Add(string name, Sprite sprite)
    {
        sprite.Name = name;
        return Loose[name] = sprite;
    }

    internal static void Reset() => Loose.Clear();
}
