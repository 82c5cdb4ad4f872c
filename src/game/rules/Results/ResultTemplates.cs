/*
 * Builds the node trees of the two result popups and hands the controls to the popup's fields,
 * which the popup's own code then fills and wires. Both templates lay out their buttons first and
 * pass them to Feast, which adds the shared scene and the opening animation. The level result also
 * gets star slots and coin buttons, while the task result gets a line of text and a way home.
 * Stars are built hidden, and each plays its own entrance once it is enabled.
 */
namespace Game.Rules;

/// <summary>The two result popups: a cat cheering over the dish, under rays and confetti.</summary>
internal static class ResultTemplates
{
    private const float Dim = 0.84f;
    private const float FirstStarSeconds = 0.6f, StarGapSeconds = 0.32f;

    [Template(UIPopupComplete.TemplatePath)]
    private static void Complete(Node root)
    {
        var popup = root.Popup<UIPopupComplete>(Dim);
        // The ginger coat is only a start, as UIPopupComplete.Show sets the skin to the level's
        // own customer.
        var buttons = popup.content.Column((0, -610), gap: 36);
        (popup.icon, popup.guest) = Feast(popup, Coat.Ginger, "Complete_Title", buttons);

        var stars = popup.content.Box("Stars", (0, 730), Vec2.Zero);
        // Stays hidden until SetStarCount turns it on, so a free level, which never calls that,
        // shows no stars.
        popup.starPanel = stars.Hidden().Node;
        for (var i = 0; i < RecipeSystem.StarsPerRecipe; i++)
            Star(stars, i);

        // A row of its own: SetFreeMode hides both of its buttons and leaves the ways out below.
        var rewards = buttons.Row(gap: 32);
        (popup.getCoinsBtn, _, popup.coinsCount) = Reward(rewards, "Complete_Collect", ButtonColor.Yellow, width: 400);
        (popup.getMoreCoinsBtn, popup.getMoreCoinsText, popup.moreCoinsCount) =
            Reward(rewards, "Complete_Collect", ButtonColor.Blue, width: 480);
        // The button is 480 by 196, so this point lies near its upper right corner. Show later
        // lengthens the caption with the factor, which is why the caption is kept in a field.
        popup.getMoreCoinsBtn.Breathing().Icon("Ui_Video", (214, 84), size: 104).Node.Turned(-12);
        // A long caption shrinks before it reaches the film badge on the corner.
        (popup.getMoreCoinsText.Rect.AnchoredPosition, popup.getMoreCoinsText.Rect.Width) = ((-24, 52), 300);

        var ways = buttons.Row(gap: 36);
        popup.homeBtn = ways.RoundButton("Ui_Home", color: ButtonColor.Red, size: 156).Tappable();
        popup.retryBtn = ways.RoundButton("Ui_Retry", size: 156).Tappable();
        popup.nextLevelBtn = ways.TextButton("Complete_Next", icon: "Ui_Play").Tappable();
    }

    [Template(UIPopupCompleteTask.TemplatePath)]
    private static void CompleteTask(Node root)
    {
        var popup = root.Popup<UIPopupCompleteTask>(Dim);
        // The coat has to be right here, since the guest that Feast returns is not kept for a
        // later change. A key that names no coat gives the ginger cat.
        var customer = Enum.TryParse(popup.GetSystem<DailyTaskSystem>().CustomerKey, out Coat coat) ? coat : Coat.Ginger;
        var below = popup.content.Box("Below", (0, -580), (1080, 400));
        popup.iconHolder = Feast(popup, customer, "Complete_TaskTitle", below).Dish;
        below.Text("Complete_TaskText", (0, 90), size: 52, width: 880, lines: 2).Outlined();
        popup.homeBtn = below.TextButton("Popup_Home", (0, -90), icon: "Ui_Home").Tappable().Breathing();
    }

