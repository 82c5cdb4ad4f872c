/*
 * Opens the shop window and fills it with the packages the player can still have. Open records
 * where the visit came from and creates the popup from its template; Show then reports that source
 * and adds a card for each row that passes its tests. Build lays out the fixed parts: the coin
 * packs at the end of the list, the window with two chosen packages, the awning and the notice.
 */
namespace Game.Screens;

/// <summary>The shop window: it shows the packages and sells none.</summary>
public sealed class UIPopupStore : UIPopupBase
{
    public const string TemplatePath = "Contents/Store/Templates/UIpopupStore.template";

    /// <summary>The values of <see cref="Global.StoreSource"/>.</summary>
    public const int FromButton = 1, FromCoinCounter = 2, FromPrice = 3;

    private const int FirstPackageKey = 101, OffTheList = 4;

    /// <summary>The scrolled list. Its last child stays last.</summary>
    public Node mainTrans = null!;

    public static UIPopupStore Open(int source)
    {
        // Set before the popup exists, because Show reads it for the report.
        Global.StoreSource = source;
        return Create<UIPopupStore>(TemplatePath);
    }

    public override void Show()
    {
        base.Show();
        this.Report(new BrasslogStoreEvent(1, Global.StoreSource));
        var user = this.GetModel<UserModel>().Repository;
        // Keys must be whole numbers or parsing throws. IsLeftFor comes last because it may add a
        // record to the user's data, which rows skipped earlier then do not get.
        foreach (var row in IapConfigTemplateByte.Instance.Data)
            if (int.Parse(row.key) >= FirstPackageKey && row.showType != OffTheList && row.IsLeftFor(user))
                List(row);
        Listen<SetStoreMaskEvent>(mask => overMask?.Active = mask.maskState);
    }

    private void List(IapConfigTemplate row)
    {
        var card = ResourceUtil.InstantiateDump(StoreScrollItemController.TemplatePath, mainTrans)!
            .Require<StoreScrollItemController>();
        // The new card was appended last, so Count - 2 puts it just above the coin packs: with one
        // card, the packs and the new card, 3 - 2 gives index 1.
        card.Node.SiblingIndex = Math.Max(mainTrans.Children.Count - 2, 0);
        (card.configKey, card.playAnim) = (row.key, true);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupStore>();
        var shop = popup.content.Block(Color.Hex("#FFF3DC"), size: (1080, 1920)).Stretched();

        var list = shop.ScrollList(Vec2.Zero, (1080, 1000), gap: 20).Stretched(new Insets { Top = 790, Bottom = 120 });
        list.Content.Node.Require<LineLayout>().Padding = new Insets { Top = 64, Bottom = 30 };
        popup.mainTrans = list.Content.Node;
        var coinPacks = list.Content.Box("CoinPacks", size: (940, 420));
        // Indices 0, 1 and 2 give x of -320, 0 and 320.
        foreach (var (index, key) in new[] { "1", "2", "3" }.Index())
            StoreCoinItemController.Build(coinPacks, key, (320 * (index - 1), 0));

        var window = shop.Picture("Img_Store_Window", (0, -420), (1500, 840)).Anchored(Anchor.Top);
        PackageListController.Build(window, (0, -105), RebirthItemController.Key, StoreScrollItemController.PropsOnlyKey);
        var awning = shop.Picture("Img_Store_Awning").Anchored(Anchor.Top).Pivoted(Anchor.Top);
        awning.Picture("Img_Store_Sign", (0, 10)).Text("Store_Title", (0, -40), size: 84, width: 380).Outlined();
        awning.CoinCounter((-366, 30), width: 220);
        popup.closeBtn = awning.RoundButton("Ui_Close", (440, 30), ButtonColor.Red).Tappable().Node;

        var notice = shop.Picture("Img_Store_Skirting", size: (1500, 130)).Anchored(Anchor.Bottom).Pivoted(Anchor.Bottom);
        notice.Text("Store_Notice", (0, -4), size: 42, width: 1000);
    }
}
