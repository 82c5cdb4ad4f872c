namespace Engine.Canvas;

/// <summary>A component that works on its node's rectangle.</summary>
public abstract class UiComponent : Component
{
    [Transient] private UiRect? _rect;

    public UiRect Rect => _rect ??= UiRect.Of(Node);

    /// <summary>False when a group on this node or above it has switched interaction off.</summary>
    protected bool GroupsAllowInteraction
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
                if (node.Get<UiGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return true;
        }
    }

    protected internal override void OnAttach() => UiRect.Of(Node);
}
