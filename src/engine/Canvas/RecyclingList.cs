namespace Engine.Canvas;

/// <summary>
/// Fills a scroller with entries of one size, keeping views only for those in sight. A subclass says how many entries there
/// are and what each shows.
/// </summary>
public abstract class RecyclingList : UiComponent
{
    [Transient] private readonly List<RecycledItem> _shown = [];
    [Transient] private readonly Stack<RecycledItem> _spare = [];

    /// <summary>Its content has no layout of its own, and hangs from the top or from the left.</summary>
    public Scroller Scroller = null!;

    /// <summary>The hidden view that the others are copied from.</summary>
    public RecycledItem Pattern = null!;

    public float Gap;

    /// <summary>The views in sight, first entry first.</summary>
    public IReadOnlyList<RecycledItem> Shown => _shown;

    protected abstract int Count { get; }

    private float Pitch => Along(Pattern.Rect.Size) + Gap;

    /// <summary>Shows the entries afresh. Call it whenever they or their number have changed.</summary>
    public void Reload()
    {
        while (_shown.Count > 0) Recycle(_shown.Count - 1);
        var length = Math.Max(0, Count * Pitch - Gap);
        if (Scroller.Vertical) Scroller.Content.Height = length;
        else Scroller.Content.Width = length;
        FollowScroller();
    }

    protected abstract void Fill(RecycledItem view, int index);

    protected internal override void OnLateUpdate() => FollowScroller();

    private float Along(Vec2 size) => Scroller.Vertical ? size.Y : size.X;

    private void FollowScroller()
    {
        var passed = Along(Scroller.Content.AnchoredPosition * new Vec2(-1, 1));
        var first = Math.Max(0, (int)(passed / Pitch));
        var end = Math.Min(Count, (int)MathF.Ceiling((passed + Along(Scroller.Rect.Size)) / Pitch));
        for (var i = _shown.Count - 1; i >= 0; i--)
            if (_shown[i].Index < first || _shown[i].Index >= end)
                Recycle(i);
        for (var index = first; index < end; index++)
            if (index - first == _shown.Count || _shown[index - first].Index != index)
                _shown.Insert(index - first, Show(index));
    }

    private RecycledItem Show(int index)
    {
        var view = _spare.TryPop(out var used) ? used : Pattern.Node.Clone(Scroller.Content.Node).Require<RecycledItem>();
        var middle = index * Pitch + (Pitch - Gap) / 2;
        view.Rect.Anchored(Scroller.Vertical ? Anchor.Top : Anchor.Left).AnchoredPosition =
            Scroller.Vertical ? new Vec2(0, -middle) : new Vec2(middle, 0);
        (view.Index, view.Node.Active) = (index, true);
        Fill(view, index);
        return view;
    }

    private void Recycle(int place)
    {
        var view = _shown[place];
        _shown.RemoveAt(place);
        view.OnRecycled();
        view.Node.Active = false;
        _spare.Push(view);
    }
}
