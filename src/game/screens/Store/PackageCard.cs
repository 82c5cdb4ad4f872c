/*
 * Gives store cards a common body and fills it from the package row that configKey names. A
 * derived card calls BuildCard from its template and supplies SpacingFor; whoever creates the card
 * sets configKey before OnStart, which reads the row once. OnStart then shows one ready-made cell
 * for each reward through ShowReward, which a derived card may override. A tap arrives either from
 * the card's own button or through Tapped, and both end in Packages.TellJustForShow.
 */
using Engine.Text;

namespace Game.Screens;

/// <summary>A card that fills itself with a package's title, discount and rewards when it starts.</summary>
public abstract class PackageCard : BehaviourController
{
    private const string GradientFolder = "Contents/Store/";
    /// <summary>
    /// The number of cells BuildCard makes, and so the most rewards a package may hold: OnStart
    /// takes cells by index and creates none.
    /// </summary>
    private const int MostRewards = 5;
    private const float PunchSeconds = 0.3f;

    public LocaleController titleController = null!;
    public Label titleText = null!, discountText = null!;

    /// <summary>The panel whose children are the reward cells.</summary>
    public Picture rewardToolsSp = null!;

    public TileLayout rewardToolsGrid = null!;
    public DynamicTextureHolder bgHolder = null!;
    public MotionSequencerController sequencerController = null!;
    public UiRect content = null!;
    public PushButton button = null!;
    public string configKey = "";

    protected IapConfigTemplate _configData = null!;

    /// <summary>The gap between the cells of a package with so many rewards.</summary>
    protected abstract float SpacingFor(int rewards);

    protected override void OnStart()
    {
        _configData = Packages.Row(configKey);
        titleController.LocaleKey = _configData.name;
        // The parent is the badge, so a discount of 0 hides badge and text together.
        discountText.Node.Parent!.Active = _configData.discount != 0;
        discountText.Text = Packages.DiscountText(_configData.discount);
        rewardToolsSp.Color = _configData.PanelColor();
        // The row's titleTextColor must be the name of a gradient asset: "TitleRed" loads
        // Contents/Store/TitleRed.asset, which Red below supplies.
        titleText.Gradient = ResourceUtil.LoadAsset<TextGradient>($"{GradientFolder}{_configData.titleTextColor}.asset");
        bgHolder.spriteName = _configData.bgSpriteName;

        var rewards = _configData.Rewards();
        // Cells start hidden, so those beyond the last reward stay out of sight.
        foreach (var (index, (type, count)) in rewards.Index())
            ShowReward(rewardToolsSp.Node.Children[index], type, count);
        // Set here and not in BuildCard, as the gap depends on how many rewards the row holds.
        rewardToolsGrid.Gap = (SpacingFor(rewards.Count), 0);
        button.Clicked += () => Packages.TellJustForShow(this);
    }

    /// <summary>Answers a tap that reached the card through the list that holds it: the card dips and the tip shows.</summary>
    public void Tapped()
    {
        // The dip is relative to the scale the content already has, which PackageListController
        // sets to 0.85.
        content.Node.PunchScale(Vec3.All(-0.08f), PunchSeconds, vibrato: 2).Unscaled().For(this);
        Packages.TellJustForShow(this);
    }

    protected override void OnDestroy() => sequencerController.Kill();

    /// <summary>
    /// Relies on the order in which BuildCard fills a cell: child 0 is the icon and child 1 the
    /// label. Coins show as a bare number, infinite hearts as a time made from seconds, and the
    /// rest as "x3". An unknown type throws, so a bad package row shows up at once instead of
    /// leaving an empty cell.
    /// </summary>
    protected virtual void ShowReward(Node cell, GameToolsType type, int count)
    {
        cell.Active = true;
        (cell.Children[0].Require<DynamicTextureHolder>().spriteName, cell.Children[1].Require<Label>().Text) = type switch
        {
            GameToolsType.Coin => ("Icon_Main_ResourceI002", $"{count}"),
            GameToolsType.InfiniteHeart => ("Icon_Prop_Life_enabled", TimeUtil.ConvertSecondsToHMS(count, part: true)),
            GameToolsType.Hint => (PropsType.HintProps.Icon(), $"x{count}"),
            GameToolsType.ExtraTime => (PropsType.ExtraTime.Icon(), $"x{count}"),
            GameToolsType.Step => (PropsType.Step.Icon(), $"x{count}"),
            _ => throw new InvalidDataException($"Package {configKey} holds the unknown reward {type}."),
        };
    }

    /// <summary>Builds what all cards have, with a reward panel of this width against the right edge.</summary>
    protected static T BuildCard<T>(Node root, float panelWidth) where T : PackageCard, new()
    {
        Vec2 size = (940, 430);
        UiRect.Of(root).Size = size;
        var body = root.Picture("Img_Store_Yellow", size: size).Named("Content");
        // The right edge stays at 435 for any width, 35 inside the card's own edge at 470. A panel
        // 600 wide is centred at 135 and reaches from -165 to 435.
        var panel = body.Picture("Ui_Rounded", (435 - panelWidth / 2, 83), (panelWidth, 200));
        for (var i = 0; i < MostRewards; i++)
        {
            // Of no size itself, as the TileLayout places it in cells of 116 by 180.
            var cell = panel.Box("Reward", size: Vec2.Zero).Hidden();
            cell.Icon("Icon_Prop_Tips", (0, 26), 144).Holder(naturalSize: true).Node.Scale = Vec3.All(0.86f);
            cell.Label("", (0, -60), size: 50, width: 144).Outlined();
        }

        var title = body.Label("", (0, -130), size: 66, width: 550).Outlined();
        return root.Add(new T
        {
            content = body.Rect,
            button = body.Pressable(),
            bgHolder = body.Holder(),
            rewardToolsSp = panel,
            rewardToolsGrid = panel.Node.Add(new TileLayout { Cell = (116, 180), Columns = MostRewards }),
            titleText = title,
            titleController = title.Localised(),
            discountText = body.Icon("Img_Store_Badge", (385, -115), 176).Hidden().Label("", size: 48, width: 136).Outlined(),
            sequencerController = root.Tracks(unscaled: true),
        });
    }

    /// <summary>
    /// The path must match what OnStart composes from GradientFolder and titleTextColor. A new
    /// title colour needs another method like these.
    /// </summary>
    [DataAsset(GradientFolder + "TitleYellow.asset")]
    private static TextGradient Yellow() => new(Color.White, Color.Hex("#FFD95E"));

    [DataAsset(GradientFolder + "TitleGreen.asset")]
    private static TextGradient Green() => new(Color.White, Color.Hex("#C8F09A"));

    [DataAsset(GradientFolder + "TitleBlue.asset")]
    private static TextGradient Blue() => new(Color.White, Color.Hex("#B5E4F8"));

    [DataAsset(GradientFolder + "TitleRed.asset")]
    private static TextGradient Red() => new(Color.White, Color.Hex("#FFC4BC"));
}
