namespace Game.Kitchen;

/// <summary>A stain or a layer of dust, whose sprite fades as a tool rubs it.</summary>
public class FadeArea : BehaviourController
{
    public SpriteRenderer renderer = null!;
    public Collider collider = null!;

    /// <summary>
    /// The alpha under which nobody sees the picture any more: a rub that brings it lower clears it at once, so that it
    /// is not counted as still there once it no longer shows.
    /// </summary>
    public float showsFrom;

    public Collider Col2D => collider;

    public virtual void Fade(float decreaseAlpha)
    {
        renderer.Alpha -= decreaseAlpha;
        if (renderer.Alpha < showsFrom)
            renderer.Alpha = 0;
    }

    public virtual void DoFade(float endValue, float duration) => renderer.FadeTo(endValue, duration).Eased(Ease.Linear);
    public virtual bool FadeFinish() => renderer.Alpha <= 0;

    protected override void OnCreate() => collider.Node.Layer = Global.IgnoreRaycast;
}
