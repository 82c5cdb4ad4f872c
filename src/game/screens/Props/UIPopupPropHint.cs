/*
 * Lets the player leaf through the recipe's stages and uncover a hint picture for each.
 * _currentPage is the shared state: the arrows and tabs change it through OpenPage, which swaps
 * cover and picture and fades the page in. A hint prop goes through UseProp and a video or coins
 * through Grant, and both end in UnlockPage. What is unlocked is not kept here but read from
 * RecipeStageData each time. The tabs form a strip that is dragged or slid within its window.
 */
using System.Collections;

namespace Game.Screens;

/// <summary>A page for each stage of the recipe, whose picture is uncovered with a hint prop, a video or coins.</summary>
public sealed class UIPopupPropHint() : OfferPopup(ItemKeys.Hint, RewardedVideoSource.UIPopupPropHint)
{
    public const string TemplatePath = "Contents/Common/Templates/UIPopup/UIPopupPropHint.template";

    private const float StripSeconds = 0.2f;

    // A tab is this wide when there is room, and no narrower than its disc.
    private const float TabWidth = 128, NarrowestTab = 108, TabsInAFullWindow = 6;

    public Label propNum = null!;
    public UIObject buyBtn = null!, propBtn = null!;
    public Node buyBtnParent = null!, showHintParent = null!;

    /// <summary>Its children are its six looks: locked, uncovered and done, and the same three for the current page.</summary>
    public UIObject basePageBtn = null!;

    public UIObject leftPageBtn = null!, rightPageBtn = null!;
    public Picture hintImage = null!;
    public UiGroup buyGroup = null!, showGroup = null!;
    public float fadeOutTime = 0.1f, fadeInTime = 0.1f;

    /// <summary>The strip of page buttons, and the window that shows what of it fits.</summary>
    public UiRect btnTrs = null!, stripWindow = null!;

    /// <summary>
    /// The index is the page number, and entry 0 is basePageBtn itself, from which the others are
    /// cloned.
    /// </summary>
    private readonly List<UIObject> _pageBtnList = [];
    /// <summary>
    /// A failed load is kept as null, so the popup logs it once for a page and doesn't try again.
    /// </summary>
    private readonly Dictionary<int, Sprite?> _tempImages = [];
    private RecipeSystem _recipeSystem = null!;
    private int _currentPage;

    public IReadOnlyList<UIObject> PageButtons => _pageBtnList;

    private int PictureNums => _recipeSystem.RecipeStageData.Count;

    /// <summary>How wide each tab is: all of them fit in the window, or else it shows whole tabs at either end.</summary>
    public static float TabWidthFor(int pages, float window) =>
        pages * TabWidth <= window ? TabWidth : pages * NarrowestTab <= window ? window / pages : window / TabsInAFullWindow;

    /// <summary>Where a strip too wide for its window stands to show a page: centred on it, with no gap at either end.</summary>
    public static float StripPosition(int page, int pages, float width, float window)
    {
        // A strip that fits stays centred at 0, and a count of 0 never reaches the division below.
        if (width <= window || pages < 1)
            return 0;
        var slack = (width - window) / 2;
        // Ten tabs of 130 make a strip of 1300; in a window of 780 the slack is 260. Page 4 gives
        // 650 - 585 = 65, which centres its tab. Page 0 gives 585 and is held at 260, flush with
        // the left end.
        return Math.Clamp(width / 2 - (page + 0.5f) * width / pages, -slack, slack);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _recipeSystem = this.GetSystem<RecipeSystem>();
        _currentPage = _recipeSystem.StageIndex;
        leftPageBtn.SetClick(() => TurnBy(-1));
        rightPageBtn.SetClick(() => TurnBy(1));
        propBtn.SetClick(UseProp);
        ShowCount(_userViewModel.HintProps, propNum);
        RefreshUnlockButtons();
        // The coroutine reads _recipeSystem and _currentPage, so both must be set by now.
        Run(MakePageButtons());
        OpenPage(_currentPage);
    }

    protected override void Grant(bool forVideo)
    {
        // Uncovers the page that is open when the payment arrives. The stock is left alone, so the
        // choice between the use and coin buttons needs no refresh.
        UnlockPage();
        var source = forVideo ? GetSource.AdNeedTip : GetSource.NeedTipBuy;
        ReportUsedAtOnce(ResourceCode.Hints, _userViewModel.HintProps.Value, source);
    }

