namespace Game.Screens;

/// <summary>The words for the props' buttons and for what their popups have in common.</summary>
public static class PropWords
{
    private const float ButtonSize = 132;

    public static string Icon(this PropsType prop) => prop switch
    {
        PropsType.HintProps => "Icon_Prop_Tips",
        PropsType.Step => "Icon_Prop_Steps",
        _ => "Icon_Prop_Delay",
    };

    public static GamePropsButton PropButton(this IHasNode parent, PropsType prop, Vec2 at)
    {
        var button = parent.Block(Color.Clear, at, (ButtonSize + 12, ButtonSize + 12)).Named($"{prop}")
            .Tappable<GamePropsButton>();
        button.propsType = prop;

        // The extra-time icon has a plus of its own, just where the badge goes.
        var icon = prop == PropsType.ExtraTime ? "Ui_Clock" : prop.Icon();
        var open = button.Icon("Ui_RoundYellow", size: ButtonSize);
        open.Icon(icon, (0, 7), 92);
        var badge = open.Icon("Ui_RoundRed", (42, -46), 64);
        button.text = badge.Label("", (0, 3), size: 38, width: 50).Outlined();
        var plus = open.Icon("Ui_RoundGreen", (42, -46), 64);
        plus.Icon("Ui_Plus", (0, 3), 44);

        var locked = button.Icon("Ui_RoundGrey", size: ButtonSize);
        locked.Icon(icon, (0, 7), 92).Tinted(Color.White.WithAlpha(0.45f));
        var padlock = locked.Icon("Ui_Lock", (40, -40), 62);
        (button.unLockObj, button.lockObj, button.countObj, button.plusIcon) = (open.Node, locked.Node, badge.Node, plus.Node);

        // The wait lets the HUD slide back in after the popup that unlocks the prop.
        button.sequencer = button.Node.Tracks(unscaled: true);
        button.sequencer.Add(GamePropsButton.ShakeTrack).Wait(0.3f)
            .Move(padlock, Vec2.Zero, 0.2f).With.Scale(padlock, 1.7f, 0.2f)
            .Wiggle(locked, 18, 0.5f).Scale(padlock, 0, 0.15f, Ease.InBack);
        return button;
    }

    /// <summary>A picture in front of slowly turning rays.</summary>
    public static Picture Shining(this IHasNode parent, string sprite, Vec2 at, float size)
    {
        var place = parent.Box(sprite, at, Vec2.Zero);
        place.Sunburst(Vec2.Zero, size * 1.7f);
        return place.Icon(sprite, size: size);
    }

    /// <summary>The player's coins and stock of a prop, side by side; gives the number of props.</summary>
    public static Label Belongings(this IHasNode card, PropsType prop, float y)
    {
        card.CoinCounter((190, y), width: 280);
        return card.Counter(prop.Icon(), (-170, y), width: 280);
    }
}
