namespace Game.Rules;

/// <summary>The result of a timed or relaxed level. Every way out of a timed one first pays its coins, once.</summary>
public sealed class UIPopupComplete : UIPopupBase
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupComplete.template";

    private const int Coins = 20, VideoFactor = 5, VideoCoins = Coins * VideoFactor;
    private const float ShrinkSeconds = 0.5f;
    private const int RatingRecipeIndex = 1;
    private const string RatingAskedKey = "234_ShowRating";
    private const string StoreLink = "market://details?id=com.panlore.game";

    // The name that the scene words give every cat.
    private const string CatNodeName = "Cat";
    private const int FromRetry = 2, FromNext = 3, FromCollect = 6, FromMoreCoins = 7;

    /// <summary>Its children are the star slots, and the first child of each is the filled star.</summary>
    public Node starPanel = null!;

    public UIObject retryBtn = null!, homeBtn = null!, nextLevelBtn = null!, getCoinsBtn = null!, getMoreCoinsBtn = null!;
    public Label getMoreCoinsText = null!, coinsCount = null!, moreCoinsCount = null!;
    public DynamicTextureHolder icon = null!;

    /// <summary>The cat that cheers: in each level, that level's own customer.</summary>
    public Skeleton guest = null!;

    private bool _hasGetRewards;
    private bool isFreeMode;
    private RecipeSystem _recipeSystem = null!;

    // A recipe whose level is still to come has no way in, so the book is where the player goes on from.
    private bool HasNext =>
        !_recipeSystem.IsLastRecipe() && _recipeSystem.RecipeData[_recipeSystem.CurrentData.Index + 1].IsBuilt();

    public override void Show()
    {
        base.Show();
        _recipeSystem = this.GetSystem<RecipeSystem>();
        icon.ShowDish(_recipeSystem.CurrentData.Icon + "_001", _recipeSystem.CurrentData.Icon);
        icon.ShowMade(MadeDish.In(Node.Root, besides: Node));
        guest.Skin = $"{CustomerOf(Node.Root, besides: Node)}";
        getMoreCoinsText.Text = $"{getMoreCoinsText.Text} X{VideoFactor}";
        (coinsCount.Text, moreCoinsCount.Text) = ($"{Coins}", $"{VideoCoins}");

        retryBtn.SetClick(() => LeaveBy(Retry));
        homeBtn.SetClick(() => LeaveBy(this.GoHome));
        nextLevelBtn.SetClick(() => LeaveForNext(FromNext));
        nextLevelBtn.Node.Active = HasNext;
        getCoinsBtn.SetClick(() => LeaveForNext(FromCollect));
        getMoreCoinsBtn.SetClick(PlayVideo);
        Listen<RewardedVideoCloseEvent>(OnVideoClosed);

        Global.InterstitialSource = InterstitialSource.Settlement;
        SoundManager.ExecuteEvent("SFX_Tips_Common_Completion");
    }

    public override void ShowComplete()
    {
        base.ShowComplete();
        if (_recipeSystem.CurrentData.Index != RatingRecipeIndex || Preferences.GetInt(RatingAskedKey) != 0)
            return;
        Preferences.Set(RatingAskedKey, 1);
        Preferences.Save();
        ZRNative.Instance.FirstTimeRating("", "", StoreLink);
        LogWarning("!!!!!! ========= OpenRateUs");
    }

    /// <summary>
    /// The coat of the customers that the scene holds, by the cats that its builder made: the most common one, or the first
    /// of those as common. A scene without cats is served by the ginger one.
    /// </summary>
    public static Coat CustomerOf(Node scene, Node? besides = null) => scene.GetAllBelow<Skeleton>(includeHidden: true)
        .Where(cat => cat.Node.Name == CatNodeName && (besides is null || !cat.Node.IsWithin(besides)))
        .Select(cat => Enum.TryParse(cat.Skin, out Coat coat) ? coat : (Coat?)null).OfType<Coat>()
        .CountBy(coat => coat).OrderByDescending(pair => pair.Value).Select(pair => pair.Key)
        .DefaultIfEmpty(Coat.Ginger).First();

    public void SetStarCount(int count)
    {
        starPanel.Active = true;
        foreach (var slot in starPanel.Children.Take(count))
            slot.Children[0].Active = true;
    }

    public void SetFreeMode()
    {
        isFreeMode = true;
        getCoinsBtn.Node.Active = getMoreCoinsBtn.Node.Active = false;
    }

    private void LeaveForNext(int startSource)
    {
        Global.LevelStartSource = startSource;
        LeaveBy(Next);
    }

    private void LeaveBy(Action way)
    {
        overMask?.Active = true;
        this.AskForInterstitial();
        if (isFreeMode)
            way();
        else
            GetCoinRewards(Coins, way);
    }

    private void PlayVideo()
    {
        Global.LevelStartSource = FromMoreCoins;
        this.SendCommand(new PlayRewardedVideoCommand(RewardedVideoSource.CompleteMoreCoins, nameof(UIPopupComplete)));
    }

    private void OnVideoClosed(RewardedVideoCloseEvent e)
    {
        if (e is { IsFullyPlayed: true, Source: nameof(UIPopupComplete) })
            GetCoinRewards(VideoCoins, Next);
    }

    private void GetCoinRewards(int count, Action continuation)
    {
        if (_hasGetRewards)
        {
            continuation();
            return;
        }
        _hasGetRewards = true;
        Global.GetSource = GetSource.LevelRewards;
        var reward = new GameTools { Coins = count };
        this.SendCommand(new ChangeGameToolsCountCommand(reward));
        Shrink(getCoinsBtn);
        Shrink(getMoreCoinsBtn).Then(() => ShowReward(reward, continuation));
    }

    private static Tween Shrink(UIObject button)
    {
        button.ClearBreathe();
        return button.Node.ScaleTo(Vec3.Zero, ShrinkSeconds).Eased(Ease.InBack);
    }

    private static void ShowReward(GameTools reward, Action continuation)
    {
        var display = UIPopupGetRewards.Open();
        display.InitData(reward);
        display.OnClose += continuation;
    }

    private void Retry()
    {
        if (this.CheckHearts())
            this.Replay(FromRetry);
    }

    private void Next()
    {
        if (!HasNext)
            this.GoHome();
        else if (this.CheckHearts())
        {
            _recipeSystem.NextLevel();
            this.GotoCurrentLevel();
        }
    }
}