    /// <summary>
    /// A page outside the data reads as 0, which makes it neither done nor unlocked.
    /// </summary>
    private int StateOf(int page) => _recipeSystem.RecipeStageData.ElementAtOrDefault(page);

    private bool IsDone(int page) => (StateOf(page) & RecipeStageEvent.Finished) != 0;

    // A stage that is done shows how it was done for nothing: nobody pays to see what they have already cooked.
    private bool IsUnlocked(int page) => IsDone(page) || (StateOf(page) & RecipeStageEvent.HintShown) != 0;

    private IEnumerator MakePageButtons()
    {
        _pageBtnList.Add(basePageBtn);
        while (_pageBtnList.Count < PictureNums)
            _pageBtnList.Add(basePageBtn.Node.Clone(btnTrs.Node).Require<UIObject>());
        // In a window of 790, 6 tabs keep their 128 (768 fits). 7 share the window at about 113,
        // since 896 is too wide but 756 fits. 8 would need 864 even at their narrowest, so each
        // gets 790 / 6, about 132, and the strip scrolls.
        foreach (var button in _pageBtnList)
            UiRect.Of(button.Node).Width = TabWidthFor(PictureNums, stripWindow.Width);
        RefreshPageButtons();

        // The strip knows its width once it has been laid out.
        yield return null;
        // Each turn of the loop has its own page variable, so every click keeps the number of its
        // own tab.
        foreach (var (page, button) in _pageBtnList.Index())
        {
            button.SetDragEvent(onDrag: (_, pointer) => DragStrip(pointer.Delta.X));
            button.SetClick(() => OpenPage(page));
        }
        MoveStrip(0);
    }

    private void RefreshPageButtons()
    {
        foreach (var (page, button) in _pageBtnList.Index())
        {
            // The sum is the index of the look: a page uncovered by a hint but not done is 1, or 1
            // + 3 = 4 while it is the current one.
            var shown = (IsDone(page) ? 2 : IsUnlocked(page) ? 1 : 0) + (page == _currentPage ? 3 : 0);
            foreach (var (index, look) in button.Node.Children.Index())
                look.Active = index == shown;
            // Child 0 of a look is its number, because Look adds the label before the mark. Pages
            // count from 0 and labels from 1.
            button.Node.Children[shown].Children[0].Require<Label>().Text = $"{page + 1}";
        }
    }

    private void DragStrip(float by)
    {
        // Half the overhang is the way the strip may go to either side; one that fits has 0 and
        // can't be dragged.
        var slack = Math.Max(btnTrs.Width - stripWindow.Width, 0) / 2;
        btnTrs.AnchoredPosition = btnTrs.AnchoredPosition with { X = Math.Clamp(btnTrs.AnchoredPosition.X + by, -slack, slack) };
    }

    private void MoveStrip(float seconds) =>
        btnTrs.SlideXTo(StripPosition(_currentPage, _pageBtnList.Count, btnTrs.Width, stripWindow.Width), seconds).Unscaled();

    /// <summary>
    /// Has no range check of its own: OpenPage hides the left arrow on page 0 and the right one on
    /// the last page. Tabs call OpenPage directly, so the strip stays where it is under the finger.
    /// </summary>
    private void TurnBy(int pages)
    {
        OpenPage(_currentPage + pages);
        MoveStrip(StripSeconds);
    }

    private void OpenPage(int page)
    {
        _currentPage = page;
        // Both fades are tied to buyGroup, so this ends either one before a quick second turn
        // starts its own.
        Tween.Kill(buyGroup);
        FadePage(0, fadeOutTime).Then(FadePageIn);
        leftPageBtn.Node.Active = page > 0;
        rightPageBtn.Node.Active = page + 1 < PictureNums;
        (showHintParent.Active, buyBtnParent.Active) = (IsUnlocked(page), !IsUnlocked(page));
        // A covered page stops here, so its picture is loaded only once it is unlocked.
        if (!IsUnlocked(page))
            return;
        if (!_tempImages.TryGetValue(page, out var picture))
            picture = _tempImages[page] = LoadPicture(page);
        (hintImage.Sprite, hintImage.Enabled) = (picture, picture is not null);
    }

    private void FadePageIn()
    {
        RefreshPageButtons();
        FadePage(1, fadeInTime);
    }

