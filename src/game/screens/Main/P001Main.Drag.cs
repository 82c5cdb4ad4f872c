using Engine.Input;

namespace Game.Screens;

// Turning pages by hand. Left of where the drag began the page in view lifts; right of it the page before comes back.
public sealed partial class P001Main
{
    /// <summary>A page that is let go turned further than this ends turned over, and any other ends flat.</summary>
    public float progress = 0.6f;

    /// <summary>The surface behind the book that takes drags.</summary>
    public UIObject bg = null!;

    private RecipePageController? lastPage, nextPage;
    private float currentProgress, lastProgress;
    private float screenWidth, touchPosX;
    private DragState _drag;

    private enum DragState { None, Held, Settling }

    protected override void OnUpdate()
    {
        base.OnUpdate();

        // A press that is dropped, as when the window loses the focus, never reports its release.
        if (!Pointer.Current.IsDragging)
            LetGo();
    }

    private static float Share(float distance, float span) => span > 0 ? Math.Clamp(distance / span, 0, 1) : 0;

    private void InitDragEvent()
    {
        screenWidth = Display.Width;
        bg.SetDragEvent(OnDown, OnDrag, OnUp);
    }

    private void OnDown(Node _, PointerEvent pointer)
    {
        if (!IsAtRest)
            return;
        (_drag, currentProgress, lastProgress, touchPosX) = (DragState.Held, 0, 1, pointer.Position.X);
        lastPage = currentPageIndex > 1 ? LayOut(currentPageIndex - 1, turn: 1) : null;
        nextPage = currentPageIndex < maxPageIndex ? LayOut(currentPageIndex + 1, turn: 0) : null;
        currentPage.SetProgress(0);
        currentPage.SetGroup(visible: true, interact: currentPage.isContinuePage);
    }

    private void OnDrag(Node _, PointerEvent pointer)
    {
        if (_drag != DragState.Held)
            return;
        var x = Math.Clamp(pointer.Position.X, 0, screenWidth);
        if (!currentPage.isContinuePage)
            currentPage.SetProgress(currentProgress = Share(touchPosX - x, touchPosX));
        lastPage?.SetProgress(lastProgress = 1 - Share(x - touchPosX, screenWidth - touchPosX));
    }

    private void OnUp(Node _, PointerEvent pointer) => LetGo();

    private void LetGo()
    {
        if (_drag != DragState.Held)
            return;
        (_drag, bg.Interactable) = (DragState.Settling, false);
        if (currentProgress > 0)
            Settle(currentPage, currentProgress, ifTurned: nextPage!, ifFlat: currentPage);
        else if (lastPage is not null)
            Settle(lastPage, lastProgress, ifTurned: currentPage, ifFlat: lastPage);
        else
            FinishDrag(currentPage);
    }

    private void Settle(RecipePageController page, float turn, RecipePageController ifTurned, RecipePageController ifFlat)
    {
        var inView = turn > progress ? ifTurned : ifFlat;
        if (inView != currentPage)
            SoundManager.ExecuteEvent(TurnSound);
        if (turn is 0 or 1)
            FinishDrag(inView);
        else if (turn > progress)
            page.PlayForward(() => FinishDrag(inView));
        else
            page.PlayBackward(() => FinishDrag(inView));
    }

    private void FinishDrag(RecipePageController inView)
    {
        foreach (var page in new[] { currentPage, lastPage, nextPage }.Where(page => page != inView))
            RecyclePage(page);
        (currentPage, currentPageIndex) = (inView, inView.PageIndex);
        (lastPage, nextPage, _drag) = (null, null, DragState.None);
        FinishTurn();
    }
}
