/*
 * Adds a staggered pop-in to a recycling list. PlayShowAni starts DelayShow, which makes the list
 * visible and grows its items in turn; the played flag then blocks a repeat until ResetShowAni
 * clears it.
 */
using System.Collections;

namespace Game.Screens;

/// <summary>A recycling list whose visible items pop in one after another.</summary>
public abstract class ScrollAdapterControllerBase : RecyclingList, IArchitectureUser
{
    public float scaleTime = 0.25f;
    public float delayTime = 0.01f;

    [Transient] private Routine? showAnim;
    private bool played;

    public IArchitecture Architecture => GetArchitecture();

    public virtual string logTag => GetType().Name;

    /// <summary>Free for subclasses.</summary>
    public bool isInit { get; protected set; }

    public UiGroup Group => this.UiGroup();

    public virtual IArchitecture GetArchitecture() => PanlorePatch.Interface;

    public virtual void Log(string message, Node? context = null) => Engine.Core.Log.Info($"[{logTag}] {message}");

    public virtual void LogWarning(string message, Node? context = null) => Engine.Core.Log.Warning($"[{logTag}] {message}");

    public virtual void LogError(string message, Node? context = null) => Engine.Core.Log.Error($"[{logTag}] {message}");

    public void Disable() => (Group.Alpha, Group.Interactable, Group.CatchesPointer) = (0, false, false);

    /// <summary>Plays the pop-in, unless it has been played since the last reset.</summary>
    public void PlayShowAni()
    {
        // The flag is set inside DelayShow, so a subclass that overrides the routine must set it
        // too, or each call plays again.
        if (!played)
            showAnim = Run(DelayShow());
    }

    public void ResetShowAni()
    {
        showAnim?.Stop();
        (played, showAnim) = (false, null);
    }

    protected virtual IEnumerator DelayShow()
    {
        (played, Group.Alpha, Group.CatchesPointer) = (true, 1, false);
        // A copy, because the shown items may change while the routine waits between steps. All
        // are shrunk before the first grows, so that none stands at full size while it waits its
        // turn.
        var items = Shown.OfType<ScrollListItemControllerBase>().ToList();
        items.ForEach(item => item.SetScale(Vec3.Zero));
        foreach (var item in items)
        {
            item.DoScale(scaleTime);
            yield return Wait.Seconds(delayTime);
        }

        // The last item has already had delayTime to grow, so this waits out the rest, 0.25 - 0.01
        // = 0.24 seconds by default, before the list takes the pointer again.
        yield return Wait.Seconds(scaleTime - delayTime);
        Group.CatchesPointer = true;
    }
}