    /// <summary>
    /// Cover and picture get the same alpha, since either may be the one on show; buyGroup's value
    /// is the start for both.
    /// </summary>
    private Tween FadePage(float to, float seconds) =>
        Tween.To(() => buyGroup.Alpha, alpha => buyGroup.Alpha = showGroup.Alpha = alpha, to, seconds).For(buyGroup).Unscaled();

    private Sprite? LoadPicture(int page)
    {
        // Page 0 asks for Img_Prop_001.
        var path = $"Contents/Level/{_recipeSystem.CurrentData.Name}/Texture/Hints/Img_Prop_{page + 1:D3}.dyn";
        var picture = ResourceUtil.LoadAsset<Sprite>(path);
        if (picture is null)
            LogError("Failed to load texture " + path);
        return picture;
    }

    private void UseProp()
    {
        // Keeps a prop from being spent on a page that is already uncovered.
        if (IsUnlocked(_currentPage))
            return;
        this.SendCommand(new ChangeHintPropCountCommand(-1));
        UnlockPage();
        RefreshUnlockButtons();
    }

    private void UnlockPage()
    {
        // OpenPage reads the stage's state again, so the event must have been recorded in
        // RecipeStageData by the time it returns for the picture to appear.
        this.SendEvent(new RecipeStageEvent(_currentPage, RecipeStageEvent.HintShown));
        OpenPage(_currentPage);
    }

    private void RefreshUnlockButtons()
    {
        // The two buttons share one place on the cover, so exactly one of them is active.
        var ownsOne = _userViewModel.HintProps.Value > 0;
        (propBtn.Node.Active, buyBtn.Node.Active) = (ownsOne, !ownsOne);
    }

    [Template(TemplatePath)]
    private static void Build(Node root)
    {
        var popup = root.Popup<UIPopupPropHint>();
        var card = popup.Panel((940, 1350), "Prop_Hint");
        popup.propNum = card.Belongings(PropsType.HintProps, y: 465);
        var page = card.Box("Page", (0, 5), (760, 760));

        var cover = page.Picture("Ui_Well", size: (760, 760));
        cover.Shining("Img_Prop_Cloche", (0, 155), 380);
        cover.Text("Hint_Offer", (0, -85), size: 48, width: 660, lines: 2);
        Vec2 left = (-180, -265), right = (180, -265), size = (340, 150);
        popup.rvBtn = cover.VideoButton(left, size);
        popup.buyBtn = cover.CoinButton(ItemKeys.Hint, right, size).btn;
        popup.propBtn = cover.TextButton("Prop_Use", right, ButtonColor.Blue, size, PropsType.HintProps.Icon()).Tappable();
        (popup.buyBtnParent, popup.buyGroup) = (cover.Node, cover.UiGroup());

        popup.hintImage = page.Icon(null, size: 760).Hidden();
        (popup.showHintParent, popup.showGroup) = (popup.hintImage.Node, popup.hintImage.UiGroup());
        popup.leftPageBtn = page.RoundButton("Ui_ArrowLeft", (-440, 0), size: 124).Tappable();
        popup.rightPageBtn = page.RoundButton("Ui_ArrowRight", (440, 0), size: 124).Tappable();

        popup.stripWindow = card.Picture("Ui_Well", (0, -495), (820, 180)).Box("Window", size: (790, 180)).Clipped();
        popup.btnTrs = popup.stripWindow.Row(gap: 0).Rect;
        var tab = popup.basePageBtn = popup.btnTrs.Block(Color.Clear, size: (128, 160)).Named("PageButton").Tappable();
        // The order of these six looks is the index that RefreshPageButtons works out: three on
        // the small disc, then three on the large one for the current page.
        foreach (var (disc, across) in new[] { ("Ui_RoundCream", 108f), ("Ui_RoundYellow", 130f) })
        {
            Look(disc, across, "Ui_Lock");
            Look(across > 110 ? disc : "Ui_RoundGreen", across, "Ui_Hint");
            Look(across > 110 ? disc : "Ui_RoundGreen", across, "Ui_Tick");
        }

        void Look(string disc, float across, string mark)
        {
            var look = tab.Icon(disc, size: across).Hidden();
            look.Label("", (0, across * 0.06f), size: across * 0.46f, width: across * 0.74f).Outlined();
            look.Icon(mark, (across * 0.28f, -across * 0.34f), 46);
        }
    }
}
