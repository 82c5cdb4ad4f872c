/*
 * Turns a scroller's content one page at a time, shows the current page as a row of dots, and also
 * holds a two-sprite toggle image. A drag moves the content through the base scroller; its end
 * picks a page, GotoPage sets the target, and OnLateUpdate glides there over the following frames.
 * PageView and PageIndicator refer to each other: Init hands the view to the indicator and has it
 * build its dots, a tapped dot asks the view for its page, and GotoPage then has the indicator
 * move the highlight.
 */
using Engine.Input;

namespace KORVEL.Ui;

/// <summary>Something that can be turned to a page.</summary>
public interface IPage
{
    void ShowPage(int index);
}

/// <summary>
/// A scroll view whose content's children are pages. The content follows a drag freely; at the drag's end a quick flick or a
/// drag past half the view turns one page, and otherwise the content glides back.
/// </summary>
public class PageView : Scroller, IPage, IHandlesRelease, IHandlesExit
{
    /// <summary>
    /// A flick needs both: a drag shorter than this time and a pointer movement longer than this
    /// distance along the scroll axis.
    /// </summary>
    private const float FlickSeconds = 0.2f, FlickPixels = 50;

    public PageIndicator? pageIndicator;

    /// <summary>The share of the remaining distance that the glide covers in a frame.</summary>
    public float pageDamp = 0.2f;

    /// <summary>Whether the content keeps following a drag after the pointer has left the view.</summary>
    public bool dragEnableOutSide = true;

    public bool autoInit = true;

    [Transient] private int m_totalPage;
    [Transient] private int m_currentPage;
    /// <summary>
    /// Where the glide takes the content. It changes only when the page does, so a drag that turns
    /// no page glides back to it.
    /// </summary>
    [Transient] private Vec2 m_end;
    [Transient] private bool _enableUpdate;
    [Transient] private bool m_drag;
    [Transient] private float m_dragTime;
    [Transient] private Vec2 m_contentPos;
    [Transient] private PointerEvent? m_dragEventData;
    /// <summary>
    /// Set when a drag begins and cleared when the pointer leaves or focus is lost; coming back
    /// into the view does not set it again.
    /// </summary>
    [Transient] private bool m_isIn;

    public event Action? onScrollStart, onScrollOver, onPageChange;

    /// <summary>The index of the last page.</summary>
    public int totalPage => m_totalPage;

    public int currentPage => m_currentPage;

    private bool TakesPointer => Node.Get<UiGraphic>() is { CatchesPointer: true };

    public void ShowPage(int index) => GotoPage(index, true);

    public bool HasNextPage => m_currentPage < m_totalPage;

    public bool HasPrevPage => m_currentPage > 0;

    public void NextPage()
    {
        if (HasNextPage)
            GotoPage(m_currentPage + 1, true);
    }

    public void PrevPage()
    {
        if (HasPrevPage)
            GotoPage(m_currentPage - 1, true);
    }

    public PageView Init()
    {
        if (!Content.Exists() || Content.Node.Children.Count == 0)
            return this;
        if (Horizontal)
            Content.Pivot = (0, 0.5f);
        else if (Vertical)
            Content.Pivot = (0.5f, 1);
        // Holds the last index, not the count: three children give 2, and the indicator is built
        // with 3 dots.
        m_totalPage = Content.Node.Children.Count - 1;
        if (pageIndicator.Exists())
        {
            pageIndicator.iPage = this;
            pageIndicator.Build(m_totalPage + 1);
        }

        return this;
    }

    /// <summary>
    /// The index must be that of an existing child, as it is not checked here. Asking for the
    /// current page only ends a drag in progress.
    /// </summary>
    public void GotoPage(int index, bool animated)
    {
        m_drag = false;
        if (index == m_currentPage)
            return;
        m_currentPage = index;
        // The content moves opposite to the page's own place: a page at x 800 is shown with the
        // content at -800.
        m_end = -UiRect.Of(Content.Node.Children[index]).AnchoredPosition;
        _enableUpdate = true;
        onPageChange?.Invoke();
        if (pageIndicator.Exists())
            pageIndicator.ShowPage(m_currentPage);
        if (animated)
            return;
        // The jump is done at once and the glide is switched off, so onScrollOver is not raised
        // for it.
        _enableUpdate = false;
        Content.AnchoredPosition = m_end;
    }

