/*
 * Binds the buttons of the two update popups. UpdatePopup places the view on the launch scene's
 * popup canvas and makes "Update" open the store page; the subclasses decide what the remaining
 * buttons do.
 */
namespace Shell.App;

/// <summary>Offers a newer version of the app.</summary>
public abstract class UpdatePopup<T> : AOTUIPopupBase<T> where T : UpdatePopup<T>, new()
{
    protected override Node? GetParentTransform() => World.Find(LaunchScene.PopupRootName);

    protected override void OnInit() => OnClick("Update", OpenStorePage);

    private static void OpenStorePage()
    {
        // A channel without an entry gives null, and the press then does nothing. The popup stays
        // open either way.
        if (StorePages.Instance.ByChannel.GetValueOrDefault(ZRNative.Instance.GetChannelName()) is { } page)
            ZRNative.Instance.OpenURL(page);
    }
}

/// <summary>An update that the player may put off.</summary>
public sealed class AOTUIPopupCanUpdate : UpdatePopup<AOTUIPopupCanUpdate>
{
    public const string TemplatePath = "HotfixUI/UIPopupCanUpdate";

    public Action? onIgnore;

    protected override string GetTemplatePath() => TemplatePath;

    protected override void OnInit()
    {
        // Without the base call the "Update" button would have no handler.
        base.OnInit();
        OnClick("Play", Ignore);
        OnClick("Close", Ignore);
    }

    /// <summary>
    /// onIgnore runs only after the closing animation, when the view has been destroyed.
    /// </summary>
    private void Ignore() => Hide(() => onIgnore?.Invoke());
}

/// <summary>An update without which the game cannot be played.</summary>
public sealed class AOTUIPopupForceUpdate : UpdatePopup<AOTUIPopupForceUpdate>
{
    public const string TemplatePath = "HotfixUI/UIPopupForceUpdate";

    protected override string GetTemplatePath() => TemplatePath;

    protected override void OnInit()
    {
        base.OnInit();
        // The quit is asked for once the popup has finished closing.
        OnClick("Close", () => Hide(FrameLoop.RequestQuit));
    }
}
