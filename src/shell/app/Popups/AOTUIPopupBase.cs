/*
 * Runs the life of a built-in popup. Show loads the template that the subclass names, lets OnInit
 * attach the buttons and plays the opening; Hide plays the closing and destroys the view. The
 * popup object outlives its view, so a subclass's callback fields carry over to the next showing,
 * while button handlers are attached anew to each view.
 */
namespace Shell.App;

/// <summary>A popup that works before the game's own code is loaded. There is one of each kind.</summary>
public abstract class AOTUIPopupBase<T> where T : AOTUIPopupBase<T>, new()
{
    private const float AnimationSeconds = 0.3f;
    private const float Speck = 0.0001f;

    /// <summary>
    /// A static field of a generic type exists once per T, so each kind of popup has its own.
    /// </summary>
    private static T? _instance;

    private UiGroup _canvasGroup = null!;

    static AOTUIPopupBase() => FrameLoop.Resetting += () => _instance = null;

    public static T instance => _instance ??= new();

    /// <summary>The popup's view, which exists only while it is open.</summary>
    public Node? template { get; private set; }

    private Node View => template!.Find("View")!;

    public virtual void Show(Action? callback = null)
    {
        // While a view exists, even one that is closing, the call does nothing and the callback is
        // not run.
        if (template.Exists())
            return;
        template = Content.LoadBuiltIn<Template>(GetTemplatePath())!.Instantiate(GetParentTransform());
        _canvasGroup = template.UiGroup();
        OnInit();
        // The buttons take no presses until the opening has ended.
        _canvasGroup.CatchesPointer = false;
        PlayShowAnimation(() =>
        {
            _canvasGroup.CatchesPointer = true;
            callback?.Invoke();
        });
    }

    public virtual void Hide(Action? callback = null)
    {
        if (!template.Exists())
            return;
        OnDeinit();
        _canvasGroup.CatchesPointer = false;
        PlayHideAnimation(() =>
        {
            // The view is destroyed before the callback runs.
            template.Destroy();
            callback?.Invoke();
        });
    }

    protected abstract string GetTemplatePath();

    protected virtual Node? GetParentTransform() => null;

    protected virtual void OnInit() { }

    protected virtual void OnDeinit() { }

    protected virtual void PlayShowAnimation(Action callback) => ScaleView(Speck, 1, Ease.OutBack, callback);

    protected virtual void PlayHideAnimation(Action callback) => ScaleView(1, Speck, Ease.InBack, callback);

    /// <summary>Answers the view's button of that name.</summary>
    protected void OnClick(string name, Action action) => View.Find(name)!.Require<PushButton>().Clicked += action;

    private void ScaleView(float from, float to, Ease ease, Action callback)
    {
        // Stops tweens already on the view, so that two do not drive its scale at once.
        View.KillTweens();
        View.Scaled(from).ScaleTo(to, AnimationSeconds).Eased(ease).Then(callback);
    }
}