    public override void OnDragBegin(PointerEvent pointer)
    {
        if (!TakesPointer)
            return;
        m_drag = true;
        onScrollStart?.Invoke();
        (_enableUpdate, m_isIn, m_contentPos, m_dragTime) = (true, true, Content.AnchoredPosition, (float)Clock.RealTime);
        base.OnDragBegin(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!dragEnableOutSide && !m_isIn)
            return;
        // Kept so that OnFocus can end the drag when no pointer event arrives to do it.
        m_dragEventData = pointer;
        if (TakesPointer)
            base.OnDrag(pointer);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        // Both OnRelease and the drag's own end come here; clearing m_drag lets only the first of
        // them turn a page.
        if (!TakesPointer || !m_drag)
            return;
        m_drag = false;
        base.OnDragEnd(pointer);
        var moved = pointer.Position - pointer.PressPosition;
        var travel = Content.AnchoredPosition - m_contentPos;
        var flick = (float)Clock.RealTime - m_dragTime < FlickSeconds
            && MathF.Abs(Horizontal ? moved.X : moved.Y) > FlickPixels;
        // Positive turns forward, which is a drag to the left or upward. In a view 800 wide, a
        // slow drag that moves the content by -450 passes -400 and gives 1, while -300 gives 0 and
        // the content glides back.
        var turn = 0;
        if (flick && Horizontal)
            turn = moved.X >= 0.5f ? -1 : moved.X <= -0.5f ? 1 : 0;
        else if (flick && Vertical)
            turn = moved.Y >= 0.5f ? 1 : moved.Y <= -0.5f ? -1 : 0;
        else if (!flick && Horizontal)
            turn = travel.X > Rect.Width / 2 ? -1 : travel.X < -Rect.Width / 2 ? 1 : 0;
        else if (!flick && Vertical)
            turn = travel.Y > Rect.Height / 2 ? 1 : travel.Y < -Rect.Height / 2 ? -1 : 0;

        if (turn > 0 && m_currentPage < m_totalPage)
            GotoPage(m_currentPage + 1, true);
        else if (turn < 0 && m_currentPage > 0)
            GotoPage(m_currentPage - 1, true);
    }

    // The wheel turns no pages.
    public override void OnScroll(PointerEvent pointer)
    {
    }

    public void OnRelease(PointerEvent pointer) => OnDragEnd(pointer);

    public void OnExit(PointerEvent pointer) => m_isIn = false;

    protected override void OnStart()
    {
        if (autoInit)
            Init();
    }

    protected override void OnLateUpdate()
    {
        // Pages added or taken away since the last frame's layout are counted again.
        if (autoInit && Content.Exists() && Content.Node.Children.Count - 1 != m_totalPage)
            Init();
        if (m_drag)
        {
            // The base step runs only during a drag, so it does not move the content while the
            // glide does.
            base.OnLateUpdate();
            return;
        }

        if (!_enableUpdate || !Content.Exists())
            return;
        var at = Content.AnchoredPosition;
        float? gap = Horizontal ? m_end.X - at.X : Vertical ? m_end.Y - at.Y : null;
        if (gap is null)
            return;
        // Each frame covers only a share of the gap, 100 to 80 to 64 at a pageDamp of 0.2, so the
        // last unit is closed by a snap. The flag is cleared before the event, which lets a
        // handler start another page turn.
        if (MathF.Abs(gap.Value) < 1)
        {
            Content.AnchoredPosition = m_end;
            _enableUpdate = false;
            onScrollOver?.Invoke();
            return;
        }

        Content.AnchoredPosition = at + (m_end - at) * Math.Clamp(pageDamp, 0, 1);
    }

    protected override void OnFocus(bool focused)
    {
        if (focused)
            return;
        // Losing focus ends a drag as a release would, using the last pointer event seen; without
        // a drag in progress OnDragEnd ignores it.
        m_isIn = false;
        if (m_dragEventData is not null)
            OnDragEnd(m_dragEventData);
    }
}