    private static (DynamicTextureHolder Dish, Skeleton Guest) Feast(
        UIPopupBase popup, Coat coat, string titleKey, Component buttons)
    {
        var content = popup.content;
        // The order of creation is the order of the children: halo, confetti, cat, table, dish,
        // ribbon. The cat thus comes before the table that it stands behind.
        var halo = content.Box("Halo", (0, 230), Vec2.Zero);
        halo.Sunburst(Vec2.Zero, size: 1700);
        var confetti = Confetti(content);
        var cat = content.Box("Guest", (0, 40), Vec2.Zero);
        var guest = cat.Mascot(coat, "aniHappy", Vec2.Zero, scale: 0.84f);
        var table = content.Picture("Img_Popup_Table", (0, -90)).Untouchable();
        var dish = content.DishSpot((0, 26), scale: 1.08f);
        content.Glints((-330, 110), (350, -20), (-390, -70), (300, 150));
        var ribbon = content.Box("Ribbon", (0, -280), (900, 0));
        ribbon.Title(width: 860).Localised(titleKey);
        // The buttons were made before everything above, so they are moved to the end, or the
        // scene would come after them.
        buttons.Node.MoveToLast();

        // The steps run together with staggered delays, from the table at once to the buttons at
        // 0.45 seconds. The confetti is hidden here and shown by its step, so its bursts do not go
        // off before the scene has opened.
        popup.Opening().PopIn(table).With.PopIn(halo, 0.6f)
            .With.PopIn(cat, 0.4f).After(0.15f)
            .With.PopIn(dish.Node.Parent!, 0.45f).After(0.25f)
            .With.Show(confetti.Hidden()).After(0.3f)
            .With.PopIn(ribbon).After(0.35f)
            .With.SlideIn(buttons, from: (0, -640), 0.45f).After(0.45f);
        return (dish, guest);
    }

    private static Node Confetti(Node content)
    {
        var confetti = content.Diorama((0, 100));
        confetti.Confetti((-4.6f, 0)).Node.Turned(-24);
        confetti.Confetti((4.6f, 0)).Node.Turned(24);
        // The two bursts fire inwards from the sides once, while this emitter goes on. The with
        // expression copies the preset, drops its bursts and loops it, leaving Fx.Confetti itself
        // unchanged.
        confetti.Emitter("Rain", (0, 9.5f), EffectWords.Above, Fx.Confetti with
        {
            Burst = 0,
            LaterBursts = [],
            Loops = true,
            Rate = 7,
            Area = (11, 0.4f),
            Speed = (0, 1),
            Life = (3.5f, 5),
        });
        return confetti;
    }

    private static void Star(UiRect panel, int index)
    {
        // Runs -1, 0, 1, so the layout is centred on the second slot. Slot 0 sits at (-250, -62),
        // size 200, turned 16; slot 1 at (0, 0), size 250, upright; slot 2 mirrors slot 0.
        var side = index - 1;
        var size = side == 0 ? 250 : 200;
        var slot = panel.Icon("Img_Popup_StarEmpty", (side * 250, -62 * Math.Abs(side)), size);
        slot.Node.Turned(-16 * side);
        // Has to be the slot's first child, because SetStarCount enables Children[0]. The burst is
        // therefore added after it.
        var star = slot.Icon("Img_Popup_Star", size: size).Hidden();
        var burst = slot.Diorama(scale: 0.55f).Sparkles().Hidden();
        // Counted from the moment the star is enabled: 0.6, 0.92 and 1.24 seconds for the first
        // three. The track runs on unscaled time, so a stopped game clock does not hold it back.
        var due = FirstStarSeconds + index * StarGapSeconds;
        star.Node.Tracks(AutoplayType.WhenEnabled, unscaled: true).Add("Earn")
            .Wait(due).PopIn(star, 0.35f).With.Wiggle(star, 25).With.Show(burst).With.Sound($"SFX_Common_UI_Star{index + 1}");
    }

    private static (UIObject Button, Label Caption, Label Amount) Reward(
        LineLayout row, string key, ButtonColor color, float width)
    {
        var button = row.Picture($"Ui_Button{color}", size: (width, 196)).Tappable();
        button.Icon("Ui_Coin", (-66, -18), size: 76);
        // Empty until Show writes the coins into it. The caption returned below is 130 narrower
        // than the button, so 270 on the one of 400.
        var amount = button.Label("", (68, -20), size: 64, width: 170).Aligned(Anchor.Left).Outlined();
        return (button, button.Text(key, (0, 52), size: 46, width: width - 130).Outlined(), amount);
    }
}
