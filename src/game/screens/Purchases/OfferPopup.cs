namespace Game.Screens;

/// <summary>A popup that offers one thing for a watched video or for coins.</summary>
public abstract class OfferPopup(string itemKey, RewardedVideoSource videoSource) : UIPopupBase
{
    public UIObject rvBtn = null!;

    protected UserViewModel _userViewModel = null!;

    private string VideoKey => GetType().Name;

    /// <summary>Hands the thing over, once it has been paid for one way or the other.</summary>
    protected abstract void Grant(bool forVideo);

    protected override void OnStart()
    {
        _userViewModel = this.GetSystem<UserSystem>().GetDefaultUserViewModel();
        rvBtn.SetClick(PlayVideo);
        Listen<RewardedVideoCloseEvent>(OnVideoClosed);
        Listen<PurchaseWithCoinFinishEvent>(OnPurchased);
        Listen<SetStoreMaskEvent>(mask => overMask?.Active = mask.maskState);
    }

    protected void ShowCount(BindableProperty<int> count, Label label) =>
        count.Register(owned => label.Text = $"{owned}", callNow: true).EndWith(Node);

    /// <summary>A prop used the moment it is paid for never enters the stock: it counts as one gained and one spent.</summary>
    protected void ReportUsedAtOnce(ResourceCode prop, int owned, GetSource source)
    {
        var recipes = this.GetSystem<RecipeSystem>();
        var level = recipes.CurrentData.Index + 1;
        recipes.SetUseSource();
        this.Report(new BrasslogGetResourceEvent(prop.Kind, prop.Id, 1, owned + 1, source.ToString(), level));
        this.Report(new BrasslogUseResourceEvent(prop.Kind, prop.Id, 1, owned, Global.UseSource.ToString(), level));
    }

    private void PlayVideo() => this.SendCommand(new PlayRewardedVideoCommand(videoSource, VideoKey));

    private void OnVideoClosed(RewardedVideoCloseEvent video)
    {
        if (video.IsFullyPlayed && video.Source == VideoKey)
            Grant(forVideo: true);
    }

    private void OnPurchased(PurchaseWithCoinFinishEvent purchase)
    {
        if (purchase.configKey == itemKey)
            Grant(forVideo: false);
    }
}
