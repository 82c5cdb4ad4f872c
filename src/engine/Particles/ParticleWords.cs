namespace Engine.Particles;

/// <summary>The scene vocabulary for particles.</summary>
public static class ParticleWords
{
    /// <summary>
    /// A child that emits whenever it is shown. Further styles become its children, and play, stop and scale with it.
    /// </summary>
    public static Emitter Emitter(this Node parent, string name, Vec2 at, int order, params ParticleStyle[] styles) =>
        parent.Child(name, at).Emits(order, styles);

    /// <summary>Makes the node itself the emitter, as the root of a template is.</summary>
    public static Emitter Emits(this Node node, int order, params ParticleStyle[] styles)
    {
        SpriteCache.Require(node, styles[0].Sprites);
        node.Add<ParticleRenderer>().Order = order;
        foreach (var style in styles[1..])
            node.Emitter(style.Sprites[0], default, order, style);
        return node.Add(new Emitter { Style = styles[0] });
    }

    /// <summary>Keeps an emitter, and those below it, quiet until it is played.</summary>
    public static Emitter Stopped(this Emitter emitter)
    {
        emitter.Node.GetAllBelow<Emitter>(includeHidden: true).ForEach(each => each.PlaysOnEnable = false);
        emitter.Stop(clear: true);
        return emitter;
    }

    /// <summary>Varies the emitter's own style: <c>.Styled(style => style with { Rate = 20 })</c>.</summary>
    public static Emitter Styled(this Emitter emitter, Func<ParticleStyle, ParticleStyle> change)
    {
        emitter.Style = change(emitter.Style);
        return emitter;
    }
}
