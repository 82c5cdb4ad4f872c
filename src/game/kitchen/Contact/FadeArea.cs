namespace Game.Kitchen;

/// <summary>A stain or a layer of dust, whose sprite fades as a tool rubs it.</summary>
public class FadeArea : BehaviourController
{
    public SpriteRenderer renderer = null!;
    public Collider collider = null!;

    public Collider Col2D => collider;

    public virtual void Fade(float decreaseAlpha) => renderer.Alpha -= decreaseAlpha;
    public virtual void DoFade(float endValue, float duration) => renderer.FadeTo(endValue, duration).Eased(Ease.Linear);
    public virtual bool FadeFinish() => renderer.Alpha <= 0;

    protected override void OnCreate() => collider.Node.Layer = Global.IgnoreRaycast;
}
