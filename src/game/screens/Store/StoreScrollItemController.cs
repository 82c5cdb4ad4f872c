/*
 * Shows one package as a wide card, with its coins or a special picture on the left and the other
 * rewards on the panel. Build makes the template's parts and registers the show track. After
 * instantiation the caller sets configKey and playAnim, which OnStart reads. SpacingFor and
 * ShowReward fit the shared card to this layout.
 */
namespace Game.Screens;

/// <summary>The usual package card: its coins large on the left, the rest on the panel.</summary>
public sealed class StoreScrollItemController : PackageCard
{
    public const string TemplatePath = "Contents/Store/Templates/StoreScrollItem.template";

    /// <summary>The package that has a picture of its own in place of the coins.</summary>
    public const string PropsOnlyKey = "401";

    private const string ShowTrack = "show";
    private const float SecondsBetweenCards = 0.1f;

    public Label coinsCount = null!;
    public DynamicTextureHolder coinIcon = null!;
    public Node specialIcon = null!;
    public UiRect light = null!;

    /// <summary>Whether the card slides in, a moment after the one above it.</summary>
    public bool playAnim;

    protected override void OnStart()
    {
        if (configKey == PropsOnlyKey)
            MakeRoomForSpecialIcon();
        base.OnStart();
        if (!playAnim)
            return;
        (content.AnchoredPosition, content.UiGroup().Alpha) = ((0, -150), 0);
        // Cards start one after another by their place in the list: the third one, at index 2,
        // waits 0.2 seconds. Until then it stays transparent and 150 units low.
        Tween.Later(Node.SiblingIndex * SecondsBetweenCards, () => sequencerController.PlayTrack(ShowTrack)).Unscaled().For(this);
    }

    /// <summary>
    /// Any other number, such as 1 or 6, gets 24 instead of an error.
    /// </summary>
    protected override float SpacingFor(int rewards) => rewards switch { 2 or 3 => 100, 4 => 60, 5 => 30, _ => 24 };

    /// <summary>
    /// Coins go to the large icon and label rather than the given cell, so a second coin reward
    /// would replace the first.
    /// </summary>
    protected override void ShowReward(Node cell, GameToolsType type, int count)
    {
        if (type != GameToolsType.Coin)
            base.ShowReward(cell, type, count);
        else if (configKey != PropsOnlyKey)
            (coinIcon.spriteName, coinsCount.Text) = (_configData.coinIconName, $"{count}");
        else
            throw new InvalidDataException($"The card of package {configKey} has no place for coins.");
    }

    private void MakeRoomForSpecialIcon()
    {
        (specialIcon.Active, coinIcon.Node.Active) = (true, false);
        (rewardToolsGrid.Rect.Size, rewardToolsGrid.Rect.AnchoredPosition) = ((550, 200), (169, 83));
        light.AnchoredPosition = (-282.8f, 37);
        light.Node.Scale *= 1.2f;
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var card = BuildCard<StoreScrollItemController>(root, panelWidth: 570);
        card.light = card.content.Sunburst((-295, 65), 290).Rect;
        card.light.Node.SiblingIndex = 0;
        card.coinIcon = card.content.Icon("Icon_Store_Coins1", (-295, 88)).Holder(naturalSize: true);
        card.coinsCount = card.content.Label("", (-295, -32), size: 72, width: 260).Outlined();
        card.specialIcon = card.content.Picture("Img_Store_Toolbox", (-283, 70)).Hidden().Node;
        card.content.UiGroup();
        // Ends at zero and fully opaque, undoing the start position and alpha set in OnStart.
        card.sequencerController.Add(ShowTrack).Move(card.content, Vec2.Zero, 0.35f, Ease.OutBack)
            .With.Fade(card.content, 1, 0.2f);
    }
}
