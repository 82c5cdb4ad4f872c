namespace Game.Rules;

/// <summary>One box of the star ladder: out of reach, ready to be claimed, or claimed.</summary>
public sealed class StarBoxChest : BehaviourController
{
    private const int ClaimedAction = 1;
    private const float BadgeSeconds = 0.5f;

    public UiRect refPos = null!;
    public UIObject getBtn = null!;

    /// <summary>The row of rewards, and the mark that replaces it once they are claimed.</summary>
    public Node rewardIcons = null!, getIcon = null!;

    public Node starNone = null!, starFull = null!;
    public Label starNoneRewardText = null!, starFullRewardText = null!;
    public Node tipIcon = null!, timeIcon = null!, stepIcon = null!, coinIcon = null!;
    public Label tipNumsText = null!, timeNumsText = null!, stepNumsText = null!, coinNumsText = null!;

    /// <summary>The highlight of a box that is not claimed.</summary>
    public Node starP = null!;

    /// <summary>The box shut and open, which grow grander up the ladder.</summary>
    public Picture chest = null!, openChest = null!;

    private StarBoxTemplate _starBoxTemplate = null!;
    private int _totalStars;
    private bool _isAnimEnd;

    /// <summary>The point at which the popup's bar reaches this box.</summary>
    public UiRect RefPos => refPos;

    private UserEntry User => this.GetModel<UserModel>().Repository;

    /// <param name="currentStage">How many boxes were reached when the ladder was last shown.</param>
    /// <param name="totalStars">The player's stars now.</param>
    public void Init(StarBoxTemplate row, int currentStage, int totalStars)
    {
        (_starBoxTemplate, _totalStars) = (row, totalStars);
        var (shut, open, across) = LookOf(int.Parse(row.key));
        (chest.Sprite, openChest.Sprite) = (Sprites.Get(shut), Sprites.Get(open));
        (chest.Rect.Size, openChest.Rect.Size) = ((across, across), (across * 1.12f, across * 1.12f));
        ShowCount(row.lightBulb, tipIcon, tipNumsText);
        ShowCount(row.moreTime, timeIcon, timeNumsText);
        ShowCount(row.coin, coinIcon, coinNumsText);
        ShowCount(row.cookingStep, stepIcon, stepNumsText);

        var (claimed, passed) = (User.StarBoxAward.GetValueOrDefault(row.key), currentStage >= int.Parse(row.key));
        ShowClaimed(claimed);
        if (!claimed)
            getBtn.SetClick(Claim);
        if (!claimed && passed)
            getBtn.PlayBreathe();

        starNoneRewardText.Text = starFullRewardText.Text = $"{row.totalStars}";
        var reached = passed || User.StarBoxLastNum >= row.totalStars;
        (starFull.Active, starNone.Active, getBtn.Enabled) = (reached, !reached, reached);
    }

    /// <summary>
    /// How the box with this number looks, counted from 1: wooden, bound in silver, golden, then ruby, each a little larger,
    /// as what they hold grows.
    /// </summary>
    public static (string Shut, string Open, float Across) LookOf(int box) => (box - 1) switch
    {
        < 2 => ("Main_Chest", "Main_ChestOpen", 168),
        < 5 => ("Main_ChestSilver", "Main_ChestOpenSilver", 180),
        < 8 => ("Main_ChestGold", "Main_ChestOpenGold", 194),
        _ => ("Main_ChestRuby", "Main_ChestOpenRuby", 208),
    };

    /// <summary>Lets a drag that starts on the claim button scroll the list.</summary>
    public void SetDrag(TouchHandler? begin, TouchHandler? drag, TouchHandler? end) => getBtn.SetDragEvent(begin, drag, end);

    /// <summary>The popup's bar has reached this box.</summary>
    public void PlayScaleStarAnim()
    {
        if (_isAnimEnd)
            return;
        _isAnimEnd = getBtn.Enabled = true;
        getBtn.PlayBreathe();
        (starFull.Scale, starFull.Active, starNone.Active) = (Vec3.Zero, true, false);
        starFull.ScaleTo(Vec3.One, BadgeSeconds).Eased(Ease.OutElastic);
    }

    private static void ShowCount(int count, Node icon, Label label) => (icon.Active, label.Text) = (count >= 1, $"x{count}");

    private void ShowClaimed(bool claimed)
    {
        (getIcon.Active, rewardIcons.Active, starP.Active) = (claimed, !claimed, !claimed);
        if (!claimed)
            return;
        getBtn.Enabled = false;
        getBtn.ClearClick();
        getBtn.ClearBreathe();
    }

    private void Claim()
    {
        var row = _starBoxTemplate;
        User.StarBoxAward[row.key] = true;
        ShowClaimed(true);
        var reward = new GameTools { Hints = row.lightBulb, ExtraTimes = row.moreTime, Coins = row.coin };
        UIPopupGetRewards.Open().InitData(reward);
        Global.GetSource = GetSource.StarChest;
        this.SendCommand(new ChangeGameToolsCountCommand(reward));
        this.Report(new BrasslogStarRewardEvent(ClaimedAction, row.key, _totalStars));
    }
}
