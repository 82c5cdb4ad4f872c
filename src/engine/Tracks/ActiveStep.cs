namespace Engine.Tracks;

/// <summary>Shows or hides a node; played backward, it undoes that.</summary>
public sealed class ActiveStep : NodeStep
{
    public bool Active { get; set; }

    protected override IEnumerable<ValueTween> Tweens() =>
        [Tween.To(() => Target.Active ? 1 : 0, value => Target.Active = value > 0, Active ? 1f : 0f, 0).For(Target)];

    protected override Action Remember()
    {
        var active = Target.Active;
        return () => Target.Active = active;
    }
}
