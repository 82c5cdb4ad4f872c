namespace Game.Screens;

/// <summary>A page of the recipe book, with its cards and the animation that turns it.</summary>
public sealed class RecipePageController : BehaviourController
{
    /// <summary>A page is drawn at this order less its number, so that earlier pages lie on later ones.</summary>
    public const int TopOrder = 1000;

    public UiCanvas canvas = null!;
    public UiGroup group = null!;

    /// <summary>Holds the turn, from flat to turned over. The continued page has none.</summary>
    public MotionSequencerController? sequencer;

    public Label pageText = null!;
    public List<RecipeItem> items = [];
    public bool isContinuePage;

    public int PageIndex { get; private set; } = -1;

    public bool IsPlaying { get; private set; }

    public void SetGroup(bool visible, bool interact) =>
        (group.Alpha, group.Interactable, group.CatchesPointer) = (visible ? 1 : 0, interact, interact);

    public void Init(int pageIndex, int maxPage, List<RecipeItemData> itemData, bool isContinue)
    {
        if (isContinuePage)
            return;
        (isContinuePage, PageIndex) = (isContinue, pageIndex);
        (Node.Name, canvas.Order, pageText.Text) = ($"PageCanvas{pageIndex}", TopOrder - pageIndex, $"{pageIndex}/{maxPage}");
        foreach (var (i, item) in items.Index())
        {
            item.Node.Active = i < itemData.Count;
            if (item.Node.Active)
                item.SetData(itemData[i]);
        }
    }

    /// <summary>Lets a drag that starts on a card turn the pages too.</summary>
    public void InitEvent(TouchHandler onDown, TouchHandler onDrag, TouchHandler onUp) =>
        items.ForEach(item => item.SetDragEvent(onDown, onDrag, onUp));

    public void SetProgress(float progress) => sequencer?.SetProgress(progress, andPlay: false);

    /// <summary>Turns the page over from where it stands. This replaces the completion of an earlier play.</summary>
    public void PlayForward(Action onComplete) => sequencer?.PlayForward(resetFirst: false, Begin(onComplete));

    /// <summary>Lays the page flat from where it stands. This replaces the completion of an earlier play.</summary>
    public void PlayBackward(Action onComplete) => sequencer?.PlayBackwards(completeFirst: false, Begin(onComplete));

    // The sequencer calls back from its last step, when it still counts as playing.
    private Action Begin(Action onComplete)
    {
        IsPlaying = true;
        return () =>
        {
            IsPlaying = false;
            onComplete();
        };
    }
}
