/*
 * Builds the node trees that the popup classes load by their TemplatePath. Each template goes
 * through View for the dimmed backdrop and the card, then adds its buttons with Choice; both write
 * their texts with Say. Node names tie these trees to the popup classes: AOTUIPopupBase finds
 * "View" to animate it, and OnClick finds the buttons below it by name.
 */
namespace Shell.App;

/// <summary>
/// What the popups of the launch look like. They use built-in pictures only, and carry their two languages with them.
/// </summary>
internal static class LaunchPopupViews
{
    /// <summary>
    /// The restriction popups' canvas order, far above the 1 of the launch's popup canvas.
    /// </summary>
    private const int AboveEverything = 30000;

    private static readonly Words Update = new("Update", "更新");
    private static readonly Words BreakTitle = new("Time for a break", "休息一下");
    private static readonly Words Understood = new("OK", "我知道了");

    [Template("Resources/" + AOTUIPopupCanUpdate.TemplatePath)]
    private static void CanUpdate(Node root)
    {
        var view = View(root, "Launch_Parcel", new("Fresh from the oven!", "新版本出炉啦！"), new(
            "A new version of Panlore is ready. Would you like it now?", "Panlore 有新版本了，现在就更新吗？"));
        // Named "Play" because AOTUIPopupCanUpdate binds that name to putting the update off. At
        // 360 wide, centres of -195 and 195 leave a gap of 30 between the buttons.
        view.Choice("Play", ButtonColor.Yellow, new("Later", "稍后"), x: -195);
        view.Choice("Update", ButtonColor.Green, Update, x: 195);
        view.CloseButton().Named("Close");
    }

    [Template("Resources/" + AOTUIPopupForceUpdate.TemplatePath)]
    private static void ForceUpdate(Node root)
    {
        var view = View(root, "Launch_Parcel", new("Time to update", "需要更新"), new(
            "This version has gone stale. Please update to keep on cooking.", "当前版本已过期，请更新后继续烹饪。"));
        view.Choice("Update", ButtonColor.Green, Update);
        // AOTUIPopupForceUpdate quits the app on this button, whereas in the optional popup
        // "Close" only puts the update off.
        view.CloseButton().Named("Close");
    }

    [Template("Resources/" + AOTUIPopupMinorRestriction.TemplatePath)]
    private static void OutOfHours(Node root) => Restriction(root, new(
        "The kitchen is closed to young chefs just now. Please come back later.", "当前时段未成年人无法进入游戏，请稍后再来。"));

    [Template("Resources/" + AOTUIPopupMinorRestriction2.TemplatePath)]
    private static void HourIsUp(Node root) => Restriction(root, new(
        "You have cooked for an hour today. Rest well, and see you next time!", "今天的游戏时间已满一小时。\n好好休息，下次再见！"));

    private static void Restriction(Node root, Words message)
    {
        // These popups are instantiated without a parent, so the root has to bring its own scaler
        // and canvas.
        root.Add<UiScaler>();
        var canvas = root.Add(new UiCanvas { Space = CanvasSpace.Screen, Order = AboveEverything });
        canvas.FitToScreen();
        View(root, "Launch_Asleep", BreakTitle, message, fillsParent: false).Choice("Close", ButtonColor.Green, Understood);
    }

    private static Picture View(Node root, string picture, Words title, Words message, bool fillsParent = true)
    {
        if (fillsParent)
            root.Stretched();
        root.Dim();
        // AOTUIPopupBase looks for this exact name both to animate the card and to find its
        // buttons.
        var view = root.Card((900, 1000)).Named("View");
        view.Say(title, (0, 385), size: 66);
        view.Icon(picture, (0, 140), size: 360);
        view.Say(message, (0, -130), size: 46, lines: 3);
        return view;
    }

    private static void Choice(this Picture view, string name, ButtonColor color, Words caption, float x = 0)
    {
        // The button's own text stays empty, since the caption is written on its face once per
        // language.
        var button = view.Button("", (x, -325), color, (360, 150)).Named(name);
        foreach (var label in button.Face!.Say(caption, (0, 8), size: 58))
            label.Outlined();
    }

    private static Label[] Say(this UiGraphic parent, Words words, Vec2 at, float size, int lines = 1)
    {
        // The holder is as wide as the parent, and both languages' labels are placed in it at the
        // same spot.
        var holder = parent.Box("Text", at, (parent.Rect.Width, 0));
        holder.Node.Add<AOTSwitchObjectByLanguage>();
        return
        [
            holder.Label(words.English, size: size, lines: lines).Named("Text@en"),
            holder.Label(words.Chinese, size: size, lines: lines).Named("Text@cn"),
        ];
    }

    private sealed record Words(string English, string Chinese);
}
