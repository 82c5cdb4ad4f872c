using System.Numerics;

namespace Engine.Skeletons;

/// <summary>
/// A cut-out figure: parts that hang on one another, skins and animations. Every part is a bone; most also show a sprite.
/// Parts are drawn in the order they are added.
/// </summary>
public sealed class Rig : Asset
{
    private readonly Dictionary<string, RigAnimation> _animations = [];
    private readonly Dictionary<string, RigSkin> _skins = [];

    /// <summary>The skin worn until another is chosen; none shows the parts' own sprites.</summary>
    public string? DefaultSkin { get; set; }

    /// <summary>Seconds over which one animation gives way to the next.</summary>
    public float Blend { get; set; }

    public IEnumerable<string> AnimationNames => _animations.Keys;

    public IEnumerable<string> SkinNames => _skins.Keys;

    /// <summary>Every sprite the rig can show.</summary>
    public IEnumerable<string> SpriteNames => Parts.Select(part => part.Setup.Picture)
        .Concat(_animations.Values.SelectMany(animation => animation.Pictures))
        .Concat(_skins.Values.SelectMany(skin => skin.Pictures.Values))
        .OfType<string>().Distinct();

    internal List<RigPart> Parts { get; } = [];

    /// <summary>Adds a part that shows the sprite of its own name, or <paramref name="sprite"/>.</summary>
    /// <param name="on">The part it hangs on, which must have been added before.</param>
    /// <param name="front">Drawn by the skeleton's front renderer if it has one, so that scenery can come between.</param>
    public Rig Part(string name, Vec2 at = default, string? on = null, string? sprite = null, float turn = 0, float scale = 1,
        bool flip = false, Color? color = null, bool hidden = false, bool front = false)
    {
        var tint = ValueTween.Pack(color ?? Color.White);
        var size = new Vector2(flip ? -scale : scale, scale);
        return Add(name, on, front, new(new(at.X, at.Y), turn, size, tint, sprite ?? name, !hidden));
    }

    /// <summary>Adds a part without a picture: a joint, or a place for followers.</summary>
    public Rig Bone(string name, Vec2 at = default, string? on = null, float turn = 0) =>
        Add(name, on, false, new(new(at.X, at.Y), turn, Vector2.One, Vector4.One, null, true));

    /// <summary>Adds to a skin sprites that stand in for others.</summary>
    public Rig Skin(string name, params ReadOnlySpan<(string Sprite, string Replacement)> pictures)
    {
        var skin = SkinNamed(name);
        foreach (var (sprite, replacement) in pictures)
            skin.Pictures[sprite] = replacement;
        return this;
    }

    /// <summary>Adds to a skin a colour for some parts, or for all if none is named.</summary>
    public Rig Skin(string name, Color color, params string[] parts)
    {
        foreach (var part in parts.Length > 0 ? parts.Select(IndexOf) : Enumerable.Range(0, Parts.Count))
            SkinNamed(name).Tints[part] = ValueTween.Pack(color);
        return this;
    }

    /// <summary>Begins an animation, in place of any of the same name.</summary>
    public RigAnimation Animation(string name, float seconds) => _animations[name] = new RigAnimation(this, seconds);

    /// <summary>Makes an animation known by a further name.</summary>
    public Rig Alias(string name, string of)
    {
        _animations[name] = Require(of);
        return this;
    }

    public RigAnimation? FindAnimation(string name) => _animations.GetValueOrDefault(name);

    internal RigAnimation Require(string name) =>
        FindAnimation(name) ?? throw new ArgumentException($"The rig has no animation \"{name}\".");

    internal RigSkin? FindSkin(string? name) => name is null ? null : _skins.GetValueOrDefault(name);

    internal int IndexOf(string part) => Parts.FindIndex(other => other.Name == part) is >= 0 and var index
        ? index
        : throw new ArgumentException($"The rig has no part \"{part}\".");

    private RigSkin SkinNamed(string name) => _skins[name] = FindSkin(name) ?? new RigSkin([], []);

    private Rig Add(string name, string? parent, bool front, PartPose setup)
    {
        if (Parts.Exists(part => part.Name == name))
            throw new ArgumentException($"The rig already has a part \"{name}\".");
        Parts.Add(new RigPart(name, parent is null ? -1 : IndexOf(parent), front, setup));
        return this;
    }
}

internal sealed record RigPart(string Name, int Parent, bool IsFront, PartPose Setup);

internal sealed record RigSkin(Dictionary<string, string> Pictures, Dictionary<int, Vector4> Tints);
