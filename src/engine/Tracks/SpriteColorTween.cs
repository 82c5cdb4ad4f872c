namespace Engine.Tracks;

/// <summary>A step that tints the target's own sprite, and nothing below it.</summary>
public sealed class SpriteColorTween : NodeStep
{
    public Color Color = Color.White;

    private SpriteRenderer Sprite => Target.Require<SpriteRenderer>();

    protected override IEnumerable<ValueTween> Tweens() => [Sprite.TintTo(Color, Seconds)];

    protected override Action Remember()
    {
        var color = Sprite.Color;
        return () => Sprite.Color = color;
    }
}
