/*
 * Runs a rewarded video from the request to the close event that tells the game whether to grant
 * the reward. ShowRewardedVideo stores the source and item key, then refuses, grants at once or
 * starts the bridge, which answers through the start and close handlers. Refusals after the busy
 * check, cancelled videos and finished ones all end in CloseVideo. Reports name the source, while
 * events prefer the item key.
 */
namespace KORVEL.EngineAd.Runtime;

public sealed partial class AdsSystem
{
    private string _rewardedVideoSource = "";
    private string? _rewardedVideoItemKey;

    /// <summary>Plays a video for a reward. Its events name the item key or, without one, the source.</summary>
    public void ShowRewardedVideo(string source, string? itemKey = "")
    {
        if (Busy() is var (reason, text))
        {
            LogRed("激励视频广告播放失败->" + text);
            // Built from the arguments, because the fields still describe the video that is
            // playing.
            this.SendEvent(new RewardedVideoCloseEvent(EventSource(source, itemKey), false, reason));
            return;
        }

        (_rewardedVideoSource, _rewardedVideoItemKey) = (source, itemKey);
        // With ads removed the player gets the reward without a video: the reason None makes
        // CloseVideo announce a fully played one. A family project skips this and plays the video.
        if (IsAdsRemoved() && !_isFamilyProject)
            CloseVideo(AdsFailReason.None);
        else if (!Bridge.IsNetworkAvailable())
            FailVideo(AdsFailReason.NetworkNotReachable, "<color=red>激励视频广告播放失败—>网络不可达</color>");
        else if (!Bridge.IsRewardedVideoReady(false, ""))
            FailVideo(AdsFailReason.NotReady, "<color=red>激励视频广告播放失败—>广告未缓存成功</color>");
        else
            Bridge.ShowRewardedVideo(source, resetItemLocked: true);
    }

    /// <summary>
    /// Source "shop" with key "gem" gives "gem"; with a null or empty key it gives "shop".
    /// </summary>
    private static string EventSource(string source, string? itemKey) => string.IsNullOrEmpty(itemKey) ? source : itemKey;

    private void FailVideo(AdsFailReason reason, string text)
    {
        Log(text);
        // Reported before CloseVideo, which empties the source after a cancel.
        Report(new BrasslogRewardedVideoEvent(_adBehaviorMapper["Failed"], _rewardedVideoSource, reason));
        CloseVideo(reason);
    }

    private void CloseVideo(AdsFailReason reason)
    {
        // Taken before the fields are cleared, or the event would carry an empty name.
        var source = EventSource(_rewardedVideoSource, _rewardedVideoItemKey);
        // Cleared first: a listener may ask for the next video at once.
        if (reason is AdsFailReason.None or AdsFailReason.UserCancel) _rewardedVideoSource = _rewardedVideoItemKey = "";
        this.SendEvent(new RewardedVideoCloseEvent(source, reason == AdsFailReason.None, reason));
    }

    private void RewardedVideoStartEventHandler(string source, int rewarded, string adsNetwork)
    {
        Log("激励视频开始 " + source);
        // The bridge's source replaces the stored one; the item key is still the one from the
        // request.
        _rewardedVideoSource = source;
        Report(new BrasslogRewardedVideoEvent(_adBehaviorMapper["Start"], source, ""));
        this.SendEvent(new RewardedVideoStartEvent(EventSource(source, _rewardedVideoItemKey)));
    }

    private void RewardedVideoCloseEventHandler(string source, int rewarded, string adsNetwork)
    {
        _rewardedVideoSource = source;
        // The bridge's unlock state decides about the reward, not the rewarded argument. A video
        // closed while its item is still locked counts as UserCancel.
        if (!Bridge.IsRewardItemUnlocked(source))
        {
            FailVideo(AdsFailReason.UserCancel, "激励视频被终止 " + source);
            return;
        }

        Log("激励视频正常结束 " + source);
        Report(new BrasslogRewardedVideoEvent(_adBehaviorMapper["Finish"], source, "", adsNetwork));
        CloseVideo(AdsFailReason.None);
    }
}
