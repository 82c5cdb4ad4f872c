/*
 * Fading and tweening both go through Show, which keeps fadeValue and the slot's alpha equal; the
 * inherited renderer and showsFrom play no part.
 */
namespace Game.Kitchen;

/// <summary>A rubbable area whose picture is one slot of a skeleton.</summary>
public sealed class SkeletonSlotFadeArea : FadeArea
{
    public Skeleton skeletonRenderer = null!;
    public string? slotName;

    [Transient] private Slot? slot;
    private float fadeValue = 1;

    /// <summary>
    /// Clamped, so 0.1 less 0.3 gives 0, not -0.2.
    /// </summary>
    public override void Fade(float decreaseAlpha) => Show(Mathx.Clamp01(fadeValue - decreaseAlpha));
    public override void DoFade(float endValue, float duration) => Tween.To(() => fadeValue, Show, endValue, duration).For(this);
    public override bool FadeFinish() => fadeValue <= 0;

    protected override void OnStart() => slot = string.IsNullOrEmpty(slotName) ? null : skeletonRenderer.FindSlot(slotName);

    private void Show(float alpha)
    {
        fadeValue = alpha;
        // Without a slot only fadeValue changes, and FadeFinish still works.
        slot?.Color = Color.White.WithAlpha(alpha);
    }
}
