using System.Collections;

namespace KORVEL;

/// <summary>Data that a derived panel is opened with.</summary>
public record BasePanelData;

/// <summary>A node of the UI's tree; panels of this kit stand in none.</summary>
public sealed class UINode;

/// <summary>A panel was opened.</summary>
public readonly record struct PanelShowEvent(AbstractBasePanel Panel);

/// <summary>A panel has closed.</summary>
public readonly record struct PanelCloseEvent(AbstractBasePanel Panel);

/// <summary>
/// The base of a UI panel: it opens, closes with an optional closing effect, then hides or goes, and announces both through
/// the game's architecture.
/// </summary>
public abstract class AbstractBasePanel : BehaviourController
{
    [Transient] private UiCanvas? _panelCanvas;
    public bool playVisualEffectOnOpen = true;
    public bool playVisualEffectOnClose = true;

    /// <summary>Whether a closed panel is hidden for later use rather than destroyed.</summary>
    public bool hideOnClose;

    [Transient] protected BasePanelData? _panelData;
    [Transient] private Action? _onOpenCallBack, _onCloseCallBack;

    public virtual UINode? GetNode() => null;

    public virtual void ShowEffectsOnOpen()
    {
    }

    public virtual IEnumerator ShowEffectsOnClose()
    {
        yield return null;
    }

    public virtual void OnResume()
    {
    }

    public virtual void OnClose()
    {
    }

    public virtual void ClearOnHide()
    {
    }

    public void Open(Action? callBack = null)
    {
        Node.Active = true;
        _onOpenCallBack = callBack;
        OnResume();
        if (playVisualEffectOnOpen)
            ShowEffectsOnOpen();
        this.SendEvent(new PanelShowEvent(this));
        var opened = _onOpenCallBack;
        _onOpenCallBack = null;
        opened?.Invoke();
    }

    public void Close(Action? callBack = null)
    {
        _onCloseCallBack = callBack;
        OnClose();
        if (!playVisualEffectOnClose)
            Finish();
        else
            this.GetSystem<BehaviourSystem>().StartRoutine(CloseWithEffect());
    }

    public void CloseImmediately(Action? callBack = null)
    {
        _onCloseCallBack = callBack;
        OnClose();
        Finish();
    }

    public void Hide()
    {
        Node.Active = false;
        StopRoutines();
        ClearOnHide();
    }

    public bool IsHideOnClose() => hideOnClose;

    public void SetDestroyOnClose() => hideOnClose = false;

    /// <summary>Has the panel's canvas sort on its own, at that order.</summary>
    public void SetSortingOrder(int order)
    {
        if (Canvas is { } canvas)
            canvas.Order = order;
    }

    public int GetSortingOrder() => Canvas?.Order ?? 0;

    private UiCanvas? Canvas => _panelCanvas.Exists() ? _panelCanvas : _panelCanvas = Node.Get<UiCanvas>();

    private IEnumerator CloseWithEffect()
    {
        yield return ShowEffectsOnClose();
        Finish();
    }

    private void Finish()
    {
        this.SendEvent(new PanelCloseEvent(this));
        var closed = _onCloseCallBack;
        _onCloseCallBack = null;
        closed?.Invoke();
        if (hideOnClose)
            Hide();
        else
            Node.Destroy();
    }
}

/// <summary>Puts every renderer below its object on one sorting layer and order.</summary>
public sealed class SortLayerHelperScript : Component
{
    public Renderer[] renderers = [];
    public bool autoSet;
    public string layerName = SortingLayers.Default;
    public int layerValue;

    public string LayerName
    {
        get => layerName;
        set
        {
            layerName = value;
            AutoGetContent();
            ResetValue();
        }
    }

    public int LayerValue
    {
        get => layerValue;
        set
        {
            layerValue = value;
            ResetValue();
        }
    }

    public void AutoGetContent() => renderers = [.. Node.GetAllBelow<Renderer>().Where(renderer => renderer.Enabled)];

    public void ResetValue()
    {
        foreach (var renderer in renderers)
            if (renderer.Exists())
                (renderer.LayerName, renderer.Order) = (layerName, layerValue);
    }

    protected override void OnCreate() => AutoSet();

    protected override void OnStart() => AutoSet();

    private void AutoSet()
    {
        if (!autoSet)
            return;
        AutoGetContent();
        ResetValue();
    }
}
