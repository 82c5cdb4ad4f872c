namespace Game.Screens;

/// <summary>Holds a panel clear of the banner advert, unless adverts have been removed.</summary>
public sealed class MoveUIWhenShowBannerController : BehaviourController
{
    public UiRect mRectTransform = null!;

    /// <summary>The anchored position while a banner can show.</summary>
    public Vec2 mOffsetMax;

    /// <summary>The anchored position without adverts.</summary>
    public Vec2 mOriginOffsetMax;

    protected override void OnUpdate() =>
        mRectTransform.AnchoredPosition = ZRNative.Instance.IsAdsRemoved() ? mOriginOffsetMax : mOffsetMax;
}
