/*
 * Builds and runs one order card. Build lays out the nodes, with the rewards and prompts an order
 * may need; Init then fills the card from a DailyTask and picks what a tap does. A tap on a
 * finished order goes to Deliver, which marks the order claimed and pays the reward. RecipeOf and
 * Seat are static because the popup's details page uses them too.
 */
using System.Globalization;

namespace Game.Screens;

/// <summary>The card of one order. A tap asks about an open order, and delivers a finished one.</summary>
public sealed class DailyTaskItem : UIObject
{
    /// <summary>
    /// These feed both the "+50" and "+1" on the card and the amounts that Deliver pays, so the two
    /// agree.
    /// </summary>
    private const int RewardCoins = 50, RewardHearts = 1;
    private const string Letter = "DailyTasks_LetterBase", FinishedLetter = "DailyTasks_LetterBase002";
    private const string Mark = "DailyTasks_LetterBase003", FinishedMark = "DailyTasks_LetterBase004";

    /// <summary>The letter, and the pocket in front of the customer.</summary>
    public DynamicTextureHolder letterBase = null!, letterBase002 = null!;

    public Skeleton skeleton = null!;
    public LocaleController DescribeText = null!;
    public Node tapToDeliver = null!;
    public DynamicTextureHolder coin = null!, heart = null!;
    public Node claimed = null!;

    /// <param name="task">The order to show.</param>
    /// <param name="onOpen">Runs when the card is tapped while its order is still to be cooked.</param>
    public void Init(DailyTask task, Action<DailyTask> onOpen)
    {
        if (Seat(skeleton, task) is { } customer)
        {
            // The row's position is text such as "1.5;-2", which becomes x = 1.5 and y = -2. The
            // invariant culture keeps the point a decimal sign on devices set to use a comma. Text
            // that is not a number throws, as does a single number without a second.
            var place = Array.ConvertAll(customer.Pos.Split(';'), number => float.Parse(number, CultureInfo.InvariantCulture));
            (skeleton.Node.LocalXY, skeleton.Node.Scale) = ((place[0], place[1]), Vec3.All(customer.Scale));
        }

        if (RecipeOf(task) is { } recipe)
            DescribeText.LocaleKey = recipe.Dialog;
        (claimed.Active, tapToDeliver.Active) = (false, task.Finish);
        // Three cases: an open order calls back to the popup, a claimed one shows as delivered and
        // gets no click here, and a finished, unclaimed one changes its letter and marks and waits
        // for the delivering tap.
        if (!task.Finish)
            SetClick(() => onOpen(task));
        else if (task.ClaimedReward)
            ShowDelivered();
        else
        {
            ShowLetter(FinishedLetter);
            coin.spriteName = heart.spriteName = FinishedMark;
            SetClick(() => Deliver(task));
        }
    }

    /// <summary>
    /// Adds the prefix with which the recipe table is asked. The result may be null, and both
    /// callers check for that.
    /// </summary>
    internal static RecipeTemplate? RecipeOf(DailyTask task) => RecipeTemplateByte.Instance.Tem("Recipe:" + task.Recipe);

    /// <summary>Makes a skeleton the order's customer and gives that customer's row, if there is one.</summary>
    internal static CustomerTemplate? Seat(Skeleton skeleton, DailyTask task)
    {
        // Without a row the skeleton keeps its rig and its animation, and the caller learns of it
        // by the null.
        if (CustomerTemplateByte.Instance.Tem(task.Customer) is not { } customer)
            return null;
        // The rig goes in first, so that the idle animation starts on the new customer.
        skeleton.Rig = ResourceUtil.LoadAsset<Rig>(customer.Path);
        skeleton.Play("aniIdle", loop: true);
        return customer;
    }

    internal static DailyTaskItem Build(Node parent, Vec2 at)
    {
        var letter = parent.Picture(Letter, at);
        var card = letter.Tappable<DailyTaskItem>();
        (card.downScale, card.letterBase) = (0.96f, letter.Holder());
        // The ginger cat holds the seat until Init puts the order's customer there.
        card.skeleton = letter.Diorama((-260, -140), scale: 0.46f).Cat(Coat.Ginger);
        card.letterBase002 = letter.Picture(Letter + "_001", (-260, -106)).Untouchable().Holder();
        card.DescribeText = letter.Label("", (140, 62), size: 44, width: 480, lines: 3).Localised();
        card.coin = Reward("Ui_Coin", RewardCoins, x: 25);
        card.heart = Reward("Ui_Heart", RewardHearts, x: 255);
        card.tapToDeliver = letter.Picture("Ui_ButtonGreen", (140, -170), (440, 84)).Untouchable().Hidden().Node;
        card.tapToDeliver.Text("DailyTasks_Deliver", (0, 5), size: 38, width: 380).Outlined();
        card.claimed = letter.Box("Delivered", (140, -80), (460, 90)).Hidden().Node;
        card.claimed.Icon("Ui_Tick", (-170, 0), 90);
        card.claimed.Text("DailyTasks_Delivered", (50, 0), size: 50, width: 330).Tinted(Color.Hex("#4E9333"));
        return card;

        // Returns the mark's holder, through which Init swaps the background sprite. The icon and
        // the count are children of the mark, so hiding it hides all three.
        DynamicTextureHolder Reward(string icon, int count, float x)
        {
            var mark = letter.Picture(Mark, (x, -76)).Untouchable();
            mark.Icon(icon, (-54, 0), 72);
            mark.Label($"+{count}", (38, 0), size: 44, width: 110);
            return mark.Holder();
        }
    }

    /// <summary>
    /// Letter and pocket change as a pair: "DailyTasks_LetterBase002" goes with
    /// "DailyTasks_LetterBase002_001".
    /// </summary>
    private void ShowLetter(string sprite) => (letterBase.spriteName, letterBase002.spriteName) = (sprite, sprite + "_001");

    private void ShowDelivered()
    {
        claimed.Active = true;
        coin.Node.Active = heart.Node.Active = tapToDeliver.Active = false;
    }

    /// <summary>
    /// The click goes first, so that a second tap cannot pay the reward again. The order is marked
    /// claimed before the coins and the heart are sent.
    /// </summary>
    private void Deliver(DailyTask task)
    {
        ClearClick();
        ShowDelivered();
        ShowLetter(Letter);
        this.GetModel<DailyTaskModel>().SetClaimed(task.Customer, task.Recipe);
        // Set ahead of the two commands, so that it is in place when they run.
        Global.GetSource = GetSource.DailyTaskReward;
        this.SendCommand(new ChangeGameToolsCountCommand(new GameTools { Coins = RewardCoins }));
        this.SendCommand(new ChangeHeartCommand(RewardHearts));
    }
}
