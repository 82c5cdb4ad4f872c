namespace Game.Rules;

/// <summary>The HUD of every level, in the top 220 pixels: pause at the left, then the clock or the life bar.</summary>
public static class HudWords
{
    private const float Height = 220;
    private const int LifeHearts = 5;

    /// <summary>Gives the referee. Its node is the strip, and slides away under a popup with all that is put on it.</summary>
    public static PlayingTool Hud(this UiRect canvas)
    {
        var safeArea = canvas.Box("SafeArea");
        safeArea.Node.Add<SafeAreaAdapter>();
        var strip = safeArea.Box("Hud", (0, -Height / 2), (1080, Height)).Anchored(Anchor.Top);
        strip.Node.Add(new UIAnimationMove { anchorPos = AnchorPos.Top });
        var referee = strip.Node.Add<PlayingTool>();
        strip.RoundButton("Ui_Pause", (-458, 0)).Tappable<PauseButton>();

        var clock = strip.Box("CountDown", (-104, 0), (400, 92));
        referee.countDown = clock.Hidden().Node;
        referee.timeBar = clock.Bar(Vec2.Zero, clock.Size);
        referee.text = clock.Label("", (16, 0), size: 54).Outlined();
        clock.Icon("Ui_Clock", (-204, 6), size: 132);
        referee.addTimeText = strip.Label("", (-88, -150), size: 84, width: 400).Outlined(Color.Hex("#B8EC7E")).Hidden();

        var life = strip.Picture("Ui_Pill", (-136, 0), size: (476, 108)).Named("HeartCounting");
        referee.heartCounting = life.Hidden().Node;
        for (var i = 0; i < LifeHearts; i++)
            referee.hearts.Add(life.Icon("Ui_HeartEmpty", (84 * (i - LifeHearts / 2), -5), size: 80).Icon("Ui_Heart", size: 80));

        // Only the buttons keep the pointer from the level.
        foreach (var graphic in strip.Node.GetAllBelow<UiGraphic>(includeHidden: true))
            graphic.CatchesPointer = graphic.Node.Get<UIObject>() is not null;
        return referee;
    }
}
