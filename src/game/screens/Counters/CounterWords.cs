/*
 * Builds the coin and heart pills on one shared base. Pill lays down the background, the icon near
 * the left end and, if asked, the plus near the right. CoinCounter and HeartCounter then add a
 * controller to the pill's node and hand it the labels and icons it is to drive.
 */
namespace Game.Screens;

/// <summary>The words for the pills that show what the player owns. Each gives the pill, which may be made tappable.</summary>
public static class CounterWords
{
    private const float PillHeight = 84, IconSize = 108;

    /// <param name="plus">Whether it carries the green plus that invites a tap.</param>
    public static Picture CoinCounter(this IHasNode parent, Vec2 at, float width = 300, bool plus = false)
    {
        var pill = parent.Pill("Ui_Coin", at, width, plus).Named("Coins");
        pill.Node.Add(new BindResourcesNum { resourcesBar = ResourcesBar.Coin, resourceNum = pill.Reading("0", plus) });
        return pill;
    }

    /// <inheritdoc cref="CoinCounter"/>
    public static Picture HeartCounter(this IHasNode parent, Vec2 at, float width = 300, bool plus = false)
    {
        var pill = parent.Pill("Ui_Heart", at, width, plus).Named("Hearts");
        // The three readings share one spot, and the infinite icon shares the heart icon's.
        // HeartRecoverCountdown turns them on and off so that one reading shows at a time.
        pill.Node.Add(new HeartRecoverCountdown
        {
            heartText = pill.Label("5", IconPlace(width) + Vec2.Up * 3, size: 54, width: 76).Outlined(),
            infiniteImage = pill.Icon("Ui_HeartInfinite", IconPlace(width), IconSize).Hidden().Node,
            maxHeartText = pill.Reading("", plus).With(label => label.Localised("Main_HeartsFull")),
            showCountDownTextUI = pill.Reading("", plus).Hidden(),
            propShowCountDownTextUI = pill.Reading("", plus).Hidden(),
        });
        return pill;
    }

    /// <summary>
    /// Measured from the pill's middle: a width of 300 gives x = 14 - 150 = -136.
    /// </summary>
    private static Vec2 IconPlace(float width) => (14 - width / 2, 0);

    private static Picture Pill(this IHasNode parent, string icon, Vec2 at, float width, bool plus)
    {
        var pill = parent.Picture("Ui_Pill", at, (width, PillHeight));
        pill.HitMargin = 18;
        pill.Icon(icon, IconPlace(width), IconSize);
        if (plus)
            pill.Icon("Ui_RoundGreen", (width / 2 - 30, -2), PillHeight).Icon("Ui_Plus", (0, 4), 54);
        return pill;
    }

    /// <summary>
    /// The plus takes room on the right, so with it the text is centred and narrower: at width 300
    /// it gets 144 units, against 190 without.
    /// </summary>
    private static Label Reading(this Picture pill, string text, bool plus) =>
        pill.Label(text, (plus ? 0 : 26, -1), size: 46, width: pill.Rect.Width - (plus ? 156 : 110));
}
