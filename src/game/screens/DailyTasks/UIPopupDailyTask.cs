/*
 * Runs a popup with two tabs, the order cards and a details page, and shows one at a time. Build
 * lays out both; Show deals the day's tasks to the cards and gives each ShowDetails as its
 * callback. From the details page, later goes back to the cards, and cookNow calls Cook, which
 * sets up the level and leaves for the recipe's scene. One skeleton serves as the customer of
 * whichever order is open.
 */
namespace Game.Screens;

/// <summary>The day's orders: a card for each, and a page on which a customer asks for the dish.</summary>
public sealed class UIPopupDailyTask : UIPopupBase
{
    public const string TemplatePath = "Contents/P001Main/Template/UIPopupDailyTask.template";

    private const int Cards = 3;
    private const int StartedFromDailyTask = 5;

    public Node taskTab = null!;
    public List<DailyTaskItem> taskItems = [];
    public Node taskDetailsTab = null!;
    public Skeleton skeleton = null!;

    /// <summary>A child named after a customer is that customer's place on the details page.</summary>
    public Node customerTrans = null!;

    public DynamicTextureHolder recipeIcon = null!;
    public LocaleController wantText = null!, customerName = null!, dialog = null!;
    public UIObject next = null!, later = null!, cookNow = null!;

    public override void Show()
    {
        base.Show();
        // Zip pairs by position and stops at the shorter list: a fourth task would have no card.
        foreach (var (card, task) in taskItems.Zip(this.GetModel<DailyTaskModel>().TaskData.Tasks))
            card.Init(task, ShowDetails);
        later.SetClick(() => (taskTab.Active, taskDetailsTab.Active) = (true, false));
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupDailyTask>();
        var card = popup.Panel((960, 1380), "DailyTasks_Title");
        popup.taskTab = card.Box("Orders").Node;
        // The cards stand 395 units apart, at y = 365, -30 and -425.
        for (var i = 0; i < Cards; i++)
            popup.taskItems.Add(DailyTaskItem.Build(popup.taskTab, (0, 365 - i * 395)));

        var page = popup.taskDetailsTab = card.Box("Details").Hidden().Node;
        var bubble = page.Bubble((0, 400), (820, 270), tail: -200);
        popup.dialog = bubble.Label("", (-34, 4), size: 44, width: 660, lines: 4).Localised();
        popup.next = bubble.RoundButton("Ui_ArrowRight", (372, -96), size: 116).Tappable().Breathing();
        page.Picture("DailyTasks_Booth", (0, -50)).Untouchable();
        var stage = page.Diorama((0, -170));
        popup.skeleton = stage.Cat(Coat.Ginger, (-2, -0.6f), scale: 0.7f);
        popup.customerTrans = stage.Child("Customers");
        // Each place starts where the skeleton stands and bears a Coat's name. ShowDetails looks
        // it up by the order's customer, so the two names must match for the skeleton to be moved.
        foreach (var coat in Enum.GetNames<Coat>())
            popup.customerTrans.Child(coat, popup.skeleton.Node.LocalXY);
        page.Picture("DailyTasks_Table", (0, -250)).Untouchable();
        popup.recipeIcon = page.DishSpot((190, -70), scale: 0.9f);
        popup.customerName = page.Picture("Main_NameTag", (-200, -222)).Label("", size: 44, width: 300).Localised();
        popup.wantText = page.Label("", (0, -384), size: 48, width: 820, lines: 2).Localised();
        popup.later = page.TextButton("DailyTasks_Later", (-250, -540), ButtonColor.Blue, (330, 150)).Tappable();
        popup.cookNow = page.TextButton("DailyTasks_CookNow", (180, -540), size: (470, 150)).Tappable();
    }

    private void ShowDetails(DailyTask task)
    {
        (taskTab.Active, taskDetailsTab.Active) = (false, true);
        if (DailyTaskItem.RecipeOf(task) is not { } recipe)
            return;
        // Seat runs first and swaps the rig; the place is looked up if the customer has a row.
        // Unlike the card, this page takes the position from the place node and leaves the row's
        // Pos and Scale aside.
        if (DailyTaskItem.Seat(skeleton, task) is not null && customerTrans.Find(task.Customer) is { } place)
            skeleton.Node.LocalPosition = place.LocalPosition;
        recipeIcon.ShowDish(recipe.Icon);
        (wantText.LocaleKey, customerName.LocaleKey, dialog.LocaleKey) = (recipe.Dialog, task.Customer, task.Dialog);
        // An order viewed earlier may have hidden the arrow. The talk has two steps: the order's
        // own dialog shows first, then a tap on next swaps in the recipe's key with "_Dialog"
        // added and hides the arrow.
        next.Node.Active = true;
        next.SetClick(() => (next.Node.Active, dialog.LocaleKey) = (false, recipe.Dialog + "_Dialog"));
        // The handler holds this order and recipe, so it is set at each opening and not once in
        // Show, as later is.
        cookNow.SetClick(() => Cook(task, recipe));
    }

    private void Cook(DailyTask task, RecipeTemplate recipe)
    {
        var recipes = this.GetSystem<RecipeSystem>();
        // Checked before anything is set, so a recipe that is not built leaves the level, the task
        // and the start source untouched.
        if (!recipes.GetRecipeData(recipe.key).IsBuilt())
        {
            this.TellComingSoon();
            return;
        }
        // Level, task and start source are all set before the scene command, so that they are in
        // place when it runs.
        recipes.SetLevel(recipes.GetRecipeData(recipe.key), PlayMode.TaskMode, showPopup: false);
        this.GetSystem<DailyTaskSystem>().SetTask(task.Customer, task.Recipe);
        Global.LevelStartSource = StartedFromDailyTask;
        // The recipe's Name must match a PageNumber member, case included. If it does not parse,
        // the error is logged and no scene command is sent.
        if (Enum.TryParse<PageNumber>(recipe.Name, out var page))
            this.SendCommand(new GotoSceneCommand(page));
        else
            LogError(recipe.Name + "菜谱名配错，与场景不匹配，请检查配置表");
    }
}
