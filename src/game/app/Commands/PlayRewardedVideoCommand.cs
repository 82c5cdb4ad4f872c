namespace Game.App;

/// <summary>Plays a rewarded video. The answer is a <see cref="RewardedVideoCloseEvent"/> whose source is the item key.</summary>
public sealed class PlayRewardedVideoCommand(RewardedVideoSource source, string itemKey) : AbstractCommand
{
    protected override void OnExecute()
    {
        if (this.GetSystem<DebugButtonsSystem>().BlockRewardVideo)
            this.SendEvent(new RewardedVideoCloseEvent(itemKey, IsFullyPlayed: true, AdsSystem.AdsFailReason.None));
        else
            this.GetSystem<AdsSystem>().ShowRewardedVideo(source.ToString("D"), itemKey);
    }
}
