/*
 * Runs a daily chain of claims: a free gift first, then rewards for videos, each on offer only
 * once all before it are claimed. Show fills the popup from DailyRewardsModel and listens for the
 * second tick, the daily reset and the closing of a video, until Close unregisters. Fill redraws
 * the whole chain from the model, so each claim is recorded first and Fill called after it. Both
 * ClaimFree and OnVideoClosed pay through Pay, which grants a reward and shows it in
 * UIPopupGetRewards.
 */
namespace Game.Screens;

/// <summary>A daily reward: its key among the day's claims, its coins and its seconds of infinite hearts.</summary>
public readonly record struct DailyRewardConfig(string Key, int Coin = 0, int InfiniteHeart = 0);

/// <summary>The day's free gift, and the chain of gifts for videos that it opens. Midnight brings them all back.</summary>
public sealed class UIPopupDailyRewards : UIPopupBase
{
    public const string TemplatePath = "Contents/P001Main/Template/UIPopupDailyRewards.template";
    public const string FreeKey = "Free";

    private const string ClaimedBlock = "DailyClaim_WhiteCube", WaitingBlock = "DailyClaim_BlackBlock";
    private const string OfferButton = "Img_Level_Chillplay", LockedButton = "DailyClaim_GrayButton";
    private const int ClaimedFree = 1, ClaimedForVideo = 2;

    public UIObject freeRewardBtn = null!;

    /// <summary>The countdown to midnight.</summary>
    public Label freeRewardText = null!;

    public Node freeRewardTick = null!;
    /// <summary>
    /// These lists run parallel to rVConfigs: one index names the same link in each of them. Build
    /// adds one entry to each for every reward, and FillLink relies on that.
    /// </summary>
    public List<UIObject> rvRewardBtn = [];
    public List<DynamicTextureHolder> rvRewardBtnHolders = [], rvRewardCubeHolders = [];
    public List<Node> rvRewardTick = [], rvRewardLock = [], rvRewardAd = [];
    public DailyRewardConfig freeConfig;
    public List<DailyRewardConfig> rVConfigs = [];

    /// <summary>
    /// The key of the video last started, or null once its reward has been paid.
    /// </summary>
    private string? _currentRvKey;
    [Transient] private IUnRegister[] _registrations = [];

    private DailyRewardsModel Claims => this.GetModel<DailyRewardsModel>();

    private ScheduleSystem Schedule => this.GetSystem<ScheduleSystem>();

    public override void Show()
    {
        base.Show();
        Fill();
        _registrations =
        [
            Listen<SecondRefreshEvent>(_ => ShowCountdown()),
            Listen<ResetDailyRewardsEvent>(_ => Fill()),
            Listen<RewardedVideoCloseEvent>(OnVideoClosed),
        ];
        // Sets the text at once, without waiting for the first SecondRefreshEvent.
        ShowCountdown();
    }

    public override void Close(bool immediately = false)
    {
        base.Close(immediately);
        foreach (var registration in _registrations)
            registration.UnRegister();
    }

    private static void Offer(UIObject button, Action claim)
    {
        button.PlayBreathe();
        button.SetClick(claim);
    }

    private void ShowCountdown() =>
        freeRewardText.Text = TimeUtil.ConvertSecondsToHMS(Math.Max(Schedule.GetNextRefreshDaySeconds(), 0));

    private void Fill()
    {
        // True while every claim so far in the chain has been made. With Free and Video1 claimed,
        // Video1 shows its tick, Video2 is on offer, and Video2's missing claim turns this false,
        // so Video3 and Video4 are locked.
        var allBeforeClaimed = Claims.IsObtained(freeConfig.Key);
        (freeRewardTick.Active, freeRewardBtn.Node.Active) = (allBeforeClaimed, !allBeforeClaimed);
        if (!allBeforeClaimed)
            Offer(freeRewardBtn, ClaimFree);

        foreach (var (index, reward) in rVConfigs.Index())
        {
            var claimed = Claims.IsObtained(reward.Key);
            FillLink(index, claimed, onOffer: allBeforeClaimed && !claimed);
            allBeforeClaimed &= claimed;
        }
    }

    private void FillLink(int index, bool claimed, bool onOffer)
    {
        var button = rvRewardBtn[index];
        (rvRewardTick[index].Active, button.Node.Active) = (claimed, !claimed);
        (rvRewardAd[index].Active, rvRewardLock[index].Active) = (onOffer, !onOffer);
        rvRewardCubeHolders[index].spriteName = claimed ? ClaimedBlock : WaitingBlock;
        rvRewardBtnHolders[index].spriteName = onOffer ? OfferButton : LockedButton;
        // Fill runs again over the same buttons, so what an earlier pass set is cleared first.
        // After a reset, a Video2 that was on offer becomes locked and must lose its click and its
        // breathing.
        button.ClearClick();
        button.ClearBreathe();
        if (onOffer)
            Offer(button, () => PlayVideo(rVConfigs[index].Key));
    }

    /// <summary>
    /// Pays only the coins of freeConfig. The claim is recorded and the chain redrawn before
    /// paying, so the gift's button is gone and the first unclaimed video is on offer by the time
    /// the reward shows.
    /// </summary>
    private void ClaimFree()
    {
        Claims.SetObtained(freeConfig.Key);
        Fill();
        Pay(GetSource.DailyReward, new GameTools { Coins = freeConfig.Coin }, UIPopupGetRewards.Open());
        this.Report(new BrasslogDailyRewardEvent(1, "", ClaimedFree));
    }

