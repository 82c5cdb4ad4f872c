/*
 * Shows the packages still left for the player as a row of cards that is dragged sideways and
 * settles on one page. Build makes the row, a single dot and a clear drag area over them; OnCreate
 * fits the row to the screen, adds a card and a dot for each package, and hides the whole list if
 * none is left. The drag area takes the touches, passing drags to the scroller and taps to the
 * current card. OnDragEnd picks the page, stores it in _targetIndex and slides row and marker to
 * it.
 */
using Engine.Input;

namespace Game.Screens;

/// <summary>A carousel of package cards that snaps to the nearest one, with a dot for each.</summary>
public sealed class PackageListController : BehaviourController
{
    /// <summary>
    /// Ids by which a new drag or a new page stops the slide still running.
    /// </summary>
    private const string ListMove = "PackageListMove", MarkerMove = "IndexIconMove";
    private const float DesignWidth = 1080, DesignAspect = 0.5625f, CardScale = 0.85f, SnapSeconds = 0.5f, SnapNudge = 10;

    public List<string> packageConfigKeys = [];
    public UiRect content = null!;
    public Scroller scrollRect = null!;
    public TileLayout grid = null!;
    public UIObject dragObj = null!;
    public Node indexPanel = null!, listPanel = null!, baseIcon = null!;

    /// <summary>The marker on the dot of the page shown.</summary>
    public UiRect indexIcon = null!;

    /// <summary>How far the next card peeps in.</summary>
    public float offset = 10;

    // Minus the page shown, as the row moves left.
    private int _targetIndex;

    public static void Build(IHasNode parent, Vec2 at, params string[] keys)
    {
        var root = parent.Box("PackageList", at, (DesignWidth, 380));
        var view = root.Box("View").Clipped();
        var grid = view.Grid(keys.Length, (800, 380)).Anchored(Anchor.Left).Pivoted(Anchor.Left);
        var dots = root.Row((0, -222), gap: 20);
        var dot = dots.Icon("Ui_Disc", size: 32).Tinted(Color.Hex("#8FC7AE"));
        // The drag area is added after the view, so it lies over the cards and gets their touches.
        root.Node.Add(new PackageListController
        {
            packageConfigKeys = [.. keys],
            content = grid.Rect,
            grid = grid,
            scrollRect = view.Node.Add(new Scroller { Content = grid.Rect, Vertical = false }),
            dragObj = root.Block(Color.Clear).Named("DragArea").Tappable(),
            indexPanel = dots.Node,
            listPanel = dots.Node,
            baseIcon = dot.Node,
            indexIcon = root.Icon("Ui_RedDot", size: 44).Rect,
        });
    }

    protected override void OnCreate()
    {
        // Screens wider than 9:16 widen the list, narrower ones keep 1080. At 1080 the inset is
        // 140 and the gap 130, so the next card's cell starts at 140 + 800 + 130 = 1070 and 10 of
        // it shows. At 3:4 the width is 1440, and again 10 shows.
        var width = Math.Max(Display.Size.X / Display.Size.Y / DesignAspect, 1) * DesignWidth;
        var inset = (int)((width - grid.Cell.X) / 2);
        (grid.Padding, grid.Gap) = (new Insets { Left = inset, Right = inset }, (inset - offset, 0));
        UiRect.Of(Node).Width = width;

        var user = this.GetModel<UserModel>().Repository;
        var keys = packageConfigKeys.FindAll(key => Packages.Row(key).IsLeftFor(user));
        if (keys.Count == 0)
        {
            Node.Active = false;
            return;
        }

        keys.ForEach(AddCard);
        indexPanel.Active = keys.Count > 1;
        // One dot exists already, so only the missing ones are cloned.
        while (listPanel.Children.Count < keys.Count)
            baseIcon.Clone(listPanel);
        // Done after the cloning, or each clone would carry a marker too. As a child of a dot, the
        // marker also leaves listPanel's child count equal to the number of pages.
        indexIcon.Node.SetParent(baseIcon);
        indexIcon.Node.LocalPosition = Vec3.Zero;
        dragObj.SetDragEvent(OnDragBegin, (_, pointer) => scrollRect.OnDrag(pointer), OnDragEnd);
        // The page is read at the moment of the tap. Cards lie in the content in the order of the
        // keys, so minus _targetIndex is the card's index.
        dragObj.SetClick(() => content.Node.Children[-_targetIndex].Require<PackageCard>().Tapped(), doScale: false);
    }

    private void AddCard(string key)
    {
        var path = key == RebirthItemController.Key ? RebirthItemController.TemplatePath : StoreScrollItemController.TemplatePath;
        // The key must be there before the card's OnStart reads it. At 0.85 a card of 940 by 430
        // becomes 799 by 365.5 and fits the cell of 800 by 380.
        var card = ResourceUtil.InstantiateDump(path, content.Node)!.Require<PackageCard>();
        (card.configKey, card.content.Node.Scale) = (key, Vec3.All(CardScale));
    }

    private void OnDragBegin(Node node, PointerEvent pointer)
    {
        // A snap still running would pull the row against the finger.
        Tween.Kill(ListMove);
        scrollRect.OnDragBegin(pointer);
    }

    private void OnDragEnd(Node node, PointerEvent pointer)
    {
        scrollRect.OnDragEnd(pointer);
        // The scroller ends its drag first; the speed it has left is then taken away, as it would
        // work against the snap.
        scrollRect.StopMoving();

        // Beyond either end the scroller springs back by itself.
        var (x, step) = (content.AnchoredPosition.X, grid.Cell.X + grid.Gap.X);
        // With a step of 930, letting go at -1200 gives -1.29, hence page -1 and a slide to -930 +
        // 10 = -920. The clamp keeps a pull beyond either end on the first or last page.
        _targetIndex = Math.Clamp((int)MathF.Round(x / step), 1 - listPanel.Children.Count, 0);
        if (x <= 0 && x >= -content.Width)
            content.SlideXTo(step * _targetIndex + SnapNudge, SnapSeconds).Eased(Ease.Linear).Unscaled().WithId(ListMove);

        Tween.Kill(MarkerMove);
        // Keeps its place on the screen under the new dot, so it slides across instead of jumping.
        indexIcon.Node.SetParent(listPanel.Children[-_targetIndex], keepWorld: true);
        indexIcon.SlideTo(Vec2.Zero, SnapSeconds).Eased(Ease.Linear).Unscaled().WithId(MarkerMove);
    }
}
