using Engine.Tracks;

namespace Engine.Canvas;

/// <summary>The step of a track that turns a <see cref="UiBend"/> over.</summary>
public sealed class TurnLeafStep : NodeStep
{
    private UiBend Leaf => Target.Require<UiBend>();

    protected override IEnumerable<ValueTween> Tweens() => [Tween.Between(0, 1, Seconds, turn => Leaf.Turn = turn).For(Target)];

    protected override Action Remember() => () => Leaf.Turn = 0;
}