    /// <summary>
    /// The key is stored while the command's arguments are evaluated, hence before the command is
    /// sent, so OnVideoClosed finds it even if the video closes at once.
    /// </summary>
    private void PlayVideo(string key) =>
        this.SendCommand(new PlayRewardedVideoCommand(RewardedVideoSource.DailyRewards, _currentRvKey = key));

    // Midnight may pass while the video plays, so the reward is found by its key and not by its turn in the chain.
    private void OnVideoClosed(RewardedVideoCloseEvent video)
    {
        // A video cut short pays nothing and keeps the key, which the next PlayVideo overwrites.
        // Videos started elsewhere fail the comparison with the key.
        if (!video.IsFullyPlayed || _currentRvKey is null || video.Source != _currentRvKey)
            return;
        // Cleared before paying, so a second close event for the same video pays nothing.
        _currentRvKey = null;
        // The key came from rVConfigs through PlayVideo, so the search finds it.
        var index = rVConfigs.FindIndex(config => config.Key == video.Source);
        var (reward, display) = (rVConfigs[index], UIPopupGetRewards.Open());
        if (reward.Coin > 0)
            Pay(GetSource.AdDailyReward, new GameTools { Coins = reward.Coin }, display);
        if (reward.InfiniteHeart > 0)
            Pay(GetSource.AdDailyReward, new GameTools { InfiniteHearts = reward.InfiniteHeart }, display);
        this.Report(new BrasslogDailyRewardEvent(1, index + 1, ClaimedForVideo));

        var today = Schedule.GetTimeSpan().Days;
        // The day is settled before the claim is recorded, so the reset cannot wipe a claim just
        // made. If midnight passed during Video2, it counts for the new day: it shows its tick
        // while Free is on offer again, and claiming Free and Video1 then leads straight to
        // Video3.
        if (!Claims.CheckDate(today))
            Claims.ResetRewardsData(today);
        Claims.SetObtained(reward.Key);
        Fill();
    }

    private void Pay(GetSource source, GameTools reward, UIPopupGetRewards display)
    {
        // Set before the command, which itself carries only the reward and not where it came from.
        Global.GetSource = source;
        this.SendCommand(new ChangeGameToolsCountCommand(reward));
        display.InitData(reward);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupDailyRewards>();
        popup.freeConfig = new(FreeKey, Coin: 20);
        popup.rVConfigs =
        [
            new("Video1", Coin: 30),
            new("Video2", InfiniteHeart: 15 * 60),
            new("Video3", Coin: 60),
            new("Video4", InfiniteHeart: 30 * 60),
        ];

        var card = popup.Panel((940, 1560), "Daily_Title");
        card.Text("Daily_Countdown", (-185, 575), size: 44, width: 440).Aligned(Anchor.Right);
        popup.freeRewardText = card.Counter("Ui_Clock", (255, 575), width: 310);

        Vec2 buttonAt = (220, 6), buttonSize = (320, 140);
        var gift = card.Picture("Ui_CardGold", (0, 380), (810, 230));
        Prize(gift, "Img_Daily_Gift", popup.freeConfig);
        popup.freeRewardBtn = gift.TextButton("Reward_Collect", buttonAt, size: buttonSize).Tappable().Breathing(atOnce: false);
        popup.freeRewardTick = Tick(gift);

        // One picture for each entry of rVConfigs, in the same order.
        string[] pictures = ["Icon_Store_Coins1", "Icon_Prop_Life_enabled", "Icon_Store_Coins2", "Img_Hearts_InfinitePair"];
        foreach (var (index, reward) in popup.rVConfigs.Index())
        {
            // Blocks stand 234 apart and are 204 high, at 135, -99, -333 and -567. The arrow at
            // 116 above a block's centre falls in the gap of 30 between two blocks.
            var block = card.Picture(WaitingBlock, (0, 135 - 234 * index), (810, 204));
            block.Icon("Img_Daily_Next", (0, 116), 64);
            Prize(block, pictures[index], reward);
            var face = block.Picture(LockedButton, buttonAt, buttonSize);
            // Groups the video icon and its text under one node, so that FillLink can swap them
            // for the lock with one switch.
            var offer = face.Box("Offer");
            offer.Icon("Ui_Video", (-88, 8), 80);
            offer.Text("Shop_Free", (42, 8), size: 54, width: 166).Outlined();
            popup.rvRewardAd.Add(offer.Node);
            popup.rvRewardLock.Add(face.Icon("Ui_Lock", (0, 8), 84).Node);
            popup.rvRewardTick.Add(Tick(block));
            popup.rvRewardBtn.Add(face.Tappable().Breathing(atOnce: false));
            popup.rvRewardBtnHolders.Add(face.Holder());
            popup.rvRewardCubeHolders.Add(block.Holder());
        }

        // Stands where the button does, as Fill shows either the one or the other.
        Node Tick(Picture row) => row.Icon("Ui_Tick", buttonAt, 130).Hidden().Node;

        static void Prize(Picture row, string picture, DailyRewardConfig reward)
        {
            row.Icon(picture, (-285, 8), 170);
            var amount = reward.Coin > 0 ? $"{reward.Coin}" : TimeUtil.ConvertSecondsToHMS(reward.InfiniteHeart, part: true);
            row.Label(amount, (-75, 6), size: 84, width: 220).Outlined();
        }
    }
}