/// <summary>
/// A row of dots, one a page, with the current page's dot in a second sprite. A tap on a dot turns to its page.
/// </summary>
public sealed class PageIndicator : UiComponent
{
    public Sprite? defaultState, selectedState;
    public bool interactive = true;

    /// <summary>The gap between dots.</summary>
    public float space;

    public Material? material;

    [Transient] private float m_PageItemWidth, m_PageItemHeight;
    [Transient] private int m_prevPage;
    [Transient] private readonly List<Picture> children = [];
    [Transient] private IPage? m_IPage;

    public IPage? iPage { get => m_IPage; set => m_IPage = value; }

    /// <summary>
    /// Makes the row match the count, reusing the dots already there. An unchanged count or a
    /// missing sprite leaves everything as it is.
    /// </summary>
    public void Build(int count)
    {
        if (children.Count == count || defaultState is null || selectedState is null)
            return;
        m_PageItemWidth = defaultState.Size.X * 100;
        m_PageItemHeight = defaultState.Size.Y * 100;

        // Dots beyond the new count go, so that none of them turns to a page that is not there.
        count = Math.Max(count, 0);
        for (var i = children.Count - 1; i >= count; i--)
        {
            children[i].Node.Destroy();
            children.RemoveAt(i);
        }

        // The highlight stays on a dot that exists: with the fifth dot lit, shrinking to three
        // moves it to index 2.
        m_prevPage = Math.Clamp(m_prevPage, 0, Math.Max(count - 1, 0));
        if (count < 1)
            return;
        // Half the row's length, which centres it: three dots 20 wide with a space of 10 stand at
        // -30, 0 and 30.
        var half = (m_PageItemWidth + space) * (count - 1) * 0.5f;
        for (var i = 0; i < count; i++)
        {
            var dot = i < children.Count ? children[i] : null;
            if (dot is null)
            {
                dot = new Node("PageItem", Node).Add<Picture>();
                children.Add(dot);
            }

            if (interactive)
            {
                var relay = EventTriggerListener.Get(dot.Node);
                // Reused dots may already hold the handler; removing it first keeps one tap from
                // turning the page twice.
                relay.OnClick -= OnPageItemClick;
                relay.OnClick += OnPageItemClick;
            }

            dot.Sprite = i == m_prevPage ? selectedState : defaultState;
            if (material is not null)
                dot.Material = material;
            dot.Node.Name = "PageItem";
            dot.Node.Scale = Vec3.One;
            dot.Rect.Size = (m_PageItemWidth, m_PageItemHeight);
            dot.Rect.AnchoredPosition = ((m_PageItemWidth + space) * i - half, 0);
        }
    }

    public void ShowPage(int index)
    {
        if (index == m_prevPage || index < 0 || index >= children.Count)
            return;
        if (m_prevPage < children.Count)
            children[m_prevPage].Sprite = defaultState;
        children[index].Sprite = selectedState;
        m_prevPage = index;
    }

    /// <summary>
    /// The dot's place among its siblings is taken as the page index, so the dots must stay the
    /// indicator's first children, in page order.
    /// </summary>
    public void OnPageItemClick(Node clicked, PointerEvent pointer) => m_IPage?.ShowPage(clicked.SiblingIndex);
}

/// <summary>An image that switches between an off and an on sprite at each tap, and says which it now is.</summary>
public sealed class ToggleImage : Picture, IHandlesClick
{
    private bool _IsOn;

    public Sprite? OffSprite, OnSprite;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => _IsOn;
        // Listeners are told on each assignment, even of the same value, and before the sprite
        // changes. OnEnable and OnStart refresh the sprite without telling them.
        set
        {
            _IsOn = value;
            OnValueChanged?.Invoke(value);
            ShowState();
        }
    }

    public void OnClick(PointerEvent pointer) => IsOn = !IsOn;

    protected override void OnEnable() => ShowState();

    protected override void OnStart() => ShowState();

    private void ShowState() => Sprite = _IsOn ? OnSprite : OffSprite;
}
