using System.Collections;

namespace Game.Kitchen;

/// <summary>
/// The base of a level whose script is one routine that reads from the first stage to the finale: arm what the player
/// does next, wait for it, report it, go on. Nothing runs twice, because the flow has moved on by the time a second bind
/// or a late callback comes; a wait is as plain as <c>yield return bowl</c> or <c>yield return rolling</c>.
/// </summary>
public abstract class FlowLevel : LevelBase
{
    /// <summary>The level from its first stage, which is <see cref="LevelBase.currentStage"/>, to the finale.</summary>
    protected abstract IEnumerator Play();

    public override void StartGame()
    {
        base.StartGame();
        Run(Play());
    }

    /// <summary>Slides the next stage in, as <see cref="LevelBase.SlideStage"/> does, and makes it current.</summary>
    protected IEnumerator SlideTo(Node next, Ease ease = Ease.OutBack)
    {
        var last = currentStage;
        var arrived = false;
        SlideStage(next, last, () => arrived = true, ease);
        currentStage = next;
        yield return Wait.Until(() => arrived);
    }

    /// <summary>Waits until a container has taken this many things, each counted once.</summary>
    protected static IWaitable Taken(InteractContainer place, int count = 1) => Wait.Until(() => place.TakenCount >= count);

    /// <summary>Makes a thing tappable for one tap, and waits for it.</summary>
    protected static IEnumerator Tapped(InteractObject thing)
    {
        var tapped = false;
        thing.SetClick(() => tapped = true);
        thing.Interactable = true;
        yield return Wait.Until(() => tapped);
        thing.ClearClick();
    }

    /// <summary>Fades to a colour, runs <paramref name="covered"/> behind it, and goes on once the fade has cleared.</summary>
    protected IEnumerator FadeThrough(Color colour, Action covered)
    {
        var cleared = false;
        DoFade(colour, covered, () => cleared = true);
        yield return Wait.Until(() => cleared);
    }

    /// <summary>Ends play, runs the finale, and awards the result.</summary>
    protected IEnumerator Finish(Func<IEnumerator> finale)
    {
        LevelComplete();
        HideHud();
        yield return finale();
        SendCompleteEvent();
    }
}
