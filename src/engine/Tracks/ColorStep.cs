namespace Engine.Tracks;

/// <summary>Fades or tints everything that shows on and below a node. A fade stops at the first fading group.</summary>
public sealed class ColorStep : NodeStep
{
    public Color Color { get; set; } = Color.White;
    public bool AlphaOnly { get; set; }

    protected override IEnumerable<ValueTween> Tweens() =>
        Tinted(Target).Select(thing => AlphaOnly ? thing.FadeTo(Color.A, Seconds) : thing.TintTo(Color, Seconds));

    protected override Action Remember()
    {
        var colors = Tinted(Target).Select(thing => (Thing: thing, thing.Color)).ToList();
        return () => colors.ForEach(entry => entry.Thing.Color = entry.Color);
    }

    // The first on each node only: a skeleton comes before its renderer, and would be faded twice.
    private IEnumerable<ITinted> Tinted(Node node)
    {
        var own = node.Components.OfType<ITinted>();
        if (AlphaOnly && own.FirstOrDefault(thing => thing.FadesChildren) is { } group)
            return [group];
        return own.Where(thing => !thing.FadesChildren).Take(1).Concat(node.Children.SelectMany(Tinted));
    }
}
